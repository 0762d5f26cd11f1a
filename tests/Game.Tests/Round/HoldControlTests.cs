/*
 * Drives the hold button of the touch controls in a full level. A helper switches the input mode
 * and closes the opening advert; the tests then press the mouse at chosen screen points, standing
 * in for a finger, and read the item count and the button's visibility.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class HoldControlTests
{
    /// <summary>Switches the controls as F2 does (the test host starts every test in keyboard mode).</summary>
    static void Controls(HouseLevel level, InputMode input)
    {
        // Both the static setting and the live component are set, so that the two agree within the
        // running scene.
        InputSelector.SettedInput = input;
        SceneObject.FindFirst<InputSelector>()!.Mode = input;
        // The app-open advert covers the screen at the start: close it.
        level.Host.Input.Tap(Key.Escape);
        level.Host.Step(3);
    }

    /// <summary>
    /// Searches from the player's controls canvas, and must find the button even while it is
    /// hidden, since some cases assert just that.
    /// </summary>
    static SceneObject HoldButton(HouseLevel level) =>
        SceneObject.FindWithTag("Player")!.GetComponent<PlayerRigParts>()!.controlsCanvas!.Transform.Find("HoldButton")!.SceneObject;

    [Fact]
    public void With_the_touch_controls_only_the_hold_button_holds()
    {
        using var level = new HouseLevel(0, ModeGame.BakarPoster);
        level.SendGhostAway();
        Controls(level, InputMode.MobileTouch);
        var button = HoldButton(level);
        Assert.True(button.ActiveSelf);
        var poster = level.ShownHeld()[0];
        level.LookAt(poster);

        // A finger held on the right half of the screen (the look area) finishes nothing.
        level.Host.Input.MousePosition = new Vector2(1000, 400);
        // Ten steps more than a hold needs, so a count of 0 is due to the position and not to a
        // short press.
        level.HoldMouse(HoldRig.Steps + 10);
        Assert.Equal(0, level.Game.DataLabubu);

        level.Host.Input.MousePosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The press stays down: Steps - 10 here and 12 more below make Steps + 2 in one unbroken
        // hold.
        level.HoldMouse(HoldRig.Steps - 10, release: false);
        Assert.Equal(0, level.Game.DataLabubu);
        Assert.True(SceneObject.FindFirst<v_SystemHold>()!.GambarWaktuTiming!.SceneObject.ActiveInHierarchy, "the timer fills");
        level.HoldMouse(12);
        Assert.Equal(1, level.Game.DataLabubu);
        level.Host.Step();
        Assert.True(poster == null);
    }

    /// <summary>
    /// The button needs both conditions: the first case lacks touch input, the second lacks a mode
    /// with holds, and the third has both.
    /// </summary>
    [Theory]
    [InlineData(ModeGame.BakarPoster, InputMode.MouseAndKeyboard, false)]
    [InlineData(ModeGame.Biasa, InputMode.MobileTouch, false)]
    [InlineData(ModeGame.BanguninOrang, InputMode.MobileTouch, true)]
    public void The_hold_button_shows_in_touch_mode_in_a_hold_mode(ModeGame mode, InputMode input, bool shown)
    {
        using var level = new HouseLevel(0, mode);
        Controls(level, input);
        Assert.Equal(shown, HoldButton(level).ActiveInHierarchy);
    }
}
