using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>
/// Every effect and music track of the game, made with the sound kit once per run (in the window, on
/// worker threads while the level loads and plays). The effect list is
/// indexed by the sound manager's slot numbers; the music list by track number.
/// </summary>
public static class GameSounds
{
    public const int SlotCount = 14;
    public const int MusikMenu = 0, MusikRumah = 1, MusikLatihan = 2, MusikKuburan = 3;

    static List<AudioClip>? effects, music;
    static AudioClip? throwing;

    public static List<AudioClip> Effects() => effects ??= MakeEffects();
    public static List<AudioClip> Music() => music ??= MakeMusic();

    /// <summary>A club swishing through the air; played as a one-shot, it has no slot of its own.</summary>
    public static AudioClip Lempar() => throwing ??= Made("lempar", () => Normalize(Shaped(
        LowPass(Noise(NoiseColor.White, 0.35f, 51), 1800f), 0.12f, 0.22f), 0.7f));

    static List<AudioClip> MakeEffects() =>
    [
        Made("pilih", () => Click()),
        Made("ambil", () => Chime()),
        Made("terbakar", () => Crackle(1.1f, 3)),
        Made("koin", () => CoinJingle(2)),
        Made("zoom_masuk", () => Shaped(Sweep(Waveform.Triangle, 300, 900, 0.22f, 0.5f), 0.01f, 0.2f)),
        Made("zoom_keluar", () => Shaped(Sweep(Waveform.Triangle, 900, 300, 0.22f, 0.5f), 0.01f, 0.2f)),
        Made("pungut", () => PickUp()),
        Made("penampakan", () => Sting(4)),
        Made("mode", () => Gong()),
        Made("kejutan", () => Scream(0.8f, 5)),
        Made("hancur", () => Break()),
        Made("beli", () => Register()),
        Made("beli_paduan", () => Choir()),
        Made("koin_kurang", () => Denied()),
    ];

    // Each track is made once it is first played: a level never holds the others' music.
    static List<AudioClip> MakeMusic() =>
    [
        Track("musik_menu", () => MusicLoop(4, 60f, 7)),
        Track("musik_rumah", () => HouseLoop()),
        // The range by day: the same minor bed, brisker and in other notes, so it is not the menu's.
        Track("musik_latihan", () => MusicLoop(8, 96f, 23)),
        Track("musik_kuburan", () => CemeteryLoop()),
    ];

    static AudioClip Track(string name, Func<AudioClip> make) => AudioClip.WhenPlayed(name, make);
    static AudioClip Track(string name, Func<float[]> make) => AudioClip.WhenPlayed(name, () => ToClip(name, make()));

    // Made on a worker while the level loads and plays (silent until ready): see AudioClip.Later.
    static AudioClip Made(string name, Func<AudioClip> make) => AudioClip.Later(name, make);
    static AudioClip Made(string name, Func<float[]> make) => AudioClip.Later(name, () => ToClip(name, make()));

    static float[] Shaped(float[] s, float attack, float release) => Envelope(s, Engine.Envelope.AttackRelease(attack, release));

    // Something light grabbed off the floor: a low knock and a rustle.
    static float[] PickUp() => Normalize(Mix(
        Shaped(Sweep(Waveform.Sine, 160, 70, 0.18f, 0.9f), 0.002f, 0.17f),
        Shaped(LowPass(Noise(NoiseColor.White, 0.15f, 5, 0.3f), 2500f), 0.005f, 0.14f)), 0.8f);

    // A low gong for the mode banner.
    static float[] Gong() => Normalize(Reverb(Shaped(Mix(
        Tone(Waveform.Sine, 98f, 2.2f, 0.9f),
        Tone(Waveform.Sine, 196.5f, 2.2f, 0.4f),
        Tone(Waveform.Sine, 277f, 2.2f, 0.2f)), 0.005f, 2.1f), 0.6f, 0.3f, 1f), 0.8f);

    // Wood cracking: a sharp burst, a low knock and splinters falling.
    static float[] Break() => Normalize(Layer(Mix(
        Shaped(HighPass(Noise(NoiseColor.White, 0.08f, 29), 800f), 0.001f, 0.07f),
        Shaped(Sweep(Waveform.Sine, 120, 55, 0.3f, 0.9f), 0.002f, 0.28f)),
        Crackle(0.5f, 31).Samples, 0.05f, 0.5f), 0.85f);

    static float[] Bell(float hz, float seconds) => Shaped(Mix(
        Tone(Waveform.Sine, hz, seconds, 1f),
        Tone(Waveform.Sine, hz * 2.01f, seconds, 0.35f),
        Tone(Waveform.Sine, hz * 2.76f, seconds, 0.2f)), 0.003f, seconds - 0.003f);

    // A till's bright double ding.
    static float[] Register() => Normalize(Reverb(Layer(Bell(2093f, 0.7f), Bell(2637f, 0.7f), 0.08f, 0.8f), 0.3f, 0.2f, 0.5f), 0.7f);

    // A hollow choir chord swelling in: a new ghost joins.
    static float[] Choir()
    {
        float[] chord = [220f, 261.6f, 329.6f, 440f];
        var voices = chord.Select(hz => Mix(Tone(Waveform.Triangle, hz, 1.6f, 0.2f), Tone(Waveform.Sine, hz * 1.005f, 1.6f, 0.15f))).ToArray();
        var pad = Envelope(Mix(voices), new Engine.Envelope(0.5f, 0.2f, 0.8f, 0.6f));
        return Normalize(Reverb(Tremolo(pad, 5f, 0.15f), 0.7f, 0.35f, 1f), 0.7f);
    }

    // A flat buzz falling a step: not enough coins.
    static float[] Denied() => Normalize(Concat(
        Shaped(Tone(Waveform.Square, 220f, 0.14f, 0.35f), 0.005f, 0.04f),
        Silence(0.03f),
        Shaped(Tone(Waveform.Square, 165f, 0.22f, 0.35f), 0.005f, 0.08f)), 0.6f);

    // A level's music is a bed under the night and the ghost: the ghost's loop and steps must carry over it
    // from across the map, so it sits lower than the menu's.
    const float LevelMusicPeak = 0.4f;

    // The house at night: a breathing drone, a slow heartbeat and wind in the walls.
    static float[] HouseLoop()
    {
        const float length = 12f;
        var bed = Drone(length + 1f, 3).Samples;
        var wind = Gain(Tremolo(LowPass(Noise(NoiseColor.Pink, length + 1f, 41), 500f), 0.15f, 0.6f), 0.35f);
        var sound = Mix(bed, wind);
        var beat = Gain(Heartbeat().Samples, 0.45f);
        for (float t = 0.5f; t < length - 1f; t += 1.5f) sound = Layer(sound, beat, t);
        return Normalize(Loopable(sound, 1f), LevelMusicPeak);
    }

    // The cemetery at night: a lower, colder drone, wind over open ground and a far bell now and then.
    static float[] CemeteryLoop()
    {
        const float length = 16f;
        var bed = Gain(Drone(length + 1f, 5).Samples, 0.8f);
        var wind = Gain(Tremolo(LowPass(Noise(NoiseColor.Pink, length + 1f, 53), 700f), 0.09f, 0.8f), 0.5f);
        var sound = Mix(bed, wind);
        var beat = Gain(Heartbeat().Samples, 0.3f);
        for (float t = 1f; t < length - 1f; t += 2.5f) sound = Layer(sound, beat, t);
        return Normalize(Loopable(sound, 1f), LevelMusicPeak);
    }
}
