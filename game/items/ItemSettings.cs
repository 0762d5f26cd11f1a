using Engine;

namespace Game;

/// <summary>On each held item: the definition it shows and the player's inventory it draws from.</summary>
public sealed class ItemSettings : Component
{
    public ItemObject? item;
    public InventoryObject? playerInventory;
}
