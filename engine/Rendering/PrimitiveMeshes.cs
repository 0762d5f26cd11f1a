/*
 * Generates the vertices, normals, uvs and indices of the basic shapes and passes them to the Mesh
 * constructor, which checks them and works out the bounds. Box and Quad are put together from
 * AddQuad, Sphere and Capsule from Lathe, while Plane and Cylinder lay out their own grids. The
 * vertex, normal and uv lists must grow in step, since an index addresses all three. Apart from
 * Plane, which orders its indices by hand, winding is settled by AddFacing and AddOutward. Nothing
 * is cached here: each call builds a new mesh, and Mesh keeps the shared copies.
 */
using System.Numerics;

namespace Engine;

/// <summary>Builds the shared primitive meshes. Every face winds clockwise seen from outside.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Faces share no corners, so each keeps a flat normal and its own full 0 to 1 uv square: 6
    /// faces of 4 vertices make 24 vertices and 36 indices.
    /// </summary>
    public static Mesh Box()
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        // Each face: its normal, and the two in-plane axes (right, up) as seen from outside.
        (Vector3 normal, Vector3 right, Vector3 up)[] faces =
        {
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        };
        foreach (var (normal, right, up) in faces) AddQuad(v, n, uv, idx, normal * 0.5f, right * 0.5f, up * 0.5f, normal);
        return new Mesh(v.ToArray(), idx.ToArray(), n.ToArray(), uv.ToArray()) { Name = "Box" };
    }

    public static Mesh Quad()
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        AddQuad(v, n, uv, idx, Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, -Vector3.UnitZ);
        return new Mesh(v.ToArray(), idx.ToArray(), n.ToArray(), uv.ToArray()) { Name = "Quad" };
    }

    /// <summary>
    /// Needs at least one cell, as the positions divide by the count. Size 10 with 10 cells gives
    /// 121 vertices from -5 to 5 and 200 triangles.
    /// </summary>
    public static Mesh Plane(float size, int cells)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                v.Add(new Vector3((x / (float)cells - 0.5f) * size, 0f, (z / (float)cells - 0.5f) * size));
                n.Add(Vector3.UnitY);
                uv.Add(new Vector2(x / (float)cells, z / (float)cells));
            }
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // With 10 cells a row holds 11 vertices, so the first cell has a = 0, b = 1, c =
                // 11, d = 12.
                int a = z * row + x, b = a + 1, c = a + row, d = c + 1;
                // Seen from above (looking down, forward is up the screen): a, c, d is clockwise.
                idx.AddRange(new[] { a, c, d, a, d, b });
            }
        return new Mesh(v.ToArray(), idx.ToArray(), n.ToArray(), uv.ToArray()) { Name = "Plane" };
    }

    public static Mesh Sphere(int segments, int rings) => Named(Lathe(segments, rings, 0.5f, 0f), "Sphere");

    /// <summary>
    /// Doubling the rings per cap keeps the total even, so Lathe can split exactly at the equator.
    /// Radius 0.5 plus half height 0.5 puts the tips at y = 1 and -1.
    /// </summary>
    public static Mesh Capsule(int segments, int ringsPerCap) => Named(Lathe(segments, ringsPerCap * 2, 0.5f, 0.5f), "Capsule");

    public static Mesh Cylinder(int segments)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        // Runs to segments inclusive: the last pair repeats the first position but with u = 1, so
        // the texture does not run backwards across the final segment.
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            v.Add(dir * 0.5f + Vector3.UnitY); n.Add(dir); uv.Add(new Vector2(i / (float)segments, 1f));
            v.Add(dir * 0.5f - Vector3.UnitY); n.Add(dir); uv.Add(new Vector2(i / (float)segments, 0f));
        }
        for (int i = 0; i < segments; i++)
        {
            // Vertices were added in top, bottom pairs, so even indices lie on the top rim and odd
            // ones on the bottom.
            int t0 = i * 2, b0 = t0 + 1, t1 = t0 + 2, b1 = t0 + 3;
            AddOutward(v, idx, t0, b0, b1, Vector3.Zero);
            AddOutward(v, idx, t0, b1, t1, Vector3.Zero);
        }
        // The caps get their own rim vertices because their normals point along y, while the
        // wall's point sideways.
        foreach (float y in new[] { 1f, -1f })
        {
            int centre = v.Count;
            var normal = new Vector3(0, y, 0);
            v.Add(normal); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * MathF.Tau;
                v.Add(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f)); n.Add(normal);
                uv.Add(new Vector2(MathF.Cos(a) * 0.5f + 0.5f, MathF.Sin(a) * 0.5f + 0.5f));
            }
            // Both caps pass the same corner order; AddFacing swaps it for the top one, where it
            // would face down.
            for (int i = 0; i < segments; i++) AddFacing(v, idx, centre, centre + 1 + i, centre + 2 + i, normal);
        }
        return new Mesh(v.ToArray(), idx.ToArray(), n.ToArray(), uv.ToArray()) { Name = "Cylinder" };
    }

    static Mesh Named(Mesh m, string name) { m.Name = name; return m; }

    /// <summary>A sphere of a radius, its two halves pulled apart by a half height (0 for a sphere).</summary>
    static Mesh Lathe(int segments, int rings, float radius, float halfHeight)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        // With a middle band the equator ring is duplicated, one copy per half.
        int ringCount = halfHeight > 0 ? rings + 1 : rings;
        for (int r = 0; r <= ringCount; r++)
        {
            float t;
            float offset;
            if (halfHeight > 0)
            {
                // For 12 rings, r = 6 and r = 7 both give t = 0.5, offset by +0.5 and -0.5; the
                // quads between them form the straight wall.
                int half = rings / 2;
                if (r <= half) { t = r / (float)rings; offset = halfHeight; }
                else { t = (r - 1) / (float)rings; offset = -halfHeight; }
            }
            else { t = r / (float)rings; offset = 0f; }
            float phi = t * MathF.PI;
            float y = MathF.Cos(phi), ring = MathF.Sin(phi);
            for (int s = 0; s <= segments; s++)
            {
                float a = s / (float)segments * MathF.Tau;
                var dir = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
                v.Add(dir * radius + new Vector3(0, offset, 0));
                n.Add(dir);
                // v follows the ring number, not the height, so a capsule's wall takes just one
                // ring's share of the texture.
                uv.Add(new Vector2(s / (float)segments, 1f - r / (float)ringCount));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < ringCount; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // At the top pole a and b coincide and at the bottom c and d do, so one triangle
                // of each quad there is dropped.
                AddOutward(v, idx, a, c, d, Vector3.Zero, n);
                AddOutward(v, idx, a, d, b, Vector3.Zero, n);
            }
        return new Mesh(v.ToArray(), idx.ToArray(), n.ToArray(), uv.ToArray());
    }

    static void AddQuad(List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx, Vector3 centre, Vector3 right, Vector3 up, Vector3 normal)
    {
        // Taken before the corners go in, so the indices stay right when several quads share the
        // lists. The right and up arguments are half extents, measured from the centre.
        int i = v.Count;
        v.Add(centre - right - up); uv.Add(new Vector2(0, 0));
        v.Add(centre - right + up); uv.Add(new Vector2(0, 1));
        v.Add(centre + right + up); uv.Add(new Vector2(1, 1));
        v.Add(centre + right - up); uv.Add(new Vector2(1, 0));
        for (int k = 0; k < 4; k++) n.Add(normal);
        // bottom-left, top-left, top-right is clockwise seen from the front.
        AddFacing(v, idx, i, i + 1, i + 2, normal);
        AddFacing(v, idx, i, i + 2, i + 3, normal);
    }

    /// <summary>Adds a triangle wound so that its face points along the given normal.</summary>
    static void AddFacing(List<Vector3> v, List<int> idx, int a, int b, int c, Vector3 normal)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // A negative dot means the triangle faces away from the normal, and swapping b and c turns
        // it round.
        if (Vector3.Dot(face, normal) >= 0) idx.AddRange(new[] { a, b, c });
        else idx.AddRange(new[] { a, c, b });
    }

    /// <summary>Adds a triangle wound to face away from a centre (or along the vertex normals when given).</summary>
    static void AddOutward(List<Vector3> v, List<int> idx, int a, int b, int c, Vector3 centre, List<Vector3>? normals = null)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // Compared with a small limit, not zero, because the sine of a rounded pi leaves the
        // bottom pole's vertices very slightly apart.
        if (face.LengthSquared() < 1e-12f) return; // the poles' degenerate triangles
        var outward = normals is not null ? normals[a] + normals[b] + normals[c] : (v[a] + v[b] + v[c]) / 3f - centre;
        // Without normals only the sideways direction counts, which suits an upright wall around
        // the y axis; with them y must stay, as faces near the poles point mostly up or down.
        outward.Y = normals is not null ? outward.Y : 0f;
        if (Vector3.Dot(face, outward) >= 0) idx.AddRange(new[] { a, b, c });
        else idx.AddRange(new[] { a, c, b });
    }
}
