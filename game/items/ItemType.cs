namespace Game;

/// <summary>What kind of thing an item is; the inventory panel shows no amount for equipment.</summary>
public enum ItemType { equipement = 0, consumable = 1, ammunition = 2, basic = 3 }
