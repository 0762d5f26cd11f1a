namespace Game;

/// <summary>Something worn or held; keeps the kind and type it was given.</summary>
public class EquipementObject : ItemObject
{
    public EquipementType equipementType;
}
