namespace Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    /// <summary>The window's title; the app names its game (by default the program's name).</summary>
    public string Title { get; set; } = System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "Window";
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Resizable { get; set; } = true;
    /// <summary>Keep the window hidden (screenshots in tests still render).</summary>
    public bool Hidden { get; set; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; set; }
    /// <summary>The world's resolution against the window's, 0.25 to 1; 0 picks 1 on a graphics card, 0.5 on a software renderer.</summary>
    public float RenderScale { get; set; }
    /// <summary>Run every frame as this many seconds instead of the clock's (repeatable screenshots); 0 for real time.</summary>
    public float FixedFrameTime { get; set; }
    /// <summary>Save the last frame as a PNG here before closing.</summary>
    public string? ScreenshotPath { get; set; }
}
