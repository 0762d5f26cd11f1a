using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Draws an item model into a small picture with its own little rasteriser: the model's triangles seen
/// from the side, nearest first, shaded by a light from above, with a dark rim so it reads on any panel.
/// </summary>
public static class ItemIconPainter
{
    static readonly Vector3 LightDir = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.3f));

    public static Texture2D Paint(ItemModel model, int size)
        => Paint(model.Name, model.Parts.Select(p => (p.Mesh, p.Matrix, p.Color)), size, front: false);

    /// <summary>
    /// Paints coloured meshes (each with its matrix) fitted into a square picture: seen from the left
    /// (items, lying along z) or from the front (figures facing +z).
    /// </summary>
    public static Texture2D Paint(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> parts, int size, bool front)
    {
        var tris = new List<(Vector3 a, Vector3 b, Vector3 c, Color color)>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, m, color) in parts)
        {
            var v = mesh.Vertices;
            var idx = mesh.Indices;
            for (int i = 0; i + 2 < idx.Length; i += 3)
            {
                // Seen from the front, the figure's +z is nearest: turned into the painter's "smaller x is nearer".
                var a = View(Vector3.Transform(v[idx[i]], m), front);
                var b = View(Vector3.Transform(v[idx[i + 1]], m), front);
                var c = View(Vector3.Transform(v[idx[i + 2]], m), front);
                tris.Add((a, b, c, color));
                foreach (var p in new[] { a, b, c })
                {
                    var s = new Vector2(p.Z, p.Y);
                    min = Vector2.Min(min, s);
                    max = Vector2.Max(max, s);
                }
            }
        }
        var pixels = new Color[size * size];
        var depth = new float[size * size];
        Array.Fill(depth, float.MaxValue);
        if (tris.Count == 0) return new Texture2D(size, size, pixels) { Name = name };

        float margin = size * 0.1f;
        var extent = max - min;
        float scale = (size - 2f * margin) / MathF.Max(MathF.Max(extent.X, extent.Y), 1e-4f);
        var offset = new Vector2(size * 0.5f) - (min + extent * 0.5f) * scale;
        foreach (var (a, b, c, color) in tris) Fill(a, b, c, color, scale, offset, size, pixels, depth);
        Rim(pixels, size);
        return new Texture2D(size, size, pixels) { Name = name };
    }

    static Vector3 View(Vector3 p, bool front) => front ? new Vector3(-p.Z, p.Y, p.X) : p;

    static void Fill(Vector3 a, Vector3 b, Vector3 c, Color color, float scale, Vector2 offset, int size, Color[] pixels, float[] depth)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        float light = 0.4f + 0.6f * MathF.Abs(Vector3.Dot(Vector3.Normalize(n), LightDir));
        var shade = new Color(color.R * light, color.G * light, color.B * light, 1f);
        Vector2 P(Vector3 p) => new Vector2(p.Z, p.Y) * scale + offset;
        Vector2 pa = P(a), pb = P(b), pc = P(c);
        float area = Edge(pa, pb, pc);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Edge(pb, pc, p) / area, w1 = Edge(pc, pa, p) / area, w2 = Edge(pa, pb, p) / area;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                // Seen from the model's left: the smaller x is nearer.
                float d = w0 * a.X + w1 * b.X + w2 * c.X;
                int i = y * size + x;
                if (d >= depth[i]) continue;
                depth[i] = d;
                pixels[i] = shade;
            }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static void Rim(Color[] pixels, int size)
    {
        var rim = new Color(0.04f, 0.04f, 0.05f, 0.9f);
        var copy = (Color[])pixels.Clone();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (copy[y * size + x].A > 0f) continue;
                bool near = false;
                for (int dy = -1; dy <= 1 && !near; dy++)
                    for (int dx = -1; dx <= 1 && !near; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        near = nx >= 0 && ny >= 0 && nx < size && ny < size && copy[ny * size + nx].A > 0f;
                    }
                if (near) pixels[y * size + x] = rim;
            }
    }
}
