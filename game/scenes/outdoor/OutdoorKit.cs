using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The outdoor pieces that every map under the open night sky shares: old trees with bare boughs and a
/// thin crown, iron lanterns on posts, wooden benches and the low moon. One set of colours, so that the
/// copies in a map draw together.
/// </summary>
public static class OutdoorKit
{
    /// <summary>How thick an old tree's trunk is; posters pinned to a trunk sit this far out from its middle.</summary>
    public const float TrunkWidth = 0.8f;

    public static readonly Color Bark = Color.FromBytes(34, 28, 24);
    public static readonly Color Leaves = Color.FromBytes(20, 28, 22);
    public static readonly Color Iron = Color.FromBytes(30, 30, 32);
    public static readonly Color Plank = Color.FromBytes(74, 54, 36);
    public static readonly Color Flame = Color.FromBytes(255, 170, 90);
    /// <summary>How far from the eye the moon's disc is drawn: inside the player camera's 80 m far plane.</summary>
    const float SkyDistance = 70f;

    static readonly Color MoonLight = Color.FromBytes(120, 140, 200);
    static readonly Color MoonFace = Color.FromBytes(230, 230, 210), MoonGlow = Color.FromBytes(230, 228, 205);

    /// <summary>An old tree with its foot at (x, z), <paramref name="h"/> metres tall; only the trunk is solid.</summary>
    public static SceneObject Tree(SceneObject root, float x, float z, float h)
    {
        var tree = new SceneObject("PohonTua", root);
        Cylinder("Batang", tree, new Vector3(x, h * 0.3f, z), TrunkWidth, h * 0.6f, Bark);
        // Bare crooked boughs and a thin dark crown.
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f + (x * 7 + z * 3) % 40f;
            var bough = Cylinder("Dahan", tree, new Vector3(x, h * 0.6f, z), 0.22f, h * 0.35f, Bark, solid: false);
            bough.Transform.Rotation = Mathx.Euler(0, yaw, 40f);
            bough.Transform.Position += Vector3.Transform(new Vector3(h * 0.1f, h * 0.08f, 0), Mathx.Euler(0, yaw, 0));
        }
        Sphere("Daun", tree, new Vector3(x, h * 0.82f, z), h * 0.5f, Leaves);
        return tree;
    }

    /// <summary>An iron lantern on a post at <paramref name="foot"/>, burning with a warm light.</summary>
    public static SceneObject Lantern(SceneObject parent, Vector3 foot, float range = 9f)
    {
        var post = new SceneObject("Lentera", parent);
        Box("Tiang", post, foot + new Vector3(0, 1f, 0), new Vector3(0.1f, 2f, 0.1f), Iron);
        Box("Kotak", post, foot + new Vector3(0, 2.1f, 0), new Vector3(0.25f, 0.3f, 0.25f), Iron, solid: false);
        Sphere("Nyala", post, foot + new Vector3(0, 2.1f, 0), 0.14f, Flame, Flame);
        Lamp("CahayaLentera", post, foot + new Vector3(0, 2.1f, 0), Flame, 0.9f, range);
        return post;
    }

    /// <summary>A plank bench on iron legs, its seat 0.5 m up, its back on the +z side; turned by <paramref name="yaw"/>.</summary>
    public static SceneObject Bench(SceneObject root, Vector3 at, float yaw = 0f)
    {
        var bench = new SceneObject("Bangku", root);
        bench.Transform.Position = at;
        bench.Transform.Rotation = Mathx.Euler(0, yaw, 0);
        Box("Dudukan", bench, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f), Plank);
        Box("Sandaran", bench, new Vector3(0, 0.8f, 0.24f), new Vector3(1.8f, 0.45f, 0.06f), Plank, solid: false);
        foreach (float dx in new[] { -0.8f, 0.8f })
            Box("Kaki", bench, new Vector3(dx, 0.21f, 0), new Vector3(0.08f, 0.42f, 0.45f), Iron, solid: false);
        return bench;
    }

    /// <summary>
    /// The full moon low in the sky at <paramref name="at"/>. With <paramref name="shine"/> its cold light
    /// falls over everything from <paramref name="facing"/>; a map with rooms under a roof leaves that out,
    /// since the light would reach inside too, and lights its open ground with lamps of the moon's colour.
    /// </summary>
    public static SceneObject Moon(SceneObject parent, Vector3 at, float diameter, bool shine, Vector3 facing = default, float intensity = 0.35f)
    {
        var moon = new SceneObject("Bulan", parent);
        if (shine)
        {
            moon.Transform.Rotation = Mathx.Euler(facing.X, facing.Y, facing.Z);
            var light = moon.AddComponent<Light>();
            light.Type = LightType.Directional;
            light.Color = MoonLight;
            light.Intensity = intensity;
        }
        // The disc keeps its place in the sky as the player walks, within the camera's far plane, and reads
        // through the mist however far the fog ends.
        var disc = Sphere("BulanPurnama", parent, at, diameter * SkyDistance / at.Length(), MoonFace, MoonGlow);
        disc.AddComponent<SkyAnchor>().Offset = Vector3.Normalize(at) * SkyDistance;
        var renderer = disc.GetComponent<MeshRenderer>()!;
        var face = renderer.Material.Clone();
        face.IgnoresFog = true;
        renderer.Material = face;
        return moon;
    }

    /// <summary>A lamp of the moon's cold colour high over open ground.</summary>
    public static SceneObject MoonGlowOver(SceneObject parent, Vector3 at, float intensity, float range)
        => Lamp("CahayaBulan", parent, at, MoonLight, intensity, range);
}
