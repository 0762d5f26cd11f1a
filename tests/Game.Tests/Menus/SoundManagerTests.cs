/*
 * Checks that the sound manager in KumpulanSuara.instance outlives scene loads: loading the level
 * again brings a second copy, yet the first manager keeps the music, the mute state and the
 * once-only app start-up. Each test creates its own host, loads the level and steps it so that the
 * manager has started. OneShotCount on the effects source tells how many sounds were played, and
 * Time on the music source tells whether a track ran on or began again.
 */
using Engine;
using Game;

namespace Game.Tests.Menus;

public class SoundManagerTests
{
    [Fact]
    public void Reloading_the_level_leaves_the_first_manager_and_its_music()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(GameLevel.SceneName);
        host.Step(2);
        var first = KumpulanSuara.instance!;
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(Screen.NeverSleep);
        Assert.True(first.source_bgm!.IsPlaying);
        float musicTime = first.source_bgm.Time;

        // A start-up that ran again would set the frame rate back to 60.
        Time.TargetFrameRate = 30;
        host.LoadScene(GameLevel.SceneName);
        host.Step(2);

        Assert.Same(first, KumpulanSuara.instance);
        // Inactive objects are searched too, so a second manager that was merely switched off
        // would fail this.
        Assert.Single(SceneObject.FindAll<KumpulanSuara>(true));
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.True(first.source_bgm.IsPlaying);
        // Strictly later than before the reload, which rules out both a restarted and a halted
        // track.
        Assert.True(first.source_bgm.Time > musicTime);
        Assert.Single(SceneObject.FindAll<Suara>(true));
    }

    /// <summary>
    /// An account already logged in is left alone; otherwise there is one log-in, even though the
    /// level is loaded twice.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_manager_starts_the_app_once(bool loggedIn, int expectedLogIns)
    {
        using var host = GameTestHost.Create();
        var adverts = new FakeAdverts();
        var account = new FakeGameServices { IsLoggedIn = loggedIn };
        // The fakes go in before the first load, because the manager calls these services as it
        // starts.
        Services.Adverts = adverts;
        Services.GameServices = account;

        host.LoadScene(GameLevel.SceneName);
        host.Step();
        host.LoadScene(GameLevel.SceneName);
        host.Step();

        Assert.Equal(1, adverts.Initialized);
        Assert.Equal(expectedLogIns, account.LogIns);
        Assert.Equal(0, adverts.AppOpenShown);
        // Initialising shows no advert by itself; the app-open advert waits for this callback,
        // which the test raises by hand.
        adverts.OnReady!();
        Assert.Equal(1, adverts.AppOpenShown);
    }

    [Fact]
    public void Every_slot_has_a_sound_and_plays_overlapping()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(GameLevel.SceneName);
        host.Step();
        var manager = KumpulanSuara.instance!;
        Assert.Equal(GameSounds.SlotCount, manager.ClipNya.Count);
        // Each slot is an audible sound, not a silent placeholder.
        Assert.All(manager.ClipNya, clip => Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1f));
        Assert.True(manager.ClipMusik.Count >= 2);

        manager.Panggil_Suara(11);
        manager.Panggil_Suara(12);
        manager.Panggil_Suara(1);
        // The same slot twice in one frame counts as two plays, giving four in all: a repeat does
        // not replace the sound before it.
        manager.Panggil_Suara(1);
        Assert.Equal(4, manager.source_sfx!.OneShotCount);

        // Ids above and below the slots play nothing, so the count stays at 4, and each logs one
        // error.
        manager.Panggil_Suara(14);
        manager.Panggil_Suara(-1);
        Assert.Equal(4, manager.source_sfx.OneShotCount);
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("Slot suara tidak ada")));
    }

    [Fact]
    public void Switching_to_the_track_already_set_does_not_restart_it()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(GameLevel.SceneName);
        // The music has to be well past zero here, or the later check that a new track's time is
        // below t could not hold.
        host.Step(30);
        var bgm = KumpulanSuara.instance!.source_bgm!;
        float t = bgm.Time;
        KumpulanSuara.instance.Panggil_GantiLagu(GameSounds.MusikRumah);
        // No frame runs between the two readings, so an equal time is accepted; a restart would
        // drop it to zero.
        Assert.True(bgm.Time >= t);

        KumpulanSuara.instance.Panggil_GantiLagu(GameSounds.MusikMenu);
        Assert.Same(KumpulanSuara.instance.ClipMusik[GameSounds.MusikMenu], bgm.Clip);
        Assert.True(bgm.IsPlaying);
        Assert.True(bgm.Time < t);
    }

    [Fact]
    public void Mute_toggles_act_on_the_surviving_manager()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(GameLevel.SceneName);
        host.Step();
        var first = KumpulanSuara.instance!;
        host.LoadScene(GameLevel.SceneName);
        // Looked up before the next step, while the reloaded scene's own manager still exists
        // beside the first; after that step only this reference leads to it.
        var copy = SceneObject.FindAll<KumpulanSuara>(true).First(k => !ReferenceEquals(k, first));
        host.Step();

        // A button still wired to the scene's own copy reaches the survivor's sources.
        copy.v_MuteSuaraMusik();
        Assert.True(first.source_bgm!.Mute);
        Assert.False(first.source_sfx!.Mute);
        first.v_MuteSuaraMusik();
        Assert.False(first.source_bgm.Mute);
        // The static flag is the reverse of Mute: two toggles, one through the copy and one
        // through the survivor, bring the music back on.
        Assert.True(KumpulanSuara.SuaraMusikAktif);

        first.v_MuteSuaraSFX();
        Assert.True(first.source_sfx.Mute);
        Assert.False(KumpulanSuara.SuaraEfekAktif);
    }
}
