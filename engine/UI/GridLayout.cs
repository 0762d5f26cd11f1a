using System.Numerics;

namespace Engine;

/// <summary>
/// Puts children in cells of one size, row by row from the top left. Columns 0 fits as many as the
/// width allows (at least one).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; }
    public float Padding { get; set; }
    /// <summary>Centre the block of columns across the width instead of starting at the left.</summary>
    public bool CenterColumns { get; set; }
    /// <summary>Set the grid's own height to hold its rows (the content of a scroll view).</summary>
    public bool FitContent { get; set; }

    /// <summary>The columns used for the current width.</summary>
    public int ColumnCount
    {
        get
        {
            if (Columns > 0) return Columns;
            float room = RectTransform.LocalRect.Width - 2 * Padding + Spacing.X;
            return Math.Max(1, (int)MathF.Floor(room / (CellSize.X + Spacing.X)));
        }
    }

    protected override void Arrange(List<RectTransform> children)
    {
        int cols = ColumnCount;
        float left = Padding;
        if (CenterColumns)
        {
            int used = Math.Min(cols, children.Count);
            float block = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
            left = (RectTransform.LocalRect.Width - block) * 0.5f;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            int col = i % cols, row = i / cols;
            c.AnchorMin = c.AnchorMax = c.Pivot = UiAnchor.TopLeft;
            c.SizeDelta = CellSize;
            c.AnchoredPosition = new Vector2(left + col * (CellSize.X + Spacing.X), -(Padding + row * (CellSize.Y + Spacing.Y)));
        }
        if (!FitContent) return;
        int rows = (children.Count + cols - 1) / cols;
        var rt = RectTransform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, 2 * Padding + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }
}
