/*
 * Checks how the input hub turns presses into flags, down and up events, a move vector and a look
 * vector. The fixture supplies the hub with its keyboard and mouse sources on and the swipe source
 * off. Input reaches the hub by two ways here: direct calls to its press and release methods, or
 * scripted keys and mouse that a source picks up when the host steps. That is why the scripted
 * tests step the host between an input and its assertion.
 */
using Engine;
using Game;

namespace Game.Tests.Player;

public class InputHubTests : InputHubFixture
{
    public static TheoryData<string> Actions => new() { "jump", "crouch", "interact", "fire", "aim", "reload" };

    /// <summary>
    /// One table serves both the direct-call test and the key test. The flag comes back as a
    /// function, because a plain bool would keep the value it had when the tuple was built and miss
    /// later presses.
    /// </summary>
    static (GameEvent down, GameEvent up, Func<bool> flag, Action press, Action release) Of(InputManager h, string action) => action switch
    {
        "jump" => (h.onJumpInputDown, h.onJumpInputUp, () => h.jump, h.JumpInputDown, h.JumpInputUp),
        "crouch" => (h.onCrouchInputDown, h.onCrouchInputUp, () => h.crouch, h.CrouchInputDown, h.CrouchInputUp),
        "interact" => (h.onInteractInputDown, h.onInteractInputUp, () => h.interact, h.InteractInputDown, h.InteracInputUp),
        "fire" => (h.onFireInputDown, h.onFireInputUp, () => h.fire, h.FireInputDown, h.FireInputUp),
        "aim" => (h.onADSInputDown, h.onADSInputUp, () => h.aim, h.ADSInputDown, h.ADSInputUp),
        "reload" => (h.onReloadInputDown, h.onReloadInputUp, () => h.reload, h.ReloadInputDown, h.ReloadInputUp),
        _ => throw new ArgumentException(action),
    };

    [Theory, MemberData(nameof(Actions))]
    public void DownListenersSeeTheFlagStillReleasedAndUpListenersStillHeld(string action)
    {
        host.Step();
        var (down, up, flag, press, release) = Of(hub, action);
        var seen = new List<string>();
        // Each listener writes down the flag as it stands during the call, which pins the order:
        // the down event runs before the flag is set, the up event before it is cleared.
        down.AddListener(() => seen.Add($"down:{flag()}"));
        up.AddListener(() => seen.Add($"up:{flag()}"));

        press();
        Assert.True(flag());
        release();
        Assert.False(flag());
        Assert.Equal(new[] { "down:False", "up:True" }, seen);
    }

    [Fact]
    public void InventoryKeyRaisesTheToggleOncePerPressAndSetsNoFlag()
    {
        host.Step();
        int toggles = 0;
        hub.toggleInventoryUI.AddListener(() => toggles++);
        host.Input.Tap(Key.Tab);
        host.Step();
        // A second frame after the tap shows that the toggle does not repeat.
        host.Step();
        Assert.Equal(1, toggles);
        Assert.False(hub.jump || hub.crouch || hub.interact || hub.fire || hub.aim || hub.reload);
    }

    [Theory]
    [InlineData(Key.Space, "jump")]
    [InlineData(Key.C, "crouch")]
    [InlineData(Key.R, "reload")]
    [InlineData(Key.F, "interact")]
    [InlineData(Key.Q, "aim")]
    public void EachSourceKeyPressesAndReleasesItsAction(Key key, string action)
    {
        host.Step();
        // The direct press and release are discarded, since here the key has to get through its
        // source to the hub.
        var (down, up, flag, _, _) = Of(hub, action);
        int downs = 0, ups = 0;
        down.AddListener(() => downs++);
        up.AddListener(() => ups++);

        host.Input.Hold(key);
        // Held for three frames, yet the count at the end must be one down: holding does not
        // repeat the event.
        host.Step(3);
        Assert.True(flag());
        host.Input.Release(key);
        host.Step();
        Assert.False(flag());
        Assert.Equal((1, 1), (downs, ups));
    }

    [Fact]
    public void PrimaryMouseButtonFiresThroughTheMouseSource()
    {
        host.Step();
        host.Input.HoldMouse(0);
        host.Step();
        Assert.True(hub.fire);
        host.Input.ReleaseMouse(0);
        host.Step();
        Assert.False(hub.fire);
    }

    [Fact]
    public void AKeyPressedAndReleasedInOneFrameRunsDownBeforeUp()
    {
        host.Step();
        var order = new List<string>();
        hub.onJumpInputDown.AddListener(() => order.Add("down"));
        hub.onJumpInputUp.AddListener(() => order.Add("up"));
        host.Input.Tap(Key.Space);
        // Both edges fall into this single step, so the listeners must run in order and the flag
        // must end up released.
        host.Step();
        Assert.Equal(new[] { "down", "up" }, order);
        Assert.False(hub.jump);
    }

    /// <summary>
    /// Opposite keys give opposite signs on one axis, and two keys combine without normalising: A
    /// with W gives (-1, 1), not a vector of length one.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.A, Key.W }, -1f, 1f)]
    public void MovementKeysWriteTheMoveVector(Key[] keys, float x, float y)
    {
        foreach (var k in keys) host.Input.Hold(k);
        host.Step();
        Assert.Equal(new System.Numerics.Vector2(x, y), hub.moveInput);
    }

    [Fact]
    public void MouseMovementBecomesTheLookVectorWithVerticalFirst()
    {
        // The cursor locks on the first frame, and the frame after a lock reads no movement.
        host.Step(2);
        // The two values differ in size and sign, so swapped axes or a flipped sign would fail the
        // assertions.
        host.Input.MoveMouse(new System.Numerics.Vector2(30, -10));
        host.Step();
        // x is the vertical look (mouse y), y the horizontal (mouse x), in pixels times the axis scale.
        Assert.Equal(-10f * Input.MouseAxisScale, hub.cameraInput.X, 4);
        Assert.Equal(30f * Input.MouseAxisScale, hub.cameraInput.Y, 4);
    }

    [Fact]
    public void SwitchingTheKeyboardOffWhileHeldReleasesItsActionsAndTheMove()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.C);
        host.Step();
        int ups = 0;
        hub.onCrouchInputUp.AddListener(() => ups++);
        // The keys are still held in the scripted input, so the release of crouch and the zero
        // move can only come from switching the sources off. The up listener was added after the
        // press and must run once.
        keyboard.Enabled = false;
        mouse.Enabled = false;
        host.Step();
        Assert.False(hub.crouch);
        Assert.Equal(1, ups);
        Assert.Equal(System.Numerics.Vector2.Zero, hub.moveInput);
    }
}
