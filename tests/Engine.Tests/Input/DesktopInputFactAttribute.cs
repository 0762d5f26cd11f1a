namespace Engine.Tests.InputTests;

/// <summary>
/// A test that drives a real window with X test events. It moves the pointer and presses keys, so it
/// runs only on a virtual display made by xvfb-run (never on someone's desktop) and with xdotool.
/// </summary>
public sealed class DesktopInputFactAttribute : FactAttribute
{
    public DesktopInputFactAttribute()
    {
        bool virtualDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && (Environment.GetEnvironmentVariable("XAUTHORITY") ?? "").Contains("xvfb-run");
        if (!virtualDisplay) Skip = "needs a virtual display from xvfb-run (bash .ci/run)";
        else if (!File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool")) Skip = "xdotool is not installed";
    }
}
