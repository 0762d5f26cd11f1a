/*
 * Plays the winning cut scene for each game mode and measures when its parts happen. Build sets
 * the static mode and ghost, builds the stages and wires the win event to switch the cut scene on.
 * Win notes the start time and forces the win, and Run steps the host while recording the first
 * time each effect is seen. Tests call them in that order, since all times count from the start
 * that Win sets.
 */
using Engine;

namespace Game.Tests.Presentation;

public class CutSceneTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    v_SystemGame game = null!;
    v_CutScene cut = null!;
    SceneObject winScreen = null!, hud = null!;
    /// <summary>
    /// Seconds since the win, null until the thing happens; ??= keeps the first time only.
    /// </summary>
    float? eventAt, shakeAt, letterboxOffAt, finishedAt, winAt;
    float started;

    public void Dispose() => host.Dispose();

    void Build(ModeGame mode, int ghost)
    {
        v_SystemGame.GameMode = mode;
        v_AIMusuh.IDHantu = ghost;
        host.Build(() =>
        {
            hud = new SceneObject("HUD");
            var player = new SceneObject("Player");
            winScreen = new SceneObject("CanvasMenang");
            winScreen.SetActive(false);
            game = new SceneObject("SystemGame").AddComponent<v_SystemGame>();
            game.CanvasMenang = winScreen;
            cut = CutSceneStages.Build(hud, player);
            game.OnMenang.Bind(cut, () => cut.SceneObject.SetActive(true));
            // Listens on the stages of all modes, so an event fired by the wrong stage would be
            // recorded too.
            foreach (var set in cut.animasiCutScenes) set.EventCut.AddListener(() => eventAt ??= Time.Elapsed - started);
            cut.OnFinished.AddListener(() => finishedAt ??= Time.Elapsed - started);
        });
        host.Step();
    }

    /// <summary>
    /// Samples once per 0.05 s frame, so a time can be a frame late; the tests allow 0.06 s either
    /// way.
    /// </summary>
    void Run(float seconds)
    {
        var fx = ScreenEffects.State;
        float lastLetterbox = 0f;
        int frames = (int)(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            host.Step(1, 0.05f);
            float t = Time.Elapsed - started;
            if (fx.Shaking) shakeAt ??= t;
            // A first drop in the letterbox value marks the bars starting to leave. The last value
            // restarts at zero with each Run, so a drop between two calls goes unseen.
            if (fx.Letterbox < lastLetterbox) letterboxOffAt ??= t;
            lastLetterbox = fx.Letterbox;
            if (winScreen.ActiveSelf) winAt ??= t;
        }
    }

    void Win()
    {
        // Set before the win is forced, because the listeners subtract it as soon as they fire.
        started = Time.Elapsed;
        game.v_ForceMenang();
    }

    [Theory]
    [InlineData(ModeGame.Biasa, 2, "Idle_Normal", 10f, true, 15.5f)]
    [InlineData(ModeGame.BakarItem, 2, "Terbakar", 5f, true, 10.5f)]
    [InlineData(ModeGame.BakarPoster, 2, "Poster", 5f, true, 10.5f)]
    [InlineData(ModeGame.BanguninOrang, 4, null, 5f, false, 10.5f)]
    public void EachModePlaysItsStateAndTimingThenOpensTheWinScreen(ModeGame mode, int ghost, string? state, float eventTime, bool shakes, float winTime)
    {
        Build(mode, ghost);
        Win();
        var set = cut.animasiCutScenes[(int)mode];
        // BanguninOrang uses actor 0 whatever the ghost: its row passes ghost 4 and still expects
        // the first actor. Other modes pick by ghost number.
        int actor = mode == ModeGame.BanguninOrang ? 0 : ghost;
        Assert.Same(set.AnimList[actor], cut.Actor);
        Assert.True(set.AnimList[actor]!.SceneObject.ActiveInHierarchy);
        Assert.Single(set.AnimList, a => a!.SceneObject.ActiveSelf);
        Assert.True(set.RootObject!.ActiveSelf);
        Assert.All(cut.animasiCutScenes.Where(s => s != set), s => Assert.False(s.RootObject!.ActiveSelf));
        Assert.False(hud.ActiveSelf); // the round's view is frozen
        // The state name is read only after one frame has played.
        host.Step(1, 0.05f);
        if (state != null) Assert.Equal(state, cut.Actor!.CurrentStateName);
        Run(winTime + 1f);
        Assert.InRange(eventAt!.Value, eventTime - 0.06f, eventTime + 0.06f);
        if (shakes) Assert.InRange(shakeAt!.Value, eventTime - 0.06f, eventTime + 0.06f);
        else Assert.Null(shakeAt);
        // The bars start to leave half a second before the win screen: for a win at 15.5 s,
        // between 14.94 and 15.06 s.
        Assert.InRange(letterboxOffAt!.Value, winTime - 0.56f, winTime - 0.44f);
        Assert.InRange(finishedAt!.Value, winTime - 0.06f, winTime + 0.06f);
        Assert.InRange(winAt!.Value, winTime - 0.06f, winTime + 0.06f);
    }

    [Fact]
    public void ASecondWinEventWhileItPlaysStartsNoSecondRoutine()
    {
        Build(ModeGame.BakarItem, 1);
        Win();
        int finished = 0;
        cut.OnFinished.AddListener(() => finished++);
        // Raises the win event again while the first routine runs; a second routine would raise
        // OnFinished twice within the 12 s.
        game.OnMenang.Invoke();
        Run(12f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void DeactivatedBeforeTheEndItNeverOpensTheWinScreen()
    {
        Build(ModeGame.Biasa, 0);
        Win();
        // 12 s lies after this mode's event at 10 s and before its end at 15.5 s. The further 6 s
        // run past that end, so a routine still alive would show up.
        Run(12f);
        cut.SceneObject.SetActive(false);
        Run(6f);
        Assert.Null(finishedAt);
        Assert.False(winScreen.ActiveSelf);
    }

    [Fact]
    public void AStageWithoutTheGhostsActorStillReachesTheWinScreen()
    {
        Build(ModeGame.BakarPoster, 3);
        // Keeps actors 0 to 2, so ghost 3 has no entry. The cut scene must log an error and still
        // finish.
        cut.animasiCutScenes[2].AnimList.RemoveRange(3, cut.animasiCutScenes[2].AnimList.Count - 3);
        Win();
        Run(11.5f);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("ghost 3"));
        Assert.NotNull(winAt);
    }

    [Fact]
    public void AnotherModesStageDestroyedBeforeTheWinDoesNotStopTheCutScene()
    {
        Build(ModeGame.BakarItem, 1);
        // Stage 0 belongs to another mode, but its entry stays in the array, so hiding the other
        // stages has to cope with a destroyed root.
        EngineObject.Destroy(cut.animasiCutScenes[0].RootObject);
        host.Step();
        Win();
        Run(11.5f);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        Assert.True(cut.animasiCutScenes[1].RootObject!.ActiveSelf);
        Assert.NotNull(winAt);
    }
}
