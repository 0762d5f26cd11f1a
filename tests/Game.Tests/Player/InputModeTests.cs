/*
 * Checks that the input mode decides which sources are enabled and which touch controls show, and
 * that those controls feed the hub. The fixture base builds the interface in the mode given to its
 * constructor, so there is a class per starting mode, plus one for a scaled canvas. Fingers are
 * scripted through FingerDown, FingerTo and FingerUp, or by calling a control's pointer handler
 * directly. The last class builds its own small world, in which the interface manager is absent.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class KeyboardModeTests : ControlsFixture
{
    public KeyboardModeTests() : base(InputMode.MouseAndKeyboard) { }

    [Fact]
    public void ALevelStartsInKeyboardModeWithTheTouchControlsHidden()
    {
        int pc = 0, mobile = 0;
        host.Step();
        Assert.True(keyboard.Enabled && mouse.Enabled);
        Assert.False(swipe.Enabled || hub.editorScreenSwipeInput!.Enabled);
        Assert.All(TouchControls, o => Assert.False(o.ActiveSelf));
        Assert.False(Input.MouseActsAsTouch);

        // Re-enabling raises the scene's mode event again.
        selector.OnPC.AddListener(() => pc++);
        selector.OnMobile.AddListener(() => mobile++);
        // The listeners were added after the first step, so they count only this off and on: one
        // for PC, none for mobile.
        selector.Enabled = false;
        selector.Enabled = true;
        Assert.Equal((1, 0), (pc, mobile));
    }

    [Fact]
    public void WritingTheModeReappliesItWithoutTheSceneEvents()
    {
        host.Step();
        int raised = 0;
        selector.OnPC.AddListener(() => raised++);
        selector.OnMobile.AddListener(() => raised++);
        // Assigning the property switches sources and controls at once, with no step in between.
        // The same value is written again below, and neither write may raise a scene event.
        selector.Mode = InputMode.MobileTouch;
        Assert.True(swipe.Enabled);
        Assert.False(keyboard.Enabled);
        Assert.All(TouchControls, o => Assert.True(o.ActiveSelf));
        Assert.True(Input.MouseActsAsTouch);
        selector.Mode = InputMode.MobileTouch;
        Assert.Equal(0, raised);
    }
}

public class TouchModeTests : ControlsFixture
{
    public TouchModeTests() : base(InputMode.MobileTouch) { }

    [Fact]
    public void TouchModeShowsTheControlsAndSwitchesTheSources()
    {
        host.Step();
        Assert.False(keyboard.Enabled || mouse.Enabled);
        Assert.True(swipe.Enabled);
        Assert.All(TouchControls, o => Assert.True(o.ActiveSelf));
        Assert.True(Input.MouseActsAsTouch);
    }

    public static TheoryData<string> HeldActions => new() { "jump", "crouch", "interact", "fire", "aim", "reload" };

    static bool Flag(InputManager h, string a) => a switch
    {
        "jump" => h.jump, "crouch" => h.crouch, "interact" => h.interact, "fire" => h.fire, "aim" => h.aim, "reload" => h.reload,
        _ => throw new ArgumentException(a),
    };

    [Theory, MemberData(nameof(HeldActions))]
    public void EachButtonHoldsItsActionWhilePressed(string action)
    {
        host.Step();
        // The centre of the button's screen rectangle is used, so the press lands on it wherever
        // the layout puts it.
        var at = buttons[action].GetComponent<RectTransform>()!.ScreenRect.Center;
        FingerDown(at);
        Assert.True(Flag(hub, action));
        Assert.True(buttons[action].PointerDown);
        // Five more frames without new input show that the action lasts as long as the finger
        // stays down.
        host.Step(5);
        Assert.True(Flag(hub, action));
        FingerUp();
        Assert.False(Flag(hub, action));
        Assert.True(buttons[action].PointerUp);
    }

    [Fact]
    public void TheInventoryButtonTogglesOncePerPress()
    {
        host.Step();
        int toggles = 0, downs = 0;
        hub.toggleInventoryUI.AddListener(() => toggles++);
        // The hub's toggle and the button's own event are counted apart; three held frames must
        // still leave one of each.
        buttons["inventory"].OnButtonDown!.AddListener(() => downs++);
        FingerDown(buttons["inventory"].GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step(3);
        FingerUp();
        Assert.Equal((1, 1), (toggles, downs));
    }

    [Fact]
    public void HidingTheControlsWhileHeldLetsGoOfEverything()
    {
        host.Step();
        // The finger goes down at the stick's centre and moves 100 pixels right, which is full
        // deflection.
        FingerDown(new Vector2(200, 200));
        FingerTo(new Vector2(300, 200));
        Assert.Equal(new Vector2(1, 0), hub.moveInput);
        // A second pointer cannot be scripted with the mouse: press the crouch button directly.
        buttons["crouch"].OnPointerDown(default);
        Assert.True(hub.crouch);

        // No finger is lifted before this call, so the stick and the crouch button have to let go
        // because they are hidden.
        ui.DisableTouchUI();
        host.Step();
        Assert.Equal(Vector2.Zero, hub.moveInput);
        Assert.False(hub.crouch);
        Assert.False(buttons["crouch"].PointerDown);
    }

    /// <summary>
    /// The stick is centred on (200, 200) with a half size of 100 pixels. A finger at x 250 gives
    /// 50 / 100 = 0.5, and one at x 400 gives 200 / 100 = 2, which is held to 1.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, 0f, 0f)]
    [InlineData(250f, 200f, 0.5f, 0f)]
    [InlineData(200f, 150f, 0f, -0.5f)]
    [InlineData(400f, 200f, 1f, 0f)]
    [InlineData(200f, 600f, 0f, 1f)]
    public void TheStickDeflectsByHalfSizesAndStopsAtTheRim(float x, float y, float ix, float iy)
    {
        host.Step();
        // The range scales only how far the handle is drawn from the centre, not the input: at
        // full deflection the hub reads 1 while the handle moves 1 x 100 x 0.5 = 50.
        stick.HandleRange = 0.5f;
        FingerDown(new Vector2(200, 200));
        if (x != 200f || y != 200f) FingerTo(new Vector2(x, y));
        Assert.Equal(ix, hub.moveInput.X, 4);
        Assert.Equal(iy, hub.moveInput.Y, 4);
        var handle = stick.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(ix * 100 * 0.5f, iy * 100 * 0.5f), handle.AnchoredPosition);

        FingerUp();
        Assert.Equal(Vector2.Zero, hub.moveInput);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);
    }

    [Fact]
    public void AFlatStickGivesNoDeflectionInsteadOfInfinities()
    {
        host.Step();
        // With no height, the vertical share would be a division by zero. The press is off centre
        // on both axes, and the whole vector must stay zero, even though the width is still 200.
        stick.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 0);
        stick.OnPointerDown(new PointerEvent(0, new Vector2(260, 230), Vector2.Zero, new Vector2(260, 230)));
        host.Step();
        Assert.Equal(Vector2.Zero, hub.moveInput);
    }

    [Fact]
    public void HandleRangeStoresItsMagnitude()
    {
        stick.HandleRange = -0.5f;
        Assert.Equal(0.5f, stick.HandleRange);
    }
}

public class ScaledStickTests : ControlsFixture
{
    /// <summary>
    /// At scale 2 the stick's centre lies at (400, 400) and its half size covers 200 pixels, so 200
    /// pixels out gives 1 and 100 pixels out gives 0.5.
    /// </summary>
    public ScaledStickTests() : base(InputMode.MobileTouch, canvasScale: 2f) { }

    [Fact]
    public void OnACanvasScaledTwiceFullDeflectionIsTwoHundredPixelsOut()
    {
        host.Step();
        FingerDown(new Vector2(400, 400));
        FingerTo(new Vector2(600, 400));
        Assert.Equal(1f, hub.moveInput.X, 4);
        FingerTo(new Vector2(500, 400));
        Assert.Equal(0.5f, hub.moveInput.X, 4);
    }
}

public class MissingPartnerModeTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutAnInterfaceManagerNoSourceIsSwitchedAndNoEventRaised()
    {
        // Touch is chosen before the world is built, so a working switch would turn the keyboard
        // source off; finding it still enabled proves that none took place.
        InputSelector.SettedInput = InputMode.MobileTouch;
        KeyboardInput keys = null!;
        int raised = 0;
        host.Build(() =>
        {
            var obj = new SceneObject("InputManager") { Tag = "InputManager" };
            var hub = obj.AddComponent<InputManager>();
            hub.keyboardInput = keys = new SceneObject("Keyboard", obj).AddComponent<KeyboardInput>();
            var sel = obj.AddComponent<InputSelector>();
            // Both events add to one counter, so zero rules out either of them.
            sel.OnMobile.AddListener(() => raised++);
            sel.OnPC.AddListener(() => raised++);
        });
        host.Step();
        Assert.True(keys.Enabled);
        Assert.Equal(0, raised);
        // The missing partner is reported as a logged error that names it in quotes, and the step
        // still completes.
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("\"UIManager\""));
    }
}
