using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A capsule: Height is end to end (hemispheres included), along the local axis Direction (0 = x, 1 = y,
/// 2 = z). A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f, height = 2f;
    int direction = 1;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "Direction is 0 (x), 1 (y) or 2 (z).");
            direction = value; ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => center;

    // The library's capsule lies along y; turn it onto x or z.
    internal override Quaternion LocalShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        float along = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(1e-3f, radius * across);
        float length = MathF.Max(0f, height * along - 2f * r);
        return length <= 1e-4f ? new SphereShape(r) : new CapsuleShape(r, length);
    }
}
