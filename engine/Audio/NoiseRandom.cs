namespace Engine;

/// <summary>A tiny seeded generator (xorshift) for noise: fast, and the same sound from the same seed everywhere.</summary>
internal struct NoiseRandom
{
    uint state;

    public NoiseRandom(int seed) => state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float lo, float hi) => lo + (hi - lo) * NextUnit();
}
