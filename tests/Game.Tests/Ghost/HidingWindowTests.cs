using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Ghost;

/// <summary>
/// Hiding and the figure in a real window, each run in a child process: a wardrobe aimed at and entered
/// with F, the view out through the doors' gap while the ghost batters them (health bar and prompt), and
/// the pale figure appearing in front of a player who stares out of the kitchen window into the night.
/// Screenshots go to the folder named by HANTU_SHOTS (the docs use them).
/// </summary>
public class HidingWindowTests
{
    [WindowTheory]
    [InlineData("locker-inside", "locker-")]
    [InlineData("locker-touch", "locker-touch-")]   // the hide, leave and hold-the-door buttons, clear of the jump button
    public void From_inside_a_wardrobe_the_ghost_is_seen_through_the_gap_while_the_door_holds(string script, string shots)
    {
        var r = WindowChild.Run(script);
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.True(r.Flag("aimed"), "the hint did not show");
        Assert.True(r.Flag("hiding"));
        Assert.True(r.Flag("attacked"));
        Assert.True(r.Number("health") < LockerKit.Health);
        foreach (var f in new[] { shots + "aim.png", shots + "inside.png" })
            Assert.True(new FileInfo(WindowScripts.Shot(f)).Length > 1000, f);
    }

    [WindowFact]
    public void Staring_out_of_the_kitchen_window_brings_the_figure_in_front_of_the_player()
    {
        var r = WindowChild.Run("figure-window");
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.True(r.Flag("shown"));
        Assert.True(r.Number("x") > 12.2f, "the figure stands out in the garden, beyond the wall: " + r["x"]);
        foreach (var f in new[] { "figure-window.png", "figure-front.png" })
            Assert.True(new FileInfo(WindowScripts.Shot(f)).Length > 1000, f);
    }

    internal static void Prepare()
    {
        Services.Adverts = new FakeAdverts();
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
    }

    static SceneObject Player => SceneObject.FindWithTag("Player")!;

    /// <summary>Stands the player at a spot facing a yaw, the view level and held still.</summary>
    internal static void Stand(Vector3 feet, float yaw)
    {
        var camera = PlayerRig.CameraOf(Player)!;
        camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
        Player.Transform.Position = feet + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);
        var facing = Mathx.Euler(0f, yaw, 0f);
        Player.Transform.Rotation = facing;
        camera.Root.Rotation = facing;
        camera.LocalRotation = Quaternion.Identity;
        camera.SceneObject.GetComponent<CameraLook>()!.rot = Vector2.Zero;
    }

    internal static int LockerScript(HeadlessHost host, Dictionary<string, string> facts) => LockerScript(host, facts, touch: false);

    internal static int LockerTouchScript(HeadlessHost host, Dictionary<string, string> facts) => LockerScript(host, facts, touch: true);

    static int LockerScript(HeadlessHost host, Dictionary<string, string> facts, bool touch)
    {
        Prepare();
        if (touch) InputSelector.SettedInput = InputMode.MobileTouch;
        var prompts = () => SceneObject.FindFirst<LockerPrompts>()!;
        string shot = touch ? "locker-touch-" : "locker-";
        v_AIMusuh.IDHantu = 1;
        // Everything waits for the mode's banner to have gone (about five seconds).
        var locker = () => SceneObject.Find("Lemari_RuangTamu")!.GetComponent<v_SystemLocker>()!;
        var ghost = () => SceneObject.FindFirst<v_AIMusuh>(true)!;
        var run = new ScriptedWindowRun(host)
            .At(320, _ =>
            {
                var exit = locker().Transform.Find("TitikKeluar")!.Position;
                Stand(exit + locker().Transform.Forward * 0.9f, locker().Transform.EulerAngles.Y + 180f);
                v_SystemPlayer.instance!.DataDarah = 99;
            })
            .At(340, _ => facts["aimed"] = (touch ? prompts().HideButton! : prompts().AimHint!).ActiveSelf.ToString())
            .Shot(340, WindowScripts.Shot(shot + "aim.png"))
            .At(342, input =>
            {
                if (touch) prompts().Hide();
                else input.Tap(Key.F);
            })
            .At(350, _ =>
            {
                // The ghost comes to the door and stays there battering it.
                var g = ghost();
                g.v_SetLamaMusuh(new Vector2(100f, 100f));
                g.Transform.Position = locker().TargetLock!.Position + locker().Transform.Forward * 1.5f;
                g.SceneObject.SetActive(true);
            })
            .At(430, _ =>
            {
                facts["hiding"] = locker().IsLockerActive.ToString();
                facts["attacked"] = locker().IsLockerDiserang.ToString();
                facts["health"] = locker().DarahLocker.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The picture between two blows: the red flash of each would hide the gap.
                ScreenEffects.Clear();
            })
            .Shot(430, WindowScripts.Shot(shot + "inside.png"));
        return run.Run(GameLevel.SceneName, 432);
    }

    internal static int FigureScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Prepare();
        var spawner = () => SceneObject.FindFirst<v_SystemSpawnDepanPlayer>()!;
        var figure = () => spawner().objectToSpawn!;
        var run = new ScriptedWindowRun(host)
            .At(320, _ =>
            {
                // At the kitchen counter, looking out of the window over it.
                Stand(new Vector3(10.6f, 0f, HouseWindows.EastZ), 90f);
                spawner().noHitDuration = 1.2f;
            })
            .Shot(360, WindowScripts.Shot("figure-window.png"))
            .At(425, _ =>
            {
                facts["shown"] = figure().ActiveSelf.ToString();
                facts["x"] = figure().Transform.Position.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
                ScreenEffects.Clear();
            })
            .Shot(425, WindowScripts.Shot("figure-front.png"));
        return run.Run(GameLevel.SceneName, 427);
    }
}
