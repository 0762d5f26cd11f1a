using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The small chapel at the north end of the main path, open to walk into: stone walls, a door in the
/// south wall, pews either side of the aisle, an altar with candles, the confessional on the west wall
/// (a hiding place), and a bell on the roof.
/// </summary>
public static class CemeteryChapel
{
    public static readonly Vector3 Min = new(-5f, 0f, 22f), Max = new(5f, 4f, 32f);
    public const float DoorWidth = 1.6f, DoorHeight = 2.5f;
    const float Thick = 0.3f;

    static readonly Color Plaster = Color.FromBytes(96, 94, 86);
    static readonly Color Floor = Color.FromBytes(58, 56, 52);
    static readonly Color Roof = Color.FromBytes(44, 34, 30);
    static readonly Color Cloth = Color.FromBytes(110, 24, 24);
    static readonly Color Wax = Color.FromBytes(220, 210, 180);
    static readonly Color Candle = Color.FromBytes(255, 190, 110);

    public static SceneObject Build(SceneObject parent)
    {
        var chapel = new SceneObject("Kapel", parent);
        float t = Thick / 2, h = Max.Y;
        var floor = Slab("LantaiKapel", chapel, new Vector3(Min.X, 0f, Min.Z), new Vector3(Max.X, 0.03f, Max.Z), Floor);
        floor.Tag = "Tanah";
        Slab("Dinding", chapel, new Vector3(Min.X - t, 0, Max.Z - t), new Vector3(Max.X + t, h, Max.Z + t), Plaster);
        Slab("Dinding", chapel, new Vector3(Min.X - t, 0, Min.Z - t), new Vector3(Min.X + t, h, Max.Z), Plaster);
        Slab("Dinding", chapel, new Vector3(Max.X - t, 0, Min.Z - t), new Vector3(Max.X + t, h, Max.Z), Plaster);
        Slab("Dinding", chapel, new Vector3(Min.X - t, 0, Min.Z - t), new Vector3(-DoorWidth / 2, h, Min.Z + t), Plaster);
        Slab("Dinding", chapel, new Vector3(DoorWidth / 2, 0, Min.Z - t), new Vector3(Max.X + t, h, Min.Z + t), Plaster);
        Slab("AtasPintu", chapel, new Vector3(-DoorWidth / 2, DoorHeight, Min.Z - t), new Vector3(DoorWidth / 2, h, Min.Z + t), Plaster);
        Slab("Atap", chapel, new Vector3(Min.X - 0.5f, h, Min.Z - 0.6f), new Vector3(Max.X + 0.5f, h + 0.25f, Max.Z + 0.5f), Roof);
        // A pitched roof over the flat one, and the bell tower over the door.
        for (int i = 0; i < 5; i++)
        {
            float w = (Max.X - Min.X + 1f) * (1f - i / 5f);
            Box("Bubungan", chapel, new Vector3(0, h + 0.4f + i * 0.3f, (Min.Z + Max.Z) / 2), new Vector3(w, 0.3f, Max.Z - Min.Z + 1.1f), Roof, solid: false);
        }
        Box("Menara", chapel, new Vector3(0, h + 2.2f, Min.Z + 0.8f), new Vector3(1.4f, 1.6f, 1.4f), Plaster, solid: false);
        Cylinder("Lonceng", chapel, new Vector3(0, h + 2.1f, Min.Z + 0.1f), 0.6f, 0.7f, Color.FromBytes(110, 90, 50), solid: false);
        Box("Salib", chapel, new Vector3(0, h + 3.5f, Min.Z + 0.8f), new Vector3(0.12f, 1f, 0.12f), Wax, solid: false);
        Box("Salib", chapel, new Vector3(0, h + 3.7f, Min.Z + 0.8f), new Vector3(0.6f, 0.12f, 0.12f), Wax, solid: false);

        // The sheet of the ghost this round is about, pinned beside the door.
        GhostPoster.Hang(chapel, new Vector3(-1.6f, 1.55f, Min.Z - t - 0.01f), 180f);

        // Inside: the altar under the east window's glow, pews either side of the aisle.
        Box("Altar", chapel, new Vector3(0, 0.45f, 30.2f), new Vector3(2f, 0.9f, 0.8f), CemeteryBuilder.StoneColor);
        Box("KainAltar", chapel, new Vector3(0, 0.905f, 30.2f), new Vector3(2.05f, 0.01f, 0.5f), Cloth, solid: false);
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            Cylinder("Lilin", chapel, new Vector3(x, 1.05f, 30.35f), 0.06f, 0.3f, Wax, solid: false);
            Sphere("Nyala", chapel, new Vector3(x, 1.24f, 30.35f), 0.05f, Candle, Candle);
        }
        Lamp("CahayaLilin", chapel, new Vector3(0, 1.6f, 29.6f), Candle, 1f, 8f);
        Lamp("CahayaBulanKapel", chapel, new Vector3(0, 3.2f, 24f), Color.FromBytes(110, 130, 200), 0.4f, 6f);
        foreach (var (x, z) in new[] { (-2.3f, 25.2f), (-2.3f, 29f), (2.3f, 25.2f), (2.3f, 27f), (2.3f, 29f) })
        {
            Box("Bangku", chapel, new Vector3(x, 0.42f, z), new Vector3(2.6f, 0.06f, 0.5f), CemeteryBuilder.Wood);
            Box("SandaranBangku", chapel, new Vector3(x, 0.75f, z + 0.26f), new Vector3(2.6f, 0.6f, 0.06f), CemeteryBuilder.Wood);
            Box("KakiBangku", chapel, new Vector3(x, 0.2f, z), new Vector3(2.4f, 0.4f, 0.3f), CemeteryBuilder.Wood, solid: false);
        }
        return chapel;
    }
}
