using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's screen: crosshair, sprint energy bar with its label, and the touch controls (stick on the
/// left, buttons on the right) that the input mode shows or hides.
/// </summary>
internal static class PlayerControls
{
    static readonly Color Panel = new(0f, 0f, 0f, 0.45f);
    // Touch controls sit over a dark scene: a pale, see-through fill reads without hiding the view.
    static readonly Color Control = new(1f, 1f, 1f, 0.14f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 0.9f);

    public static SceneObject Build(SceneObject player, v_SystemZoomCamera zoom, InputSelector selector)
    {
        var canvasObj = new SceneObject("PlayerControls") { Tag = "UIManager", Layer = Layers.UI };
        canvasObj.AddComponent<Canvas>().SortOrder = 10;
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObj.AddComponent<v_SetCanvasScaler>()._Canvas = scaler;
        canvasObj.AddComponent<RectTransform>();
        var ui = canvasObj.AddComponent<UIManager>();

        var crosshair = Box(canvasObj, "Crosshair", new(0.5f, 0.5f), Vector2.Zero, new(6, 6), Ink);
        ui.crosshair = crosshair;

        var walk = player.GetComponent<DefaultMovement>()!;
        BuildEnergyBar(canvasObj, walk, selector);

        ui.joystick = BuildJoystick(canvasObj);
        BuildButtons(canvasObj, ui);
        BuildTouchExtras(canvasObj, walk, zoom, selector);
        return canvasObj;
    }

    static void BuildEnergyBar(SceneObject canvas, DefaultMovement walk, InputSelector selector)
    {
        var frame = Rect(canvas, "EnergyBar", new(0.5f, 0f), new(0, 60), new(420, 22));
        var bar = frame.AddComponent<ProgressBar>();
        bar.Color = new Color(0.85f, 0.75f, 0.35f, 0.9f);
        bar.BackgroundColor = Panel;
        bar.Value = 1f;
        walk.SliderEnergy = bar;
        var caption = Label(canvas, "SprintCaption", new(0.5f, 0f), new(-120, 100), new(200, 32), Localization.Get("Lari"), 24);
        var label = Label(canvas, "SprintLabel", new(0.5f, 0f), new(90, 100), new(220, 32), Localization.Get("Tidak Aktif"), 24);
        walk.TeksTulisanLari = label;
        // The keyboard's sprint key is named on screen; on a phone the sprint button says it all.
        selector.OnPC.Bind(caption, () => caption.Value = Localization.Get("Lari") + " [Shift]");
        selector.OnMobile.Bind(caption, () => caption.Value = Localization.Get("Lari"));
    }

    static Joystick BuildJoystick(SceneObject canvas)
    {
        var bg = Box(canvas, "Joystick", new(0f, 0f), new(260, 260), new(300, 300), Control);
        var handle = Box(bg, "Handle", new(0.5f, 0.5f), Vector2.Zero, new(130, 130), new Color(1f, 1f, 1f, 0.4f));
        handle.GetComponent<Image>()!.RaycastTarget = false;
        return bg.AddComponent<Joystick>();
    }

    // The held-item buttons are laid out for the input mode to switch but not drawn: this game has no
    // held items yet, and an on-screen button that does nothing only confuses the player.
    static void BuildButtons(SceneObject canvas, UIManager ui)
    {
        ui.interactUI = Hidden<InteractButton>(canvas, "InteractButton");
        ui.fireButton = Hidden<FireButton>(canvas, "FireButton");
        ui.secondaryFireButton = Rect(canvas, "SecondaryFireButton", new(1f, 0f), new(-400, 200), new(120, 120));
        ui.ADSButton = Hidden<ADSButton>(canvas, "ADSButton");
        ui.reloadButton = Hidden<ReloadButton>(canvas, "ReloadButton");
        // In a row with the sprint button, above the controls hint: crouch, jump, sprint under the right thumb.
        ui.jumpButton = Drawn<JumpButton>(canvas, "JumpButton", new(-400, 330), Localization.Get("Lompat"));
        ui.crouchButton = Drawn<CrouchButton>(canvas, "CrouchButton", new(-630, 330), Localization.Get("Jongkok"));
        ui.inventoryButton = Hidden<InventoryButton>(canvas, "InventoryButton");
        ui.interctInfoText = Label(canvas, "InteractInfo", new(0.5f, 0.5f), new(0, -80), new(600, 40), "", 26);
    }

    static SceneObject Drawn<T>(SceneObject canvas, string name, Vector2 pos, string text) where T : HubButton, new()
    {
        var obj = RoundButton(canvas, name, pos, text);
        obj.AddComponent<T>();
        return obj;
    }

    static SceneObject Hidden<T>(SceneObject canvas, string name) where T : HubButton, new()
    {
        var obj = Rect(canvas, name, new(1f, 0f), new(-400, 200), new(120, 120));
        obj.AddComponent<UIButton>();
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>The sprint and zoom buttons: touch mode only, switched by the input mode's scene events.</summary>
    static void BuildTouchExtras(SceneObject canvas, DefaultMovement walk, v_SystemZoomCamera zoom, InputSelector selector)
    {
        var sprint = RoundButton(canvas, "SprintButton", new(-170, 330), Localization.Get("Lari"));
        sprint.GetComponent<UIButton>()!.OnButtonDown!.Bind(walk, () => walk.v_Set_IsLari(true));
        var zoomButton = RoundButton(canvas, "ZoomButton", new(-170, 560), Localization.Get("Zoom"));
        zoomButton.GetComponent<UIButton>()!.OnButtonDown!.Bind(zoom, zoom.ToggleZoom);

        foreach (var b in new[] { sprint, zoomButton })
        {
            selector.OnMobile.Bind(selector, () => b.SetActive(true));
            selector.OnPC.Bind(selector, () => b.SetActive(false));
        }
    }

    static SceneObject RoundButton(SceneObject canvas, string name, Vector2 pos, string text)
    {
        var obj = Box(canvas, name, new(1f, 0f), pos, new(170, 170), Control);
        obj.AddComponent<UIButton>();
        Label(obj, "Label", new(0.5f, 0.5f), Vector2.Zero, new(170, 40), text, 30).RaycastTarget = false;
        return obj;
    }

    static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.UI };
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return obj;
    }

    static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string value, int fontSize)
    {
        var obj = Rect(parent, name, anchor, pos, size);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAlign.MiddleCenter;
        return text;
    }
}
