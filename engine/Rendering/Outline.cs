namespace Engine;

/// <summary>A coloured rim around the mesh renderer on the same object (things the player can pick up).</summary>
public sealed class Outline : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.3f);
    /// <summary>Thickness in world units, pushed out along the surface normals.</summary>
    public float Width { get; set; } = 0.02f;
}
