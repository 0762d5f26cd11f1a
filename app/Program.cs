using Engine;
using Engine.RaylibBackend;

namespace Hantu.App;

/// <summary>
/// Opens the game's window. <c>--sample</c> opens the renderer's show room instead of the game;
/// <c>--screenshot PATH --frames N</c> renders N frames, saves the last as a PNG and exits (tests, docs);
/// <c>--effect NAME</c> starts a screen effect at once (window tests).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.ToConsole();
        var options = LaunchOptions.Parse(args);
        if (options.Error is string error)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        var host = new RaylibHost(new WindowSettings
        {
            Title = "Hantu",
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
            string first = GameStart.RegisterScenes(options.Sample);
            World.Current.SwitchScene(first);
            if (options.Effect is string effect) EffectOption.Start(effect);
        });
    }
}
