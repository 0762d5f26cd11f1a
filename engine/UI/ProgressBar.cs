namespace Engine;

/// <summary>A bar filled from the left to <see cref="Value"/> (0 to 1) in <see cref="Graphic.Color"/> over a background.</summary>
public sealed class ProgressBar : Graphic
{
    float value;

    public float Value { get => value; set => this.value = Mathx.Clamp01(value); }
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.6f);
    /// <summary>Fill from the bottom up instead of from the left.</summary>
    public bool Vertical { get; set; }

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
    {
        if (BackgroundColor.A > 0f) AddQuad(verts, rect, BackgroundColor, FullUv);
        if (value <= 0f) return;
        var fill = Vertical ? rect with { Height = rect.Height * value } : rect with { Width = rect.Width * value };
        AddQuad(verts, fill, Color, FullUv);
    }
}
