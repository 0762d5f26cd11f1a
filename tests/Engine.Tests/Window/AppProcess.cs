using System.Diagnostics;

namespace Engine.Tests.Window;

/// <summary>
/// Runs the built game as a child process (a crash in native drawing code cannot take the test host down)
/// and hands back its screenshot.
/// </summary>
public static class AppProcess
{
    /// <summary>The app next to this test build (same configuration), or null when it is not built.</summary>
    public static string? AppDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // A plain folder (System.IO), not an engine object: the build folder is .../bin/CONFIG/FRAMEWORK.
            string framework = dir.Name, config = dir.Parent == null ? "Release" : dir.Parent.Name;
            for (var d = dir; d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Hantu.slnx")))
                {
                    var dll = Path.Combine(d.FullName, "app", "bin", config, framework, "Hantu.dll");
                    return File.Exists(dll) ? dll : null;
                }
            return null;
        }
    }

    public sealed record Result(int ExitCode, string StdErr, string StdOut);

    /// <summary>
    /// Runs the app; a run whose X connection was refused (a busy virtual display now and then turns one
    /// away) is tried again a few times before its result counts.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 90)
    {
        var list = args.ToList();
        var result = RunOnce(list, environment, timeoutSeconds);
        for (int attempt = 1; attempt < 4 && result.ExitCode != 0 && result.StdErr.Contains("Failed to open display")
             && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && (environment is null || !environment.ContainsKey("DISPLAY")); attempt++)
        {
            Thread.Sleep(500 * attempt);
            result = RunOnce(list, environment, timeoutSeconds);
        }
        return result;
    }

    static Result RunOnce(List<string> args, IDictionary<string, string?>? environment, int timeoutSeconds)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AppDll ?? throw new InvalidOperationException("The app is not built."));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.TryAdd("LIBGL_ALWAYS_SOFTWARE", "1");
        if (environment is not null)
            foreach (var (k, v) in environment) { if (v is null) info.Environment.Remove(k); else info.Environment[k] = v; }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            throw new TimeoutException($"The app did not finish in {timeoutSeconds} s.");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stderr.Result, stdout.Result);
    }

    /// <summary>Renders the sample scene for some frames (with an effect) and reads the picture back.</summary>
    public static Picture Screenshot(string? effect = null, int frames = 8)
    {
        var path = Path.Combine(Path.GetTempPath(), $"hantu-render-{effect ?? "plain"}-{Guid.NewGuid():N}.png");
        var args = new List<string> { "--sample", "--screenshot", path, "--frames", frames.ToString() };
        if (effect is not null) { args.Add("--effect"); args.Add(effect); }
        var result = Run(args);
        Assert.True(result.ExitCode == 0, $"app exit {result.ExitCode}: {result.StdErr} {result.StdOut}");
        Assert.True(File.Exists(path), "no screenshot written");
        try { return Picture.Load(path); }
        finally { File.Delete(path); }
    }
}
