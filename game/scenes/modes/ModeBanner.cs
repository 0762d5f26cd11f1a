using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The mode banner on the level's screen: a dark strip with the mode's task, below the clock. The banner
/// object is a child of the mode component's object, so hiding the banner never stops its own routine.
/// </summary>
public static class ModeBanner
{
    public static v_SetGameMode Build(Component hudCanvas)
    {
        var holder = UiFactory.Container(hudCanvas, "SetGameMode");
        var mode = holder.SceneObject.AddComponent<v_SetGameMode>();

        var bar = UiFactory.Container(holder, "BarNotif");
        bar.Place(UiAnchor.Top, new Vector2(0, -250), new Vector2(1100, 120));
        // It pops from its middle.
        bar.Pivot = UiAnchor.Center;
        var panel = UiFactory.Panel(bar, new Color(0.05f, 0.02f, 0.02f, 0.82f), "Latar");
        panel.RaycastTarget = false;
        var edge = UiFactory.Image(bar, Color.FromBytes(150, 24, 20), new Vector2(1100, 6), "Garis");
        edge.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 3), new Vector2(1100, 6));
        edge.RaycastTarget = false;
        var text = UiFactory.Text(bar, "", 46, TextAlign.MiddleCenter, new Color(0.95f, 0.9f, 0.82f), "TeksNotif");
        text.SceneObject.AddComponent<UiShadow>();
        mode.BarNotif = bar.SceneObject;
        mode.TeksNotif = text;
        return mode;
    }
}
