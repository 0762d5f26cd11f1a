using System.Diagnostics;
using Engine;
using Engine.RaylibBackend;
using Game;

namespace Bench;

/// <summary>
/// Times the start of the game: <c>dotnet run -c Release --project bench -- --startup [--scene NAME]</c>. The
/// game starts as the app does; its last line is <c>first-frame X ms level-load X ms</c>: from the process's
/// start to the first presented frame, and from the switch into the level (from the first scene, or as the
/// first scene) to the end of the level's first whole frame.
/// </summary>
public static class StartupRun
{
    /// <summary>Frames shown on a first scene that is not the level (a menu) before the level is asked for.</summary>
    const int FirstSceneFrames = 10;

    public static int Run(FrameTimeOptions options)
    {
        string level = options.Scene ?? GameLevel.SceneName;
        var started = Process.GetCurrentProcess().StartTime;
        double atMain = (DateTime.Now - started).TotalMilliseconds;
        var host = GameWindow.Open(new WindowSettings { Title = "Hantu start" }, new ScriptedInput());
        double firstFrame = -1, levelLoad = -1, windowOpen = -1, built = -1, buildTook = -1;
        double Since() => (DateTime.Now - started).TotalMilliseconds;
        var sinceSwitch = new Stopwatch();
        bool levelWasActive = false;
        host.FrameFinished = _ =>
        {
            if (host.FramesRun == 1) firstFrame = (DateTime.Now - started).TotalMilliseconds;
            bool active = SceneManager.ActiveSceneName == level;
            // The level's first whole frame: one that began with the level already in place.
            if (active && levelWasActive && levelLoad < 0) { levelLoad = sinceSwitch.Elapsed.TotalMilliseconds; App.Quit(); }
            levelWasActive = active;
            if (!active && host.FramesRun == FirstSceneFrames) { sinceSwitch.Restart(); SceneManager.Load(level); }
        };
        int code = host.Run(() =>
        {
            windowOpen = Since();
            if (!GameWindow.Start(host, level)) return;
            string first = GameLauncher.FirstScene;
            if (first == level) sinceSwitch.Start();
            var build = Stopwatch.StartNew();
            World.Current.SwitchScene(first);
            buildTook = build.Elapsed.TotalMilliseconds;
            built = Since();
            levelWasActive = first == level;
        });
        if (code != 0) return code;
        if (firstFrame < 0 || levelLoad < 0) { Console.Error.WriteLine("the level never showed"); return 1; }
        var c = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "run started at {3:F0} ms, window open at {0:F0} ms, first scene built in {1:F0} ms (done at {2:F0} ms)", windowOpen, buildTook, built, atMain));
        Console.WriteLine(string.Format(c, "first-frame {0:F0} ms level-load {1:F0} ms", firstFrame, levelLoad));
        return 0;
    }
}
