using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The study's big old work table, a little over a metre high: crawl under it crouched, climb its
/// step-ladder (the only way up: a jump does not reach the top), jump down off its edge, and try the
/// plank leaning against it, far too steep to walk up. It stands in the middle of the study, clear of
/// the walls and a little way in front of the study's wardrobe, so the ghost walks round it.
/// </summary>
public static class HouseTable
{
    /// <summary>The table top's corners (x, z) and its height.</summary>
    public static readonly Vector2 Min = new(6.7f, 5.9f), Max = new(8.7f, 7.5f);
    public const float Top = 1.05f, TopThickness = 0.1f;
    /// <summary>The plank's slope in degrees: beyond what the player can walk up.</summary>
    public const float PlankDegrees = 60f;

    static readonly Color OldWood = Color.FromBytes(74, 50, 32);
    static readonly Color DarkWood = Color.FromBytes(44, 28, 18);
    static readonly Color Plank = Color.FromBytes(96, 78, 56);

    public static SceneObject Build()
    {
        var table = new SceneObject("MejaBesar");
        var centre = (Min + Max) * 0.5f;
        var size = Max - Min;
        Box("DaunMeja", table, new Vector3(centre.X, Top - TopThickness * 0.5f, centre.Y), new Vector3(size.X, TopThickness, size.Y), OldWood);
        float legHeight = Top - TopThickness;
        foreach (var (x, z) in new[] { (Min.X + 0.05f, Min.Y + 0.05f), (Max.X - 0.05f, Min.Y + 0.05f), (Min.X + 0.05f, Max.Y - 0.05f), (Max.X - 0.05f, Max.Y - 0.05f) })
            Box("KakiMeja", table, new Vector3(x, legHeight * 0.5f, z), new Vector3(0.1f, legHeight, 0.1f), DarkWood);
        // A few things left on it and a candle, so the top is worth the climb and can be seen from the door.
        Box("Buku", table, new Vector3(Max.X - 0.4f, Top + 0.05f, Max.Y - 0.4f), new Vector3(0.3f, 0.1f, 0.22f), Color.FromBytes(70, 24, 20), solid: false);
        Cylinder("Lilin", table, new Vector3(Min.X + 0.5f, Top + 0.08f, Min.Y + 0.3f), 0.05f, 0.16f, Color.FromBytes(220, 210, 180));
        Lamp("CahayaLilin", table, new Vector3(Min.X + 0.5f, Top + 0.3f, Min.Y + 0.3f), Color.FromBytes(255, 170, 90), 0.45f, 3.5f);
        Ladder(table);
        LeaningPlank(table);
        return table;
    }

    /// <summary>
    /// A step-ladder against the table's west side (toward the door), on the climbable layer. Its top is
    /// flush with the table's: the climb ends as the feet clear it, with the head just under the ceiling.
    /// </summary>
    static void Ladder(SceneObject table)
    {
        float height = Top;
        var ladder = new SceneObject("TanggaKayu", table) { Layer = PlayerMoves.ClimbableLayer };
        ladder.Transform.Position = new Vector3(Min.X - 0.06f, height * 0.5f, Max.Y - 0.4f);
        ladder.AddComponent<BoxCollider>().Size = new Vector3(0.1f, height, 0.64f);
        foreach (float dz in new[] { -0.29f, 0.29f })
            Box("Tiang", ladder, new Vector3(0, 0, dz), new Vector3(0.06f, height, 0.05f), Plank, solid: false);
        for (float y = 0.25f; y < height; y += 0.28f)
            Box("AnakTangga", ladder, new Vector3(0, y - height * 0.5f, 0), new Vector3(0.05f, 0.04f, 0.58f), Plank, solid: false);
    }

    /// <summary>A plank leaning from the table's north edge down to the floor.</summary>
    static void LeaningPlank(SceneObject table)
    {
        float rad = PlankDegrees * Mathx.Deg2Rad;
        float length = Top / MathF.Sin(rad);
        // The plank's top face runs from the table edge (y = Top) down to the floor, toward +z.
        var down = new Vector3(0, -MathF.Sin(rad), MathF.Cos(rad));
        var normal = new Vector3(0, MathF.Cos(rad), MathF.Sin(rad));
        var start = new Vector3(7.3f, Top, Max.Y);
        var plank = Box("PapanMiring", table, start + down * (length * 0.5f) - normal * 0.03f, new Vector3(0.8f, 0.06f, length), Plank);
        plank.Transform.Rotation = Mathx.Euler(PlankDegrees, 0f, 0f);
    }
}
