using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An item's look as a list of primitives: built as objects (in the hand or in the world) and drawn
/// into the item's icon, so the icon always shows the model itself.
/// </summary>
public sealed class ItemModel(string name, params ModelPart[] parts)
{
    public string Name { get; } = name;
    public IReadOnlyList<ModelPart> Parts { get; } = parts;

    /// <summary>Builds the model's objects under <paramref name="parent"/>, every piece on <paramref name="layer"/>.</summary>
    public SceneObject Build(SceneObject? parent, int layer = Layers.Default)
    {
        var root = new SceneObject(Name, parent) { Layer = layer };
        foreach (var p in Parts)
        {
            var obj = new SceneObject(p.Name, root) { Layer = layer };
            obj.Transform.LocalPosition = p.Position;
            obj.Transform.LocalScale = p.Scale;
            obj.Transform.LocalRotation = Mathx.Euler(p.Euler);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = p.Mesh;
            r.Material = LevelKit.Paint(p.Color, p.Emission == default ? null : p.Emission);
        }
        return root;
    }

    /// <summary>The model seen from its left side (its front to the right), lit from above, on a clear ground.</summary>
    public Sprite Icon(int size = 96) => new(ItemIconPainter.Paint(this, size)) ;
}
