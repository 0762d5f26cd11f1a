using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Counts mouse button presses and releases as X delivers them, on a connection of its own. The window
/// library keeps only each button's state at the last poll, so a press and its release arriving
/// between two polls (a quick click on a slow frame) leave no trace there; the X input extension's raw
/// events keep every one. Where there is no X display or no input extension it does nothing.
/// </summary>
internal sealed partial class X11ButtonWatcher : IDisposable
{
    const int GenericEvent = 35, XIAllMasterDevices = 1, XIRawButtonPress = 15, XIRawButtonRelease = 16;
    // XEvent is a union of 24 longs; the offsets below are those of the 64-bit layout.
    const int EventSize = 24 * 8, CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    IntPtr display;
    readonly int opcode;
    readonly IntPtr buffer;
    readonly int[] presses = new int[3], releases = new int[3];

    X11ButtonWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        buffer = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>A watcher on the display the window uses, or null where X or its input extension is missing.</summary>
    public static X11ButtonWatcher? TryStart()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var dpy = XOpenDisplay(null);
            if (dpy == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(dpy, "XInputExtension", out int op, out _, out _) == 0 || XIQueryVersion(dpy, ref major, ref minor) != 0)
            {
                XCloseDisplay(dpy);
                return null;
            }
            unsafe
            {
                byte* bits = stackalloc byte[4];
                bits[0] = bits[1] = bits[2] = bits[3] = 0;
                bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
                bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
                var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = (IntPtr)bits };
                XISelectEvents(dpy, XDefaultRootWindow(dpy), ref mask, 1);
            }
            XFlush(dpy);
            return new X11ButtonWatcher(dpy, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every event waiting; afterwards <see cref="Presses"/> and <see cref="Releases"/> count those of this read.</summary>
    public void Drain()
    {
        Array.Clear(presses);
        Array.Clear(releases);
        if (display == IntPtr.Zero) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, CookieExtension) != opcode) continue;
            if (XGetEventData(display, buffer) == 0) continue;
            int type = Marshal.ReadInt32(buffer, CookieEvType);
            var data = Marshal.ReadIntPtr(buffer, CookieData);
            if (data != IntPtr.Zero && type is XIRawButtonPress or XIRawButtonRelease)
            {
                // X numbers the buttons 1 left, 2 middle, 3 right; the engine 0 left, 1 right, 2 middle.
                int button = Marshal.ReadInt32(data, RawDetail) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (button >= 0) (type == XIRawButtonPress ? presses : releases)[button]++;
            }
            XFreeEventData(display, buffer);
        }
    }

    public int Presses(int button) => presses[button];
    public int Releases(int button) => releases[button];

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);
    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);
    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, ulong window, ref XIEventMask masks, int count);
}
