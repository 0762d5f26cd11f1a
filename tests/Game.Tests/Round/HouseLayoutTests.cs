using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class HouseLayoutTests
{
    [Fact]
    public void Every_spawn_point_lies_on_the_nav_mesh_with_a_way_to_the_player()
    {
        using var level = new HouseLevel();
        Assert.True(NavMesh.IsBuilt);
        var corners = new List<Vector3>();
        foreach (var marker in SpawnPoints.Positions)
        {
            Assert.True(level.Player.GetNavMeshPosition(marker, v_SystemPlayer.JarakNavMesh, out var onMesh), $"{marker} off the mesh");
            Assert.True(NavMesh.CalculatePath(onMesh, GameLevel.PlayerStart, corners), $"no way from {marker}");
        }
    }

    [Fact]
    public void The_level_has_places_for_the_easiest_round_and_ground_to_land_on()
    {
        using var level = new HouseLevel();
        // Ten items, three spare, one gap and five clubs.
        Assert.True(level.Game.ObjectLabubu.Count >= 19);
        Assert.All(level.Game.ObjectLabubu, p => Assert.Equal(GameLayers.Item, p.Layer));
        Assert.NotNull(SceneObject.FindWithTag("Tanah"));
        Assert.True(Physics.Raycast(GameLevel.PlayerStart + Vector3.UnitY, -Vector3.UnitY, out var hit, 3f));
        Assert.True(hit.Collider!.SceneObject.CompareTag("Tanah"));
    }
}
