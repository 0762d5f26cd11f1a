using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>
/// The night outside any level: thunder, wind, crickets, a dog far off, creaks and a distant cry, plus the
/// tick of an old clock. Made with the sound kit the first time a level asks for them.
/// </summary>
public static class StormSounds
{
    static AudioClip[]? thunder, wind, crickets, dog, creaks, cry;
    static AudioClip? tick, cupboard;

    /// <summary>Three claps of thunder: a near crack, a long roll, a far rumble.</summary>
    public static AudioClip[] Thunder() => thunder ??=
    [
        Later("petir_dekat", () => Clap(2.6f, 0.02f, 3100f, 11)),
        Later("petir_gulung", () => Clap(4.2f, 0.25f, 1400f, 23)),
        Later("petir_jauh", () => Clap(3.4f, 0.6f, 600f, 37)),
    ];

    public static AudioClip[] Wind() => wind ??=
    [
        Later("angin_1", () => Gust(5f, 41)),
        Later("angin_2", () => Gust(7f, 43)),
    ];

    public static AudioClip[] Crickets() => crickets ??=
    [
        Later("jangkrik_1", () => Chirps(2.5f, 4400f, 51)),
        Later("jangkrik_2", () => Chirps(3f, 4900f, 53)),
    ];

    public static AudioClip[] Dog() => dog ??=
    [
        Later("anjing_1", () => Barks(3, 61)),
        Later("anjing_2", () => Barks(2, 63)),
    ];

    public static AudioClip[] Creaks() => creaks ??=
    [
        AudioClip.Later("derit_1", () => SoundKit.Creak(1.4f, 71)),
        AudioClip.Later("derit_2", () => SoundKit.Creak(0.9f, 73)),
        AudioClip.Later("derit_3", () => SoundKit.Creak(2f, 79)),
    ];

    public static AudioClip[] Cry() => cry ??= [Later("tangis_jauh", Wail)];

    /// <summary>A heavy wall clock's tick.</summary>
    public static AudioClip Tick() => tick ??= Later("tik", () => Normalize(Mix(
        Envelope(BandPass(Noise(NoiseColor.White, 0.04f, 81), 1800f, 5000f), Engine.Envelope.AttackRelease(0.001f, 0.03f)),
        Envelope(Tone(Waveform.Sine, 900f, 0.05f, 0.4f), Engine.Envelope.AttackRelease(0.001f, 0.045f))), 0.35f));

    /// <summary>Cupboard doors thrown open: a sharp creak and a knock against the wall.</summary>
    public static AudioClip Cupboard() => cupboard ??= Later("lemari_dapur", () => Normalize(Layer(
        SoundKit.Creak(0.7f, 91).Samples,
        Envelope(LowPass(Noise(NoiseColor.Brown, 0.15f, 93), 500f), Engine.Envelope.AttackRelease(0.002f, 0.13f)), 0.65f, 0.9f), 0.85f));

    static AudioClip Later(string name, Func<float[]> make) => AudioClip.Later(name, () => ToClip(name, make()));

    // A crack (bright noise) into a rumble (dark noise) that rolls: the brighter, the nearer.
    static float[] Clap(float seconds, float delay, float brightness, int seed)
    {
        var crack = Envelope(BandPass(Noise(NoiseColor.White, 0.5f, seed), 300f, brightness), Engine.Envelope.AttackRelease(0.005f, 0.45f));
        var rumble = Envelope(LowPass(Noise(NoiseColor.Brown, seconds, seed + 1), 180f), new Engine.Envelope(0.15f, 0.3f, 0.7f, seconds * 0.6f));
        var rolled = Tremolo(rumble, 1.7f, 0.5f);
        return Normalize(Reverb(Layer(Concat(Silence(delay), Gain(crack, 0.7f)), rolled, delay + 0.05f), 0.8f, 0.35f, 1.5f), 0.95f);
    }

    static float[] Gust(float seconds, int seed)
    {
        var air = BandPass(Noise(NoiseColor.Pink, seconds, seed), 150f, 900f);
        return Normalize(Envelope(Tremolo(air, 0.3f, 0.6f), new Engine.Envelope(seconds * 0.35f, 0f, 1f, seconds * 0.45f)), 0.5f);
    }

    static float[] Chirps(float seconds, float pitch, int seed)
    {
        var tone = Tone(Waveform.Sine, pitch, seconds, 0.6f);
        // Bursts of a few fast pulses, a pause, again.
        return Normalize(Tremolo(Tremolo(tone, 28f, 1f), 1.6f + seed % 3 * 0.2f, 1f), 0.25f);
    }

    static float[] Barks(int count, int seed)
    {
        var parts = new List<float[]>();
        for (int i = 0; i < count; i++)
        {
            parts.Add(Envelope(Mix(Sweep(Waveform.Saw, 420f, 260f, 0.16f, 0.6f),
                BandPass(Noise(NoiseColor.White, 0.16f, seed + i, 0.5f), 400f, 2000f)), Engine.Envelope.AttackRelease(0.01f, 0.14f)));
            parts.Add(Silence(0.28f + i * 0.05f));
        }
        // Far away: dull and washed in the night's echo.
        return Normalize(Reverb(LowPass(Concat(parts.ToArray()), 1200f), 0.9f, 0.5f, 1.5f), 0.35f);
    }

    static float[] Wail()
    {
        var voice = Tone(Waveform.Triangle, t => 520f + 90f * MathF.Sin(t * 2.1f) - 140f * t / 2.6f, 2.6f, 0.7f);
        return Normalize(Reverb(LowPass(Envelope(Tremolo(voice, 5.5f, 0.3f), new Engine.Envelope(0.6f, 0.2f, 0.7f, 1.2f)), 1500f), 0.9f, 0.55f, 2f), 0.3f);
    }
}
