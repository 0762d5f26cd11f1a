/*
 * Each pulse gathers the colliders overlapping a sphere, maps them to objects, filters them, and
 * hands them to the base class nearest first. Blocked runs once per collider, so an object with
 * several is detected if any one centre is in sight. The lists are refilled by each scan.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Detects colliders within a range of its object, nearest first; with line of sight required, only those
/// whose centre can be seen past the layers of <see cref="BlocksLineOfSight"/>.
/// </summary>
public sealed class RangeSensor : Sensor
{
    readonly List<(SceneObject obj, float distance)> candidates = new(Room);
    readonly List<Collider> overlaps = new(Room * 4);
    readonly List<RaycastHit> sightHits = new(Room);

    public float SensorRange { get; set; } = 5f;
    public bool RequiresLineOfSight { get; set; }
    public int BlocksLineOfSight { get; set; } = Layers.DefaultQueryMask;

    protected override void Scan()
    {
        var center = Transform.Position;
        candidates.Clear();
        Physics.OverlapSphere(center, SensorRange, overlaps, DetectsOnLayers, DetectsTriggers);
        foreach (var col in overlaps)
        {
            var body = col.AttachedRigidbody;
            var obj = body != null ? body!.SceneObject : col.SceneObject;
            // The collider's own object is tested too, since a child under a rigidbody may be
            // ignored by itself.
            if (!Accepts(obj) || IsIgnored(col.SceneObject)) continue;
            var target = ColliderCenter(col);
            if (RequiresLineOfSight && Blocked(center, target, obj, col)) continue;
            // Overlap decides range, but distance runs to the object's origin: at range 5, a wide
            // box centred 6 away can be reported at 6.
            candidates.Add((obj, Vector3.Distance(center, obj.Transform.Position)));
        }
        candidates.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        foreach (var (obj, d) in candidates) Report(obj, d);
    }

    bool Blocked(Vector3 from, Vector3 to, SceneObject target, Collider targetCollider)
    {
        var way = to - from;
        float length = way.Length();
        // Avoids dividing by a near-zero length below.
        if (length < 1e-4f) return false;
        Physics.RaycastAll(from, way / length, sightHits, length, BlocksLineOfSight);
        foreach (var hit in sightHits)
        {
            var col = hit.Collider!;
            // Reaching the target ends the search, which relies on hits ordered nearest first.
            if (col == targetCollider) return false;
            var obj = hit.Transform!.SceneObject;
            if (obj == target || col.SceneObject == target || IsIgnored(obj) || IsIgnored(col.SceneObject)) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Other collider shapes fall back to the object's position, which may lie off the shape.
    /// </summary>
    static Vector3 ColliderCenter(Collider col) => col switch
    {
        BoxCollider b => col.Transform.TransformPoint(b.Center),
        SphereCollider s => col.Transform.TransformPoint(s.Center),
        CapsuleCollider c => col.Transform.TransformPoint(c.Center),
        _ => col.Transform.Position,
    };
}
