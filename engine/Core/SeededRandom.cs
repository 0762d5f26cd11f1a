namespace Engine;

/// <summary>The default random source: System.Random with an optional seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    readonly Random random;
    public SeededRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public int Range(int lo, int hi) => hi <= lo ? lo : random.Next(lo, hi);

    public float Range(float lo, float hi)
    {
        if (hi <= lo) return lo;
        // NextDouble is [0, 1); stretch by a hair so that hi itself can come out.
        double t = random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(hi, lo + (hi - lo) * t);
    }
}
