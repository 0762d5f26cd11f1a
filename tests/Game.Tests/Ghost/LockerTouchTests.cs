/*
 * Plays one locker visit through the on-screen buttons instead of keys: hide, mend the door under
 * attack, leave. Press invokes a button's down handler directly, so the locker's response to
 * mending and leaving is read at once, while the leave button's visibility is read after a host
 * step.
 */
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class LockerTouchTests
{
    static void Press(SceneObject button) => button.GetComponent<UIButton>()!.OnButtonDown!.Invoke();

    [Fact]
    public void In_touch_mode_the_buttons_hide_hold_the_door_and_leave_and_the_cursor_is_left_alone()
    {
        using var level = new LockerLevel();
        // Set before the player reaches the locker, so the prompts that come up there are the
        // touch ones.
        InputSelector.SettedInput = InputMode.MobileTouch;
        var locker = level.Locker(3);
        var prompts = level.Prompts;
        level.StandBefore(locker);
        Assert.True(prompts.HideButton!.ActiveSelf);
        Assert.False(prompts.AimHint!.ActiveSelf);

        Press(prompts.HideButton);
        level.Host.Step();
        Assert.True(locker.IsLockerActive);
        Assert.True(prompts.LeaveButton!.ActiveSelf);
        Assert.False(prompts.HideButton.ActiveSelf);

        locker.HitLocker = 10f;
        locker.DarahLocker = 80f;
        locker.v_SetMusuh(true);
        level.Host.Step(2);
        Assert.True(prompts.Prompt!.ActiveSelf);
        Assert.True(prompts.MendButton!.ActiveInHierarchy);
        Assert.Equal(Localization.Get("Tahan pintu!"), prompts.PromptText!.Value);
        // Read after the two steps, so damage done in them is already in the baseline and the
        // press alone accounts for the 5 added.
        float health = locker.DarahLocker;
        Press(prompts.MendButton);
        Assert.Equal(health + 5f, locker.DarahLocker);

        // Leaving by the right button ends with a locked cursor, so a cursor still at None here
        // shows that the touch route leaves it alone.
        Cursor.LockState = CursorLockMode.None;
        Press(prompts.LeaveButton);
        Assert.False(locker.IsLockerActive);
        Assert.False(prompts.Prompt.ActiveSelf);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        level.Host.Step();
        Assert.False(prompts.LeaveButton.ActiveSelf);
    }
}
