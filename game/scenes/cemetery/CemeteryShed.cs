using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The caretaker's shed in the south-west corner: plank walls, a door in the north wall, a work table,
/// tools against the walls, a dim bulb, and the cupboard on the west wall to hide in.
/// </summary>
public static class CemeteryShed
{
    public static readonly Vector3 Min = new(-36f, 0f, -36f), Max = new(-30f, 2.6f, -31f);
    const float Thick = 0.2f, Door = 1.3f, DoorX = -33f;

    public static SceneObject Build(SceneObject parent)
    {
        var shed = new SceneObject("Gudang", parent);
        float t = Thick / 2, h = Max.Y;
        var wood = CemeteryBuilder.Planks;
        var floor = Slab("LantaiGudang", shed, new Vector3(Min.X, 0f, Min.Z), new Vector3(Max.X, 0.03f, Max.Z), Color.FromBytes(50, 40, 30));
        floor.Tag = "Tanah";
        Slab("Dinding", shed, new Vector3(Min.X - t, 0, Min.Z - t), new Vector3(Max.X + t, h, Min.Z + t), wood);
        Slab("Dinding", shed, new Vector3(Min.X - t, 0, Min.Z), new Vector3(Min.X + t, h, Max.Z), wood);
        Slab("Dinding", shed, new Vector3(Max.X - t, 0, Min.Z), new Vector3(Max.X + t, h, Max.Z), wood);
        Slab("Dinding", shed, new Vector3(Min.X - t, 0, Max.Z - t), new Vector3(DoorX - Door / 2, h, Max.Z + t), wood);
        Slab("Dinding", shed, new Vector3(DoorX + Door / 2, 0, Max.Z - t), new Vector3(Max.X + t, h, Max.Z + t), wood);
        Slab("AtasPintu", shed, new Vector3(DoorX - Door / 2, 2.1f, Max.Z - t), new Vector3(DoorX + Door / 2, h, Max.Z + t), wood);
        Slab("Atap", shed, new Vector3(Min.X - 0.4f, h, Min.Z - 0.4f), new Vector3(Max.X + 0.4f, h + 0.15f, Max.Z + 0.5f), Color.FromBytes(50, 46, 44));

        Box("MejaKerja", shed, new Vector3(-31.2f, 0.4f, -35.2f), new Vector3(1.4f, 0.8f, 0.7f), CemeteryBuilder.Wood);
        var spade = Box("Sekop", shed, new Vector3(-30.25f, 0.8f, -32.2f), new Vector3(0.06f, 1.5f, 0.06f), CemeteryBuilder.Wood, solid: false);
        spade.Transform.Rotation = Mathx.Euler(0, 0, 12f);
        Box("MataSekop", shed, new Vector3(-30.25f, 0.12f, -32.3f), new Vector3(0.05f, 0.3f, 0.25f), Color.FromBytes(90, 90, 92), solid: false);
        Box("Karung", shed, new Vector3(-32.2f, 0.3f, -35.5f), new Vector3(0.7f, 0.6f, 0.5f), Color.FromBytes(96, 84, 60));
        Lamp("LampuGudang", shed, new Vector3(-33f, 2.3f, -33.5f), Color.FromBytes(255, 200, 130), 0.6f, 5f);
        Sphere("Bohlam", shed, new Vector3(-33f, 2.3f, -33.5f), 0.1f, Color.FromBytes(255, 200, 130), Color.FromBytes(255, 200, 130));
        return shed;
    }
}
