using Engine;
using Game.Tests.Player;

namespace Game.Tests.Menus;

/// <summary>
/// The ghost and settings screens in a real window, clicked as a player: both ghost pages, a ghost chosen,
/// the joystick chosen and the level it leads to; and the level's HUD at both interface scales on a
/// screen wider than the layouts' shape, where the scale shows. Screenshots go to HANTU_SHOTS.
/// </summary>
public class GhostSettingsWindowTests
{
    [WindowFact]
    public void Both_ghost_pages_a_chosen_ghost_the_settings_and_the_joystick_level_are_shown()
    {
        var r = WindowChild.RunPassing("menu-ghosts-settings");
        Assert.Equal("4", r["ghost"]);
        Assert.Equal("0", r["kontrol"]);
        Assert.Equal("True", r["joystick"]);
        WindowChild.AssertPictures("menu-ghosts-0.png", "menu-ghosts-1.png", "menu-settings.png", "level-joystick.png");
    }

    [WindowFact]
    public void The_hud_is_shown_at_interface_scale_0_and_1()
    {
        WindowChild.RunPassing("hud-scale");
        WindowChild.AssertPictures("hud-scale-0.png", "hud-scale-1.png");
    }

    internal static int GhostsAndSettingsScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Engine.Services.Adverts = new FakeAdverts();
        var run = new ScriptedWindowRun(host);
        Click(run, 80, "TombolHantu");
        run.Shot(150, WindowScripts.Shot("menu-ghosts-0.png"));
        Click(run, 160, "TombolTab1");
        run.At(200, i => Press(i, SceneObject.FindAll<v_btn_Alomali>().Single(b => b.id == 4).SceneObject));
        run.At(201, i => i.ReleaseMouse(0));
        run.Shot(240, WindowScripts.Shot("menu-ghosts-1.png"));
        Click(run, 250, "TombolKembali");
        Click(run, 320, "TombolPengaturan");
        Click(run, 390, "TombolKontrol0");
        run.Shot(420, WindowScripts.Shot("menu-settings.png"));
        run.At(430, _ => SceneManager.Load(GameLevel.SceneName));
        run.Shot(560, WindowScripts.Shot("level-joystick.png"));
        int exit = run.Run(GameLauncher.FirstScene, 570);
        facts["ghost"] = v_AIMusuh.IDHantu.ToString();
        facts["kontrol"] = SaveStore.TryLoadInt("Kontrol", out int k) ? k.ToString() : "none";
        var stick = SceneObject.FindFirst<Joystick>(true);
        facts["joystick"] = (stick != null && stick.SceneObject.ActiveInHierarchy).ToString();
        return exit;
    }

    internal static int HudScaleScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Engine.Services.Adverts = new FakeAdverts();
        v_SetCanvasScaler.ValueScaler = 0f;
        var run = new ScriptedWindowRun(host);
        run.Shot(120, WindowScripts.Shot("hud-scale-0.png"));
        run.At(125, _ =>
        {
            v_SetCanvasScaler.ValueScaler = 1f;
            foreach (var s in SceneObject.FindAll<v_SetCanvasScaler>(true)) s.v_Set();
        });
        run.Shot(140, WindowScripts.Shot("hud-scale-1.png"));
        // Wider than the layouts' 16:9, so fitting the width and fitting the height differ.
        return run.Run(GameLevel.SceneName, 150, 1260, 480);
    }

    static void Press(ScriptedInput i, SceneObject target)
    {
        i.MousePosition = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        i.HoldMouse(0);
    }

    static void Click(ScriptedWindowRun run, int at, string button)
    {
        run.At(at, i =>
        {
            var target = SceneObject.Find(button);
            if (target != null) Press(i, target);
        });
        run.At(at + 1, i => i.ReleaseMouse(0));
    }
}
