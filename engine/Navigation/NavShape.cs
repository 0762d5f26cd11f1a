using System.Numerics;

namespace Engine;

/// <summary>
/// A solid the nav mesh is built from, in world space: a box, a sphere or a capsule. The physics
/// colliders of a scene turn into these; tools and tests can also hand them over directly.
/// </summary>
public readonly struct NavShape
{
    internal readonly NavShapeKind Kind;
    internal readonly Vector3 Center;
    internal readonly Quaternion Rotation;
    internal readonly Vector3 HalfExtents;   // boxes
    internal readonly float Radius;          // spheres and capsules
    internal readonly float HalfSegment;     // capsules: half the distance between the two cap centres, along local y

    NavShape(NavShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius, float halfSegment)
    {
        Kind = kind; Center = center; Rotation = Quaternion.Normalize(rotation);
        HalfExtents = Vector3.Abs(halfExtents); Radius = MathF.Abs(radius); HalfSegment = MathF.Max(0f, halfSegment);
    }

    public static NavShape Box(Vector3 center, Vector3 size, Quaternion rotation)
        => new(NavShapeKind.Box, center, rotation, size * 0.5f, 0f, 0f);

    public static NavShape Box(Vector3 center, Vector3 size) => Box(center, size, Quaternion.Identity);

    public static NavShape Sphere(Vector3 center, float radius)
        => new(NavShapeKind.Sphere, center, Quaternion.Identity, Vector3.Zero, radius, 0f);

    /// <summary>A capsule whose axis is the rotation's local y; height includes both caps.</summary>
    public static NavShape Capsule(Vector3 center, float radius, float height, Quaternion rotation)
        => new(NavShapeKind.Capsule, center, rotation, Vector3.Zero, radius, height * 0.5f - radius);

    /// <summary>A box not turned at all: it fills the cells under it exactly, with no probing.</summary>
    internal bool IsUprightBox => Kind == NavShapeKind.Box && MathF.Abs(Rotation.W) > 0.99999f;

    /// <summary>The world box around the shape.</summary>
    internal (Vector3 min, Vector3 max) Bounds()
    {
        switch (Kind)
        {
            case NavShapeKind.Box:
            {
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                var e = new Vector3(
                    MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
                    MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
                    MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
                return (Center - e, Center + e);
            }
            case NavShapeKind.Sphere:
                return (Center - new Vector3(Radius), Center + new Vector3(Radius));
            default:
            {
                var axis = Vector3.Transform(Vector3.UnitY, Rotation) * HalfSegment;
                var e = Vector3.Abs(axis) + new Vector3(Radius);
                return (Center - e, Center + e);
            }
        }
    }

    /// <summary>
    /// Where the vertical line through (x, z) runs inside the shape: the lowest and highest heights,
    /// and the up component of the surface normal at the top (1 = flat floor).
    /// </summary>
    internal bool VerticalSpan(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = top = topNormalY = 0f;
        switch (Kind)
        {
            case NavShapeKind.Box: return BoxSpan(x, z, out bottom, out top, out topNormalY);
            case NavShapeKind.Sphere: return SphereSpan(Center, x, z, out bottom, out top, out topNormalY);
            default: return CapsuleSpan(x, z, out bottom, out top, out topNormalY);
        }
    }

    bool BoxSpan(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = top = topNormalY = 0f;
        // The line y -> (x, y, z) in the box's own frame: origin o + y * d.
        var inv = Quaternion.Conjugate(Rotation);
        var o = Vector3.Transform(new Vector3(x, 0f, z) - Center, inv);
        var d = Vector3.Transform(Vector3.UnitY, inv);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity, exitNormal = 1f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = HalfExtents[i];
            if (MathF.Abs(di) < 1e-7f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            // The face the line leaves through going up is the top; its normal's up part is |d_i|.
            if (t2 < tMax) { tMax = t2; exitNormal = MathF.Abs(di); }
            if (tMin > tMax) return false;
        }
        bottom = tMin; top = tMax; topNormalY = exitNormal;
        return true;
    }

    static bool SphereSpan(Vector3 c, float r, float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = top = topNormalY = 0f;
        float dx = x - c.X, dz = z - c.Z, k = r * r - dx * dx - dz * dz;
        if (k < 0f || r <= 0f) return false;
        float s = MathF.Sqrt(k);
        bottom = c.Y - s; top = c.Y + s; topNormalY = s / r;
        return true;
    }

    bool SphereSpan(Vector3 c, float x, float z, out float bottom, out float top, out float topNormalY)
        => SphereSpan(c, Radius, x, z, out bottom, out top, out topNormalY);

    bool CapsuleSpan(float x, float z, out float bottom, out float top, out float topNormalY)
    {
        var u = Vector3.Transform(Vector3.UnitY, Rotation);
        var a = Center - u * HalfSegment;
        var b = Center + u * HalfSegment;
        bool any = false;
        bottom = float.PositiveInfinity; top = float.NegativeInfinity; topNormalY = 1f;
        Take(SphereSpan(a, Radius, x, z, out var lo, out var hi, out var n), lo, hi, n, ref any, ref bottom, ref top, ref topNormalY);
        Take(SphereSpan(b, Radius, x, z, out lo, out hi, out n), lo, hi, n, ref any, ref bottom, ref top, ref topNormalY);
        if (HalfSegment > 0f)
        {
            // The body: points at distance r from the axis whose projection falls between the caps.
            var w = new Vector3(x, 0f, z) - a;
            var e = Vector3.UnitY - u * u.Y;
            var f = w - u * Vector3.Dot(w, u);
            float qa = Vector3.Dot(e, e), qb = 2f * Vector3.Dot(f, e), qc = Vector3.Dot(f, f) - Radius * Radius;
            float len = 2f * HalfSegment;
            if (qa > 1e-8f)
            {
                float disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    float sq = MathF.Sqrt(disc);
                    foreach (var y in stackalloc float[] { (-qb - sq) / (2f * qa), (-qb + sq) / (2f * qa) })
                    {
                        float s = Vector3.Dot(w, u) + y * u.Y;
                        if (s < 0f || s > len) continue;
                        float ny = (f.Y + y * e.Y) / Radius;
                        Take(true, y, y, MathF.Abs(ny), ref any, ref bottom, ref top, ref topNormalY);
                    }
                }
            }
        }
        return any;
    }

    static void Take(bool hit, float lo, float hi, float normalY, ref bool any, ref float bottom, ref float top, ref float topNormalY)
    {
        if (!hit) return;
        any = true;
        if (lo < bottom) bottom = lo;
        if (hi > top) { top = hi; topNormalY = normalY; }
    }
}
