using System.Numerics;

namespace Engine;

/// <summary>Random draws: integers include lo and exclude hi, floats include both bounds.</summary>
public static class Rand
{
    public static IRandomSource Source { get; set; } = new SeededRandom();

    /// <summary>
    /// Draws for looks and sounds only (spinners, scenery, ambient sounds, weather), kept apart from
    /// <see cref="Source"/> so that adding or removing an effect never changes a seeded game's draws.
    /// </summary>
    public static IRandomSource Ambient { get; set; } = new SeededRandom(AmbientSalt);

    const int AmbientSalt = 0x5eed;

    public static void Seed(int seed)
    {
        Source = new SeededRandom(seed);
        Ambient = new SeededRandom(seed ^ AmbientSalt);
    }
    public static int Range(int lo, int hi) => Source.Range(lo, hi);
    public static float Range(float lo, float hi) => Source.Range(lo, hi);
    public static float Value => Source.Range(0f, 1f);

    public static Vector3 InsideUnitSphere
    {
        get
        {
            for (int i = 0; i < 32; i++)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
            return Vector3.Zero;
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f), r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
