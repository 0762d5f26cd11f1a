/*
 * Checks what the settings screen writes to SaveStore, to the static InputSelector and to the
 * canvases, and how saved choices and language come back at start-up. Tests of the screen itself
 * build a MenuFixture and go through OpenSettings, which presses the title's button and returns
 * the scheme row; the others build a bare GameTestHost. The order of set-up matters throughout:
 * saves, files and component fields have to be in place before the scene, reload or activation
 * that reads them.
 */
using Engine;
using Game.Tests.Round;

namespace Game.Tests.Menus;

/// <summary>The settings screen's control scheme, sliders and interface scale, the scheme at start-up, and translated labels.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The null-forgiving lookup at the end means a screen that failed to open shows up as a null
    /// reference in the calling test.
    /// </summary>
    static v_SystemKontrol OpenSettings(MenuFixture menu)
    {
        menu.Settle();
        menu.Press("TombolPengaturan");
        menu.Settle();
        return SceneObject.FindFirst<v_SystemKontrol>()!;
    }

    [Fact]
    public void A_first_opening_saves_only_the_sensitivity_12_and_the_rows_scheme_and_moves_no_slider_value_into_the_save()
    {
        using var menu = new MenuFixture();
        // Wiped after the menu has started but before the screen opens, so whatever the save holds
        // below was written by the opening.
        SaveStore.DeleteAll();
        var row = OpenSettings(menu);
        var setting = SceneObject.FindFirst<v_CanvasSetting>()!;

        Assert.Equal(12f, SaveStore.LoadFloat("Sensitif"));
        Assert.Equal(12f, setting.SliderSensitif!.Value);
        Assert.Equal(1f, setting.SliderCanvasScaler!.Value);
        // Compared with the row's own selection instead of a fixed id, so the test holds whichever
        // scheme is the default.
        Assert.Equal(row.IDTerpilih, SaveStore.LoadInt("Kontrol"));
        // Setting the sliders from the save raised no change: the scale was never written.
        Assert.False(SaveStore.Exists("CanvasScale"));
    }

    /// <summary>
    /// The last two numbers are indexes into WarnaTombol, the colours expected on buttons 0 and 1.
    /// Id 2 is no scheme: its nulls and -1s are never used as expectations, because the test
    /// returns early.
    /// </summary>
    [Theory]
    [InlineData(0, "Kontrol: Mobile Joystick", InputMode.MobileTouch, 1, 0)]
    [InlineData(1, "Kontrol: PC/Keyboard", InputMode.MouseAndKeyboard, 0, 1)]
    [InlineData(2, null, null, -1, -1)]
    public void Each_scheme_colours_its_button_names_itself_sets_the_input_and_is_saved(int id, string? line, InputMode? mode, int joystickColour, int keyboardColour)
    {
        using var menu = new MenuFixture();
        var row = OpenSettings(menu);
        // Starts from the other scheme so that the press under test has something to change: id 0
        // starts from 1, id 1 from 0, and id 2 is clamped to 1 and so starts from 0.
        row.v_SetTombol(1 - Math.Clamp(id, 0, 1));
        var before = (row.TeksInformasi!.Value, InputSelector.SettedInput, row.GambarTombol[0].Color, row.GambarTombol[1].Color);
        int sounds = KumpulanSuara.instance!.source_sfx!.OneShotCount;

        row.v_SetTombol(id);

        Assert.Equal(id, SaveStore.LoadInt("Kontrol"));
        Assert.Equal(sounds + 1, KumpulanSuara.instance.source_sfx.OneShotCount);
        if (mode == null)
        {
            // An unknown id is still saved and still plays the click, but the text, the input mode
            // and both colours stay as the earlier press left them.
            Assert.Equal(before, (row.TeksInformasi.Value, InputSelector.SettedInput, row.GambarTombol[0].Color, row.GambarTombol[1].Color));
            return;
        }
        Assert.Equal(line, row.TeksInformasi.Value);
        Assert.Equal(mode, InputSelector.SettedInput);
        Assert.Equal(row.WarnaTombol[joystickColour], row.GambarTombol[0].Color);
        Assert.Equal(row.WarnaTombol[keyboardColour], row.GambarTombol[1].Color);
    }

    [Fact]
    public void The_interface_scale_goes_to_every_canvas_at_once_and_to_a_canvas_of_the_next_scene()
    {
        using var menu = new MenuFixture();
        OpenSettings(menu);
        var closed = UiFactory.Canvas("Tertutup");
        v_SetCanvasScaler.On(closed);
        // The canvas gets one frame while active, so its scaler component has run before the
        // canvas is closed.
        menu.Host.Step();
        closed.SceneObject.SetActive(false);
        var setting = SceneObject.FindFirst<v_CanvasSetting>()!;

        setting.SliderCanvasScaler!.Value = 0.3f;
        // The handler takes no argument, so the slider has to hold 0.3 before the call.
        setting.v_OnChange();

        Assert.Equal(0.3f, SaveStore.LoadFloat("CanvasScale"));
        Assert.All(SceneObject.FindAll<v_SetCanvasScaler>(true), s => Assert.Equal(0.3f, s.GetComponent<CanvasScaler>()!.MatchWidthOrHeight));
        Assert.Equal(0.3f, closed.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);

        // These canvases did not exist when the slider moved, so they have to pick up 0.3 by
        // themselves as the scene starts.
        menu.Host.LoadScene(GameLevel.SceneName);
        menu.Host.Step(2);
        var canvases = SceneObject.FindAll<CanvasScaler>();
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(canvases);
        Assert.All(canvases, c => Assert.Equal(0.3f, c.MatchWidthOrHeight));
    }

    [Fact]
    public void A_start_with_the_joystick_saved_plays_the_level_with_the_touch_controls_and_no_key_hints()
    {
        using var host = GameTestHost.Create();
        SaveStore.Save("Kontrol", 0);
        // Set to the opposite of the saved scheme, so the touch mode found later must have come
        // from the save.
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        GameLauncher.RegisterScenes();
        using var level = new HouseLevel(host);
        host.LoadScene(GameLevel.SceneName);
        host.Step(3);

        Assert.Equal(InputMode.MobileTouch, InputSelector.SettedInput);
        Assert.True(SceneObject.FindFirst<Joystick>(true)!.SceneObject.ActiveInHierarchy);
        // Inactive objects are included because the hints are expected to be switched off; a
        // search of active ones would not find them.
        var hints = SceneObject.FindAll<v_TombolPC>(true);
        Assert.NotEmpty(hints);
        Assert.All(hints, h => Assert.False(h.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The category decides the term: MainMenu puts "MainMenu/" before the key, Normal uses the key
    /// as it is. So "Main" becomes "MainMenu/Main", which reads "PLAY" in English.
    /// </summary>
    [Theory]
    [InlineData("id", Kategori.MainMenu, "Main", "MainMenu/Main", "MAIN")]
    [InlineData("en", Kategori.MainMenu, "Main", "MainMenu/Main", "PLAY")]
    [InlineData("en", Kategori.Normal, "Kembali", "Kembali", "Back")]
    [InlineData("en", Kategori.Normal, "Tidak Ada Istilah Ini", "Tidak Ada Istilah Ini", "Tidak Ada Istilah Ini")]
    public void A_label_shows_its_terms_translation_once_and_an_unknown_term_its_key(string language, Kategori kategori, string key, string term, string shown)
    {
        using var host = GameTestHost.Create();
        Localization.Language = language;
        var canvas = UiFactory.Canvas();
        var text = UiFactory.Text(canvas, key);
        // Switched off while the component is added, so that kategori is set before the label
        // first wakes and builds its term from the text's value.
        text.SceneObject.SetActive(false);
        var label = text.SceneObject.AddComponent<v_LocalizationText>();
        label.kategori = kategori;
        text.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal(term, label.Term);
        Assert.Equal(shown, text.Value);
        // A label that translated again on each activation would overwrite this value when the
        // object is switched back on.
        text.Value = "diubah";
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        Assert.Equal("diubah", text.Value);
    }

    [Theory]
    [InlineData("id-ID", null, "id")]
    [InlineData("en-GB", null, "en")]
    [InlineData("fr-FR", null, "en")]
    [InlineData("fr-FR", "id", "id")]
    public void The_language_is_the_locales_unless_the_settings_name_one(string locale, string? named, string expected)
    {
        // The culture outlives the test on its thread, so it is put back in the finally block even
        // when an assertion fails.
        var kept = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(locale);
        try
        {
            using var host = GameTestHost.Create();
            // Written before Reload, which reads it. In this raw string the doubled braces insert
            // the value and the single ones are plain JSON.
            if (named != null) File.WriteAllText(DataFolder.File("settings.json"), $$"""{"language":"{{named}}"}""");
            ServiceSettings.Reload();
            Assert.Equal(expected, ServiceSettings.Current.Language);
        }
        finally { System.Globalization.CultureInfo.CurrentUICulture = kept; }
    }
}
