/*
 * Builds the settings panel in three groups: Scheme makes the control buttons, Sliders the two
 * value sliders, and Build itself the two sound switches. The work is done by components added
 * here, v_SystemKontrol and v_CanvasSetting, and by the sound manager; this code gives them their
 * widgets and passes presses and changes on. The sound labels are rewritten from the manager's
 * static flags on each opening and press.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The settings panel: the control scheme (joystick or keyboard), the look sensitivity and the interface
/// scale, and music and effects on or off (through the surviving sound manager).
/// </summary>
public static class MenuSettingsPanel
{
    public static MenuPanel Build(Component canvas)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelPengaturan", "Pengaturan", new Vector2(600, 800));
        Scheme(panel);
        Sliders(panel);

        // Declared before they are built because Refresh captures the variables, and the buttons'
        // handlers in turn call Refresh.
        Button? music = null, effects = null;
        void Refresh()
        {
            Label(music, "Musik", KumpulanSuara.SuaraMusikAktif);
            Label(effects, "Efek Suara", KumpulanSuara.SuaraEfekAktif);
        }
        // The empty label makes MenuPanelKit skip the translation component, leaving the text to
        // Label.
        music = MenuPanelKit.Button(panel, "Musik", "", 520, () =>
        {
            // Without a sound manager the press changes nothing, and Refresh writes the same state
            // again.
            if (KumpulanSuara.instance != null) KumpulanSuara.instance.v_MuteSuaraMusik();
            Refresh();
        }, new Vector2(520, 76), 34f);
        effects = MenuPanelKit.Button(panel, "Efek", "", 608, () =>
        {
            if (KumpulanSuara.instance != null) KumpulanSuara.instance.v_MuteSuaraSFX();
            Refresh();
        }, new Vector2(520, 76), 34f);
        panel.Control.OnOpen.Bind(panel.Control, Refresh);
        return panel;
    }

    /// <summary>The control-scheme row: two buttons, the chosen one coloured, and the line naming it.</summary>
    static void Scheme(MenuPanel panel)
    {
        var row = UiFactory.Container(panel.Body, "BarisKontrol");
        var kontrol = row.SceneObject.AddComponent<v_SystemKontrol>();
        // The ids follow the order of the terms below: 0 is the joystick, 1 the keyboard, which
        // also stands for any input mode other than touch.
        kontrol.IDTerpilih = InputSelector.SettedInput == InputMode.MobileTouch ? 0 : 1;
        kontrol.WarnaTombol = [MenuPanelKit.ButtonDark, MenuPanelKit.ButtonChosen];
        string[] terms = ["Joystick", "Keyboard"];
        for (int i = 0; i < 2; i++)
        {
            int id = i;
            var button = MenuPanelKit.Button(panel, "Kontrol" + i, terms[i], 150, () => kontrol.v_SetTombol(id), new Vector2(250, 64), 30f);
            // Moves the holder, not the button, which stays stretched inside it so the pop-in
            // still ends at local zero. Offsets of 132 with a width of 250 leave a gap of 14
            // between the two.
            button.SceneObject.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.Place(UiAnchor.Top, new Vector2(i == 0 ? -132 : 132, -150), new Vector2(250, 64));
            kontrol.GambarTombol.Add((Image)button.TargetGraphic!);
        }
        var info = UiFactory.Text(row, "", 26, TextAlign.MiddleCenter, MenuPanelKit.Dim, "InfoKontrol");
        info.RectTransform.Place(UiAnchor.Top, new Vector2(0, -222), new Vector2(520, 36));
        kontrol.TeksInformasi = info;
    }

    /// <summary>The look sensitivity (the camera's range) and the interface scale (0 fits the width, 1 the height).</summary>
    static void Sliders(MenuPanel panel)
    {
        var setting = panel.Root.AddComponent<v_CanvasSetting>();
        // The slider starts at its minimum before its listener is attached, so building it does
        // not report a change while this field is still unset.
        setting.SliderSensitif = Slider(panel, "Kepekaan", 270, CameraLook.MinSensitivity, CameraLook.MaxSensitivity, setting.v_OnChangeSensitif);
        setting.SliderCanvasScaler = Slider(panel, "Skala Layar", 390, 0f, 1f, setting.v_OnChange);
    }

    static Slider Slider(MenuPanel panel, string term, float y, float min, float max, Action changed)
    {
        var caption = UiFactory.Text(panel.Body, term, 28, TextAlign.MiddleLeft, MenuPanelKit.Ink, "Judul" + term);
        caption.RectTransform.Place(UiAnchor.Top, new Vector2(0, -y), new Vector2(520, 36));
        v_LocalizationText.Label(caption, term);
        var value = UiFactory.Text(panel.Body, "", 28, TextAlign.MiddleRight, MenuPanelKit.Dim, "Nilai" + term);
        value.RectTransform.Place(UiAnchor.Top, new Vector2(0, -y), new Vector2(520, 36));
        var slider = UiFactory.Slider(panel.Body, min, max, min, new Vector2(520, 34), "Slider" + term);
        slider.RectTransform.Place(UiAnchor.Top, new Vector2(0, -y - 50), new Vector2(520, 34));
        // The range picks the format: a slider reaching above 1 shows whole numbers, while the
        // interface scale, ending at 1, shows two decimals with a point in any culture, such as
        // 0.50.
        string Shown() => max > 1f ? slider.Value.ToString("0") : slider.Value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        slider.OnValueChanged.AddListener(_ => changed());
        // The number beside the caption follows the slider however it was set (the settings load it from the save).
        value.SceneObject.AddComponent<SliderValueText>().Bind(slider, Shown);
        return slider;
    }

    /// <summary>
    /// Joins two translated terms, as in "Musik : Aktif", so the text is fixed when written and
    /// needs another call to follow a change of state. A button not built yet is skipped.
    /// </summary>
    static void Label(Button? button, string term, bool on)
    {
        if (button == null) return;
        button.GetComponentInChildren<Text>(true)!.Value = Localization.Get(term) + " : " + Localization.Get(on ? "Aktif" : "Tidak Aktif");
    }
}
