namespace Engine;

/// <summary>A coloured rectangle, optionally showing a texture, that can fill part of itself (bars, timers).</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>0 to 1: how much of the image shows when a fill method is set.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathx.Clamp01(value); }
    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
        => ImageMesh.Build(verts, rect, FullUv, Color, FillMethod, fillAmount, FillOrigin, FillClockwise);
}
