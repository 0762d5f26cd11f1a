using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The walled back garden behind the house, reached by the back door at the end of the corridor. A tall
/// old hedge splits it in two, with one way through under a wooden arch by the east wall: the yard by the
/// house (the well, the washing line, a bench, the rain barrel) and the far garden beyond (the big old
/// tree, the tool shed in the north-west corner, a woodpile, an old wardrobe put out against the back
/// wall). A brick wall all round, lanterns, the moon's cold light and the fog.
/// </summary>
public static class HouseGarden
{
    public const float West = -15f, East = 15f, South = 10f, North = 52f, WallHeight = 2.5f;
    /// <summary>The back door's centre along the house's back wall.</summary>
    public const float BackDoorX = 0.25f;
    /// <summary>The hedge across the garden, and the gap in it by the east wall.</summary>
    public const float HedgeZ = 31f, HedgeThick = 1f, GapWest = 11.5f;
    public static readonly Vector3 ShedCentre = new(-11.5f, 0f, 48.6f);
    public const float ShedYaw = 180f;
    public static readonly Vector3 WellAt = new(-8f, 0f, 21f);
    public static readonly (float X, float Z, float H)[] Trees = [(7f, 27f, 7f), (-2f, 40f, 9.5f), (-9f, 35f, 6.5f)];

    const float Thick = 0.4f;
    static readonly Color Lawn = Color.FromBytes(44, 56, 40);
    static readonly Color Brick = Color.FromBytes(78, 58, 48);
    static readonly Color Coping = Color.FromBytes(96, 90, 82);
    static readonly Color Hedge = Color.FromBytes(26, 44, 28);
    static readonly Color Stone = Color.FromBytes(96, 94, 88);
    static readonly Color Gravel = Color.FromBytes(84, 80, 74);
    static readonly Color Water = Color.FromBytes(6, 10, 14);
    static readonly Color Sheet = Color.FromBytes(170, 168, 156);
    static readonly Color Cloth = Color.FromBytes(96, 44, 40);
    static readonly Color Soil = Color.FromBytes(34, 26, 20);
    static readonly Color Log = Color.FromBytes(58, 40, 26);
    static readonly Color DoorPaint = Color.FromBytes(48, 30, 20);
    static readonly Color Porch = Color.FromBytes(255, 200, 140);

    public static SceneObject Build()
    {
        var garden = new SceneObject("KebunBelakang");
        Ground(garden);
        Walls(garden);
        HedgeWithArch(garden);
        BackDoor(garden);
        Well(garden, WellAt);
        WashingLine(garden);
        Yard(garden);
        FarGarden(garden);
        Lights(garden);
        // From out here the house shows its roof.
        HouseRoof.Build();
        return garden;
    }

    static void Ground(SceneObject garden)
    {
        // The lawn is what throwables land on, all over the garden.
        var lawn = Slab("Rumput", garden, new Vector3(West - 0.2f, -0.3f, South + 0.2f), new Vector3(East + 0.2f, 0f, North + 0.2f), Lawn);
        lawn.Tag = "Tanah";
        // Gravel paths, drawn only: from the back door into the yard, east to the arch, through it and west to the shed.
        Box("Jalan", garden, new Vector3(BackDoorX, 0.01f, 15.25f), new Vector3(1.6f, 0.02f, 9.5f), Gravel, solid: false);
        Box("Jalan", garden, new Vector3(7f, 0.011f, 20f), new Vector3(13.5f, 0.02f, 1.6f), Gravel, solid: false);
        Box("Jalan", garden, new Vector3(13.2f, 0.01f, 29.2f), new Vector3(1.6f, 0.02f, 17f), Gravel, solid: false);
        Box("Jalan", garden, new Vector3(1.5f, 0.011f, 38f), new Vector3(22f, 0.02f, 1.6f), Gravel, solid: false);
    }

    static void Walls(SceneObject garden)
    {
        var walls = new SceneObject("TembokKebun", garden);
        float t = Thick / 2;
        // Either side of the house, then the west, east and back walls.
        Slab("Tembok", walls, new Vector3(West - t, 0, South - 0.1f), new Vector3(HouseBuilder.Min.X - 0.2f, WallHeight, South + 0.1f + Thick), Brick);
        Slab("Tembok", walls, new Vector3(HouseBuilder.Max.X + 0.2f, 0, South - 0.1f), new Vector3(East + t, WallHeight, South + 0.1f + Thick), Brick);
        Slab("Tembok", walls, new Vector3(West - t, 0, South), new Vector3(West + t, WallHeight, North + t), Brick);
        Slab("Tembok", walls, new Vector3(East - t, 0, South), new Vector3(East + t, WallHeight, North + t), Brick);
        Slab("Tembok", walls, new Vector3(West - t, 0, North - t), new Vector3(East + t, WallHeight, North + t), Brick);
        // A pale coping along the top and piers every few metres, so the wall reads in the fog.
        Box("Puncak", walls, new Vector3(West, WallHeight + 0.05f, (South + North) / 2), new Vector3(Thick + 0.1f, 0.1f, North - South), Coping, solid: false);
        Box("Puncak", walls, new Vector3(East, WallHeight + 0.05f, (South + North) / 2), new Vector3(Thick + 0.1f, 0.1f, North - South), Coping, solid: false);
        Box("Puncak", walls, new Vector3(0f, WallHeight + 0.05f, North), new Vector3(East - West, 0.1f, Thick + 0.1f), Coping, solid: false);
        for (float z = South + 6f; z < North; z += 7f)
        {
            Box("Pilar", walls, new Vector3(West, WallHeight / 2, z), new Vector3(0.6f, WallHeight + 0.2f, 0.6f), Brick, solid: false);
            Box("Pilar", walls, new Vector3(East, WallHeight / 2, z), new Vector3(0.6f, WallHeight + 0.2f, 0.6f), Brick, solid: false);
        }
        // The old back gate, nailed shut with planks across it.
        Box("PintuKebun", walls, new Vector3(-4f, 1.1f, North - t - 0.03f), new Vector3(1.4f, 2.2f, 0.06f), DoorPaint, solid: false);
        foreach (float y in new[] { 0.6f, 1.6f })
        {
            var plank = Box("PapanPaku", walls, new Vector3(-4f, y, North - t - 0.08f), new Vector3(1.8f, 0.16f, 0.04f), OutdoorKit.Plank, solid: false);
            plank.Transform.Rotation = Mathx.Euler(0, 0, y < 1f ? 8f : -6f);
        }
    }

    /// <summary>The tall hedge between the yard and the far garden, and the wooden arch over the one way through.</summary>
    static void HedgeWithArch(SceneObject garden)
    {
        var hedge = new SceneObject("PagarTanaman", garden);
        float h = 2.4f;
        Slab("Semak", hedge, new Vector3(West + 0.2f, 0, HedgeZ - HedgeThick / 2), new Vector3(GapWest, h, HedgeZ + HedgeThick / 2), Hedge);
        // Unclipped growth along the top.
        for (float x = West + 1.5f; x < GapWest; x += 2.6f)
            Sphere("Rimbun", hedge, new Vector3(x, h, HedgeZ + ((int)x % 2) * 0.15f), 1.5f, Hedge);
        var arch = new SceneObject("Gapura", garden);
        float mid = (GapWest + East) / 2;
        foreach (float x in new[] { GapWest + 0.15f, East - 0.35f })
            Box("Tiang", arch, new Vector3(x, 1.3f, HedgeZ), new Vector3(0.16f, 2.6f, 0.16f), OutdoorKit.Plank, solid: false);
        Box("Balok", arch, new Vector3(mid, 2.65f, HedgeZ), new Vector3(East - GapWest, 0.14f, 0.9f), OutdoorKit.Plank, solid: false);
        Sphere("Rambat", arch, new Vector3(mid - 0.6f, 2.8f, HedgeZ), 1.2f, Hedge);
    }

    /// <summary>The back door, standing open against the house's back wall, with a bulb over it.</summary>
    static void BackDoor(SceneObject garden)
    {
        var door = new SceneObject("PintuBelakang", garden);
        float edge = BackDoorX - HouseBuilder.DoorWidth / 2;
        // Swung right out, flat against the wall beside the opening.
        Box("Daun", door, new Vector3(edge - HouseBuilder.DoorWidth / 2, 1.1f, South + 0.14f), new Vector3(HouseBuilder.DoorWidth - 0.05f, 2.2f, 0.05f), DoorPaint, solid: false);
        Box("Keset", door, new Vector3(BackDoorX, 0.015f, South + 0.6f), new Vector3(1f, 0.02f, 0.6f), Cloth, solid: false);
        Lamp("LampuTeras", door, new Vector3(BackDoorX, 2.5f, South + 0.45f), Porch, 0.7f, 7f);
        Sphere("Bohlam", door, new Vector3(BackDoorX, 2.5f, South + 0.3f), 0.12f, Porch, Porch);
    }

    public static readonly (Vector3 At, float Range)[] LightningAt = [(new(-3f, 14f, 31f), 22f), (new(6f, 14f, 44f), 22f), (new(6f, 9f, 22f), 11f)];

    /// <summary>Lights high over the lawn that the storm's lightning flashes with the rest, out of reach of the rooms.</summary>
    public static void LightningOver(EfekPetir storm)
    {
        var glow = storm.SceneObject.GetComponent<LightningGlow>()!;
        var lights = glow.Lights.ToList();
        foreach (var (at, range) in LightningAt)
            lights.Add(Lamp("CahayaPetirKebun", storm.SceneObject, at, Color.FromBytes(200, 215, 255), 0f, range).GetComponent<Light>()!);
        glow.Lights = lights.ToArray();
    }

    static void Well(SceneObject garden, Vector3 at)
    {
        var well = new SceneObject("Sumur", garden);
        Cylinder("Bibir", well, at + new Vector3(0, 0.4f, 0), 1.7f, 0.8f, Stone);
        Cylinder("Air", well, at + new Vector3(0, 0.78f, 0), 1.35f, 0.03f, Water, solid: false);
        foreach (float dx in new[] { -0.95f, 0.95f })
            Box("Tiang", well, at + new Vector3(dx, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), OutdoorKit.Plank, solid: false);
        Box("Kerekan", well, at + new Vector3(0, 1.9f, 0), new Vector3(2f, 0.1f, 0.1f), OutdoorKit.Plank, solid: false);
        var roof = Box("Atap", well, at + new Vector3(0, 2.3f, 0), new Vector3(2.4f, 0.08f, 1.6f), Coping, solid: false);
        roof.Transform.Rotation = Mathx.Euler(0, 0, 4f);
        Box("Tali", well, at + new Vector3(0.2f, 1.45f, 0), new Vector3(0.02f, 0.9f, 0.02f), Sheet, solid: false);
        Cylinder("Ember", well, at + new Vector3(0.6f, 0.95f, 0.5f), 0.3f, 0.3f, OutdoorKit.Iron, solid: false);
    }

    /// <summary>A washing line across the yard with sheets left out in the night.</summary>
    static void WashingLine(SceneObject garden)
    {
        var line = new SceneObject("Jemuran", garden);
        float z = 25f, x0 = -13f, x1 = -3f;
        foreach (float x in new[] { x0, x1 })
            Box("Tiang", line, new Vector3(x, 1f, z), new Vector3(0.1f, 2f, 0.1f), OutdoorKit.Plank);
        Box("Tali", line, new Vector3((x0 + x1) / 2, 1.9f, z), new Vector3(x1 - x0, 0.02f, 0.02f), Sheet, solid: false);
        foreach (var (x, w, drop, color) in new[] { (-11.6f, 1.3f, 1.3f, Sheet), (-9.7f, 1.5f, 1.5f, Sheet), (-7.6f, 0.6f, 0.7f, Cloth), (-5.9f, 1.4f, 1.2f, Sheet) })
        {
            var cloth = Box("Jemuran", line, new Vector3(x, 1.9f - drop / 2, z), new Vector3(w, drop, 0.02f), color, solid: false);
            cloth.Transform.Rotation = Mathx.Euler(0, (x * 13) % 9f, 0);
        }
        Box("Keranjang", line, new Vector3(-12f, 0.2f, 23.8f), new Vector3(0.7f, 0.4f, 0.5f), OutdoorKit.Plank);
    }

    static void Yard(SceneObject garden)
    {
        var yard = new SceneObject("Halaman", garden);
        OutdoorKit.Bench(yard, new Vector3(14.2f, 0f, 17f), 90f);
        Cylinder("TongAir", yard, new Vector3(-3.5f, 0.45f, 10.8f), 0.7f, 0.9f, Color.FromBytes(40, 58, 64));
        // A bed of dark plants along the house's back wall.
        Box("Bedeng", yard, new Vector3(6.5f, 0.08f, South + 0.65f), new Vector3(7f, 0.16f, 0.9f), Soil, solid: false);
        for (float x = 3.5f; x <= 9.6f; x += 1.5f)
            Sphere("Tanaman", yard, new Vector3(x, 0.3f, South + 0.6f), 0.55f, Hedge);
        OutdoorKit.Tree(yard, Trees[0].X, Trees[0].Z, Trees[0].H);
    }

    static void FarGarden(SceneObject garden)
    {
        var far = new SceneObject("KebunJauh", garden);
        for (int i = 1; i < Trees.Length; i++) OutdoorKit.Tree(far, Trees[i].X, Trees[i].Z, Trees[i].H);
        ToolShed.Build(far, ShedCentre, ShedYaw, OutdoorKit.Plank, DoorPaint);
        // Firewood stacked against the back wall: one solid stack, the log ends drawn.
        Box("TumpukanKayu", far, new Vector3(9f, 0.45f, North - 0.65f), new Vector3(2.2f, 0.9f, 0.8f), Log);
        for (int i = 0; i < 6; i++)
        {
            var log = Cylinder("Kayu", far, new Vector3(8.3f + (i % 3) * 0.7f, 0.2f + (i / 3) * 0.42f, North - 1.06f), 0.36f, 0.05f, OutdoorKit.Plank, solid: false);
            log.Transform.Rotation = Mathx.Euler(90, 0, 0);
        }
        // The old family grave under the big tree, half sunk into the lawn.
        Box("Nisan", far, new Vector3(-4.2f, 0.35f, 42.6f), new Vector3(0.5f, 0.7f, 0.12f), Coping);
        Box("Gundukan", far, new Vector3(-4.2f, 0.06f, 41.6f), new Vector3(0.8f, 0.12f, 1.6f), Soil, solid: false);
    }

    static void Lights(SceneObject garden)
    {
        var lights = new SceneObject("LampuKebun", garden);
        OutdoorKit.Moon(lights, new Vector3(-30f, 40f, 110f), 9f, shine: false);
        // The moon's cold light over the open lawn, kept high and far from the house so it stays out of the rooms.
        OutdoorKit.MoonGlowOver(lights, new Vector3(0f, 12f, 31f), 0.7f, 21f);
        OutdoorKit.MoonGlowOver(lights, new Vector3(2f, 12f, 45f), 0.7f, 20f);
        OutdoorKit.MoonGlowOver(lights, new Vector3(-6f, 9f, 22f), 0.9f, 13f);
        OutdoorKit.Lantern(lights, new Vector3(5f, 0f, 21f), 8f);
        OutdoorKit.Lantern(lights, new Vector3(-5.5f, 0f, 19.2f), 8f);
        OutdoorKit.Lantern(lights, new Vector3(12.2f, 0f, 29.4f), 8f);
        OutdoorKit.Lantern(lights, new Vector3(-7.5f, 0f, 44.8f), 8f);
    }
}
