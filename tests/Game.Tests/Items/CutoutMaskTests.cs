/*
 * Checks the shape of the cut-out image by geometry, without drawing it. An 800 by 600 image with
 * a 300 by 300 mask is laid out by one host step, then sample points are tested against the
 * triangles from GetVertices. Covered does that test with the help of Cross.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The image with a round hole: it covers its rect everywhere but inside the mask, and works its shape out once.</summary>
public class CutoutMaskTests : IDisposable
{
    readonly HeadlessHost host = new();

    [Fact]
    public void It_shows_everywhere_except_inside_the_round_mask_and_reuses_its_shape()
    {
        CutoutMaskUI cut = null!;
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas();
            var rt = UiFactory.Container(canvas);
            rt.Place(UiAnchor.Center, Vector2.Zero, new Vector2(800, 600));
            cut = rt.SceneObject.AddComponent<CutoutMaskUI>();
            cut.maskSize = new Vector2(300, 300);
        });
        host.Step();
        var verts = cut.GetVertices();
        var rect = cut.RectTransform.LocalRect;
        var c = rect.Center;
        // The mask's radius is 150. These points lie 0, 140 and about 141 from the centre; the
        // nearest outside ones lie at 155 and 160.
        Vector2[] inside = [c, c + new Vector2(140, 0), c + new Vector2(-100, 100)];
        Vector2[] outside = [c + new Vector2(160, 0), c + new Vector2(0, -155), rect.Min + new Vector2(1, 1), rect.Max - new Vector2(1, 1), c + new Vector2(390, 290)];
        foreach (var p in inside) Assert.False(Covered(verts, p), $"{p} inside the mask is drawn");
        foreach (var p in outside) Assert.True(Covered(verts, p), $"{p} outside the mask is not drawn");
        cut.GetVertices();
        cut.GetVertices();
        Assert.Equal(1, cut.ShapesMade);
    }

    static bool Covered(List<UIVertex> v, Vector2 p)
    {
        // Reads the list as separate triangles, three vertices each; one or two left over at the
        // end are ignored.
        for (int i = 0; i + 2 < v.Count; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, c = v[i + 2].Position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // A point is inside when the three signs do not conflict, whichever way the triangle
            // winds. A zero, for a point on an edge, counts as covered.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Positive when p lies to the left of the line from a to b with y up: a (0,0), b (1,0), p
    /// (0,1) gives 1.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public void Dispose() => host.Dispose();
}
