using Engine;

namespace Engine.Tests.Core;

public class NativeHeapTests
{
    // The trim runs as a level settles and the heap settings as the game starts, on every player's machine:
    // where the C library lacks them, or is not there at all, they must do nothing rather than throw out of
    // Main, the sound worker or the frame.
    [Theory]
    [InlineData("libc.so.6", true)]       // glibc: done (on Linux)
    [InlineData("libno-such-c.so", false)]
    public void HeapCallsAreDoneWhereGlibcIsAndSafelySkippedElsewhere(string library, bool done)
    {
        bool expected = done && OperatingSystem.IsLinux();
        Assert.Equal(expected, NativeHeap.Trim(library));
        Assert.Equal(expected, NativeHeap.UseCompactHeaps(library));
    }
}
