using Engine;

namespace Game;

/// <summary>
/// Something lying about that the player takes by using it: each use moves <see cref="pickAmount"/> (or
/// what is left) of its item into the inventory, and the pick-up goes once it is empty. An item that does
/// not stack and is already carried is left where it lies, untouched. A held item can be taken straight
/// into the hand.
/// </summary>
public sealed class PickupItem : Behaviour, IInteractable
{
    public ItemObject? item;
    public int pickAmount = 1;
    public int totalAmount = 1;
    public InventoryObject? playerInventory;
    ItemManager? _itemManager;
    public bool showItemOnPickup;

    protected override void OnCreate()
    {
        var holder = SceneObject.FindWithTag(ItemManager.HolderTag);
        _itemManager = holder == null ? null : holder.GetComponent<ItemManager>();
    }

    public void Interact() => PickUpItem();

    void PickUpItem()
    {
        var it = item!;
        var inventory = playerInventory!;
        // Nothing is lost: what cannot be added stays here for later.
        if (!it.stackable && inventory.Holds(it)) return;
        if (it.isFirstPersonItem && showItemOnPickup && _itemManager != null) _itemManager.SwitchToItem(it.FPItemIndex);
        AddItemToInventory();
        var sound = KumpulanSuara.instance;
        if (sound != null) sound.Panggil_Suara(PickUpSound);
    }

    /// <summary>The sound manager's slot of something picked up.</summary>
    public const int PickUpSound = 6;

    void AddItemToInventory()
    {
        if (totalAmount < pickAmount) pickAmount = totalAmount;
        int amount = pickAmount;
        totalAmount -= amount;
        playerInventory!.AddItem(item, amount);
        if (totalAmount <= 0) SceneObject.SetActive(false);
    }
}
