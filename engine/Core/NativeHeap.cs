using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Hands memory the process has freed back to the system. The C allocator (glibc's) keeps freed native memory
/// for later use: after a level's load that is several megabytes the level never asks for again (what the
/// software renderer's shader compiler, the runtime's compiler and the sound worker used and let go), all of
/// it still counted as the game's memory. Where there is no glibc (another C library, another system) this
/// does nothing.
/// </summary>
public static class NativeHeap
{
    const string Glibc = "libc.so.6";
    const int ArenaMaxOption = -8; // glibc's M_ARENA_MAX
    static readonly Lazy<IntPtr> glibcTrim = new(() => Find(Glibc, "malloc_trim"));

    /// <summary>
    /// Whether there is a trim to be had. Asking finds it (loading the C library's entry point allocates), so a
    /// caller on the frame asks once up front, and the trim itself then allocates nothing.
    /// </summary>
    public static bool Available => glibcTrim.Value != IntPtr.Zero;

    /// <summary>
    /// Gives back every whole free page of the allocator's heaps; true when it was done. Safe from any thread;
    /// it can take a few milliseconds, so it belongs where a level has settled, not in every frame.
    /// </summary>
    public static bool Trim() => Trim(glibcTrim.Value);

    /// <summary>The same through the C library named (tests name one that is not there).</summary>
    internal static bool Trim(string library) => Trim(Find(library, "malloc_trim"));

    /// <summary>The allocator's heaps a game's threads share (see <see cref="UseCompactHeaps()"/>).</summary>
    public const int SharedArenas = 2;
    /// <summary>From this size up, a block gets pages of its own, given back to the system when freed.</summary>
    public const int OwnPagesFrom = 256 * 1024;
    const int MmapThresholdOption = -3; // glibc's M_MMAP_THRESHOLD

    /// <summary>
    /// Sets the allocator up to keep less freed memory, first thing in a process (before the threads named
    /// below exist); true when it was done. Two settings of glibc's:
    /// - Threads share at most <see cref="SharedArenas"/> heaps. glibc gives each new thread a heap of its
    ///   own (up to eight a core), and every heap keeps its own free memory: the runtime's compiling threads
    ///   and the software renderer's fifteen drawing threads held several megabytes that way.
    /// - A block of <see cref="OwnPagesFrom"/> or more always gets pages of its own. glibc raises that line
    ///   each time such a block is freed (up to 32 MB), so the software renderer's screen-sized pictures and
    ///   the fonts' atlas images, made and freed as the window opens and a level loads, came to be placed in
    ///   the heap, where what they freed stayed between blocks still in use.
    /// The frame makes no block of that size, so neither setting costs frame time.
    /// </summary>
    public static bool UseCompactHeaps() => UseCompactHeaps(Glibc);

    /// <summary>The same through the C library named (tests name one that is not there).</summary>
    internal static unsafe bool UseCompactHeaps(string library)
    {
        var mallopt = Find(library, "mallopt");
        if (mallopt == IntPtr.Zero) return false;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        bool shared = set(ArenaMaxOption, SharedArenas) == 1;
        return set(MmapThresholdOption, OwnPagesFrom) == 1 && shared;
    }

    static unsafe bool Trim(IntPtr trim)
    {
        if (trim == IntPtr.Zero) return false;
        ((delegate* unmanaged<nuint, int>)trim)(0);
        return true;
    }

    static IntPtr Find(string library, string function)
    {
        if (!OperatingSystem.IsLinux()) return IntPtr.Zero;
        try
        {
            return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var entry) ? entry : IntPtr.Zero;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException)
        {
            return IntPtr.Zero;
        }
    }
}
