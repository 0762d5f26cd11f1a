/*
 * Checks the functions that make and shape sound as float arrays, mostly against values worked out
 * by hand at tiny rates of 8 or 10 samples a second. Filters, sweeps, noise and reverb are judged
 * by what must hold for them instead: sums, zero crossings, roughness and decay. The last tests
 * build the ready-made clips and require them to be audible, within ±1 and the same when made
 * again.
 */
using Engine;

namespace Engine.Tests.Sound;

public class SoundKitTests
{
    // 1 Hz at 8 samples a second: one cycle in eight samples, values worked out by hand.
    const float H = 0.70710678f;

    /// <summary>
    /// Sample n lies n/8 of the way through the cycle, so sine at n = 1 is sin 45° = 0.7071. The
    /// saw climbs by 0.25 a sample from 0 and drops to -1 at the half cycle.
    /// </summary>
    public static TheoryData<Waveform, float[]> OneCycle => new()
    {
        { Waveform.Sine, new[] { 0f, H, 1f, H, 0f, -H, -1f, -H } },
        { Waveform.Square, new[] { 1f, 1f, 1f, 1f, -1f, -1f, -1f, -1f } },
        { Waveform.Saw, new[] { 0f, 0.25f, 0.5f, 0.75f, -1f, -0.75f, -0.5f, -0.25f } },
        { Waveform.Triangle, new[] { 0f, 0.5f, 1f, 0.5f, 0f, -0.5f, -1f, -0.5f } },
    };

    [Theory]
    [MemberData(nameof(OneCycle))]
    public void TonesMatchTheirShapeSampleBySample(Waveform wave, float[] expected)
    {
        // Two seconds at 8 samples a second give 16 samples, so the second cycle is compared with
        // the same eight values as the first.
        var tone = SoundKit.Tone(wave, 1f, 2f, amplitude: 0.5f, sampleRate: 8);
        Assert.Equal(16, tone.Length);
        for (int n = 0; n < 16; n++) Assert.Equal(0.5f * expected[n % 8], tone[n], 5);
    }

    /// <summary>
    /// At 10 samples a second, 0.1 s is one sample. A release of k samples falls in k - 1 equal
    /// steps so that the last one is exactly 0: 0.4 s gives the factors 1, 2/3, 1/3, 0. In the
    /// third row they multiply an attack that rises by 0.25 a sample, so sample 2 is 0.5 × 2/3.
    /// </summary>
    public static TheoryData<Envelope, int, float[]> Envelopes => new()
    {
        // attack 2 samples, decay 2 to half, hold, release over the last 2 (ends on exactly 0)
        { new Envelope(0.2f, 0.2f, 0.5f, 0.2f), 10, new[] { 0f, 0.5f, 1f, 0.75f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f } },
        // no attack: starts at full
        { new Envelope(0f, 0f, 1f, 0.4f), 8, new[] { 1f, 1f, 1f, 1f, 1f, 2f / 3f, 1f / 3f, 0f } },
        // shorter than attack + release: the release ramp scales the rising attack
        { new Envelope(0.4f, 0f, 1f, 0.4f), 5, new[] { 0f, 0.25f, 0.5f * 2f / 3f, 0.75f / 3f, 0f } },
        { Envelope.AttackRelease(0.1f, 0.3f), 5, new[] { 0f, 1f, 1f, 0.5f, 0f } },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void EnvelopesShapeASoundAsWorkedOutByHand(Envelope envelope, int count, float[] expected)
    {
        // The input is all ones, so the output is the envelope itself.
        var shaped = SoundKit.Envelope(Enumerable.Repeat(1f, count).ToArray(), envelope, sampleRate: 10);
        Assert.Equal(expected.Length, shaped.Length);
        for (int n = 0; n < count; n++) Assert.Equal(expected[n], shaped[n], 5);
    }

    [Fact]
    public void OnePoleFiltersFollowAStepAndSplitItBetweenThem()
    {
        var step = Enumerable.Repeat(1f, 4).ToArray();
        float a = SoundKit.OnePoleCoefficient(1000f);
        var low = SoundKit.LowPass(step, 1000f);
        var high = SoundKit.HighPass(step, 1000f);

        Assert.Equal(1f - MathF.Exp(-2f * MathF.PI * 1000f / 44100f), a, 6);
        // Each sample closes the fraction a of the distance left to the input, so after n samples
        // of a unit step the low pass stands at 1 - (1 - a)^n. With a near 0.133 that gives about
        // 0.133, 0.248 and 0.348.
        float[] expected = { a, a + a * (1 - a), 1 - (1 - a) * (1 - a) * (1 - a) };
        for (int n = 0; n < 3; n++) Assert.Equal(expected[n], low[n], 5);
        // The high pass must be exactly what the low pass leaves over, so the two add up to the
        // step again.
        for (int n = 0; n < 4; n++) Assert.Equal(1f, low[n] + high[n], 6);
    }

    [Fact]
    public void SweepsGlideFromOneFrequencyToTheOther()
    {
        // Count rising zero crossings in the first and last tenth: about 100 Hz, then about 800 Hz.
        var sweep = SoundKit.Sweep(Waveform.Sine, 100f, 800f, 1f, sampleRate: 44100);
        int Crossings(int from, int to)
        {
            int c = 0;
            for (int n = from + 1; n < to; n++) if (sweep[n - 1] < 0f && sweep[n] >= 0f) c++;
            return c;
        }
        // The glide moves by equal ratios: 100 × 8^0.1 is about 123 Hz, which makes about 11
        // cycles here. A glide by equal differences would reach 170 Hz and make about 13.5, above
        // the bound.
        Assert.InRange(Crossings(0, 4410), 9, 12);        // 100 Hz rising to ~123 Hz over the first tenth
        Assert.InRange(Crossings(39690, 44100), 72, 82);  // ~650 to 800 Hz over the last tenth
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void NoiseIsTheSameForASeedDifferentAcrossSeedsAndReachesItsAmplitude(NoiseColor color)
    {
        var a = SoundKit.Noise(color, 0.1f, seed: 4, amplitude: 0.5f);
        var b = SoundKit.Noise(color, 0.1f, seed: 4, amplitude: 0.5f);
        var c = SoundKit.Noise(color, 0.1f, seed: 5, amplitude: 0.5f);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // The loudest sample must land on the amplitude itself, so this is an equality and not
        // just an upper limit.
        Assert.Equal(0.5f, a.Max(MathF.Abs), 5);
    }

    [Fact]
    public void DarkerNoiseMovesLessFromSampleToSample()
    {
        // Roughness is the mean jump between neighbouring samples; the less high-frequency content
        // a noise has, the smaller it is.
        static float Roughness(float[] s) => Enumerable.Range(1, s.Length - 1).Average(n => MathF.Abs(s[n] - s[n - 1]));
        float white = Roughness(SoundKit.Noise(NoiseColor.White, 0.5f));
        float pink = Roughness(SoundKit.Noise(NoiseColor.Pink, 0.5f));
        float brown = Roughness(SoundKit.Noise(NoiseColor.Brown, 0.5f));
        Assert.True(white > pink && pink > brown, $"white {white}, pink {pink}, brown {brown}");
    }

    [Fact]
    public void LayersMixConcatAndNormaliseArrangeSamplesWhereAsked()
    {
        float[] one = { 1f, 1f }, two = { 0.5f, 0.5f, 0.5f };
        // Mix adds sample by sample and keeps the longer length, so the third value comes from the
        // second sound alone.
        Assert.Equal(new[] { 1.5f, 1.5f, 0.5f }, SoundKit.Mix(one, two));
        // An offset of 0.3 s is sample 3. The first sound has two samples, so sample 2 is a gap of
        // 0, and the second sound follows at 0.5 × 0.5 = 0.25.
        Assert.Equal(new[] { 1f, 1f, 0f, 0.25f, 0.25f, 0.25f }, SoundKit.Layer(one, two, 0.3f, gain: 0.5f, sampleRate: 10));
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0.5f, 0.5f }, SoundKit.Concat(one, two));
        // The default peak is 0.9, so a loudest sample of 2 scales everything by 0.45. Silence has
        // no peak to scale by and must come back as zeros, not NaN.
        Assert.Equal(new[] { 0.9f, -0.45f }, SoundKit.Normalize(new[] { 2f, -1f }));
        Assert.Equal(new[] { 0f, 0f }, SoundKit.Normalize(new[] { 0f, 0f }));
    }

    [Fact]
    public void SpeedAndReverseReadTheSoundAtOtherPlaces()
    {
        float[] ramp = { 0f, 1f, 2f, 3f, 4f, 5f };
        // Double speed reads every second sample and halves the length. Half speed reads between
        // samples, so position 0.5 gives the mean of 0 and 1.
        Assert.Equal(new[] { 0f, 2f, 4f }, SoundKit.Speed(ramp, 2f));
        Assert.Equal(new[] { 0f, 0.5f, 1f, 1.5f }, SoundKit.Speed(ramp, 0.5f).Take(4).ToArray());
        Assert.Equal(new[] { 5f, 4f, 3f, 2f, 1f, 0f }, SoundKit.Reverse(ramp));
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 5f }, ramp);   // inputs are never changed
    }

    [Fact]
    public void LoopsJoinWithoutAJump()
    {
        var tone = SoundKit.Tone(Waveform.Sine, 3.3f, 2f, sampleRate: 100);   // not a whole number of cycles
        var loop = SoundKit.Loopable(tone, 0.5f, sampleRate: 100);
        // The overlap is taken out of the length: 200 samples less 50 leave 150. The seam limit of
        // 0.25 is about one ordinary step, as a full-height 3.3 Hz sine moves at most 2π × 3.3 /
        // 100, or 0.21, per sample.
        Assert.Equal(150, loop.Length);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.25f, $"seam from {loop[^1]} to {loop[0]}");

        // The last 0.3 s is three samples kept as the loop; the 4 and 5 beyond them are added to
        // its start, giving 1 + 4 and 2 + 5.
        var wrapped = SoundKit.WrapToLoop(new[] { 1f, 2f, 3f, 4f, 5f }, 0.3f, sampleRate: 10);
        Assert.Equal(new[] { 5f, 7f, 3f }, wrapped);   // the ringing past the end lands on the start
    }

    [Fact]
    public void ReverbKeepsTheDrySoundAndAddsADecayingTail()
    {
        var click = new float[100];
        click[0] = 1f;
        var wet = SoundKit.Reverb(click, roomSize: 0.5f, wet: 0.5f, tailSeconds: 1f);
        // One second of tail adds 44100 samples at the default rate. The click itself is heard at
        // half level in sample 0.
        Assert.Equal(100 + 44100, wet.Length);
        Assert.Equal(0.5f, wet[0], 5);
        float early = wet.Skip(2000).Take(4000).Max(MathF.Abs), late = wet.Skip(40000).Max(MathF.Abs);
        Assert.True(early > 0.01f && late < early / 4f, $"early {early}, late {late}");
    }

    /// <summary>
    /// The entries are functions, so each clip is built inside the test and can be built twice. The
    /// key is also the Name the clip must carry.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> ReadyMade => new()
    {
        { "chime", () => SoundKit.Chime() },
        { "crackle", () => SoundKit.Crackle() },
        { "scream", () => SoundKit.Scream() },
        { "drone", () => SoundKit.Drone(3f) },
        { "sting", () => SoundKit.Sting() },
        { "coin", () => SoundKit.CoinJingle() },
        { "footstep", () => SoundKit.Footstep() },
        { "heartbeat", () => SoundKit.Heartbeat() },
        { "click", () => SoundKit.Click() },
        { "music", () => SoundKit.MusicLoop(bars: 2) },
        { "creak", () => SoundKit.Creak() },
        { "whoosh", () => SoundKit.Whoosh() },
        { "whisper", () => SoundKit.Whisper() },
    };

    [Theory]
    [MemberData(nameof(ReadyMade))]
    public void ReadyMadeSoundsAreAudibleInRangeAndRepeatable(string name, Func<AudioClip> make)
    {
        var clip = make();
        var again = make();
        Assert.Equal(name, clip.Name);
        Assert.True(clip.Length > 0.01f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f);
        // Two separate calls must agree sample for sample, so any randomness in a sound has to
        // come from a fixed seed.
        Assert.Equal(clip.Samples, again.Samples);
    }

    [Fact]
    public void SeedsMakeDifferentTakesOfTheSameSound()
    {
        Assert.NotEqual(SoundKit.Footstep(1).Samples, SoundKit.Footstep(2).Samples);
        Assert.NotEqual(SoundKit.Scream(seed: 1).Samples, SoundKit.Scream(seed: 2).Samples);
    }
}
