namespace Engine;

/// <summary>
/// The measurements text layout needs from a font. The window loads them from the shipped TTF; headless
/// runs use <see cref="FixedWidthFont"/> so layout works without a window.
/// </summary>
public interface IFontMetrics
{
    /// <summary>The pixel size the metrics are measured at; text of another size scales them.</summary>
    float BaseSize { get; }
    /// <summary>Distance between baselines at the base size.</summary>
    float LineHeight { get; }
    /// <summary>The glyph for a character; characters the font lacks get a stand-in glyph.</summary>
    GlyphMetrics Glyph(char c);
}
