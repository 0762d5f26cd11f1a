using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Round;

/// <summary>
/// The house level in a real window: the first look down the corridor, then an item on the living-room
/// table aimed at and taken. Played in a child process; screenshots go to the folder named by HANTU_SHOTS
/// (the docs use them).
/// </summary>
public class RoundWindowTests
{
    [WindowFact]
    public void An_item_is_aimed_at_and_taken_with_its_sound_the_count_and_the_clock()
    {
        var r = WindowChild.RunPassing("round-take-item");
        Assert.True(r.Flag("taken"), "the item was taken");
        Assert.Equal("1", r["items"]);
        Assert.True(r.Flag("chime"), "the pick-up chime played");
        Assert.Equal("1/10", r["count"]);
        Assert.Equal("00:03", r["clock"]);
        WindowChild.AssertPictures("round-house.png", "round-aim.png", "round-taken.png");
    }

    internal static int TakeItemScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        // The app-open advert would cover the first seconds.
        Services.Adverts = new FakeAdverts();
        // An unshuffled round: the first thirteen places hold the items, the table's among them.
        Rand.Source = new ScriptedRandom { IntRule = (lo, hi) => hi - 1, FloatRule = (lo, hi) => hi };
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;

        SceneObject? table = null;
        int soundsBefore = 0, soundsAfter = 0;
        var run = new ScriptedWindowRun(host)
            .At(100, _ =>
            {
                table = SceneObject.Find("Item_01");
                var camera = PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;
                camera.SceneObject.GetComponent<CameraLook>()!.Enabled = false;
                camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
                var eye = table!.Transform.Position + new Vector3(0.3f, 1.05f, 1.35f);
                camera.Root.Position = eye;
                camera.Rotation = Mathx.LookRotation(table.Transform.Position + new Vector3(0, 0.2f, 0) - eye);
            })
            .At(139, _ => soundsBefore = KumpulanSuara.instance!.source_sfx!.OneShotCount)
            .At(140, i => i.Click(0))
            .At(143, _ => soundsAfter = KumpulanSuara.instance!.source_sfx!.OneShotCount)
            .Shot(90, WindowScripts.Shot("round-house.png"))
            .Shot(130, WindowScripts.Shot("round-aim.png"))
            .Shot(200, WindowScripts.Shot("round-taken.png"));
        int exit = run.Run(GameLevel.SceneName, 202);

        facts["taken"] = (table == null).ToString();
        facts["items"] = v_SystemGame.instance!.DataLabubu.ToString();
        facts["chime"] = (soundsAfter > soundsBefore).ToString();
        facts["count"] = SceneObject.Find("JumlahItem")!.GetComponent<Text>()!.Value;
        facts["clock"] = v_SystemGame.instance.TeksWaktuInGame!.Value;
        return exit;
    }
}
