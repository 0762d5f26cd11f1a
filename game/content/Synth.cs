namespace Game;

/// <summary>
/// Small sample-level helpers for the sounds made in code: tones, noise, envelopes, mixing and a short
/// echo. Everything is mono float samples at one rate.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>A tone that glides from one frequency to another; shape 0 sine, 1 triangle, 2 square, 3 saw.</summary>
    public static float[] Tone(float seconds, float fromHz, float toHz, int shape = 0, float volume = 1f)
    {
        var s = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)s.Length;
            double hz = fromHz + (toHz - fromHz) * t;
            phase += hz / Rate;
            double p = phase - Math.Floor(phase);
            double v = shape switch
            {
                1 => 4 * Math.Abs(p - 0.5) - 1,
                2 => p < 0.5 ? 0.6 : -0.6,
                3 => (2 * p - 1) * 0.7,
                _ => Math.Sin(2 * Math.PI * p),
            };
            s[i] = (float)v * volume;
        }
        return s;
    }

    /// <summary>A struck bell: a few inharmonic partials that die away, higher ones first.</summary>
    public static float[] Bell(float seconds, float hz, float volume = 1f)
    {
        var s = Silence(seconds);
        float[] ratios = [1f, 2.01f, 2.76f, 5.4f];
        float[] gains = [1f, 0.45f, 0.3f, 0.12f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float decay = 3f + k * 4f;
            for (int i = 0; i < s.Length; i++)
            {
                float t = i / (float)Rate;
                s[i] += gains[k] * MathF.Sin(2 * MathF.PI * hz * ratios[k] * t) * MathF.Exp(-decay * t / seconds);
            }
        }
        return Scale(s, volume * 0.55f);
    }

    /// <summary>White noise, or lowpassed noise when smoothing is above 0 (0..0.99).</summary>
    public static float[] Noise(float seconds, float smoothing = 0f, float volume = 1f, int seed = 1)
    {
        var random = new Random(seed);
        var s = Silence(seconds);
        float last = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            last = last * smoothing + white * (1 - smoothing);
            s[i] = last * volume * (1 + smoothing * 2);
        }
        return s;
    }

    /// <summary>Random pops of noise, like wood catching fire.</summary>
    public static float[] Crackle(float seconds, float popsPerSecond, float volume = 1f, int seed = 7)
    {
        var random = new Random(seed);
        var s = Silence(seconds);
        int pops = (int)(seconds * popsPerSecond);
        for (int p = 0; p < pops; p++)
        {
            int start = random.Next(s.Length);
            int length = random.Next(40, 400);
            float gain = (float)(0.3 + random.NextDouble() * 0.7);
            for (int i = 0; i < length && start + i < s.Length; i++)
                s[start + i] += (float)(random.NextDouble() * 2 - 1) * gain * MathF.Exp(-i / (length * 0.25f));
        }
        return Scale(s, volume);
    }

    /// <summary>Attack, then an exponential-ish fall to silence at the end.</summary>
    public static float[] Envelope(float[] s, float attack, float release)
    {
        int a = Math.Max(1, (int)(attack * Rate));
        int r = Math.Max(1, (int)(release * Rate));
        for (int i = 0; i < s.Length; i++)
        {
            float g = 1f;
            if (i < a) g = i / (float)a;
            int fromEnd = s.Length - i;
            if (fromEnd < r) g *= (fromEnd / (float)r) * (fromEnd / (float)r);
            s[i] *= g;
        }
        return s;
    }

    /// <summary>A decaying envelope over the whole sound (exp fall by the given rate).</summary>
    public static float[] Decay(float[] s, float rate)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= MathF.Exp(-rate * i / Rate);
        return s;
    }

    public static float[] Scale(float[] s, float k)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }

    /// <summary>Adds a sound into another from an offset in seconds, growing it as needed.</summary>
    public static float[] Mix(float[] into, float[] add, float atSeconds = 0f, float gain = 1f)
    {
        int offset = (int)(atSeconds * Rate);
        if (offset + add.Length > into.Length) Array.Resize(ref into, offset + add.Length);
        for (int i = 0; i < add.Length; i++) into[offset + i] += add[i] * gain;
        return into;
    }

    /// <summary>A short echo for a sense of a room.</summary>
    public static float[] Echo(float[] s, float delaySeconds, float feedback, int taps = 3)
    {
        int d = (int)(delaySeconds * Rate);
        var result = new float[s.Length + d * taps];
        Array.Copy(s, result, s.Length);
        float g = feedback;
        for (int k = 1; k <= taps; k++, g *= feedback)
            for (int i = 0; i < s.Length; i++) result[i + d * k] += s[i] * g;
        return result;
    }

    /// <summary>Soft clips to -1..1 so layered sounds never crack.</summary>
    public static float[] Limit(float[] s, float peak = 0.9f)
    {
        float max = 0;
        foreach (float v in s) max = Math.Max(max, Math.Abs(v));
        float k = max > peak ? peak / max : 1f;
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * k * 1.2f) / MathF.Tanh(1.2f);
        return s;
    }

    /// <summary>Makes a loop seamless by fading its tail into its head.</summary>
    public static float[] LoopSeam(float[] s, float seconds)
    {
        int n = Math.Min(s.Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            s[i] = s[i] * t + s[s.Length - n + i] * (1 - t);
        }
        Array.Resize(ref s, s.Length - n);
        return s;
    }
}
