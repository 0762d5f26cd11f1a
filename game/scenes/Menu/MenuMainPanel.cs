/*
 * Lays out the first panel's buttons, some of which act by themselves through the overlay or the
 * panel's control. Play, ghost and settings get empty handlers here, because the panels they open
 * are built later; MainMenu then adds the listeners, finding each button by its key.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The first panel: play, the ghost, the settings, the practice range, the leaderboards, rating the game and quitting.</summary>
public static class MenuMainPanel
{
    public static MenuPanel Build(Component canvas, UI_Control overlay)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelUtama", "Menu Utama", new Vector2(600, 866));
        var c = panel.Control;
        // MainMenu looks up the keys "Main", "Hantu" and "Pengaturan"; renaming one only here
        // makes that lookup throw while the menu is built.
        MenuPanelKit.Button(panel, "Main", "Main", 170, () => { }, new Vector2(520, 104), 48f, MenuPanelKit.ButtonChosen, kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Hantu", "Pilih Hantu", 290, () => { }, kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Pengaturan", "Pengaturan", 396, () => { }, kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Latihan", "Latihan", 502, () => overlay.Btn_Move(LatihanLevel.SceneName), kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Peringkat", "Peringkat", 608, c.v_BukaLeaderboard, kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Nilai", "Beri Nilai", 714, c.v_BukaRate, kategori: Kategori.MainMenu);
        MenuPanelKit.Button(panel, "Keluar", "Keluar", 810, c.KeluarGame, new Vector2(300, 72), 32f, kategori: Kategori.MainMenu);
        return panel;
    }
}
