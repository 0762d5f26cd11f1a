/*
 * Checks the banner that announces a round's mode: which record it picks, the event it raises, and
 * when it pops in and shrinks away. Two tests use the nested Banner rig, which builds a small HUD
 * with hand-made records, so the raised events and sound requests can be counted. The last test
 * reads the banner of the real house instead and compares its text with the localized task of each
 * mode.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class ModeBannerTests
{
    sealed class Banner : IDisposable
    {
        public readonly HeadlessHost Host = GameTestHost.Create();
        public v_SetGameMode Mode = null!;
        public readonly List<string> Raised = new();

        public Banner(ModeGame mode, params (ModeGame mode, string term)[] records)
        {
            // The mode has to be set before the build, because the banner picks its record and
            // raises the event during it, before any frame is stepped.
            v_SystemGame.GameMode = mode;
            Host.Build(() =>
            {
                // A sound manager without clips: every slot it is asked for shows in the log.
                new SceneObject("KumpulanSuara").AddComponent<KumpulanSuara>();
                var canvas = UiFactory.Canvas("HUD");
                Mode = UiFactory.Container(canvas, "SetGameMode").SceneObject.AddComponent<v_SetGameMode>();
                var bar = UiFactory.Container(Mode, "BarNotif");
                Mode.BarNotif = bar.SceneObject;
                Mode.TeksNotif = UiFactory.Text(bar, "teks adegan");
                for (int i = 0; i < records.Length; i++)
                {
                    var ev = new GameEvent();
                    // The index tells two records of one mode apart, as in BakarPoster#1 and
                    // BakarPoster#2. A local per turn gives each listener its own name; capturing
                    // i would leave them all with its final value.
                    string name = records[i].mode + "#" + i;
                    ev.AddListener(() => Raised.Add(name));
                    Mode.DataMode.Add(new v_SetGameMode.DataSetMode { PilihanMode = records[i].mode, TulisanNotif = records[i].term, Eventnya = ev });
                }
            });
        }

        public Transform Bar => Mode.BarNotif!.Transform;
        /// <summary>
        /// With no clips loaded, each request for slot 8 leaves one log line, so counting the lines
        /// counts the requests.
        /// </summary>
        public int Gongs => Log.Count("Slot suara tidak ada: 8");
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_banner_raises_its_mode_at_once_and_pops_in_from_one_second_to_four_and_a_half()
    {
        using var b = new Banner(ModeGame.BakarPoster, (ModeGame.Biasa, "Misi Biasa"), (ModeGame.BakarPoster, "Misi Robek Poster"), (ModeGame.BakarPoster, "Misi Biasa"));
        // The first record of the mode wins, at once, before any frame.
        Assert.Equal(["BakarPoster#1"], b.Raised);
        Assert.Equal(Localization.Get("Misi Robek Poster"), b.Mode.TeksNotif!.Value);
        Assert.False(b.Mode.BarNotif!.ActiveSelf);

        // Ends just short of one second; the 0.1 s step further down crosses it, so the pop is
        // pinned to within a tenth of a second.
        b.Host.StepSeconds(0.95f);
        Assert.False(b.Mode.BarNotif.ActiveSelf);
        Assert.Equal(Vector3.Zero, b.Bar.LocalScale);
        Assert.Equal(0, b.Gongs);

        float biggest = 0f;
        b.Host.StepSeconds(0.1f);
        Assert.True(b.Mode.BarNotif.ActiveSelf);
        Assert.Equal(1, b.Gongs);
        // The scale is sampled after each frame because the overshoot is gone again by the end of
        // the loop, where it must have settled at 1.
        for (int i = 0; i < 30; i++) { b.Host.Step(); biggest = MathF.Max(biggest, b.Bar.LocalScale.X); }
        Assert.True(biggest > 1.03f, "it overshoots as it pops in");
        Assert.Equal(1f, b.Bar.LocalScale.X, 3);

        // Shown until 4 s, then shrunk away by 4.5 s.
        b.Host.StepSeconds(2.4f);
        // The 1.05 s, the 30 frames and the 2.4 s together must still end before 4 s. Changing one
        // of these steps moves the later checks off their moments.
        Assert.Equal(1f, b.Bar.LocalScale.X, 3);
        b.Host.StepSeconds(0.65f);
        Assert.Equal(0f, b.Bar.LocalScale.X, 3);
        Assert.True(b.Mode.BarNotif.ActiveSelf, "left active, shrunk to nothing");
        Assert.Equal(1, b.Gongs);
        Assert.Single(b.Raised);
    }

    [Fact]
    public void A_mode_without_a_record_shows_no_text_and_still_pops()
    {
        using var b = new Banner(ModeGame.BanguninOrang, (ModeGame.Biasa, "Misi Biasa"));
        Assert.Empty(b.Raised);
        Assert.Equal("", b.Mode.TeksNotif!.Value);
        b.Host.StepSeconds(1.6f);
        Assert.True(b.Mode.BarNotif!.ActiveSelf);
        Assert.Equal(1f, b.Bar.LocalScale.X, 3);
        // Missing sound slots are expected from a manager without clips, so those errors are left
        // out of the check.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error && !l.Text.StartsWith("Slot suara"));
    }

    [Theory]
    [InlineData(ModeGame.Biasa)]
    [InlineData(ModeGame.BakarItem)]
    [InlineData(ModeGame.BakarPoster)]
    [InlineData(ModeGame.BanguninOrang)]
    public void The_house_shows_each_modes_task_in_both_languages(ModeGame mode)
    {
        using var level = new HouseLevel(0, mode);
        var banner = SceneObject.FindFirst<v_SetGameMode>()!;
        var term = RoundModes.Terms[mode].banner;
        Assert.Equal(Localization.Get(term), banner.TeksNotif!.Value);
        var was = Localization.Language;
        try
        {
            var texts = Localization.Languages.Select(l => { Localization.Language = l; return Localization.Get(term); }).ToList();
            // No text may equal the term itself and no two languages may share one, so a term left
            // untranslated fails here. The language is shared by the whole process, hence the
            // restore in the finally block.
            Assert.DoesNotContain(term, texts);
            Assert.Equal(texts.Count, texts.Distinct().Count());
        }
        finally { Localization.Language = was; }
        Assert.Same(banner.SceneObject, banner.BarNotif!.Transform.Parent!.SceneObject);
    }
}
