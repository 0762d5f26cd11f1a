namespace Game;

/// <summary>One line of an inventory: an item and how many (no limit either way).</summary>
public sealed class InventorySlot
{
    public ItemObject? item;
    public int amount;

    public InventorySlot(ItemObject? _item, int _amount)
    {
        item = _item;
        amount = _amount;
    }

    public void AddAmount(int value) => amount += value;
}
