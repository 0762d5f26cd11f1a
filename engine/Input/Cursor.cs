namespace Engine;

/// <summary>The one place that holds the cursor's lock and visibility; the window applies it every frame.</summary>
public static class Cursor
{
    public static CursorLockMode LockState { get => World.Current.cursorLock; set => World.Current.cursorLock = value; }
    public static bool Visible { get => World.Current.cursorVisible; set => World.Current.cursorVisible = value; }
}
