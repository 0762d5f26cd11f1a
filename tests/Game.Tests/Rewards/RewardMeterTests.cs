/*
 * Checks the reward meter, whose needle moves between 1 and 100 and picks one of four bands, each
 * offering a larger multiple of BaseKoin. Tests place the needle with At or let stepped frames
 * move it, then claim or skip and read the KoinZembo balance from the save store. A claim waits in
 * ScriptedAdverts until Finish says whether the video was watched. BaseKoin is static, so the
 * constructor sets it to 10 for each test.
 */
using Engine;

namespace Game.Tests.Rewards;

public class RewardMeterTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedAdverts adverts = new();
    v_SystemGachaHadiahSelesai meter = null!;
    Text offer = null!;
    Image[] bands = null!;
    static readonly Color Plain = Color.Gray, Chosen = Color.Yellow;

    public RewardMeterTests()
    {
        Engine.Services.Adverts = adverts;
        v_SystemGachaHadiahSelesai.BaseKoin = 10;
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas("Reward");
            bands = Enumerable.Range(0, 4).Select(i => UiFactory.Image(canvas, name: "Band" + i)).ToArray();
            offer = UiFactory.Text(canvas, "");
            meter = canvas.SceneObject.AddComponent<v_SystemGachaHadiahSelesai>();
            meter.GambarTombol = bands;
            meter.WarnaTombol = [Plain, Chosen];
            meter.TeksInfoKoin = offer;
            meter.SliderUI = UiFactory.Slider(canvas, 1, 100, 1);
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Places the needle and refreshes the band without running a frame, so the needle has not
    /// moved on when the test looks.
    /// </summary>
    void At(float value)
    {
        meter.DataValue = value;
        meter.UpdateButtonColors();
    }

    /// <summary>
    /// Each band includes its lower edge, so 25 is already band 1. The top value 100 stays in band
    /// 3, although dividing it by 25 would give 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(24.99f, 0)]
    [InlineData(25f, 1)]
    [InlineData(49.99f, 1)]
    [InlineData(50f, 2)]
    [InlineData(74.99f, 2)]
    [InlineData(75f, 3)]
    [InlineData(100f, 3)]
    public void TheNeedleChoosesTheBandAndTheOffer(float value, int band)
    {
        At(value);
        Assert.Equal(band, meter.ActiveIndex);
        Assert.Equal((band + 1) * 10, meter.OfferedCoins);
        Assert.Equal($"Rot Coin: {(band + 1) * 10}", offer.Value);
        for (int i = 0; i < 4; i++) Assert.Equal(i == band ? Chosen : Plain, bands[i].Color);
    }

    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(10, 10, 40)]
    public void TheOfferRunsFromOneToFourTimesTheBase(int baseCoins, int lowest, int highest)
    {
        v_SystemGachaHadiahSelesai.BaseKoin = baseCoins;
        At(1f);
        Assert.Equal(lowest, meter.OfferedCoins);
        At(100f);
        Assert.Equal(highest, meter.OfferedCoins);
    }

    [Fact]
    public void TheNeedleBouncesExactlyAtBothEnds()
    {
        // The needle covers 99 units in about 119 frames, some 0.83 a frame. From 99 it reaches
        // 100 on the second frame and is on its way down by the third.
        meter.DataValue = 99f;
        host.Step(3);
        Assert.False(meter.Naik);
        Assert.True(meter.DataValue < 100f);
        meter.DataValue = 2f;
        host.Step(3);
        Assert.True(meter.Naik);
        meter.DataValue = 1f; meter.Naik = true;
        int frames = 0;
        // Ends on the frame that turns the needle round. It must then stand at exactly 100, so the
        // overshoot is cut off.
        while (meter.Naik) { host.Step(); frames++; }
        Assert.Equal(100f, meter.DataValue);
        Assert.InRange(frames, 118, 120); // about 1.98 s at 60 frames a second
    }

    [Fact]
    public void ClaimPaysTheFrozenOfferOnceAfterAWatchedVideo()
    {
        SaveStore.Save("KoinZembo", 5);
        host.Step();
        // 80 lies in band 3, so the offer is 4 x 10 = 40 and the balance should go from 5 to 45.
        At(80f);
        meter.v_TombolKlaiMHadiah();
        float frozen = meter.DataValue;
        host.Step(10);
        Assert.Equal(frozen, meter.DataValue);
        adverts.Finish(watched: false);
        Assert.Equal(5, SaveStore.LoadInt("KoinZembo"));
        // An unwatched video pays nothing but leaves the claim open, so it can be tried again for
        // the same offer.
        meter.v_TombolKlaiMHadiah();
        adverts.Finish(watched: true);
        Assert.Equal(45, SaveStore.LoadInt("KoinZembo"));
        // Once paid, a claim must not even start a video, and a skip adds nothing.
        meter.v_TombolKlaiMHadiah();
        meter.v_Skip();
        Assert.Empty(adverts.Pending);
        Assert.Equal(45, SaveStore.LoadInt("KoinZembo"));
    }

    [Fact]
    public void SkipPaysTheBaseWhateverTheBandAndOnlyOnce()
    {
        SaveStore.Save("KoinZembo", 0);
        // The needle offers 40 here, so a balance of 10 shows that the skip ignores the band.
        At(100f);
        meter.v_TombolKlaiMHadiah();
        adverts.Finish(watched: false); // a failed video leaves the skip still paying
        meter.v_Skip();
        meter.v_Skip();
        Assert.Equal(10, SaveStore.LoadInt("KoinZembo"));
    }

    [Fact]
    public void AMissingBalanceStartsAtZeroSoAWatchedVideoAlwaysPays()
    {
        SaveStore.Delete("KoinZembo");
        // 30 lies in band 1, which offers 20, and the deleted balance counts as 0.
        At(30f);
        meter.v_TombolKlaiMHadiah();
        adverts.Finish(watched: true);
        Assert.Equal(20, SaveStore.LoadInt("KoinZembo"));
    }

    [Fact]
    public void ReenablingGoesOnFromWhereTheNeedleStopped()
    {
        // 30 frames are about a quarter of the full climb, so the needle is still rising when the
        // skip stops it; the last check depends on that. Switching the object off and on clears
        // isSudah but keeps the needle's place.
        host.Step(30);
        meter.v_Skip();
        float stopped = meter.DataValue;
        meter.SceneObject.SetActive(false);
        meter.SceneObject.SetActive(true);
        Assert.False(meter.isSudah);
        host.Step();
        Assert.True(meter.DataValue > stopped);
    }
}
