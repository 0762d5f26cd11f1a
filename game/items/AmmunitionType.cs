/*
 * Numbers four ammunition kinds; an unset field means sniperAmmunition, being 0.
 */
namespace Game;

public enum AmmunitionType { sniperAmmunition = 0, lightAmmunition = 1, heavyAmmunition = 2, shotgunAmmunition = 3 }
