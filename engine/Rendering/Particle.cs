using System.Numerics;

namespace Engine;

/// <summary>One live particle of a particle system, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
