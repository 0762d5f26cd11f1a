/*
 * Puts the house together from coloured boxes, cylinders and spheres under one root, and
 * separately sets the level's fog and ambient light. Build makes the root, then floors, walls,
 * rooms and lights, each under it. The root stays unmoved and unturned, so positions written here
 * are also level coordinates. HouseEffects relies on them: it reads the door and wall sizes, looks
 * up the kitchen and its chairs by name, and sets props on the furniture at fixed heights. Moving
 * or renaming things here can therefore call for a change there.
 */
using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house of the first level, one large floor: a long corridor from the front door, a living room and
/// a bedroom on the west side, a kitchen, a bathroom and a study on the east, furniture in every room,
/// a few weak bulbs and thick dark air.
/// </summary>
public static class HouseBuilder
{
    /// <summary>
    /// HouseEffects hangs the ceiling fan from this height and sizes the study door from the two
    /// door constants, so a change here carries over to both.
    /// </summary>
    public const float WallHeight = 3f;
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.2f;
    /// <summary>
    /// Walls are given by their centre line, so a wall's faces lie 0.1 to either side: the corridor
    /// walls at x = -1.5 and 1.5 leave 2.8 of clear width.
    /// </summary>
    const float Thick = 0.2f;

    /// <summary>
    /// These bounds follow the outer walls' lines; the floor and ceiling slabs run 0.2 past them so
    /// that no gap shows at the edges.
    /// </summary>
    public static readonly Vector3 Min = new(-12, 0, -10), Max = new(12, WallHeight, 10);

    static readonly Color FloorWood = Color.FromBytes(58, 42, 30);
    static readonly Color Tiles = Color.FromBytes(70, 74, 72);
    static readonly Color WallPaper = Color.FromBytes(92, 88, 70);
    static readonly Color WallStain = Color.FromBytes(72, 78, 66);
    static readonly Color Ceiling = Color.FromBytes(45, 43, 40);
    static readonly Color DarkWood = Color.FromBytes(48, 30, 20);
    static readonly Color Wood = Color.FromBytes(92, 62, 38);
    static readonly Color Fabric = Color.FromBytes(70, 30, 32);
    static readonly Color Linen = Color.FromBytes(150, 146, 130);
    static readonly Color Metal = Color.FromBytes(120, 124, 126);
    static readonly Color Porcelain = Color.FromBytes(170, 172, 166);

    public static SceneObject Build()
    {
        var house = new SceneObject("Rumah");
        Floors(house);
        Walls(house);
        LivingRoom(house);
        Bedroom(house);
        Kitchen(house);
        Bathroom(house);
        Study(house);
        Corridor(house);
        Lights(house);
        // The wall's corridor face is at x = -1.4, so the sheet sits 0.01 in front of it, and a
        // yaw of 90 turns it to look along +x into the corridor. At z = 2.5 the wall is solid,
        // between the doorways at -5 and 5.
        GhostPoster.Hang(house, new Vector3(-1.39f, 1.55f, 2.5f), 90f);
        return house;
    }

    /// <summary>Dark, foggy air: the light of a bulb reaches a few metres and the rest is black.</summary>
    public static void Atmosphere()
    {
        // These are global render settings, not objects under the house, so they are applied by a
        // call of their own, which the level plan holds apart from Build.
        RenderSettings.AmbientColor = new Color(0.06f, 0.06f, 0.08f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.02f, 0.022f, 0.03f);
        RenderSettings.FogStart = 1.5f;
        // Far enough that the back garden's well and hedge show from the back door; the rooms stay dim.
        RenderSettings.FogEnd = 21f;
        RenderSettings.Vignette = 0.45f;
    }

    static void Floors(SceneObject house)
    {
        // The ground is what throwables land on.
        var ground = Slab("Lantai", house, new Vector3(-12.2f, -0.2f, -10.2f), new Vector3(12.2f, 0f, 10.2f), FloorWood);
        ground.Tag = "Tanah";
        // Covers the kitchen and bathroom from wall face to wall face (x 1.5 + 0.1 to 12 - 0.1, z
        // up to 3 - 0.1). Its top is 0.01 above the wooden floor, so the two surfaces do not
        // flicker through each other.
        var tiles = Slab("LantaiKeramik", house, new Vector3(1.6f, 0f, -9.9f), new Vector3(11.9f, 0.01f, 2.9f), Tiles);
        // The tiles need the ground tag as well, because in these rooms a thrown thing meets them
        // before the floor below.
        tiles.Tag = "Tanah";
        Slab("Plafon", house, new Vector3(-12.2f, WallHeight, -10.2f), new Vector3(12.2f, WallHeight + 0.2f, 10.2f), Ceiling);
        // Rugs: flat and without colliders so nothing trips on them.
        Box("Karpet", house, new Vector3(-7.5f, 0.01f, -6.5f), new Vector3(3.6f, 0.02f, 2.6f), Fabric, solid: false);
        Box("KarpetLorong", house, new Vector3(0f, 0.01f, 0f), new Vector3(1.4f, 0.02f, 16f), Color.FromBytes(60, 26, 24), solid: false);
    }

    static void Walls(SceneObject house)
    {
        var walls = new SceneObject("Dinding", house);
        // Outer walls, with windows onto the night garden.
        HouseWindows.OuterWalls(walls, WallStain);
        // Corridor sides with a door into every room.
        WallZ(walls, -1.5f, -10f, 10f, WallPaper, -5f, 5f);
        // Doorways to the kitchen, the bathroom and the study, in that order. HouseEffects places
        // the study door's hinge and trigger from z = 7 written there, so moving this doorway
        // means changing it too.
        WallZ(walls, 1.5f, -10f, 10f, WallPaper, -6f, 0.5f, 7f);
        // Between the rooms.
        WallX(walls, 0f, -12f, -1.5f, WallPaper, -7f);
        // With no doorways listed, the kitchen and bathroom are divided by one unbroken slab.
        WallX(walls, -2f, 1.5f, 12f, WallPaper);
        // The doorway at x = 9 joins the bathroom and the study, giving a second way round besides
        // the corridor.
        WallX(walls, 3f, 1.5f, 12f, WallPaper, 9f);
        // Only a panel in front of the outer wall; no opening is cut for it here.
        Shape(Mesh.Box(), "PintuDepan", walls, new Vector3(0f, 1.1f, -9.88f), new Vector3(1.2f, 2.2f, 0.06f), DarkWood);
    }

    /// <summary>A wall along x at a z, from x0 to x1, with doorways centred at the given x values.</summary>
    static void WallX(SceneObject parent, float z, float x0, float x1, Color color, params float[] doors)
    {
        float start = x0;
        // Works along the wall from its low end, so doorways must come in rising order, hence the
        // sort. For the wall at z = 3 with a doorway at 9, the pieces are x 1.5 to 8.35, a lintel
        // from 8.35 to 9.65 above 2.2, and 9.65 to 12. Doorways must lie inside the wall and at
        // least DoorWidth apart, or a piece gets a negative length.
        foreach (float d in doors.Order())
        {
            Slab("Dinding", parent, new Vector3(start, 0, z - Thick / 2), new Vector3(d - DoorWidth / 2, WallHeight, z + Thick / 2), color);
            Slab("AtasPintu", parent, new Vector3(d - DoorWidth / 2, DoorHeight, z - Thick / 2), new Vector3(d + DoorWidth / 2, WallHeight, z + Thick / 2), color);
            start = d + DoorWidth / 2;
        }
        // Closes the wall from the last doorway to its end, or makes the whole wall when there are
        // no doorways.
        Slab("Dinding", parent, new Vector3(start, 0, z - Thick / 2), new Vector3(x1, WallHeight, z + Thick / 2), color);
    }

    /// <summary>A wall along z at an x, from z0 to z1, with doorways centred at the given z values.</summary>
    static void WallZ(SceneObject parent, float x, float z0, float z1, Color color, params float[] doors)
    {
        float start = z0;
        // The same walk as in WallX, along z. The corridor's west wall with doorways at -5 and 5
        // becomes solid from -10 to -5.65, from -4.35 to 4.35 and from 5.65 to 10, with a lintel
        // over each gap.
        foreach (float d in doors.Order())
        {
            Slab("Dinding", parent, new Vector3(x - Thick / 2, 0, start), new Vector3(x + Thick / 2, WallHeight, d - DoorWidth / 2), color);
            Slab("AtasPintu", parent, new Vector3(x - Thick / 2, DoorHeight, d - DoorWidth / 2), new Vector3(x + Thick / 2, WallHeight, d + DoorWidth / 2), color);
            start = d + DoorWidth / 2;
        }
        Slab("Dinding", parent, new Vector3(x - Thick / 2, 0, start), new Vector3(x + Thick / 2, WallHeight, z1), color);
    }

    static void LivingRoom(SceneObject house)
    {
        var room = new SceneObject("RuangTamu", house);
        // Box takes a centre and a full size, unlike Slab, which takes two corners. A piece
        // standing on the floor therefore has its centre at half its height, and changing one
        // means changing the other.
        Box("Sofa", room, new Vector3(-8f, 0.25f, -9.1f), new Vector3(3f, 0.5f, 1f), Fabric);
        Box("SandaranSofa", room, new Vector3(-8f, 0.75f, -9.55f), new Vector3(3f, 0.6f, 0.25f), Fabric);
        Box("LenganSofaKiri", room, new Vector3(-9.6f, 0.45f, -9.1f), new Vector3(0.25f, 0.5f, 1f), Fabric);
        Box("LenganSofaKanan", room, new Vector3(-6.4f, 0.45f, -9.1f), new Vector3(0.25f, 0.5f, 1f), Fabric);
        Box("MejaTamu", room, new Vector3(-8f, 0.22f, -7.4f), new Vector3(1.4f, 0.44f, 0.8f), Wood);
        Box("LemariTV", room, new Vector3(-8f, 0.3f, -0.45f), new Vector3(2.2f, 0.6f, 0.5f), DarkWood);
        // Stands on the cabinet, whose top is at 0.6: centre 0.95 less half of 0.7.
        Shape(Mesh.Box(), "TV", room, new Vector3(-8.4f, 0.95f, -0.5f), new Vector3(1f, 0.7f, 0.45f), Color.FromBytes(20, 20, 22), Color.FromBytes(10, 14, 18));
        Box("KursiMalas", room, new Vector3(-4f, 0.25f, -8.2f), new Vector3(1f, 0.5f, 1f), Fabric);
        Box("SandaranKursi", room, new Vector3(-4f, 0.8f, -8.65f), new Vector3(1f, 0.7f, 0.2f), Fabric);
        Box("RakBuku", room, new Vector3(-11.7f, 1f, -4f), new Vector3(0.4f, 2f, 1.6f), DarkWood);
        Cylinder("Pot", room, new Vector3(-2.2f, 0.3f, -9.4f), 0.4f, 0.6f, Color.FromBytes(90, 50, 35));
        Sphere("TanamanMati", room, new Vector3(-2.2f, 0.8f, -9.4f), 0.6f, Color.FromBytes(40, 46, 28));
        // Its back touches the west wall's inner face at x = -11.9. Like the other thin wall
        // pieces marked so, it is not solid, so nobody catches on it.
        Box("JamDinding", room, new Vector3(-11.85f, 2f, -7f), new Vector3(0.1f, 0.5f, 0.5f), Wood, solid: false);
    }

    static void Bedroom(SceneObject house)
    {
        var room = new SceneObject("KamarTidur", house);
        Box("Ranjang", room, new Vector3(-9f, 0.25f, 7.6f), new Vector3(2f, 0.5f, 2.4f), DarkWood);
        // Sinks 0.01 into the bed frame, whose top is at 0.5. The frame does the colliding, so the
        // mattress and pillow need not be solid.
        Box("Kasur", room, new Vector3(-9f, 0.55f, 7.6f), new Vector3(1.9f, 0.12f, 2.3f), Linen, solid: false);
        Box("Kepala Ranjang", room, new Vector3(-9f, 0.7f, 8.85f), new Vector3(2f, 1.4f, 0.12f), DarkWood);
        Box("Bantal", room, new Vector3(-9f, 0.66f, 8.4f), new Vector3(1.2f, 0.12f, 0.4f), Linen, solid: false);
        // Its top at 0.5 carries the radio that HouseEffects may put out, which is placed by fixed
        // coordinates.
        Box("MejaKecil", room, new Vector3(-10.5f, 0.25f, 8.6f), new Vector3(0.5f, 0.5f, 0.5f), Wood);
        Box("MejaRias", room, new Vector3(-11.6f, 0.45f, 2.5f), new Vector3(0.6f, 0.9f, 1.4f), Wood);
        Shape(Mesh.Box(), "Cermin", room, new Vector3(-11.85f, 1.5f, 2.5f), new Vector3(0.04f, 0.9f, 0.7f), Color.FromBytes(60, 66, 74), Color.FromBytes(6, 8, 10));
        Box("Kotak", room, new Vector3(-2.4f, 0.3f, 1f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromBytes(110, 90, 60));
    }

    static void Kitchen(SceneObject house)
    {
        // HouseEffects finds this object by its name; if it is renamed, the chairs are quietly
        // left unshuffled.
        var room = new SceneObject("Dapur", house);
        Box("MejaDapur", room, new Vector3(11.6f, 0.45f, -6.3f), new Vector3(0.7f, 0.9f, 6f), Color.FromBytes(96, 90, 80));
        Box("Kulkas", room, new Vector3(11.5f, 0.95f, -2.6f), new Vector3(0.8f, 1.9f, 0.8f), Porcelain);
        Box("Kompor", room, new Vector3(11.6f, 0.95f, -8.5f), new Vector3(0.6f, 0.1f, 0.6f), Metal, solid: false);
        // The top surface is at 0.76, the height at which HouseEffects stands its bottles, and the
        // underside at 0.68, which the legs reach exactly.
        Box("MejaMakan", room, new Vector3(6.5f, 0.72f, -6f), new Vector3(1.8f, 0.08f, 1.1f), Wood);
        foreach (var (x, z) in new[] { (5.8f, -6.4f), (7.2f, -6.4f), (5.8f, -5.6f), (7.2f, -5.6f) })
            Box("KakiMeja", room, new Vector3(x, 0.34f, z), new Vector3(0.08f, 0.68f, 0.08f), Wood);
        // The chairs must stay direct children of the kitchen and keep the name "Kursi", since
        // HouseEffects picks them out that way to turn and scale them.
        foreach (var (x, z) in new[] { (5.9f, -7f), (7.1f, -7f), (5.9f, -5f), (7.1f, -5f) })
            Box("Kursi", room, new Vector3(x, 0.23f, z), new Vector3(0.45f, 0.46f, 0.45f), DarkWood);
        Box("Tempat Sampah", room, new Vector3(2.1f, 0.3f, -9.5f), new Vector3(0.4f, 0.6f, 0.4f), Color.FromBytes(40, 60, 44));
    }

    static void Bathroom(SceneObject house)
    {
        var room = new SceneObject("KamarMandi", house);
        Box("BakMandi", room, new Vector3(10.9f, 0.3f, 0.5f), new Vector3(1.8f, 0.6f, 0.9f), Porcelain);
        Box("Wastafel", room, new Vector3(5f, 0.42f, 2.65f), new Vector3(0.6f, 0.85f, 0.45f), Porcelain);
        Cylinder("Kloset", room, new Vector3(8f, 0.22f, 2.5f), 0.45f, 0.45f, Porcelain);
        // Hangs on the wall at z = 3 above the washbasin, with its back just short of the face at
        // 2.9.
        Shape(Mesh.Box(), "CerminRetak", room, new Vector3(5f, 1.5f, 2.88f), new Vector3(0.6f, 0.7f, 0.03f), Color.FromBytes(60, 66, 74), Color.FromBytes(6, 8, 10));
    }

    static void Study(SceneObject house)
    {
        var room = new SceneObject("RuangKerja", house);
        // The desk top comes to about 0.75, where HouseEffects lays a photograph; the study's bulb
        // also hangs over this spot.
        Box("Meja", room, new Vector3(8f, 0.37f, 9.4f), new Vector3(1.6f, 0.75f, 0.8f), Wood);
        Box("KursiKerja", room, new Vector3(8f, 0.25f, 8.5f), new Vector3(0.5f, 0.5f, 0.5f), DarkWood);
        Box("RakBuku", room, new Vector3(11.7f, 1.1f, 6.5f), new Vector3(0.4f, 2.2f, 3f), DarkWood);
        Box("Kardus", room, new Vector3(3f, 0.3f, 9.3f), new Vector3(0.8f, 0.6f, 0.8f), Color.FromBytes(110, 90, 60));
        // Rests on the lower box, whose top is at 0.6, and is shifted 0.1 so the stack looks
        // carelessly piled.
        Box("KardusAtas", room, new Vector3(3.1f, 0.8f, 9.3f), new Vector3(0.6f, 0.4f, 0.6f), Color.FromBytes(100, 80, 55));
        Box("Lemari Arsip", room, new Vector3(2.1f, 0.7f, 4f), new Vector3(0.5f, 1.4f, 0.6f), Metal);
    }

    static void Corridor(SceneObject house)
    {
        var hall = new SceneObject("Lorong", house);
        // Its top at 0.8 is where HouseEffects stands the candle.
        Box("MejaLorong", hall, new Vector3(1.15f, 0.4f, 2.5f), new Vector3(0.45f, 0.8f, 1f), Wood);
        // The front face is at x = -0.925; HouseEffects swings its pendulum at -0.9, just in
        // front, so the two must move together.
        Box("JamBesar", hall, new Vector3(-1.15f, 1f, 8.5f), new Vector3(0.45f, 2f, 0.45f), DarkWood);
        Box("BingkaiFoto", hall, new Vector3(-1.38f, 1.7f, -2f), new Vector3(0.04f, 0.6f, 0.45f), Color.FromBytes(30, 30, 30), solid: false);
        Box("BingkaiFoto", hall, new Vector3(1.38f, 1.6f, -3.5f), new Vector3(0.04f, 0.5f, 0.4f), Color.FromBytes(30, 30, 30), solid: false);
    }

    static void Lights(SceneObject house)
    {
        var lights = new SceneObject("Lampu", house);
        Color bulb = Color.FromBytes(255, 190, 120);
        Bulb(lights, "LampuLorong", new Vector3(0f, 2.7f, -3.5f), bulb, 0.9f, 6f);
        // The two corridor lamps reach roughly z -9.5 to 2.5 and 0 to 10, so their light overlaps
        // only around the middle.
        Bulb(lights, "LampuLorong2", new Vector3(0f, 2.7f, 5f), bulb, 0.6f, 5f);
        Bulb(lights, "LampuTamu", new Vector3(-7f, 2.6f, -5f), bulb, 0.8f, 7f);
        Bulb(lights, "LampuKamar", new Vector3(-7f, 2.6f, 5f), Color.FromBytes(200, 160, 255), 0.5f, 6f);
        Bulb(lights, "LampuDapur", new Vector3(7f, 2.6f, -6f), Color.FromBytes(220, 255, 210), 0.7f, 7f);
        Bulb(lights, "LampuMandi", new Vector3(7f, 2.6f, 0.5f), Color.FromBytes(180, 220, 255), 0.45f, 5f);
        // Set low, at 1.1 over the desk, with a short range, so it works as a desk lamp rather
        // than a ceiling bulb.
        Bulb(lights, "LampuKerja", new Vector3(8f, 1.1f, 9.4f), bulb, 0.7f, 4f);
        // Cold moonlight through the windows.
        Lamp("CahayaBulan", lights, new Vector3(-7f, 1.8f, -9.3f), Color.FromBytes(110, 140, 220), 0.5f, 5f);
        // Made with Lamp rather than Bulb, as is the one before, so no glowing globe hangs where
        // the moonlight comes from.
        Lamp("CahayaBulanKamar", lights, new Vector3(-11.3f, 1.8f, 6f), Color.FromBytes(110, 140, 220), 0.5f, 5f);
    }

    static void Bulb(SceneObject parent, string name, Vector3 position, Color color, float intensity, float range)
    {
        var lamp = Lamp(name, parent, position, color, intensity, range);
        // The globe is a child of the lamp at its centre and takes the light's own colour, so it
        // moves with the light and matches it.
        Sphere("Bohlam", lamp, Vector3.Zero, 0.12f, color, color);
    }
}
