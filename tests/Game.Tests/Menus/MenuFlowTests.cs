/*
 * Walks the real scenes from the title menu to a level and back, then compares two ways of
 * starting that level. The menu tests press buttons through MenuFixture and let each panel settle
 * before the next press. Choices pass to the level through static fields such as
 * UI_Control.NamaMap and v_SystemGame.GameMode, so they must be set before the level loads.
 * BackgroundLevelStartTests turns the start of a round into one string per loading path and
 * expects equal strings.
 */
using Engine;
using Game.Tests.Round;

namespace Game.Tests.Menus;

/// <summary>
/// The way from the title menu into a level and back, pressed as a player presses it, on the real scenes:
/// map, mode, difficulty, play, the overlay, the loading screen, the level with those choices, a won round,
/// the reward screen and back to the menu.
/// </summary>
public class MenuFlowTests
{
    [Fact]
    public void The_app_opens_on_the_menu_which_keeps_the_sound_manager_the_keeper_and_the_leaderboard()
    {
        using var menu = new MenuFixture();
        Assert.Equal(MainMenu.SceneName, SceneManager.ActiveSceneName);
        Assert.True(KumpulanSuara.instance != null);
        Assert.True(Suara.Instance != null);
        Assert.True(v_Leaderboard.instance != null);
        Assert.True(SceneObject.Find("PanelUtama") != null);
        // Find passes over inactive objects, so null here means the panel is closed, not that it
        // is absent from the scene.
        foreach (var closed in new[] { "PanelMap", "PanelMode", "PanelTingkat", "Transisi" }) Assert.True(SceneObject.Find(closed) == null, closed);
        Assert.Equal(KumpulanSuara.instance!.ClipMusik[GameSounds.MusikMenu], KumpulanSuara.instance.source_bgm!.Clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cemetery_lights_up_once_a_scene_of_its_name_is_registered(bool registered)
    {
        // The game registers the cemetery; a build without it keeps the button dark.
        using var menu = new MenuFixture();
        if (!registered)
        {
            // The menu is loaded again after this, because the button's state has to be worked out
            // with the scene gone from the registry.
            SceneManager.Unregister(PilihanLeaderboard.MapKuburan);
            menu.Host.LoadScene(GameLauncher.FirstScene);
            menu.Host.Step(2);
        }
        // Set to the house beforehand, so a press that a dark button ignores can be told from one
        // that chooses the cemetery.
        UI_Control.NamaMap = GameLevel.SceneName;
        // The finally block registers the cemetery again even when an assert fails, so the removal
        // does not outlast this test.
        try
        {
            menu.Settle();
            menu.Press("TombolMain");
            menu.Settle();
            var cemetery = MenuFixture.ButtonNamed("Tombol" + PilihanLeaderboard.MapKuburan);
            Assert.Equal(registered, cemetery.Interactable);
            menu.Press("Tombol" + PilihanLeaderboard.MapKuburan);
            Assert.Equal(registered ? PilihanLeaderboard.MapKuburan : GameLevel.SceneName, UI_Control.NamaMap);
            Assert.Equal(registered, SceneObject.Find("PanelMode") != null);
        }
        finally { SceneManager.Register(KuburanLevel.SceneName, KuburanLevel.Stages); }
    }

    [Fact]
    public void Escape_goes_back_one_panel_at_a_time_and_leaves_the_main_panel_open()
    {
        using var menu = new MenuFixture();
        menu.Settle();
        menu.Press("TombolMain");
        menu.Settle();
        menu.Press("Tombol" + GameLevel.SceneName);
        menu.Settle();
        // Starting from the mode panel, the first press returns to the maps, the second to the
        // main panel, and the third changes nothing.
        foreach (var expected in new[] { "PanelMap", "PanelUtama", "PanelUtama" })
        {
            menu.Host.Input.Tap(Key.Escape);
            menu.Host.Step(2);
            Assert.True(SceneObject.Find(expected) != null, expected);
        }
        Assert.True(SceneObject.Find("PanelMode") == null);
    }

    [Fact]
    public void Map_mode_difficulty_and_play_lead_through_the_loading_screen_to_the_level_and_a_won_round_back_to_the_menu()
    {
        using var menu = new MenuFixture();
        // Kept to compare by reference later: the same sound manager has to survive every scene
        // change, with its music swapped to suit the scene.
        var firstManager = KumpulanSuara.instance;
        menu.Settle();
        menu.Press("TombolMain");
        menu.Settle();
        menu.Press("Tombol" + GameLevel.SceneName);
        menu.Settle();
        menu.Press("TombolMode0");
        menu.Settle();
        menu.Press("TombolTingkat2");
        Assert.Equal(ModeGame.Biasa, v_SystemGame.GameMode);
        Assert.Equal(2, v_SystemTingkatKesulitan.IdKesulitan);
        menu.Press("TombolMulai");
        Assert.True(menu.Overlay.SceneObject.ActiveSelf);
        // The board's name is put together from the choices made; it ends in Susah, the word the
        // level shows below for difficulty 2.
        Assert.Equal("PerumahanNormalSusah", v_Leaderboard.NamaLeaderBoard);

        // StepUntil gives up after the given number of frames, so a load that hangs fails the
        // assert instead of blocking the run. The level gets the longer limit because it is built
        // behind the loading screen.
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == LoadingScene.SceneName, 120));
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == GameLevel.SceneName, 600));
        Assert.Same(firstManager, KumpulanSuara.instance);
        Assert.Equal(firstManager!.ClipMusik[GameSounds.MusikRumah], firstManager.source_bgm!.Clip);
        menu.Host.Step();

        var level = new HouseLevel(menu.Host);
        Assert.True(v_SystemGame.GameActive);
        Assert.Equal("Susah", level.Game.GetComponent<v_SystemTingkatKesulitan>()!.TeksTulisanTingkat!.Value);
        // The round is won by taking ten items and sitting through the cut scene, after which the
        // reward canvas is open.
        level.TakeItems(10);
        level.WatchCutScene();
        Assert.True(level.Game.CanvasAmbilHadiah!.ActiveSelf);
        menu.Host.Step(60);
        MenuFixture.ButtonNamed("TombolMenu").Click();
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == MainMenu.SceneName, 120));
        menu.Host.Step();
        // The menu needs a free pointer, so a lock taken during the level must be gone.
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.Same(firstManager, KumpulanSuara.instance);
        Assert.Equal(firstManager.ClipMusik[GameSounds.MusikMenu], firstManager.source_bgm.Clip);
        // Back in the menu, play still loads the house, not the menu.
        Assert.Equal(GameLevel.SceneName, UI_Control.NamaMap);
    }
}

/// <summary>
/// A level built in the background behind the loading screen must start exactly as one loaded at once:
/// same objects shown, same items shuffled into the same places, the mode's banner and props switched on
/// before the round is set up.
/// </summary>
public class BackgroundLevelStartTests
{
    /// <summary>
    /// Describes a fresh round as the banner text followed by name and position of each object
    /// active in the hierarchy. Both calls use seed 7, so the shuffles can match, and each has a
    /// host of its own that is disposed on return.
    /// </summary>
    static string RoundAtStart(ModeGame mode, bool throughLoader)
    {
        using var host = GameTestHost.Create(seed: 7);
        Engine.Services.Adverts = new FakeAdverts();
        // The mode is static and read as the level starts, so it is set before either load.
        v_SystemGame.GameMode = mode;
        if (throughLoader)
        {
            host.LoadScene(LoadingScene.SceneName);
            Assert.True(host.StepUntil(() => SceneManager.ActiveSceneName == GameLevel.SceneName, 600));
        }
        else host.LoadScene(GameLevel.SceneName);
        // Counted from the moment the level is active on both paths, so the two snapshots are
        // taken at the same age.
        host.Step(3);
        Assert.True(v_SystemGame.GameActive);
        var banner = SceneObject.FindFirst<v_SetGameMode>(true)!.TeksNotif!.Value;
        // Positions are rounded to two decimals. The objects keep the world's order, so the same
        // objects created in another order would also differ.
        var shown = host.World.Objects.Where(o => o.ActiveInHierarchy).Select(o => o.Name + "@" + o.Transform.Position.ToString("F2", null));
        return banner + "|" + string.Join(",", shown);
    }

    /// <summary>
    /// One row per mode, since the mode decides which banner and props are on. The directly loaded
    /// level is the expected value.
    /// </summary>
    [Theory]
    [InlineData(ModeGame.Biasa)]
    [InlineData(ModeGame.BakarItem)]
    [InlineData(ModeGame.BakarPoster)]
    [InlineData(ModeGame.BanguninOrang)]
    public void The_house_reached_through_the_loading_screen_starts_as_one_loaded_at_once(ModeGame mode)
        => Assert.Equal(RoundAtStart(mode, throughLoader: false), RoundAtStart(mode, throughLoader: true));
}
