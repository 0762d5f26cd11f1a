using Engine;

namespace Game;

/// <summary>
/// A weapon's live numbers: the magazine, the shot (or swing) timer, the reload timer, and the reserve,
/// which is the inventory slot holding this weapon's very ammunition, looked up each time it is needed so
/// that ammunition picked up later feeds the gun. No such slot means no reserve.
/// </summary>
public sealed class WeaponStats : Behaviour
{
    public ItemSettings? itemSettings;
    public int ammunitionCount;
    public float currentFireTimer;
    public float currentReloadTime;
    public WeaponObject? weaponItem;

    protected override void OnCreate()
    {
        itemSettings = GetComponent<ItemSettings>();
        weaponItem = itemSettings == null ? null : itemSettings.item as WeaponObject;
        currentReloadTime = weaponItem == null ? 0f : weaponItem.reloadDuration;
    }

    protected override void OnStart()
    {
        // The first magazine comes full, not out of the reserve.
        if (weaponItem != null) ammunitionCount = weaponItem.maxMagazineSize;
    }

    /// <summary>The slot of this weapon's ammunition (the last one holding that very definition), or null.</summary>
    public InventorySlot? ammoSlot
    {
        get
        {
            var inventory = itemSettings == null ? null : itemSettings.playerInventory;
            var ammo = weaponItem == null ? null : weaponItem.ammunitionType;
            if (inventory == null || ammo == null) return null;
            InventorySlot? found = null;
            foreach (var slot in inventory.container)
                if (ReferenceEquals(slot.item, ammo)) found = slot;
            return found;
        }
    }

    /// <summary>Cartridges in reserve: 0 without a slot of this weapon's ammunition.</summary>
    public int Reserve { get { var slot = ammoSlot; return slot == null ? 0 : slot.amount; } }

    /// <summary>
    /// Fills the magazine up to <paramref name="magazineCount"/> from the reserve. The cartridges still in
    /// the magazine go back to the reserve first, so none is lost and the magazine never shrinks.
    /// </summary>
    public void RestoreMagazineCount(int magazineCount)
    {
        var slot = ammoSlot;
        if (slot == null) return;
        slot.amount += ammunitionCount;
        int n = Math.Max(Math.Min(magazineCount, slot.amount), ammunitionCount);
        n = Math.Min(n, slot.amount);
        ammunitionCount = n;
        slot.amount -= n;
    }

    public void SubstractFiredAmmo(int amount) => ammunitionCount -= amount;
}
