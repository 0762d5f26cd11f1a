using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>
/// The sounds of hiding and of the house's scares, made with the sound kit once per run, on the sound worker
/// while the level loads (see <see cref="AudioClip.Later"/>).
/// </summary>
public static class HidingSounds
{
    static AudioClip? door, blow, hold, splinter, giggle, breath, whisper, frame;

    /// <summary>A wardrobe door swung open or pulled shut.</summary>
    public static AudioClip Door() => door ??= AudioClip.Later("pintu_lemari", () => Creak(0.6f, 17));

    /// <summary>The ghost's fist on the door: a deep knock with a rattle of the leaves.</summary>
    public static AudioClip Blow() => blow ??= Later("pukulan_pintu", () => Normalize(Mix(
        Envelope(Sweep(Waveform.Sine, 110, 45, 0.28f, 1f), Engine.Envelope.AttackRelease(0.002f, 0.26f)),
        Envelope(BandPass(Noise(NoiseColor.White, 0.18f, 23, 0.6f), 300f, 2600f), Engine.Envelope.AttackRelease(0.001f, 0.16f))), 0.95f));

    /// <summary>The player's shoulder against the door: a short dull thud.</summary>
    public static AudioClip Hold() => hold ??= Later("tahan_pintu", () => Normalize(
        Envelope(LowPass(Noise(NoiseColor.Brown, 0.12f, 41), 400f), Engine.Envelope.AttackRelease(0.003f, 0.1f)), 0.6f));

    /// <summary>The wardrobe giving way: wood splitting and falling.</summary>
    public static AudioClip Splinter() => splinter ??= Later("lemari_pecah", () => Normalize(Layer(Mix(
        Envelope(HighPass(Noise(NoiseColor.White, 0.1f, 61), 700f), Engine.Envelope.AttackRelease(0.001f, 0.09f)),
        Envelope(Sweep(Waveform.Sine, 130, 50, 0.4f, 0.9f), Engine.Envelope.AttackRelease(0.002f, 0.38f))),
        Crackle(0.7f, 67).Samples, 0.06f, 0.6f), 0.9f));

    /// <summary>A child's giggle, thin and close.</summary>
    public static AudioClip Giggle() => giggle ??= Later("cekikikan", () => Normalize(Reverb(Tremolo(
        Envelope(Sweep(Waveform.Triangle, 900, 700, 0.9f, 0.6f), new Envelope(0.02f, 0.1f, 0.7f, 0.3f)), 9f, 0.9f), 0.4f, 0.35f, 0.8f), 0.7f));

    /// <summary>A long breath let out somewhere at the end of the corridor.</summary>
    public static AudioClip Breath() => breath ??= Later("napas", () => Normalize(Reverb(
        Envelope(BandPass(Noise(NoiseColor.Pink, 1.6f, 71), 200f, 1400f), new Envelope(0.5f, 0.2f, 0.6f, 0.8f)), 0.7f, 0.4f, 1.2f), 0.7f));

    public static AudioClip Whisper() => whisper ??= AudioClip.Later("bisikan", () => SoundKit.Whisper(1.6f, 83));

    /// <summary>A picture frame knocking against the wall.</summary>
    public static AudioClip Frame() => frame ??= Later("bingkai", () => Normalize(Mix(
        Envelope(Sweep(Waveform.Sine, 320, 180, 0.12f, 0.8f), Engine.Envelope.AttackRelease(0.001f, 0.11f)),
        Envelope(HighPass(Noise(NoiseColor.White, 0.05f, 89, 0.5f), 1500f), Engine.Envelope.AttackRelease(0.001f, 0.04f))), 0.7f));

    static AudioClip Later(string name, Func<float[]> make) => AudioClip.Later(name, () => ToClip(name, make()));
}
