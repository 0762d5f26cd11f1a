namespace Game;

/// <summary>
/// An inventory: slots in the order they were first filled. Slots are never removed. A level makes its
/// own, so what was picked up does not outlive the level (a restart starts empty).
/// </summary>
public sealed class InventoryObject
{
    public readonly List<InventorySlot> container = new();

    /// <summary>
    /// Adds an amount of an item: a stackable item already held grows its slot; one that is not stackable
    /// is left as it is (the amount is dropped); a new item gets a slot at the end.
    /// </summary>
    public void AddItem(ItemObject? _item, int _amount)
    {
        var slot = Find(_item);
        if (slot != null)
        {
            if (_item != null && _item.stackable) slot.AddAmount(_amount);
            return;
        }
        container.Add(new InventorySlot(_item, _amount));
    }

    /// <summary>The first slot that holds this very definition, or null.</summary>
    public InventorySlot? Find(ItemObject? item)
    {
        foreach (var slot in container)
            if (ReferenceEquals(slot.item, item)) return slot;
        return null;
    }

    public bool Holds(ItemObject? item) => Find(item) != null;
}
