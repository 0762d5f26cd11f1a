namespace Engine;

/// <summary>A coloured rectangle, optionally showing a sprite (tinted by the colour), that can fill part of itself (bars, timers).</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>Fit the sprite inside the rect at its own width-to-height ratio, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>0 to 1: how much of the image shows when a fill method is set.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathx.Clamp01(value); }
    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    internal override UiTextureKind TextureKind => Sprite is null ? UiTextureKind.None : UiTextureKind.Texture;
    internal override object? TextureObject => Sprite;

    /// <summary>Sizes the element to the sprite's pixels (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SizeDelta = new System.Numerics.Vector2(Sprite.Texture.Width, Sprite.Texture.Height);
    }

    protected override void PopulateMesh(List<UIVertex> verts, Rect rect)
    {
        if (PreserveAspect && Sprite is not null && rect.Width > 0 && rect.Height > 0)
        {
            float aspect = Sprite.Aspect;
            if (rect.Width / rect.Height > aspect)
            {
                float w = rect.Height * aspect;
                rect = rect with { X = rect.Center.X - w * 0.5f, Width = w };
            }
            else
            {
                float h = rect.Width / aspect;
                rect = rect with { Y = rect.Center.Y - h * 0.5f, Height = h };
            }
        }
        ImageMesh.Build(verts, rect, FullUv, Color, FillMethod, fillAmount, FillOrigin, FillClockwise);
    }
}
