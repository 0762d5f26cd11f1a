namespace Engine;

/// <summary>
/// How a surface looks: a colour (times its texture), an emission that glows without light, and flags.
/// Renderers that share a material are drawn together.
/// </summary>
public sealed class Material
{
    public Material() { }
    public Material(Color color) => Color = color;

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;
    public Texture2D? Texture { get; set; }
    public Color Emission { get; set; } = Color.Black;
    /// <summary>Ignores the lights and the ambient colour: the colour is shown as it is (fog still applies).</summary>
    public bool Unlit { get; set; }
    /// <summary>Blended by its alpha and drawn after opaque surfaces, far to near.</summary>
    public bool Transparent { get; set; }
    /// <summary>Both sides drawn (leaves, paper, cloth).</summary>
    public bool DoubleSided { get; set; }
    /// <summary>Shown through the fog as it is, however far: a moon or a star seen through mist.</summary>
    public bool IgnoresFog { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
