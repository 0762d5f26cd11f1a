using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Ray casts, sphere casts, capsule sweeps and overlaps over the solver's shape tree, with our filters:
/// layer mask, triggers only when asked, one collider left out (a controller's own capsule), and no
/// report of a collider that already contains the start.
/// </summary>
internal sealed class PhysicsQueries
{
    const float StartInside = 1e-5f;
    readonly PhysicsSystem system;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    // Room for a crowded query from the start: the first sweep through a busy room grows nothing.
    readonly List<IDynamicTreeProxy> found = new(256);
    readonly List<RaycastHit> collected = new(64);
    readonly SphereShape probe = new(1f);
    int mask;
    bool triggers, collect, keepStartInside;
    Collider? leftOut;
    Vector3 castOrigin, castDirection;

    public PhysicsQueries(PhysicsSystem system)
    {
        this.system = system;
        rayPre = Accept;
        sweepPre = Accept;
        rayPost = AcceptRay;
        sweepPost = r => keepStartInside || r.Lambda > StartInside;
    }

    void Setup(int layerMask, bool hitTriggers, Collider? ignore = null, bool startInside = false)
    {
        mask = layerMask; triggers = hitTriggers; leftOut = ignore; keepStartInside = startInside; collect = false;
    }

    bool Accept(IDynamicTreeProxy proxy)
    {
        var c = system.ColliderOf(proxy);
        if (ReferenceEquals(c, null) || ReferenceEquals(c, leftOut)) return false;
        if (c.IsTrigger && !triggers) return false;
        return Layers.Contains(mask, c.owner!.Layer);
    }

    bool AcceptRay(DynamicTree.RayCastResult r)
    {
        if (r.Lambda <= StartInside) return false;
        if (!collect) return true;
        collected.Add(MakeHit(system.ColliderOf(r.Entity)!, castOrigin + castDirection * r.Lambda, r.Normal.ToV(), r.Lambda));
        return false;
    }

    static RaycastHit MakeHit(Collider c, Vector3 point, Vector3 normal, float distance) => new()
    {
        Collider = c, Point = point, Normal = Mathx.SafeNormalize(normal), Distance = distance,
    };

    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : 1e12f;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector3.Zero) return false;
        Setup(layerMask, hitTriggers);
        if (!system.Native.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), Limit(maxDistance), rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        var c = system.ColliderOf(proxy);
        if (ReferenceEquals(c, null)) return false;
        hit = MakeHit(c, origin + dir * lambda, normal.ToV(), lambda);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        CollectRay(origin, direction, maxDistance, layerMask, hitTriggers);
        var result = collected.ToArray();
        collected.Clear();
        return result;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, bool hitTriggers)
    {
        results.Clear();
        CollectRay(origin, direction, maxDistance, layerMask, hitTriggers);
        results.AddRange(collected);
        collected.Clear();
        return results.Count;
    }

    static readonly Comparison<RaycastHit> NearestFirst = static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider!.InstanceId.CompareTo(b.Collider!.InstanceId);

    /// <summary>Every hit along the ray into <see cref="collected"/>, nearest first.</summary>
    void CollectRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        collected.Clear();
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector3.Zero) return;
        Setup(layerMask, hitTriggers);
        collect = true;
        castOrigin = origin; castDirection = dir;
        system.Native.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), Limit(maxDistance), rayPre, rayPost, out _, out _, out _);
        collect = false;
        collected.Sort(NearestFirst);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(radius > 0f)) return false;
        Setup(layerMask, hitTriggers);
        var pos = origin.ToJ();
        var jdir = dir.ToJ();
        if (!system.Native.DynamicTree.SweepCastSphere(radius, in pos, in jdir, Limit(maxDistance), sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        var c = system.ColliderOf(proxy);
        if (ReferenceEquals(c, null)) return false;
        // The sweep's normal points from the moving sphere into what it hit: turn it to face the caster.
        hit = MakeHit(c, pointB.ToV(), -normal.ToV(), lambda);
        return true;
    }

    /// <summary>Sweeps an upright capsule for the character controller; it sees colliders it already touches.</summary>
    internal bool CapsuleCast(Vector3 center, float radius, float halfLength, Vector3 direction, float distance, int layerMask,
        Collider self, out RaycastHit hit)
    {
        hit = default;
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector3.Zero) return false;
        Setup(layerMask, false, self, startInside: true);
        var pos = center.ToJ();
        var jdir = dir.ToJ();
        var up = JQuaternion.Identity;
        bool any = halfLength > 1e-4f
            ? system.Native.DynamicTree.SweepCastCapsule(radius, halfLength, in up, in pos, in jdir, distance, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)
            : system.Native.DynamicTree.SweepCastSphere(radius, in pos, in jdir, distance, sweepPre, sweepPost,
                out proxy, out _, out pointB, out normal, out lambda);
        if (!any) return false;
        var c = system.ColliderOf(proxy);
        if (ReferenceEquals(c, null)) return false;
        hit = MakeHit(c, pointB.ToV(), -normal.ToV(), lambda);
        return true;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    /// <summary>
    /// Room for a query that meets every shape of the world (a sensor's wide sphere over an open level): the
    /// list grows as shapes join, while a level loads, never in the query that first meets them all.
    /// </summary>
    internal void Reserve(int shapes)
    {
        if (found.Capacity < shapes) found.Capacity = 2 * shapes;
    }

    /// <summary>The same query into a list the caller keeps, so a query every step allocates nothing.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> into, int layerMask, bool hitTriggers)
    {
        into.Clear();
        Setup(layerMask, hitTriggers);
        if (!(radius >= 0f)) return 0;
        probe.Radius = MathF.Max(radius, 1e-4f);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        found.Clear();
        system.Native.DynamicTree.Query(found, in box);
        foreach (var proxy in found)
        {
            if (!Accept(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            if (Overlaps(probe, Quaternion.Identity, center, shape)) into.Add(system.ColliderOf(proxy)!);
        }
        found.Clear();
        into.Sort(ByInstanceId);
        return into.Count;
    }

    static readonly Comparison<Collider> ByInstanceId = static (a, b) => a.InstanceId.CompareTo(b.InstanceId);

    /// <summary>Colliders overlapping a shape posed in the world, for depenetration and the contact pass.</summary>
    internal void Candidates(in JBoundingBox box, List<IDynamicTreeProxy> into)
    {
        var b = box;
        system.Native.DynamicTree.Query(into, in b);
    }

    internal static bool Overlaps(RigidBodyShape probeShape, Quaternion rotation, Vector3 position, RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        var oa = rotation.ToJ();
        var ob = body.Orientation;
        var pa = position.ToJ();
        var pb = body.Position;
        return NarrowPhase.Overlap(probeShape, shape, in oa, in ob, in pa, in pb);
    }
}
