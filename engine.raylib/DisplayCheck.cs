namespace Engine.RaylibBackend;

/// <summary>Tells early, in words, when there is no screen to open a window on.</summary>
internal static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    /// <summary>Null when a display may exist, else why there is none.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }
}
