namespace Engine;

/// <summary>A picture to show on a sprite renderer or a UI image.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture) => Texture = texture ?? throw new ArgumentNullException(nameof(texture));

    public Texture2D Texture { get; }
    public string Name { get => Texture.Name; }
    /// <summary>Width over height of the picture.</summary>
    public float Aspect => (float)Texture.Width / Texture.Height;
}
