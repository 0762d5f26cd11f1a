using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] is "--frametime" or "--startup")
        {
            var options = FrameTimeOptions.Parse(args);
            if (options.Error is string error) { Console.Error.WriteLine(error); return 1; }
            if (options.Startup) return StartupRun.Run(options);
            return options.Scene is null ? FrameTimeRun.Run(options) : LevelFrameTimeRun.Run(options);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
