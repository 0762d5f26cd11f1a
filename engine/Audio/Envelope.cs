namespace Engine;

/// <summary>
/// An ADSR loudness shape in seconds: rise to full over Attack, fall to Sustain (0 to 1) over Decay, hold,
/// then fall to silence over the last Release seconds of the sound. Straight-line segments.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Rise, then fall away with no hold: plucks, knocks, chimes.</summary>
    public static Envelope AttackRelease(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Short ramps at both ends only, so a sound starts and stops without a click.</summary>
    public static Envelope Declick => new(0.005f, 0f, 1f, 0.005f);

    /// <summary>
    /// The level at each sample of a sound of the given length. The release ramp multiplies the rest of
    /// the shape, so a sound shorter than its attack plus release still rises and falls smoothly, and the
    /// last sample is exactly 0.
    /// </summary>
    public float[] Levels(int count, int sampleRate)
    {
        var levels = new float[count];
        int attack = Samples(Attack, sampleRate), decay = Samples(Decay, sampleRate), release = Samples(Release, sampleRate);
        int releaseStart = Math.Max(0, count - release);
        int span = count - 1 - releaseStart;
        float sustain = Mathx.Clamp01(Sustain);
        for (int n = 0; n < count; n++)
        {
            float level;
            if (n < attack) level = n / (float)attack;
            else if (n < attack + decay) level = 1f - (1f - sustain) * (n - attack) / decay;
            else level = sustain;
            if (release > 0 && n >= releaseStart) level *= span <= 0 ? 0f : (count - 1 - n) / (float)span;
            levels[n] = level;
        }
        return levels;
    }

    static int Samples(float seconds, int rate) => Math.Max(0, (int)MathF.Round(seconds * rate));
}
