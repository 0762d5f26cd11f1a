/*
 * Runs the hold alone in a HoldFixture, where each step is one physics step and adds one increment
 * to the fill. Tests press and release through OnHold, then read the fill, the timer image, the
 * item count and the ordered event log. Between them they cover the finishing step, early release,
 * an empty view, both kinds of ending, and a hold without sound or after the round.
 */
using Engine;
using Game;

namespace Game.Tests.Round;

public class HoldTests
{
    /// <summary>
    /// The finishing step is the target divided by the increment, rounded up: 0.3 a step gives 0.9
    /// after three steps and 1.2 after four, so a target of 1 is reached on step 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 50f, 50)]
    [InlineData(2.5f, 10f, 4)]
    [InlineData(0.3f, 1f, 4)]
    [InlineData(5f, 5f, 1)]
    public void A_hold_finishes_on_the_first_step_its_fill_reaches_the_target(float increment, float target, int finishing)
    {
        using var f = new HoldFixture(increment, target);
        var held = f.Held("Poster", breaks: true);
        f.Hold.OnHold(true);
        Assert.True(f.Hold.GambarWaktuTiming!.SceneObject.ActiveSelf);
        f.Steps(finishing - 1);
        Assert.Equal(0, f.Game.DataLabubu);
        Assert.True(f.Hold.GambarWaktuTiming.FillAmount < 1f);
        f.Steps(1);
        Assert.Equal(1, f.Game.DataLabubu);
        Assert.False(f.Hold.GambarWaktuTiming.SceneObject.ActiveSelf);
        Assert.Equal(0f, f.Hold.DataHold);
        // The held object is gone only after a further step, though the count has already risen.
        f.Host.Step();
        Assert.True(held == null);
    }

    [Fact]
    public void A_release_on_the_step_before_the_finish_loses_the_fill_and_the_next_press_starts_over()
    {
        using var f = new HoldFixture(1f, 50f);
        f.Held("Poster", breaks: true);
        f.Hold.OnHold(true);
        f.Steps(49);
        Assert.Equal(49f, f.Hold.DataHold);
        // 49 of 50 fills the image to 0.98.
        Assert.Equal(0.98f, f.Hold.GambarWaktuTiming!.FillAmount, 3);
        f.Hold.OnHold(false);
        Assert.Equal(0f, f.Hold.DataHold);
        Assert.False(f.Hold.GambarWaktuTiming.SceneObject.ActiveSelf);

        f.Hold.OnHold(true);
        f.Steps(49);
        Assert.Equal(0, f.Game.DataLabubu);
        f.Steps(1);
        Assert.Equal(1, f.Game.DataLabubu);
    }

    [Fact]
    public void A_press_with_nothing_in_view_only_hides_the_timer()
    {
        using var f = new HoldFixture(1f, 3f);
        // Shown by hand first, so that the press has something to hide.
        f.Hold.GambarWaktuTiming!.SceneObject.SetActive(true);
        f.Hold.OnHold(true);
        Assert.False(f.Hold.GambarWaktuTiming.SceneObject.ActiveSelf);
        f.Steps(10);
        Assert.Equal(0f, f.Hold.GambarWaktuTiming.FillAmount);
        Assert.Equal(0, f.Game.DataLabubu);
    }

    /// <summary>
    /// Draws of 70 and 69 lie on either side of the glitch limit: only 70 adds slot 9. An object
    /// that wakes fires its own event before the count and plays slot 10 last, whatever the draw.
    /// </summary>
    [Theory]
    [InlineData(true, 70, "slot 10,slot 9,count,slot 1,berhasil Hancur")]
    [InlineData(true, 69, "slot 10,count,slot 1,berhasil Hancur")]
    [InlineData(false, 99, "selesai,count,slot 1,slot 10")]
    public void A_finished_hold_breaks_or_wakes_in_its_order(bool breaks, int draw, string order)
    {
        var random = new ScriptedRandom();
        random.Ints.Enqueue(draw);
        using var f = new HoldFixture(1f, 2f);
        // Set after the fixture has built its host and before the hold runs, so the queued draw is
        // the one the finish takes.
        Rand.Source = random;
        var held = f.Held("Benda", breaks);
        var outline = held.GetComponent<Outline>()!;
        f.Hold.OnHold(true);
        f.Steps(1);
        Assert.True(outline.Enabled, "outlined while tracked");
        bool glitchAtCount = false;
        // Samples the glitch state at the very moment of the count, which a check after the step
        // could not tell apart.
        f.Game.OnItemPickup.AddListener(() => glitchAtCount = ScreenEffects.State.Glitching);
        f.Steps(1);
        Assert.Equal(order, string.Join(",", f.Events));
        // The glitch comes with the sting, before the count.
        Assert.Equal(breaks && draw >= v_SystemHold.BatasGlitch, glitchAtCount);
        // Dropped at once: no longer outlined, and a second hold on it (a woken figure still in view) counts nothing.
        Assert.Equal(breaks, outline == null);
        if (!breaks) Assert.False(outline!.Enabled);
        f.Hold.OnHold(true);
        f.Steps(5);
        Assert.Equal(1, f.Game.DataLabubu);
        Assert.Null(f.Hold.Tracked);
    }

    [Fact]
    public void A_hold_without_a_sound_manager_still_counts()
    {
        using var f = new HoldFixture(1f, 2f, withSound: false);
        f.Held("Orang", breaks: false);
        f.Hold.OnHold(true);
        f.Steps(2);
        Assert.Equal(1, f.Game.DataLabubu);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_hold_finished_after_the_round_ended_counts_nothing()
    {
        using var f = new HoldFixture(1f, 2f);
        f.Held("Orang", breaks: false);
        v_SystemGame.GameActive = false;
        f.Hold.OnHold(true);
        f.Steps(2);
        Assert.Equal(0, f.Game.DataLabubu);
        // The object's own finish event still fires; only the round's count is held back by
        // GameActive.
        Assert.Contains("selesai", f.Events);
    }
}
