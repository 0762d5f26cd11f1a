/*
 * Explicit numbers keep each kind's value fixed if the names are reordered.
 */
namespace Game;

public enum EquipementType { weapon = 0, armor = 1, basic = 2 }
