namespace Engine;

/// <summary>The look of the whole scene: the light everywhere, the fog, and the darkened screen edges.</summary>
public static class RenderSettings
{
    static RenderSettings() => WorldStatics.Register(Reset);

    public static Color AmbientColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public static bool FogEnabled { get; set; }
    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get; set; } = 0f;
    /// <summary>Distance where the fog is full.</summary>
    public static float FogEnd { get; set; } = 30f;
    /// <summary>How much the screen edges darken, 0 to 1.</summary>
    public static float Vignette { get; set; }

    public static void Reset()
    {
        AmbientColor = new(0.2f, 0.2f, 0.2f);
        FogEnabled = false;
        FogColor = new(0.5f, 0.5f, 0.5f);
        FogStart = 0f;
        FogEnd = 30f;
        Vignette = 0f;
    }

    /// <summary>How much fog covers a point at a distance, 0 to 1.</summary>
    public static float FogAmount(float distance) =>
        !FogEnabled ? 0f : FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f) : Mathx.Clamp01((distance - FogStart) / (FogEnd - FogStart));
}
