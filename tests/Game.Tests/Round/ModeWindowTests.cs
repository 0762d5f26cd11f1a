/*
 * Pairs each window test with a script that plays one mode on a timetable of frame numbers. The
 * test runs a child by name, and the script's findings come back as text in a dictionary, so keys
 * and number formats must agree on both sides. Each script calls Start first, since the level
 * reads those static settings as it loads, then queues its actions, pictures and readings on a
 * ScriptedWindowRun. What depends on the end of the round is read after Run returns, and the test
 * then checks the facts and the pictures.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Round;

/// <summary>
/// The four modes in a real window (child processes, under a display): each mode's banner over the
/// corridor, a poster being held with the timer filling, a sleeper getting up and running off, and a doll
/// thrown into the fireplace. Screenshots go to the folder named by HANTU_SHOTS (the docs use them).
/// </summary>
public class ModeWindowTests
{
    [WindowFact]
    public void Each_modes_banner_pops_over_the_corridor_with_its_task()
    {
        var r = WindowChild.RunPassing("mode-banners");
        foreach (ModeGame mode in Enum.GetValues<ModeGame>())
        {
            // Keys end in the mode's number, so the script must have written banner0 to banner3
            // and scale0 to scale3.
            Assert.Equal(Localization.Get(RoundModes.Terms[mode].banner), r["banner" + (int)mode]);
            Assert.Equal(1f, r.Number("scale" + (int)mode), 2);
            WindowChild.AssertPictures($"mode-banner-{(int)mode}.png");
        }
    }

    [WindowFact]
    public void A_poster_held_fills_the_timer_and_is_torn_down()
    {
        var r = WindowChild.RunPassing("mode-poster");
        // The fill is read 42 frames into the hold, when the timer must be well under way but not
        // yet full.
        Assert.InRange(r.Number("fill"), 0.4f, 0.8f);
        Assert.True(r.Flag("torn"));
        Assert.Equal("1", r["items"]);
        WindowChild.AssertPictures("mode-poster-hold.png");
    }

    [WindowFact]
    public void A_woken_sleeper_gets_up_and_runs_off()
    {
        var r = WindowChild.RunPassing("mode-sleeper");
        // These are animator state names, read once while the figure rises and once 80 frames
        // later.
        Assert.Equal("Berdiri", r["rising"]);
        Assert.Equal("Lari", r["running"]);
        Assert.Equal("1", r["items"]);
        WindowChild.AssertPictures("mode-sleeper.png", "mode-sleeper-rise.png", "mode-sleeper-run.png");
    }

    [WindowFact]
    public void A_doll_thrown_into_the_fireplace_burns()
    {
        var r = WindowChild.RunPassing("mode-burn");
        Assert.Equal("1", r["items"]);
        Assert.False(r.Flag("carrying"));
        WindowChild.AssertPictures("mode-burn.png");
    }

    /// <summary>An unshuffled round in a mode, with the advert out of the way and the ghost kept away.</summary>
    static void Start(ModeGame mode)
    {
        Services.Adverts = new FakeAdverts();
        // Integer bounds are exclusive, so hi - 1 is the highest draw and makes each shuffle swap
        // a place with itself. The places keep their order, which is why the scripts can rely on
        // Poster_11 and Orang_11 being in play.
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => hi - 1, FloatRule = (lo, hi) => hi };
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = mode;
    }

    static Transform Camera() => PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;

    /// <summary>Holds the view still at an eye point looking at a target.</summary>
    static void Look(Vector3 eye, Vector3 target)
    {
        var camera = Camera();
        // Both components turn the camera by themselves and would undo the rotation set below. The
        // position goes to the camera's root, the rotation to the camera itself.
        camera.SceneObject.GetComponent<CameraLook>()!.Enabled = false;
        camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
        camera.Root.Position = eye;
        camera.Rotation = Mathx.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY);
    }

    /// <summary>
    /// Both bounds of the comeback wait become 100000 s, far longer than a script lasts. It needs
    /// the player's instance, so it can only be called once the level has loaded.
    /// </summary>
    static void KeepGhostAway() => v_SystemPlayer.instance!.v_setMusuhSpawn(new Vector2(100000f, 100000f));

    internal static int BannersScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Start(ModeGame.Biasa);
        // Each mode gets 110 frames. Mode 1, for example, starts at frame 110, is pictured at 210,
        // read at 211 and left at 219.
        const int each = 110, shot = 100;
        var run = new ScriptedWindowRun(host);
        foreach (ModeGame mode in Enum.GetValues<ModeGame>())
        {
            // The start frame comes from the enum's number, so the timetable relies on the modes
            // being numbered 0 to 3 without gaps.
            int m = (int)mode, from = m * each;
            run.Shot(from + shot, WindowScripts.Shot($"mode-banner-{m}.png"));
            run.At(from + shot + 1, _ =>
            {
                var banner = SceneObject.FindFirst<v_SetGameMode>()!;
                facts["banner" + m] = banner.TeksNotif!.Value;
                // The invariant culture keeps the decimal point the same whatever the machine's
                // regional settings are.
                facts["scale" + m] = banner.BarNotif!.Transform.LocalScale.X.ToString(System.Globalization.CultureInfo.InvariantCulture);
            });
            // The next mode is set before the scene switch because the new level reads it while
            // loading. The last mode has nothing to switch to.
            if (m < 3) run.At(from + each - 1, _ =>
            {
                v_SystemGame.GameMode = (ModeGame)(m + 1);
                World.Current.SwitchScene(GameLevel.SceneName);
            });
        }
        return run.Run(GameLevel.SceneName, 4 * each);
    }

    /// <summary>
    /// The hold runs from frame 290 to 380, with the picture at 331 and the fill read at 332.
    /// Entries go by frame number, so the order in which they are queued does not matter.
    /// </summary>
    internal static int PosterScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Start(ModeGame.BakarPoster);
        SceneObject? poster = null;
        var run = new ScriptedWindowRun(host)
            .At(280, _ =>
            {
                KeepGhostAway();
                poster = SceneObject.Find("Poster_11")!.Transform.Find("Poster")!.SceneObject;
                var front = poster.Transform.Forward;
                // The eye stands 2.2 in front of the poster, measured on the horizontal only, and
                // slightly aside and above, so the poster is seen at a slant.
                Look(poster.Transform.Position + new Vector3(front.X, 0, front.Z) * 2.2f + new Vector3(0.5f, 0.15f, 0), poster.Transform.Position);
            })
            .At(290, i => i.HoldMouse(0))
            .At(332, _ => facts["fill"] = SceneObject.FindFirst<v_SystemHold>()!.GambarWaktuTiming!.FillAmount.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .At(380, i => i.ReleaseMouse(0))
            .Shot(331, WindowScripts.Shot("mode-poster-hold.png"));
        int exit = run.Run(GameLevel.SceneName, 390);
        // A destroyed object compares equal to null, so the reference kept since frame 280 tells
        // whether the poster is gone.
        facts["torn"] = (poster == null).ToString();
        facts["items"] = v_SystemGame.instance!.DataLabubu.ToString();
        return exit;
    }

    internal static int SleeperScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Start(ModeGame.BanguninOrang);
        v_ItemInteractable? sleeper = null;
        var eye = Vector3.Zero;
        // The view follows the figure as it gets up and runs, so the torch lights it.
        void Follow() => Look(eye, sleeper!.Transform.Position + Vector3.UnitY * 1.0f);
        // The button goes down at frame 280 and is released 75 frames later, at 355. The later
        // readings and pictures are counted from that release, so a change to the hold moves them
        // along.
        const int woken = 280 + 75;
        var run = new ScriptedWindowRun(host)
            .At(270, _ =>
            {
                KeepGhostAway();
                sleeper = SceneObject.Find("Orang_11")!.GetComponentInChildren<v_ItemInteractable>()!;
                var place = sleeper.Transform.Parent!;
                var middle = place.Position - place.Forward * 0.9f;
                // The 0.9 taken off for the middle is added back here, so the eye ends up 2.1 to
                // the left of the place's own origin and 1.65 above it, while looking at the
                // middle of the body.
                eye = middle - place.Right * 2.1f + place.Forward * 0.9f + Vector3.UnitY * 1.65f;
                Look(eye, middle + Vector3.UnitY * 0.2f);
            })
            .At(280, i => i.HoldMouse(0))
            .At(woken, i => i.ReleaseMouse(0))
            .Each(woken + 20, woken + 125, _ => { if (sleeper != null) Follow(); })
            .At(woken + 41, _ => facts["rising"] = sleeper!.GetComponent<Animator>()!.CurrentStateName ?? "")
            .At(woken + 121, _ => facts["running"] = sleeper!.GetComponent<Animator>()!.CurrentStateName ?? "")
            .Shot(278, WindowScripts.Shot("mode-sleeper.png"))
            .Shot(woken + 40, WindowScripts.Shot("mode-sleeper-rise.png"))
            .Shot(woken + 120, WindowScripts.Shot("mode-sleeper-run.png"));
        int exit = run.Run(GameLevel.SceneName, woken + 125);
        facts["items"] = v_SystemGame.instance!.DataLabubu.ToString();
        return exit;
    }

    internal static int BurnScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        // The doll is put into the hand through the player's state, without playing a pick-up. The
        // body is moved as well as the camera, because with the mouse look off neither follows the
        // other.
        Start(ModeGame.BakarItem);
        var run = new ScriptedWindowRun(host)
            .At(280, _ =>
            {
                KeepGhostAway();
                var state = v_SystemPlayer.instance!;
                state.Transform.Position = new Vector3(-9.6f, 0.95f, -6.1f);
                state.NamaItemYangDiBawa = v_ItemBullet.NamaAnomali;
                state.v_BawaSenjata(true);
                Look(new Vector3(-9.6f, 1.7f, -6.1f), new Vector3(-11.6f, 0.5f, -6.5f));
            })
            .At(310, i => i.Tap(Key.E))
            .Shot(309, WindowScripts.Shot("mode-burn-aim.png"))
            .Shot(332, WindowScripts.Shot("mode-burn.png"));
        int exit = run.Run(GameLevel.SceneName, 350);
        facts["items"] = v_SystemGame.instance!.DataLabubu.ToString();
        facts["carrying"] = v_SystemPlayer.instance!.IsBawaSenjata.ToString();
        return exit;
    }
}
