using Engine;
using Engine.RaylibBackend;
using Game;

namespace Bench;

/// <summary>
/// The game's window as the app opens it (sound output, the UI painter with its font, every scene of the
/// game registered, the selections at their defaults; no advert over it), for the runs that time real levels.
/// </summary>
public static class GameWindow
{
    /// <summary>The runs keep their saved settings apart from a player's, so a player's choices never change the figures.</summary>
    public static string DataFolderPath => Path.Combine(Path.GetTempPath(), "hantu-bench");

    public static RaylibHost Open(WindowSettings settings, IInputSource input)
    {
        // Errors go to stderr: the last line of stdout is the run's result.
        Log.AddSink(l => { if (l.Level == LogLevel.Error) Console.Error.WriteLine("[error] " + l.Text); });
        DataFolder.Override = DataFolderPath;
        settings.Resizable = false;
        var painter = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
        var host = new RaylibHost(settings) { Input = input, UiPainter = painter.Paint };
        host.DisposeOnClose(painter);
        host.Hooks.Add(new FontFirst(painter));
        return host;
    }

    /// <summary>What the app does before its first scene: sound out, scenes registered.</summary>
    public static bool Start(RaylibHost host, string scene)
    {
        if (RaylibAudioOutput.Attach(World.Current) is { } audio) host.DisposeOnClose(audio);
        GameLauncher.RegisterScenes();
        Services.Adverts = new QuietAdverts();
        if (SceneManager.Exists(scene)) return true;
        Console.Error.WriteLine($"No scene '{scene}'. Scenes: {string.Join(", ", SceneManager.Names)}");
        App.Quit();
        return false;
    }

    /// <summary>The window's font is loaded before any text is laid out, as the app does.</summary>
    sealed class FontFirst(RaylibUiPainter painter) : IWindowHook
    {
        public void OnWindowOpened(RaylibHost host) => _ = painter.Font;
    }
}
