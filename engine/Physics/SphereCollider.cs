using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A sphere of a radius about a centre; the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        return new SphereShape(MathF.Max(1e-3f, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
