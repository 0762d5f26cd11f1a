/*
 * Checks the on-screen jump and crouch buttons by clicking the mouse at their place on the screen.
 * The constructor picks touch mode and builds the player on a bare floor, so each test starts with
 * the touch controls in place and only has to settle.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class MoveButtonTests : MovesFixture
{
    public MoveButtonTests() : base(InputMode.MobileTouch) => Spawn(Vector3.Zero, 0f, () => Level.Floor());

    /// <summary>
    /// Looks the control up by name under the rig's controls canvas; a wrong name fails the test
    /// here.
    /// </summary>
    SceneObject Control(string name) => player.GetComponent<PlayerRigParts>()!.controlsCanvas!.Transform.Find(name)!.SceneObject;

    void Tap(string name)
    {
        host.Input.MousePosition = Control(name).GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Input.Click(0);
        // The click is handled while frames run, so its effect can be checked only after these.
        host.Step(5);
    }

    /// <summary>
    /// Both sides must be above zero, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    [Fact]
    public void TheJumpAndCrouchButtonsShowInTouchModeAndDoWhatTheySay()
    {
        Settle();
        Assert.True(Control("JumpButton").ActiveSelf);
        Assert.True(Control("CrouchButton").ActiveSelf);
        // Drawn, side by side, not on top of each other or of the sprint button.
        var jumpRect = Control("JumpButton").GetComponent<RectTransform>()!.ScreenRect;
        var crouchRect = Control("CrouchButton").GetComponent<RectTransform>()!.ScreenRect;
        var sprintRect = Control("SprintButton").GetComponent<RectTransform>()!.ScreenRect;
        Assert.False(Overlap(jumpRect, crouchRect) || Overlap(jumpRect, sprintRect) || Overlap(crouchRect, sprintRect));
        Assert.NotNull(Control("JumpButton").GetComponent<Image>());

        int jumps = 0;
        jump.OnJump += () => jumps++;
        Tap("JumpButton");
        Assert.Equal(1, jumps);
        // The crouch is tried only once the jump is over and the player stands still, so the two
        // moves do not mix.
        host.StepUntil(() => sensing.isGrounded && state.idle, 300);

        Tap("CrouchButton");
        Assert.True(state.crouching);
        Tap("CrouchButton");
        Assert.False(state.crouching);
    }

    [Fact]
    public void KeyboardModeHidesThem()
    {
        Settle();
        hub.GetComponent<InputSelector>()!.Mode = InputMode.MouseAndKeyboard;
        // No frame is run after the mode changes, so the buttons must go at once.
        Assert.False(Control("JumpButton").ActiveSelf);
        Assert.False(Control("CrouchButton").ActiveSelf);
    }
}
