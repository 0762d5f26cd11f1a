using System.Numerics;
using Engine;

namespace Game;

/// <summary>The mode panel: the four modes in their order, each with a line on what the round asks.</summary>
public static class MenuModePanel
{
    public static MenuPanel Build(Component canvas, Action chosen)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelMode", "Pilih Mode", new Vector2(680, 760));
        var row = new List<Button>();
        for (int i = 0; i < MenuText.ModeTerms.Length; i++)
        {
            int mode = i;
            row.Add(MenuPanelKit.DescribedButton(panel, "Mode" + i, MenuText.ModeTerms[i], MenuText.ModeLines[i], 180 + i * 128, () =>
            {
                panel.Control.v_SetGameMode(mode);
                MenuPanelKit.Mark(row, (int)v_SystemGame.GameMode);
                chosen();
            }, new Vector2(600, 112)));
        }
        panel.Control.OnOpen.Bind(panel.Control, () => MenuPanelKit.Mark(row, (int)v_SystemGame.GameMode));
        return panel;
    }
}
