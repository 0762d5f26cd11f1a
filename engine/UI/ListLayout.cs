using System.Numerics;

namespace Engine;

/// <summary>
/// Stacks children top to bottom (or left to right) with a gap between them and a margin round them.
/// Children keep their own length along the list; across it they stretch to fill unless told not to.
/// </summary>
public sealed class ListLayout : LayoutGroup
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; }
    public float Padding { get; set; }
    /// <summary>Whether children fill the list's width (or height when horizontal); if not, they are centred.</summary>
    public bool StretchChildren { get; set; } = true;
    /// <summary>Grow or shrink the list itself along its axis to hold its children (the content of a scroll view).</summary>
    public bool FitContent { get; set; }

    /// <summary>The length the children take along the list, margins included.</summary>
    public float ContentLength { get; private set; }

    protected override void Arrange(List<RectTransform> children)
    {
        float at = Padding;
        foreach (var c in children)
        {
            if (Vertical)
            {
                float h = c.SizeDelta.Y;
                if (StretchChildren) { c.AnchorMin = new(0, 1); c.AnchorMax = new(1, 1); c.SizeDelta = new(-2 * Padding, h); }
                else { c.AnchorMin = c.AnchorMax = UiAnchor.Top; }
                c.Pivot = UiAnchor.Top;
                c.AnchoredPosition = new Vector2(0, -at);
                at += h + Spacing;
            }
            else
            {
                float w = c.SizeDelta.X;
                if (StretchChildren) { c.AnchorMin = new(0, 0); c.AnchorMax = new(0, 1); c.SizeDelta = new(w, -2 * Padding); }
                else { c.AnchorMin = c.AnchorMax = UiAnchor.Left; }
                c.Pivot = UiAnchor.Left;
                c.AnchoredPosition = new Vector2(at, 0);
                at += w + Spacing;
            }
        }
        ContentLength = (children.Count > 0 ? at - Spacing : at) + Padding;
        if (!FitContent) return;
        var rt = RectTransform;
        rt.SizeDelta = Vertical ? new Vector2(rt.SizeDelta.X, ContentLength) : new Vector2(ContentLength, rt.SizeDelta.Y);
    }
}
