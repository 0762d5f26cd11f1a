using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// A small plank tool shed, 6 by 5 m, that can be walked into: a door in the middle of its front wall, a
/// work table, a spade against the wall, a sack and a dim bulb. Built round its centre and turned so that
/// its door (local +z) faces the way a map needs; the floor is ground that throwables land on.
/// </summary>
public static class ToolShed
{
    public const float HalfWidth = 3f, HalfDepth = 2.5f, Height = 2.6f;
    const float Thick = 0.2f, Door = 1.3f;

    static readonly Color Floor = Color.FromBytes(50, 40, 30), Roof = Color.FromBytes(50, 46, 44), Steel = Color.FromBytes(90, 90, 92);
    static readonly Color Sack = Color.FromBytes(96, 84, 60), Bulb = Color.FromBytes(255, 200, 130);

    /// <summary>Where a point given in the shed's own frame (door towards +z) stands in the world.</summary>
    public static Vector3 At(Vector3 centre, float yaw, Vector3 local) => centre + Vector3.Transform(local, Mathx.Euler(0, yaw, 0));

    public static SceneObject Build(SceneObject parent, Vector3 centre, float yaw, Color planks, Color wood)
    {
        var shed = new SceneObject("Gudang", parent);
        shed.Transform.Position = centre;
        shed.Transform.Rotation = Mathx.Euler(0, yaw, 0);
        float t = Thick / 2, h = Height, x0 = -HalfWidth, x1 = HalfWidth, z0 = -HalfDepth, z1 = HalfDepth;
        var floor = Slab("LantaiGudang", shed, new Vector3(x0, 0f, z0), new Vector3(x1, 0.03f, z1), Floor);
        floor.Tag = "Tanah";
        Slab("Dinding", shed, new Vector3(x0 - t, 0, z0 - t), new Vector3(x1 + t, h, z0 + t), planks);
        Slab("Dinding", shed, new Vector3(x0 - t, 0, z0), new Vector3(x0 + t, h, z1), planks);
        Slab("Dinding", shed, new Vector3(x1 - t, 0, z0), new Vector3(x1 + t, h, z1), planks);
        Slab("Dinding", shed, new Vector3(x0 - t, 0, z1 - t), new Vector3(-Door / 2, h, z1 + t), planks);
        Slab("Dinding", shed, new Vector3(Door / 2, 0, z1 - t), new Vector3(x1 + t, h, z1 + t), planks);
        Slab("AtasPintu", shed, new Vector3(-Door / 2, 2.1f, z1 - t), new Vector3(Door / 2, h, z1 + t), planks);
        Slab("Atap", shed, new Vector3(x0 - 0.4f, h, z0 - 0.4f), new Vector3(x1 + 0.4f, h + 0.15f, z1 + 0.5f), Roof);

        Box("MejaKerja", shed, new Vector3(1.8f, 0.4f, -1.7f), new Vector3(1.4f, 0.8f, 0.7f), wood);
        var spade = Box("Sekop", shed, new Vector3(2.75f, 0.8f, 1.3f), new Vector3(0.06f, 1.5f, 0.06f), wood, solid: false);
        spade.Transform.LocalRotation = Mathx.Euler(0, 0, 12f);
        Box("MataSekop", shed, new Vector3(2.75f, 0.12f, 1.2f), new Vector3(0.05f, 0.3f, 0.25f), Steel, solid: false);
        Box("Karung", shed, new Vector3(0.8f, 0.3f, -2f), new Vector3(0.7f, 0.6f, 0.5f), Sack);
        Lamp("LampuGudang", shed, At(centre, yaw, new Vector3(0f, 2.3f, 0f)), Bulb, 0.6f, 5f);
        Sphere("Bohlam", shed, new Vector3(0f, 2.3f, 0f), 0.1f, Bulb, Bulb);
        return shed;
    }
}
