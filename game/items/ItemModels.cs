/*
 * Describes each item as a list of coloured boxes and cylinders, with positions and sizes given
 * relative to the item's own origin. The factory methods put these lists together, mostly through
 * Box and Rod, and return a new ItemModel on every call. Nothing is placed in the scene here:
 * ItemModel.Build turns the parts into objects, and ItemIconPainter draws the same parts from the
 * side, so changing a number alters both the object and its icon.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The looks of the practice range's items, made of primitives; each points along +z, up is +y.</summary>
public static class ItemModels
{
    static readonly Color Steel = Color.FromBytes(78, 82, 90), Dark = Color.FromBytes(40, 42, 46);
    static readonly Color Wood = Color.FromBytes(110, 68, 38), Blade = Color.FromBytes(185, 188, 192);
    /// <summary>
    /// Euler angles in degrees: a quarter turn about x lays a cylinder's y axis along z. Rod halves
    /// the length because the mesh is already 2 tall, so the rifle's 0.34 barrel gets a y scale of
    /// 0.17, and 2 * 0.17 = 0.34.
    /// </summary>
    static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>
    /// The position is the box's centre, not a corner, and the size goes in directly as the scale.
    /// Leaving out the angles means no turn.
    /// </summary>
    static ModelPart Box(string name, Vector3 pos, Vector3 size, Color c, Vector3 euler = default) => new(name, Mesh.Box(), pos, size, euler, c);
    // The unit cylinder stands 2 tall along y: laid along z here.
    static ModelPart Rod(string name, Vector3 pos, float diameter, float length, Color c)
        => new(name, Mesh.Cylinder(), pos, new Vector3(diameter, length * 0.5f, diameter), AlongZ, c);

    /// <summary>
    /// The muzzle overlaps the slide so that no gap shows: the slide ends at z 0.02 + 0.095 =
    /// 0.115, while the muzzle runs from 0.112 to 0.124.
    /// </summary>
    public static ItemModel Pistol() => new("Pistol",
        Box("Slide", new(0, 0.032f, 0.02f), new(0.034f, 0.036f, 0.19f), Steel),
        Box("Frame", new(0, 0.002f, 0.005f), new(0.03f, 0.03f, 0.16f), Dark),
        Box("Grip", new(0, -0.06f, -0.045f), new(0.03f, 0.11f, 0.048f), Dark, new(-14f, 0, 0)),
        Box("Guard", new(0, -0.03f, 0.02f), new(0.01f, 0.03f, 0.05f), Dark),
        Rod("Muzzle", new(0, 0.032f, 0.118f), 0.016f, 0.012f, Dark),
        Box("Sight", new(0, 0.054f, 0.1f), new(0.006f, 0.01f, 0.01f), Dark));

    /// <summary>
    /// The barrel runs from z 0.17 to 0.51, starting just inside the body, which ends at 0.18. Move
    /// one and the other must follow.
    /// </summary>
    public static ItemModel Rifle() => new("Senapan",
        Box("Body", new(0, 0, 0), new(0.05f, 0.07f, 0.36f), Steel),
        Rod("Barrel", new(0, 0.012f, 0.34f), 0.022f, 0.34f, Dark),
        Box("Handguard", new(0, 0.005f, 0.26f), new(0.055f, 0.055f, 0.2f), Wood),
        Box("Stock", new(0, -0.025f, -0.29f), new(0.045f, 0.085f, 0.24f), Wood, new(6f, 0, 0)),
        Box("Grip", new(0, -0.075f, -0.1f), new(0.035f, 0.1f, 0.045f), Dark, new(-16f, 0, 0)),
        Box("Magazine", new(0, -0.1f, 0.04f), new(0.032f, 0.13f, 0.06f), Dark, new(10f, 0, 0)),
        Rod("Scope", new(0, 0.068f, 0.02f), 0.036f, 0.2f, Dark),
        Box("Mount", new(0, 0.044f, 0.02f), new(0.02f, 0.02f, 0.08f), Steel));

    /// <summary>
    /// The origin lies where handle meets blade: the handle fills z -0.16 to 0 and the blade 0.01
    /// to 0.43, with the guard covering the join.
    /// </summary>
    public static ItemModel Golok() => new("Golok",
        Rod("Handle", new(0, 0, -0.08f), 0.034f, 0.16f, Wood),
        Box("Guard", new(0, 0.005f, 0.005f), new(0.03f, 0.06f, 0.012f), Steel),
        Box("Blade", new(0, 0.012f, 0.22f), new(0.006f, 0.05f, 0.42f), Blade),
        Box("Tip", new(0, 0.026f, 0.43f), new(0.006f, 0.035f, 0.05f), Blade, new(-25f, 0, 0)),
        Box("Spine", new(0, 0.036f, 0.2f), new(0.008f, 0.006f, 0.38f), Steel));

    /// <summary>A small cardboard box of cartridges with a coloured band.</summary>
    public static ItemModel AmmoBox(string name, Color band) => new(name,
        Box("Box", new(0, 0.05f, 0), new(0.16f, 0.1f, 0.12f), Color.FromBytes(150, 120, 70)),
        Box("Band", new(0, 0.05f, 0), new(0.162f, 0.04f, 0.122f), band),
        Box("Tip1", new(-0.04f, 0.105f, 0), new(0.02f, 0.012f, 0.02f), Color.FromBytes(200, 160, 60)),
        Box("Tip2", new(0.0f, 0.105f, 0), new(0.02f, 0.012f, 0.02f), Color.FromBytes(200, 160, 60)),
        Box("Tip3", new(0.04f, 0.105f, 0), new(0.02f, 0.012f, 0.02f), Color.FromBytes(200, 160, 60)));

    /// <summary>A roll of bandage in a white tin with a red cross.</summary>
    public static ItemModel Bandage() => new("Perban",
        Box("Tin", new(0, 0.05f, 0), new(0.18f, 0.1f, 0.12f), Color.FromBytes(225, 225, 220)),
        Box("CrossA", new(0, 0.05f, 0.0f), new(0.182f, 0.022f, 0.07f), Color.FromBytes(190, 30, 30)),
        Box("CrossB", new(0, 0.05f, 0.0f), new(0.182f, 0.07f, 0.022f), Color.FromBytes(190, 30, 30)));

    /// <summary>An old iron key on a ring.</summary>
    public static ItemModel Key() => new("Kunci",
        Rod("Shaft", new(0, 0, 0.02f), 0.014f, 0.12f, Color.FromBytes(140, 120, 70)),
        Box("Bit", new(0, -0.015f, 0.07f), new(0.008f, 0.03f, 0.025f), Color.FromBytes(140, 120, 70)),
        new ModelPart("Bow", Mesh.Cylinder(), new(0, 0, -0.06f), new(0.06f, 0.006f, 0.06f), new(0, 0, 90f), Color.FromBytes(120, 100, 60)));
}
