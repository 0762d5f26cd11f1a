using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A box of a size about a centre, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center, size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(size * scale);
        // The library refuses flat boxes; a floor plate of zero thickness still has to be solid.
        const float min = 1e-3f;
        return new BoxShape(MathF.Max(s.X, min), MathF.Max(s.Y, min), MathF.Max(s.Z, min));
    }
}
