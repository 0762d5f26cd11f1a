/*
 * Builds the fixed widgets of a level's screen and both end screens in code, then hands back one
 * object holding references to the parts that change during play. Build is the entry point: it
 * lays out the HUD canvas from left to right, then calls EndScreen twice for separate canvases.
 * The private helpers draw icons and hearts from plain coloured rectangles and set out the result
 * rows. Nothing here updates a clock, count or bar afterwards; whoever holds the returned object
 * writes to its fields.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The level's screens: the playing HUD (items bar, clock, lives bar, difficulty, aim dot, controls hint)
/// and the win and lose screens, which start hidden.
/// </summary>
public sealed class LevelHud
{

    /// <summary>
    /// Null until Build fills them, so take an instance from Build rather than from the
    /// constructor. Both bars are masked containers whose width is the value shown.
    /// </summary>
    public RectTransform ItemBar = null!, LivesBar = null!;
    public Text Clock = null!, Count = null!, Difficulty = null!, DifficultyFull = null!, Hint = null!;
    public Text Score = null!, HighScore = null!;
    /// <summary>
    /// Root is the playing HUD's canvas object alone; Win and Lose sit on canvases of their own and
    /// are switched separately.
    /// </summary>
    public SceneObject Root = null!, Win = null!, Lose = null!;

    static readonly Color Ink = new(0.92f, 0.88f, 0.8f);
    static readonly Color Blood = Color.FromBytes(170, 20, 20);

    /// <summary>
    /// The two colours reach only the collected icons; the strip behind them keeps its fixed greys.
    /// </summary>
    public static LevelHud Build(Color itemColor, Color itemEyes)
    {
        var hud = new LevelHud();
        var canvas = UiFactory.Canvas("HUD", 0);
        hud.Root = canvas.SceneObject;

        // Items bar: a strip of ten item icons revealed left to right as the bar's width grows 198 a piece.
        var barHolder = UiFactory.Container(canvas, "BarItem");
        // 1980 is ten cells of 198. At scale 0.3 the bar covers 594 units, from 36 to 630, which
        // leaves 20 before the count text at 650.
        barHolder.Place(UiAnchor.TopLeft, new Vector2(36, -30), new Vector2(1980, 256));
        barHolder.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        IconStrip(barHolder, "IconKosong", 10, 198, 256, new Color(0.25f, 0.25f, 0.25f, 0.4f), new Color(0.08f, 0.08f, 0.08f, 0.5f));
        var reveal = UiFactory.Container(barHolder, "GambarIconAmbalabu");
        // Starts at zero width, so no collected icon shows; four items need 4 * 198 = 792.
        reveal.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(0, 256));
        reveal.SceneObject.AddComponent<Mask>();
        // Same cell size and origin as the grey strip, so each icon covers its shadow. The strip
        // keeps its full width inside the mask, so widening the mask uncovers icons without moving
        // them.
        IconStrip(reveal, "IconTerambil", 10, 198, 256, itemColor, itemEyes);
        hud.ItemBar = reveal;

        hud.Count = UiFactory.Text(canvas, "0/10", 34, TextAlign.MiddleLeft, Ink, "JumlahItem");
        hud.Count.RectTransform.Place(UiAnchor.TopLeft, new Vector2(650, -50), new Vector2(200, 50));

        hud.Clock = UiFactory.Text(canvas, "00:00", 64, TextAlign.MiddleCenter, Ink, "TeksWaktuInGame");
        hud.Clock.RectTransform.Place(UiAnchor.Top, new Vector2(0, -30), new Vector2(400, 80));
        hud.Difficulty = UiFactory.Text(canvas, "", 28, TextAlign.MiddleCenter, new Color(0.75f, 0.7f, 0.62f), "TeksTulisanTingkat");
        hud.Difficulty.RectTransform.Place(UiAnchor.Top, new Vector2(0, -110), new Vector2(400, 40));

        // Lives bar: hearts 186 wide each, cut by a mask as lives fall.
        var livesHolder = UiFactory.Container(canvas, "BarDarah");
        livesHolder.Place(UiAnchor.TopRight, new Vector2(-36, -30), new Vector2(558, 186));
        livesHolder.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var lives = UiFactory.Container(livesHolder, "GambarDarah");
        // Starts full, at 3 * 186 = 558, unlike the items bar. Being anchored left, it loses
        // hearts from the right: two lives are 372 wide.
        lives.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(558, 186));
        lives.SceneObject.AddComponent<Mask>();
        for (int i = 0; i < 3; i++) Heart(lives, i);
        hud.LivesBar = lives;

        var dot = UiFactory.Image(canvas, new Color(1, 1, 1, 0.7f), new Vector2(8, 8), "Bidikan");
        // The dot lies at the aim point and must not catch pointer input.
        dot.RaycastTarget = false;

        hud.Hint = UiFactory.Text(canvas, T("Petunjuk Kontrol"), 24, TextAlign.MiddleCenter, new Color(0.85f, 0.82f, 0.75f, 0.8f), "PetunjukKontrol");
        // Above the player's sprint bar.
        hud.Hint.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 175), new Vector2(1800, 44));
        hud.Hint.SceneObject.AddComponent<v_TombolPC>();
        HudGhostPicture.Build(canvas);

        hud.Win = EndScreen("CanvasMenang", "KAMU SELAMAT", new Color(0.05f, 0.08f, 0.05f, 0.85f), out var winBody);
        hud.Score = Line(winBody, "Waktu", -20, out _);
        hud.HighScore = Line(winBody, "Waktu Terbaik", -90, out _);
        hud.DifficultyFull = UiFactory.Text(winBody, "", 32, TextAlign.MiddleCenter, Ink, "TeksTingkatAkhir");
        hud.DifficultyFull.RectTransform.Place(UiAnchor.Center, new Vector2(0, 60), new Vector2(900, 50));

        hud.Lose = EndScreen("CanvasKalah", "KAMU TERTANGKAP", new Color(0.12f, 0.01f, 0.01f, 0.88f), out _);


        hud.Win.SetActive(false);
        hud.Lose.SetActive(false);
        return hud;
    }

    static string T(string term) => Localization.Get(term);

    /// <summary>
    /// Returns the canvas object still active, so the caller hides it once its content is in. The
    /// shade is made before the heading and body so that it lies behind them.
    /// </summary>
    static SceneObject EndScreen(string name, string heading, Color shade, out RectTransform body)
    {
        var canvas = UiFactory.Canvas(name, 10);
        UiFactory.Panel(canvas, shade, "Latar");
        // The heading serves as both the first text and the localization term, so rewording it
        // also changes the term looked up.
        var title = v_LocalizationText.Label(UiFactory.Text(canvas, heading, 96, TextAlign.MiddleCenter, Blood, "Judul"), heading);
        title.RectTransform.Place(UiAnchor.Top, new Vector2(0, -100), new Vector2(1600, 140));
        body = UiFactory.Container(canvas, "Isi");
        // Kept above the reward screen, which rises from the bottom.
        body.Place(UiAnchor.Center, new Vector2(0, 250), new Vector2(1200, 400));
        return canvas.SceneObject;
    }

    /// <summary>
    /// Lays a label and its value on either side of the centre: the label spans -415 to -15, the
    /// value 15 to 315. Rows are 60 high, so the callers' 70 step leaves a gap of 10.
    /// </summary>
    static Text Line(RectTransform parent, string label, float y, out Text labelText)
    {
        labelText = v_LocalizationText.Label(UiFactory.Text(parent, label, 40, TextAlign.MiddleRight, Ink, "Label"), label);
        labelText.RectTransform.Place(UiAnchor.Center, new Vector2(-215, y), new Vector2(400, 60));
        var value = UiFactory.Text(parent, "00:00", 48, TextAlign.MiddleLeft, Color.White, "Nilai");
        value.RectTransform.Place(UiAnchor.Center, new Vector2(165, y), new Vector2(300, 60));
        return value;
    }

    /// <summary>Item icons as flat shapes: a body, a head and two eyes in each cell.</summary>
    static void IconStrip(RectTransform parent, string name, int count, float cell, float height, Color body, Color eyes)
    {
        var strip = UiFactory.Container(parent, name);
        strip.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(cell * count, height));
        for (int i = 0; i < count; i++)
        {
            // Centre of the cell: for i = 3, 594 + 99 = 693. The body spans 49 to 149 of its cell,
            // so a mask ending on a multiple of 198 cuts through empty space.
            float x = cell * i + cell / 2;
            Piece(strip, "Badan", body, new Vector2(x, -170), new Vector2(100, 130));
            Piece(strip, "Kepala", body, new Vector2(x, -70), new Vector2(90, 80));
            // Eyes come after the head to be drawn over it.
            Piece(strip, "Mata", eyes, new Vector2(x - 20, -70), new Vector2(18, 18));
            Piece(strip, "Mata", eyes, new Vector2(x + 20, -70), new Vector2(18, 18));
        }
    }

    /// <summary>
    /// A square of 120 turned 45 degrees is about 170 across, so it fits its 186 cell. Index 2 is
    /// centred at 372 + 93 = 465.
    /// </summary>
    static void Heart(RectTransform parent, int index)
    {
        float x = 186 * index + 93;
        Piece(parent, "Jantung", Blood, new Vector2(x, -93), new Vector2(120, 120), 45);
        Piece(parent, "Kilau", Color.FromBytes(230, 90, 90), new Vector2(x - 22, -70), new Vector2(26, 26), 45);
    }

    static void Piece(RectTransform parent, string name, Color color, Vector2 centreFromTopLeft, Vector2 size, float angle = 0)
    {
        var img = UiFactory.Image(parent, color, size, name);
        img.RectTransform.Place(UiAnchor.TopLeft, centreFromTopLeft, size);
        // Set after Place so that the offset marks the piece's centre and a rotation turns it on
        // the spot.
        img.RectTransform.Pivot = UiAnchor.Center;
        img.RaycastTarget = false;
        if (angle != 0) img.Transform.LocalRotation = Mathx.Euler(0, 0, angle);
    }
}
