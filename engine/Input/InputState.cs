/*
 * Turns each frame's raw device state into held, pressed and released answers, and fingers into
 * touches with phases. The world calls Take once per frame, before the fixed steps; it finds edges
 * by comparing the new state with the last and adds them to latches. Each fixed step runs between
 * BeginFixedStep, which moves the latches into the fixed arrays, and EndFixedStep, which empties
 * those arrays. Queries read the frame's edges or the step's, as their inFixed argument says.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The input snapshot the loop takes at the start of each frame, with presses latched for fixed steps:
/// a press is seen by exactly one fixed step, the first at or after the frame it happened in.
/// </summary>
internal sealed class InputState
{
    const int Keys = (int)Engine.Key.Count;
    readonly bool[] held = new bool[Keys], pressed = new bool[Keys], released = new bool[Keys];
    /// <summary>
    /// Edges gathered since the last fixed step; they outlive the frame that set them.
    /// </summary>
    readonly bool[] latchedPressed = new bool[Keys], latchedReleased = new bool[Keys];
    readonly bool[] fixedPressed = new bool[Keys], fixedReleased = new bool[Keys];
    readonly bool[] mouseHeld = new bool[3], mousePressed = new bool[3], mouseReleased = new bool[3];
    readonly bool[] mouseLatchedP = new bool[3], mouseLatchedR = new bool[3], mouseFixedP = new bool[3], mouseFixedR = new bool[3];
    readonly List<Touch> touches = new();
    /// <summary>
    /// Last position of each finger still down; an id missing here counts as a new finger.
    /// </summary>
    readonly Dictionary<int, Vector2> lastTouch = new();
    readonly HashSet<int> seen = new();
    readonly List<int> gone = new();
    bool anyTouchBegan, anyTouchEnded;
    bool wasLocked, wasFocused = true;

    public Vector2 MousePosition, MouseDelta;
    public float Scroll;
    public bool MouseActsAsTouch;
    public IReadOnlyList<Touch> Touches => touches;

    /// <param name="cursorLocked">Whether the game holds the cursor locked in this frame.</param>
    public void Take(InputFrame f, bool cursorLocked = false)
    {
        // Both edges need last frame's held value, so held is overwritten last.
        for (int k = 0; k < Keys; k++)
        {
            bool now = f.KeysHeld[k];
            pressed[k] = now && !held[k];
            released[k] = !now && held[k];
            held[k] = now;
        }
        foreach (var k in f.KeysTapped)
        {
            int i = (int)k;
            // Tapping a key that was up gives a press and a release in one frame. If the key is
            // still held, it gives a fresh press and no release.
            if (!pressed[i]) { pressed[i] = true; released[i] = !held[i]; }
        }
        for (int b = 0; b < 3; b++)
        {
            bool now = f.MouseHeld[b];
            mousePressed[b] = now && !mouseHeld[b];
            mouseReleased[b] = !now && mouseHeld[b];
            mouseHeld[b] = now;
            if (f.MouseTapped[b] && !mousePressed[b]) { mousePressed[b] = true; mouseReleased[b] = !now; }
        }
        MouseDelta = f.MouseDelta;
        // The first frame of a lock, and the first one back in the window, read no mouse movement: the
        // cursor being caught and centred is not the player turning.
        if ((cursorLocked && !wasLocked) || (f.Focused && !wasFocused)) MouseDelta = Vector2.Zero;
        wasLocked = cursorLocked;
        wasFocused = f.Focused;
        MousePosition = f.MousePosition;
        Scroll = f.Scroll;
        DeriveTouches(f);
        // OR keeps edges through frames that run no step: with 1/60 s frames and a 0.02 s step, a
        // press in the first frame waits for the second.
        for (int k = 0; k < Keys; k++)
        {
            latchedPressed[k] |= pressed[k];
            latchedReleased[k] |= released[k];
        }
        // Must follow DeriveTouches, whose began and ended flags count towards button 0.
        for (int b = 0; b < 3; b++)
        {
            mouseLatchedP[b] |= PrimaryPressed(b);
            mouseLatchedR[b] |= PrimaryReleased(b);
        }
    }

    void DeriveTouches(InputFrame f)
    {
        touches.Clear();
        seen.Clear();
        anyTouchBegan = anyTouchEnded = false;
        void Add(TouchPoint p)
        {
            if (!seen.Add(p.FingerId)) return;
            TouchPhase phase;
            Vector2 delta = Vector2.Zero;
            if (lastTouch.TryGetValue(p.FingerId, out var last))
            {
                delta = p.Position - last;
                phase = p.Canceled ? TouchPhase.Canceled : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            else { phase = TouchPhase.Began; anyTouchBegan = true; }
            touches.Add(new Touch(p.FingerId, p.Position, delta, phase));
        }
        foreach (var p in f.Touches) Add(p);
        if (MouseActsAsTouch && (f.MouseHeld[0] || f.MouseTapped[0]))
            Add(new TouchPoint(0, f.MousePosition));
        // Fingers that were down last frame and are gone now end this frame.
        gone.Clear();
        // A lifted finger is listed for one more frame, at its last known position.
        foreach (var (id, pos) in lastTouch)
            if (!seen.Contains(id)) { touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Ended)); anyTouchEnded = true; gone.Add(id); }
        foreach (var id in gone) lastTouch.Remove(id);
        foreach (var t in touches)
        {
            // A cancelled finger was still reported this frame, so the loop above missed it; it is
            // forgotten and flagged as ended here.
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) { lastTouch.Remove(t.FingerId); if (t.Phase == TouchPhase.Canceled) anyTouchEnded = true; }
            else lastTouch[t.FingerId] = t.Position;
        }
    }

    /// <summary>
    /// With MouseActsAsTouch on, touches do not feed button 0; the mouse's own edges already do.
    /// </summary>
    bool PrimaryPressed(int b) => mousePressed[b] || (b == 0 && anyTouchBegan && !MouseActsAsTouch);
    bool PrimaryReleased(int b) => mouseReleased[b] || (b == 0 && anyTouchEnded && !MouseActsAsTouch);

    public void BeginFixedStep()
    {
        // Copying and then clearing means a second step in the same frame sees no press again.
        Array.Copy(latchedPressed, fixedPressed, Keys); Array.Clear(latchedPressed);
        Array.Copy(latchedReleased, fixedReleased, Keys); Array.Clear(latchedReleased);
        Array.Copy(mouseLatchedP, mouseFixedP, 3); Array.Clear(mouseLatchedP);
        Array.Copy(mouseLatchedR, mouseFixedR, 3); Array.Clear(mouseLatchedR);
    }

    public void EndFixedStep()
    {
        Array.Clear(fixedPressed); Array.Clear(fixedReleased);
        Array.Clear(mouseFixedP); Array.Clear(mouseFixedR);
    }

    public bool Held(Key k) => held[(int)k];
    public bool KeyDown(Key k, bool inFixed) => inFixed ? fixedPressed[(int)k] : pressed[(int)k];
    public bool KeyUp(Key k, bool inFixed) => inFixed ? fixedReleased[(int)k] : released[(int)k];
    public bool AnyKeyDown(bool inFixed)
    {
        // Buttons 0 and 1 count as well, and through button 0 a new finger; button 2 does not.
        var src = inFixed ? fixedPressed : pressed;
        foreach (var p in src) if (p) return true;
        return MouseDown(0, inFixed) || MouseDown(1, inFixed);
    }

    /// <summary>
    /// A button outside 0 to 2 reads as false, while an out-of-range key throws.
    /// </summary>
    public bool Mouse(int b) => b is >= 0 and < 3 && (mouseHeld[b] || (b == 0 && !MouseActsAsTouch && AnyTouchHeld()));
    public bool MouseDown(int b, bool inFixed) => b is >= 0 and < 3 && (inFixed ? mouseFixedP[b] : PrimaryPressed(b));
    public bool MouseUp(int b, bool inFixed) => b is >= 0 and < 3 && (inFixed ? mouseFixedR[b] : PrimaryReleased(b));

    bool AnyTouchHeld()
    {
        // Ended and cancelled touches stay listed for their last frame, so they are skipped: as a
        // finger lifts, MouseUp(0) is true and Mouse(0) false.
        foreach (var t in touches) if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
        return false;
    }

    /// <summary>
    /// Opposite keys cancel out (D with A gives 1 - 1 = 0), and D with Right still gives 1. A 10
    /// pixel move gives 7.5. Unknown names give 0.
    /// </summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => (held[(int)Engine.Key.D] || held[(int)Engine.Key.Right] ? 1f : 0f) - (held[(int)Engine.Key.A] || held[(int)Engine.Key.Left] ? 1f : 0f),
        "Vertical" => (held[(int)Engine.Key.W] || held[(int)Engine.Key.Up] ? 1f : 0f) - (held[(int)Engine.Key.S] || held[(int)Engine.Key.Down] ? 1f : 0f),
        "Mouse X" => MouseDelta.X * Input.MouseAxisScale,
        "Mouse Y" => MouseDelta.Y * Input.MouseAxisScale,
        "Mouse ScrollWheel" => Scroll * 0.1f,
        _ => 0f,
    };
}
