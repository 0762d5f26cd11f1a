using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Player;
using Game.Tests.Round;

namespace Game.Tests.Rewards;

/// <summary>
/// A whole round as a player plays it: ten items taken, the win's cut scene, the win screen, the reward
/// screen's rewarded video paying the meter's offer, the balance on disk, and "play again" starting a
/// fresh round. Headless, and in a real window with screenshots (HANTU_SHOTS names their folder).
/// </summary>
public class ScriptedRoundTests
{
    static Button ButtonNamed(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    static int CoinsOnDisk(string dataPath)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(dataPath, "save.json")))!;
        return json["KoinZembo"]!.GetValue<int>();
    }

    [Fact]
    public void A_won_round_ends_on_the_reward_screen_pays_the_video_and_plays_again()
    {
        using var level = new HouseLevel(difficulty: 1, realAdverts: true);
        level.Host.StepSeconds(6f); // the start-up advert closes by itself
        Assert.False(Engine.Services.Overlay.IsOpen);
        level.TakeItems(10);
        var firstRound = level.Game;
        level.WatchCutScene();
        Assert.True(firstRound.CanvasMenang!.ActiveSelf);
        Assert.True(firstRound.CanvasAmbilHadiah!.ActiveSelf);
        Assert.Equal(5, v_SystemGachaHadiahSelesai.BaseKoin);

        var meter = SceneObject.FindFirst<v_SystemGachaHadiahSelesai>()!;
        level.Host.Step(20);
        ButtonNamed("TombolKlaim").Click();
        int offer = meter.OfferedCoins;
        Assert.Contains(offer, new[] { 5, 10, 15, 20 });
        level.Host.Step(2);
        Assert.True(Engine.Services.Overlay.IsOpen);
        level.Host.StepSeconds(Engine.Services.Settings.AdvertSeconds + 0.2f);
        Engine.Services.Overlay.Close();  // the player closes the advert after the countdown
        level.Host.Step(3);
        Assert.Equal(offer, SaveStore.LoadInt("KoinZembo"));
        Assert.Equal(offer, CoinsOnDisk(level.Host.DataPath));
        ButtonNamed("TombolLewati").Click(); // the screen has paid: the skip pays nothing more
        Assert.Equal(offer, CoinsOnDisk(level.Host.DataPath));

        ButtonNamed("TombolUlang").Click();
        // Play again goes through the transition overlay's fade.
        level.Host.StepSeconds(TransitionOverlay.LamaFade + 0.1f);
        Assert.NotSame(firstRound, level.Game);
        Assert.Equal(0, level.Game.DataLabubu);
        Assert.True(v_SystemGame.GameActive);
        Assert.False(level.Game.CanvasAmbilHadiah!.ActiveSelf);
        Assert.Equal(offer, SaveStore.LoadInt("KoinZembo"));
    }

    [WindowFact]
    public void The_same_round_in_a_window_shows_the_cut_scene_the_win_screen_and_the_reward_screen()
    {
        var r = WindowChild.RunPassing("reward-round");
        int coins = int.Parse(r["coins"]);
        Assert.Contains(coins, new[] { 10, 20, 30, 40 });
        Assert.Equal(r["coins"], r["coinsOnDisk"]);
        Assert.Equal("0", r["itemsAfterRestart"]);
        WindowChild.AssertPictures("cutscene.png", "cutscene-fire.png", "reward.png", "fresh-round.png");
    }

    /// <summary>The window half, played in a child process: ten items, the cut scene, a watched video, play again.</summary>
    internal static int RewardRoundScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        var adverts = new ScriptedAdverts();
        Engine.Services.Adverts = adverts;
        v_SystemTingkatKesulitan.IdKesulitan = 2;
        v_SystemGame.GameMode = ModeGame.Biasa;
        v_AIMusuh.IDHantu = 1;

        const int firstItem = 30, perItem = 6, won = firstItem + 10 * perItem;
        var run = new ScriptedWindowRun(host);
        for (int i = 0; i < 10; i++)
        {
            int at = firstItem + i * perItem;
            run.At(at, _ => AimAtNextItem());
            run.At(at + 3, input => input.Click(0));
        }
        run.Shot(won + 120, WindowScripts.Shot("cutscene.png"))
           .Shot(won + 700, WindowScripts.Shot("cutscene-fire.png"))
           .At(won + 960, _ => ButtonNamed("TombolKlaim").Click())
           .At(won + 962, _ => adverts.Finish(watched: true))
           .At(won + 980, _ => facts["coins"] = SaveStore.LoadInt("KoinZembo").ToString())
           .Shot(won + 990, WindowScripts.Shot("reward.png"))
           .At(won + 1000, _ => ButtonNamed("TombolUlang").Click())
           .Shot(won + 1080, WindowScripts.Shot("fresh-round.png"));
        int exit = run.Run(GameLevel.SceneName, won + 1082);
        facts["coinsOnDisk"] = CoinsOnDisk(host.DataPath).ToString();
        facts["itemsAfterRestart"] = v_SystemGame.instance!.DataLabubu.ToString();
        return exit;
    }

    /// <summary>Stands the view over the next item still shown, looking down at it, as a player walking up to it would.</summary>
    static void AimAtNextItem()
    {
        var item = v_SystemGame.instance!.ObjectLabubu.FirstOrDefault(p => p != null && p.ActiveSelf);
        if (item == null) return;
        var camera = PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;
        camera.SceneObject.GetComponent<CameraLook>()!.Enabled = false;
        camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
        var target = item.Transform.Position + new Vector3(0, 0.2f, 0);
        camera.Root.Position = target + new Vector3(0, 1.4f, 0);
        camera.Rotation = Mathx.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
    }
}
