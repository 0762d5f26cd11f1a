using Engine;
using static Game.Synth;

namespace Game;

/// <summary>
/// Every effect and music track of the game, made in code once per run. The effect list is indexed by
/// the sound manager's slot numbers; the music list by track number.
/// </summary>
public static class GameSounds
{
    public const int SlotCount = 14;
    public const int MusikMenu = 0, MusikRumah = 1;

    static List<AudioClip>? effects, music;

    public static List<AudioClip> Effects() => effects ??= MakeEffects();
    public static List<AudioClip> Music() => music ??= MakeMusic();

    static List<AudioClip> MakeEffects() =>
    [
        Clip("pilih", Select()),
        Clip("ambil", Chime()),
        Clip("terbakar", Burn()),
        Clip("koin", Coins()),
        Clip("zoom_masuk", Envelope(Tone(0.22f, 300, 900, 1, 0.5f), 0.01f, 0.08f)),
        Clip("zoom_keluar", Envelope(Tone(0.22f, 900, 300, 1, 0.5f), 0.01f, 0.08f)),
        Clip("pungut", PickUp()),
        Clip("penampakan", Sting(0)),
        Clip("mode", Gong()),
        Clip("kejutan", Screech()),
        Clip("hancur", Break()),
        Clip("beli", Register()),
        Clip("beli_paduan", Choir()),
        Clip("koin_kurang", Denied()),
    ];

    static List<AudioClip> MakeMusic() => [Clip("musik_menu", MenuLoop()), Clip("musik_rumah", HouseLoop())];

    static AudioClip Clip(string name, float[] samples) => AudioClip.FromSamples(name, Limit(samples), Rate);

    static float[] Select()
    {
        var s = Envelope(Tone(0.05f, 1200, 1500, 2, 0.3f), 0.002f, 0.03f);
        return Mix(s, Envelope(Tone(0.06f, 1800, 1800, 0, 0.3f), 0.002f, 0.04f), 0.04f);
    }

    // A soft two-note chime, high and short, with a little room.
    static float[] Chime()
    {
        var s = Bell(0.6f, 1318.5f, 0.7f);
        s = Mix(s, Bell(0.8f, 1975.5f, 0.6f), 0.09f);
        return Echo(s, 0.11f, 0.25f);
    }

    // Crackling fire over a low whoosh of flame.
    static float[] Burn()
    {
        var flame = Envelope(Noise(1.1f, 0.97f, 0.6f, 3), 0.05f, 0.5f);
        var pops = Envelope(Crackle(1.1f, 55, 0.8f, 11), 0.01f, 0.4f);
        return Mix(flame, pops);
    }

    // A quick run of coin pings.
    static float[] Coins()
    {
        var s = Silence(0.1f);
        float[] notes = [1975.5f, 2637f, 2349.3f, 3136f, 2637f];
        for (int i = 0; i < notes.Length; i++) s = Mix(s, Bell(0.35f, notes[i], 0.5f), i * 0.07f);
        return s;
    }

    static float[] PickUp()
    {
        var thud = Decay(Tone(0.18f, 160, 70, 0, 0.9f), 25);
        var rustle = Envelope(Noise(0.15f, 0.6f, 0.3f, 5), 0.005f, 0.1f);
        return Mix(thud, rustle);
    }

    // A dissonant swell that snaps into a shriek: something is right in front of you.
    static float[] Sting(int seed)
    {
        var s = Silence(1.4f);
        float[] cluster = [220f, 233.1f, 311.1f, 329.6f];
        foreach (float hz in cluster) s = Mix(s, Envelope(Tone(1.3f, hz, hz * 1.06f, 3, 0.25f), 0.02f, 0.6f));
        s = Mix(s, Envelope(Tone(0.9f, 1400, 2200, 3, 0.25f), 0.01f, 0.5f), 0.05f);
        s = Mix(s, Envelope(Noise(0.5f, 0.3f, 0.4f, 17 + seed), 0.005f, 0.4f));
        return Echo(s, 0.17f, 0.3f);
    }

    static float[] Gong()
    {
        var s = Decay(Tone(2.2f, 98, 96, 0, 0.9f), 1.6f);
        s = Mix(s, Decay(Tone(2.2f, 196.5f, 195, 0, 0.4f), 2.4f));
        s = Mix(s, Decay(Tone(2.2f, 277, 276, 0, 0.2f), 3.5f));
        return Envelope(s, 0.005f, 0.3f);
    }

    static float[] Screech()
    {
        var s = Envelope(Tone(0.7f, 2600, 1700, 2, 0.35f), 0.005f, 0.3f);
        s = Mix(s, Envelope(Tone(0.7f, 2750, 1500, 3, 0.3f), 0.005f, 0.3f));
        return Mix(s, Envelope(Noise(0.7f, 0f, 0.25f, 23), 0.005f, 0.4f));
    }

    // Wood cracking: a sharp burst, a low knock and splinters falling.
    static float[] Break()
    {
        var s = Envelope(Noise(0.08f, 0f, 1f, 29), 0.001f, 0.06f);
        s = Mix(s, Decay(Tone(0.3f, 120, 60, 0, 0.9f), 14));
        return Mix(s, Envelope(Crackle(0.5f, 40, 0.5f, 31), 0.01f, 0.3f), 0.05f);
    }

    static float[] Register()
    {
        var s = Bell(0.7f, 2093f, 0.8f);
        return Mix(s, Bell(0.7f, 2637f, 0.7f), 0.08f);
    }

    // A hollow choir chord swelling in: a new ghost joins.
    static float[] Choir()
    {
        var s = Silence(1.6f);
        float[] chord = [220f, 261.6f, 329.6f, 440f];
        foreach (float hz in chord)
        {
            s = Mix(s, Envelope(Tone(1.6f, hz, hz, 1, 0.2f), 0.5f, 0.6f));
            s = Mix(s, Envelope(Tone(1.6f, hz * 1.005f, hz * 1.005f, 0, 0.15f), 0.5f, 0.6f));
        }
        return Echo(s, 0.2f, 0.3f);
    }

    static float[] Denied()
    {
        var s = Envelope(Tone(0.14f, 220, 220, 2, 0.35f), 0.005f, 0.03f);
        return Mix(s, Envelope(Tone(0.22f, 165, 165, 2, 0.35f), 0.005f, 0.06f), 0.17f);
    }

    // A slow music-box figure over a soft drone, for the menu.
    static float[] MenuLoop()
    {
        const float length = 9.6f;
        var s = Envelope(Tone(length, 110, 110, 1, 0.18f), 1f, 1f);
        s = Mix(s, Envelope(Tone(length, 164.8f, 164.8f, 0, 0.1f), 1.5f, 1f));
        float[] melody = [659.3f, 587.3f, 523.3f, 493.9f, 440f, 493.9f, 523.3f, 392f];
        for (int i = 0; i < 16; i++) s = Mix(s, Bell(1.2f, melody[i % melody.Length] * (i >= 8 ? 0.5f : 1f), 0.35f), i * 0.6f);
        return LoopSeam(Echo(s, 0.3f, 0.3f, 2), 0.8f);
    }

    // The house at night: a low drone that breathes, a heartbeat and wind in the walls.
    static float[] HouseLoop()
    {
        const float length = 12f;
        var s = Tone(length, 55, 55, 3, 0.16f);
        var breathing = Tone(length, 58.3f, 58.3f, 0, 0.14f);
        for (int i = 0; i < breathing.Length; i++) breathing[i] *= 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * i / (Rate * 6f));
        s = Mix(s, breathing);
        s = Mix(s, Scale(Noise(length, 0.995f, 0.5f, 41), 0.6f));
        for (float t = 0.5f; t < length - 1; t += 1.5f)
        {
            s = Mix(s, Decay(Tone(0.2f, 60, 40, 0, 0.5f), 20), t);
            s = Mix(s, Decay(Tone(0.2f, 55, 38, 0, 0.35f), 20), t + 0.28f);
        }
        return LoopSeam(s, 1f);
    }
}
