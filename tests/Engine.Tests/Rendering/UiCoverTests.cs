using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Engine.Tests.Rendering;

/// <summary>
/// The finished frame reads the UI picture only in the rectangles the cover gives and shows the world alone
/// elsewhere: a UI pixel outside them would vanish from the screen. The rectangles must stay inside the
/// window and apart (a pixel in two would be drawn twice), and stay near what the UI draws.
/// </summary>
public class UiCoverTests
{
    // Triangles in UI space (pixels from the bottom left, y up), each with its alpha.
    public static TheoryData<string, int, int, (Vector2 a, Vector2 b, Vector2 c, float alpha)[], Rect?> Cases => new()
    {
        { "nothing drawn", 1280, 720, [], null },
        { "a glyph astride four tiles", 1280, 720, [Tri(15.5f, 700.2f, 17.1f, 703.9f, 16.6f, 704.5f)], null },
        { "a quad on tile edges exactly", 1280, 720, [Tri(32, 32, 64, 32, 64, 64), Tri(32, 32, 64, 64, 32, 64)], null },
        { "a bar across the whole width", 1280, 720, [Tri(0, 10, 1280, 10, 1280, 30), Tri(0, 10, 1280, 30, 0, 30)], null },
        { "half off the window on every side", 1280, 720, [Tri(-50, -40, 1330, -40, 640, 760)], null },
        { "a window of odd size, a triangle in its cut corner tile", 1001, 599, [Tri(990, 590, 1001, 599, 995, 599)], null },
        { "two labels in far corners, kept apart", 1280, 720, [Tri(10, 700, 60, 700, 60, 715), Tri(1200, 5, 1270, 5, 1270, 20)], null },
        { "a list clipped to a panel", 1280, 720, [Tri(100, 100, 900, 100, 900, 600)], new Rect(200.5f, 150.25f, 300.5f, 200.75f) },
        { "a fully transparent overlay beside a visible button", 1280, 720,
            [Tri(0, 0, 1280, 0, 1280, 720, 0f), Tri(0, 0, 1280, 720, 0, 720, 0f), Tri(600, 300, 700, 300, 700, 340)], null },
    };

    static (Vector2, Vector2, Vector2, float) Tri(float ax, float ay, float bx, float by, float cx, float cy, float alpha = 1f) =>
        (new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), alpha);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_painted_pixel_is_covered_once_and_little_else(string name, int width, int height,
        (Vector2 a, Vector2 b, Vector2 c, float alpha)[] triangles, Rect? clip)
    {
        var list = new UiDrawList();
        var verts = new List<UIVertex>();
        foreach (var (a, b, c, alpha) in triangles)
        {
            var colour = new Color(1f, 1f, 1f, alpha);
            verts.Add(new UIVertex(a, colour, Vector2.Zero));
            verts.Add(new UIVertex(b, colour, Vector2.Zero));
            verts.Add(new UIVertex(c, colour, Vector2.Zero));
        }
        list.Add(verts, UiTextureKind.None, null, clip is not null, clip ?? default);
        var cover = new UiCover();
        cover.Build(list, width, height);

        // How many rectangles hold each window pixel (row 0 at the top).
        var covered = new int[width * height];
        foreach (var r in cover.Covered)
            for (int y = r.Y; y < r.Y + r.Height; y++)
                for (int x = r.X; x < r.X + r.Width; x++)
                {
                    Assert.True(x >= 0 && x < width && y >= 0 && y < height, $"{name}: {r} leaves the window at ({x}, {y})");
                    covered[y * width + x]++;
                }
        Assert.True(Array.TrueForAll(covered, n => n <= 1), $"{name}: rectangles overlap");

        // A pixel is painted where its centre lies in a visible triangle (and in the clip, when clipped).
        int paintedTotal = 0;
        foreach (var (a, b, c, alpha) in triangles)
        {
            if (alpha == 0f) continue;
            for (int py = 0; py < height; py++)
                for (int px = 0; px < width; px++)
                {
                    var p = new Vector2(px + 0.5f, py + 0.5f);
                    if (!Inside(p, a, b, c)) continue;
                    if (clip is Rect k && !(p.X >= k.X && p.X <= k.XMax && p.Y >= k.Y && p.Y <= k.YMax)) continue;
                    paintedTotal++;
                    int row = height - 1 - py;
                    Assert.True(covered[row * width + px] == 1, $"{name}: painted pixel ({px}, {row}) is not covered");
                }
        }
        if (paintedTotal == 0) Assert.Empty(cover.Covered);
        // Joined rectangles waste little: at most what the join allows for each join beyond the tiles themselves.
        long coveredTotal = covered.Sum(n => (long)n);
        Assert.True(coveredTotal <= 4L * (paintedTotal + 4 * width + 4 * height) + UiCover.JoinWaste * triangles.Length,
            $"{name}: {coveredTotal} pixels covered for {paintedTotal} painted");
        // A clip keeps the cover near what shows: no covered tile lies wholly beyond the clip's tiles.
        if (clip is Rect kept)
            foreach (var r in cover.Covered)
                Assert.True(r.X < kept.XMax + UiCover.TileSize && r.X + r.Width > kept.X - UiCover.TileSize
                    && r.Y < height - kept.Y + UiCover.TileSize && r.Y + r.Height > height - kept.YMax - UiCover.TileSize,
                    $"{name}: a covered area at {r} lies beyond the clip");
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 u, Vector2 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
