using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>
/// The voices of the ghosts, made with the sound kit the first time each is needed (in the window, on a
/// worker thread, silent until ready) and kept for the run:
/// a scream and an ambient loop per ghost (indexed like the ghost list), the sound of a ghost struck by a
/// club and of a ghost fading away.
/// </summary>
public static class GhostSounds
{
    static readonly AudioClip?[] screams = new AudioClip?[GhostList.Count];
    static readonly AudioClip?[] ambients = new AudioClip?[GhostList.Count];
    static readonly AudioClip[]?[] steps = new AudioClip[]?[GhostList.Count];
    /// <summary>How many different steps each ghost has, played in turn so that a walk does not tick like a clock.</summary>
    public const int StepVariants = 4;
    static AudioClip? hit, vanish;

    public static AudioClip Scream(int ghost)
    {
        int i = Index(ghost);
        return screams[i] ??= LaterScream(i);
    }

    public static AudioClip Ambient(int ghost)
    {
        int i = Index(ghost);
        return ambients[i] ??= LaterAmbient(i);
    }

    // Apart from the lookups above: a lambda there would make its captured index on every call, the clip made or not.
    static AudioClip LaterScream(int i) => AudioClip.Later("jeritan_" + i, () => MakeScream(i, GhostList.Get(i)));
    static AudioClip LaterAmbient(int i) => AudioClip.Later("suasana_" + i, () => MakeAmbient(i, GhostList.Get(i)));

    /// <summary>The ghost's steps (its build decides how they sound: a drag, a patter, a hop, a thud).</summary>
    public static AudioClip[] Steps(int ghost)
    {
        int i = Index(ghost);
        return steps[i] ??= LaterSteps(i);
    }

    static AudioClip[] LaterSteps(int i)
    {
        var g = GhostList.Get(i);
        var set = new AudioClip[StepVariants];
        for (int k = 0; k < set.Length; k++)
        {
            int variant = k;
            set[k] = AudioClip.Later($"langkah_hantu_{i}_{k}", () => ToClip($"langkah_hantu_{i}_{variant}", MakeStep(g, variant)));
        }
        return set;
    }

    /// <summary>How far a ghost of this build moves between two steps, in metres.</summary>
    public static float Stride(GhostShape shape) => shape switch
    {
        GhostShape.Imp => 0.7f,
        GhostShape.Shroud => 1.3f,
        GhostShape.Hulk => 1.9f,
        _ => 1.5f,
    };

    /// <summary>A club striking a ghost: a crack and a wail torn away.</summary>
    public static AudioClip Hit() => hit ??= AudioClip.Later("hantu_terpukul", () => ToClip("hantu_terpukul", Normalize(Reverb(Mix(
        Envelope(HighPass(Noise(NoiseColor.White, 0.12f, 71), 900f), Engine.Envelope.AttackRelease(0.001f, 0.11f)),
        Gain(Speed(SoundKit.Scream(0.9f, 72).Samples, 0.7f), 0.6f),
        Gain(Whoosh(1.1f, 73).Samples, 0.7f)), 0.7f, 0.3f, 1f), 0.85f)));

    /// <summary>A ghost fading from sight: a breath of air drawn backwards.</summary>
    public static AudioClip Vanish() => vanish ??= AudioClip.Later("hantu_hilang", () => ToClip("hantu_hilang", Normalize(Reverse(Whoosh(0.9f, 81).Samples), 0.6f)));

    static int Index(int ghost) => ghost >= 0 && ghost < GhostList.Count ? ghost : 0;

    static AudioClip MakeScream(int index, GhostInfo g)
    {
        var cry = Speed(SoundKit.Scream(1.5f * g.Voice, g.SoundSeed).Samples, g.Voice);
        float[] extra = g.Shape switch
        {
            // Something huge roars under it.
            GhostShape.Hulk => Envelope(Distort(Sweep(Waveform.Saw, 70f, 45f, 1.4f, 0.8f), 4f), new Engine.Envelope(0.03f, 0.2f, 0.8f, 0.5f)),
            GhostShape.Shadow => Envelope(Sweep(Waveform.Sine, 90f, 35f, 1.2f, 0.9f), Engine.Envelope.AttackRelease(0.005f, 1.1f)),
            // A second, higher shriek a beat later.
            GhostShape.LongHair => Layer(Silence(0.2f), Speed(SoundKit.Scream(1.2f, g.SoundSeed + 1).Samples, 1.2f), 0.2f, 0.6f),
            // A cackle of quick chirps.
            GhostShape.Imp => Cackle(g.SoundSeed, 1.1f),
            _ => Silence(0.1f),
        };
        // The shroud muffles its cry.
        if (g.Shape == GhostShape.Shroud) cry = LowPass(cry, 1400f);
        return ToClip("jeritan_" + index, Normalize(Mix(cry, extra), 0.95f));
    }

    static AudioClip MakeAmbient(int index, GhostInfo g)
    {
        const float length = 4f;
        float[] bed = g.Shape switch
        {
            GhostShape.LongHair => Mix(Gain(Cackle(g.SoundSeed, length, 900f), 0.5f), Gain(Whisper(length + 1f, g.SoundSeed).Samples, 0.4f)),
            GhostShape.Shroud => Hops(length),
            GhostShape.Hulk => Tremolo(LowPass(Distort(Tone(Waveform.Saw, 48f, length + 1f, 0.6f), 2f), 400f), 0.8f, 0.7f),
            GhostShape.Imp => Mix(Gain(Cackle(g.SoundSeed, length, 1400f), 0.6f), Patter(length)),
            _ => Mix(Whisper(length + 1f, g.SoundSeed).Samples, Gain(Drone(length, g.SoundSeed).Samples, 0.5f)),
        };
        return ToClip("suasana_" + index, ToLoudness(Loopable(bed, 0.5f), AmbientLoudness));
    }

    /// <summary>How loud (RMS) every ghost's loop is made, so a giggle carries as far as a growl.</summary>
    const float AmbientLoudness = 0.16f;

    // Scales a sound to a loudness, unless that would take its peaks past 0.95: then as loud as they allow.
    static float[] ToLoudness(float[] samples, float rms)
    {
        double sum = 0;
        float peak = 0f;
        foreach (var v in samples) { sum += v * v; peak = Math.Max(peak, Math.Abs(v)); }
        float now = (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
        if (now <= 0f || peak <= 0f) return samples;
        return Gain(samples, Math.Min(rms / now, 0.95f / peak));
    }

    static float[] MakeStep(GhostInfo g, int variant)
    {
        int seed = g.SoundSeed * 10 + variant;
        var foot = Footstep(seed).Samples;
        float[] step = g.Shape switch
        {
            // Bare feet dragged over the floor: a slow step and a long scrape after it.
            GhostShape.Shadow => Mix(Speed(foot, 0.8f), Gain(Envelope(LowPass(Noise(NoiseColor.Pink, 0.35f, seed), 1200f), new Engine.Envelope(0.04f, 0.1f, 0.6f, 0.2f)), 0.5f)),
            // Light bare feet under a dress that swishes.
            GhostShape.LongHair => Mix(Gain(Speed(foot, 1.2f), 0.7f), Gain(Envelope(BandPass(Noise(NoiseColor.White, 0.3f, seed), 1500f, 6000f), Engine.Envelope.AttackRelease(0.08f, 0.2f)), 0.35f)),
            // A bound body landing from a hop: a soft thud and the cloth.
            GhostShape.Shroud => Mix(Envelope(Sweep(Waveform.Sine, 130f, 45f, 0.22f, 1f), Engine.Envelope.AttackRelease(0.003f, 0.21f)),
                Gain(Envelope(BandPass(Noise(NoiseColor.Pink, 0.25f, seed), 500f, 3000f), Engine.Envelope.AttackRelease(0.02f, 0.2f)), 0.5f)),
            // Something huge: a deep thud that shakes the boards.
            GhostShape.Hulk => Mix(LowPass(Speed(foot, 0.55f), 700f), Envelope(Sweep(Waveform.Sine, 70f, 35f, 0.3f, 0.8f), Engine.Envelope.AttackRelease(0.004f, 0.28f))),
            // Small quick feet.
            _ => Gain(Speed(foot, 1.8f), 0.8f),
        };
        return Normalize(step, 0.8f);
    }

    // Short rising chirps with gaps between them, like stifled giggling.
    static float[] Cackle(int seed, float seconds, float hz = 1100f)
    {
        var random = new Random(seed);
        var sound = Silence(seconds + 0.5f);
        for (float t = 0.05f; t < seconds - 0.2f; t += Between(random, 0.09f, 0.16f))
        {
            if (random.NextSingle() < 0.25f) { t += 0.3f; continue; }
            float f = hz * Between(random, 0.85f, 1.15f);
            var chirp = Envelope(Sweep(Waveform.Triangle, f, f * 1.3f, 0.07f, 0.6f), Engine.Envelope.AttackRelease(0.005f, 0.06f));
            sound = Layer(sound, chirp, t);
        }
        return sound;
    }

    static float Between(Random random, float lo, float hi) => lo + (hi - lo) * random.NextSingle();

    // A body bound in cloth hopping: a soft thud and a rustle every half second or so.
    static float[] Hops(float seconds)
    {
        var sound = Silence(seconds + 0.5f);
        for (float t = 0.1f; t < seconds; t += 0.62f)
        {
            var thud = Envelope(Sweep(Waveform.Sine, 120f, 45f, 0.2f, 0.9f), Engine.Envelope.AttackRelease(0.003f, 0.19f));
            var rustle = Envelope(BandPass(Noise(NoiseColor.Pink, 0.25f, (int)(t * 100)), 500f, 3000f), Engine.Envelope.AttackRelease(0.02f, 0.2f));
            sound = Layer(Layer(sound, thud, t), Gain(rustle, 0.4f), t);
        }
        return sound;
    }

    // Small bare feet scurrying.
    static float[] Patter(float seconds)
    {
        var sound = Silence(seconds + 0.5f);
        int n = 0;
        for (float t = 0.05f; t < seconds; t += 0.11f)
            sound = Layer(sound, Gain(Speed(Footstep(++n).Samples, 1.8f), 0.35f), t);
        return sound;
    }
}
