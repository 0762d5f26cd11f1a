using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// Where things stand in the back garden: its doll places, the ghost's spawn points in the far garden,
/// its hiding places (the shed's cupboard, cupboards against the walls and the hedge, an old wardrobe put
/// out by the back wall), the posters, the sleepers on the lawn, the fires of the burning mode and a scare
/// volume in the far corner. The house's own lists take these in after the rooms' entries.
/// </summary>
public static class HouseGardenPlaces
{
    public static readonly Vector3[] Items =
    [
        new(-8f, 0.8f, 20.3f),     // on the well's rim
        new(-11f, 0f, 23.2f),      // by the washing basket
        new(14.2f, 0.5f, 16.6f),   // on the bench by the east wall
        new(-2.8f, 0f, 11.5f),     // by the rain barrel at the back door
        new(6f, 0f, 28.4f),        // under the tree in the yard
        ShedLocal(new Vector3(1.8f, 0.8f, -1.7f)),  // the shed's work table
        ShedLocal(new Vector3(-1.6f, 0f, 1.7f)),    // the shed floor inside the door
        new(-2f, 0f, 38.7f),       // under the big old tree
        new(9f, 0f, 50.1f),        // by the woodpile
        new(-14f, 0f, 32.5f),      // behind the hedge, in the west corner
        new(11.5f, 0f, 47f),       // the far garden's east side
        new(4f, 0f, 33f),          // along the hedge in the far garden
    ];

    /// <summary>Far in the garden, behind the hedge: the longest way from the rooms.</summary>
    public static readonly Vector3[] Spawns = [new(-4f, 0f, 47f), new(-13f, 0f, 40f)];

    public static readonly LockerSpot[] Lockers =
    [
        new("Lemari_Teras", new Vector3(-6.5f, 0f, 10.6f), 0f, LockerStyle.Cupboard),             // against the house's back wall
        new("Lemari_Jemuran", new Vector3(-14.3f, 0f, 18f), 90f, LockerStyle.Wardrobe),          // by the washing line, on the west wall
        new("Lemari_KebunTimur", new Vector3(14.3f, 0f, 24f), 270f, LockerStyle.Cupboard),       // on the east wall before the arch
        new("Lemari_GudangKebun", ShedLocal(new Vector3(-2.25f, 0f, -0.1f)), 90f + HouseGarden.ShedYaw, LockerStyle.Cupboard), // the shed's cupboard
        new("Lemari_Tua", new Vector3(3f, 0f, 51.2f), 180f, LockerStyle.Wardrobe),                // the old wardrobe by the back wall
        new("Lemari_Pagar", new Vector3(1.5f, 0f, 32.05f), 0f, LockerStyle.Cupboard),             // against the hedge, far side
        new("Lemari_KebunBarat", new Vector3(-14.3f, 0f, 38f), 90f, LockerStyle.Cupboard),       // the far garden's west wall
    ];

    public static readonly (Vector2 wall, Vector2 facing)[] PosterWalls =
    [
        (ShedWall(new Vector2(-1.8f, 2.6f)), new(0, -1)),  // the shed's front, beside its door
        (new(-8.4f, 47.5f), new(1, 0)),                     // the shed's east side
        (new(-6f, HouseGarden.HedgeZ - HouseGarden.HedgeThick / 2 - 0.05f), new(0, -1)),
        (new(5f, HouseGarden.HedgeZ - HouseGarden.HedgeThick / 2 - 0.05f), new(0, -1)),
        (new(-8f, HouseGarden.HedgeZ + HouseGarden.HedgeThick / 2 + 0.05f), new(0, 1)),
        (new(HouseGarden.West + 0.2f, 27f), new(1, 0)),
        (new(HouseGarden.East - 0.2f, 34f), new(-1, 0)),
        (new(-7.5f, HouseGarden.North - 0.2f), new(0, -1)),
        (new(-2f, 40f - OutdoorKit.TrunkWidth / 2), new(0, -1)),
        (new(-10f, HouseGarden.South + 0.12f), new(0, 1)),
    ];

    public static readonly (Vector2 feet, float yaw)[] Sleepers =
    [
        (new(-5f, 16.5f), 90),
        (new(9f, 23.5f), 0),
        (new(-11f, 41.5f), 0),
        (new(6.5f, 44.5f), -90),
        (new(-6.5f, 34f), 90),
    ];

    /// <summary>A rusty drum in the yard and a ring of bricks for burning leaves in the far garden; alight only in the burning mode.</summary>
    public static List<SceneObject> Fires(SceneObject root)
    {
        var drum = new SceneObject("TongBakar", root);
        Cylinder("Tong", drum, new Vector3(-1f, 0.45f, 26f), 0.7f, 0.9f, Color.FromBytes(70, 44, 30));
        var pit = new SceneObject("PembakaranDaun", root);
        var at = new Vector3(6f, 0f, 36.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            Box("Bata", pit, at + new Vector3(MathF.Cos(a) * 0.7f, 0.1f, MathF.Sin(a) * 0.7f), new Vector3(0.35f, 0.2f, 0.2f), Color.FromBytes(90, 50, 40), solid: false);
        }
        return
        [
            FireKit.Build("ApiTong", drum, new Vector3(-1f, 0.95f, 26f), new Vector3(0.9f, 0.9f, 0.9f), 0.6f),
            FireKit.Build("ApiDaun", pit, at + new Vector3(0, 0.05f, 0), new Vector3(1.3f, 1.1f, 1.3f), 1f),
        ];
    }

    public static readonly (Vector3 At, int Ghost)[] ScareVolumes = [(new Vector3(14f, 0f, 51f), -1)]; // the far garden's north-east corner

    static Vector3 ShedLocal(Vector3 local) => ToolShed.At(HouseGarden.ShedCentre, HouseGarden.ShedYaw, local);

    static Vector2 ShedWall(Vector2 local)
    {
        var p = ShedLocal(new Vector3(local.X, 0f, local.Y));
        return new Vector2(p.X, p.Z);
    }
}
