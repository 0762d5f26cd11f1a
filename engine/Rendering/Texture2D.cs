namespace Engine;

/// <summary>
/// A picture made in code: pixels row by row, row 0 at the bottom, kept at 8 bits a channel (what the window
/// shows of it: a quarter of the memory of colours as floats). Change pixels with <see cref="SetPixel"/> and
/// call <see cref="Apply"/> to send it to the window again.
/// </summary>
public sealed class Texture2D
{
    readonly byte[] rgba;

    /// <summary>A picture of these colours; each channel is rounded to 8 bits, as the window would show it.</summary>
    public Texture2D(int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 by 1.");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height) throw new ArgumentException($"{width}x{height} needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        rgba = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++) Put(i, pixels[i]);
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    /// <summary>A copy of the pixels as colours (at the 8 bits a channel they are kept at).</summary>
    public Color[] Pixels
    {
        get
        {
            var p = new Color[Width * Height];
            for (int i = 0; i < p.Length; i++) p[i] = At(i);
            return p;
        }
    }
    /// <summary>The pixels as bytes, red, green, blue and alpha, row 0 at the bottom (for the window's upload).</summary>
    internal ReadOnlySpan<byte> Rgba => rgba;
    /// <summary>Nearest-pixel sampling (crisp pixel art) instead of smooth.</summary>
    public bool PointFilter { get; set; }
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => At(Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1));
    public void SetPixel(int x, int y, Color c) { if ((uint)x < (uint)Width && (uint)y < (uint)Height) Put(y * Width + x, c); }
    public void Apply() => Version++;

    Color At(int i) => Color.FromBytes(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]);

    void Put(int i, Color c)
    {
        rgba[i * 4] = ToByte(c.R); rgba[i * 4 + 1] = ToByte(c.G); rgba[i * 4 + 2] = ToByte(c.B); rgba[i * 4 + 3] = ToByte(c.A);
    }

    /// <summary>A channel in [0, 1] to 8 bits, rounded to the nearest step (a NaN is 0).</summary>
    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color)
    {
        var p = new Color[width * height];
        Array.Fill(p, color);
        return new Texture2D(width, height, p);
    }
}
