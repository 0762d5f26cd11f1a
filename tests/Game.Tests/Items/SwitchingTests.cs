/*
 * Drives the holder from the fixture through item switches, one simulated frame at a time, and
 * checks which item is shown, the holder's pitch and the switching flag. A request starts with
 * SwitchToItem, and the host's steps then carry the dip forward, so the tests step the host before
 * they read the outcome. The second class sets the holder up with a bad threshold or an empty
 * curve and expects the item to change within one frame, with no pitch.
 */
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The holder's switch: the dip, the new item shown past the threshold, and the requests it refuses.</summary>
public class SwitchingTests : HeldItemsFixture
{
    [Fact]
    public void A_switch_dips_the_holder_shows_the_new_item_past_the_threshold_and_ends_with_the_curve()
    {
        // The range's dip lasts 0.4 s and shows the new item half-way through.
        holder.SwitchToItem(ItemCatalog.RifleIndex);
        var pitches = new List<float>();
        // Both stay -1 if the event is not seen within 30 frames, nominally 0.5 s, and the frame
        // asserts then fail.
        int shownAt = -1, endedAt = -1;
        for (int frame = 1; frame <= 30 && endedAt < 0; frame++)
        {
            host.Step();
            pitches.Add(holder.SwitchRotation);
            if (shownAt < 0 && Item(ItemCatalog.RifleIndex).ActiveSelf) shownAt = frame;
            if (!holder.switching) endedAt = frame;
        }
        // The first frame whose summed frame times (32-bit, as the clock adds them) pass 0.2 s, then 0.4 s.
        Assert.Equal(FirstFramePast(0.2f), shownAt);
        Assert.Equal(FirstFramePast(0.4f), endedAt);
        Assert.True(pitches.Max() > 40f, string.Join(",", pitches));
        // The loop stops on the frame that ends the switch, so the last pitch is the one left
        // behind: level again.
        Assert.Equal(0f, pitches[^1], 3);
        Assert.Equal(ItemCatalog.RifleIndex, holder.CurrentItemIndex);
        Assert.Equal(1, ActiveItems);
    }

    /// <summary>
    /// Repeats the clock's 32-bit additions instead of dividing. Twelve frames are nominally 0.2 s,
    /// so with a strict comparison the rounding decides whether the answer is 12 or 13.
    /// </summary>
    static int FirstFramePast(float seconds)
    {
        float t = 0f;
        int n = 0;
        while (!(t > seconds)) { t += 1f / 60f; n++; }
        return n;
    }

    [Fact]
    public void The_old_item_stays_in_hand_until_the_new_one_shows()
    {
        holder.SwitchToItem(ItemCatalog.GolokIndex);
        host.Step(12);
        Assert.True(Item(ItemCatalog.PistolIndex).ActiveSelf);
        Assert.False(Item(ItemCatalog.GolokIndex).ActiveSelf);
        host.Step(1);
        Assert.False(Item(ItemCatalog.PistolIndex).ActiveSelf);
        Assert.True(Item(ItemCatalog.GolokIndex).ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(ItemManager.NoItem)]
    public void An_index_that_names_no_item_is_refused_and_logged_and_the_held_item_stays(int index)
    {
        holder.SwitchToItem(ItemCatalog.RifleIndex);
        host.Step(30);
        // Counted before the bad request, so that exactly one further error is demanded whatever
        // was logged earlier.
        int errors = host.Log.Count(l => l.Level == LogLevel.Error);
        holder.SwitchToItem(index);
        host.Step(30);
        Assert.False(holder.switching);
        Assert.True(Item(ItemCatalog.RifleIndex).ActiveSelf);
        Assert.Equal(1, ActiveItems);
        Assert.Equal(errors + 1, host.Log.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_held_item_asked_for_again_does_nothing()
    {
        holder.SwitchToItem(ItemCatalog.RifleIndex);
        host.Step(30);
        holder.SwitchToItem(ItemCatalog.RifleIndex);
        // Read without a step in between, so a dip begun by the call itself would show here.
        Assert.False(holder.switching);
    }

    /// <summary>
    /// Five frames, about 0.08 s, fall before the new item shows and 18 frames, 0.3 s, after it.
    /// The pistol row asks for the item still in hand.
    /// </summary>
    [Theory]
    // a second request, frames after the first: the later request always wins
    [InlineData(ItemCatalog.GolokIndex, 5)]
    [InlineData(ItemCatalog.GolokIndex, 18)]
    [InlineData(ItemCatalog.PistolIndex, 5)]
    public void A_request_during_a_switch_takes_its_place(int second, int after)
    {
        holder.SwitchToItem(ItemCatalog.RifleIndex);
        host.Step(after);
        holder.SwitchToItem(second);
        host.Step(40);
        Assert.Equal(second, holder.CurrentItemIndex);
        Assert.True(Item(second).ActiveSelf);
        Assert.Equal(1, ActiveItems);
    }
}

/// <summary>A holder set up wrongly still switches, at once and without the dip, and says why at start.</summary>
public class RefusedDipTests
{
    public static TheoryData<string> Faults => ["threshold", "no keys"];

    [Theory, MemberData(nameof(Faults))]
    public void A_threshold_above_one_or_a_curve_without_keys_is_refused_and_the_item_still_switches(string fault)
    {
        using var f = new Fixture(fault);
        f.Check();
    }

    /// <summary>
    /// The fault goes in through the base constructor's callback. Any name other than "threshold"
    /// gives the curve without keys.
    /// </summary>
    sealed class Fixture(string fault) : HeldItemsFixture(h =>
    {
        if (fault == "threshold") h.switchThreshhold = 1.5f;
        else h.itemSwitchAnimation = new AnimationCurve();
    })
    {
        public void Check()
        {
            Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("without the dip"));
            holder.SwitchToItem(ItemCatalog.RifleIndex);
            host.Step(1);
            Assert.True(Item(ItemCatalog.RifleIndex).ActiveSelf);
            Assert.Equal(ItemCatalog.RifleIndex, holder.CurrentItemIndex);
            Assert.Equal(0f, holder.SwitchRotation);
        }
    }
}
