using Engine;
using Engine.RaylibBackend;

namespace Game.Tests.Player;

/// <summary>
/// Runs a scene in a real window with scripted input: actions at chosen frames, and screenshots saved at
/// chosen frames. Frames step 1/60 s each, so every run shows the same pictures.
/// </summary>
public sealed class ScriptedWindowRun : IWindowHook
{
    readonly SortedDictionary<int, List<Action<ScriptedInput>>> actions = new();
    readonly Dictionary<int, string> shots = new();
    readonly HeadlessHost host;
    int frame;

    public ScriptedWindowRun(HeadlessHost host) => this.host = host;

    public ScriptedWindowRun At(int frameNumber, Action<ScriptedInput> action)
    {
        if (!actions.TryGetValue(frameNumber, out var list)) actions[frameNumber] = list = new();
        list.Add(action);
        return this;
    }

    /// <summary>The same action on every frame of a range (a held mouse swipe, a drag).</summary>
    public ScriptedWindowRun Each(int from, int to, Action<ScriptedInput> action)
    {
        for (int f = from; f < to; f++) At(f, action);
        return this;
    }

    public ScriptedWindowRun Shot(int frameNumber, string path) { shots[frameNumber] = path; return this; }

    /// <summary>Opens the window, loads the scene and runs the script; returns the host's exit code.</summary>
    public int Run(string scene, int frames, int width = 960, int height = 540)
    {
        var window = new RaylibHost(new WindowSettings { Width = width, Height = height, MaxFrames = frames, FixedFrameTime = 1f / 60f, Resizable = false });
        var ui = new RaylibUiPainter { TextureResolver = RaylibResources.TextureId };
        host.Input.ScreenWidth = width;
        host.Input.ScreenHeight = height;
        window.Input = host.Input;
        window.UiPainter = ui.Paint;
        window.DisposeOnClose(ui);
        window.Hooks.Add(this);
        return window.Run(() => World.Current.SwitchScene(scene));
    }

    public void OnBeforeFrame()
    {
        if (actions.TryGetValue(frame, out var list)) foreach (var a in list) a(host.Input);
        if (shots.TryGetValue(frame, out var path) && RaylibHost.Current?.Renderer is { } r) r.CapturePath = path;
    }

    public void OnAfterFrame() => frame++;
}
