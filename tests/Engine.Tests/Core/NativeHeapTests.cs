using Engine;

namespace Engine.Tests.Core;

public class NativeHeapTests
{
    // The trim runs as a level settles on every player's machine: where the C library has no trim, or is not
    // there at all, it must do nothing rather than throw out of the sound worker or the frame.
    [Theory]
    [InlineData("libc.so.6", true)]       // glibc: done (on Linux)
    [InlineData("libno-such-c.so", false)]
    public void TrimIsDoneWhereGlibcIsAndSafelySkippedElsewhere(string library, bool done)
    {
        Assert.Equal(done && OperatingSystem.IsLinux(), NativeHeap.Trim(library));
    }
}
