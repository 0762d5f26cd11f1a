using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// The house level in a real window, played by script: from the start, walk through the house to an
/// item and take it by clicking, once with keyboard and mouse and once in touch mode with the mouse as
/// the finger. The ghost is kept out of the way so the walk is not cut short by a scare.
/// </summary>
public class HouseWalkWindowTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    readonly string shots = Environment.GetEnvironmentVariable("HANTU_SHOTS") ?? Path.Combine(Path.GetTempPath(), "hantu-player-shots");
    bool aimedShot, takenShot;
    int afterTaken;

    public HouseWalkWindowTests()
    {
        Directory.CreateDirectory(shots);
        Services.Adverts = new FakeAdverts();
        // An unshuffled round, as in the round's own window run.
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => hi - 1, FloatRule = (lo, hi) => hi };
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;
    }

    public void Dispose() => host.Dispose();

    [WindowFact]
    public void KeyboardAndMouseWalkToTheArmchairAndClickTheItem() => WalkAndTake(touch: false, "player-house-keyboard");

    [WindowFact]
    public void TouchModeWalksWithTheStickTurnsBySwipingAndTapsTheItem() => WalkAndTake(touch: true, "player-house-touch");

    void WalkAndTake(bool touch, string prefix)
    {
        InputSelector.SettedInput = touch ? InputMode.MobileTouch : InputMode.MouseAndKeyboard;
        // Down the corridor, through the living room's door, up to the armchair.
        var pilot = new HouseAutopilot(host.Input, touch)
            .Via(new Vector2(0f, -5f), new Vector2(-2.3f, -5f), new Vector2(-3.6f, -6.4f), new Vector2(-4f, -6.9f));
        bool arrived = false;
        var run = new ScriptedWindowRun(host)
            .At(39, _ =>
            {
                var ghost = SceneObject.FindFirst<v_AIMusuh>(true);
                if (ghost != null) ghost.SceneObject.SetActive(false);
                // Set out by the round's start; the armchair in the living room, west of the start.
                pilot.Item = SceneObject.Find("Item_04");
            })
            .Each(40, 1400, _ =>
            {
                pilot.Step();
                arrived |= pilot.Arrived;
            })
            .Shot(200, Path.Combine(shots, $"{prefix}-walk.png"));
        // Shots near the item are taken when the pilot gets there (frame numbers differ per mode).
        run.Each(40, 1400, _ =>
        {
            if (pilot.OnTarget && !aimedShot) { aimedShot = true; ShotNow($"{prefix}-aim.png"); }
            if (pilot.Done && !takenShot && ++afterTaken > 30) { takenShot = true; ShotNow($"{prefix}-taken.png"); }
            else if (takenShot) App.Quit();
        });
        Assert.Equal(0, run.Run(GameLauncher.FirstScene, 1400, 800, 450));
        Assert.True(arrived, "the player reached the armchair");
        Assert.True(pilot.Done && pilot.Taps >= 1, "the item was taken by a click or tap");
        Assert.Equal(1, v_SystemGame.instance!.DataLabubu);
        Assert.True(new FileInfo(Path.Combine(shots, $"{prefix}-taken.png")).Length > 1000);
    }

    void ShotNow(string name)
    {
        if (Engine.RaylibBackend.RaylibHost.Current?.Renderer is { } r) r.CapturePath = Path.Combine(shots, name);
    }
}
