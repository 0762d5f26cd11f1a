using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

public class NavMeshTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<Vector3> corners = new();
    public void Dispose() => host.Dispose();

    static void AssertSegmentsAvoid(List<Vector3> path, Func<Vector3, bool> blocked)
    {
        for (int i = 1; i < path.Count; i++)
            for (float t = 0; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                Assert.False(blocked(p), $"segment {i} passes through {p}");
            }
    }

    [Fact]
    public void PathGoesRoundTheInnerCornerOfAnLShapedRoomAndKeepsTheAgentRadiusFromIt()
    {
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom()));
        var from = new Vector3(2, 0, 9); var to = new Vector3(9, 0, 2);

        Assert.True(NavMesh.CalculatePath(from, to, corners));

        Assert.True(corners.Count >= 3, "a straight line would cross the block");
        Assert.Equal(from, corners[0]);
        Assert.Equal(to, corners[^1]);
        AssertSegmentsAvoid(corners, p => NavLevels.DistanceToLRoomBlock(p) < NavLevels.MinClearance);
        // String pulling leaves few corners, all near the inner corner of the L.
        for (int i = 1; i < corners.Count - 1; i++)
            Assert.True(Vector2.Distance(new(corners[i].X, corners[i].Z), new(5, 5)) < 1.2f, $"corner {corners[i]}");
    }

    [Fact]
    public void PathRoundTheEndOfAWallIsNearlyAsShortAsTheTwoStraightLegs()
    {
        // A 20 m by 10 m floor split by a wall along x at z 5, open for its last 3 m.
        var level = new List<NavShape>
        {
            NavShape.Box(new Vector3(10, -0.5f, 5), new Vector3(20, 1, 10)),
            NavShape.Box(new Vector3(8.5f, 1.5f, 5), new Vector3(17, 3, 0.2f)),
        };
        NavMesh.Build(new NavMeshBuildSettings(), level);
        var from = new Vector3(1, 0, 1); var to = new Vector3(1, 0, 9);

        Assert.True(NavMesh.CalculatePath(from, to, corners));

        // The shortest way hugs the wall's end at the agent's radius: past (17.4, 4.9) and (17.4, 5.1).
        // The grid's cells may add a little; a path along the cells' own zigzag would add far more.
        var a = new Vector3(17.4f, 0, 4.9f); var b = new Vector3(17.4f, 0, 5.1f);
        float shortest = Vector3.Distance(from, a) + Vector3.Distance(a, b) + Vector3.Distance(b, to), length = 0;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        Assert.InRange(length, shortest * 0.99f, shortest * 1.03f);
    }

    [Fact]
    public void PathClimbsTheStairsToTheUpperFloorOfTheHouse()
    {
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), NavLevels.House()));
        var from = new Vector3(9, 0, 2); var to = new Vector3(9, 3, 10);

        Assert.True(NavMesh.CalculatePath(from, to, corners));

        Assert.Equal(3f, corners[^1].Y, 3);
        Assert.Contains(corners, c => c.X is > 1 and < 3 && c.Z < 6);
        // The point under the upper floor is on the ground floor: the query keeps to the nearer layer.
        Assert.True(NavMesh.SamplePosition(new Vector3(9, 0.5f, 10), out var below, 1f));
        Assert.Equal(0f, below.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.35f, true)]
    [InlineData(0.6f, false)]
    public void ASingleStepIsClimbedOnlyUpToTheStepHeight(float height, bool climbed)
    {
        Assert.True(NavMesh.Build(new NavMeshBuildSettings { StepHeight = 0.4f }, NavLevels.Step(height)));
        Assert.Equal(climbed, NavMesh.CalculatePath(new Vector3(1.5f, 0, 2), new Vector3(6.5f, height, 2), corners));
        if (!climbed) Assert.Empty(corners);
    }

    [Theory]
    [InlineData(2.2f, true)]
    [InlineData(1.5f, false)]
    public void APassageUnderACeilingIsWalkableOnlyWhenTheAgentFits(float clearance, bool walkable)
    {
        Assert.True(NavMesh.Build(new NavMeshBuildSettings { AgentHeight = 1.8f }, NavLevels.Passage(clearance)));
        Assert.Equal(walkable, NavMesh.CalculatePath(new Vector3(1, 0, 2), new Vector3(11, 0, 2), corners));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(75f, false)]
    public void RampsAreWalkableUpToTheSlopeLimit(float degrees, bool walkable)
    {
        bool built = NavMesh.Build(new NavMeshBuildSettings { MaxSlope = 45f }, NavLevels.Ramp(degrees));
        Assert.Equal(walkable, built);
        if (!walkable) return;
        // Walking up the whole board: from its low end to its high end.
        float rise = 4f * MathF.Sin(degrees * Mathx.Deg2Rad) * 0.8f, run = 4f * MathF.Cos(degrees * Mathx.Deg2Rad) * 0.8f;
        Assert.True(NavMesh.CalculatePath(new Vector3(0, -rise, -run), new Vector3(0, rise, run), corners)
            || NavMesh.CalculatePath(new Vector3(0, rise, -run), new Vector3(0, -rise, run), corners));
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.05f, 30f)]
    [InlineData(0.05f, 90f)]
    public void AWallThinnerThanACellStillSplitsTheFloor(float thickness, float yaw)
    {
        var level = new List<NavShape>
        {
            NavShape.Box(new Vector3(5, -0.5f, 3), new Vector3(10, 1, 6)),
            // Across the whole floor, turned about its middle; at 90 degrees it runs along x instead.
            NavShape.Box(new Vector3(5, 1.5f, 3), new Vector3(thickness, 3, 20), Mathx.Euler(0, yaw, 0)),
        };
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), level));
        var (from, to) = yaw == 90f ? (new Vector3(5, 0, 1), new Vector3(5, 0, 5)) : (new Vector3(1, 0, 3), new Vector3(9, 0, 3));
        Assert.False(NavMesh.CalculatePath(from, to, corners));
    }

    [Theory]
    [InlineData(1.3f, 0f, true)]
    [InlineData(1.3f, 0.08f, true)]
    [InlineData(1.3f, 0.17f, true)]
    [InlineData(0.7f, 0f, false)]
    [InlineData(0.7f, 0.13f, false)]
    public void ADoorwayIsWalkableWhereverItFallsOnTheGridWhenItIsWideEnough(float width, float offset, bool walkable)
    {
        // Two rooms either side of a wall along x at z 5, with a doorway centred at x 5 + offset.
        float door = 5f + offset, t = 0.2f;
        var level = new List<NavShape>
        {
            NavShape.Box(new Vector3(5, -0.5f, 5), new Vector3(10, 1, 10)),
            NavShape.Box(new Vector3((door - width / 2) / 2, 1.5f, 5), new Vector3(door - width / 2, 3, t)),
            NavShape.Box(new Vector3((door + width / 2 + 10) / 2, 1.5f, 5), new Vector3(10 - door - width / 2, 3, t)),
        };
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), level));
        Assert.Equal(walkable, NavMesh.CalculatePath(new Vector3(5, 0, 2), new Vector3(5, 0, 8), corners));
    }

    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        // Above the floor: straight down onto it.
        { new Vector3(2, 1, 2), 2f, true, new Vector3(2, 0, 2) },
        // Inside the block: out to the nearest walkable edge, about half a metre off its face.
        { new Vector3(5.2f, 0, 8), 2f, true, new Vector3(4.5f, 0, 8) },
        // On top of the block: its top is a floor too, though nothing leads up to it.
        { new Vector3(7.5f, 3.5f, 7.5f), 1f, true, new Vector3(7.5f, 3, 7.5f) },
        // Too far from any floor for the distance asked.
        { new Vector3(2, 5, 2), 2f, false, default },
        { new Vector3(7.5f, 0, 7.5f), 1f, false, default },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplingFindsTheNearestWalkablePointWithinTheDistance(Vector3 source, float maxDistance, bool found, Vector3 expected)
    {
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());

        Assert.Equal(found, NavMesh.SamplePosition(source, out var hit, maxDistance));
        Assert.Equal(found, hit.Hit);
        if (!found) return;
        // The grid follows the level to within half a cell.
        Assert.True(Vector3.Distance(expected, hit.Position) <= 0.125f, $"expected {expected}, got {hit.Position}");
        Assert.Equal(Vector3.Distance(source, hit.Position), hit.Distance, 4);
    }

    [Fact]
    public void NoPathToAnUnreachableIslandAndNoQueriesWithoutAMesh()
    {
        Assert.False(NavMesh.IsBuilt);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 10f));
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, corners));

        var level = NavLevels.LRoom();
        level.Add(NavShape.Box(new Vector3(20, -0.5f, 5), new Vector3(4, 1, 4)));
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), level));
        Assert.True(NavMesh.IsBuilt);
        Assert.False(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(20, 0, 5), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void ABuildFromNothingFailsWithAnErrorAndLoadingASceneDropsTheMesh()
    {
        Assert.False(NavMesh.Build(new NavMeshBuildSettings(), new List<NavShape>()));
        Assert.True(Log.Contains("Nav mesh"));

        SceneManager.Register("NavEmpty", () => { });
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());
        host.LoadScene("NavEmpty");
        Assert.False(NavMesh.IsBuilt);
    }

    [Fact]
    public void DebugViewsShowTheCellsJustAboveTheirFloors()
    {
        Assert.Null(NavMesh.DebugMesh());
        NavMesh.Build(new NavMeshBuildSettings(), NavLevels.LRoom());

        var mesh = NavMesh.DebugMesh()!;
        Assert.Equal(NavMesh.CellCount * 2, mesh.TriangleCount);
        Assert.All(mesh.Vertices, v => Assert.Contains(v.Y, new[] { 0.03f, 3.03f }));
        Assert.DoesNotContain(mesh.Vertices, v => v.Y < 1f && NavLevels.InLRoomBlock(v));

        var lines = new List<(Vector3 a, Vector3 b)>();
        NavMesh.DebugLines(lines);

        Assert.NotEmpty(lines);
        Assert.All(lines, l =>
        {
            Assert.Equal(0.25f, Vector3.Distance(l.a, l.b), 3);
            // The floor and the top of the block are the only floors.
            Assert.Contains(l.a.Y, new[] { 0.05f, 3.05f });
            if (l.a.Y < 1f) Assert.False(NavLevels.InLRoomBlock(l.a));
        });
    }
}
