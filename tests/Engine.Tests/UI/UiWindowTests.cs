using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Raylib_cs;

namespace Engine.Tests.UI;

public class UiWindowTests
{
    const int W = 640, H = 360;

    /// <summary>Opens a window, draws one frame of the UI over black and returns its pixels (row 0 at the top).</summary>
    static unsafe Raylib_cs.Color[,] DrawOnce(HeadlessHost host, RaylibUiPainter painter)
    {
        host.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Paint();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var pixels = new Raylib_cs.Color[image.Width, image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return pixels;
    }

    static int Lit(Raylib_cs.Color[,] px, Rect screenRect)
    {
        int lit = 0;
        for (int x = (int)screenRect.X; x < (int)screenRect.XMax; x++)
            for (int y = (int)(H - screenRect.YMax); y < (int)(H - screenRect.Y); y++)
                if (px[x, y].R > 128) lit++;
        return lit;
    }

    [UiWindowFact]
    public void Text_is_drawn_where_its_rect_is_and_nowhere_else()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = W;
        host.Input.ScreenHeight = H;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "ui window test");
        try
        {
            using var painter = new RaylibUiPainter();
            Assert.True(painter.Font.Loaded, "the shipped font did not load");
            Text text = null!;
            host.Build(() =>
            {
                var canvas = UiFactory.Canvas("Canvas", match: 0.5f, referenceResolution: new Vector2(W, H));
                text = UiFactory.Text(canvas, "HANTU", 64, TextAlign.MiddleCenter, Color.White);
                text.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(40, 40), new Vector2(300, 100));
            });
            var px = DrawOnce(host, painter);
            var where = text.RectTransform.ScreenRect;
            Assert.True(Lit(px, where) > 500, $"too few text pixels in {where}");
            Assert.Equal(0, Lit(px, new Rect(400, 200, 200, 120)));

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
            px = DrawOnce(host, painter);
            Assert.True(Lit(px, new Rect(40, 40, 150, 100)) > 200);
            Assert.Equal(0, Lit(px, new Rect(190, 40, 150, 100)));
        }
        finally { Raylib.CloseWindow(); }
    }

    [UiWindowFact]
    public void A_sprite_shows_the_right_way_up()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = W;
        host.Input.ScreenHeight = H;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "ui window test");
        try
        {
            using var painter = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
            // Row 0 is the bottom: red below, white above.
            var tex = new Texture2D(1, 2, new[] { Color.Red, Color.White }) { PointFilter = true };
            host.Build(() =>
            {
                var canvas = UiFactory.Canvas("Canvas", referenceResolution: new Vector2(W, H));
                UiFactory.Image(canvas, new Sprite(tex), new Vector2(100, 200)).PreserveAspect = false;
            });
            var px = DrawOnce(host, painter);
            var top = px[W / 2, H / 2 - 50];
            var bottom = px[W / 2, H / 2 + 50];
            Assert.True(top.G > 200 && top.R > 200, $"top should be white, was {top}");
            Assert.True(bottom.R > 200 && bottom.G < 60, $"bottom should be red, was {bottom}");
        }
        finally { Raylib.CloseWindow(); }
    }
}
