/*
 * Carries one ammunition kind; loading overwrites the inherited type with ammunition.
 */
namespace Game;

public class AmmunitionObject : ItemObject
{
    public AmmunitionType ammunitionType;

    protected override void OnLoad() => type = ItemType.ammunition;
}
