using Engine;
using Engine.RaylibBackend;
using Game;

namespace Bench;

/// <summary>
/// Times the frames of a real level in a 1280x720 window without a frame cap:
/// <c>dotnet run -c Release --project bench -- --frametime --scene NAME [--walk] [--frames N] [--render-scale S]</c>
/// (needs a display; Xvfb will do). The level loads through the game's own start; <c>--walk</c> plays the
/// scripted walk; <c>--world-only</c> draws the world's pass alone; <c>--capped</c> keeps the level's 60 frames a
/// second; <c>--from-menu</c> opens the title menu first and the level from it once the menu's code warm-up is
/// done, as a player meets it (what the menu leaves behind counts in the memory printed). The last line printed is <c>median X ms p95 X ms p99 X ms max X ms cpu X ms alloc X B</c>.
/// </summary>
public static class LevelFrameTimeRun
{
    const int WarmUp = 60;

    public static int Run(FrameTimeOptions options)
    {
        string scene = options.Scene!;
        var input = new ScriptedInput();
        var host = GameWindow.Open(new WindowSettings
        {
            Title = "Hantu frame time",
            RenderScale = options.RenderScale,
        }, input);
        if (options.Walk) host.Hooks.Add(new ScriptedWalk(input));
        var probe = options.AllocationTypes ? new AllocationProbe() : null;
        var stats = new FrameStats(options.Frames);
        var track = new WalkTrack();
        double residentMb = 0, managedMb = 0;
        long hiddenSum = 0, drawnSum = 0;
        // Frames counted from the level's first one (the menu's, with --from-menu, are not).
        int levelFrames = 0, menuFrames = 0;
        bool asked = !options.FromMenu, inLevel = false;
        host.FrameFinished = _ =>
        {
            if (!asked)
            {
                if (++menuFrames >= 10 && CodeWarmUp.Done) { asked = true; SceneManager.Load(scene); }
                return;
            }
            inLevel |= SceneManager.ActiveSceneName == scene;
            if (!inLevel) return;
            levelFrames++;
            if (!options.Capped) Time.TargetFrameRate = 0; // the level asks for 60: measure the work, not the cap
            if (host.Renderer is { } renderer) renderer.WorldOnly = options.WorldOnly;
            if (host.Renderer is { } r) { hiddenSum += r.Hidden; drawnSum += r.DrawCalls; }
            if (levelFrames == WarmUp) { stats.Begin(); if (probe != null) probe.On = true; }
            else if (levelFrames > WarmUp) { stats.Frame(); track.Frame(); }
            if (levelFrames == WarmUp + options.Frames)
            {
                App.Quit();
                residentMb = ProcessFigures.ResidentBytes / 1048576.0;
                managedMb = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
            }
        };
        int code = host.Run(() =>
        {
            if (!GameWindow.Start(host, scene)) return;
            World.Current.SwitchScene(options.FromMenu ? GameLauncher.FirstScene : scene);
        });
        if (code != 0) return code;
        if (stats.Count < options.Frames) { Console.Error.WriteLine($"the run stopped after {stats.Count} of {options.Frames} frames"); return 1; }
        Console.WriteLine($"scene {scene}{(options.Walk ? ", walking" : "")}{(options.WorldOnly ? ", the world's pass alone" : "")}{(options.Capped ? ", capped at 60 a second" : ", uncapped")}{(options.FromMenu ? $", from the title menu ({menuFrames} frames, {CodeWarmUp.Compiled} methods warmed)" : "")}, {stats.Count} frames after {WarmUp} of warm-up, 1280x720, world at {host.Renderer?.RenderScale ?? 0:0.##}, {drawnSum / (double)levelFrames:F1} mesh draw calls and {hiddenSum / (double)levelFrames:F1} renderers hidden a frame, UI painted in {host.Renderer?.UiRepaints ?? 0} frames");
        Console.WriteLine($"resident memory {residentMb:F0} MB (managed heap {managedMb:F0} MB); machine load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
        if (options.Walk) Console.WriteLine(track);
        if (probe != null) foreach (var (k, v) in probe.Types.OrderByDescending(t => t.Value)) Console.WriteLine($"  {v} x {k}");
        Console.WriteLine(stats.Summary());
        return 0;
    }
}
