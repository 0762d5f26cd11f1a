/*
 * Calls the handlers on the fixture's Overlay and reads the results from static state:
 * UI_Control.Scene_Name is where a transition leads, v_SceneLoader.targetSceneName is the level
 * behind the loading screen, and v_Leaderboard.NamaLeaderBoard is the board. Play leads to the
 * loading scene first, and that scene then loads the target. A transition lasts
 * TransitionOverlay.LamaFade seconds, so tests that look at its outcome step the host past it.
 * Refusals are checked by the logged error and by the earlier value still being in place.
 */
using Engine;

namespace Game.Tests.Menus;

/// <summary>
/// The menu's handlers on the real menu scene: the hand-over to the loading scene, the refusals that keep
/// a transition, a selection or a link from going wrong, and the leaderboard name made from the choices.
/// </summary>
public class UiControlTests
{
    [Fact]
    public void Play_hands_the_chosen_map_to_the_loader_logs_the_loading_scene_and_a_second_press_is_refused()
    {
        using var menu = new MenuFixture();
        int before = KumpulanSuara.instance!.source_sfx!.OneShotCount;
        menu.Overlay.Btn_Move_LoadKeGame();
        // This press and the next come while the first transition is under way. Had either been
        // accepted, there would be more than one click sound, or Scene_Name would read "Game".
        menu.Overlay.Btn_Move_LoadKeGame();
        menu.Overlay.Btn_Move("Game");
        Assert.Equal(GameLevel.SceneName, v_SceneLoader.targetSceneName);
        Assert.Equal(UI_Control.LoadingScene, UI_Control.Scene_Name);
        Assert.True(Log.Contains("Nama Scene : LoadKeGame", LogLevel.Info));
        Assert.Equal(1, KumpulanSuara.instance.source_sfx.OneShotCount - before);
        // The limits, 120 and 600 frames, only stop a hang; stepping ends as soon as the scene is
        // reached.
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == LoadingScene.SceneName, 120));
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == GameLevel.SceneName, 600));
    }

    [Fact]
    public void Back_in_the_menu_from_a_level_play_still_loads_the_chosen_map()
    {
        using var menu = new MenuFixture();
        menu.Overlay.Btn_Move(MainMenu.SceneName);
        // The extra 0.1 s carries the host past the end of the fade. Berpindah must be false again
        // by then, or the play press below would be refused.
        menu.Host.StepSeconds(TransitionOverlay.LamaFade + 0.1f);
        Assert.Equal(MainMenu.SceneName, UI_Control.Scene_Name);
        Assert.False(menu.Overlay.Berpindah);
        menu.Overlay.Btn_Move_LoadKeGame();
        // Scene_Name held the menu a moment ago, so the loader's target must come from the chosen
        // map and not from the last transition.
        Assert.Equal(GameLevel.SceneName, v_SceneLoader.targetSceneName);
    }

    [Fact]
    public void The_leaderboard_name_is_made_from_the_selections_when_play_is_pressed()
    {
        using var menu = new MenuFixture();
        var c = menu.Overlay;
        c.v_SetMap(GameLevel.SceneName);
        c.v_SetGameMode(2);
        c.v_SetTingkat(1);
        c.v_SetGameMode(0); // the mode changed after the difficulty
        c.Btn_Move_LoadKeGame();
        // Map, mode and difficulty are joined in that order: "Perumahan", "Normal" for mode 0,
        // "Sedang" for difficulty 1. A name fixed when the difficulty was chosen would still carry
        // mode 2.
        Assert.Equal("PerumahanNormalSedang", v_Leaderboard.NamaLeaderBoard);
        Assert.True(Log.Contains("Nama Lead : PerumahanNormalSedang", LogLevel.Info));
    }

    /// <summary>
    /// The first two are real scenes but not levels, so being a known scene is not enough to be
    /// accepted as a map.
    /// </summary>
    [Theory]
    [InlineData(UI_Control.LoadingScene)]
    [InlineData(MainMenu.SceneName)]
    [InlineData("NoSuchLevel")]
    public void A_map_that_is_no_level_is_refused_and_play_keeps_the_map_before(string scene)
    {
        using var menu = new MenuFixture();
        menu.Overlay.v_SetMap(scene);
        Assert.True(Log.Contains("Map tidak ada : " + scene, LogLevel.Error));
        menu.Overlay.Btn_Move_LoadKeGame();
        Assert.Equal(GameLevel.SceneName, v_SceneLoader.targetSceneName);
    }

    [Fact]
    public void A_level_opened_at_once_sends_its_times_to_the_board_of_its_selections()
    {
        // No menu is opened here, so the name has to be made from the level's own selections:
        // "Perumahan", "Bakar" for BakarItem and "Susah" for difficulty 2.
        using var level = new Round.HouseLevel(difficulty: 2, mode: ModeGame.BakarItem);
        Assert.Equal("PerumahanBakarSusah", v_Leaderboard.NamaLeaderBoard);
        Assert.True(v_Leaderboard.instance != null);
    }

    [Fact]
    public void The_three_parts_set_one_by_one_hand_over_the_joined_name()
    {
        using var menu = new MenuFixture();
        var c = menu.Overlay;
        c.v_SetNamaLead_3("Mudah");
        // With the first two parts not yet set, the joined name is the third part alone.
        Assert.Equal("Mudah", v_Leaderboard.NamaLeaderBoard);
        c.v_SetNamaLead_1("Perumahan");
        c.v_SetNamaLead_2("Poster");
        c.v_SetNamaLead_3("Sedang");
        Assert.Equal("PerumahanPosterSedang", v_Leaderboard.NamaLeaderBoard);
    }

    /// <summary>
    /// The first value picks the handler in the switch and is also the word expected in the error
    /// message; "tingkat" takes the default branch.
    /// </summary>
    [Theory]
    [InlineData("hantu", -1)]
    [InlineData("hantu", 7)]
    [InlineData("mode", -1)]
    [InlineData("mode", 4)]
    [InlineData("tingkat", 3)]
    public void A_selection_out_of_range_is_refused_with_an_error_and_the_choice_kept(string what, int id)
    {
        using var menu = new MenuFixture();
        var c = menu.Overlay;
        // The valid choices are all non-zero, so a refusal that reset a selection to zero would be
        // noticed.
        c.v_SetMusuh(2);
        c.v_SetGameMode(1);
        c.v_SetTingkat(1);
        // Counted after the valid choices, so their clicks are left out and a refused one must add
        // none.
        int sounds = KumpulanSuara.instance!.source_sfx!.OneShotCount;
        switch (what)
        {
            case "hantu": c.v_SetMusuh(id); break;
            case "mode": c.v_SetGameMode(id); break;
            default: c.v_SetTingkat(id); break;
        }
        Assert.True(Log.Contains($"Pilihan {what} tidak ada : {id}", LogLevel.Error));
        Assert.Equal((2, ModeGame.BakarItem, 1), (v_AIMusuh.IDHantu, v_SystemGame.GameMode, v_SystemTingkatKesulitan.IdKesulitan));
        Assert.Equal(sounds, KumpulanSuara.instance.source_sfx.OneShotCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("NoSuchLevel")]
    public void A_transition_to_an_unset_or_unknown_scene_logs_and_goes_to_the_menu(string? target)
    {
        using var menu = new MenuFixture();
        // Set directly because Btn_Move without an argument goes to whatever this field holds;
        // null stands for a destination that was never set.
        UI_Control.Scene_Name = target;
        menu.Overlay.Btn_Move();
        menu.Host.StepSeconds(TransitionOverlay.LamaFade + 0.1f);
        Assert.True(Log.Contains("Scene tujuan tidak ada", LogLevel.Error));
        Assert.Equal(MainMenu.SceneName, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// The loading scene is refused as its own target, since it would only lead back to itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NoSuchLevel")]
    [InlineData(UI_Control.LoadingScene)]
    public void The_loading_screen_with_no_real_target_logs_and_goes_to_the_menu(string target)
    {
        using var host = GameTestHost.Create();
        Engine.Services.Adverts = new FakeAdverts();
        // Has to be set before the loading scene is loaded, because its loader takes the target
        // from here.
        v_SceneLoader.targetSceneName = target;
        host.LoadScene(LoadingScene.SceneName);
        host.Step(3);
        Assert.True(Log.Contains("Scene tujuan loading tidak ada", LogLevel.Error));
        Assert.Equal(MainMenu.SceneName, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Quit_asks_the_app_to_end_on_the_desktop_too()
    {
        using var menu = new MenuFixture();
        // Pins the precondition: the quit request below is made on the desktop platform.
        Assert.Equal(RuntimePlatform.Desktop, App.Platform);
        menu.Settle();
        menu.Press("TombolKeluar");
        Assert.True(App.QuitRequested);
    }

    /// <summary>
    /// Only the http and https schemes open; a local file, a script and a shell command are each
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/hantu", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    public void Links_open_only_on_the_web(string url, bool opened)
    {
        using var menu = new MenuFixture();
        menu.Overlay.Btn_URL(url);
        Assert.Equal(opened, App.OpenedUrls.Count == 1);
        // The reverse of the check above: a link either opens or logs a refusal, so nothing is
        // dropped silently.
        Assert.Equal(!opened, Log.Contains("Refused to open", LogLevel.Error));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_leaderboard_button_logs_in_first_when_needed(bool loggedIn, int logIns)
    {
        using var menu = new MenuFixture();
        // Installed after the menu has started, so LogIns counts what the button does and not a
        // log-in made by the sound manager at start-up.
        var services = new FakeGameServices { IsLoggedIn = loggedIn };
        Engine.Services.GameServices = services;
        menu.Overlay.v_BukaLeaderboard();
        Assert.Equal(logIns, services.LogIns);
    }
}
