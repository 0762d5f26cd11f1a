/*
 * Sets up an on-screen control layout that derived tests can touch. The constructor picks the
 * input mode and screen size, then builds the canvas, the joystick, the buttons and the selector
 * in one host build, filling the fields that tests read. The finger helpers work the mouse and
 * step the host once each, so the result of a touch can be checked right after the call.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// The input hub plus a controls canvas tagged "UIManager": a 200-unit joystick centred at (200, 200)
/// and the seven action buttons, each 100 units wide along the right edge, and an input selector.
/// </summary>
public class ControlsFixture : InputHubFixture
{
    protected UIManager ui = null!;
    protected Joystick stick = null!;
    protected InputSelector selector = null!;
    /// <summary>
    /// Keyed by the action name passed to Button, such as "fire"; the secondary fire element has no
    /// UIButton and is not in here.
    /// </summary>
    protected readonly Dictionary<string, UIButton> buttons = new();
    protected SceneObject canvas = null!;

    protected ControlsFixture(InputMode mode, float canvasScale = 1f)
    {
        // The mode is static and is set before the build, so the selector made below starts with
        // it already chosen.
        InputSelector.SettedInput = mode;
        // Only the screen grows with canvasScale; the reference resolution below stays 1280 by
        // 720. A scale of 2 gives 2560 by 1440, twice the reference in both directions.
        host.Input.ScreenWidth = (int)(1280 * canvasScale);
        host.Input.ScreenHeight = (int)(720 * canvasScale);
        host.Build(() =>
        {
            canvas = new SceneObject("Controls") { Tag = "UIManager" };
            canvas.AddComponent<Canvas>();
            var scaler = canvas.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(1280, 720);
            canvas.AddComponent<RectTransform>();
            ui = canvas.AddComponent<UIManager>();

            var bg = Element(canvas, "Joystick", new Vector2(200, 200), new Vector2(200, 200));
            var handle = Element(bg, "Handle", Vector2.Zero, new Vector2(80, 80));
            // The handle lies over the middle of the joystick, so it must let a press through to
            // the background, which carries the Joystick component.
            handle.GetComponent<Image>()!.RaycastTarget = false;
            ui.joystick = stick = bg.AddComponent<Joystick>();

            ui.interactUI = Button<InteractButton>("interact", 0);
            ui.fireButton = Button<FireButton>("fire", 1);
            ui.secondaryFireButton = Element(canvas, "SecondaryFire", new Vector2(900, 650), new Vector2(60, 60));
            ui.ADSButton = Button<ADSButton>("aim", 2);
            ui.reloadButton = Button<ReloadButton>("reload", 3);
            ui.crouchButton = Button<CrouchButton>("crouch", 4);
            ui.jumpButton = Button<JumpButton>("jump", 5);
            ui.inventoryButton = Button<InventoryButton>("inventory", 6);

            selector = new SceneObject("InputSelector").AddComponent<InputSelector>();
        });
    }

    SceneObject Button<T>(string action, int row) where T : HubButton, new()
    {
        // Rows are 90 apart and 80 high, which leaves a gap of 10, so neighbours never overlap.
        // Row 0 is centred at y 80 and row 6 at 620, inside the 720 units of height.
        var obj = Element(canvas, action, new Vector2(1200, 80 + row * 90), new Vector2(100, 80));
        buttons[action] = obj.AddComponent<UIButton>();
        obj.AddComponent<T>();
        return obj;
    }

    protected static SceneObject Element(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        // A child of the canvas is placed from the canvas's zero corner, a nested one from its
        // parent's centre. That is why the handle, given a zero position, sits in the middle of
        // the joystick.
        var anchor = parent.GetComponent<Canvas>() != null ? Vector2.Zero : new Vector2(0.5f);
        obj.AddComponent<RectTransform>().Place(anchor, centre, size).Pivot = new Vector2(0.5f);
        obj.AddComponent<Image>();
        return obj;
    }

    protected IEnumerable<SceneObject> TouchControls => new[]
    {
        ui.joystick!.SceneObject, ui.interactUI!, ui.fireButton!, ui.secondaryFireButton!, ui.ADSButton!,
        ui.reloadButton!, ui.crouchButton!, ui.jumpButton!, ui.inventoryButton!,
    };

    /// <summary>The mouse as a finger, as touch mode on the desktop has it.</summary>
    protected void FingerDown(Vector2 at) { host.Input.MousePosition = at; host.Input.HoldMouse(0); host.Step(); }
    /// <summary>
    /// MoveMouse takes a distance, so the target is turned into an offset from where the mouse is
    /// now.
    /// </summary>
    protected void FingerTo(Vector2 at) { host.Input.MoveMouse(at - host.Input.MousePosition); host.Step(); }
    protected void FingerUp() { host.Input.ReleaseMouse(0); host.Step(); }
}
