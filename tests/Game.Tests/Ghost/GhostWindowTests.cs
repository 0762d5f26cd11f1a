using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Ghost;

/// <summary>
/// The ghost and its scares in a real window, each run in a child process: the chosen ghost standing in
/// the corridor under the torch, the five ghosts side by side, and each ghost's jump scare at its peak.
/// Screenshots go to the folder named by HANTU_SHOTS (the docs use them).
/// </summary>
public class GhostWindowTests
{
    [WindowFact]
    public void The_ghost_stands_in_the_corridor_under_the_torch_and_the_five_ghosts_read_apart()
    {
        var r = WindowChild.RunPassing("ghost-corridor");
        Assert.True(r.Flag("ghostShown"));
        Assert.Equal("5", r["lineup"]);
        WindowChild.AssertPictures("ghost-corridor.png", "ghost-lineup.png");
    }

    [WindowFact]
    public void Each_ghosts_jump_scare_fills_the_view_at_its_peak()
    {
        var r = WindowChild.RunPassing("ghost-jumpscares");
        Assert.Equal(string.Join(",", Enumerable.Repeat("True", GhostList.Count)), r["peaks"]);
        Assert.Equal((99 - GhostList.Count).ToString(), r["lives"]);
        WindowChild.AssertPictures(Enumerable.Range(0, GhostList.Count).Select(i => $"jumpscare-{i}.png"));
    }

    [WindowFact]
    public void The_scare_face_fills_the_view_with_the_player_pressed_against_a_wardrobe()
    {
        var r = WindowChild.RunPassing("jumpscare-wardrobe");
        Assert.True(r.Flag("pressed"), "the player did not reach the wardrobe: " + r["gap"]);
        var before = LoadPicture(WindowScripts.Shot("jumpscare-wardrobe-before.png"));
        var peak = LoadPicture(WindowScripts.Shot("jumpscare-wardrobe.png"));
        // Over the middle of the view the face replaced the wardrobe's front: most pixels changed.
        float changed = ChangedShare(before, peak);
        Assert.True(changed > 0.6f, $"only {changed:P0} of the middle of the view shows the face");
    }

    static unsafe (int W, int H, Raylib_cs.Color[] Px) LoadPicture(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        Assert.True(image.Width > 0, "cannot read " + path);
        var colors = Raylib_cs.Raylib.LoadImageColors(image);
        var px = new Raylib_cs.Color[image.Width * image.Height];
        for (int i = 0; i < px.Length; i++) px[i] = colors[i];
        var result = (image.Width, image.Height, px);
        Raylib_cs.Raylib.UnloadImageColors(colors);
        Raylib_cs.Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>The share of pixels in the middle third of the view that differ clearly between two pictures.</summary>
    static float ChangedShare((int W, int H, Raylib_cs.Color[] Px) a, (int W, int H, Raylib_cs.Color[] Px) b)
    {
        int changed = 0, all = 0;
        for (int y = a.H / 3; y < a.H * 2 / 3; y++)
            for (int x = a.W / 3; x < a.W * 2 / 3; x++)
            {
                var p = a.Px[y * a.W + x];
                var q = b.Px[y * b.W + x];
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) changed++;
                all++;
            }
        return (float)changed / all;
    }

    static void Prepare()
    {
        Services.Adverts = new FakeAdverts();
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;
    }

    /// <summary>Stands the player in the corridor looking down it, with the view held still.</summary>
    static void StandInCorridor(float z)
    {
        var player = SceneObject.FindWithTag("Player")!;
        var camera = PlayerRig.CameraOf(player)!;
        camera.SceneObject.GetComponent<CameraLook>()!.Enabled = false;
        camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
        player.Transform.Position = new Vector3(0f, PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth, z);
        camera.Rotation = Mathx.Euler(-4f, 0f, 0f);
    }

    static v_AIMusuh Ghost => SceneObject.FindFirst<v_AIMusuh>(true)!;

    // Where the five stand for the line-up picture, the small one in front.
    static readonly Vector3[] Lineup =
    [
        new(-1.05f, 0f, -3.9f), new(-0.45f, 0f, -3.8f), new(0.35f, 0f, -4.1f), new(1.1f, 0f, -4.4f), new(-0.05f, 0f, -3.2f),
    ];

    internal static int CorridorScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Prepare();
        v_AIMusuh.IDHantu = 1;
        int lineup = 0;
        var run = new ScriptedWindowRun(host)
            .At(60, _ =>
            {
                StandInCorridor(-7f);
                Ghost.TargetPos = null;
                Ghost.v_SetLamaMusuh(new Vector2(100f, 100f));
                Ghost.Transform.Position = new Vector3(0f, 0f, -4.2f);
                Ghost.SceneObject.SetActive(true);
            })
            .At(139, _ => facts["ghostShown"] = Ghost.SceneObject.ActiveSelf.ToString())
            .At(150, _ =>
            {
                Ghost.SceneObject.SetActive(false);
                // Tipped down a little so the small one stands clear of the controls hint.
                PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!.Rotation = Mathx.Euler(6f, 0f, 0f);
                for (int i = 0; i < GhostList.Count; i++)
                {
                    var figure = GhostLooks.Build(i, null!, "Barisan_" + i);
                    figure.Transform.Position = Lineup[i];
                    figure.Transform.Rotation = Mathx.Euler(0f, 180f, 0f);
                    lineup++;
                }
            })
            .Shot(140, WindowScripts.Shot("ghost-corridor.png"))
            .Shot(170, WindowScripts.Shot("ghost-lineup.png"));
        int exit = run.Run(GameLevel.SceneName, 172);
        facts["lineup"] = lineup.ToString();
        return exit;
    }

    /// <summary>
    /// The player walks into the bedroom wardrobe and stays pressed against it; the scare comes there.
    /// Both pictures are taken without the flash and the shake, so that they differ only by the face.
    /// </summary>
    internal static int WardrobeScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Prepare();
        var player = () => SceneObject.FindWithTag("Player")!;
        var wardrobe = () => SceneObject.Find("Lemari_KamarBelakang")!;
        void Plain()
        {
            ScreenEffects.Clear();
            var rim = SceneObject.Find("BingkaiMerah");
            if (rim != null) rim.SetActive(false);
        }
        var run = new ScriptedWindowRun(host)
            .At(60, _ =>
            {
                // The look stays on (the view follows the body), only turned to face the wardrobe.
                var camera = PlayerRig.CameraOf(player())!;
                camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
                var w = wardrobe().Transform.Position;
                player().Transform.Position = new Vector3(w.X, PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth, w.Z - 1.4f);
                player().Transform.Rotation = Quaternion.Identity;
                camera.Root.Rotation = Quaternion.Identity;
                v_SystemPlayer.instance!.DataDarah = 99;
            })
            .At(64, input => input.Hold(Key.W))
            .At(150, input =>
            {
                input.Release(Key.W);
                // The wardrobe's doors are half its depth before its middle; pressed means the capsule touches them.
                float gap = wardrobe().Transform.Position.Z - LockerKit.Size(LockerStyle.Wardrobe).Z * 0.5f - player().Transform.Position.Z;
                facts["gap"] = gap.ToString("0.00");
                facts["pressed"] = (gap < PlayerRig.CapsuleRadius + 0.1f).ToString();
            })
            .At(160, _ => Plain())
            .Shot(160, WindowScripts.Shot("jumpscare-wardrobe-before.png"))
            .At(170, _ => v_SystemJumpScare.Instance!.v_PanggilJumpScare(1))
            .At(179, _ => Plain())
            .Shot(179, WindowScripts.Shot("jumpscare-wardrobe.png"));
        return run.Run(GameLevel.SceneName, 182);
    }

    internal static int JumpScareScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Prepare();
        var run = new ScriptedWindowRun(host).At(60, _ =>
        {
            StandInCorridor(-7f);
            // Enough lives for every ghost's scare without the lose screen covering the last one.
            v_SystemPlayer.instance!.DataDarah = 99;
        });
        var peaks = new List<bool>();
        for (int i = 0; i < GhostList.Count; i++)
        {
            int ghost = i, start = 80 + i * 110;
            run.At(start, _ => v_SystemJumpScare.Instance!.v_PanggilJumpScare(ghost))
               .At(start + 9, _ => peaks.Add(v_SystemJumpScare.JumpScareActive && ScreenEffects.State.ColorFlash.A > 0f
                    && MathF.Abs(v_SystemJumpScare.Instance!.RootJumpScare!.LocalPosition.Y - v_SystemJumpScare.TinggiAkhir) < 0.01f))
               .Shot(start + 9, WindowScripts.Shot($"jumpscare-{ghost}.png"));
        }
        int exit = run.Run(GameLevel.SceneName, 80 + GhostList.Count * 110);
        facts["peaks"] = string.Join(",", peaks);
        facts["lives"] = v_SystemPlayer.instance!.DataDarah.ToString();
        return exit;
    }
}
