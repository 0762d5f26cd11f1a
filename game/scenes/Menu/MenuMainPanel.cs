using System.Numerics;
using Engine;

namespace Game;

/// <summary>The first panel: play, the ghost, the settings, the practice range, the leaderboards, rating the game and quitting.</summary>
public static class MenuMainPanel
{
    public static MenuPanel Build(Component canvas, UI_Control overlay)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelUtama", Localization.Get("Menu Utama"), new Vector2(600, 866));
        var c = panel.Control;
        MenuPanelKit.Button(panel, "Main", Localization.Get("Main"), 170, () => { }, new Vector2(520, 104), 48f, MenuPanelKit.ButtonChosen);
        MenuPanelKit.Button(panel, "Hantu", Localization.Get("Pilih Hantu"), 290, () => { });
        MenuPanelKit.Button(panel, "Pengaturan", Localization.Get("Pengaturan"), 396, () => { });
        MenuPanelKit.Button(panel, "Latihan", Localization.Get("Latihan"), 502, () => overlay.Btn_Move(LatihanLevel.SceneName));
        MenuPanelKit.Button(panel, "Peringkat", Localization.Get("Peringkat"), 608, c.v_BukaLeaderboard);
        MenuPanelKit.Button(panel, "Nilai", Localization.Get("Beri Nilai"), 714, c.v_BukaRate);
        MenuPanelKit.Button(panel, "Keluar", Localization.Get("Keluar"), 810, c.KeluarGame, new Vector2(300, 72), 32f);
        return panel;
    }
}
