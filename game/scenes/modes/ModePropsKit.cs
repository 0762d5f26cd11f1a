using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Sets a map's mode props down and wires them to its round: posters on walls (a point on the wall's
/// face and the way it faces), sleepers (feet and turn of the body), the fires the burning mode lights,
/// and the landings of throwables.
/// </summary>
public static class ModePropsKit
{
    static readonly Color[] Cloth =
    [
        Color.FromBytes(70, 84, 110), Color.FromBytes(110, 60, 50), Color.FromBytes(60, 90, 64),
        Color.FromBytes(120, 104, 70), Color.FromBytes(88, 64, 100),
    ];

    public static v_SetGameMode Build(SceneObject root, IReadOnlyList<(Vector2 wall, Vector2 facing)> posterWalls,
        IReadOnlyList<(Vector2 feet, float yaw)> sleepers, IEnumerable<SceneObject> fires,
        List<SceneObject> dolls, v_SystemGame game, SceneObject player, LevelHud hud)
    {
        var scene = new ModeScene { Dolls = dolls };
        var posters = new SceneObject("Poster", root);
        for (int i = 0; i < posterWalls.Count; i++)
        {
            var (w, f) = posterWalls[i];
            scene.Posters.Add(PosterKit.Place($"Poster_{i + 1:00}", posters, new Vector3(w.X, 0, w.Y), new Vector3(f.X, 0, f.Y), GameLayers.Hold));
        }
        var sleeping = new SceneObject("OrangTidur", root);
        for (int i = 0; i < sleepers.Count; i++)
        {
            var (feet, yaw) = sleepers[i];
            scene.Sleepers.Add(SleeperKit.Place($"Orang_{i + 1:00}", sleeping, new Vector3(feet.X, 0, feet.Y), yaw, Cloth[i % Cloth.Length], GameLayers.Hold));
        }
        scene.Fires.AddRange(fires);

        root.AddComponent<ThrowLandings>();

        var parts = player.GetComponent<PlayerRigParts>()!;
        return RoundModes.Wire(scene, game, player.GetComponent<v_SystemPlayer>()!, parts.camera!, hud, parts.controlsCanvas);
    }
}
