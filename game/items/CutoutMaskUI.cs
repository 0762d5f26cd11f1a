using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An interface image with a hole: it fills its rect except inside a round mask (an ellipse of
/// <see cref="maskSize"/> about <see cref="maskCenter"/>, from the rect's centre), as a scope's dark
/// surround. The cut-out is made in the image's own mesh; its shape is worked out once and reused for
/// as long as the rect and the mask keep their size.
/// </summary>
public sealed class CutoutMaskUI : Graphic
{
    const int Segments = 64;

    public Vector2 maskCenter;
    public Vector2 maskSize = new(400, 400);

    // The ring between the mask's edge and the rect's edge, as (inner, outer) point pairs, for one size.
    Vector2[]? _inner, _outer;
    (Rect rect, Vector2 center, Vector2 size) _madeFor;
    public int ShapesMade { get; private set; }

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
    {
        var key = (rect, maskCenter, maskSize);
        if (_inner == null || _madeFor != key) MakeShape(rect);
        var inner = _inner!;
        var outer = _outer!;
        var uv = Vector2.Zero;
        for (int i = 0; i < inner.Length; i++)
        {
            int j = (i + 1) % inner.Length;
            verts.Add(new UIVertex(inner[i], Color, uv));
            verts.Add(new UIVertex(outer[i], Color, uv));
            verts.Add(new UIVertex(outer[j], Color, uv));
            verts.Add(new UIVertex(outer[j], Color, uv));
            verts.Add(new UIVertex(inner[j], Color, uv));
            verts.Add(new UIVertex(inner[i], Color, uv));
        }
    }

    /// <summary>Rays from the mask's centre, through every rect corner and evenly between, meet the ellipse and then the rect.</summary>
    void MakeShape(Rect rect)
    {
        var c = rect.Center + maskCenter;
        var angles = new List<float>();
        for (int i = 0; i < Segments; i++) angles.Add(i * MathF.Tau / Segments);
        foreach (var corner in new[] { rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y) })
            angles.Add(Angle(corner - c));
        angles.Sort();
        _inner = new Vector2[angles.Count];
        _outer = new Vector2[angles.Count];
        var radii = maskSize * 0.5f;
        for (int i = 0; i < angles.Count; i++)
        {
            var d = new Vector2(MathF.Cos(angles[i]), MathF.Sin(angles[i]));
            _inner[i] = c + d * radii;
            _outer[i] = c + d * ToEdge(rect, c, d);
        }
        _madeFor = (rect, maskCenter, maskSize);
        ShapesMade++;
    }

    static float Angle(Vector2 v) { float a = MathF.Atan2(v.Y, v.X); return a < 0f ? a + MathF.Tau : a; }

    static float ToEdge(Rect r, Vector2 from, Vector2 d)
    {
        float tx = d.X > 1e-6f ? (r.XMax - from.X) / d.X : d.X < -1e-6f ? (r.X - from.X) / d.X : float.MaxValue;
        float ty = d.Y > 1e-6f ? (r.YMax - from.Y) / d.Y : d.Y < -1e-6f ? (r.Y - from.Y) / d.Y : float.MaxValue;
        return MathF.Max(0f, MathF.Min(tx, ty));
    }
}
