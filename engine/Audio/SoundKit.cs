namespace Engine;

/// <summary>
/// Sounds made in code. The building blocks take and return plain sample arrays (mono, -1 to 1, 44100 Hz
/// unless a rate is given) and never change their input, so they chain freely:
/// <code>
/// var hit = SoundKit.Envelope(SoundKit.Noise(NoiseColor.Pink, 0.3f, seed: 7), Envelope.AttackRelease(0.002f, 0.25f));
/// var clip = SoundKit.ToClip("hit", SoundKit.Normalize(SoundKit.LowPass(hit, 900f)));
/// </code>
/// Everything random takes a seed: one seed, one sound, on every machine.
/// </summary>
public static partial class SoundKit
{
    public const int Rate = AudioMixer.SampleRate;

    public static AudioClip ToClip(string name, float[] samples, int sampleRate = Rate) => AudioClip.FromSamples(name, samples, sampleRate);

    public static float[] Silence(float seconds, int sampleRate = Rate) => new float[Count(seconds, sampleRate)];

    // ---- oscillators ----

    /// <summary>The value of a waveform at a phase in cycles (only the fraction counts).</summary>
    public static float Wave(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => p < 0.5f ? 2f * p : 2f * p - 2f,
            Waveform.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f,
            _ => 0f,
        };
    }

    /// <summary>A steady tone.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float amplitude = 1f, int sampleRate = Rate)
    {
        var s = new float[Count(seconds, sampleRate)];
        double phase = 0, step = frequency / sampleRate;
        for (int n = 0; n < s.Length; n++)
        {
            s[n] = amplitude * Wave(wave, phase);
            phase += step;
        }
        return s;
    }

    /// <summary>A tone whose frequency follows a function of time in seconds (vibrato, wobbles, glides of any shape).</summary>
    public static float[] Tone(Waveform wave, Func<float, float> frequencyAt, float seconds, float amplitude = 1f, int sampleRate = Rate)
    {
        var s = new float[Count(seconds, sampleRate)];
        double phase = 0;
        for (int n = 0; n < s.Length; n++)
        {
            s[n] = amplitude * Wave(wave, phase);
            phase += frequencyAt(n / (float)sampleRate) / sampleRate;
        }
        return s;
    }

    /// <summary>
    /// A pitch glide from one frequency to another. Exponential glides (the default) sound even to the
    /// ear: each octave takes the same time.
    /// </summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 1f,
        bool exponential = true, int sampleRate = Rate)
    {
        bool expo = exponential && fromHz > 0f && toHz > 0f;
        float ratio = expo ? toHz / fromHz : 0f;
        var s = new float[Count(seconds, sampleRate)];
        double phase = 0;
        for (int n = 0; n < s.Length; n++)
        {
            s[n] = amplitude * Wave(wave, phase);
            float t = n / (float)sampleRate;
            float u = seconds > 0f ? Mathx.Clamp01(t / seconds) : 1f;
            float hz = expo ? fromHz * MathF.Pow(ratio, u) : fromHz + (toHz - fromHz) * u;
            phase += hz / sampleRate;
        }
        return s;
    }

    /// <summary>A burst of noise, its loudest sample at the amplitude.</summary>
    public static float[] Noise(NoiseColor color, float seconds, int seed = 1, float amplitude = 1f, int sampleRate = Rate)
    {
        var s = new float[Count(seconds, sampleRate)];
        var random = new NoiseRandom(seed);
        float b0 = 0, b1 = 0, b2 = 0, brown = 0;
        for (int n = 0; n < s.Length; n++)
        {
            float white = random.Next();
            switch (color)
            {
                case NoiseColor.White:
                    s[n] = white;
                    break;
                case NoiseColor.Pink:
                    // Three leaky integrators at spread rates: close to -3 dB per octave across the hearing range.
                    b0 = 0.99765f * b0 + white * 0.0990460f;
                    b1 = 0.96300f * b1 + white * 0.2965164f;
                    b2 = 0.57000f * b2 + white * 1.0526913f;
                    s[n] = b0 + b1 + b2 + white * 0.1848f;
                    break;
                default:
                    // A random walk that leaks back to 0, so it rumbles instead of drifting away.
                    brown = (brown + 0.02f * white) / 1.02f;
                    s[n] = brown;
                    break;
            }
        }
        return Normalize(s, amplitude);
    }

    // ---- shaping ----

    /// <summary>The sound shaped by an ADSR envelope over its whole length.</summary>
    public static float[] Envelope(float[] samples, Envelope envelope, int sampleRate = Rate)
    {
        var levels = envelope.Levels(samples.Length, sampleRate);
        var s = new float[samples.Length];
        for (int n = 0; n < s.Length; n++) s[n] = samples[n] * levels[n];
        return s;
    }

    public static float[] Gain(float[] samples, float gain)
    {
        var s = new float[samples.Length];
        for (int n = 0; n < s.Length; n++) s[n] = samples[n] * gain;
        return s;
    }

    /// <summary>Scaled so the loudest sample reaches the peak (silence stays silence).</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        return max < 1e-9f ? (float[])samples.Clone() : Gain(samples, peak / max);
    }

    /// <summary>Loudness wobble: depth 0 is none, 1 dips to silence, at a rate in Hz.</summary>
    public static float[] Tremolo(float[] samples, float rateHz, float depth, int sampleRate = Rate)
    {
        var s = new float[samples.Length];
        depth = Mathx.Clamp01(depth);
        for (int n = 0; n < s.Length; n++)
        {
            float lfo = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * rateHz * n / sampleRate);
            s[n] = samples[n] * (1f - depth * (1f - lfo));
        }
        return s;
    }

    /// <summary>Soft saturation (tanh): grit for screams and stings. Drive 1 is gentle, 10 is harsh.</summary>
    public static float[] Distort(float[] samples, float drive)
    {
        var s = new float[samples.Length];
        float norm = MathF.Tanh(Math.Max(drive, 1e-3f));
        for (int n = 0; n < s.Length; n++) s[n] = MathF.Tanh(samples[n] * drive) / norm;
        return s;
    }

    // ---- filters ----

    /// <summary>One-pole low pass: softens everything above the cutoff (6 dB per octave).</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int sampleRate = Rate)
    {
        float a = OnePoleCoefficient(cutoffHz, sampleRate);
        var s = new float[samples.Length];
        float y = 0f;
        for (int n = 0; n < s.Length; n++)
        {
            y += a * (samples[n] - y);
            s[n] = y;
        }
        return s;
    }

    /// <summary>One-pole high pass: what the low pass at the same cutoff takes away (thins rumble out).</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int sampleRate = Rate)
    {
        var low = LowPass(samples, cutoffHz, sampleRate);
        var s = new float[samples.Length];
        for (int n = 0; n < s.Length; n++) s[n] = samples[n] - low[n];
        return s;
    }

    /// <summary>Keeps the band between two cutoffs (a high pass then a low pass): telephone voices, thin creaks.</summary>
    public static float[] BandPass(float[] samples, float lowHz, float highHz, int sampleRate = Rate) =>
        LowPass(HighPass(samples, lowHz, sampleRate), highHz, sampleRate);

    /// <summary>The share of the way a one-pole filter moves towards its input each sample.</summary>
    public static float OnePoleCoefficient(float cutoffHz, int sampleRate = Rate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoffHz, 0f) / sampleRate);

    /// <summary>
    /// A small room: four parallel feedback combs (damped, so the tail darkens) then two all-passes that
    /// smear the echoes into a wash. The result is longer than the input by the tail.
    /// </summary>
    public static float[] Reverb(float[] samples, float roomSize = 0.5f, float wet = 0.3f, float tailSeconds = 1f, int sampleRate = Rate)
        => SimpleReverb.Apply(samples, Mathx.Clamp01(roomSize), Mathx.Clamp01(wet), Count(tailSeconds, sampleRate), sampleRate);

    // ---- arranging ----

    /// <summary>Layers played together from the start; as long as the longest.</summary>
    public static float[] Mix(params float[][] layers)
    {
        int length = 0;
        foreach (var l in layers) length = Math.Max(length, l.Length);
        var s = new float[length];
        foreach (var l in layers)
            for (int n = 0; n < l.Length; n++) s[n] += l[n];
        return s;
    }

    /// <summary>A layer added into a bed at a time offset (the result grows to fit).</summary>
    public static float[] Layer(float[] bed, float[] layer, float atSeconds, float gain = 1f, int sampleRate = Rate)
    {
        int offset = Count(atSeconds, sampleRate);
        var s = new float[Math.Max(bed.Length, offset + layer.Length)];
        bed.CopyTo(s, 0);
        for (int n = 0; n < layer.Length; n++) s[offset + n] += layer[n] * gain;
        return s;
    }

    /// <summary>Parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var s = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts) { p.CopyTo(s, at); at += p.Length; }
        return s;
    }

    /// <summary>
    /// Makes a sound loop without a seam: its last part is faded over its first, and the result is shorter
    /// by the crossfade. Use on drones and music beds that play with Loop on.
    /// </summary>
    public static float[] Loopable(float[] samples, float crossfadeSeconds, int sampleRate = Rate)
    {
        int fade = Math.Min(Count(crossfadeSeconds, sampleRate), samples.Length / 2);
        int length = samples.Length - fade;
        var s = new float[length];
        Array.Copy(samples, s, length);
        for (int n = 0; n < fade; n++)
        {
            float t = (n + 0.5f) / fade;
            s[n] = samples[n] * MathF.Sqrt(t) + samples[length + n] * MathF.Sqrt(1f - t);
        }
        return s;
    }

    /// <summary>The sound played backwards (reversed cymbals and breaths are a horror staple).</summary>
    public static float[] Reverse(float[] samples)
    {
        var s = (float[])samples.Clone();
        Array.Reverse(s);
        return s;
    }

    /// <summary>Played faster or slower (pitch moves with it): 2 is an octave up and half as long.</summary>
    public static float[] Speed(float[] samples, float speed)
    {
        if (speed <= 0f || samples.Length == 0) return Array.Empty<float>();
        var s = new float[Math.Max(1, (int)(samples.Length / speed))];
        for (int n = 0; n < s.Length; n++)
        {
            double at = n * (double)speed;
            int i = Math.Min((int)at, samples.Length - 1);
            float next = i + 1 < samples.Length ? samples[i + 1] : samples[i];
            s[n] = samples[i] + (next - samples[i]) * (float)(at - i);
        }
        return s;
    }

    /// <summary>The frequency of a note a number of semitones from A4 (440 Hz): 3 is C5, -9 is C4.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    static int Count(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));
}
