namespace Engine;

/// <summary>
/// A picture made in code: pixels row by row, row 0 at the bottom. Change <see cref="Pixels"/> and call
/// <see cref="Apply"/> to send it to the window again.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 by 1.");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height) throw new ArgumentException($"{width}x{height} needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }
    /// <summary>Nearest-pixel sampling (crisp pixel art) instead of smooth.</summary>
    public bool PointFilter { get; set; }
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
    public void SetPixel(int x, int y, Color c) { if ((uint)x < (uint)Width && (uint)y < (uint)Height) Pixels[y * Width + x] = c; }
    public void Apply() => Version++;

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color)
    {
        var p = new Color[width * height];
        Array.Fill(p, color);
        return new Texture2D(width, height, p);
    }
}
