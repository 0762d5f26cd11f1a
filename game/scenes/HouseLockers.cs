using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house's hiding places: a wardrobe or cupboard in the living room, the bedroom, the kitchen and the
/// study, and two in the long corridor, so that from almost anywhere one is a few seconds' run away. Each
/// stands against a wall, door to the room, clear of what every mode sets out.
/// </summary>
public static class HouseLockers
{
    public static readonly LockerSpot[] Spots =
    [
        new("Lemari_LorongDepan", new Vector3(-0.92f, 0f, -7.4f), 90f, LockerStyle.Cupboard),    // corridor, by the front door
        new("Lemari_RuangTamu", new Vector3(-11f, 0f, -0.6f), 180f, LockerStyle.Wardrobe),       // living room, against the bedroom wall
        new("Lemari_Kamar", new Vector3(-8.7f, 0f, 0.6f), 0f, LockerStyle.Wardrobe),             // bedroom, beside the door from the living room
        new("Lemari_KamarBelakang", new Vector3(-4.2f, 0f, 9.38f), 180f, LockerStyle.Wardrobe),  // bedroom, the old wardrobe against the back wall
        new("Lemari_Dapur", new Vector3(6.5f, 0f, -2.575f), 180f, LockerStyle.Cupboard),         // kitchen pantry, against the bathroom wall
        new("Lemari_RuangKerja", new Vector3(7f, 0f, 3.6f), 0f, LockerStyle.Wardrobe),           // study, against the bathroom wall
        new("Lemari_LorongBelakang", new Vector3(0.925f, 0f, 4.5f), 270f, LockerStyle.Cupboard), // corridor, between the bathroom and the study
        .. HouseGardenPlaces.Lockers,
    ];
}
