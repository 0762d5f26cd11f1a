/*
 * Carries a health amount and sets its type to consumable on load.
 */
namespace Game;

public class ConsumableObject : ItemObject
{
    public int restoreHealthValue;

    protected override void OnLoad() => type = ItemType.consumable;
}
