using System.Numerics;
using Engine;

namespace Game;

/// <summary>Markers in the rooms and the far garden where the hidden ghost may come back, each on the nav mesh's floor.</summary>
public static class SpawnPoints
{
    public static readonly Vector3[] Positions =
    [
        new(-10f, 0f, -2f),
        new(-3f, 0f, 6f),
        new(10f, 0f, -9f),
        new(3.5f, 0f, 1.5f),
        new(9.5f, 0f, 7.5f),
        .. HouseGardenPlaces.Spawns,
    ];

    public static List<SceneObject> Build(IReadOnlyList<Vector3> positions)
    {
        var root = new SceneObject("SpawnMusuh");
        var markers = new List<SceneObject>();
        for (int i = 0; i < positions.Count; i++)
        {
            var marker = new SceneObject($"SpawnMusuh_{i + 1}", root) { Layer = GameLayers.SpawnPoint };
            marker.Transform.Position = positions[i];
            var col = marker.AddComponent<SphereCollider>();
            col.IsTrigger = true;
            col.Radius = 0.2f;
            markers.Add(marker);
        }
        return markers;
    }
}
