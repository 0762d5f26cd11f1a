/*
 * Checks how a finger swipe becomes camera input, from the touch that claims the look to the
 * moment it lets go. The swipe component keeps the id of the finger that owns the look in
 * cameraControlAreaTouchId, with -1 for none, and writes a smoothed turn into the hub: Y for
 * sideways swipes, X for vertical ones. Tests put a finger down, step once so that it can be
 * claimed, then move it frame by frame through Swipe.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>Look by swiping on a 1280-pixel-wide screen (the right half starts at x = 640).</summary>
public class TouchSwipeTests : InputHubFixture
{
    /// <summary>
    /// With the keyboard and mouse sources off, whatever arrives in the hub's camera input comes
    /// from the swipe.
    /// </summary>
    public TouchSwipeTests()
    {
        keyboard.Enabled = false;
        mouse.Enabled = false;
        swipe.Enabled = true;
        host.Step();
    }

    /// <summary>
    /// Touch positions are absolute, so the new position is handed back through the ref for the
    /// next call to go on from.
    /// </summary>
    void Swipe(int finger, ref Vector2 at, Vector2 by, float frame = 1f / 60f)
    {
        at += by;
        host.Input.TouchMove(finger, at);
        host.Step(1, frame);
    }

    /// <summary>
    /// The edge itself counts as the right half. The swipe from 640 ends at 440, so the owner keeps
    /// the look after crossing to the left: where the touch began decides.
    /// </summary>
    [Theory]
    [InlineData(640f, true)]
    [InlineData(639f, false)]
    public void OnlyATouchThatBeginsOnTheRightHalfTakesTheLook(float x, bool takes)
    {
        var at = new Vector2(x, 300);
        host.Input.TouchDown(0, at);
        host.Step();
        Swipe(0, ref at, new Vector2(-200, 0));
        Assert.Equal(takes ? 0 : -1, swipe.cameraControlAreaTouchId);
        Assert.Equal(takes, hub.cameraInput.Y < 0f);
    }

    [Fact]
    public void AFingerThatLandsOnAButtonPressesItAndDoesNotTurnTheView()
    {
        Button? button = null;
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas("Kontrol");
            button = UiFactory.Button(canvas, "Lari");
            button.RectTransform.Place(UiAnchor.Center, new Vector2(400, 0), new Vector2(300, 200));
        });
        host.Step();
        var at = button!.RectTransform.ScreenRect.Center;
        // Makes sure the button lies in the right half; on the left the touch would be ignored
        // anyway and the test would prove nothing.
        Assert.True(at.X > 640);
        host.Input.TouchDown(3, at);
        host.Step();
        Swipe(3, ref at, new Vector2(-40, 0));
        Assert.True(button.IsPressed);
        Assert.Equal(-1, swipe.cameraControlAreaTouchId);
        Assert.Equal(0f, hub.cameraInput.Y, 3);
    }

    [Fact]
    public void ASecondTouchDoesNotTakeTheLookFromItsOwner()
    {
        var a = new Vector2(900, 300);
        var b = new Vector2(1100, 300);
        host.Input.TouchDown(0, a);
        host.Step();
        host.Input.TouchDown(1, b);
        host.Step();
        // The second finger moves vertically, so if it had taken the look it would show up in X.
        for (int i = 0; i < 10; i++) Swipe(1, ref b, new Vector2(0, 30));
        Assert.Equal(0, swipe.cameraControlAreaTouchId);
        Assert.Equal(0f, hub.cameraInput.X, 3);
    }

    [Fact]
    public void TheOwnerRestingAnywhereStopsTheTurn()
    {
        var a = new Vector2(900, 300);
        host.Input.TouchDown(0, a);
        host.Step();
        // Swipe across into the left half, then hold the finger still there.
        for (int i = 0; i < 10; i++) Swipe(0, ref a, new Vector2(-60, 0));
        Assert.True(a.X < 640 && hub.cameraInput.Y < -30f);
        // The look is smoothed, so it takes some still frames to fade to zero.
        host.Step(30);
        Assert.Equal(0f, hub.cameraInput.Y, 2);
    }

    [Fact]
    public void AFingerRestingOnTheRightHalfDoesNotWipeTheSwipe()
    {
        var a = new Vector2(700, 300);
        host.Input.TouchDown(0, a);
        host.Step();
        host.Input.TouchDown(1, new Vector2(1200, 100));
        for (int i = 0; i < 30; i++) Swipe(0, ref a, new Vector2(10, 0));
        // At a steady 10 pixels a frame the smoothed value settles at 10. Were the resting finger
        // counted, its zero movement would pull this down.
        Assert.Equal(10f, hub.cameraInput.Y, 1);
    }

    [Fact]
    public void ACancelledOwnerLetsGoLikeALiftedOne()
    {
        var a = new Vector2(900, 300);
        host.Input.TouchDown(0, a);
        host.Step();
        Swipe(0, ref a, new Vector2(40, 0));
        host.Input.TouchCancel(0);
        host.Step();
        Assert.Equal(-1, swipe.cameraControlAreaTouchId);

        // A different id shows that the look is free for any finger and not tied to touch 0.
        host.Input.TouchDown(3, new Vector2(1000, 400));
        host.Step();
        Assert.Equal(3, swipe.cameraControlAreaTouchId);
        host.Step(30);
        Assert.Equal(0f, hub.cameraInput.Y, 2);
    }

    /// <summary>
    /// The values fit a blend of 25 x frame time toward the 20 pixel move. At 1/50 s that is a
    /// half: 0 to 10, then 15. At 1/25 s it is 1, so 20 is reached at once.
    /// </summary>
    [Theory]
    [InlineData(1f / 50f, 10f, 15f)]
    [InlineData(1f / 25f, 20f, 20f)]
    public void TheLookIsSmoothedByTheFrameTime(float frame, float first, float second)
    {
        var a = new Vector2(900, 300);
        host.Input.TouchDown(0, a);
        host.Step(1, frame);
        Swipe(0, ref a, new Vector2(20, 0), frame);
        Assert.Equal(first, hub.cameraInput.Y, 3);
        Swipe(0, ref a, new Vector2(20, 0), frame);
        Assert.Equal(second, hub.cameraInput.Y, 3);
    }

    [Fact]
    public void SwitchingTouchLookOffMidSwipeStopsTheTurn()
    {
        var a = new Vector2(900, 300);
        host.Input.TouchDown(0, a);
        host.Step();
        for (int i = 0; i < 5; i++) Swipe(0, ref a, new Vector2(30, 0));
        swipe.Enabled = false;
        // There is no step in between: switching off must itself clear the input, since a disabled
        // swipe would not update it later.
        Assert.Equal(Vector2.Zero, hub.cameraInput);
        Assert.Equal(-1, swipe.cameraControlAreaTouchId);
    }
}
