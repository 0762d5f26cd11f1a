using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Tells early, in words, when there is no screen to open a window on. The window library crashes
/// outright on a display it cannot reach, so on Linux we knock on the X server ourselves first.
/// </summary>
public static partial class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    /// <summary>Null when a display is there, else why there is none.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11))
            return wayland ? "WAYLAND_DISPLAY is set but DISPLAY is not; the window needs X11 (XWayland)" : "neither DISPLAY nor WAYLAND_DISPLAY is set";
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return $"cannot connect to the X display '{x11}'";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
