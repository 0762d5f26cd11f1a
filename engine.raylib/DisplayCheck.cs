using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Tells early, in words, when there is no screen to open a window on. The window library crashes
/// outright on a display it cannot reach, so on Linux we knock on the X server ourselves first. An X
/// server resets when its last client leaves and refuses connections meanwhile: the knock is retried, and
/// the host keeps its connection open until the window is up.
/// </summary>
public static partial class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    static IntPtr held;

    /// <summary>Null when a display is there, else why there is none.</summary>
    public static string? Problem() => Probe(keepOpen: false);

    /// <summary>As <see cref="Problem"/>, holding the connection until <see cref="Release"/>.</summary>
    internal static string? ProbeAndHold() => Probe(keepOpen: true);

    internal static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    static string? Probe(bool keepOpen)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11))
            return wayland ? "WAYLAND_DISPLAY is set but DISPLAY is not; the window needs X11 (XWayland)" : "neither DISPLAY nor WAYLAND_DISPLAY is set";
        try
        {
            var handle = IntPtr.Zero;
            for (int attempt = 0; attempt < 5 && handle == IntPtr.Zero; attempt++)
            {
                if (attempt > 0) Thread.Sleep(200);
                handle = XOpenDisplay(null);
            }
            if (handle == IntPtr.Zero) return $"cannot connect to the X display '{x11}'";
            if (keepOpen) { Release(); held = handle; }
            else XCloseDisplay(handle);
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
