using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// An upright capsule moved by game code with <see cref="Move"/>: it slides along what it meets, climbs
/// steps up to StepOffset and slopes up to SlopeLimit, and keeps SkinWidth away from surfaces. The solver
/// never pushes it, but it pushes dynamic bodies and is seen by queries and triggers. Writing the object's
/// position teleports it.
/// <para>Height, Radius and Center may change at any time; a change that would put the capsule into
/// something solid (standing up under a low ceiling) waits, and every Move tries it again.</para>
/// </summary>
public sealed class CharacterController : Collider
{
    const int SlideIterations = 4;
    float height = 2f, radius = 0.5f, stepOffset = 0.3f, slopeLimit = 45f, skinWidth = 0.08f;
    Vector3 center;
    // The shape in use; it differs from the requested one while a change is blocked.
    float usedHeight = 2f, usedRadius = 0.5f;
    Vector3 usedCenter;
    CollisionFlags flags;
    CapsuleMover? mover;

    public float Height { get => height; set { height = MathF.Max(0f, value); } }
    public float Radius { get => radius; set { radius = MathF.Max(1e-3f, value); } }
    /// <summary>Centre of the capsule in the object's local space (the capsule itself stays upright).</summary>
    public Vector3 Center { get => center; set { center = value; } }
    public float StepOffset { get => stepOffset; set => stepOffset = MathF.Max(0f, value); }
    /// <summary>Steepest walkable slope, in degrees from the horizontal.</summary>
    public float SlopeLimit { get => slopeLimit; set => slopeLimit = Math.Clamp(value, 0f, 90f); }
    public float SkinWidth { get => skinWidth; set => skinWidth = MathF.Max(1e-3f, value); }

    /// <summary>The height in use: below Height while standing up is blocked.</summary>
    public float CurrentHeight => usedHeight;
    public float CurrentRadius => usedRadius;
    public Vector3 CurrentCenter => usedCenter;
    /// <summary>True while the requested Height/Radius/Center does not fit where the controller is.</summary>
    public bool IsShapeBlocked => height != usedHeight || radius != usedRadius || center != usedCenter;

    /// <summary>True when the last Move ended standing on something.</summary>
    public bool IsGrounded => (flags & CollisionFlags.Below) != 0;
    public CollisionFlags CollisionFlags => flags;
    /// <summary>The distance really travelled by the last Move, per second.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool FollowsBody => false;
    internal override bool IsMover => true;
    internal override Vector3 LocalCenter => usedCenter;

    // The capsule ignores the object's scale: a scaled player still walks through a normal door.
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float len = CylinderLength(usedHeight, usedRadius);
        return len <= 1e-4f ? new SphereShape(usedRadius) : new CapsuleShape(usedRadius, len);
    }

    static float CylinderLength(float h, float r) => MathF.Max(0f, h - 2f * r);

    Vector3 CenterAt(Vector3 position, Vector3 localCenter) => position + Vector3.Transform(localCenter, Transform.Rotation);

    float MinGroundNormalY => MathF.Cos(slopeLimit * Mathx.Deg2Rad) - 1e-4f;

    /// <summary>Moves by a displacement (world space), sliding, stepping and climbing as it can.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!Enabled || !IsAlive || !SceneObject.ActiveInHierarchy) return CollisionFlags.None;
        var system = SceneObject.world.GetSystem<PhysicsSystem>();
        system.Sync();
        if (mover is null || !ReferenceEquals(mover.System, system)) mover = new CapsuleMover(system, this);
        int mask = MaskOfLayer(SceneObject.Layer);
        TryResize(mover, mask);
        var t = Transform;
        var startPosition = t.Position;
        var c = CenterAt(startPosition, usedCenter);
        mover.Setup(usedRadius, CylinderLength(usedHeight, usedRadius) * 0.5f, skinWidth, MinGroundNormalY, mask);
        c = mover.Depenetrate(c);
        bool wasGrounded = IsGrounded;
        var newFlags = CollisionFlags.None;

        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        var vertical = new Vector3(0f, displacement.Y, 0f);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            var slideFlags = CollisionFlags.None;
            var slid = mover.Slide(c, horizontal, false, ref slideFlags);
            float want = horizontal.Length();
            float got = Flat(slid - c).Length();
            if (wasGrounded && stepOffset > 0f && got < want * 0.99f
                && mover.TryStep(c, horizontal, stepOffset, out var stepped, out var stepFlags)
                && Flat(stepped - c).Length() > got + 1e-4f)
            {
                c = stepped;
                newFlags |= stepFlags;
            }
            else
            {
                c = slid;
                newFlags |= slideFlags;
            }
        }
        if (vertical.LengthSquared() > 1e-12f) c = mover.Slide(c, vertical, true, ref newFlags);

        var moved = c - CenterAt(startPosition, usedCenter);
        t.Position = startPosition + moved;
        flags = newFlags;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? moved / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves at a speed (metres per second) over the frame time, without gravity: the simple walk.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        Move(speed * Time.DeltaTime + Physics.Gravity * Time.DeltaTime * Time.DeltaTime);
        return IsGrounded;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static int MaskOfLayer(int layer)
    {
        int mask = 0;
        for (int l = 0; l < 32; l++) if (!Physics.GetIgnoreLayerCollision(layer, l)) mask |= 1 << l;
        return mask;
    }

    /// <summary>Takes a requested shape when it fits; otherwise keeps the one in use.</summary>
    void TryResize(CapsuleMover mover, int mask)
    {
        if (!IsShapeBlocked) return;
        var t = Transform;
        bool grows = height > usedHeight || radius > usedRadius || TopOf(center, height) > TopOf(usedCenter, usedHeight) + 1e-5f
                     || BottomOf(center, height) < BottomOf(usedCenter, usedHeight) - 1e-5f;
        if (grows)
        {
            mover.Setup(radius, CylinderLength(height, radius) * 0.5f, skinWidth, MinGroundNormalY, mask);
            var at = CenterAt(t.Position, center);
            if (mover.Blocked(at))
            {
                // A capsule centred on the object grows at both ends: keep its feet where they were instead.
                float lift = BottomOf(CenterAt(t.Position, usedCenter), usedHeight) - BottomOf(at, height);
                if (lift <= 1e-5f || mover.Blocked(at + Vector3.UnitY * lift)) return;
                t.Position += Vector3.UnitY * lift;
            }
        }
        usedHeight = height; usedRadius = radius; usedCenter = center;
        ShapeChanged();
        SceneObject.world.GetSystem<PhysicsSystem>().Sync();
    }

    static float TopOf(Vector3 c, float h) => c.Y + h * 0.5f;
    static float BottomOf(Vector3 c, float h) => c.Y - h * 0.5f;
}
