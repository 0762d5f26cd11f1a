/*
 * Presses F2 in the headless house level and checks that the control mode, the visible controls
 * and the saved choice change together. The second test compares a switch during play with a level
 * loaded in that mode, using the text description of the controls on screen.
 */
using Engine;
using Game.Tests.Round;

namespace Game.Tests.Player;

public class InputModeHotkeyTests
{
    [Fact]
    public void F2_switches_to_touch_and_back_and_the_choice_is_kept_for_the_next_start()
    {
        using var level = new HouseLevel();
        // The stick is hidden in keyboard mode, so the search has to include inactive objects.
        var stick = SceneObject.FindFirst<Joystick>(includeInactive: true)!;
        Assert.False(stick.SceneObject.ActiveInHierarchy);

        level.Host.Input.Tap(Key.F2);
        level.Host.Step(2);
        Assert.Equal(InputMode.MobileTouch, InputSelector.SettedInput);
        Assert.True(stick.SceneObject.ActiveInHierarchy);
        Assert.True(Input.MouseActsAsTouch);
        Assert.Equal(0, SaveStore.LoadInt("Kontrol"));

        // The mode in memory is overwritten first, so touch can only come back from the store,
        // where 0 stands for touch and 1 for keyboard.
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        InputModeHotkey.LoadSaved();
        Assert.Equal(InputMode.MobileTouch, InputSelector.SettedInput);

        level.Host.Input.Tap(Key.F2);
        level.Host.Step(2);
        Assert.Equal(InputMode.MouseAndKeyboard, InputSelector.SettedInput);
        Assert.False(stick.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, SaveStore.LoadInt("Kontrol"));
    }

    [Theory]
    [InlineData(InputMode.MouseAndKeyboard, InputMode.MobileTouch)]
    [InlineData(InputMode.MobileTouch, InputMode.MouseAndKeyboard)]
    public void F2_during_play_gives_the_same_screen_as_a_start_in_that_mode(InputMode from, InputMode to)
    {
        string started;
        // This level is disposed before the second is built; only the description string is
        // carried over.
        using (var fresh = new HouseLevel())
        {
            InputSelector.SettedInput = to;
            SceneManager.ReloadActive();
            fresh.Host.Step(3);
            started = ControlsScreen.Describe();
        }
        using var level = new HouseLevel();
        // The mode is set before the reload, so the scene starts up in it.
        InputSelector.SettedInput = from;
        SceneManager.ReloadActive();
        level.Host.Step(3);
        level.Host.Input.Tap(Key.F2);
        level.Host.Step(3);
        Assert.Equal(to, InputSelector.SettedInput);
        Assert.Equal(started, ControlsScreen.Describe());
    }
}
