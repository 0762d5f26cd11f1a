namespace Game;

/// <summary>A plain item with nothing of its own.</summary>
public class DefaultObject : ItemObject
{
    protected override void OnLoad() => type = ItemType.basic;
}
