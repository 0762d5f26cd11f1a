using System.Numerics;

namespace Engine;

/// <summary>
/// Looks along a ray (or a swept sphere when Radius is above zero) from its object: it detects what the ray
/// meets up to the first solid collider on a layer of <see cref="ObstructedByLayers"/>, that one included
/// when it is also a detectable layer.
/// </summary>
public sealed class RaySensor : Sensor
{
    /// <summary>A thick ray stops after this many colliders.</summary>
    const int MaxSweepHits = 16;
    readonly HashSet<Collider> passed = new();
    readonly List<RaycastHit> hits = new(Room);

    public float Length { get; set; } = 5f;
    /// <summary>The way the ray points, in the object's own space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitZ;
    public int ObstructedByLayers { get; set; }
    /// <summary>0 for a thin ray; above 0 sweeps a sphere of that radius.</summary>
    public float Radius { get; set; }

    protected override void Scan()
    {
        var origin = Transform.Position;
        var dir = Mathx.SafeNormalize(Transform.TransformDirection(Direction));
        if (dir == Vector3.Zero || !(Length > 0f)) return;
        int mask = DetectsOnLayers | ObstructedByLayers;
        if (Radius <= 0f)
        {
            Physics.RaycastAll(origin, dir, hits, Length, mask, DetectsTriggers);
            foreach (var hit in hits)
                if (Take(hit, hit.Distance)) return;
            return;
        }
        // A sphere cast reports only its first collider: sweep again from just past each one.
        float travelled = 0f;
        passed.Clear();
        for (int i = 0; i < MaxSweepHits && travelled < Length; i++)
        {
            if (!Physics.SphereCast(origin + dir * travelled, Radius, dir, out var hit, Length - travelled, mask, DetectsTriggers)) return;
            float at = travelled + hit.Distance;
            if (passed.Add(hit.Collider!) && Take(hit, at)) return;
            travelled = at + 0.01f;
        }
    }

    /// <summary>Reports the object hit; true when the ray stops here.</summary>
    bool Take(RaycastHit hit, float distance)
    {
        var col = hit.Collider;
        if (col == null) return false;
        var obj = hit.Transform!.SceneObject;
        if (IsIgnored(obj) || IsIgnored(col!.SceneObject)) return false;
        int layer = col.SceneObject.Layer;
        if (Layers.Contains(DetectsOnLayers, layer)) Report(obj, distance);
        // Only solid things stand in the way; a trigger seen for its own sake never hides what is behind it.
        return !col.IsTrigger && Layers.Contains(ObstructedByLayers, layer);
    }
}
