namespace Game.Tests.Player;

/// <summary>A test that opens a real window: skipped when there is no display (run under Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!display) Skip = "no display (run under Xvfb: bash .ci/run)";
    }
}
