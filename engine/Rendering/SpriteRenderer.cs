using System.Numerics;

namespace Engine;

/// <summary>
/// A picture in the world, centred on the object. A billboard always faces the camera; otherwise it lies in
/// the object's x-y plane, seen from its back (-z) side as a quad is.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>World size before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public bool Billboard { get; set; } = true;

    protected internal override void OnEnable() => RenderRegistry.AddTo(RenderRegistry.Current.Sprites, this);
    protected internal override void OnDisable() => RenderRegistry.Current.Sprites.Remove(this);
}
