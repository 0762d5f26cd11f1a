using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.NativeHeap.UseCompactHeaps();
        if (args.Length > 0 && args[0] is "--frametime" or "--startup")
        {
            var options = FrameTimeOptions.Parse(args);
            if (options.Error is string error) { Console.Error.WriteLine(error); return 1; }
            if (options.Startup) return StartupRun.Run(options);
            return options.Scene is null ? FrameTimeRun.Run(options) : LevelFrameTimeRun.Run(options);
        }
        return RunBenchmarks(args);
    }

    /// <summary>
    /// Apart from <see cref="Main"/>, so that the window runs never load the benchmark library: their memory
    /// figures are then the game's, as a player's process has them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
