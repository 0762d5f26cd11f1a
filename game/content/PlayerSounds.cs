using Engine;
using static Engine.SoundKit;

namespace Game;

/// <summary>
/// The player's sound set, made in code: soft steps on old wooden boards, heavier quicker ones when
/// running, a breath and a push off for a jump, a thud for a landing, cloth sliding over the floor, a
/// grunt of pain and a last breath.
/// </summary>
public static class PlayerSounds
{
    static PlayerSFX? made;

    /// <summary>The set, made once per run of the game (the clips are shared by every level).</summary>
    public static PlayerSFX Set => made ??= Make();

    static PlayerSFX Make()
    {
        var set = new PlayerSFX();
        for (int i = 1; i <= 4; i++)
        {
            int step = i;
            set.walkSFX.Add(Made("langkah" + step, () => Gain(Footstep(step).Samples, 0.5f)));
            set.runSFX.Add(Made("lari" + step, () => Run(step)));
        }
        set.jumpSFX.Add(Made("lompat", () => Jump(1)));
        set.jumpSFX.Add(Made("lompat2", () => Jump(2)));
        set.landSFX.Add(Made("mendarat", () => Land(1)));
        set.landSFX.Add(Made("mendarat2", () => Land(2)));
        set.slideSFX.Add(Made("meluncur", () => Slide()));
        set.damagedSFX.Add(Made("sakit", () => Grunt(1, 0.35f)));
        set.damagedSFX.Add(Made("sakit2", () => Grunt(2, 0.3f)));
        set.deathSFX.Add(Made("mati", () => Death()));
        return set;
    }

    // Made on a worker while the level loads and plays (silent until ready): see AudioClip.Later.
    static AudioClip Made(string name, Func<float[]> make) => AudioClip.Later(name, () => ToClip(name, make()));

    static float Range(Random random, float lo, float hi) => lo + (hi - lo) * (float)random.NextDouble();

    static float[] Shaped(float[] s, float attack, float release) => Envelope(s, Engine.Envelope.AttackRelease(attack, release));

    // A running step: the heel hits harder and the boards ring a little.
    static float[] Run(int seed)
    {
        var random = new Random(seed + 40);
        var thump = Shaped(Sweep(Waveform.Sine, Range(random, 120f, 160f), 55f, 0.1f, 1f), 0.001f, 0.098f);
        var slap = Shaped(BandPass(Noise(NoiseColor.White, 0.07f, seed + 40), 900f, 3500f), 0.001f, 0.068f);
        var board = Shaped(Tone(Waveform.Triangle, Range(random, 180f, 230f), 0.18f, 0.15f), 0.002f, 0.17f);
        return Normalize(Mix(thump, Gain(slap, 0.5f), board), 0.8f);
    }

    // A short breath in through the nose and the scuff of the push off.
    static float[] Jump(int seed)
    {
        var breath = Shaped(BandPass(Noise(NoiseColor.Pink, 0.22f, seed + 60), 500f, 2200f), 0.06f, 0.14f);
        var push = Shaped(LowPass(Noise(NoiseColor.Pink, 0.1f, seed + 61), 1200f), 0.002f, 0.09f);
        return Normalize(Mix(Gain(breath, 0.6f), push), 0.6f);
    }

    // Both feet on the boards at once: a deep knock, a creak of wood and a short exhale.
    static float[] Land(int seed)
    {
        var knock = Shaped(Sweep(Waveform.Sine, 90f, 38f, 0.22f, 1f), 0.001f, 0.21f);
        var boards = Shaped(LowPass(Noise(NoiseColor.Brown, 0.25f, seed + 70), 700f), 0.002f, 0.24f);
        var creak = Gain(Creak(0.35f, seed + 70).Samples, 0.25f);
        return Normalize(Reverb(Mix(knock, Gain(boards, 0.7f), creak), 0.3f, 0.15f, 0.3f), 0.85f);
    }

    // Cloth and shoes sliding over dusty wood, fading as the slide slows.
    static float[] Slide()
    {
        var hiss = BandPass(Noise(NoiseColor.Pink, 0.8f, 81), 400f, 3000f);
        var rumble = LowPass(Noise(NoiseColor.Brown, 0.8f, 82), 300f);
        return Normalize(Envelope(Mix(hiss, Gain(rumble, 0.6f)), new Engine.Envelope(0.03f, 0.5f, 0.3f, 0.25f)), 0.6f);
    }

    // A voiced "ugh": a low buzzing tone falling in pitch, through a mouth-like band.
    static float[] Grunt(int seed, float seconds)
    {
        var random = new Random(seed + 90);
        float from = Range(random, 170f, 200f);
        var voice = Sweep(Waveform.Saw, from, from * 0.7f, seconds, 0.8f);
        var breath = Gain(Noise(NoiseColor.Pink, seconds, seed + 90), 0.2f);
        return Normalize(Shaped(BandPass(Mix(voice, breath), 250f, 1800f), 0.01f, seconds * 0.6f), 0.75f);
    }

    // A long falling groan that runs out of breath, with the body hitting the floor.
    static float[] Death()
    {
        var groan = Tremolo(Shaped(BandPass(Mix(
            Sweep(Waveform.Saw, 180f, 90f, 1.3f, 0.8f),
            Gain(Noise(NoiseColor.Pink, 1.3f, 95), 0.25f)), 200f, 1500f), 0.05f, 0.9f), 7f, 0.3f);
        var fall = Shaped(Sweep(Waveform.Sine, 80f, 35f, 0.35f, 1f), 0.001f, 0.34f);
        return Normalize(Reverb(Layer(groan, fall, 1.0f), 0.4f, 0.2f, 0.6f), 0.85f);
    }
}
