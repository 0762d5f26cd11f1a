/*
 * Lets the player pick a difficulty and start the round. The choices live in static state shared
 * with the map and mode panels, so Refresh reads them anew both when the panel opens and after
 * each press, and the summary follows a map or mode changed in between. Play hands over to the
 * transition overlay.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The difficulty panel: Mudah, Sedang, Susah, what is chosen, and the play button that starts the transition.</summary>
public static class MenuDifficultyPanel
{
    public static MenuPanel Build(Component canvas, UI_Control overlay)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelTingkat", "Tingkat Kesulitan", new Vector2(600, 760));
        var row = new List<Button>();
        var summary = UiFactory.Text(panel.Body, "", 28, TextAlign.MiddleCenter, MenuPanelKit.Dim, "Ringkasan");
        summary.RectTransform.Place(UiAnchor.Top, new Vector2(0, -500), new Vector2(560, 40));
        void Refresh()
        {
            MenuPanelKit.Mark(row, v_SystemTingkatKesulitan.IdKesulitan);
            summary.Value = Localization.Get(MenuText.MapTitle(UI_Control.NamaMap)) + "  ·  " + Localization.Get(MenuText.ModeTerms[(int)v_SystemGame.GameMode])
                + "  ·  " + Localization.Get(PilihanLeaderboard.KataTingkat[v_SystemTingkatKesulitan.IdKesulitan]);
        }
        for (int i = 0; i < PilihanLeaderboard.KataTingkat.Length; i++)
        {
            // The handler needs its own copy: a for loop's variable is shared by its closures, so
            // after the loop every button would pass the final i, one past the last level.
            int level = i;
            row.Add(MenuPanelKit.Button(panel, "Tingkat" + i, PilihanLeaderboard.KataTingkat[i], 180 + i * 106, () =>
            {
                panel.Control.v_SetTingkat(level);
                Refresh();
            }));
        }
        MenuPanelKit.Button(panel, "Mulai", "Mulai", 585, overlay.Btn_Move_LoadKeGame, new Vector2(520, 104), 48f, MenuPanelKit.ButtonChosen);
        panel.Control.OnOpen.Bind(panel.Control, Refresh);
        return panel;
    }
}
