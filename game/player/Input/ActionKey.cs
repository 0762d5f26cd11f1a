using Engine;

namespace Game;

/// <summary>A key or a mouse button that an input source maps to an action of the hub.</summary>
public readonly record struct ActionKey(Key Key, int MouseButton = -1)
{
    public static ActionKey Mouse(int button) => new(Key.None, button);
    public static implicit operator ActionKey(Key key) => new(key);

    public bool Down => MouseButton >= 0 ? Input.GetMouseButtonDown(MouseButton) : Key != Key.None && Input.GetKeyDown(Key);
    public bool Up => MouseButton >= 0 ? Input.GetMouseButtonUp(MouseButton) : Key != Key.None && Input.GetKeyUp(Key);
}
