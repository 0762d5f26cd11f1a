using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.RaylibBackend;
using Game;

namespace Bench;

/// <summary>
/// Times the start of the game: <c>dotnet run -c Release --project bench -- --startup [--scene NAME] [--cold]</c>. The
/// game starts as the app does; its last line is <c>first-frame X ms level-load X ms</c>: from the process's
/// start to the first presented frame, and from the switch into the level (from the first scene, or as the
/// first scene) to the end of the level's first whole frame.
/// <para>
/// As a player meets it, the menu is on screen while the level's code is compiled ahead (a player takes
/// seconds to pick a round): the run leaves the menu once that is done (and never before its tenth frame),
/// and the nav mesh and the start's code profile are the ones kept in the data folder by an earlier run (the
/// first run makes them). <c>--cold</c> leaves the menu on its tenth frame, bakes the nav mesh anew and
/// starts without the code profile: a first run on a new machine, by a player quicker than any.
/// </para>
/// </summary>
public static class StartupRun
{
    /// <summary>Frames shown on a first scene that is not the level (a menu) before the level is asked for.</summary>
    const int FirstSceneFrames = 10;

    public static int Run(FrameTimeOptions options)
    {
        // As a player's second start on: the code the last start compiled is compiled ahead on another core.
        if (!options.Cold) StartupCodeProfile.Begin(GameWindow.DataFolderPath);
        string level = options.Scene ?? GameLevel.SceneName;
        var started = Process.GetCurrentProcess().StartTime;
        double atMain = (DateTime.Now - started).TotalMilliseconds;
        var host = GameWindow.Open(new WindowSettings { Title = "Hantu start" }, new ScriptedInput());
        var frames = new FrameClock();
        host.Hooks.Add(frames);
        double firstFrame = -1, levelLoad = -1, windowOpen = -1, built = -1, buildTook = -1, menuLeft = -1;
        double Since() => (DateTime.Now - started).TotalMilliseconds;
        var sinceSwitch = new Stopwatch();
        bool levelWasActive = false, asked = false;
        int switchFrame = -1;
        double switchFrameMs = 0, firstWholeMs = 0;
        host.FrameFinished = _ =>
        {
            if (host.FramesRun == 1) firstFrame = Since();
            bool active = SceneManager.ActiveSceneName == level;
            if (active && !levelWasActive) { switchFrame = host.FramesRun; switchFrameMs = frames.Last; }
            // The level's first whole frame: one that began with the level already in place.
            if (active && levelWasActive && levelLoad < 0)
            {
                levelLoad = sinceSwitch.Elapsed.TotalMilliseconds;
                firstWholeMs = frames.Last;
                App.Quit();
            }
            levelWasActive = active;
            bool ready = options.Cold || CodeWarmUp.Done;
            if (!active && !asked && host.FramesRun >= FirstSceneFrames && ready)
            {
                asked = true;
                menuLeft = Since();
                sinceSwitch.Restart();
                SceneManager.Load(level);
            }
        };
        int code = host.Run(() =>
        {
            windowOpen = Since();
            if (!GameWindow.Start(host, level)) return;
            if (options.Cold) NavMeshKeeper.UseDataFolder = false;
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
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "run started at {3:F0} ms, window open at {0:F0} ms, first scene built in {1:F0} ms (done at {2:F0} ms)", windowOpen, buildTook, built, atMain));
        Console.WriteLine(string.Format(c, "{0}: the menu was left at {1:F0} ms, on frame {2}, the code warm-up {3} ({4} methods)",
            options.Cold ? "cold" : "as a player meets it", menuLeft, switchFrame, CodeWarmUp.Done ? "done" : "not done", CodeWarmUp.Compiled));
        double parts = 0;
        var line = new System.Text.StringBuilder("the switch frame ");
        line.Append(switchFrameMs.ToString("F0", c)).Append(" ms:");
        foreach (var (part, ms) in World.Current.LastSwitchTimes)
        {
            line.Append(' ').Append(part).Append(' ').Append(ms.ToString("F1", c)).Append(',');
            parts += ms;
        }
        line.Append(" the rest (the old scene's frame, the first drawing) ").Append((switchFrameMs - parts).ToString("F1", c));
        Console.WriteLine(line.Append(" ms").ToString());
        Console.WriteLine(string.Format(c, "the level's first whole frame {0:F1} ms", firstWholeMs));
        Console.WriteLine(string.Format(c, "first-frame {0:F0} ms level-load {1:F0} ms", firstFrame, levelLoad));
        return 0;
    }

    /// <summary>The length of the last frame, from before its input to after its drawing.</summary>
    sealed class FrameClock : IWindowHook
    {
        long began;
        public double Last;
        public void OnBeforeFrame() => began = Stopwatch.GetTimestamp();
        public void OnAfterFrame() => Last = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
