/*
 * Builds the headless scene the held-item tests run in and gives derived classes typed references
 * into it. The constructor sets the input mode, fills the catalogue and inventory, builds the
 * level inside host.Build, then looks up the built components and steps two frames, so a test body
 * starts on a running scene. Derived classes shape the scene through the constructor's delegates
 * and reach items by their index in the holder's list. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Items;

/// <summary>The player on a floor with the range's held items (the pistol in hand) and its inventory panel.</summary>
public class HeldItemsFixture : IDisposable
{
    protected readonly HeadlessHost host = GameTestHost.Create();
    protected ItemCatalog catalog = null!;
    protected InventoryObject inventory = null!;
    protected ItemManager holder = null!;
    protected InputManager hub = null!;
    protected CameraLook look = null!;
    protected FieldOfView fov = null!;
    protected UIManager ui = null!;
    protected InventoryDisplay panel = null!;
    protected FirstPersonItemHeadbob bob = null!;
    protected PlayerController motor = null!;

    /// <summary>
    /// Inside the build, tune gets the holder right after the item rig exists, and level runs last,
    /// so it can add to a scene that already has its player and panels.
    /// </summary>
    protected HeldItemsFixture(Action<ItemManager>? tune = null, int? held = ItemCatalog.PistolIndex, bool weaponPanel = true,
        Action<InventoryObject, ItemCatalog>? stock = null, Action? level = null)
    {
        // This setting is static and outlives a test, so it is set again before the scene is
        // built.
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        catalog = new ItemCatalog();
        inventory = new InventoryObject();
        // A stock delegate replaces the default pistol and 30 rounds; it does not add to them.
        if (stock != null) stock(inventory, catalog);
        else
        {
            inventory.AddItem(catalog.Pistol, 1);
            inventory.AddItem(catalog.PistolAmmo, 30);
        }
        host.Build(() =>
        {
            Level.Floor();
            var player = PlayerRig.Build(Vector3.Zero);
            var parts = HeldItemRig.Build(player, catalog, inventory, held);
            tune?.Invoke(parts.Holder);
            ui = player.GetComponent<PlayerRigParts>()!.controlsCanvas!.GetComponent<UIManager>()!;
            InventoryPanel.Build(inventory, ui);
            if (weaponPanel) WeaponPanel.Build(ui);
            level?.Invoke();
        });
        holder = SceneObject.FindWithTag(ItemManager.HolderTag)!.GetComponent<ItemManager>()!;
        motor = PlayerController.Instance!;
        hub = motor.inputManager!;
        look = Camera.Main!.GetComponent<CameraLook>()!;
        fov = Camera.Main!.GetComponent<FieldOfView>()!;
        panel = ui.inventoryDisplay!;
        bob = holder.firstPersonItemHeadbob!;
        host.Step(2);
    }

    protected SceneObject Item(int index) => holder.items[index];
    protected FirstPersonAim Aim(int index) => Item(index).GetComponent<FirstPersonAim>()!;
    protected int ActiveItems => holder.items.Count(i => i.ActiveSelf);
    protected Gun GunOf(int index) => Item(index).GetComponent<Gun>()!;
    protected WeaponStats StatsOf(int index) => Item(index).GetComponent<WeaponStats>()!;
    protected CameraRayCast Ray => holder.cameraRayCast!;

    /// <summary>The player's eye, where the view's ray starts.</summary>
    protected static Vector3 Eye => Camera.Main!.Transform.Position;

    /// <summary>A solid box in front of the eye, its near face <paramref name="distance"/> ahead along the view.</summary>
    protected static SceneObject BoxAhead(string name, float distance, float depth = 0.4f)
    {
        var obj = new SceneObject(name);
        // Position is the box's centre, so half the depth is added: distance 0.8 with depth 0.4
        // puts the centre 1.0 ahead and the near face at 0.8.
        obj.Transform.Position = Eye + Camera.Main!.Transform.Forward * (distance + depth * 0.5f);
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, depth);
        return obj;
    }

    /// <summary>Switches held items straight away, as a finished switch leaves them.</summary>
    protected void Hold(int index)
    {
        holder.SwitchToItem(index);
        host.Step(30);
    }

    public void Dispose() => host.Dispose();
}
