using System.Numerics;

namespace Engine;

/// <summary>
/// An input source driven by a script: tests and scripted runs hold and release keys, tap them, move
/// the mouse and put fingers down. Held state lasts until released; taps and moves last one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly List<Key> taps = new();
    readonly bool[] mouse = new bool[3];
    readonly bool[] mouseTaps = new bool[3];
    readonly Dictionary<int, TouchPoint> fingers = new();
    readonly List<int> cancelNext = new();
    Vector2 mouseDelta;
    float scroll;

    public Vector2 MousePosition { get; set; } = new(640, 360);
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool Focused { get; set; } = true;
    public bool Minimized { get; set; }

    public void Hold(Key key) => keys[(int)key] = true;
    public void Release(Key key) => keys[(int)key] = false;
    /// <summary>Pressed and released within the next frame.</summary>
    public void Tap(Key key) => taps.Add(key);
    public void HoldMouse(int button) => mouse[button] = true;
    public void ReleaseMouse(int button) => mouse[button] = false;
    public void Click(int button = 0) => mouseTaps[button] = true;
    public void MoveMouse(Vector2 delta) { mouseDelta += delta; MousePosition += delta; }
    public void Scroll(float amount) => scroll += amount;

    public void TouchDown(int fingerId, Vector2 position) => fingers[fingerId] = new TouchPoint(fingerId, position);
    public void TouchMove(int fingerId, Vector2 position) { if (fingers.ContainsKey(fingerId)) fingers[fingerId] = new TouchPoint(fingerId, position); }
    public void TouchUp(int fingerId) => fingers.Remove(fingerId);
    /// <summary>The system takes the finger away (a call, a gesture): the next frame reports it cancelled.</summary>
    public void TouchCancel(int fingerId) { if (fingers.ContainsKey(fingerId)) cancelNext.Add(fingerId); }

    public void ReleaseAll()
    {
        Array.Clear(keys); Array.Clear(mouse); fingers.Clear(); taps.Clear();
    }

    public void Fill(InputFrame frame)
    {
        Array.Copy(keys, frame.KeysHeld, keys.Length);
        frame.KeysTapped.AddRange(taps);
        taps.Clear();
        for (int b = 0; b < 3; b++) { frame.MouseHeld[b] = mouse[b]; frame.MouseTapped[b] = mouseTaps[b]; mouseTaps[b] = false; }
        frame.MousePosition = MousePosition;
        frame.MouseDelta = mouseDelta;
        mouseDelta = Vector2.Zero;
        frame.Scroll = scroll;
        scroll = 0;
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        frame.Focused = Focused;
        frame.Minimized = Minimized;
        frame.Touches.Clear();
        foreach (var f in fingers.Values)
            frame.Touches.Add(cancelNext.Contains(f.FingerId) ? f with { Canceled = true } : f);
        foreach (var id in cancelNext) fingers.Remove(id);
        cancelNext.Clear();
    }
}
