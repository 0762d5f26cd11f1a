using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The title menu, scene "Menu", the app's first scene: it makes what lives across scenes (the sound
/// manager, the keeper, the leaderboard holder), the night backdrop, the title, the panels that pop in
/// (main, map, mode, difficulty, ghost, settings) and the transition overlay. Each panel has its own
/// builder; this file only wires them together.
/// </summary>
public static class MainMenu
{
    public const string SceneName = "Menu";

    public static void Build()
    {
        GameLayers.Name();
        SceneSurvivors.Create(GameSounds.MusikMenu);
        var backdrop = MenuBackdrop.Build();
        MenuServices.Build();
        new SceneObject("LevelCodeWarmUp").AddComponent<LevelCodeWarmUp>();

        var canvas = UiFactory.Canvas("CanvasMenu", 0);
        var music = canvas.SceneObject.AddComponent<UI_Control>();
        music.OnOpen.Bind(music, () =>
        {
            music.SetLagu(GameSounds.MusikMenu);
            // A level may have left the cursor locked: the menu is played with the pointer.
            Cursor.LockState = CursorLockMode.None;
            Cursor.Visible = true;
        });
        Title(canvas);
        var overlay = TransitionOverlay.Build();

        var main = MenuMainPanel.Build(canvas, overlay);
        var map = MenuMapPanel.Build(canvas, () => { });
        var mode = MenuModePanel.Build(canvas, () => { });
        var difficulty = MenuDifficultyPanel.Build(canvas, overlay);
        var ghost = MenuGhostPanel.Build(canvas, backdrop.ShowGhost);
        var settings = MenuSettingsPanel.Build(canvas);

        Link(main, "Main", map, click: true);
        Link(main, "Hantu", ghost, click: true);
        Link(main, "Pengaturan", settings, click: true);
        foreach (var key in new[] { GameLevel.SceneName, PilihanLeaderboard.MapKuburan }) Link(map, key, mode);
        for (int i = 0; i < MenuText.ModeTerms.Length; i++) Link(mode, "Mode" + i, difficulty);

        MenuPanelKit.Back(map, 560, () => map.GoTo(main));
        MenuPanelKit.Back(mode, 700, () => mode.GoTo(map));
        MenuPanelKit.Back(difficulty, 700, () => difficulty.GoTo(mode));
        MenuPanelKit.Back(ghost, 700, () => ghost.GoTo(main));
        MenuPanelKit.Back(settings, 700, () => settings.GoTo(main));
        foreach (var panel in new[] { map, mode, difficulty, ghost, settings }) panel.Root.SetActive(false);
    }

    /// <summary>A button that opens another panel; one that only opens a panel clicks (a choice plays its own sound).</summary>
    static void Link(MenuPanel from, string key, MenuPanel to, bool click = false) => from.Buttons[key].OnClick.AddListener(() =>
    {
        if (click) from.Control.PanggilSuara(0);
        from.GoTo(to);
    });

    /// <summary>"Hantu" in bone white over a black outline, a cold glint on the top corners of each letter.</summary>
    static void Title(Canvas canvas)
    {
        var title = UiFactory.Text(canvas, GameInfo.Title, 150, TextAlign.MiddleCenter, new Color(0.88f, 0.84f, 0.76f), "Judul");
        title.RectTransform.Place(UiAnchor.TopRight, new Vector2(-90, -120), new Vector2(900, 200));
        var outline = MenuPanelKit.Outline(title, 4f, new Color(0.25f, 0.02f, 0.02f, 0.9f));
        outline.glintEffect = true;
        outline.glintVertex = 2;
        outline.glintWidth = 1;
        outline.glintColor = new Color(0.7f, 0.8f, 1f);
        var sub = MenuPanelKit.Translated(UiFactory.Text(canvas, "Subjudul", 34, TextAlign.MiddleCenter, MenuPanelKit.Dim, "SubJudul"), "Subjudul", Kategori.Normal);
        sub.RectTransform.Place(UiAnchor.TopRight, new Vector2(-90, -320), new Vector2(900, 50));
    }
}
