using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house's hiding places: a wardrobe or cupboard in every room and two in the long corridor, so
/// that from almost anywhere one is a few seconds' run away. Each stands against a wall, door to the room.
/// </summary>
public static class HouseLockers
{
    public static readonly LockerSpot[] Spots =
    [
        new("Lemari_LorongDepan", new Vector3(-0.92f, 0f, -7.4f), 90f, LockerStyle.Cupboard),   // by the front door
        new("Lemari_RuangTamu", new Vector3(-10.8f, 0f, -0.6f), 180f, LockerStyle.Wardrobe),    // living room, by the bedroom wall
        new("Lemari_Kamar", new Vector3(-11.4f, 0f, 4.3f), 90f, LockerStyle.Wardrobe),          // bedroom, under the window wall
        new("Lemari_Dapur", new Vector3(8.5f, 0f, -2.575f), 180f, LockerStyle.Cupboard),        // kitchen pantry
        new("Lemari_KamarMandi", new Vector3(4.6f, 0f, -1.425f), 0f, LockerStyle.Cupboard),     // bathroom linen cupboard
        new("Lemari_RuangKerja", new Vector3(6.2f, 0f, 3.6f), 0f, LockerStyle.Wardrobe),        // study
        new("Lemari_LorongBelakang", new Vector3(0.925f, 0f, 4.5f), 270f, LockerStyle.Cupboard), // back of the corridor
    ];

    public static List<v_SystemLocker> Build(SceneObject player, v_AIMusuh ghost) => LockerKit.Place(Spots, player, ghost);
}
