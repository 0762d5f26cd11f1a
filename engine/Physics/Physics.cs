using System.Numerics;

namespace Engine;

/// <summary>
/// Scene queries and world settings of the physics. Queries see the world as game code left it: objects
/// moved since the last step are brought up to date first. Queries skip triggers unless asked, and a
/// collider that contains the start of a cast is not reported.
/// </summary>
public static class Physics
{
    static readonly uint[] ignored = new uint[32];

    static Physics() => WorldStatics.Register(Reset);

    /// <summary>Acceleration of every body that uses gravity, in m/s².</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Back to the defaults: standard gravity and every layer colliding with every layer.</summary>
    public static void Reset()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        Array.Clear(ignored);
    }

    static PhysicsQueries Queries
    {
        get
        {
            var system = World.Current.GetSystem<PhysicsSystem>();
            system.Sync();
            return system.Queries;
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along the ray, nearest first, into a list the caller keeps (cleared first); returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <summary>Sweeps a sphere from origin along direction; the hit point is on the collider that stopped it.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders touching or inside the sphere, by collider id.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.OverlapSphere(center, radius, layerMask, hitTriggers);

    /// <summary>Overlap sphere into a list the caller keeps (cleared first); returns how many were found.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultQueryMask, bool hitTriggers = false)
        => Queries.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    /// <summary>Stops (or restores) contacts between two layers; queries are not affected.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA); Check(layerB);
        if (ignore) { ignored[layerA] |= 1u << layerB; ignored[layerB] |= 1u << layerA; }
        else { ignored[layerA] &= ~(1u << layerB); ignored[layerB] &= ~(1u << layerA); }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        Check(layerA); Check(layerB);
        return (ignored[layerA] & (1u << layerB)) != 0;
    }

    static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
    }
}
