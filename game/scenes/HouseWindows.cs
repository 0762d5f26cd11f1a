using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house's outer walls with four real windows cut in them (living room, bedroom, kitchen, study) and
/// the back door, and the night garden round the front and sides: dark ground, a fence, a few trees in a
/// cold light. Nothing out there is solid, so a look out of a front or side window meets nothing for a
/// long way; the study's window looks onto the walled back garden (<see cref="HouseGarden"/>).
/// </summary>
public static class HouseWindows
{
    public const float Sill = 1.0f, Top = 2.2f, Width = 1.4f;
    const float Thick = 0.2f;

    /// <summary>Window centres: on the south and north walls by x, on the west and east walls by z.</summary>
    public static readonly float SouthX = -7f, NorthX = 8f, WestZ = 6f, EastZ = -6f;

    static readonly Color Frame = Color.FromBytes(44, 36, 30);
    static readonly Color Grass = Color.FromBytes(14, 20, 16);
    static readonly Color Bark = Color.FromBytes(26, 22, 20);
    static readonly Color Leaves = Color.FromBytes(16, 24, 20);
    static readonly Color Fence = Color.FromBytes(40, 38, 36);
    static readonly Color Moon = Color.FromBytes(90, 110, 150);

    /// <summary>The four outer walls with their windows, under <paramref name="walls"/>, and the garden.</summary>
    public static void OuterWalls(SceneObject walls, Color color)
    {
        WallAlongX(walls, -10f, -12.2f, 12.2f, color, SouthX, -1f);
        // The back wall has the back door into the garden as well as the study's window.
        BackDoorWall(walls, 10f, -12.2f, HouseGarden.BackDoorX, color);
        WallAlongX(walls, 10f, HouseGarden.BackDoorX + HouseBuilder.DoorWidth * 0.5f, 12.2f, color, NorthX, 1f);
        WallAlongZ(walls, -12f, -10f, 10f, color, WestZ, -1f);
        WallAlongZ(walls, 12f, -10f, 10f, color, EastZ, 1f);
        Garden();
    }

    /// <summary>The centre of each window opening, and the way out through it.</summary>
    public static IEnumerable<(Vector3 At, Vector3 Out)> Openings()
    {
        float y = (Sill + Top) * 0.5f;
        yield return (new Vector3(SouthX, y, -10f), -Vector3.UnitZ);
        yield return (new Vector3(NorthX, y, 10f), Vector3.UnitZ);
        yield return (new Vector3(-12f, y, WestZ), -Vector3.UnitX);
        yield return (new Vector3(12f, y, EastZ), Vector3.UnitX);
    }

    static void WallAlongX(SceneObject parent, float z, float x0, float x1, Color color, float window, float outward)
    {
        float a = window - Width * 0.5f, b = window + Width * 0.5f, z0 = z - Thick * 0.5f, z1 = z + Thick * 0.5f;
        Slab("Dinding", parent, new Vector3(x0, 0, z0), new Vector3(a, HouseBuilder.WallHeight, z1), color);
        Slab("BawahJendela", parent, new Vector3(a, 0, z0), new Vector3(b, Sill, z1), color);
        Slab("AtasJendela", parent, new Vector3(a, Top, z0), new Vector3(b, HouseBuilder.WallHeight, z1), color);
        Slab("Dinding", parent, new Vector3(b, 0, z0), new Vector3(x1, HouseBuilder.WallHeight, z1), color);
        WindowFrame(parent, new Vector3(window, 0, z), Mathx.Euler(0f, outward > 0 ? 0f : 180f, 0f), outward);
    }

    /// <summary>The stretch of a wall along x from x0 up to a doorway centred at <paramref name="door"/>, and the lintel over it.</summary>
    static void BackDoorWall(SceneObject parent, float z, float x0, float door, Color color)
    {
        float a = door - HouseBuilder.DoorWidth * 0.5f, b = door + HouseBuilder.DoorWidth * 0.5f, z0 = z - Thick * 0.5f, z1 = z + Thick * 0.5f;
        Slab("Dinding", parent, new Vector3(x0, 0, z0), new Vector3(a, HouseBuilder.WallHeight, z1), color);
        Slab("AtasPintu", parent, new Vector3(a, HouseBuilder.DoorHeight, z0), new Vector3(b, HouseBuilder.WallHeight, z1), color);
    }

    static void WallAlongZ(SceneObject parent, float x, float z0, float z1, Color color, float window, float outward)
    {
        float a = window - Width * 0.5f, b = window + Width * 0.5f, x0 = x - Thick * 0.5f, x1 = x + Thick * 0.5f;
        Slab("Dinding", parent, new Vector3(x0, 0, z0), new Vector3(x1, HouseBuilder.WallHeight, a), color);
        Slab("BawahJendela", parent, new Vector3(x0, 0, a), new Vector3(x1, Sill, b), color);
        Slab("AtasJendela", parent, new Vector3(x0, Top, a), new Vector3(x1, HouseBuilder.WallHeight, b), color);
        Slab("Dinding", parent, new Vector3(x0, 0, b), new Vector3(x1, HouseBuilder.WallHeight, z1), color);
        WindowFrame(parent, new Vector3(x, 0, window), Mathx.Euler(0f, outward > 0 ? 90f : 270f, 0f), outward);
    }

    /// <summary>An old wooden frame with a thin cross in it and a sill; drawn only, so the view passes through.</summary>
    static void WindowFrame(SceneObject parent, Vector3 foot, Quaternion facing, float outward)
    {
        var frame = new SceneObject("Jendela", parent);
        frame.Transform.Position = foot;
        frame.Transform.Rotation = facing;
        float h = Top - Sill, mid = (Sill + Top) * 0.5f;
        Box("Kusen", frame, new Vector3(0, Top - 0.03f, 0), new Vector3(Width, 0.06f, Thick + 0.02f), Frame, solid: false);
        Box("Kusen", frame, new Vector3(-Width * 0.5f + 0.03f, mid, 0), new Vector3(0.06f, h, Thick + 0.02f), Frame, solid: false);
        Box("Kusen", frame, new Vector3(Width * 0.5f - 0.03f, mid, 0), new Vector3(0.06f, h, Thick + 0.02f), Frame, solid: false);
        Box("Ambang", frame, new Vector3(0, Sill + 0.02f, -0.06f), new Vector3(Width + 0.1f, 0.04f, Thick + 0.14f), Frame, solid: false);
        // One low bar across, under the eyes: whatever waits outside is seen whole.
        Box("Palang", frame, new Vector3(0, Sill + 0.32f, 0.06f), new Vector3(Width, 0.03f, 0.03f), Frame, solid: false);
        // Cold light from outside, so the garden shows dimly and the frame stands dark against it.
        Lamp("CahayaLuar", frame, foot + Vector3.Transform(Vector3.UnitZ, facing) * 2.5f + Vector3.UnitY * 2.2f, Moon, 0.7f, 9f);
    }

    /// <summary>The garden round the front and sides of the house: drawn only, nothing in it stops a ray.</summary>
    static void Garden()
    {
        var garden = new SceneObject("Kebun");
        Box("Rumput", garden, new Vector3(0, -0.03f, 10f), new Vector3(80f, 0.02f, 100f), Grass, solid: false);
        var trees = new (float X, float Z, float H)[]
        {
            (-9.5f, -15f, 6f), (-4f, -17.5f, 7f), (-17f, 3.5f, 6.5f), (-16f, 10f, 5.5f),
            (17f, -8.5f, 6f), (16.5f, -2f, 7.5f), (-19f, 24f, 6.5f), (19.5f, 38f, 7f), (6f, 58f, 7.5f),
        };
        foreach (var (x, z, h) in trees)
        {
            Cylinder("Batang", garden, new Vector3(x, h * 0.35f, z), 0.35f, h * 0.7f, Bark, solid: false);
            Sphere("Daun", garden, new Vector3(x, h * 0.8f, z), h * 0.55f, Leaves);
        }
        // A low fence round the front and sides, posts and two rails, up to the back garden's wall.
        foreach (var (from, to) in new[] { (new Vector2(-15, -14), new Vector2(15, -14)),
                                             (new Vector2(-15, -14), new Vector2(-15, 10)), (new Vector2(15, -14), new Vector2(15, 10)) })
        {
            var along = to - from;
            int posts = (int)(along.Length() / 2f);
            for (int i = 0; i <= posts; i++)
            {
                var p = from + along * (i / (float)posts);
                Box("Tiang", garden, new Vector3(p.X, 0.6f, p.Y), new Vector3(0.12f, 1.2f, 0.12f), Fence, solid: false);
            }
            var centre = (from + to) * 0.5f;
            var size = along.X != 0 ? new Vector3(MathF.Abs(along.X), 0.06f, 0.05f) : new Vector3(0.05f, 0.06f, MathF.Abs(along.Y));
            Box("Palang", garden, new Vector3(centre.X, 0.9f, centre.Y), size, Fence, solid: false);
            Box("Palang", garden, new Vector3(centre.X, 0.45f, centre.Y), size, Fence, solid: false);
        }
    }
}
