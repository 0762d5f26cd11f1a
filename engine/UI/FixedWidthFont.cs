using System.Numerics;

namespace Engine;

/// <summary>A font where every character is 0.6 em wide: text lays out the same way on every machine without a window.</summary>
public sealed class FixedWidthFont : IFontMetrics
{
    public static readonly FixedWidthFont Instance = new();

    public float BaseSize => 10f;
    public float LineHeight => 10f;

    public GlyphMetrics Glyph(char c) => char.IsWhiteSpace(c)
        ? new GlyphMetrics(6f, 0f, 0f, 0f, 0f, Vector2.Zero, Vector2.Zero)
        : new GlyphMetrics(6f, 0.5f, 2f, 5f, 7f, Vector2.Zero, Vector2.Zero);
}
