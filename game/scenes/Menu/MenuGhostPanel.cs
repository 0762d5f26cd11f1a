using System.Numerics;
using Engine;

namespace Game;

/// <summary>The ghost panel: one button per ghost; the chosen one stands in the backdrop.</summary>
public static class MenuGhostPanel
{
    public static MenuPanel Build(Component canvas, Action<int> chosen)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelHantu", Localization.Get("Pilih Hantu"), new Vector2(600, 760));
        var row = new List<Button>();
        for (int i = 0; i < GhostList.Count; i++)
        {
            int ghost = i;
            row.Add(MenuPanelKit.Button(panel, "Hantu" + i, GhostList.Get(i).Name, 170 + i * 96, () =>
            {
                panel.Control.v_SetMusuh(ghost);
                MenuPanelKit.Mark(row, v_AIMusuh.IDHantu);
                chosen(v_AIMusuh.IDHantu);
            }, new Vector2(480, 80), 36f));
        }
        panel.Control.OnOpen.Bind(panel.Control, () => MenuPanelKit.Mark(row, v_AIMusuh.IDHantu));
        return panel;
    }
}
