using System.Numerics;

namespace Engine;

/// <summary>
/// A template: a named builder that makes a fresh object tree. The tree's callbacks run once it is whole,
/// as for a scene.
/// </summary>
public sealed class Prefab(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        SceneObject root;
        world.BeginConstruction();
        try
        {
            root = build();
            root.Transform.LocalPosition = Vector3.Zero;
            if (parent != null) root.Transform.SetParentInternal(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally { world.EndConstruction(); }
        return root;
    }

    public SceneObject Instantiate(Transform? parent = null)
        => parent == null
            ? Instantiate(Vector3.Zero, Quaternion.Identity, null)
            : Instantiate(parent.Position, parent.Rotation, parent);
}
