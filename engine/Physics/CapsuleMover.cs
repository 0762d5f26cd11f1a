using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The character controller's own collide-and-slide over the solver's shapes: capsule sweeps, pushing
/// out of overlaps, and the up-across-down pass that climbs steps.
/// </summary>
internal sealed class CapsuleMover
{
    readonly PhysicsSystem system;
    readonly Collider self;
    readonly List<IDynamicTreeProxy> found = new();
    readonly List<RigidBodyShape> near = new();
    readonly CapsuleShape capsuleProbe = new(0.5f, 1f);
    readonly SphereShape sphereProbe = new(0.5f);
    int mask;
    float radius, halfLength, skin, minGroundY;

    public CapsuleMover(PhysicsSystem system, Collider self)
    {
        this.system = system;
        this.self = self;
    }

    public PhysicsSystem System => system;

    public void Setup(float radius, float halfLength, float skin, float minGroundNormalY, int layerMask)
    {
        mask = layerMask;
        this.radius = radius; this.halfLength = halfLength; this.skin = skin; minGroundY = minGroundNormalY;
    }

    bool Cast(Vector3 center, Vector3 dir, float distance, out RaycastHit hit)
        => system.Queries.CapsuleCast(center, radius, halfLength, dir, distance, mask, self, out hit);

    /// <summary>Moves the capsule centre by a displacement, sliding along what it hits.</summary>
    public Vector3 Slide(Vector3 center, Vector3 move, bool vertical, ref CollisionFlags flags)
    {
        var remaining = move;
        for (int i = 0; i < 4 && remaining.LengthSquared() > 1e-10f; i++)
        {
            float dist = remaining.Length();
            var dir = remaining / dist;
            if (!Cast(center, dir, dist + skin, out var hit))
            {
                center += remaining;
                break;
            }
            // Sideways slides along slanted edges can creep inside the skin; landing restores the gap.
            float travel = MathF.Max(vertical && dir.Y < 0f ? -skin : 0f, hit.Distance - skin);
            travel = MathF.Min(travel, dist);
            center += dir * travel;
            var n = hit.Normal == Vector3.Zero ? -dir : hit.Normal;
            flags |= Classify(center, hit.Point);
            var left = dir * (dist - travel);
            bool walkable = n.Y >= minGroundY;
            if (vertical)
            {
                // Gravity does not slide a character down ground it can stand on.
                if (walkable && dir.Y < 0f) break;
            }
            else if (!walkable)
            {
                // Too steep (or a wall): it blocks sideways motion and never lifts it.
                var flat = new Vector3(n.X, 0f, n.Z);
                n = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : -dir;
            }
            left -= n * Vector3.Dot(left, n);
            if (!vertical && !walkable) left.Y = MathF.Min(left.Y, 0f);
            remaining = left;
        }
        return center;
    }

    CollisionFlags Classify(Vector3 center, Vector3 point)
    {
        if (point.Y <= center.Y - halfLength - radius * 0.1f) return CollisionFlags.Below;
        if (point.Y >= center.Y + halfLength + radius * 0.1f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>Up by the step offset, across, then down onto walkable ground no higher than the step.</summary>
    public bool TryStep(Vector3 center, Vector3 horizontal, float stepOffset, out Vector3 result, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        result = center;
        float up = stepOffset;
        if (Cast(center, Vector3.UnitY, stepOffset + skin, out var ceiling)) up = MathF.Max(0f, ceiling.Distance - skin);
        if (up <= 1e-4f) return false;
        var raised = center + Vector3.UnitY * up;
        var acrossFlags = CollisionFlags.None;
        var across = Slide(raised, horizontal, false, ref acrossFlags);
        float drop = up + skin * 2f;
        if (!Cast(across, -Vector3.UnitY, drop + skin, out var ground)) return false;
        // Landing on a ledge higher than the step offset (perched on its edge) is no step.
        float feet = center.Y - halfLength - radius - skin;
        if (ground.Point.Y - feet > stepOffset + 1e-3f) return false;
        if (!WalkableAt(ground.Point, across)) return false;
        float fall = MathF.Max(0f, MathF.Min(ground.Distance - skin, drop));
        result = across - Vector3.UnitY * fall;
        flags = (acrossFlags & ~CollisionFlags.Below) | CollisionFlags.Below;
        return true;
    }

    /// <summary>
    /// Whether the ground at a contact point is flat enough. A capsule resting on an edge gets a slanted
    /// normal from the corner, so a short ray finds the face beyond the edge (away from the capsule's axis).
    /// </summary>
    bool WalkableAt(Vector3 point, Vector3 center)
    {
        var outward = new Vector3(point.X - center.X, 0f, point.Z - center.Z);
        outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) * 0.02f : Vector3.Zero;
        var from = point + outward + Vector3.UnitY * 0.05f;
        if (!system.Queries.Raycast(from, -Vector3.UnitY, out var hit, 0.2f, mask, false)) return false;
        return hit.Normal.Y >= minGroundY;
    }

    /// <summary>Pushes the capsule out of static and kinematic shapes it overlaps (moved walls, teleports).</summary>
    public Vector3 Depenetrate(Vector3 center)
    {
        var probe = MakeProbe(0f);
        for (int iteration = 0; iteration < 4; iteration++)
        {
            bool pushed = false;
            foreach (var shape in Around(center, 0f))
            {
                var body = shape.RigidBody;
                if (body.MotionType == MotionType.Dynamic) continue;
                var pa = center.ToJ(); var oa = JQuaternion.Identity; var ob = body.Orientation; var pb = body.Position;
                if (!NarrowPhase.Collision(probe, shape, in oa, in ob, in pa, in pb, out _, out _, out var n, out float depth)) continue;
                if (depth <= 1e-5f) continue;
                var push = -Mathx.SafeNormalize(n.ToV());
                if (push == Vector3.Zero) push = Vector3.UnitY;
                center += push * (depth + skin * 0.5f);
                pushed = true;
            }
            if (!pushed) break;
        }
        return center;
    }

    /// <summary>
    /// True when a capsule of the current setup at the centre would come within a quarter of the skin of
    /// something solid: a new shape is only taken with room to spare, never half inside a ceiling.
    /// </summary>
    public bool Blocked(Vector3 center)
    {
        float margin = skin * 0.25f;
        var probe = MakeProbe(-margin);
        foreach (var shape in Around(center, margin))
        {
            var body = shape.RigidBody;
            var pa = center.ToJ(); var oa = JQuaternion.Identity; var ob = body.Orientation; var pb = body.Position;
            if (NarrowPhase.Overlap(probe, shape, in oa, in ob, in pa, in pb)) return true;
        }
        return false;
    }

    RigidBodyShape MakeProbe(float shrink)
    {
        float r = MathF.Max(1e-3f, radius - shrink);
        if (halfLength <= 1e-4f) { sphereProbe.Radius = r; return sphereProbe; }
        capsuleProbe.Radius = r;
        capsuleProbe.Length = halfLength * 2f;
        return capsuleProbe;
    }

    List<RigidBodyShape> Around(Vector3 center, float grow)
    {
        var extent = new Vector3(radius + grow, halfLength + radius + grow, radius + grow);
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        // A long move (a slow frame's) sweeps a box that can meet every shape of the world: room for them all,
        // made on the first move after shapes joined, never grown in the middle of a frame's sweep.
        int all = system.ShapeCount;
        if (found.Capacity < all) { found.Capacity = 2 * all; near.Capacity = 2 * all; }
        found.Clear();
        system.Queries.Candidates(box, found);
        var shapes = near;
        shapes.Clear();
        foreach (var proxy in found)
        {
            var c = system.ColliderOf(proxy);
            if (ReferenceEquals(c, null) || ReferenceEquals(c, self) || c.IsTrigger || !Layers.Contains(mask, c.owner!.Layer)) continue;
            shapes.Add((RigidBodyShape)proxy);
        }
        shapes.Sort(static (a, b) => a.ShapeId.CompareTo(b.ShapeId));
        return shapes;
    }
}
