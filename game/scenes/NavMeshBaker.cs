using Engine;

namespace Game;

/// <summary>Builds the level's nav mesh once every collider of the scene is in place, before anything asks for a path.</summary>
public sealed class NavMeshBaker : Behaviour
{
    public NavMeshBuildSettings Settings = new();

    protected override void OnStart()
    {
        if (!NavMesh.Build(Settings)) Log.Error("Nav mesh level kosong");
    }
}
