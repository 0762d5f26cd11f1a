namespace Engine;

/// <summary>Draws a mesh with a material at the object's transform, on the object's layer.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = DefaultMaterial;

    /// <summary>Plain lit white, for renderers nobody gave a material.</summary>
    public static readonly Material DefaultMaterial = new() { Name = "Default" };

    protected internal override void OnEnable() => RenderRegistry.AddTo(RenderRegistry.Current.MeshRenderers, this);
    protected internal override void OnDisable() => RenderRegistry.Current.MeshRenderers.Remove(this);
}
