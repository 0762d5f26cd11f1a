/*
 * Tells the kinds of WeaponObject apart; a weaponType left unset is fireArm, value 0.
 */
namespace Game;

public enum WeaponType { fireArm = 0, melee = 1, throwable = 2 }
