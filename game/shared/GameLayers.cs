using Engine;

namespace Game;

/// <summary>The object layers the game's scenes and sensors agree on (the player's own is set by its rig).</summary>
public static class GameLayers
{
    /// <summary>Items the aiming ray looks for.</summary>
    public const int Item = 9;
    /// <summary>Markers where the ghost may come back.</summary>
    public const int SpawnPoint = 11;
    public const int Musuh = 12;
    /// <summary>Throwables that can be picked up (clubs waiting, thrown ones that landed).</summary>
    public const int Throwable = 14;
    /// <summary>Things finished by holding (posters, sleepers), seen by the hold's ray.</summary>
    public const int Hold = 16;
    /// <summary>Thrown objects lying on the ground.</summary>
    public const int ThrowableOnGround = v_CheckKenaTanah.LayerDiTanah;
    /// <summary>The jump scare's faces, drawn by their own camera over the world.</summary>
    public const int JumpScare = 15;

    public static void Name()
    {
        Layers.SetName(Item, "Item");
        Layers.SetName(SpawnPoint, "SpawnMusuh");
        Layers.SetName(Musuh, "Musuh");
        Layers.SetName(Throwable, "Senjata");
        Layers.SetName(ThrowableOnGround, "SenjataDiTanah");
        Layers.SetName(JumpScare, "JumpScare");
        Layers.SetName(Hold, "Tahan");
    }
}
