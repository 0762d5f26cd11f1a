using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>The held items' sounds, made with the sound kit once per run.</summary>
public static class ItemSounds
{
    static AudioClip? pistol, rifle, reload, aim, cancelAim, swing, creak, impact;

    /// <summary>A short, hard crack with a low thump under it.</summary>
    public static AudioClip PistolShot() => pistol ??= ToClip("tembak_pistol", Normalize(Mix(
        Shaped(HighPass(Noise(NoiseColor.White, 0.16f, 11), 900f), 0.001f, 0.15f),
        Shaped(Sweep(Waveform.Sine, 140, 45, 0.14f, 1f), 0.001f, 0.13f)), 0.95f));

    /// <summary>A brighter, shorter bark, so a burst stays apart.</summary>
    public static AudioClip RifleShot() => rifle ??= ToClip("tembak_senapan", Normalize(Mix(
        Shaped(BandPass(Noise(NoiseColor.White, 0.1f, 12), 600f, 5000f), 0.001f, 0.09f),
        Shaped(Sweep(Waveform.Sine, 180, 60, 0.09f, 0.9f), 0.001f, 0.08f)), 0.9f));

    /// <summary>The magazine out, a pause, the magazine in and the slide racked.</summary>
    public static AudioClip Reload() => reload ??= ToClip("isi_peluru", Normalize(Concat(
        Click(0.05f, 2400f, 21), Silence(0.35f), Click(0.06f, 1500f, 22), Silence(0.25f),
        Click(0.04f, 3000f, 23), Silence(0.05f), Click(0.05f, 2000f, 24)), 0.7f));

    /// <summary>Cloth and metal as the gun comes up to the eye.</summary>
    public static AudioClip Aim() => aim ??= ToClip("bidik", Normalize(Mix(
        Shaped(BandPass(Noise(NoiseColor.Pink, 0.18f, 31), 500f, 3000f), 0.05f, 0.12f),
        Click(0.03f, 2600f, 32)), 0.45f));

    /// <summary>The same rustle, lower, as the gun comes down.</summary>
    public static AudioClip CancelAim() => cancelAim ??= ToClip("batal_bidik", Normalize(
        Shaped(BandPass(Noise(NoiseColor.Pink, 0.16f, 33), 300f, 1800f), 0.03f, 0.12f), 0.35f));

    /// <summary>A blade cutting the air.</summary>
    public static AudioClip Swing() => swing ??= ToClip("ayun", Normalize(Shaped(
        BandPass(Noise(NoiseColor.White, 0.28f, 41), 700f, 4000f), 0.08f, 0.18f), 0.7f));

    /// <summary>A wooden door or drawer on old hinges.</summary>
    public static AudioClip Creak() => creak ??= ToClip("derit", Normalize(SoundKit.Creak(0.8f, 51).Samples, 0.6f));

    /// <summary>A bullet striking wood or earth.</summary>
    public static AudioClip Impact() => impact ??= ToClip("kena", Normalize(Mix(
        Shaped(LowPass(Noise(NoiseColor.White, 0.09f, 61), 2200f), 0.001f, 0.08f),
        Shaped(Sweep(Waveform.Sine, 220, 90, 0.07f, 0.6f), 0.001f, 0.06f)), 0.6f));

    static float[] Shaped(float[] s, float attack, float release) => Envelope(s, Engine.Envelope.AttackRelease(attack, release));

    static float[] Click(float seconds, float hz, int seed) => Shaped(Mix(
        BandPass(Noise(NoiseColor.White, seconds, seed), hz * 0.6f, hz * 1.6f),
        Tone(Waveform.Square, hz * 0.5f, seconds, 0.3f)), 0.001f, seconds * 0.9f);
}
