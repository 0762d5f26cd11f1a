using Engine;

namespace Game;

/// <summary>Builds the level's nav mesh once every collider of the scene is in place, before anything asks for a path.</summary>
public sealed class NavMeshBaker : Behaviour
{
    public NavMeshBuildSettings Settings = new();
    /// <summary>The mesh baked while the level was built; without it the mesh is built here.</summary>
    public NavMeshData? Baked;

    protected override void OnStart()
    {
        bool built = Baked != null ? NavMesh.Use(Baked) : NavMesh.Build(Settings);
        if (!built) Log.Error("Nav mesh level kosong");
    }
}
