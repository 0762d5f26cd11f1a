using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>The cemetery's own night sounds: crows in the trees and the chapel's cracked bell. Made the first time the level asks.</summary>
public static class CemeterySounds
{
    static AudioClip[]? crows, bell;

    public static AudioClip[] Crows() => crows ??=
    [
        Later("gagak_1", () => Caws(3, 81)),
        Later("gagak_2", () => Caws(2, 83)),
    ];

    public static AudioClip[] Bell() => bell ??= [Later("lonceng", Toll)];

    static AudioClip Later(string name, Func<float[]> make) => AudioClip.Later(name, () => ToClip(name, make()));

    // Hoarse falling cries, rough with noise, a little apart.
    static float[] Caws(int count, int seed)
    {
        var parts = new List<float[]>();
        for (int i = 0; i < count; i++)
        {
            var cry = Mix(Sweep(Waveform.Saw, 900f, 620f, 0.3f, 0.5f), BandPass(Noise(NoiseColor.White, 0.3f, seed + i, 0.6f), 700f, 2500f));
            parts.Add(Envelope(Distort(cry, 2f), Engine.Envelope.AttackRelease(0.02f, 0.26f)));
            parts.Add(Silence(0.22f + i * 0.07f));
        }
        return Normalize(Reverb(LowPass(Concat(parts.ToArray()), 2600f), 0.7f, 0.4f, 1.2f), 0.35f);
    }

    // One slow stroke of an old bell: a low hum with out-of-tune partials dying away.
    static float[] Toll()
    {
        const float seconds = 5f;
        var ring = Mix(
            Tone(Waveform.Sine, 196f, seconds, 1f),
            Tone(Waveform.Sine, 233f * 1.01f, seconds, 0.45f),
            Tone(Waveform.Sine, 392f * 1.03f, seconds, 0.3f),
            Tone(Waveform.Sine, 587f * 0.98f, seconds, 0.15f));
        return Normalize(Reverb(Envelope(ring, new Engine.Envelope(0.005f, 0.4f, 0.5f, seconds - 0.5f)), 0.8f, 0.45f, 1.5f), 0.45f);
    }
}
