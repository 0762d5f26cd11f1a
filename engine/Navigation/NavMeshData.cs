namespace Engine;

/// <summary>A baked nav mesh not yet in use (see <see cref="NavMesh.Bake"/>).</summary>
public sealed class NavMeshData
{
    internal NavMeshData(NavGrid? grid) => Grid = grid;
    internal NavGrid? Grid { get; }
    public int CellCount => Grid?.CellCount ?? 0;
}
