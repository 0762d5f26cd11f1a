using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles in the object's own space. Front faces wind clockwise seen from outside (the world is
/// left-handed); the window converts them once when it uploads the mesh. Change the arrays and call
/// <see cref="MarkChanged"/> to send them again.
/// </summary>
public sealed class Mesh
{
    static Mesh? box, sphere, cylinder, capsule, plane, quad;

    public Mesh(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes, one triangle each.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        if (normals is not null && normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("One uv per vertex.", nameof(uvs));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        Vertices = vertices;
        Indices = indices;
        Normals = normals ?? ComputeNormals(vertices, indices);
        Uvs = uvs ?? new Vector2[vertices.Length];
        Colors = colors;
        RecalculateBounds();
    }

    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; private set; }
    public int[] Indices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public Color[]? Colors { get; private set; }
    /// <summary>Centre of the bounding sphere, object space.</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }
    /// <summary>Raised by <see cref="MarkChanged"/>; the window re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>A coarser copy drawn instead when the mesh looks small on screen (null: always this one).</summary>
    public Mesh? Simpler { get; set; }
    /// <summary>Below this height on screen (its bounding sphere, as a fraction of the screen height) the simpler copy is drawn.</summary>
    public float SimplerBelow { get; set; } = 0.08f;

    /// <summary>The mesh to draw when its bounding sphere covers this fraction of the screen height.</summary>
    public Mesh DetailFor(float screenFraction)
    {
        var m = this;
        while (m.Simpler is { } coarse && screenFraction < m.SimplerBelow) m = coarse;
        return m;
    }

    public void MarkChanged()
    {
        if (Normals.Length != Vertices.Length) Normals = ComputeNormals(Vertices, Indices);
        if (Uvs.Length != Vertices.Length) Uvs = new Vector2[Vertices.Length];
        RecalculateBounds();
        Version++;
    }

    /// <summary>Replaces the geometry (normals recomputed when not given).</summary>
    public void Set(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        var m = new Mesh(vertices, indices, normals, uvs, colors);
        Vertices = m.Vertices; Indices = m.Indices; Normals = m.Normals; Uvs = m.Uvs; Colors = m.Colors;
        MarkChanged();
    }

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Box() => box ??= PrimitiveMeshes.Box();
    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere() => sphere ??= WithSimpler(PrimitiveMeshes.Sphere(16, 12), PrimitiveMeshes.Sphere(8, 6));
    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    public static Mesh Cylinder() => cylinder ??= WithSimpler(PrimitiveMeshes.Cylinder(16), PrimitiveMeshes.Cylinder(8));
    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    public static Mesh Capsule() => capsule ??= WithSimpler(PrimitiveMeshes.Capsule(16, 6), PrimitiveMeshes.Capsule(8, 3));
    /// <summary>A 10 by 10 floor facing up.</summary>
    public static Mesh Plane() => plane ??= PrimitiveMeshes.Plane(10f, 10);
    /// <summary>A 1 by 1 square facing back along -z, seen by a camera looking forward.</summary>
    public static Mesh Quad() => quad ??= PrimitiveMeshes.Quad();

    static Mesh WithSimpler(Mesh fine, Mesh coarse) { coarse.Name = fine.Name + " (far)"; fine.Simpler = coarse; return fine; }

    void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsCenter = Vector3.Zero; BoundsRadius = 0f; return; }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsCenter = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var v in Vertices) r2 = MathF.Max(r2, Vector3.DistanceSquared(v, BoundsCenter));
        BoundsRadius = MathF.Sqrt(r2);
    }

    /// <summary>Smooth normals: the area-weighted faces around each vertex.</summary>
    static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Clockwise from outside in a left-handed world: this cross product points out.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Mathx.SafeNormalize(n[i]);
        return n;
    }
}
