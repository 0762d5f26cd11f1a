namespace Engine;

/// <summary>Holds the nav mesh of the world's active scene; a new scene starts without one.</summary>
internal sealed class NavMeshSystem : EngineSystem
{
    public NavGrid? Grid { get; private set; }
    public NavPathfinder? Pathfinder { get; private set; }
    /// <summary>Goes up with every build or clear, so agents know to place themselves again.</summary>
    public int Version { get; private set; }

    public void Set(NavGrid? grid, NavPathfinder? pathfinder = null)
    {
        Grid = grid;
        Pathfinder = grid is null ? null : pathfinder ?? new NavPathfinder(grid);
        Version++;
    }

    protected internal override void SceneUnloading() => Set(null);
}
