using System.Numerics;

namespace Engine;

/// <summary>
/// One vertex of a graphic's mesh, three to a triangle. Position is in the element's own space (canvas
/// units, pivot at the origin, y up); Uv is the texture coordinate with (0,0) at the bottom left.
/// </summary>
public struct UIVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public UIVertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }

    public override readonly string ToString() => $"{Position} {Color} {Uv}";
}
