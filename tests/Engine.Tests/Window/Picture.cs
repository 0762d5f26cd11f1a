/*
 * Turns a screenshot file into a managed pixel array and reduces it to single numbers that tests
 * compare with thresholds. Load is the one way to get an instance, since the constructor is
 * private, and nothing changes the pixels afterwards. The rectangle measures go through Region,
 * while the whole-picture ones mostly walk the array directly.
 */
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>A screenshot's pixels, row 0 at the top, with the few measures the window tests need.</summary>
public sealed class Picture
{
    public int Width { get; }
    public int Height { get; }
    readonly (byte R, byte G, byte B)[] px;

    Picture(int w, int h, (byte, byte, byte)[] pixels) { Width = w; Height = h; px = pixels; }

    public static unsafe Picture Load(string path)
    {
        // Decoding needs no window: Raylib's image loader runs on the CPU.
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"cannot read {path}");
        // The colours come in a native buffer separate from the image, so they are copied into
        // managed memory first and both are then released.
        var colors = Raylib.LoadImageColors(image);
        var pixels = new (byte, byte, byte)[image.Width * image.Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
        var pic = new Picture(image.Width, image.Height, pixels);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return pic;
    }

    /// <summary>
    /// Only the flat index is bounds-checked: at width 1280, [1280, 0] reads pixel (0, 1) instead
    /// of throwing.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y] => px[y * Width + x];

    /// <summary>
    /// x1 and y1 are exclusive, and the rectangle is clipped to the picture. One wholly outside
    /// yields nothing, which makes Average and Max in the callers throw.
    /// </summary>
    IEnumerable<(byte R, byte G, byte B)> Region(int x0, int y0, int x1, int y1)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                yield return this[x, y];
    }

    static float Luma((byte R, byte G, byte B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    public float MeanLuma(int x0, int y0, int x1, int y1) => Region(x0, y0, x1, y1).Average(Luma);
    public float MeanLuma() => MeanLuma(0, 0, Width, Height);
    public (float R, float G, float B) MeanColor() => ((float)px.Average(c => c.R), (float)px.Average(c => c.G), (float)px.Average(c => c.B));

    /// <summary>
    /// Standard deviation of luma: a flat picture gives 0, one half at 0 and half at 10 gives 5.
    /// </summary>
    public float LumaSpread()
    {
        float mean = MeanLuma();
        return MathF.Sqrt(px.Average(c => (Luma(c) - mean) * (Luma(c) - mean)));
    }

    /// <summary>The largest difference between the channels of any pixel (0 for pure greys).</summary>
    public int MaxChroma() => px.Max(c => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)));

    public int MaxChannel(int x0, int y0, int x1, int y1) => Region(x0, y0, x1, y1).Max(c => Math.Max(c.R, Math.Max(c.G, c.B)));

    /// <summary>Mean difference per channel against another picture of the same size.</summary>
    public float MeanDifference(Picture other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        double sum = 0;
        for (int i = 0; i < px.Length; i++)
            sum += Math.Abs(px[i].R - other.px[i].R) + Math.Abs(px[i].G - other.px[i].G) + Math.Abs(px[i].B - other.px[i].B);
        // Averaged over pixels and channels: red off by 30 everywhere, with green and blue equal,
        // gives 10.
        return (float)(sum / (px.Length * 3));
    }
}
