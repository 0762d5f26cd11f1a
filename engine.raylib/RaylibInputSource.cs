using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Reads the window's keyboard, mouse and touch screen into the engine's input frame each frame, and
/// applies the engine's cursor lock and visibility to the window. Positions become pixels from the
/// bottom left, y up; the engine works out touch phases and deltas from successive frames.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    bool cursorDisabled, cursorHidden, wasFocused = true;
    // Fills whose mouse movement is dropped: the window moves the cursor itself when it catches it, and
    // that jump shows up one poll after the catch; the very first reading has no earlier position to
    // be measured from either.
    int quietFills = 2;
    // One X connection for the process, opened with the first window's first read.
    static X11ButtonWatcher? buttons;
    static bool buttonsTried;

    public void Fill(InputFrame frame)
    {
        ApplyCursor();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        frame.ScreenWidth = w;
        frame.ScreenHeight = h;
        frame.Focused = Raylib.IsWindowFocused();
        if (frame.Focused && !wasFocused) quietFills = 2;
        wasFocused = frame.Focused;

        Array.Clear(frame.KeysHeld);
        foreach (var (key, rl) in RaylibInputKeys.Map)
        {
            bool down = Raylib.IsKeyDown(rl);
            frame.KeysHeld[(int)key] |= down;
            // Pressed and let go between two polls: still a press the game must see.
            if (!down && Raylib.IsKeyPressed(rl)) frame.KeysTapped.Add(key);
        }

        if (!buttonsTried) { buttonsTried = true; buttons = X11ButtonWatcher.TryStart(); }
        buttons?.Drain();
        // A click that went down and up since the last read, in this window.
        bool here = frame.Focused && (cursorDisabled || Raylib.IsCursorOnScreen());
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            bool down = Raylib.IsMouseButtonDown(button);
            frame.MouseHeld[b] = down;
            bool quickClick = here && buttons is { } x11 && x11.Presses(b) > 0 && x11.Releases(b) > 0;
            frame.MouseTapped[b] = !down && (Raylib.IsMouseButtonPressed(button) || quickClick);
        }
        var mouse = Raylib.GetMousePosition();
        frame.MousePosition = new Vector2(mouse.X, h - mouse.Y);
        var delta = Raylib.GetMouseDelta();
        frame.MouseDelta = quietFills > 0 ? Vector2.Zero : new Vector2(delta.X, -delta.Y);
        if (quietFills > 0) quietFills--;
        frame.Scroll = Raylib.GetMouseWheelMove();

        frame.Touches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            // On desktop the one "touch point" is the held mouse; the engine makes the mouse a finger itself when asked.
            if (count == 1 && frame.MouseHeld[0] && Vector2.DistanceSquared(p, mouse) < 1f) break;
            frame.Touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), new Vector2(p.X, h - p.Y)));
        }
    }

    void ApplyCursor()
    {
        bool wantDisabled = Cursor.LockState == CursorLockMode.Locked;
        if (wantDisabled != cursorDisabled)
        {
            if (wantDisabled) { Raylib.DisableCursor(); quietFills = 2; }
            else Raylib.EnableCursor();
            cursorDisabled = wantDisabled;
            cursorHidden = wantDisabled;
        }
        if (cursorDisabled) return;
        bool wantHidden = !Cursor.Visible;
        if (wantHidden != cursorHidden)
        {
            if (wantHidden) Raylib.HideCursor(); else Raylib.ShowCursor();
            cursorHidden = wantHidden;
        }
    }
}
