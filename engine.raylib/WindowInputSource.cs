namespace Engine.RaylibBackend;

/// <summary>Fills the window's own facts (render size, focus) and passes the rest to the input backend.</summary>
internal sealed class WindowInputSource : IInputSource
{
    public IInputSource? Inner;

    public void Fill(InputFrame frame)
    {
        frame.ScreenWidth = Math.Max(1, Raylib_cs.Raylib.GetScreenWidth());
        frame.ScreenHeight = Math.Max(1, Raylib_cs.Raylib.GetScreenHeight());
        frame.Focused = Raylib_cs.Raylib.IsWindowFocused();
        frame.Minimized = Raylib_cs.Raylib.IsWindowMinimized();
        Inner?.Fill(frame);
    }
}
