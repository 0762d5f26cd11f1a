/*
 * Assembles the practice yard from the primitive builders in LevelKit. Build makes the root object
 * and passes it to one private helper per area, and each helper hangs its pieces below that root.
 * Atmosphere is separate: it writes the global render settings and creates a sun outside the root,
 * so a caller wanting the full look needs both. All areas share one coordinate frame centred on
 * the yard, with y 0 as ground level, and the firing line and the targets must also agree on lanes
 * and distances.
 */
using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The practice range's place: a walled yard of packed earth at the end of the afternoon, a corrugated
/// warehouse along its west side, a firing line with a counter and paper targets before a sandbag berm,
/// crates, barrels and lamp posts. Everything solid has a collider; the ground is tagged "Tanah".
/// </summary>
public static class LatihanYard
{
    /// <summary>
    /// The half sizes give the inner faces of the yard walls. Many pieces (counter, berm, crates,
    /// lamp posts) use literal coordinates, so changing these does not move them.
    /// </summary>
    public const float HalfWidth = 15f, HalfDepth = 12f, WallHeight = 2.6f;
    /// <summary>The firing line's counter (the player stands behind it, south of it).</summary>
    public const float FiringLineZ = -6f;
    /// <summary>
    /// Distances run north from FiringLineZ: 8 puts a target at z 2, 12 at z 6 and 16 at z 10, just
    /// before the berm. Targets pairs them by index with its lanes, so there must be at least
    /// three.
    /// </summary>
    public static readonly float[] TargetDistances = [8f, 12f, 16f];

    static readonly Color Earth = Color.FromBytes(118, 100, 78), Concrete = Color.FromBytes(150, 148, 140);
    static readonly Color Metal = Color.FromBytes(92, 106, 116), MetalDark = Color.FromBytes(66, 76, 84);
    static readonly Color Plank = Color.FromBytes(128, 92, 58), PlankDark = Color.FromBytes(92, 64, 40);
    static readonly Color Sandbag = Color.FromBytes(150, 134, 96), Paper = Color.FromBytes(232, 228, 214);
    static readonly Color Ring = Color.FromBytes(30, 30, 32), Bull = Color.FromBytes(180, 40, 36);

    public static void Atmosphere()
    {
        RenderSettings.AmbientColor = new Color(0.42f, 0.42f, 0.46f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.58f, 0.6f, 0.64f);
        // The farthest target is 16 units from the counter, so fog starting at 18 leaves the range
        // clear when seen from there.
        RenderSettings.FogStart = 18f;
        RenderSettings.FogEnd = 70f;
        RenderSettings.Vignette = 0.25f;
        var sun = new SceneObject("Matahari");
        sun.Transform.Rotation = Mathx.Euler(38f, 55f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.FromBytes(255, 226, 190);
        light.Intensity = 0.9f;
    }

    /// <summary>
    /// The root stays at the origin while the helpers run. Slab and Box write local positions but
    /// Lamp and PaperTarget write world ones, and the two agree only because no parent is offset.
    /// </summary>
    public static SceneObject Build()
    {
        var yard = new SceneObject("Latihan");
        // Reaches 1 unit past the inner wall faces, so it also lies under the walls, which are 0.3
        // thick. Its top face is y 0, the height other pieces stand on.
        var ground = Slab("Tanah", yard, new(-HalfWidth - 1, -0.3f, -HalfDepth - 1), new(HalfWidth + 1, 0f, HalfDepth + 1), Earth);
        ground.Tag = "Tanah";
        Walls(yard);
        Warehouse(yard);
        FiringLine(yard);
        Targets(yard);
        Clutter(yard);
        LampPosts(yard);
        return yard;
    }

    static void Walls(SceneObject yard)
    {
        // Each wall grows 0.3 outward from its inner face, which keeps the full floor area free.
        float h = WallHeight, w = HalfWidth, d = HalfDepth;
        Slab("TembokUtara", yard, new(-w, 0, d), new(w, h, d + 0.3f), Concrete);
        Slab("TembokSelatan", yard, new(-w, 0, -d - 0.3f), new(w, h, -d), Concrete);
        Slab("TembokTimur", yard, new(w, 0, -d), new(w + 0.3f, h, d), Concrete);
        Slab("TembokBarat", yard, new(-w - 0.3f, 0, -d), new(-w, h, d), Concrete);
        // A darker coping along the top, so the wall's edge reads against the sky.
        foreach (var (a, b) in new[] { (new Vector3(-w, h, d), new Vector3(w, h + 0.12f, d + 0.3f)), (new Vector3(-w, h, -d - 0.3f), new Vector3(w, h + 0.12f, -d)),
                     (new Vector3(w, h, -d), new Vector3(w + 0.3f, h + 0.12f, d)), (new Vector3(-w - 0.3f, h, -d), new Vector3(-w, h + 0.12f, d)) })
            Slab("Atap Tembok", yard, a, b, MetalDark);
    }

    /// <summary>The warehouse: x from -15 to -4, z from 1 to 12; its doorway faces the yard (east) at z 4 to 5.4.</summary>
    static void Warehouse(SceneObject yard)
    {
        var shed = new SceneObject("Gudang", yard);
        // x0 and z1 lie on the inner faces of the yard's west and north walls, so the shed adds
        // only south and east walls of its own.
        const float x0 = -HalfWidth, x1 = -4f, z0 = 1f, z1 = HalfDepth, h = 4.2f;
        // Raised 0.02 above the ground, because two faces at the same height would flicker.
        Slab("LantaiGudang", shed, new(x0, 0f, z0), new(x1, 0.02f, z1), Color.FromBytes(96, 96, 94));
        Slab("DindingSelatan", shed, new(x0, 0, z0), new(x1, h, z0 + 0.15f), Metal);
        // The east wall, broken by the doorway.
        Slab("DindingTimur1", shed, new(x1 - 0.15f, 0, z0), new(x1, h, 4f), Metal);
        Slab("DindingTimur2", shed, new(x1 - 0.15f, 0, 5.4f), new(x1, h, z1), Metal);
        // Fills the wall above the opening, leaving a doorway 1.4 wide and 2.3 high.
        Slab("AtasPintu", shed, new(x1 - 0.15f, 2.3f, 4f), new(x1, h, 5.4f), Metal);
        Slab("Atap", shed, new(x0 - 0.2f, h, z0 - 0.3f), new(x1 + 0.3f, h + 0.15f, z1), MetalDark);
        // Ribs of the corrugated sheet on the yard side.
        for (float z = z0 + 0.4f; z < z1; z += 0.8f)
        {
            // Ribs run the full wall height, so one in the doorway would hang across it. Starting
            // at 1.4 in steps of 0.8, those at 4.6 and 5.4 are dropped and 6.2 is drawn again.
            if (z > 3.8f && z < 5.6f) continue;
            Box("Rusuk", shed, new(x1 + 0.02f, h * 0.5f, z), new(0.04f, h, 0.06f), MetalDark, solid: false);
        }
        for (float x = x0 + 0.4f; x < x1; x += 0.8f)
            Box("Rusuk", shed, new(x, h * 0.5f, z0 - 0.02f), new(0.06f, h, 0.04f), MetalDark, solid: false);
        // Inside: shelves on the back wall and a workbench.
        for (int i = 0; i < 3; i++)
        {
            // Shelf centres fall at x -13.5, -10.5 and -7.5. Each unit is 2.3 wide with its posts,
            // which leaves 0.7 between neighbours.
            float x = -13.5f + i * 3f;
            Slab("Rak", shed, new(x - 1.1f, 0, z1 - 0.7f), new(x + 1.1f, 0.05f, z1 - 0.1f), PlankDark);
            for (int s = 1; s <= 3; s++) Slab("PapanRak", shed, new(x - 1.1f, s * 0.7f, z1 - 0.7f), new(x + 1.1f, s * 0.7f + 0.05f, z1 - 0.1f), Plank);
            Slab("TiangRak", shed, new(x - 1.15f, 0, z1 - 0.7f), new(x - 1.05f, 2.2f, z1 - 0.1f), PlankDark);
            Slab("TiangRak", shed, new(x + 1.05f, 0, z1 - 0.7f), new(x + 1.15f, 2.2f, z1 - 0.1f), PlankDark);
        }
        // The light hangs over the middle of the shed's floor, below the roof at 4.2. The bulb is
        // its child at zero offset, so moving the lamp moves both.
        var inside = Lamp("LampuGudang", shed, new(-9.5f, 3.7f, 6.5f), Color.FromBytes(255, 220, 170), 1.4f, 12f);
        Sphere("BohlamGudang", inside, Vector3.Zero, 0.18f, Color.White, Color.FromBytes(255, 230, 190));
    }

    static void FiringLine(SceneObject yard)
    {
        var line = new SceneObject("GarisTembak", yard);
        const float z = FiringLineZ;
        Slab("Meja", line, new(1.5f, 0.95f, z - 0.35f), new(13.5f, 1.02f, z + 0.35f), Plank);
        // Closes only the side towards the targets; the player's side stays open under the top.
        Slab("DepanMeja", line, new(1.5f, 0f, z + 0.28f), new(13.5f, 0.95f, z + 0.35f), PlankDark);
        for (int i = 0; i < 4; i++)
        {
            // Dividers at x 1.5, 5.5, 9.5 and 13.5 make three lanes whose centres, 3.5, 7.5 and
            // 11.5, are the target positions in Targets. Change both together.
            float x = 1.5f + i * 4f;
            Slab("Sekat", line, new(x - 0.04f, 1.02f, z - 0.3f), new(x + 0.04f, 1.3f, z + 0.3f), PlankDark);
        }
        // White lines on the ground at each target distance.
        foreach (float d in TargetDistances)
            Box("Garis", line, new(7.5f, 0.005f, z + d - 2f), new(12f, 0.01f, 0.08f), Paper, solid: false);
    }

    static void Targets(SceneObject yard)
    {
        var range = new SceneObject("Sasaran", yard);
        float[] xs = [3.5f, 7.5f, 11.5f];
        for (int i = 0; i < xs.Length; i++)
            PaperTarget(range, new Vector3(xs[i], 0f, FiringLineZ + TargetDistances[i]));
        // The berm behind the targets: three rows of sandbags.
        for (int row = 0; row < 3; row++)
            for (int k = 0; k < 16; k++)
            {
                // Odd rows shift by about half the 0.85 spacing, so bags overlap the joints below
                // like bricks. Rows rise by 0.36, exactly a bag's height.
                float x = 0.6f + k * 0.85f + (row % 2) * 0.42f;
                if (x > 14.6f) continue;
                var bag = Box("Karung", range, new(x, 0.2f + row * 0.36f, 11.1f), new(0.8f, 0.36f, 0.55f), row % 2 == 0 ? Sandbag : Color.FromBytes(138, 122, 86));
                // A repeatable turn of -4 to 4 degrees that looks uneven without random numbers: k
                // 0 gives -4, k 5 gives 185 % 9 - 4 = 1.
                bag.Transform.LocalRotation = Mathx.Euler(0f, (k * 37 % 9) - 4f, 0f);
            }
    }

    /// <summary>A paper target on two posts: a board with rings and a red centre, facing the firing line.</summary>
    public static SceneObject PaperTarget(SceneObject parent, Vector3 foot)
    {
        var t = new SceneObject("PapanSasaran", parent);
        // The foot is a world position at ground level; the posts and board are placed relative to
        // it.
        t.Transform.Position = foot;
        t.AddComponent<ImpactMarks>();
        Box("TiangKiri", t, new(-0.45f, 0.8f, 0.05f), new(0.07f, 1.6f, 0.07f), PlankDark);
        Box("TiangKanan", t, new(0.45f, 0.8f, 0.05f), new(0.07f, 1.6f, 0.07f), PlankDark);
        Box("Papan", t, new(0f, 1.35f, 0f), new(0.8f, 0.9f, 0.03f), Paper);
        for (int r = 0; r < 3; r++)
        {
            float size = 0.66f - r * 0.2f;
            // Diameters go 0.66, 0.46, 0.26 in dark, paper and red. Each disc sits 0.002 further
            // forward than the last, so the smaller one shows on top of the larger.
            var ring = Shape(Mesh.Cylinder(), "Cincin", t, new(0f, 1.35f, -0.017f - r * 0.002f), new(size, 0.002f, size), r == 2 ? Bull : (r % 2 == 0 ? Ring : Paper));
            // The cylinder's axis is upright, so a quarter turn about x lays its round face
            // against the board.
            ring.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        }
        return t;
    }

    static void Clutter(SceneObject yard)
    {
        var c = new SceneObject("Barang", yard);
        // Crates stacked by the south wall and by the warehouse.
        (Vector3 at, float size, float yaw)[] crates =
        [
            (new(-2.5f, 0f, -10.6f), 1f, 5f), (new(-1.3f, 0f, -10.7f), 1f, -8f), (new(-1.9f, 1f, -10.6f), 1f, 20f),
            (new(-3f, 0f, -2f), 0.8f, 30f), (new(-2.6f, 0f, 0.1f), 0.9f, -12f), (new(13.8f, 0f, -10.5f), 1.1f, 0f),
        ];
        // The third crate's foot is at y 1 because it rests on the first two, which are 1 high;
        // resizing those means changing that height too.
        foreach (var (at, size, yaw) in crates) Crate(c, at, size, yaw);
        // Oil drums.
        (float x, float z)[] drums = [(13.9f, -8.6f), (13.2f, -8.2f), (-3.4f, -9.5f)];
        foreach (var (x, z) in drums)
            Cylinder("Drum", c, new(x, 0.45f, z), 0.6f, 0.9f, Color.FromBytes(60, 90, 70));
        Slab("Bangku", c, new(8f, 0.45f, -11.5f), new(11f, 0.52f, -11f), Plank);
    }

    /// <summary>
    /// The foot is the centre of the crate's underside. The battens are children of the scaled box,
    /// so their numbers are fractions of its size: 0.51 lies just outside the face at 0.5.
    /// </summary>
    public static SceneObject Crate(SceneObject parent, Vector3 foot, float size, float yaw)
    {
        var crate = Box("Peti", parent, foot + new Vector3(0, size * 0.5f, 0), new Vector3(size), Plank);
        crate.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        // The crate's size is also its scale, so dividing by it cancels out: at size 0.8 the value
        // is 0.04375, and 0.04375 x 0.8 is 0.035 again. The size must not be zero.
        crate.AddComponent<ImpactMarks>().markSize = 0.035f / size;
        // Dark battens along the edges.
        foreach (float y in new[] { -0.45f, 0.45f })
            foreach (float z in new[] { -0.51f, 0.51f })
                Shape(Mesh.Box(), "Bilah", crate, new(0, y, z), new(1.02f, 0.08f, 0.02f), PlankDark);
        return crate;
    }

    static void LampPosts(SceneObject yard)
    {
        (float x, float z)[] posts = [(0.5f, -11f), (14.2f, 0f), (0.5f, 11f), (-4.5f, -6f)];
        foreach (var (x, z) in posts)
        {
            // This object stays at the origin, and x and z go into its children; read the lamp's
            // position, not the post's, to find where it stands.
            var post = new SceneObject("TiangLampu", yard);
            Cylinder("Tiang", post, new(x, 2f, z), 0.12f, 4f, MetalDark);
            var lamp = Lamp("Lampu", post, new(x, 4.05f, z), Color.FromBytes(255, 214, 160), 1.2f, 11f);
            Sphere("Bohlam", lamp, Vector3.Zero, 0.25f, Color.White, Color.FromBytes(255, 220, 170));
        }
    }
}
