using System.Diagnostics;
using System.Reflection;

namespace Game.Tests.Player;

/// <summary>
/// Runs a window script in a child process of this test build, so a crash in native window or drawing
/// code (opening several windows in one process is not reliable under a software renderer) cannot take
/// the test host down. The child writes what it saw as "key=value" lines; the test asserts on them.
/// </summary>
public static class WindowChild
{
    public const string ScriptArgument = "--window-script";

    public sealed record Result(int ExitCode, IReadOnlyDictionary<string, string> Facts, string Output)
    {
        public string this[string key] => Facts.TryGetValue(key, out var v) ? v : throw new KeyNotFoundException($"no fact '{key}' in: {Output}");
        public bool Flag(string key) => this[key] == "True";
        public float Number(string key) => float.Parse(this[key], System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Result Run(string script, int timeoutSeconds = 240)
    {
        var result = RunOnce(script, timeoutSeconds);
        // A busy virtual display now and then turns a connection away: try again before it counts.
        for (int attempt = 1; attempt < 4 && result.ExitCode != 0 && result.Output.Contains("Failed to open display"); attempt++)
        {
            Thread.Sleep(500 * attempt);
            result = RunOnce(script, timeoutSeconds);
        }
        return result;
    }

    /// <summary>Runs a script that must end well: a child that failed fails the test with its output.</summary>
    public static Result RunPassing(string script, int timeoutSeconds = 240)
    {
        var result = Run(script, timeoutSeconds);
        Assert.True(result.ExitCode == 0, result.Output);
        return result;
    }

    /// <summary>Each picture the script was to save (by file name, in <see cref="WindowScripts.Shots"/>) holds an image.</summary>
    public static void AssertPictures(params IEnumerable<string> names)
    {
        foreach (var name in names)
            Assert.True(new FileInfo(WindowScripts.Shot(name)).Length > 1000, $"no picture {name}");
    }

    static Result RunOnce(string script, int timeoutSeconds)
    {
        var factsPath = Path.Combine(Path.GetTempPath(), $"hantu-window-{script}-{Guid.NewGuid():N}.txt");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        info.ArgumentList.Add(ScriptArgument);
        info.ArgumentList.Add(script);
        info.ArgumentList.Add(factsPath);
        info.Environment.TryAdd("LIBGL_ALWAYS_SOFTWARE", "1");
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            throw new TimeoutException($"window script {script} did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        var facts = new Dictionary<string, string>();
        if (File.Exists(factsPath))
        {
            foreach (var line in File.ReadAllLines(factsPath))
                if (line.IndexOf('=') is > 0 and var i) facts[line[..i]] = line[(i + 1)..];
            File.Delete(factsPath);
        }
        return new Result(p.ExitCode, facts, stderr.Result + stdout.Result);
    }
}
