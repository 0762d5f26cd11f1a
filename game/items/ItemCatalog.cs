/*
 * Defines the items of a level and keeps the model behind each one. The constructor fills every
 * definition through Look, or through Held for weapons, which calls Look itself; both the
 * inventory icon and the world prefab come from that one model. HeldItemRig later asks ModelOf for
 * the same model to build the item in the hand. InventoryObject compares items by reference, so a
 * level's pickups, inventory and rig must share one catalog: the same item from a second catalog
 * would take a slot of its own.
 */
using Engine;

namespace Game;

/// <summary>
/// The practice range's item definitions: two guns, a machete, their two kinds of cartridges, a bandage
/// and a key. The held items' <c>FPItemIndex</c> is their child index under the holder (see
/// <see cref="HeldItemRig"/>). Made once per level, with the icons drawn from the models.
/// </summary>
public sealed class ItemCatalog
{
    /// <summary>
    /// These must follow the order in which HeldItemRig.Build creates the holder's children, since
    /// the inventory buttons pass them to SwitchToItem.
    /// </summary>
    public const int PistolIndex = 0, RifleIndex = 1, GolokIndex = 2;

    public readonly AmmunitionObject PistolAmmo, RifleAmmo;
    public readonly WeaponObject Pistol, Rifle, Golok;
    public readonly ConsumableObject Bandage;
    public readonly DefaultObject Key;

    public ItemCatalog()
    {
        // The cartridges come before the guns because each gun stores a reference to its
        // ammunition object; built the other way round, the field would still be null.
        PistolAmmo = ItemObject.Load<AmmunitionObject>(a =>
        {
            // InventoryDisplay passes this name to Localization.Get, so it is a lookup key as well
            // as a label.
            a.itemName = "Peluru Pistol";
            Look(a, ItemModels.AmmoBox("PeluruPistol", Color.FromBytes(60, 110, 170)));
            // With this set, AddItem grows the existing slot: 12 held and 12 picked up give 24.
            // Without it the second amount is dropped.
            a.stackable = true;
            a.ammunitionType = AmmunitionType.lightAmmunition;
            a.description = "Peluru 9 mm untuk pistol.";
        });
        RifleAmmo = ItemObject.Load<AmmunitionObject>(a =>
        {
            a.itemName = "Peluru Senapan";
            Look(a, ItemModels.AmmoBox("PeluruSenapan", Color.FromBytes(170, 70, 50)));
            a.stackable = true;
            a.ammunitionType = AmmunitionType.heavyAmmunition;
            a.description = "Peluru besar untuk senapan.";
        });
        Pistol = ItemObject.Load<WeaponObject>(w =>
        {
            Held(w, "Pistol", ItemModels.Pistol(), PistolIndex);
            w.weaponType = WeaponType.fireArm;
            w.aimAssistStrength = 0.4f;
            w.weaponDamage = 20;
            w.maxMagazineSize = 12;
            w.timeBetweenShots = 0.22f;
            w.reloadDuration = 1.4f;
            w.ammunitionType = PistolAmmo;
            w.fireSFX = ItemSounds.PistolShot();
            w.trail = ItemEffects.Trail(new Color(1f, 0.86f, 0.55f, 0.85f));
            w.hitImpact = ItemEffects.Impact();
        });
        Rifle = ItemObject.Load<WeaponObject>(w =>
        {
            Held(w, "Senapan", ItemModels.Rifle(), RifleIndex);
            w.weaponType = WeaponType.fireArm;
            w.automaticFire = true;
            w.holdAds = true;
            w.aimAssistStrength = 0.2f;
            w.weaponDamage = 12;
            w.maxMagazineSize = 30;
            w.timeBetweenShots = 0.1f;
            w.reloadDuration = 2.2f;
            w.ammunitionType = RifleAmmo;
            w.fireSFX = ItemSounds.RifleShot();
            w.trail = ItemEffects.Trail(new Color(1f, 0.8f, 0.45f, 0.85f));
            w.hitImpact = ItemEffects.Impact();
        });
        // The machete sets no ammunition, magazine, trail or impact; those fields keep their
        // defaults.
        Golok = ItemObject.Load<WeaponObject>(w =>
        {
            Held(w, "Golok", ItemModels.Golok(), GolokIndex);
            w.weaponType = WeaponType.melee;
            w.weaponDamage = 35;
            w.timeBetweenShots = 0.6f;
            w.fireSFX = ItemSounds.Swing();
        });
        Bandage = ItemObject.Load<ConsumableObject>(c =>
        {
            c.itemName = "Perban";
            Look(c, ItemModels.Bandage());
            c.stackable = true;
            c.restoreHealthValue = 25;
            c.description = "Untuk membalut luka.";
        });
        Key = ItemObject.Load<DefaultObject>(k =>
        {
            k.itemName = "Kunci Gudang";
            Look(k, ItemModels.Key());
            k.description = "Kunci tua gudang latihan.";
        });
    }

    public IEnumerable<WeaponObject> Weapons => [Pistol, Rifle, Golok];
    public IEnumerable<ItemObject> All => [Pistol, Rifle, Golok, PistolAmmo, RifleAmmo, Bandage, Key];

    /// <summary>
    /// Field initializers run before the constructor body, so this dictionary exists when Look
    /// writes to it although it is declared lower down. ModelOf throws for an item that never went
    /// through Look.
    /// </summary>
    readonly Dictionary<ItemObject, ItemModel> models = new();

    /// <summary>The model an item was made from (its icon and its world object show it).</summary>
    public ItemModel ModelOf(ItemObject item) => models[item];

    void Look(ItemObject item, ItemModel model)
    {
        item.itemIcon = model.Icon();
        // The icon above is made once, while this factory builds a new, parentless object each
        // time the prefab is instantiated.
        item.prefab = new Prefab(model.Name, () => model.Build(null));
        models[item] = model;
    }

    void Held(WeaponObject w, string name, ItemModel model, int index)
    {
        w.itemName = name;
        Look(w, model);
        // This flag makes InventoryDisplay wire the slot's button to switch to the index below.
        w.isFirstPersonItem = true;
        w.FPItemIndex = index;
        w.reloadSFX = ItemSounds.Reload();
        w.aimSFX = ItemSounds.Aim();
        w.cancelAimSFX = ItemSounds.CancelAim();
    }
}
