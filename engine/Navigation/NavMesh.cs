using System.Numerics;

namespace Engine;

/// <summary>
/// The walkable surface of the active scene and the queries on it. It is a grid of walkable cells over
/// the level, with several cells per spot where floors lie above each other, built from the solid
/// (static, non-trigger) colliders; see <see cref="NavMeshBuildSettings"/>. Loading a scene drops it.
/// </summary>
public static class NavMesh
{
    static NavMeshSystem System => World.Current.GetSystem<NavMeshSystem>();

    public static bool IsBuilt => System.Grid is not null;

    /// <summary>How many walkable cells the mesh has (0 when none is built).</summary>
    public static int CellCount => System.Grid?.CellCount ?? 0;

    /// <summary>Builds the mesh from the static colliders of the loaded objects; returns whether it holds any walkable cell.</summary>
    public static bool Build(NavMeshBuildSettings settings)
    {
        var shapes = new List<NavShape>();
        NavColliderSource.Collect(settings.IncludeLayers, shapes);
        return Build(settings, shapes);
    }

    /// <summary>
    /// Bakes a mesh from the static colliders without putting it in use: a scene built in the background
    /// bakes in one of its stages and puts the result in use once it is the active scene. A layout baked
    /// before is not built again: the last bake is kept in memory and, with
    /// <see cref="NavMeshKeeper.UseDataFolder"/>, every layout's bake in the data folder (see <see cref="NavMeshKeeper"/>).
    /// </summary>
    public static NavMeshData Bake(NavMeshBuildSettings settings)
    {
        var shapes = new List<NavShape>();
        NavColliderSource.Collect(settings.IncludeLayers, shapes);
        return NavMeshKeeper.Bake(shapes, settings);
    }

    /// <summary>Puts a baked mesh in use; returns whether it holds any walkable cell.</summary>
    public static bool Use(NavMeshData data)
    {
        System.Set(data.Grid, data.Pathfinder);
        if (data.Grid is not null && data.Grid.CellCount == 0) Log.Error("Nav mesh: no floor is walkable for an agent of this size.");
        return data.Grid is not null && data.Grid.CellCount > 0;
    }

    /// <summary>Builds the mesh from solids given directly (generated levels, tools).</summary>
    public static bool Build(NavMeshBuildSettings settings, IReadOnlyList<NavShape> shapes)
    {
        var grid = NavGridBuilder.Build(shapes, settings);
        System.Set(grid);
        if (grid is not null && grid.CellCount == 0) Log.Error("Nav mesh: no floor is walkable for an agent of this size.");
        return grid is not null && grid.CellCount > 0;
    }

    public static void Clear() => System.Set(null);

    /// <summary>The nearest point on the walkable surface within a distance of a source point.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        var grid = System.Grid;
        if (grid is null || !grid.Sample(source, maxDistance, out var p, out _)) return false;
        hit = new NavMeshHit { Position = p, Distance = Vector3.Distance(source, p), Hit = true };
        return true;
    }

    /// <summary>
    /// The corners of the shortest walkable way between two points, both ends included. Each end is first
    /// placed on the mesh (within an agent's height); false, with no corners, when either end is off the
    /// mesh or nothing connects them.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return FindPath(from, to, corners, false, out _);
    }

    internal static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, bool allowPartial, out bool complete)
    {
        complete = false;
        var sys = System;
        var grid = sys.Grid;
        if (grid is null) return false;
        float snap = grid.AgentHeight + grid.AgentRadius;
        if (!grid.Sample(from, snap, out var a, out int ca) || !grid.Sample(to, snap, out var b, out int cb)) return false;
        return sys.Pathfinder!.Find(ca, a, cb, b, corners, allowPartial, out complete);
    }

    /// <summary>Line segments along the walkable cells' links, for drawing the mesh in a debug view.</summary>
    public static void DebugLines(List<(Vector3, Vector3)> lines) => System.Grid?.DebugLines(lines);

    /// <summary>The walkable cells as a mesh of squares in world space (null without a mesh), to show on a mesh renderer at the origin.</summary>
    public static Mesh? DebugMesh() => System.Grid?.DebugMesh();

    internal static NavGrid? Grid => System.Grid;
    internal static int Version => System.Version;
}
