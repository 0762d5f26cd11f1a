using System.Numerics;
using Engine;

namespace Game;

/// <summary>The settings panel: music and effects on or off (through the surviving sound manager).</summary>
public static class MenuSettingsPanel
{
    public static MenuPanel Build(Component canvas)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelPengaturan", Localization.Get("Pengaturan"), new Vector2(600, 760));
        Button? music = null, effects = null;
        void Refresh()
        {
            Label(music, "Musik", KumpulanSuara.SuaraMusikAktif);
            Label(effects, "Efek Suara", KumpulanSuara.SuaraEfekAktif);
        }
        music = MenuPanelKit.Button(panel, "Musik", "", 190, () =>
        {
            if (KumpulanSuara.instance != null) KumpulanSuara.instance.v_MuteSuaraMusik();
            Refresh();
        });
        effects = MenuPanelKit.Button(panel, "Efek", "", 296, () =>
        {
            if (KumpulanSuara.instance != null) KumpulanSuara.instance.v_MuteSuaraSFX();
            Refresh();
        });
        panel.Control.OnOpen.Bind(panel.Control, Refresh);
        return panel;
    }

    static void Label(Button? button, string term, bool on)
    {
        if (button == null) return;
        button.GetComponentInChildren<Text>(true)!.Value = Localization.Get(term) + " : " + Localization.Get(on ? "Aktif" : "Tidak Aktif");
    }
}
