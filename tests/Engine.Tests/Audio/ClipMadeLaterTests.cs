/*
 * Drives clips whose samples come from a maker function, run on a worker thread or straight in the
 * call. Tests hold the maker back with an event or let it go at once, then poll IsReady through
 * WaitReady before looking at samples. AudioClip.MakeInBackground is static, so it is switched on
 * just around the call that creates a clip and switched off in a finally, or it would leak into
 * other tests. What is heard is read by stepping the headless host and draining its mixed output.
 */
using Engine;
using static Engine.Tests.Sound.AudioFixture;

namespace Engine.Tests.Sound;

/// <summary>A clip made on a worker thread: silent until it is ready, then it plays as if it had always been there.</summary>
public class ClipMadeLaterTests
{
    /// <summary>
    /// The maker waits at most ten seconds for the event, so a test that never sets it holds the
    /// worker for a bounded time. Passing an event that is already set lets the maker run as soon
    /// as it is called.
    /// </summary>
    static AudioClip MadeWhenReleased(ManualResetEventSlim release, Func<AudioClip> make)
    {
        AudioClip.MakeInBackground = true;
        try { return AudioClip.Later("later", () => { release.Wait(TimeSpan.FromSeconds(10)); return make(); }); }
        finally { AudioClip.MakeInBackground = false; }
    }

    /// <summary>The looping ramp, once made, is heard from its first sample: the loop did not run on while it waited.</summary>
    static void RampPlaysFromItsStartOnceReady(HeadlessHost host, AudioClip clip)
    {
        WaitReady(clip);
        host.Step();
        var mixed = Drain(host);
        Assert.Equal(0f, mixed[0], 4);
        // The expected value is 0.5 × 100 / 8000 = 0.00625, near the foot of the ramp. A loop that
        // had advanced during the wait would be further up, and the first sample would not be 0.
        Assert.Equal(0.5f * 100 / 8000, mixed[200], 4);
    }

    static void WaitReady(AudioClip clip)
    {
        // The deadline turns a stuck worker into a failed assertion instead of a test run that
        // hangs.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!clip.IsReady && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(clip.IsReady, "the worker never finished the clip");
    }

    [Fact]
    public void ALoopWaitsSilentlyAndStartsFromItsBeginningWhileAOneShotIsSkipped()
    {
        using var host = new HeadlessHost();
        using var release = new ManualResetEventSlim();
        var clip = MadeWhenReleased(release, () => Ramp(8000));
        var loop = Source(host, clip);
        loop.Loop = true;
        loop.Play();
        var shots = Source(host);
        shots.PlayOneShot(clip);
        // The maker is still blocked during these steps. The drain below also clears their
        // silence, so the ramp check later reads from the first sample mixed after release.
        host.Step(3);
        Assert.False(clip.IsReady);
        Assert.Equal(0f, Peak(Drain(host)));
        Assert.Equal(0, shots.OneShotCount);

        release.Set();
        RampPlaysFromItsStartOnceReady(host, clip);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void AFailedMakerLeavesTheClipSilentAndSaysSoOnceWhenPlayed()
    {
        using var host = new HeadlessHost();
        using var release = new ManualResetEventSlim(true);
        var clip = MadeWhenReleased(release, () => throw new InvalidOperationException("no such sound"));
        // A maker that throws still ends with IsReady true, which is why waiting works here too.
        WaitReady(clip);
        var source = Source(host, clip);
        source.Loop = true;
        source.Play();
        host.Step(3);
        Assert.Equal(0f, Peak(Drain(host)));
        Assert.Equal(0, clip.SampleCount);
        // The looping source meets the failed clip over three steps, yet the error may appear in
        // the log just once.
        Assert.Equal(1, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("'later' could not be made: InvalidOperationException: no such sound")));
    }

    [Fact]
    public void ClipsAskedForAfterTheWorkerWentIdleAreMadeToo()
    {
        using var release = new ManualResetEventSlim(true);
        for (int round = 0; round < 3; round++)
        {
            var clip = MadeWhenReleased(release, () => Constant(0.25f, 0.05f));
            WaitReady(clip);
            Assert.Equal(0.25f, clip.Samples[10]);
            Thread.Sleep(30);   // the worker has gone back to sleep before the next one is asked for
        }
    }

    [Fact]
    public void WithoutTheBackgroundTheClipIsMadeInTheCall()
    {
        var clip = AudioClip.Later("now", () => Constant(0.25f, 0.1f));
        Assert.True(clip.IsReady);
        Assert.Equal("now", clip.Name);
        Assert.Equal(0.25f, clip.Samples[10]);
    }

    [Fact]
    public void AClipMadeWhenPlayedIsNotMadeUntilASourcePlaysItThenLoopsFromItsBeginning()
    {
        using var host = new HeadlessHost();
        int made = 0;
        AudioClip clip;
        AudioClip.MakeInBackground = true;
        try { clip = AudioClip.WhenPlayed("track", () => { Interlocked.Increment(ref made); return Ramp(8000); }); }
        finally { AudioClip.MakeInBackground = false; }
        var loop = Source(host, clip);
        loop.Loop = true;
        host.Step(3);
        Drain(host);
        Thread.Sleep(50);
        Assert.Equal(0, made);                 // set on a source, never played: never made
        Assert.False(clip.IsReady);

        loop.Play();
        RampPlaysFromItsStartOnceReady(host, clip);
        // Playing a clip that is already made must reuse its samples, so the counter stays at 1.
        loop.Play();
        Assert.Equal(1, made);
    }
}
