using System.Numerics;
using Engine;
using Game;
using Xunit.Abstractions;

namespace Game.Tests.Round;

/// <summary>
/// How long the ghost needs from its farthest spawn point to each item place, walking the nav mesh at the
/// difficulty table's speed: the time a player has to take an item and hide after the ghost comes back.
/// </summary>
public class GhostReachTests(ITestOutputHelper output)
{
    static float PathLength(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (!NavMesh.CalculatePath(from, to, corners) || corners.Count == 0) return float.NaN;
        float length = Vector3.Distance(from, corners[0]);
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    [Theory]
    [MemberData(nameof(HouseLayoutTests.Maps), MemberType = typeof(HouseLayoutTests))]
    public void From_the_farthest_spawn_the_ghost_needs_eight_seconds_or_more_to_most_item_places(string scene)
    {
        float speed = v_SystemTingkatKesulitan.Tabel[0].KecepatanMusuh;
        var plan = HouseLayoutTests.Plan(scene);
        using var level = new HouseLevel(scene: scene);
        var corners = new List<Vector3>();
        var times = new List<float>();
        foreach (var place in plan.ItemPlaces)
        {
            // Where a player stands to take it: the floor beside the place (a table top is no way there).
            var goal = Vector3.Zero;
            bool found = false;
            foreach (var side in new[] { Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
                if (!found && level.Player.GetNavMeshPosition(new Vector3(place.X, 0f, place.Z) + side, 1.5f, out goal) && goal.Y < 0.2f) found = true;
            Assert.True(found, $"{scene} {place}: no floor beside it");
            float farthest = 0f;
            foreach (var spawn in plan.SpawnPoints)
            {
                level.Player.GetNavMeshPosition(spawn, v_SystemPlayer.JarakNavMesh, out var start);
                float length = PathLength(start, goal, corners);
                if (!float.IsNaN(length)) farthest = MathF.Max(farthest, length);
            }
            Assert.True(farthest > 0f, $"{scene} {place}: no spawn point has a way to it");
            times.Add(farthest / speed);
        }
        times.Sort();
        output.WriteLine($"{scene}: from the farthest spawn at {speed} m/s, median {times[times.Count / 2]:0.0} s, least {times[0]:0.0} s, most {times[^1]:0.0} s; {times.Count(t => t >= 8f)} of {times.Count} places 8 s or more");
        Assert.True(times.Count(t => t >= 8f) * 2 > times.Count, $"{scene}: most places must be 8 s or more away");
    }
}
