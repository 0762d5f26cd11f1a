using System.Numerics;

namespace Engine;

/// <summary>
/// One glyph at the font's base size: how far the pen moves, where its box sits (from the pen and from
/// the top of the line, y down as fonts measure it) and where it lies in the font atlas (y up, 0 to 1).
/// </summary>
public readonly record struct GlyphMetrics(float Advance, float OffsetX, float OffsetY, float Width, float Height, Vector2 UvMin, Vector2 UvMax);
