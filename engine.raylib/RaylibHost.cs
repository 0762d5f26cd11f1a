using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Opens the window and drives the engine from it: every frame it applies the screen and cursor settings,
/// runs <c>World.Current.RunFrame</c> with the window's frame time, and the world's renderer draws. Other
/// parts plug in before <see cref="Run"/>: <see cref="Input"/> (devices), <see cref="UiPainter"/> (drawn
/// after the cameras, before the screen effects, in window pixels from the top left) and <see cref="Hooks"/>.
/// </summary>
public sealed class RaylibHost
{
    readonly WindowSettings settings;
    readonly WindowInputSource windowInput = new();
    readonly HeapTrimAfterLoad heapTrim = new();
    bool fullScreenApplied;
    int appliedFps = -1;

    /// <summary>The world's resolution on a software renderer: a quarter of the pixels to shade.</summary>
    public const float SoftwareRenderScale = 0.5f;

    public RaylibHost(WindowSettings? settings = null) => this.settings = settings ?? new WindowSettings();

    /// <summary>The host whose window is open, if any.</summary>
    public static RaylibHost? Current { get; private set; }

    public WindowSettings Settings => settings;
    /// <summary>Reads keys, mouse and touches into the engine every frame.</summary>
    public IInputSource? Input { get; set; }
    /// <summary>Draws the UI over the world.</summary>
    public Action? UiPainter { get; set; }
    public List<IWindowHook> Hooks { get; } = new();
    readonly List<IDisposable> closeWithWindow = new();

    /// <summary>Frees a window resource (font, audio stream) while the window still exists, before it closes.</summary>
    public void DisposeOnClose(IDisposable resource) => closeWithWindow.Add(resource);
    public RaylibRenderer? Renderer { get; private set; }
    public int FramesRun { get; private set; }
    /// <summary>Called once a frame after the world ran (benchmarks time frames here).</summary>
    public Action<float>? FrameFinished { get; set; }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> (register scenes, load the first), runs until the
    /// window closes, the game quits or the frame limit is reached. Returns the process exit code: 0, or
    /// 2 with a "No display: ..." line on stderr when no window can open.
    /// </summary>
    public int Run(Action start)
    {
        // Already done by a game's Main; a window opened otherwise (tests, samples) shares from here on.
        NativeHeap.UseCompactHeaps();
        if (DisplayCheck.ProbeAndHold() is string why) return NoDisplay(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = 0; // no multisampling: a software renderer pays for every sample
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (settings.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady()) return NoDisplay("the window could not be opened (is an X11 or Wayland server with OpenGL 3.3 running?)");

        Current = this;
        // Sounds made in code are made on worker threads while a level loads and plays.
        AudioClip.MakeInBackground = true;
        // Code a level will call is compiled ahead on a worker, this backend's with it.
        CodeWarmUp.Allowed = true;
        CodeWarmUp.Include(typeof(RaylibHost).Assembly);
        // A level's nav mesh is baked once per layout and kept in the data folder.
        NavMeshKeeper.UseDataFolder = true;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause), not to closing the window
        Raylib.SetWindowMinSize(320, 180);
        var world = World.Current;
        windowInput.Inner = Input;
        world.InputSource = windowInput;
        string gl = GlDirect.RendererName();
        float scale = settings.RenderScale > 0f ? settings.RenderScale : GlDirect.IsSoftware(gl) ? SoftwareRenderScale : 1f;
        Renderer = new RaylibRenderer { UiPainter = UiPainter, RenderScale = scale };
        Renderer.Prepare();
        Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} on {(gl == "" ? "an unknown renderer" : gl)}, world drawn at {scale:0.##} of it.");
        world.Renderer = Renderer;
        fullScreenApplied = false;
        foreach (var h in Hooks) Guard(() => h.OnWindowOpened(this));
        try
        {
            start();
            while (!Raylib.WindowShouldClose() && !App.QuitRequested)
            {
                world = World.Current;
                if (world.Renderer != Renderer) world.Renderer = Renderer;
                if (world.InputSource != windowInput) world.InputSource = windowInput;
                windowInput.Inner = Input;
                Renderer.UiPainter = UiPainter;
                bool last = settings.MaxFrames > 0 && FramesRun + 1 >= settings.MaxFrames;
                Renderer.CapturePath = last ? settings.ScreenshotPath : null;
                ApplyScreenSettings();
                // Index loops and direct calls: a frame of the window allocates nothing.
                for (int i = 0; i < Hooks.Count; i++) { try { Hooks[i].OnBeforeFrame(); } catch (Exception e) { HookFailed(e); } }
                float dt = settings.FixedFrameTime > 0f ? settings.FixedFrameTime : Raylib.GetFrameTime();
                world.RunFrame(dt);
                for (int i = 0; i < Hooks.Count; i++) { try { Hooks[i].OnAfterFrame(); } catch (Exception e) { HookFailed(e); } }
                FramesRun++;
                heapTrim.AfterFrame(world.ActiveScene);
                StartupCodeProfile.AfterFrame(world.ActiveScene);
                FrameFinished?.Invoke(dt);
                if (last) break;
            }
        }
        finally
        {
            foreach (var h in Hooks) Guard(h.OnWindowClosing);
            StartupCodeProfile.Keep();
            for (int i = closeWithWindow.Count - 1; i >= 0; i--) Guard(closeWithWindow[i].Dispose);
            closeWithWindow.Clear();
            Renderer.Dispose();
            World.Current.Renderer = null;
            World.Current.InputSource = null;
            Raylib.CloseWindow();
            Current = null;
        }
        return 0;
    }

    static int NoDisplay(string why)
    {
        Console.Error.WriteLine($"No display: {why}.");
        return DisplayCheck.NoDisplayExitCode;
    }

    static void Guard(Action a)
    {
        try { a(); } catch (Exception e) { HookFailed(e); }
    }

    static void HookFailed(Exception e) => Log.Error($"window hook: {e.GetType().Name}: {e.Message}");

    /// <summary>The engine's screen and frame-rate settings are the truth; the window follows them (the input source applies the cursor).</summary>
    void ApplyScreenSettings()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Screen.FullScreen = !Screen.FullScreen;
        if (Screen.FullScreen != fullScreenApplied)
        {
            Raylib.ToggleBorderlessWindowed();
            fullScreenApplied = Screen.FullScreen;
        }
        if (Time.TargetFrameRate != appliedFps)
        {
            Raylib.SetTargetFPS(Math.Max(0, Time.TargetFrameRate));
            appliedFps = Time.TargetFrameRate;
        }
    }
}
