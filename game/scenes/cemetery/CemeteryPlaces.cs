using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Where things stand in the cemetery: the dolls' places, the ghost's spawn points (far from the gate,
/// where the player comes in), the hiding places (the shed's cupboard, the chapel's confessional, the
/// crypts' doors, tool cupboards against the wall) and the scare volumes, off the main paths.
/// </summary>
public static class CemeteryPlaces
{
    public static readonly Vector3 PlayerStart = new(0f, 0f, -36f);
    public static readonly Vector3 GhostStart = new(0f, 0f, 36f);

    /// <summary>The four crypts' centres; each is <see cref="CemeteryBuilder.CryptHalf"/> across from its centre.</summary>
    public static readonly Vector2[] Crypts = [new(-20f, -18f), new(20f, -18f), new(-20f, 14f), new(20f, 14f)];

    public static readonly Vector3[] Items =
    [
        new(0f, 0.9f, 30.2f),      // chapel altar
        new(-2.6f, 0.45f, 25.2f),  // chapel pew
        new(3.9f, 0f, 31.2f),      // chapel corner
        new(-31.2f, 0.8f, -35.2f), // shed table
        new(-34.6f, 0f, -31.8f),   // shed floor
        new(-17.4f, 0f, -18f),     // by the south-west crypt
        new(17.4f, 0f, -18f),      // by the south-east crypt
        new(-17.4f, 0f, 14f),      // by the north-west crypt
        new(17.4f, 0f, 14f),       // by the north-east crypt
        new(3.2f, 0f, -33f),       // inside the gate, by the path
        new(7.75f, 0.5f, 2.6f),    // on the bench by the cross path
        new(-11.25f, 0f, -24.5f),  // between the graves
        new(14.75f, 0f, -29.5f),   // between the graves
        new(-28.25f, 0f, -9.5f),   // between the graves
        new(28.25f, 0f, -4.5f),    // between the graves
        new(-11.25f, 0f, 4.5f),    // between the graves
        new(-32.5f, 0f, 24.5f),    // between the graves
        new(32.5f, 0f, 29.5f),     // between the graves
        new(-12f, 0f, 35.5f),      // under the old tree in the north
        new(12.6f, 0f, 6.4f),      // under the old tree by the cross path
        new(-38.2f, 0f, -22f),     // against the west wall
        new(38.2f, 0f, 18f),       // against the east wall
    ];

    public static readonly Vector3[] Spawns =
    [
        new(0f, 0f, 36f),
        new(-36f, 0f, 32f),
        new(36f, 0f, 32f),
        new(-36f, 0f, 4f),
        new(36f, 0f, -12f),
        new(-8f, 0f, 17f),
    ];

    public static readonly (Vector3 At, int Ghost)[] ScareVolumes =
    [
        (new Vector3(-24.5f, 0f, -26.5f), -1), // among the south-west graves
        (new Vector3(25.75f, 0f, 22.5f), -1),  // among the north-east graves
        (new Vector3(-34.5f, 0f, 12.5f), 0),   // the far west corner: the shadow waits there whoever was chosen
    ];

    public static readonly LockerSpot[] Lockers =
    [
        new("Lemari_Pengakuan", new Vector3(-4.25f, 0f, 27f), 90f, LockerStyle.Wardrobe),  // the chapel's confessional
        new("Lemari_Gudang", new Vector3(-35.25f, 0f, -33.6f), 90f, LockerStyle.Cupboard), // the caretaker's cupboard
        new("Pintu_KriptaBaratDaya", new Vector3(-20f, 0f, -20.55f), 180f, LockerStyle.Cupboard),
        new("Pintu_KriptaTenggara", new Vector3(20f, 0f, -20.55f), 180f, LockerStyle.Cupboard),
        new("Pintu_KriptaBaratLaut", new Vector3(-20f, 0f, 11.45f), 180f, LockerStyle.Cupboard),
        new("Pintu_KriptaTimurLaut", new Vector3(20f, 0f, 11.45f), 180f, LockerStyle.Cupboard),
        new("Lemari_DindingBarat", new Vector3(-39.25f, 0f, -6f), 90f, LockerStyle.Wardrobe),
        new("Lemari_DindingTimur", new Vector3(39.25f, 0f, 12f), 270f, LockerStyle.Wardrobe),
        new("Lemari_DindingBaratLaut", new Vector3(-39.25f, 0f, 24f), 90f, LockerStyle.Cupboard),
        new("Lemari_GerbangBarat", new Vector3(-6f, 0f, -39.25f), 0f, LockerStyle.Wardrobe),
        new("Lemari_KapelLuar", new Vector3(5.65f, 0f, 27f), 90f, LockerStyle.Cupboard),      // against the chapel's east wall
        // The caretaker's tool cupboards along the cross path.
        new("Lemari_AlatBarat", new Vector3(-9f, 0f, 3f), 180f, LockerStyle.Cupboard),
        new("Lemari_AlatTengah", new Vector3(10.5f, 0f, 3f), 180f, LockerStyle.Cupboard),
        new("Lemari_AlatTimur", new Vector3(26f, 0f, 3f), 180f, LockerStyle.Cupboard),
        new("Lemari_Gerbang", new Vector3(8f, 0f, -39.25f), 0f, LockerStyle.Cupboard),
        new("Lemari_SudutBaratLaut", new Vector3(-24f, 0f, 39.25f), 180f, LockerStyle.Wardrobe),
        new("Lemari_SudutTimurLaut", new Vector3(30f, 0f, 39.25f), 180f, LockerStyle.Wardrobe),
        new("Lemari_DindingTimurSelatan", new Vector3(39.25f, 0f, -28f), 270f, LockerStyle.Cupboard),
    ];
}
