using System.Numerics;

namespace Engine;

/// <summary>
/// What the game reads of the devices. Inside frame callbacks "down" means pressed this frame; inside a
/// fixed step it means pressed since the previous fixed step (each press is seen by one step only).
/// A finger on the screen counts as the primary mouse button.
/// </summary>
public static class Input
{
    static InputState S => World.Current.inputState;
    static bool Fixed => World.Current.inFixedStep;

    public static bool GetKey(Key key) => S.Held(key);
    public static bool GetKeyDown(Key key) => S.KeyDown(key, Fixed);
    public static bool GetKeyUp(Key key) => S.KeyUp(key, Fixed);
    public static bool AnyKeyDown => S.AnyKeyDown(Fixed);
    public static bool GetMouseButton(int button) => S.Mouse(button);
    public static bool GetMouseButtonDown(int button) => S.MouseDown(button, Fixed);
    public static bool GetMouseButtonUp(int button) => S.MouseUp(button, Fixed);

    /// <summary>
    /// What the mouse axes give per pixel moved. Chosen so that a first-person look at its default
    /// sensitivity (12, scaled by the 0.02 s step) turns 0.18° per pixel: a quarter turn is about 500 px
    /// of travel, and the slider's 1 to 40 spans 0.015° to 0.6° per pixel, slow to fast.
    /// </summary>
    public const float MouseAxisScale = 0.75f;

    /// <summary>"Horizontal", "Vertical" (keys, -1 to 1, unsmoothed), "Mouse X", "Mouse Y" (pixels times <see cref="MouseAxisScale"/>, y up).</summary>
    public static float GetAxis(string name) => S.Axis(name);
    public static float GetAxisRaw(string name) => S.Axis(name);

    /// <summary>Pointer position in pixels, origin bottom left.</summary>
    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static float MouseScroll => S.Scroll;
    public static IReadOnlyList<Touch> Touches => S.Touches;
    public static int TouchCount => S.Touches.Count;
    public static Touch GetTouch(int index) => S.Touches[index];

    /// <summary>On desktop in touch mode the mouse stands in for one finger (id 0).</summary>
    public static bool MouseActsAsTouch { get => S.MouseActsAsTouch; set => S.MouseActsAsTouch = value; }
}
