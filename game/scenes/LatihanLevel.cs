using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The practice range, scene "Latihan": the yard and its warehouse, the player with the held items
/// (the pistol in hand), the player's inventory and its panel. Its inventory is made anew each time the
/// scene is built, so nothing picked up survives a restart.
/// </summary>
public static class LatihanLevel
{
    public const string SceneName = "Latihan";
    public static readonly Vector3 PlayerStart = new(7.5f, 0f, -9.6f);

    public static void Build()
    {
        LatihanYard.Atmosphere();
        SoundManagerObject.Create(GameSounds.MusikLatihan);
        LatihanYard.Build();
        var nav = new SceneObject("NavMesh").AddComponent<NavMeshBaker>();
        // The walking target and the player stand on the mesh; neither is an obstacle of it.
        nav.Settings.IncludeLayers = Layers.All & ~(1 << SampleEnemyRig.Layer) & ~(1 << PlayerRig.PlayerLayer);
        GameLayers.Name();

        var player = PlayerRig.Build(PlayerStart, 0f);
        var parts = player.GetComponent<PlayerRigParts>()!;
        // Aiming down the sights is the right mouse button here.
        parts.inputManager!.mouseCameraInput!.ADS = ActionKey.Mouse(1);
        var camera = parts.camera!.SceneObject.GetComponent<Camera>()!;
        camera.BackgroundColor = new Color(0.56f, 0.62f, 0.7f);
        camera.FarClip = 120f;
        // Daylight: the torch stays in the pocket.
        var torch = parts.camera.Find("Torch");
        if (torch != null) torch.SceneObject.SetActive(false);

        var catalog = new ItemCatalog();
        var inventory = StartingInventory(catalog);
        var held = HeldItemRig.Build(player, catalog, inventory, held: ItemCatalog.PistolIndex);
        Scope(held.Holder.Transform.GetChild(ItemCatalog.RifleIndex).SceneObject.GetComponent<FirstPersonAim>()!);

        var ui = parts.controlsCanvas!.GetComponent<UIManager>()!;
        InventoryPanel.Build(inventory, ui);
        WeaponPanel.Build(ui, parts.inputManager.GetComponent<InputSelector>());
        LatihanProps.Build(catalog, inventory);
        SampleEnemyRig.Build(WanderPoints[0], WanderMarkers());
        HeldItemControls.Draw(ui, parts.inputManager.GetComponent<InputSelector>());
        Hint(parts.controlsCanvas!, parts.inputManager.GetComponent<InputSelector>()!);
        // The saved control scheme, applied as the range opens, as in the maps: key hints only with the keyboard.
        new SceneObject("AutoHideTombolPC").AddComponent<v_AutoHideTombolPC>();
        new SceneObject("KeMenu").AddComponent<LeaveToMenu>();
        // The sound manager that came from the menu survives: switch its track to the range's.
        var music = new SceneObject("MusikLatihan").AddComponent<UI_Control>();
        music.OnOpen.Bind(music, () => music.SetLagu(GameSounds.MusikLatihan));
    }

    /// <summary>What the player carries into the range: the pistol and two magazines' worth; the rest lies about.</summary>
    public static InventoryObject StartingInventory(ItemCatalog catalog)
    {
        var inventory = new InventoryObject();
        inventory.AddItem(catalog.Pistol, 1);
        inventory.AddItem(catalog.PistolAmmo, 24);
        return inventory;
    }

    /// <summary>Where the walking target roams: across the lanes, in front of the targets.</summary>
    public static readonly Vector3[] WanderPoints = [new(2.5f, 0f, 0.5f), new(12.5f, 0f, 2f), new(12f, 0f, 8.5f), new(3f, 0f, 8f)];

    static Transform[] WanderMarkers()
    {
        var root = new SceneObject("TitikJalan");
        return WanderPoints.Select((p, i) =>
        {
            var marker = new SceneObject("Titik" + i, root);
            marker.Transform.Position = p;
            return marker.Transform;
        }).ToArray();
    }

    /// <summary>The rifle's scope picture: black all round a round window, with thin cross hairs.</summary>
    static void Scope(FirstPersonAim rifle)
    {
        var canvas = UiFactory.Canvas("ScopeCanvas", sortOrder: 5);
        var surround = UiFactory.Container(canvas, "Scope");
        var cut = surround.SceneObject.AddComponent<CutoutMaskUI>();
        cut.Color = new Color(0.01f, 0.01f, 0.01f, 1f);
        cut.maskSize = new Vector2(860, 860);
        cut.RaycastTarget = false;
        var ink = new Color(0.02f, 0.02f, 0.02f, 0.9f);
        UiFactory.Image(surround, ink, new Vector2(860, 3), "GarisDatar").RaycastTarget = false;
        UiFactory.Image(surround, ink, new Vector2(3, 860), "GarisTegak").RaycastTarget = false;
        surround.SceneObject.SetActive(false);
        var view = canvas.SceneObject.AddComponent<ScopeView>();
        view.aim = rifle;
        view.overlay = surround.SceneObject;
    }

    /// <summary>The keys along the top, shown with keyboard and mouse (the touch screen has its labelled buttons).</summary>
    static void Hint(SceneObject canvas, InputSelector selector)
    {
        var hint = UiFactory.Text(canvas.GetComponent<RectTransform>()!, Localization.Get("Petunjuk Latihan"), 24, TextAlign.MiddleCenter, new Color(0.95f, 0.93f, 0.88f, 0.85f), "PetunjukLatihan");
        hint.RectTransform.Place(UiAnchor.Top, new Vector2(0, -40), new Vector2(1800, 40));
        hint.SceneObject.AddComponent<UiShadow>();
        // A key hint like the maps' (hidden as the range opens in touch play, back with F2), and it follows
        // every change of the input mode.
        hint.SceneObject.AddComponent<v_TombolPC>();
        selector.OnPC.Bind(selector, () => hint.SceneObject.SetActive(true));
        selector.OnMobile.Bind(selector, () => hint.SceneObject.SetActive(false));
    }
}
