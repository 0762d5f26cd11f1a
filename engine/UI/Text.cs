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

    internal override UiTextureKind TextureKind => UiTextureKind.Font;

    /// <summary>The unwrapped size of the text in canvas units.</summary>
    public Vector2 PreferredSize => TextLayout.Measure(Value, UiFonts.Default, FontSize, LineSpacing);

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
        => TextLayout.Build(verts, Value ?? "", UiFonts.Default, FontSize, Alignment, Wrap, LineSpacing, rect, Color);
}
