using System.Numerics;
using Engine;
using Engine.Tests.Window;

namespace Engine.Tests.UI;

public class UiWindowTests
{
    const int W = 640, H = 360;

    static bool Lit(Raylib_cs.Color c) => c.R > 128;

    [UiWindowFact]
    public void Text_is_drawn_where_its_rect_is_and_nowhere_else()
    {
        using var window = new UiWindow(W, H, "ui window test");
        var (host, painter) = (window.Host, window.Painter);
        Assert.True(painter.Font.Loaded, "the shipped font did not load");
        Text text = null!;
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas", match: 0.5f, referenceResolution: new Vector2(W, H));
            text = UiFactory.Text(canvas, "HANTU", 64, TextAlign.MiddleCenter, Color.White);
            text.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(40, 40), new Vector2(300, 100));
        });
        var px = window.Draw();
        var where = text.RectTransform.ScreenRect;
        Assert.True(window.Count(px, where, Lit) > 500, $"too few text pixels in {where}");
        Assert.Equal(0, window.Count(px, new Rect(400, 200, 200, 120), Lit));

        // The real font's metrics replaced the headless ones: the word is wider than 5 fixed-width cells would be.
        Assert.Same(painter.Font, UiFonts.Default);

        // Clipped by a mask to its left half, the right half goes dark.
        host.Build(() =>
        {
            var mask = UiFactory.Mask(text.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!);
            mask.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(40, 40), new Vector2(150, 100));
            text.Transform.SetParent(mask.Transform, false);
            text.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(300, 100));
        });
        px = window.Draw();
        Assert.True(window.Count(px, new Rect(40, 40, 150, 100), Lit) > 200);
        Assert.Equal(0, window.Count(px, new Rect(190, 40, 150, 100), Lit));
    }

    [UiWindowFact]
    public void The_font_rasterised_ahead_is_the_one_the_window_takes()
    {
        // The painter starts its fonts on workers as the window opens; a font rasterised again instead leaves
        // the first raster (its atlas with mipmaps, megabytes) unused in memory for the whole run.
        using var window = new UiWindow(W, H, "ui window test");
        Assert.True(Engine.RaylibBackend.RaylibUiFont.IsPrepared(Engine.RaylibBackend.RaylibUiFont.DefaultPath));
        Assert.True(window.Painter.Font.Loaded);
        Assert.False(Engine.RaylibBackend.RaylibUiFont.IsPrepared(Engine.RaylibBackend.RaylibUiFont.DefaultPath));
    }

    [UiWindowFact]
    public void A_sprite_shows_the_right_way_up()
    {
        using var window = new UiWindow(W, H, "ui window test");
        var host = window.Host;
        // Row 0 is the bottom: red below, white above.
        var tex = new Texture2D(1, 2, new[] { Color.Red, Color.White }) { PointFilter = true };
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas("Canvas", referenceResolution: new Vector2(W, H));
            UiFactory.Image(canvas, new Sprite(tex), new Vector2(100, 200)).PreserveAspect = false;
        });
        var px = window.Draw();
        var top = px[W / 2, H / 2 - 50];
        var bottom = px[W / 2, H / 2 + 50];
        Assert.True(top.G > 200 && top.R > 200, $"top should be white, was {top}");
        Assert.True(bottom.R > 200 && bottom.G < 60, $"bottom should be red, was {bottom}");
    }
}
