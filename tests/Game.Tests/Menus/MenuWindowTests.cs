using Engine;
using Engine.RaylibBackend;
using Game.Tests.Player;

namespace Game.Tests.Menus;

/// <summary>
/// The menu in a real window, clicked through as a player: the title, the map, mode and difficulty
/// panels, play, the loading screen part-way and the house reached from it. Played in a child process;
/// screenshots go to the folder named by HANTU_SHOTS (the docs use them).
/// </summary>
public class MenuWindowTests
{
    static readonly string[] Pictures = ["menu-title.png", "menu-map.png", "menu-mode.png", "menu-difficulty.png", "loading.png", "menu-level.png"];

    [WindowFact]
    public void The_menu_is_clicked_through_to_the_loading_screen_and_the_house()
    {
        var r = WindowChild.RunPassing("menu-flow");
        Assert.Equal(GameLevel.SceneName, r["scene"]);
        Assert.Equal("BakarItem", r["mode"]);
        Assert.Equal("1", r["difficulty"]);
        Assert.Equal("PerumahanBakarSedang", r["board"]);
        Assert.True(r.Number("loadingShown") is > 0f and < 1f, "the loading screen was caught part-way: " + r["loadingShown"]);
        WindowChild.AssertPictures(Pictures);
    }

    internal static int MenuFlowScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        // The app-open advert would cover the menu.
        Engine.Services.Adverts = new FakeAdverts();
        int levelFrame = -1, frame = 0;
        bool loadingShot = false;
        var run = new ScriptedWindowRun(host)
            .Shot(80, WindowScripts.Shot("menu-title.png"));
        Click(run, 90, "TombolMain");
        run.Shot(150, WindowScripts.Shot("menu-map.png"));
        Click(run, 160, "Tombol" + GameLevel.SceneName);
        run.Shot(230, WindowScripts.Shot("menu-mode.png"));
        Click(run, 240, "TombolMode1");
        Click(run, 300, "TombolTingkat1");
        run.Shot(320, WindowScripts.Shot("menu-difficulty.png"));
        Click(run, 330, "TombolMulai");
        run.Each(331, 700, _ =>
        {
            frame++;
            var loader = SceneObject.FindFirst<v_SceneLoader>();
            if (!loadingShot && loader != null && loader.loadingProgress is > 0.2f and < 0.85f && RaylibHost.Current?.Renderer is { } r)
            {
                loadingShot = true;
                facts["loadingShown"] = loader.loadingProgress.ToString(System.Globalization.CultureInfo.InvariantCulture);
                r.CapturePath = WindowScripts.Shot("loading.png");
            }
            if (levelFrame < 0 && SceneManager.ActiveSceneName == GameLevel.SceneName) levelFrame = frame;
            if (levelFrame >= 0 && frame == levelFrame + 90 && RaylibHost.Current?.Renderer is { } lr) lr.CapturePath = WindowScripts.Shot("menu-level.png");
        });
        int exit = run.Run(GameLauncher.FirstScene, 700);
        facts["scene"] = SceneManager.ActiveSceneName;
        facts["mode"] = v_SystemGame.GameMode.ToString();
        facts["difficulty"] = v_SystemTingkatKesulitan.IdKesulitan.ToString();
        facts["board"] = v_Leaderboard.NamaLeaderBoard;
        facts.TryAdd("loadingShown", "-1");
        return exit;
    }

    /// <summary>A click over a button: the press on one frame, the release on the next.</summary>
    static void Click(ScriptedWindowRun run, int at, string button)
    {
        run.At(at, i =>
        {
            var target = SceneObject.Find(button);
            if (target == null) return;
            i.MousePosition = target.GetComponent<RectTransform>()!.ScreenRect.Center;
            i.HoldMouse(0);
        });
        run.At(at + 1, i => i.ReleaseMouse(0));
    }
}
