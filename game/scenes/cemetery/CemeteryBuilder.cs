using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The village cemetery at night, about 80 by 80 metres inside a stone wall with a locked iron gate in
/// the south: a path from the gate to the chapel in the north and a path across, rows of graves with
/// headstones of several shapes, four crypts, old trees, the caretaker's shed in the south-west corner,
/// a bench, lanterns, a low moon and thick fog.
/// </summary>
public static class CemeteryBuilder
{
    public const float Half = 40f, WallHeight = 2.6f, CryptHalf = 2f;
    const float WallThick = 0.4f;

    static readonly Color Earth = Color.FromBytes(30, 32, 26);
    static readonly Color Gravel = Color.FromBytes(62, 60, 56);
    static readonly Color WallStone = Color.FromBytes(70, 70, 66);
    static readonly Color Moss = Color.FromBytes(54, 62, 50);
    static readonly Color Stone = Color.FromBytes(104, 104, 100);
    static readonly Color PaleStone = Color.FromBytes(138, 136, 128);
    static readonly Color Mound = Color.FromBytes(40, 34, 26);
    static readonly Color Iron = OutdoorKit.Iron;
    static readonly Color Plank = OutdoorKit.Plank;
    static readonly Color DarkWood = Color.FromBytes(46, 30, 20);

    /// <summary>Old trees: trunk foot (x, z) and height.</summary>
    public static readonly (float X, float Z, float H)[] Trees =
    [
        (-12f, 37f, 9f), (12f, 8f, 8f), (-32f, 8f, 7.5f), (33f, -22f, 8.5f), (-8f, -14f, 7f),
        (26f, 36f, 7f), (-26f, -36f, 6.5f), (30f, 8f, 7f),
    ];

    public const float TrunkWidth = OutdoorKit.TrunkWidth;

    /// <summary>Cold, foggy night air: the moon lights the stones dimly and the far wall is lost in the fog.</summary>
    public static void Atmosphere()
    {
        RenderSettings.AmbientColor = new Color(0.08f, 0.09f, 0.12f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.035f, 0.04f, 0.055f);
        RenderSettings.FogStart = 3f;
        RenderSettings.FogEnd = 30f;
        RenderSettings.Vignette = 0.45f;
    }

    public static SceneObject Build()
    {
        var root = new SceneObject("Kuburan");
        Ground(root);
        Wall(root);
        Gate(root);
        CemeteryChapel.Build(root);
        CemeteryShed.Build(root);
        foreach (var c in CemeteryPlaces.Crypts) Crypt(root, c);
        foreach (var (x, z, h) in Trees) OutdoorKit.Tree(root, x, z, h);
        OutdoorKit.Bench(root, new Vector3(7.75f, 0f, 2.6f));
        CemeteryGraves.Build(root);
        Lights(root);
        return root;
    }

    static void Ground(SceneObject root)
    {
        // The ground is what throwables land on, over the whole cemetery.
        var ground = Slab("Tanah", root, new Vector3(-Half - 1f, -0.3f, -Half - 1f), new Vector3(Half + 1f, 0f, Half + 1f), Earth);
        ground.Tag = "Tanah";
        // Gravel paths: drawn only, flat on the earth.
        Box("JalanUtama", root, new Vector3(0f, 0.01f, -9f), new Vector3(3f, 0.02f, 62f), Gravel, solid: false);
        Box("JalanLintang", root, new Vector3(0f, 0.011f, 0f), new Vector3(76f, 0.02f, 3f), Gravel, solid: false);
        // Outside the wall the dark fields go on into the fog.
        Box("Ladang", root, new Vector3(0f, -0.05f, 0f), new Vector3(240f, 0.02f, 240f), Color.FromBytes(16, 20, 16), solid: false);
    }

    static void Wall(SceneObject root)
    {
        var wall = new SceneObject("Tembok", root);
        float t = WallThick / 2;
        // The south wall leaves the gate's opening between its two halves.
        Slab("TembokSelatan", wall, new Vector3(-Half - t, 0, -Half - t), new Vector3(-1.8f, WallHeight, -Half + t), WallStone);
        Slab("TembokSelatan", wall, new Vector3(1.8f, 0, -Half - t), new Vector3(Half + t, WallHeight, -Half + t), WallStone);
        Slab("TembokUtara", wall, new Vector3(-Half - t, 0, Half - t), new Vector3(Half + t, WallHeight, Half + t), WallStone);
        Slab("TembokBarat", wall, new Vector3(-Half - t, 0, -Half), new Vector3(-Half + t, WallHeight, Half), WallStone);
        Slab("TembokTimur", wall, new Vector3(Half - t, 0, -Half), new Vector3(Half + t, WallHeight, Half), WallStone);
        // Moss along the top, and posts every few metres so that the long wall reads in the fog.
        for (float a = -Half; a <= Half; a += 8f)
        {
            foreach (var p in new[] { new Vector3(a, 0, Half), new Vector3(-Half, 0, a), new Vector3(Half, 0, a), new Vector3(a, 0, -Half) })
            {
                if (MathF.Abs(p.X) < 3f && p.Z < 0) continue;
                Box("Pilar", wall, p + new Vector3(0, WallHeight * 0.5f + 0.1f, 0), new Vector3(0.6f, WallHeight + 0.2f, 0.6f), Moss, solid: false);
            }
        }
    }

    /// <summary>The iron gate, locked: bars between two stone posts, solid so no one walks out.</summary>
    static void Gate(SceneObject root)
    {
        var gate = new SceneObject("Gerbang", root);
        Box("TiangGerbang", gate, new Vector3(-2.1f, 1.6f, -Half), new Vector3(0.7f, 3.2f, 0.7f), PaleStone);
        Box("TiangGerbang", gate, new Vector3(2.1f, 1.6f, -Half), new Vector3(0.7f, 3.2f, 0.7f), PaleStone);
        Sphere("Bola", gate, new Vector3(-2.1f, 3.45f, -Half), 0.45f, PaleStone);
        Sphere("Bola", gate, new Vector3(2.1f, 3.45f, -Half), 0.45f, PaleStone);
        // The bars stop the player; the blocker is one box across the opening.
        Box("Penghalang", gate, new Vector3(0f, 1.4f, -Half), new Vector3(3.6f, 2.8f, 0.1f), Iron, solid: true).GetComponent<MeshRenderer>()!.Enabled = false;
        for (float x = -1.6f; x <= 1.61f; x += 0.32f)
            Box("Jeruji", gate, new Vector3(x, 1.3f, -Half), new Vector3(0.05f, 2.6f, 0.05f), Iron, solid: false);
        Box("PalangAtas", gate, new Vector3(0, 2.55f, -Half), new Vector3(3.6f, 0.08f, 0.08f), Iron, solid: false);
        Box("PalangTengah", gate, new Vector3(0, 1.3f, -Half), new Vector3(3.6f, 0.06f, 0.06f), Iron, solid: false);
        Box("Gembok", gate, new Vector3(0, 1.2f, -Half + 0.06f), new Vector3(0.18f, 0.22f, 0.08f), Color.FromBytes(90, 80, 50), solid: false);
    }

    static void Crypt(SceneObject root, Vector2 c)
    {
        var crypt = new SceneObject("Kripta", root);
        float h = CryptHalf;
        Slab("Dinding", crypt, new Vector3(c.X - h, 0, c.Y - h), new Vector3(c.X + h, 2.8f, c.Y + h), Stone);
        Slab("Atap", crypt, new Vector3(c.X - h - 0.25f, 2.8f, c.Y - h - 0.25f), new Vector3(c.X + h + 0.25f, 3.1f, c.Y + h + 0.25f), PaleStone);
        Box("Puncak", crypt, new Vector3(c.X, 3.4f, c.Y), new Vector3(1.2f, 0.6f, 1.2f), PaleStone, solid: false);
        Box("Salib", crypt, new Vector3(c.X, 4.1f, c.Y), new Vector3(0.12f, 0.9f, 0.12f), PaleStone, solid: false);
        Box("Salib", crypt, new Vector3(c.X, 4.25f, c.Y), new Vector3(0.55f, 0.12f, 0.12f), PaleStone, solid: false);
        Box("Tangga", crypt, new Vector3(c.X, 0.05f, c.Y - h - 0.25f), new Vector3(2.4f, 0.1f, 0.5f), PaleStone, solid: false);
        Box("Prasasti", crypt, new Vector3(c.X + 1.3f, 2.1f, c.Y - h - 0.02f), new Vector3(0.8f, 0.4f, 0.04f), Color.FromBytes(60, 58, 54), solid: false);
    }

    static void Lights(SceneObject root)
    {
        var lights = new SceneObject("Lampu", root);
        // A low moon in the north-east behind thin cloud, and its cold light over everything.
        OutdoorKit.Moon(lights, new Vector3(60f, 48f, 90f), 9f, shine: true, facing: new Vector3(35f, 210f, 0f));
        // Lanterns along the main path and at the chapel door.
        foreach (var z in new[] { -34f, -18f, -4f, 8f, 19f })
            OutdoorKit.Lantern(lights, new Vector3(-1.9f, 0f, z));
        OutdoorKit.Lantern(lights, new Vector3(-31f, 0f, -30.4f));
    }

    /// <summary>The chapel and shed's dark wood, shared with their builders.</summary>
    internal static Color Wood => DarkWood;
    internal static Color Planks => Plank;
    internal static Color StoneColor => Stone;
    internal static Color PaleStoneColor => PaleStone;
    internal static Color EarthColor => Mound;
}
