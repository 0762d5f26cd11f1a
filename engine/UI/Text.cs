using System.Numerics;

namespace Engine;

/// <summary>A line or block of text in the UI font, laid out in the element's rect.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;
    /// <summary>Break lines at spaces to fit the rect's width (newlines always break).</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>In the bold face of the UI font.</summary>
    public bool Bold { get; set; }
    /// <summary>Draw smaller than <see cref="FontSize"/> (down to <see cref="MinFontSize"/>) when the text would not fit its rect: long translations stay inside their boxes.</summary>
    public bool ShrinkToFit { get; set; }
    public float MinFontSize { get; set; } = 12f;

    IFontMetrics Font => Bold ? UiFonts.Bold : UiFonts.Default;

    internal override UiTextureKind TextureKind => UiTextureKind.Font;
    internal override object? TextureObject => Font;

    /// <summary>The unwrapped size of the text in canvas units, at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize => TextLayout.Measure(Value, Font, FontSize, LineSpacing);

    /// <summary>The size the text is drawn at in its current rect.</summary>
    public float DrawnFontSize => SizeFor(RectTransform.LocalRect);

    float SizeFor(Rect rect) => ShrinkToFit
        ? TextLayout.FitSize(Value ?? "", Font, FontSize, MinFontSize, Wrap, LineSpacing, rect)
        : FontSize;

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
        => TextLayout.Build(verts, Value ?? "", Font, SizeFor(rect), Alignment, Wrap, LineSpacing, rect, Color);
}
