namespace Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    public string Title { get; set; } = "Hantu";
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Resizable { get; set; } = true;
    /// <summary>Keep the window hidden (screenshots in tests still render).</summary>
    public bool Hidden { get; set; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; set; }
    /// <summary>Run every frame as this many seconds instead of the clock's (repeatable screenshots); 0 for real time.</summary>
    public float FixedFrameTime { get; set; }
    /// <summary>Save the last frame as a PNG here before closing.</summary>
    public string? ScreenshotPath { get; set; }
}
