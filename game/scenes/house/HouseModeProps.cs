using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house's scene data for the four modes: its dolls (the item places), cursed posters on the rooms'
/// walls, sleepers on mats on the rooms' floors, a fireplace in the living room and the kitchen stove,
/// all burning in the burning mode, and the back garden's share of each (<see cref="HouseGardenPlaces"/>).
/// Everything stands in the rooms and the garden, clear of the corridor.
/// </summary>
public static class HouseModeProps
{
    /// <summary>Poster walls: a point on a wall's face (x, z) and the way the wall faces into its room.</summary>
    public static readonly (Vector2 wall, Vector2 facing)[] PosterWalls =
    [
        // Living room
        (new(-11.9f, -1.5f), new(1, 0)),
        (new(-4f, -0.1f), new(0, -1)),
        (new(-1.6f, -8f), new(-1, 0)),
        (new(-1.6f, -2.5f), new(-1, 0)),
        (new(-11f, -9.9f), new(0, 1)),
        // Bedroom
        (new(-11.9f, 4.3f), new(1, 0)),
        (new(-6.5f, 9.9f), new(0, -1)),
        (new(-10f, 0.1f), new(0, 1)),
        (new(-1.6f, 8f), new(-1, 0)),
        (new(-1.6f, 2.5f), new(-1, 0)),
        // Kitchen
        (new(5f, -9.9f), new(0, 1)),
        (new(8.5f, -9.9f), new(0, 1)),
        (new(4f, -2.1f), new(0, -1)),
        (new(8f, -2.1f), new(0, -1)),
        (new(1.6f, -4f), new(1, 0)),
        // Bathroom
        (new(6f, -1.9f), new(0, 1)),
        (new(11.9f, 2f), new(-1, 0)),
        // Study
        (new(5.5f, 9.9f), new(0, -1)),
        (new(5f, 3.1f), new(0, 1)),
        (new(11.9f, 4f), new(-1, 0)),
        (new(11.9f, 9.2f), new(-1, 0)),
        .. HouseGardenPlaces.PosterWalls,
    ];

    /// <summary>Sleepers: where the feet are (x, z) and the turn of the body (the head lies away from it).</summary>
    public static readonly (Vector2 feet, float yaw)[] Sleepers =
    [
        // Living room
        (new(-10.3f, -2.2f), -90),
        (new(-6.5f, -2.4f), 0),
        (new(-3f, -7f), 180),
        (new(-6.2f, -4.6f), -90),
        (new(-4.8f, -1.5f), 90),
        // Bedroom
        (new(-10.5f, 4.5f), 180),
        (new(-6f, 3.8f), 0),
        (new(-3f, 3.2f), 180),
        (new(-5.5f, 7f), 0),
        (new(-3.2f, 8.2f), 0),
        // Kitchen
        (new(4f, -8.6f), 90),
        (new(9.5f, -8.8f), 180),
        (new(4f, -3f), -90),
        (new(9.8f, -3.2f), 90),
        // Bathroom
        (new(3.5f, -1f), -90),
        (new(8.5f, -0.9f), -90),
        (new(6.5f, 1.6f), 90),
        // Study
        (new(4f, 5f), -90),
        (new(10.3f, 5.5f), 0),
        (new(6f, 8.3f), 90),
        (new(9.8f, 7.6f), 180),
        .. HouseGardenPlaces.Sleepers,
    ];

    static readonly Color Stone = Color.FromBytes(84, 78, 72), Soot = Color.FromBytes(16, 14, 13), Ash = Color.FromBytes(60, 58, 56);

    /// <summary>Builds the props and wires the modes to them and to the level's round.</summary>
    public static v_SetGameMode Build(List<SceneObject> dolls, v_SystemGame game, SceneObject player, LevelHud hud)
    {
        var root = new SceneObject("PropMode");
        return ModePropsKit.Build(root, PosterWalls, Sleepers,
            [Fireplace(root), FireKit.Build("ApiKompor", root, new Vector3(11.6f, 1f, -8.5f), new Vector3(0.8f, 0.7f, 0.7f), 0.6f), .. HouseGardenPlaces.Fires(root)],
            dolls, game, player, hud);
    }

    /// <summary>A stone fireplace on the living room's west wall; the fire in it burns only in the burning mode.</summary>
    static SceneObject Fireplace(SceneObject root)
    {
        var place = new SceneObject("Perapian", root);
        place.Transform.Position = new Vector3(-11.9f, 0, -6.5f);
        Box("TiangKiri", place, new Vector3(0.25f, 0.55f, -0.7f), new Vector3(0.5f, 1.1f, 0.3f), Stone);
        Box("TiangKanan", place, new Vector3(0.25f, 0.55f, 0.7f), new Vector3(0.5f, 1.1f, 0.3f), Stone);
        Box("Ambang", place, new Vector3(0.25f, 1.22f, 0), new Vector3(0.5f, 0.25f, 1.7f), Stone);
        Box("Rak", place, new Vector3(0.32f, 1.38f, 0), new Vector3(0.68f, 0.07f, 1.95f), Color.FromBytes(60, 40, 28));
        Box("Belakang", place, new Vector3(0.05f, 0.55f, 0), new Vector3(0.1f, 1.1f, 1.1f), Soot, solid: false);
        Box("Alas", place, new Vector3(0.45f, 0.03f, 0), new Vector3(0.9f, 0.06f, 1.9f), Stone);
        Box("Abu", place, new Vector3(0.3f, 0.065f, 0), new Vector3(0.5f, 0.02f, 0.8f), Ash, solid: false);
        var log1 = Cylinder("Kayu", place, new Vector3(0.3f, 0.12f, -0.05f), 0.12f, 0.7f, Color.FromBytes(50, 32, 20), solid: false);
        log1.Transform.LocalRotation = Mathx.Euler(90, 10, 0);
        var log2 = Cylinder("Kayu", place, new Vector3(0.36f, 0.12f, 0.08f), 0.11f, 0.6f, Color.FromBytes(42, 28, 18), solid: false);
        log2.Transform.LocalRotation = Mathx.Euler(90, -25, 0);
        // The burning volume reaches out past the hearth's edge, so a doll thrown at the opening burns.
        return FireKit.Build("ApiPerapian", place, new Vector3(-11.6f, 0.06f, -6.5f), new Vector3(1f, 1f, 1.1f), 1f);
    }
}
