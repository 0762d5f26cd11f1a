using System.Numerics;

namespace Engine;

/// <summary>
/// Scales a canvas with the screen: layouts are authored at a reference resolution and the factor blends
/// between fitting the width (match 0) and the height (match 1) on a log2 scale, so that halving one side
/// and doubling the other at match 0.5 leaves the scale at 1.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    float match;
    public float MatchWidthOrHeight { get => match; set => match = Mathx.Clamp01(value); }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor => Compute(new Vector2(Screen.Width, Screen.Height), ReferenceResolution, match);

    public static float Compute(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float w = MathF.Log2(screen.X / reference.X), h = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, Mathx.Lerp(w, h, Mathx.Clamp01(match)));
    }
}
