using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Path queries (and the mesh build) across a 60 m by 60 m level on the default 0.25 m grid: a grid of 10 m rooms with a door in
/// every wall (corner to corner), and a serpentine of long walls that makes the way six times the width
/// (the case a plain straight-line estimate handles worst).
/// </summary>
[MemoryDiagnoser]
public class NavPathBenchmark
{
    HeadlessHost host = null!;
    readonly List<Vector3> corners = new();
    List<NavShape> shapes = null!;

    [Params("Rooms", "Serpentine")]
    public string Level { get; set; } = "Rooms";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        shapes = new List<NavShape> { NavShape.Box(new Vector3(30, -0.5f, 30), new Vector3(60, 1, 60)) };
        if (Level == "Rooms") AddRooms(shapes); else AddSerpentine(shapes);
        if (!NavMesh.Build(new NavMeshBuildSettings(), shapes)) throw new InvalidOperationException("the level did not build");
        if (!Query()) throw new InvalidOperationException("no path across the level");
        // The serpentine's way turns at both ends of every wall.
        if (Level == "Serpentine" && corners.Count < 10) throw new InvalidOperationException($"the way has only {corners.Count} corners");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public bool Query() => NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(58, 0, 58), corners);

    /// <summary>Building the whole level's mesh, as a scene does when it loads.</summary>
    [Benchmark]
    public bool Build() => NavMesh.Build(new NavMeshBuildSettings(), shapes);

    static void Wall(List<NavShape> s, float x0, float z0, float x1, float z1)
        => s.Add(NavShape.Box(new Vector3((x0 + x1) / 2, 1.5f, (z0 + z1) / 2), new Vector3(MathF.Max(x1 - x0, 0.2f), 3, MathF.Max(z1 - z0, 0.2f))));

    static void AddRooms(List<NavShape> s)
    {
        // Walls every 10 m both ways, each 10 m stretch with a 2 m door in its middle.
        for (int line = 1; line < 6; line++)
            for (int room = 0; room < 6; room++)
            {
                float a = room * 10f, at = line * 10f;
                Wall(s, a, at, a + 4f, at); Wall(s, a + 6f, at, a + 10f, at);
                Wall(s, at, a, at, a + 4f); Wall(s, at, a + 6f, at, a + 10f);
            }
    }

    static void AddSerpentine(List<NavShape> s)
    {
        // Long walls across the level with a 3 m gap at alternate ends.
        for (int line = 1; line < 6; line++)
        {
            float z = line * 10f;
            if (line % 2 == 1) Wall(s, 0f, z, 57f, z); else Wall(s, 3f, z, 60f, z);
        }
    }
}
