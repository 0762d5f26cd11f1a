/*
 * Holds an immutable four-channel float colour with named constants, parsing from bytes or hex
 * text, and per-channel arithmetic. Nothing limits channels to 0 to 1, so sums and products may
 * leave that range, and each operation returns a new value.
 */
using System.Numerics;

namespace Engine;

/// <summary>A linear RGBA colour, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f), Gray = new(0.5f, 0.5f, 0.5f), Cyan = new(0, 1, 1), Magenta = new(1, 0, 1);

    /// <summary>From 0-255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; white on anything else.</summary>
    public static Color FromHex(string hex)
    {
        // The leading # is optional, since trimming removes it only if present.
        var h = hex.TrimStart('#');
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v)) return White;
        // Six digits carry no alpha, so they move up a byte and get an opaque one: FF8000 becomes
        // FF8000FF.
        if (h.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color WithAlpha(float a) => this with { A = a };
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathx.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is scaled along with the colour; use WithAlpha afterwards to keep it.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public Vector4 ToVector4() => new(R, G, B, A);
    /// <summary>
    /// The weights add up to 1, so white gives 1; alpha is ignored.
    /// </summary>
    public float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;
}
