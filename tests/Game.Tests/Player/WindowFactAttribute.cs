namespace Game.Tests.Player;

/// <summary>A test that opens a real window: skipped when there is no display (run under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (SkipReason is string why) Skip = why;
    }

    /// <summary>Why a window test cannot run here, or null when there is a display.</summary>
    internal static string? SkipReason =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? null
            : "no display (run under Xvfb: bash .ci/run)";
}
