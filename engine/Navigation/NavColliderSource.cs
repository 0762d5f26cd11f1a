using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the solid colliders of the loaded objects into world-space solids for the nav mesh: enabled,
/// not triggers, not on a rigidbody (moving things are no floors or walls), not a character. Objects
/// still being built by a scene builder count, so a builder can build the mesh at its end; while a
/// scene is being built (also in the background, beside the running one) only its own objects count.
/// </summary>
internal static class NavColliderSource
{
    public static void Collect(int layerMask, List<NavShape> into)
    {
        var building = World.Current.BuildingScene;
        foreach (var o in World.Current.Objects)
        {
            if (building is not null && o.Scene != building) continue;
            if (!ActiveChain(o) || !Layers.Contains(layerMask, o.Layer)) continue;
            foreach (var c in o.ComponentList)
            {
                if (c is not Collider col || !c.IsAlive || !col.Enabled || col.IsTrigger || col is CharacterController) continue;
                if (col.AttachedRigidbody != null) continue;
                if (ToShape(col) is { } shape) into.Add(shape);
            }
        }
    }

    static bool ActiveChain(SceneObject o)
    {
        if (!o.IsAlive) return false;
        for (var t = o.Transform; t != null; t = t.Parent) if (!t.SceneObject.ActiveSelf) return false;
        return true;
    }

    static NavShape? ToShape(Collider col)
    {
        var t = col.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        switch (col)
        {
            case BoxCollider box:
                return NavShape.Box(t.TransformPoint(box.Center), Vector3.Abs(box.Size) * scale, t.Rotation);
            case SphereCollider sphere:
                return NavShape.Sphere(t.TransformPoint(sphere.Center), MathF.Abs(sphere.Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
            case CapsuleCollider cap:
            {
                // The capsule's axis as a rotation of local y; its radius grows with the larger of the other two scales.
                var (axisTurn, along, across) = cap.Direction switch
                {
                    0 => (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), scale.X, MathF.Max(scale.Y, scale.Z)),
                    2 => (Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), scale.Z, MathF.Max(scale.X, scale.Y)),
                    _ => (Quaternion.Identity, scale.Y, MathF.Max(scale.X, scale.Z)),
                };
                float r = MathF.Abs(cap.Radius) * across;
                float h = MathF.Max(MathF.Abs(cap.Height) * along, 2f * r);
                return NavShape.Capsule(t.TransformPoint(cap.Center), r, h, t.Rotation * axisTurn);
            }
            default:
                return null;
        }
    }
}
