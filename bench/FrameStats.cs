using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times the frames of a window run after its warm-up: the wall time between presented frames, the
/// processor time of the whole process (every thread, the software renderer's included) and the bytes
/// the main thread allocated, each per frame.
/// </summary>
public sealed class FrameStats
{
    readonly double[] times;
    readonly Stopwatch clock = new();
    int count;
    TimeSpan cpuAtStart, cpuAtEnd;
    long bytesAtStart, bytesAtEnd;

    public FrameStats(int frames) => times = new double[frames];

    public int Count => count;

    /// <summary>The warm-up is over: the next frame is the first one counted.</summary>
    public void Begin()
    {
        cpuAtStart = ProcessFigures.ProcessorTime;
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
    }

    /// <summary>A counted frame was presented.</summary>
    public void Frame()
    {
        if (count < times.Length) times[count++] = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        if (count == times.Length)
        {
            bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
            cpuAtEnd = ProcessFigures.ProcessorTime;
        }
    }

    /// <summary>The run's last line: <c>median X ms p95 X ms p99 X ms max X ms cpu X ms alloc X B</c>.</summary>
    public string Summary()
    {
        var sorted = times[..count];
        Array.Sort(sorted);
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * q) - 1, 0, sorted.Length - 1)];
        double cpu = (cpuAtEnd - cpuAtStart).TotalMilliseconds / count;
        double alloc = (double)(bytesAtEnd - bytesAtStart) / count;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return string.Format(c, "median {0:F2} ms p95 {1:F2} ms p99 {2:F2} ms max {3:F2} ms cpu {4:F2} ms alloc {5:F0} B",
            At(0.5), At(0.95), At(0.99), sorted[^1], cpu, alloc);
    }
}
