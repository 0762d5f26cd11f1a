using System.Globalization;

namespace Game.Tests.Player;

/// <summary>
/// The test build's entry point. Run by the test runner it does nothing; run by <see cref="WindowChild"/>
/// with a script name it opens the window, plays the script and writes the facts it gathered.
/// </summary>
public static class WindowScriptProgram
{
    public static int Main(string[] args)
    {
        if (args.Length < 3 || args[0] != WindowChild.ScriptArgument) return 0;
        if (!WindowScripts.All.TryGetValue(args[1], out var script))
        {
            Console.Error.WriteLine($"unknown window script '{args[1]}'");
            return 3;
        }
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var host = GameTestHost.Create();
        var facts = new Dictionary<string, string>();
        int exit = script(host, facts);
        File.WriteAllLines(args[2], facts.Select(f => $"{f.Key}={f.Value}"));
        foreach (var line in host.Log) if (line.Level == Engine.LogLevel.Error) Console.Error.WriteLine(line.Text);
        return exit;
    }
}
