/*
 * Checks the mixer by the samples it produces, without a sound device. A test builds sources
 * through AudioFixture, starts them and steps the host, which mixes sound for the time that
 * passed. It then takes the frames with Drain, or with Pull where a device's behaviour is the
 * subject. Samples are interleaved, left at even indexes and right at odd ones. Constant clips
 * make gains readable as plain numbers, and ramp clips show which clip position was read.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Sound.AudioFixture;

namespace Engine.Tests.Sound;

public class AudioMixerTests
{
    // 1/60 s is exactly 735 samples, so positions after whole frames are exact.
    const int FrameSamples = 735;

    [Fact]
    public void OverlappingOneShotsOfOneClipAddUp()
    {
        using var host = new HeadlessHost();
        var source = Source(host);
        var clip = Constant(0.25f, 0.5f);
        source.PlayOneShot(clip);
        host.Step();
        // Draining empties the buffer, so the next Drain holds only what was mixed after the
        // second one-shot began.
        float single = Drain(host)[0];
        source.PlayOneShot(clip);
        host.Step();
        var both = Drain(host);

        Assert.Equal(0.25f, single, 4);
        Assert.Equal(2, source.OneShotCount);
        // Both 0.25 clips sound through the whole frame, since each lasts 0.5 s, so the sum is 0.5
        // from the first sample to the last.
        Assert.All(both, s => Assert.Equal(0.5f, s, 4));
    }

    [Fact]
    public void MuteSilencesAOneShotAlreadySoundingWhileItRunsOn()
    {
        using var host = new HeadlessHost();
        var source = Source(host);
        source.PlayOneShot(Constant(0.5f, 0.2f));
        host.Step();
        Assert.True(Peak(Drain(host)) > 0.4f);

        source.Mute = true;
        host.Step();   // fades out within this frame
        // Throws away the frame with the fade, so that the peak below is measured on settled
        // silence.
        Drain(host);
        host.Step();
        Assert.Equal(0f, Peak(Drain(host)));
        // A muted voice keeps its place and runs to its end; it is not removed early.
        Assert.Equal(1, source.OneShotCount);

        host.StepSeconds(0.2f);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void PausedEffectsHoldStillButAScreensOwnSoundPlaysThrough()
    {
        using var host = new HeadlessHost();
        var game = Source(host, Constant(0.25f, 0.2f));
        var screen = Source(host, Constant(0.5f, 0.04f));
        screen.PlaysThroughPause = true;
        game.Play();
        Audio.EffectsPaused = true;
        screen.Play();
        host.Step(3);
        // 0.5 is the screen's sound alone; with the paused game sound mixed in, the peak would be
        // 0.75. Three frames are 0.05 s, so the 0.04 s screen clip has ended by now and cannot
        // disturb the next check.
        Assert.Equal(0.5f, Peak(Drain(host)), 3);
        // Held where it was, the game's sound has all of its 0.2 s still to play.
        Audio.EffectsPaused = false;
        host.Step(3);
        Assert.Equal(0.25f, Peak(Drain(host)), 3);
        // Only 0.05 s of its 0.2 s have been played, because the time under pause did not count.
        Assert.True(game.IsPlaying);
    }

    [Fact]
    public void AOneOffClipEndsOnTimeALoopWrapsAndASeekStartsThere()
    {
        using var host = new HeadlessHost();
        var once = Source(host, Constant(0.1f, 0.1f));
        var looped = Source(host, Constant(0.1f, 0.1f));
        looped.Loop = true;
        once.Play();
        looped.Play();

        host.Step(5);   // 0.083 s
        Assert.True(once.IsPlaying);
        host.Step(10);  // 0.25 s in all
        Assert.False(once.IsPlaying);
        // A clip that runs out goes back to time 0 instead of staying at its end.
        Assert.Equal(0f, once.Time);
        Assert.True(looped.IsPlaying);
        // 0.25 s into a 0.1 s loop is two full passes and 0.05 s.
        Assert.Equal(0.05f, looped.Time, 4);

        once.Time = 0.05f;   // a seek while stopped is where the next play starts
        once.Play();
        host.Step();
        Assert.Equal(0.05f + 735f / 44100f, once.Time, 4);
    }

    /// <summary>Clips keep 16-bit samples: a mixed value is within half a step of one, well under one sample of the ramps.</summary>
    const float Stored16Bit = 2e-5f;

    [Theory]
    [InlineData(1f, AudioMixer.SampleRate, 1.0)]
    [InlineData(2f, AudioMixer.SampleRate, 2.0)]
    [InlineData(0.5f, AudioMixer.SampleRate, 0.5)]
    [InlineData(1f, 22050, 0.5)]    // a clip recorded at half the rate plays at its own speed
    [InlineData(2f, 22050, 1.0)]
    public void PitchAndClipRateSetHowFastTheClipIsRead(float pitch, int clipRate, double samplesPerFrame)
    {
        using var host = new HeadlessHost();
        // Neighbouring samples differ by 0.5 / 8000 = 0.0000625, about three times the tolerance,
        // so reading one sample off fails. At double speed a frame uses 1470 samples, well within
        // the clip.
        const int count = 8000;
        var source = Source(host, Ramp(count, clipRate));
        source.Pitch = pitch;
        source.Play();
        host.Step();
        var mixed = Drain(host);

        // Checks 15 points spread over the frame, on the left channel. At speed 0.5, k = 49 falls
        // on position 24.5, so the mixer has to interpolate between two samples there.
        for (int k = 0; k < FrameSamples; k += 49)
        {
            double at = k * samplesPerFrame;
            Assert.Equal((float)(0.5 * at / count), mixed[2 * k], Stored16Bit);
        }
        // Time counts seconds of the clip, not of the game: at pitch 2 one frame moves it by 1470
        // / 44100 = 0.0333 s.
        Assert.Equal((float)(FrameSamples * samplesPerFrame / clipRate), source.Time, 4);
    }

    [Fact]
    public void AOneShotsOwnPitchMultipliesTheSources()
    {
        using var host = new HeadlessHost();
        var source = Source(host);
        source.Pitch = 2f;
        source.PlayOneShot(Ramp(8000), 1f, pitchScale: 0.5f);
        host.Step();
        var mixed = Drain(host);
        // 2 times 0.5 gives speed 1, so output frame 700 holds clip sample 700.
        Assert.Equal(0.5f * 700 / 8000, mixed[2 * 700], Stored16Bit);   // read at speed 1
    }

    [Fact]
    public void PitchTwoEndsTheClipInHalfTheTime()
    {
        using var host = new HeadlessHost();
        var source = Source(host, Constant(0.1f, 0.2f));
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the 0.2 s clip lasts 0.1 s: still playing after 0.08 s, over after 0.11 s.
        host.StepSeconds(0.08f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.03f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Linear falls from 1 at MinDistance to 0 at MaxDistance: at 15.5 it is (30 - 15.5) / (30 - 1)
    /// = 0.5. Inverse is MinDistance / distance, so 4 gives 0.25. Closer than MinDistance the
    /// volume stays full.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloff.Linear, 15.5f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 30f, 0f)]
    [InlineData(AudioRolloff.Linear, 50f, 0f)]
    [InlineData(AudioRolloff.Inverse, 4f, 0.25f)]
    [InlineData(AudioRolloff.Inverse, 60f, 1f / 30f)]   // held at its far value past MaxDistance
    public void SpatialVolumeFallsWithDistanceToTheListener(AudioRolloff rolloff, float distance, float gain)
    {
        using var host = new HeadlessHost();
        Listener(host);
        var source = Source(host, Constant(0.5f, 1f), new Vector3(0, 0, distance));   // straight ahead: no pan
        source.Spatial = true;
        source.Rolloff = rolloff;
        source.MinDistance = 1f;
        source.MaxDistance = 30f;
        source.Play();
        host.Step();
        var mixed = Drain(host);

        Assert.Equal(0.5f * gain, mixed[0], 4);
        Assert.Equal(0.5f * gain, mixed[1], 4);
    }

    [Fact]
    public void ASourceOnTheRightIsLouderInTheRightEarAndFollowsTheListenersTurn()
    {
        using var host = new HeadlessHost();
        var ears = Listener(host);
        var source = Source(host, Constant(0.5f, 1f), new Vector3(3, 0, 0));
        source.Spatial = true;
        source.Play();
        host.Step();
        var right = Drain(host);
        Assert.True(right[1] > 2f * right[0], $"left {right[0]} right {right[1]}");

        ears.Transform.Rotation = Mathx.Euler(0, 180, 0);   // turned round: now it is on the left
        host.Step(2);
        var turned = Drain(host);
        // Reads the last stereo pair, where index ^2 is left and ^1 is right, so the check sees
        // the sound well after the turn.
        Assert.True(turned[^2] > 2f * turned[^1], $"left {turned[^2]} right {turned[^1]}");
    }

    [Theory]
    [InlineData(100f, 500f, false, 0.9f, 1.01f)]    // below the cutoff: kept
    [InlineData(5000f, 500f, false, 0f, 0.15f)]     // far above it: softened away
    [InlineData(5000f, 500f, true, 0f, 0.15f)]      // a one-shot of the source too
    [InlineData(5000f, 0f, false, 0.97f, 1.01f)]    // no cutoff: as it is
    public void ALowPassCutoffSoftensTheHighsOfASourceAndKeepsItsLows(float hz, float cutoff, bool oneShot, float least, float most)
    {
        using var host = new HeadlessHost();
        var tone = AudioClip.FromSamples("tone", SoundKit.Tone(Waveform.Sine, hz, 1f, 0.5f));
        var source = Source(host);
        source.LowPassCutoff = cutoff;
        if (oneShot) source.PlayOneShot(tone);
        else { source.Clip = tone; source.Play(); }
        host.Step(3);
        var mixed = Drain(host);

        // The left ear's peak after the filter has settled, against the tone's own 0.5.
        float kept = Peak(mixed.Where((_, i) => i % 2 == 0).Skip(1000).ToArray()) / 0.5f;
        Assert.InRange(kept, least, most);
    }

    [Fact]
    public void MasterBusAndGlobalMuteScaleWhatIsHeard()
    {
        using var host = new HeadlessHost();
        var music = Source(host, Constant(0.4f, 1f));
        music.Bus = AudioBus.Music;
        music.Play();
        Audio.MusicVolume = 0.5f;
        Audio.MasterVolume = 0.5f;
        host.Step();
        // Clip, bus and master multiply: 0.4 * 0.5 * 0.5 = 0.1.
        Assert.Equal(0.1f, Drain(host)[0], 4);

        Audio.EffectsVolume = 0f;   // another bus: no change
        Audio.Muted = true;
        host.Step(2);
        Assert.Equal(0f, Drain(host)[^1]);
        Assert.True(music.IsPlaying);
        // Three frames are 0.05 s, so the music kept moving while muted.
        Assert.True(music.Time > 0.04f);
    }

    [Fact]
    public void DisablingTheObjectStopsItsSoundAndKeepsItSilent()
    {
        using var host = new HeadlessHost();
        var source = Source(host, Constant(0.3f, 1f));
        source.Play();
        source.PlayOneShot(Constant(0.3f, 1f));
        host.Step();
        source.SceneObject.SetActive(false);
        // Checked before any step: switching the object off ends the clip and the one-shot at
        // once.
        Assert.False(source.IsSounding);
        source.Play();                       // an inactive source stays silent
        source.PlayOneShot(source.Clip);
        Assert.False(source.IsSounding);
        host.Step(2);
        Assert.Equal(0f, Drain(host)[^1]);
    }

    [Fact]
    public void PlayOnStartPlaysWhenTheSceneRuns()
    {
        using var host = new HeadlessHost();
        AudioSource source = null!;
        host.Build(() =>
        {
            source = new SceneObject("radio").AddComponent<AudioSource>();
            source.Clip = Constant(0.2f, 1f);
            // Set after AddComponent, so the flag has to be read when the scene starts running and
            // not when the component is added.
            source.PlayOnStart = true;
            source.Loop = true;
        });
        host.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, Drain(host)[0], 4);
    }

    [Fact]
    public void WithoutADeviceSoundsStillRunTheirCourseAndNothingFails()
    {
        using var host = new HeadlessHost();
        var source = Source(host, Constant(0.3f, 0.5f));
        source.Play();
        Audio.PlayOneShot(Constant(0.3f, 0.25f));
        // 20 frames produce 14700 samples per channel that nobody reads.
        host.Step(20);   // nobody pulls: the mixer keeps a bounded buffer
        Assert.True(host.World.GetSystem<AudioMixer>().AvailableFrames <= AudioMixer.BufferFrames);
        // 0.83 s have now passed, longer than either clip, so both voices must be gone although
        // their sound was never taken.
        host.StepSeconds(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.GetSystem<AudioMixer>().VoiceCount);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void APullFillsTheDeviceBufferEvenBetweenFramesAndTheNextFramesCatchUp()
    {
        using var host = new HeadlessHost();
        var mixer = host.World.GetSystem<AudioMixer>();
        var source = Source(host, Ramp(44100));
        source.Play();
        host.Step();
        var buffer = new float[2048 * 2];
        // 2048 - 735 = 1313 frames are mixed ahead of game time to fill the buffer.
        mixer.Pull(buffer);                  // 735 mixed in the frame, the rest mixed ahead
        Assert.Equal(0.5f * 2047 / 44100, buffer[^1], 4);
        host.Step();                         // this frame is already covered: nothing new
        Assert.Equal(0, mixer.AvailableFrames);
        // After the previous step the mixer is still 578 frames ahead. The first of these steps
        // uses that up and adds 157 new frames.
        host.Step(2);
        var next = new float[2];
        mixer.Pull(next);
        Assert.Equal(0.5f * 2048 / 44100, next[0], 4);   // no gap, no repeat
    }

    [Fact]
    public void ADeviceThatTakesSoundTooFastGetsSilenceInsteadOfHurryingTheGame()
    {
        using var host = new HeadlessHost();
        var mixer = host.World.GetSystem<AudioMixer>();
        var source = Source(host, Constant(0.3f, 5f));
        source.Play();
        host.Step();
        var buffer = new float[1024 * 2];
        // Asks for 10240 frames while the game has advanced by 735. The mixer goes at most
        // MaxAheadFrames beyond that, so the last buffer is silent.
        for (int i = 0; i < 10; i++) mixer.Pull(buffer);   // ten buffers in one frame

        Assert.Equal(0f, Peak(buffer));
        // The source stops at that same limit, so a greedy device cannot make clips end early.
        Assert.Equal((FrameSamples + AudioMixer.MaxAheadFrames) / 44100f, source.Time, 4);
    }

    [Fact]
    public void AfterAStallAPullSkipsStaleSoundAndStaysNearThePresent()
    {
        using var host = new HeadlessHost();
        var mixer = host.World.GetSystem<AudioMixer>();
        var source = Source(host, Ramp(44100));
        source.Play();
        host.Step(1, 0.3f);   // a loading hitch: 13230 frames mixed in one go
        var buffer = new float[1024 * 2];
        mixer.Pull(buffer);
        // Of the 13230 waiting frames the pull skips the oldest, so that after the 1024 it hands
        // out just MaxLatencyFrames remain. The ramp value tells which frame came first.
        int first = 13230 - 1024 - AudioMixer.MaxLatencyFrames;
        Assert.Equal(0.5f * first / 44100, buffer[0], 4);
    }

    [Fact]
    public void LoadingASceneEndsItsSoundsButNotThoseOfSurvivorsOrFlatOnes()
    {
        using var host = new HeadlessHost();
        AudioSource inScene = null!, survivor = null!;
        SceneManager.Register("Hall", () =>
        {
            inScene = new SceneObject("clock").AddComponent<AudioSource>();
            var keeper = new SceneObject("music");
            // Marks the object to outlive the next load; the clock is left unmarked and goes with
            // its scene.
            SceneObject.KeepOnLoad(keeper);
            survivor = keeper.AddComponent<AudioSource>();
        });
        SceneManager.Register("Cellar", () => { });
        host.LoadScene("Hall");
        host.Step();
        var loop = Constant(0.1f, 1f);
        inScene.Clip = survivor.Clip = loop;
        inScene.Loop = survivor.Loop = true;
        inScene.Play();
        survivor.Play();
        // Four voices are now playing. The load must end the clock's and this placed one, because
        // both belong to the scene.
        Audio.PlayAt(loop, new System.Numerics.Vector3(0, 0, 3));
        Audio.PlayOneShot(loop);

        host.LoadScene("Cellar");
        host.Step(2);

        Assert.True(survivor.IsPlaying);
        Assert.Equal(2, host.World.GetSystem<AudioMixer>().VoiceCount);   // the survivor and the flat one-shot
        // Two voices of 0.1 each add up to 0.2, so the remaining ones are really heard and not
        // only counted.
        Assert.Equal(0.2f, Drain(host)[^1], 4);
    }
}
