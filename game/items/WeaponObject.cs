using Engine;

namespace Game;

/// <summary>A weapon's definition: every number the gun and melee code use, and its effects and sounds.</summary>
public class WeaponObject : EquipementObject
{
    public WeaponType weaponType;
    /// <summary>Aiming lasts only while the aim input is held.</summary>
    public bool holdAds;
    public bool sniper;
    /// <summary>Fires by itself while the view's ray rests on something that can be hurt.</summary>
    public bool automaticFire;
    public float aimAssistStrength;
    public int weaponDamage;
    public int maxMagazineSize;
    /// <summary>Seconds between shots, or the length of a swing.</summary>
    public float timeBetweenShots;
    public float reloadDuration;
    public AmmunitionObject? ammunitionType;
    public Prefab? hitImpact;
    public Prefab? trail;
    public AudioClip? fireSFX, reloadSFX, aimSFX, cancelAimSFX;

    protected override void OnLoad()
    {
        type = ItemType.equipement;
        equipementType = EquipementType.weapon;
    }
}
