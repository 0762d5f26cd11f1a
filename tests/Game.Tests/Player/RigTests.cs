/*
 * Checks the assembled player rig in keyboard and touch mode by stepping a headless host and
 * reading the live scene objects. Each class spawns the player on a plain floor in its
 * constructor, and xUnit constructs the class anew for each test, so no test inherits another's
 * input or position. Simulated input goes in through host.Input and takes effect when the host
 * steps, so the steps between input calls are part of each gesture.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class KeyboardRigTests : PlayerFixture
{
    public KeyboardRigTests() => Spawn(new Vector3(2, 0, 3), 90f, () => Level.Floor());

    [Fact]
    public void TheRigStandsOnItsFeetFacingItsYawWithTheCameraAtEyeHeight()
    {
        Assert.Equal("Player", player.Tag);
        Settle();
        Assert.True(sensing.isGrounded);
        Assert.Equal(0f, Feet.Y, 1);
        var cam = PlayerRig.CameraOf(player)!;
        // A yaw of 90 turns forward from +Z to +X, so the X part of the unit vector is 1.
        Assert.Equal(1f, cam.Forward.X, 2);
        Assert.InRange(cam.Position.Y, 1.6f, 1.8f);
        Assert.Equal(2f, cam.Position.X, 1);
        Assert.NotNull(cam.SceneObject.GetComponentInChildren<Light>());
        Assert.Equal(LightType.Spot, cam.SceneObject.GetComponentInChildren<Light>()!.Type);
    }

    [Fact]
    public void KeyboardModeHidesTheTouchControlsAndLocksTheCursor()
    {
        host.Step();
        var canvas = player.GetComponent<PlayerRigParts>()!.controlsCanvas!;
        Assert.False(canvas.Transform.Find("Joystick")!.SceneObject.ActiveSelf);
        Assert.False(canvas.Transform.Find("SprintButton")!.SceneObject.ActiveSelf);
        Assert.True(canvas.Transform.Find("EnergyBar")!.SceneObject.ActiveSelf);
        // The keyboard names its sprint key next to the bar.
        Assert.Equal("LARI [Shift]", canvas.Transform.Find("SprintCaption")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
    }
}

public class TouchRigTests : PlayerFixture
{
    public TouchRigTests() : base(InputMode.MobileTouch) => Spawn(Vector3.Zero, 0f, () => Level.Floor());

    /// <summary>
    /// Reads the control's laid-out rectangle in screen pixels, so the layout must have run before
    /// this is called.
    /// </summary>
    Vector2 CentreOf(string name)
        => player.GetComponent<PlayerRigParts>()!.controlsCanvas!.Transform.Find(name)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void TheMouseAsAFingerDrivesTheStickAndTheSprintButton()
    {
        Settle();
        Assert.True(Input.MouseActsAsTouch);
        var stick = CentreOf("Joystick");
        host.Input.MousePosition = stick;
        host.Input.HoldMouse(0);
        // This step lets the stick see the press at its centre; moving before it would make the
        // drag begin somewhere else.
        host.Step();
        host.Input.MoveMouse(new Vector2(0, 300));
        var start = player.Transform.Position;
        host.StepSeconds(1f);
        host.Input.ReleaseMouse(0);
        host.Step();
        var moved = player.Transform.Position - start;
        Assert.True(moved.Z > 1.5f && MathF.Abs(moved.X) < 0.2f, $"moved {moved}");
        // Letting go must return the stick's input to zero, or the player would walk on with no
        // finger down.
        Assert.Equal(Vector2.Zero, hub.moveInput);

        host.Input.MousePosition = CentreOf("SprintButton");
        host.Input.Click(0);
        host.Step();
        Assert.True(walk.IsLari);
    }

    [Fact]
    public void ASwipeOnTheRightHalfTurnsThePlayer()
    {
        Settle();
        host.Input.MousePosition = new Vector2(900, 500);
        host.Input.HoldMouse(0);
        host.Step();
        // Twenty moves of 15 pixels make a 300 pixel swipe to the right, spread over frames
        // because the look is driven by movement per frame.
        for (int i = 0; i < 20; i++) { host.Input.MoveMouse(new Vector2(15, 0)); host.Step(); }
        host.Input.ReleaseMouse(0);
        host.Step();
        Assert.True(player.Transform.Forward.X > 0.1f, $"forward {player.Transform.Forward}");
    }
}
