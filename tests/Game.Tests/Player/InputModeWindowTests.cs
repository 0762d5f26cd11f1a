using Engine;

namespace Game.Tests.Player;

/// <summary>
/// F2 in a real window, both ways: the screen after a switch during play shows the same controls as a
/// start in that mode (the level is reloaded in the new mode to see the start). Pictures go to HANTU_SHOTS.
/// </summary>
public class InputModeWindowTests
{
    [WindowFact]
    public void F2_both_ways_shows_the_controls_of_a_start_in_that_mode()
    {
        var r = WindowChild.RunPassing("f2-switch");
        Assert.Equal(r["start-touch"], r["switched-touch"]);
        Assert.Equal(r["start-keyboard"], r["switched-keyboard"]);
        Assert.NotEqual(r["start-touch"], r["start-keyboard"]);
        Assert.Contains("ZoomButton", r["switched-touch"]);
        WindowChild.AssertPictures("f2-touch.png", "f2-keyboard.png");
    }

    internal static int SwitchScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Services.Adverts = new FakeAdverts();
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        // One line per fact: the screen's description with its line ends folded.
        void Note(string key) => facts[key] = ControlsScreen.Describe().Replace('\n', '|');
        var run = new ScriptedWindowRun(host)
            .At(40, _ => Note("start-keyboard"))
            .At(41, input => input.Tap(Key.F2))
            .At(45, _ => Note("switched-touch"))
            .Shot(45, WindowScripts.Shot("f2-touch.png"))
            .At(46, _ => SceneManager.ReloadActive())
            .At(90, _ => Note("start-touch"))
            .At(91, input => input.Tap(Key.F2))
            .At(95, _ => Note("switched-keyboard"))
            .Shot(95, WindowScripts.Shot("f2-keyboard.png"));
        return run.Run(GameLevel.SceneName, 97);
    }
}
