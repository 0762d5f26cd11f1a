using System.Numerics;

namespace Engine;

/// <summary>A half line: an origin and a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction) { Origin = origin; Direction = Mathx.SafeNormalize(direction); }
    public Vector3 Origin { get; }
    public Vector3 Direction { get; }
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
