using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// The house level in a real window, played by script in a child process: from the start, walk through
/// the house to an item and take it by clicking, once with keyboard and mouse and once in touch mode
/// with the mouse as the finger. The ghost is kept out of the way so a scare does not cut the walk short.
/// </summary>
public class HouseWalkWindowTests
{
    [WindowFact]
    public void KeyboardAndMouseWalkToTheArmchairAndClickTheItem() => Check("house-keyboard", "player-house-keyboard");

    [WindowFact]
    public void TouchModeWalksWithTheStickTurnsBySwipingAndTapsTheItem() => Check("house-touch", "player-house-touch");

    static void Check(string script, string prefix)
    {
        var r = WindowChild.RunPassing(script);
        Assert.True(r.Flag("arrived"), "the player reached the armchair");
        Assert.True(r.Flag("taken"), "the item was taken by a click or tap");
        Assert.Equal("1", r["count"]);
        WindowChild.AssertPictures(new[] { "walk", "aim", "taken" }.Select(shot => $"{prefix}-{shot}.png"));
    }

    internal static int WalkAndTakeScript(HeadlessHost host, Dictionary<string, string> facts, bool touch)
    {
        string prefix = touch ? "player-house-touch" : "player-house-keyboard";
        Services.Adverts = new FakeAdverts();
        // An unshuffled round, as in the round's own window run: the armchair holds an item.
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => hi - 1, FloatRule = (lo, hi) => hi };
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;
        InputSelector.SettedInput = touch ? InputMode.MobileTouch : InputMode.MouseAndKeyboard;

        // Down the corridor, through the living room's door, up to the armchair.
        var pilot = new HouseAutopilot(host.Input, touch)
            .Via(new Vector2(0f, -5f), new Vector2(-2.3f, -5f), new Vector2(-3.6f, -6.4f), new Vector2(-4f, -6.9f));
        bool arrived = false, aimedShot = false, takenShot = false;
        int afterTaken = 0;
        var run = new ScriptedWindowRun(host)
            .At(39, _ =>
            {
                var ghost = SceneObject.FindFirst<v_AIMusuh>(true);
                if (ghost != null) ghost.SceneObject.SetActive(false);
                pilot.Item = SceneObject.Find("Item_04");
            })
            .Each(40, 1400, _ =>
            {
                pilot.Step();
                arrived |= pilot.Arrived;
                // The pictures near the item come when the pilot gets there, which differs per mode.
                if (pilot.OnTarget && !aimedShot) { aimedShot = true; ShotNow($"{prefix}-aim.png"); }
                if (pilot.Done && !takenShot && ++afterTaken > 30) { takenShot = true; ShotNow($"{prefix}-taken.png"); }
                else if (takenShot) App.Quit();
            })
            // Half-way down the corridor: the keyboard walk (6 m/s) gets there well before the stick does.
            .Shot(touch ? 200 : 80, WindowScripts.Shot($"{prefix}-walk.png"));
        int exit = run.Run(GameLevel.SceneName, 1400, 800, 450);
        facts["arrived"] = arrived.ToString();
        facts["taken"] = (pilot.Done && pilot.Taps >= 1).ToString();
        facts["count"] = (v_SystemGame.instance == null ? -1 : v_SystemGame.instance.DataLabubu).ToString();
        return exit;
    }

    static void ShotNow(string name)
    {
        if (Engine.RaylibBackend.RaylibHost.Current?.Renderer is { } r) r.CapturePath = WindowScripts.Shot(name);
    }
}
