/*
 * Turns a rect, a uv rect and a colour into triangles appended to the caller's list, which is
 * never cleared here. Build picks the shape: a full or axis-cut image goes through Quad as six
 * vertices, while a radial fill goes through Radial, which uses Edge to find border points and
 * Vertex to give them matching uvs. Radial reuses one scratch list per thread.
 */
using System.Numerics;

namespace Engine;

/// <summary>The triangles of an image: whole, cut along an axis, or swept round its centre.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Created on first use in Radial, because a thread-static initialiser would run on one thread
    /// only.
    /// </summary>
    [ThreadStatic] static List<float>? angles;
    static readonly Vector2[] Corners = { new(1, 1), new(1, -1), new(-1, -1), new(-1, 1) };

    public static void Build(List<UIVertex> verts, Rect r, Rect uv, Color c, FillMethod method, float amount, int origin, bool clockwise)
    {
        amount = Mathx.Clamp01(amount);
        if (method == FillMethod.None || amount >= 1f) { Quad(verts, r, uv, c); return; }
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    // The uv is cut by the same fraction as the rect, so the sprite is cropped,
                    // not squeezed: width 200 at 0.25 from the right draws the last 50 units with
                    // the last quarter of the uv.
                    float w = r.Width * amount, uw = uv.Width * amount;
                    Quad(verts, origin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height),
                        origin == 1 ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height), c);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = r.Height * amount, uh = uv.Height * amount;
                    Quad(verts, origin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h),
                        origin == 1 ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh), c);
                    break;
                }
            case FillMethod.Radial360:
                Radial(verts, r, uv, c, amount, origin, clockwise);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre to the rect's edge. The sweep starts at the origin side (0 bottom, 1 right,
    /// 2 top, 3 left) and the corners it passes become fan points, so the filled shape is exact.
    /// </summary>
    static void Radial(List<UIVertex> verts, Rect r, Rect uv, Color c, float amount, int origin, bool clockwise)
    {
        // The mask wraps any integer into 0 to 3, so 5 acts as 1.
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sign = clockwise ? -1f : 1f;
        float sweep = amount * MathF.Tau;
        var list = angles ??= new();
        list.Clear();
        list.Add(0f);
        var half = r.Size * 0.5f;
        foreach (var corner in Corners)
        {
            float a = MathF.Atan2(corner.Y * half.Y, corner.X * half.X);
            // Distance from the start in the sweep direction. The remainder keeps its sign, so
            // negatives gain a full turn. On a square filled 0.25 clockwise from the bottom, the
            // bottom-left corner lies at 45 degrees, inside the 90 degree sweep, giving two
            // triangles.
            float along = (sign * (a - start)) % MathF.Tau;
            if (along < 0) along += MathF.Tau;
            if (along > 0f && along < sweep) list.Add(along);
        }
        list.Add(sweep);
        list.Sort();
        var center = r.Center;
        var cv = Vertex(center, r, uv, c);
        for (int i = 0; i + 1 < list.Count; i++)
        {
            if (list[i + 1] - list[i] <= 0f) continue;
            verts.Add(cv);
            verts.Add(Vertex(Edge(center, half, start + sign * list[i]), r, uv, c));
            verts.Add(Vertex(Edge(center, half, start + sign * list[i + 1]), r, uv, c));
        }
    }

    static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A near-zero component yields infinity, so the other axis decides where the ray leaves
        // the rect.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(d.Y);
        return center + d * MathF.Min(tx, ty);
    }

    static UIVertex Vertex(Vector2 p, Rect r, Rect uv, Color c)
    {
        // A rect without width or height maps to 0 instead of dividing by zero.
        var n = new Vector2(r.Width == 0 ? 0 : (p.X - r.X) / r.Width, r.Height == 0 ? 0 : (p.Y - r.Y) / r.Height);
        return new UIVertex(p, c, uv.PointAt(n));
    }

    public static void Quad(List<UIVertex> verts, Rect r, Rect uv, Color c)
    {
        var bl = new UIVertex(r.Min, c, uv.Min);
        var tl = new UIVertex(new(r.X, r.YMax), c, new(uv.X, uv.YMax));
        var tr = new UIVertex(r.Max, c, uv.Max);
        var br = new UIVertex(new(r.XMax, r.Y), c, new(uv.XMax, uv.Y));
        verts.Add(bl); verts.Add(tl); verts.Add(tr);
        verts.Add(tr); verts.Add(br); verts.Add(bl);
    }
}
