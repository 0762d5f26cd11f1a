/*
 * Checks the authored data of both maps against the level built from it. Each theory takes a scene
 * name, loads that level, and looks up its LevelPlan and mode places by the same name. Nav mesh
 * queries show that the ghost has a way to the player, and downward rays show that things dropped
 * at a place land on tagged ground.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>What every map's author must get right: the ghost can reach the player, the rounds have their places, hiding is near, throwables land.</summary>
public class HouseLayoutTests
{
    /// <summary>
    /// Other test classes take their scenes from here too. A scene added to this list also needs a
    /// branch in Plan and ModePlaces.
    /// </summary>
    public static TheoryData<string> Maps => new() { GameLevel.SceneName, KuburanLevel.SceneName };

    /// <summary>
    /// Any name other than the cemetery's gets the house plan, so an unknown scene is not reported
    /// here.
    /// </summary>
    internal static LevelPlan Plan(string scene) => scene == KuburanLevel.SceneName ? KuburanLevel.Plan : GameLevel.Plan;

    /// <summary>Where the poster and wake modes set their things down in a map.</summary>
    static ((Vector2 wall, Vector2 facing)[] Posters, (Vector2 feet, float yaw)[] Sleepers) ModePlaces(string scene) =>
        scene == KuburanLevel.SceneName ? (CemeteryModeProps.PosterWalls, CemeteryModeProps.Sleepers) : (HouseModeProps.PosterWalls, HouseModeProps.Sleepers);

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_spawn_point_lies_on_the_nav_mesh_with_a_way_to_the_player(string scene)
    {
        using var level = new HouseLevel(scene: scene);
        Assert.True(NavMesh.IsBuilt);
        var corners = new List<Vector3>();
        foreach (var marker in Plan(scene).SpawnPoints)
        {
            // The marker itself may lie off the mesh; it must have a mesh point within
            // JarakNavMesh, and the path is sought from that point.
            Assert.True(level.Player.GetNavMeshPosition(marker, v_SystemPlayer.JarakNavMesh, out var onMesh), $"{marker} off the mesh");
            Assert.True(NavMesh.CalculatePath(onMesh, Plan(scene).PlayerStart, corners), $"no way from {marker}");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_level_has_places_for_the_easiest_round_and_ground_to_land_on(string scene)
    {
        using var level = new HouseLevel(scene: scene);
        // Ten items, three spare, one gap and five clubs.
        Assert.True(level.Game.ObjectLabubu.Count >= 19);
        Assert.All(level.Game.ObjectLabubu, p => Assert.Equal(GameLayers.Item, p.Layer));
        Assert.NotNull(SceneObject.FindWithTag("Tanah"));
        // Starts one metre above the player's start and reaches two metres below it.
        Assert.True(Physics.Raycast(Plan(scene).PlayerStart + Vector3.UnitY, -Vector3.UnitY, out var hit, 3f));
        Assert.True(hit.Collider!.SceneObject.CompareTag("Tanah"));
    }

    /// <summary>The distance to the nearest locker is measured straight, over the floor plan.</summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_place_of_every_mode_has_tagged_ground_under_it_and_a_locker_within_twelve_metres(string scene)
    {
        using var level = new HouseLevel(scene: scene);
        var plan = Plan(scene);
        var (posters, sleepers) = ModePlaces(scene);
        var places = plan.ItemPlaces.ToList();
        // Moves the point 0.45 m out from the wall, the way the poster faces: a wall point (2, 5)
        // facing (1, 0) is tested at x 2.45, z 5.
        places.AddRange(posters.Select(w => new Vector3(w.wall.X + w.facing.X * 0.45f, 0, w.wall.Y + w.facing.Y * 0.45f)));
        places.AddRange(sleepers.Select(s => new Vector3(s.feet.X, 0, s.feet.Y)));
        Assert.True(posters.Length >= 19 && sleepers.Length >= 19);
        foreach (var p in places)
        {
            // Heights are left out, and walls in between do not lengthen the distance.
            var nearest = plan.Lockers.Min(l => Vector2.Distance(new(l.Feet.X, l.Feet.Z), new(p.X, p.Z)));
            Assert.True(nearest <= 12f, $"{scene} {p}: the nearest locker is {nearest:0.0} m away");
            // The ray starts at 0.3 m whatever the height of the place, so for an item on a table
            // it tests the floor and not the table top.
            Assert.True(Physics.Raycast(new Vector3(p.X, 0.3f, p.Z), -Vector3.UnitY, out var hit, 1f), $"{scene} {p}: nothing under it");
            Assert.True(hit.Collider!.SceneObject.CompareTag("Tanah"), $"{scene} {p}: lands on {hit.Collider.SceneObject.Name}");
        }
    }
}
