namespace Engine;

/// <summary>The render size in pixels and the window's screen-level settings.</summary>
public static class Screen
{
    public static int Width => World.Current.input.ScreenWidth;
    public static int Height => World.Current.input.ScreenHeight;
    public static bool FullScreen { get => World.Current.fullScreen; set => World.Current.fullScreen = value; }
    /// <summary>Whether the screen may sleep; games keep it awake.</summary>
    public static bool NeverSleep { get; set; }
    public static bool Focused => World.Current.input.Focused;
    public static bool Minimized => World.Current.input.Minimized;
}
