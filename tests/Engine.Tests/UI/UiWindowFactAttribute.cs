namespace Engine.Tests.UI;

/// <summary>A test that needs a real window: skipped when there is no display to open one on.</summary>
public sealed class UiWindowFactAttribute : FactAttribute
{
    public UiWindowFactAttribute()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!display) Skip = "no display (run under Xvfb: bash .ci/run)";
    }
}
