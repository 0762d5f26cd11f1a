using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The cemetery's scene data for the four modes: its dolls (the item places), cursed posters on the
/// trees, the wall, the crypts and the chapel, sleepers between the graves (the caretaker by his shed),
/// and a bonfire and three braziers that burn in the burning mode.
/// </summary>
public static class CemeteryModeProps
{
    const float Tree = CemeteryBuilder.TrunkWidth / 2, Crypt = CemeteryBuilder.CryptHalf;

    /// <summary>Poster walls: a point on a face (x, z) and the way the face looks out.</summary>
    public static readonly (Vector2 wall, Vector2 facing)[] PosterWalls =
    [
        // The chapel, outside and in
        (new(-3.2f, 21.85f), new(0, -1)),
        (new(3.2f, 21.85f), new(0, -1)),
        (new(5.15f, 25f), new(1, 0)),
        (new(5.15f, 30f), new(1, 0)),
        (new(-5.15f, 24f), new(-1, 0)),
        (new(-5.15f, 30f), new(-1, 0)),
        (new(-4.85f, 23.6f), new(1, 0)),
        (new(4.85f, 24.2f), new(-1, 0)),
        (new(4.85f, 30.6f), new(-1, 0)),
        // The shed
        (new(-29.9f, -33.5f), new(1, 0)),
        // The crypts' backs and sides
        (new(-20f, -18f + Crypt), new(0, 1)),
        (new(20f, -18f + Crypt), new(0, 1)),
        (new(-20f, 14f + Crypt), new(0, 1)),
        (new(20f, 14f + Crypt), new(0, 1)),
        (new(-20f - Crypt, -18f), new(-1, 0)),
        (new(20f + Crypt, -18f), new(1, 0)),
        (new(-20f - Crypt, 14f), new(-1, 0)),
        (new(20f + Crypt, 14f), new(1, 0)),
        // The wall
        (new(-39.8f, 20f), new(1, 0)),
        (new(39.8f, -20f), new(-1, 0)),
        (new(-16f, 39.8f), new(0, -1)),
        (new(22f, 39.8f), new(0, -1)),
        (new(-14f, -39.8f), new(0, 1)),
        (new(18f, -39.8f), new(0, 1)),
        // The old trees
        (new(12f, 8f - Tree), new(0, -1)),
        (new(30f - Tree, 8f), new(-1, 0)),
        (new(33f - Tree, -22f), new(-1, 0)),
        (new(-32f + Tree, 8f), new(1, 0)),
    ];

    /// <summary>Sleepers: where the feet are (x, z) and the turn of the body (the head lies away from it).</summary>
    public static readonly (Vector2 feet, float yaw)[] Sleepers =
    [
        (new(-27.5f, -33f), 0),    // the caretaker, asleep by his shed
        (new(-6f, -31.5f), 90), (new(13f, -31.5f), 90), (new(-27f, -26.5f), 90), (new(30.5f, -26.5f), 90),
        (new(-9.5f, -21.5f), 90), (new(9.5f, -21.5f), 90), (new(-30.5f, -16.5f), 90), (new(27f, -11.5f), 90),
        (new(-13f, -6.5f), 90), (new(16.5f, -6.5f), 90), (new(-6f, 7.5f), 90), (new(23.5f, 7.5f), 90),
        (new(-27f, 12.5f), 90), (new(34f, 17.5f), 90), (new(-13f, 22.5f), 90), (new(16.5f, 27.5f), 90),
        (new(-23.5f, 27.5f), 90), (new(30.5f, 32.5f), 90), (new(-34f, 32.5f), 90), (new(9.5f, 17.5f), 90),
        (new(-16.5f, 32.5f), 90),
    ];

    /// <summary>The bonfire in the open and the braziers at the chapel door and inside the gate.</summary>
    public static readonly Vector3[] FirePlaces =
    [
        new(-5.5f, 0f, -6.5f), new(-2.6f, 0f, 20.4f), new(2.6f, 0f, 20.4f), new(-3.6f, 0f, -37f),
    ];

    const float BrazierHeight = 0.9f;
    static readonly Color Iron = Color.FromBytes(36, 34, 34), Ash = Color.FromBytes(60, 58, 56), Log = Color.FromBytes(50, 32, 20);

    public static v_SetGameMode Build(List<SceneObject> dolls, v_SystemGame game, SceneObject player, LevelHud hud)
    {
        var root = new SceneObject("PropMode");
        var fires = new List<SceneObject> { Bonfire(root, FirePlaces[0]) };
        for (int i = 1; i < FirePlaces.Length; i++) fires.Add(Brazier(root, $"ApiAnglo_{i}", FirePlaces[i]));
        return ModePropsKit.Build(root, PosterWalls, Sleepers, fires, dolls, game, player, hud);
    }

    /// <summary>A ring of stones with logs in it; the fire in it burns only in the burning mode.</summary>
    static SceneObject Bonfire(SceneObject root, Vector3 at)
    {
        var place = new SceneObject("Unggun", root);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9;
            Sphere("Batu", place, at + new Vector3(MathF.Cos(a) * 0.75f, 0.08f, MathF.Sin(a) * 0.75f), 0.3f, CemeteryBuilder.StoneColor);
        }
        Box("Abu", place, at + new Vector3(0, 0.02f, 0), new Vector3(1f, 0.02f, 1f), Ash, solid: false);
        foreach (float yaw in new[] { 0f, 60f, 120f })
        {
            var log = Cylinder("Kayu", place, at + new Vector3(0, 0.1f, 0), 0.12f, 1f, Log, solid: false);
            log.Transform.Rotation = Mathx.Euler(90, yaw, 0);
        }
        return FireKit.Build("ApiUnggun", place, at + new Vector3(0, 0.05f, 0), new Vector3(1.4f, 1.2f, 1.4f), 1.3f);
    }

    /// <summary>An iron bowl on a post; the fire in the bowl burns only in the burning mode.</summary>
    static SceneObject Brazier(SceneObject root, string name, Vector3 at)
    {
        var place = new SceneObject("Anglo", root);
        Cylinder("Tiang", place, at + new Vector3(0, BrazierHeight * 0.5f, 0), 0.14f, BrazierHeight, Iron);
        Cylinder("Mangkuk", place, at + new Vector3(0, BrazierHeight, 0), 0.7f, 0.18f, Iron, solid: false);
        return FireKit.Build(name, place, at + new Vector3(0, BrazierHeight + 0.05f, 0), new Vector3(0.9f, 0.9f, 0.9f), 0.7f);
    }
}
