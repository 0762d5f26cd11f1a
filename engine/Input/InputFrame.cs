using System.Numerics;

namespace Engine;

/// <summary>
/// Raw device state for one frame, as an input source reports it: keys and buttons held, presses that
/// began and ended inside the frame, the mouse and the fingers. The engine turns it into <see cref="Input"/>.
/// </summary>
public sealed class InputFrame
{
    public readonly bool[] KeysHeld = new bool[(int)Key.Count];
    /// <summary>Keys pressed and released again within the frame (a quick tap still counts as a press).</summary>
    public readonly List<Key> KeysTapped = new();
    public readonly bool[] MouseHeld = new bool[3];
    public readonly bool[] MouseTapped = new bool[3];
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float Scroll;
    public readonly List<TouchPoint> Touches = new();
    public int ScreenWidth = 1280, ScreenHeight = 720;
    public bool Focused = true;
    /// <summary>The window is minimised (iconified).</summary>
    public bool Minimized;

    internal void ResetTransient()
    {
        KeysTapped.Clear();
        Array.Clear(MouseTapped);
        MouseDelta = Vector2.Zero;
        Scroll = 0f;
    }
}
