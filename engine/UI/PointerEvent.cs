using System.Numerics;

namespace Engine;

/// <summary>
/// A pointer event for a UI element. PointerId is <see cref="MouseId"/> for the mouse, else the finger id.
/// Positions are screen pixels, origin bottom left; Delta is the move since the previous frame.
/// </summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    public const int MouseId = -1;
}
