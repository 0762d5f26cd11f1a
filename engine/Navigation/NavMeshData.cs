namespace Engine;

/// <summary>A baked nav mesh not yet in use (see <see cref="NavMesh.Bake"/>), with its pathfinder ready.</summary>
public sealed class NavMeshData
{
    internal NavMeshData(NavGrid? grid, NavPathfinder? pathfinder = null)
    {
        Grid = grid;
        Pathfinder = grid is null ? null : pathfinder ?? new NavPathfinder(grid);
    }

    internal NavGrid? Grid { get; }
    internal NavPathfinder? Pathfinder { get; }
    public int CellCount => Grid?.CellCount ?? 0;
    /// <summary>Whether it came from a bake kept in memory or in the data folder rather than being built anew.</summary>
    public bool FromKept { get; internal set; }
}
