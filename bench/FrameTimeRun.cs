using System.Diagnostics;
using Engine;
using Engine.RaylibBackend;
using Hantu.Samples;

namespace Bench;

/// <summary>
/// The frame-time run: the renderer's sample room filled with 500 more lit primitives, four lights on the
/// view and the full sample UI, drawn in a 1280x720 window without a frame cap, timing every frame.
/// <c>dotnet run -c Release --project bench -- --frametime [frames] [primitives] [render scale]</c> (needs a
/// display; Xvfb will do). The render scale defaults to the window's own choice (0.5 on a software renderer).
/// <c>--scene NAME</c> times a real level instead (<see cref="LevelFrameTimeRun"/>).
/// </summary>
public static class FrameTimeRun
{
    public const int Primitives = 500;
    const int WarmUp = 60;

    public static int Run(FrameTimeOptions options)
    {
        int frames = options.Frames, primitives = options.Primitives;
        float scale = options.RenderScale;
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        var painter = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
        var host = new RaylibHost(new WindowSettings { Title = "Hantu frame time", MaxFrames = WarmUp + frames, Resizable = false, RenderScale = scale });
        host.UiPainter = painter.Paint;
        host.DisposeOnClose(painter);
        int drawCalls = 0;
        TimeSpan cpuAtStart = default, cpuAtEnd = default;
        host.FrameFinished = _ =>
        {
            if (host.FramesRun == WarmUp) cpuAtStart = ProcessFigures.ProcessorTime;
            if (host.FramesRun > WarmUp) times.Add(clock.Elapsed.TotalMilliseconds);
            if (host.FramesRun == WarmUp + frames) cpuAtEnd = ProcessFigures.ProcessorTime;
            drawCalls = host.Renderer!.DrawCalls;
            clock.Restart();
        };
        int code = host.Run(() =>
        {
            _ = painter.Font;
            SampleScene.Register(primitives);
            World.Current.SwitchScene(SampleScene.Name);
            Time.TargetFrameRate = 0; // measure the work, not the cap
        });
        if (code != 0) return code;
        times.Sort();
        double median = times[times.Count / 2];
        double p99 = times[(int)Math.Min(times.Count - 1, Math.Ceiling(times.Count * 0.99) - 1)];
        double mean = times.Average();
        Console.WriteLine($"frames {times.Count}, {primitives} extra primitives, mesh draw calls {drawCalls}");
        // Processor time over all threads (the software renderer's included) hardly depends on what else runs.
        double cpu = (cpuAtEnd - cpuAtStart).TotalMilliseconds / times.Count;
        Console.WriteLine($"processor time {cpu:F2} ms a frame, all threads; machine load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
        Console.WriteLine($"median {median:F2} ms ({1000 / median:F0} FPS), p99 {p99:F2} ms ({1000 / p99:F0} FPS), mean {mean:F2} ms ({1000 / mean:F0} FPS)");
        return 0;
    }
}
