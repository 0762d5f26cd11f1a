using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The map panel: the house, and the cemetery, which shows as not yet there until a scene of its name is
/// registered (so it lights up by itself once it exists).
/// </summary>
public static class MenuMapPanel
{
    public static MenuPanel Build(Component canvas, Action chosen)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelMap", "Pilih Map", new Vector2(600, 620));
        var c = panel.Control;
        Map(panel, GameLevel.SceneName, 190, c, chosen);
        Map(panel, PilihanLeaderboard.MapKuburan, 330, c, chosen);
        return panel;
    }

    static void Map(MenuPanel panel, string scene, float y, UI_Control c, Action chosen)
    {
        bool there = SceneManager.Exists(scene);
        string line = there ? (scene == GameLevel.SceneName ? "Keterangan Perumahan" : "Keterangan Kuburan") : "Belum Tersedia";
        var button = MenuPanelKit.DescribedButton(panel, scene, MenuText.MapTitle(scene), line, y, () =>
        {
            c.v_SetMap(scene);
            chosen();
        }, new Vector2(520, 116));
        if (!there)
        {
            button.Interactable = false;
            if (button.TargetGraphic is Image img) img.Color = MenuPanelKit.ButtonOff;
        }
    }
}
