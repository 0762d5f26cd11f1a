using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The figure of each ghost made of primitives, about 1.8 m tall with its feet at the origin. Ghost
/// models, cut-scene actors and item dolls all build their look here, so a ghost looks the same everywhere.
/// </summary>
public static class GhostLooks
{
    public static SceneObject Build(int ghost, SceneObject parent, string name = "Hantu")
    {
        var info = GhostList.Get(ghost);
        var root = new SceneObject(name, parent);
        LevelKit.Shape(Mesh.Capsule(), "Badan", root, new Vector3(0, 0.8f, 0), new Vector3(0.55f, 0.8f, 0.45f), info.Body);
        LevelKit.Sphere("Kepala", root, new Vector3(0, 1.6f, 0.02f), 0.36f, info.Body);
        LevelKit.Sphere("MataKiri", root, new Vector3(-0.07f, 1.63f, 0.17f), 0.06f, info.Eyes, info.Eyes);
        LevelKit.Sphere("MataKanan", root, new Vector3(0.07f, 1.63f, 0.17f), 0.06f, info.Eyes, info.Eyes);
        return root;
    }
}
