using System.Numerics;

namespace Engine;

/// <summary>
/// Lays text out in a rect: lines broken at newlines and (when wrapping) at spaces, aligned, one quad of
/// six vertices per character in string order, so character i always owns vertices 6i to 6i+5.
/// Whitespace and newlines give empty quads at the pen, which keeps that mapping for effects.
/// </summary>
internal static class TextLayout
{
    [ThreadStatic] static List<(int start, int end, float width)>? lineBuffer;

    public static void Build(List<UIVertex> verts, string text, IFontMetrics font, float fontSize, TextAlign align,
        bool wrap, float lineSpacing, Rect rect, Color color)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        float scale = fontSize / font.BaseSize;
        var lines = lineBuffer ??= new(64);
        BreakLines(text, font, scale, wrap ? rect.Width : float.PositiveInfinity, lines);
        float lineHeight = font.LineHeight * scale * lineSpacing;
        float total = lineHeight * lines.Count;
        int v = (int)align / 3, h = (int)align % 3;
        float top = v switch { 0 => rect.YMax, 1 => rect.Center.Y + total * 0.5f, _ => rect.Y + total };
        int next = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var (start, end, width) = lines[li];
            float lineTop = top - li * lineHeight;
            float x = h switch { 0 => rect.X, 1 => rect.Center.X - width * 0.5f, _ => rect.XMax - width };
            // Characters dropped at a break (the space, the newline) keep their slots, at the line start.
            for (; next < start; next++) AddEmpty(verts, new Vector2(x, lineTop), color);
            for (int i = start; i < end; i++)
            {
                var g = font.Glyph(text[i]);
                float x0 = x + g.OffsetX * scale, y1 = lineTop - g.OffsetY * scale;
                var box = new Rect(x0, y1 - g.Height * scale, g.Width * scale, g.Height * scale);
                AddGlyph(verts, box, color, g);
                x += g.Advance * scale;
            }
            next = end;
        }
        for (; next < text.Length; next++) AddEmpty(verts, new Vector2(rect.X, top - total), color);
    }

    /// <summary>
    /// The largest size from <paramref name="max"/> down to <paramref name="min"/> at which the text fits
    /// the rect (wrapped when asked); <paramref name="min"/> when even that does not fit.
    /// </summary>
    public static float FitSize(string text, IFontMetrics font, float max, float min, bool wrap, float lineSpacing, Rect rect)
    {
        if (string.IsNullOrEmpty(text) || Fits(text, font, max, wrap, lineSpacing, rect)) return max;
        float lo = MathF.Max(1f, MathF.Min(min, max)), hi = max;
        if (!Fits(text, font, lo, wrap, lineSpacing, rect)) return lo;
        for (int i = 0; i < 10 && hi - lo > 0.25f; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(text, font, mid, wrap, lineSpacing, rect)) lo = mid; else hi = mid;
        }
        return lo;
    }

    static bool Fits(string text, IFontMetrics font, float size, bool wrap, float lineSpacing, Rect rect)
    {
        float scale = size / font.BaseSize;
        var lines = lineBuffer ??= new(64);
        BreakLines(text, font, scale, wrap ? rect.Width : float.PositiveInfinity, lines);
        if (lines.Count * font.LineHeight * scale * lineSpacing > rect.Height + 0.01f) return false;
        foreach (var l in lines)
        {
            if (l.width > rect.Width + 0.01f) return false;
            // A word broken in the middle counts as not fitting: shrink until whole words fit.
            if (wrap && l.end < text.Length && l.end > l.start && text[l.end] != ' ' && text[l.end] != '\n' && text[l.end - 1] != ' ') return false;
        }
        return true;
    }

    /// <summary>The width of the widest line and the height of all lines, unwrapped.</summary>
    public static Vector2 Measure(string text, IFontMetrics font, float fontSize, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        float scale = fontSize / font.BaseSize;
        var lines = lineBuffer ??= new(64);
        BreakLines(text, font, scale, float.PositiveInfinity, lines);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.width);
        return new Vector2(w, lines.Count * font.LineHeight * scale * lineSpacing);
    }

    /// <summary>Greedy breaking: a line ends at a newline, or before the word that would pass the width; a word longer than the width breaks where it must.</summary>
    static void BreakLines(string text, IFontMetrics font, float scale, float maxWidth, List<(int, int, float)> lines)
    {
        lines.Clear();
        int lineStart = 0;
        float width = 0;
        int lastSpace = -1;
        float widthAtSpace = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i, width));
                lineStart = i + 1; width = 0; lastSpace = -1;
                continue;
            }
            float adv = font.Glyph(c).Advance * scale;
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            if (width + adv > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Width(text, font, scale, lineStart, i);
                }
                else
                {
                    lines.Add((lineStart, i, width));
                    lineStart = i; width = 0;
                }
                lastSpace = -1;
            }
            width += adv;
        }
        lines.Add((lineStart, text.Length, TrimmedWidth(text, font, scale, lineStart, text.Length, width)));
    }

    static float Width(string text, IFontMetrics font, float scale, int from, int to)
    {
        float w = 0;
        for (int i = from; i < to; i++) w += font.Glyph(text[i]).Advance * scale;
        return w;
    }

    static float TrimmedWidth(string text, IFontMetrics font, float scale, int from, int to, float width)
    {
        // A trailing space should not push centred or right-aligned text off its place.
        while (to > from && text[to - 1] == ' ') { to--; width -= font.Glyph(' ').Advance * scale; }
        return width;
    }

    static void AddGlyph(List<UIVertex> verts, Rect box, Color c, GlyphMetrics g)
    {
        var bl = new UIVertex(box.Min, c, g.UvMin);
        var tl = new UIVertex(new(box.X, box.YMax), c, new(g.UvMin.X, g.UvMax.Y));
        var tr = new UIVertex(box.Max, c, g.UvMax);
        var br = new UIVertex(new(box.XMax, box.Y), c, new(g.UvMax.X, g.UvMin.Y));
        verts.Add(bl); verts.Add(tl); verts.Add(tr);
        verts.Add(tr); verts.Add(br); verts.Add(bl);
    }

    static void AddEmpty(List<UIVertex> verts, Vector2 at, Color c)
    {
        var v = new UIVertex(at, c, Vector2.Zero);
        for (int k = 0; k < 6; k++) verts.Add(v);
    }
}
