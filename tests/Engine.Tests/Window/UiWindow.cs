using Engine.RaylibBackend;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>
/// A real window over a fresh headless world, for tests that draw the UI and read back the pixels. It
/// opens in the constructor; disposing closes the painter, the window and then the world.
/// </summary>
public sealed class UiWindow : IDisposable
{
    public UiWindow(int width, int height, string title)
    {
        Width = width;
        Height = height;
        Host = new HeadlessHost();
        Host.Input.ScreenWidth = width;
        Host.Input.ScreenHeight = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Painter = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
    }

    public HeadlessHost Host { get; }
    public RaylibUiPainter Painter { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Steps a frame, draws the UI over black and returns the pixels (row 0 at the top); with a
    /// path, also saves them there as a PNG.</summary>
    public Raylib_cs.Color[,] Draw(string? savePath = null)
    {
        Host.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Painter.Paint();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        if (savePath != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
            Raylib.ExportImage(image, savePath);
        }
        var pixels = new Raylib_cs.Color[image.Width, image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return pixels;
    }

    /// <summary>How many pixels of a rect in screen units (origin bottom left, y up) pass a test.</summary>
    public int Count(Raylib_cs.Color[,] pixels, Rect screenRect, Func<Raylib_cs.Color, bool> test)
    {
        int n = 0;
        for (int x = Math.Max(0, (int)screenRect.X); x < Math.Min(Width, (int)screenRect.XMax); x++)
            for (int y = Math.Max(0, (int)(Height - screenRect.YMax)); y < Math.Min(Height, (int)(Height - screenRect.Y)); y++)
                if (test(pixels[x, y])) n++;
        return n;
    }

    public void Dispose()
    {
        Painter.Dispose();
        Raylib.CloseWindow();
        Host.Dispose();
    }
}
