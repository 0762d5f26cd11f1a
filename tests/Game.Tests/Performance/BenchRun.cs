/*
 * Finds the benchmark's Bench.dll near the test's own build folder and runs it under the dotnet
 * host, handing back the exit code and both output streams. SkipReason must be null before Run is
 * called, because Run takes the path from Dll without checking it.
 */
using System.Diagnostics;

namespace Game.Tests.Performance;

/// <summary>Runs the built benchmark program as a child process.</summary>
internal static class BenchRun
{
    static string? Dll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // A plain folder (System.IO), not an engine object: the build folder is .../bin/CONFIG/FRAMEWORK.
            string framework = dir.Name, config = dir.Parent == null ? "Release" : dir.Parent.Name;
            // Climbs to the folder holding Hantu.slnx and looks there for the same configuration
            // and framework as the tests, so a Debug test run needs a Debug benchmark. The first
            // such folder decides, even when the program is absent.
            for (var d = dir; d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Hantu.slnx")))
                {
                    var dll = Path.Combine(d.FullName, "bench", "bin", config, framework, "Bench.dll");
                    return File.Exists(dll) ? dll : null;
                }
            return null;
        }
    }

    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display (run under Xvfb: bash .ci/run)"
            : Dll is null ? "the benchmarks are not built (dotnet build Hantu.slnx)" : null;

    public static (int exit, string stdout, string stderr) Run(string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll!);
        foreach (var a in args) info.ArgumentList.Add(a);
        // TryAdd leaves a value the caller's environment already has.
        info.Environment.TryAdd("LIBGL_ALWAYS_SOFTWARE", "1");
        using var p = Process.Start(info)!;
        // Both streams are drained while the child runs; a full pipe would otherwise block it
        // until the time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Kill(true) ends the child's own children too.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the benchmark run did not finish in 120 s"); }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
