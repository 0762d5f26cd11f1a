using Engine;
using Engine.RaylibBackend;

namespace Hantu.App;

/// <summary>
/// Opens the game's window. <c>--sample</c> opens the renderer's show room instead of the game;
/// <c>--screenshot PATH --frames N</c> renders N frames, saves the last as a PNG and exits (tests, docs);
/// <c>--scene NAME</c> opens a registered scene instead of the menu (an unknown name prints the scenes and exits 1);
/// <c>--effect NAME</c> starts a screen effect at once (window tests); <c>--mode</c>,
/// <c>--difficulty</c> and <c>--ghost</c> choose the round as the menu would; <c>--size WxH</c> sizes the window; <c>--render-scale S</c> draws the world at S of
/// the window's resolution (0.25 to 1; by default 1, or 0.5 on a software renderer).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Before the runtime's compiling threads and the renderer's threads take heaps of their own.
        NativeHeap.UseCompactHeaps();
        Log.ToConsole();
        DataFolder.Name = Game.GameInfo.DataFolderName;
        StartupCodeProfile.Begin(DataFolder.Path);
        var options = LaunchOptions.Parse(args);
        if (options.Error is string error)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        RoundSelections.Apply(options);
        // Scenes are registered before the window opens, so that an unknown --scene fails at once.
        string? first = GameStart.RegisterScenes(options.Sample, options.Scene);
        if (first is null) return 1;
        var host = new RaylibHost(new WindowSettings
        {
            Title = Game.GameInfo.Title,
            Width = options.Width > 0 ? options.Width : 1280,
            Height = options.Height > 0 ? options.Height : 720,
            RenderScale = options.RenderScale,
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // A screenshot shows the same picture every run: the clock steps 1/60 s a frame.
            FixedFrameTime = options.ScreenshotPath is null ? 0f : 1f / 60f,
        });
        var input = new RaylibInputSource();
        var ui = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
        host.Input = input;
        host.UiPainter = ui.Paint;
        host.DisposeOnClose(ui);
        return host.Run(() =>
        {
            if (RaylibAudioOutput.Attach(World.Current) is { } audio) host.DisposeOnClose(audio);
            Time.TargetFrameRate = 60;
            _ = ui.Font; // load the window's font before any text is laid out with the stand-in metrics
            World.Current.SwitchScene(first);
            if (options.Effect is string effect) EffectOption.Start(effect);
        });
    }
}
