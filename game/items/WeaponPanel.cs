using System.Numerics;
using Engine;

namespace Game;

/// <summary>Builds the weapon panel at the bottom right: the weapon's icon and name, the magazine, the reserve and the ammunition's icon.</summary>
public static class WeaponPanel
{
    static readonly Color Back = new(0.32f, 0.32f, 0.34f, 0.55f);
    static readonly Color Ink = new(0.95f, 0.93f, 0.88f, 1f);
    static readonly Color Dim = new(0.75f, 0.73f, 0.68f, 1f);

    /// <summary>
    /// Builds the panel; with <paramref name="selector"/> it sits at the bottom right with keyboard and mouse
    /// and moves to the top left in touch mode, where the thumb's buttons take the bottom right.
    /// </summary>
    public static FPItemInfoUI Build(UIManager ui, InputSelector? selector = null)
    {
        var canvasRt = ui.GetComponent<RectTransform>()!;
        var panel = UiFactory.Image(canvasRt, Back, new Vector2(400, 130), "WeaponInfo");
        var rt = panel.RectTransform;
        rt.Place(new Vector2(1f, 0f), new Vector2(-215, 80), new Vector2(400, 130));
        if (selector != null)
        {
            selector.OnPC.Bind(selector, () => rt.Place(new Vector2(1f, 0f), new Vector2(-215, 80), new Vector2(400, 130)));
            selector.OnMobile.Bind(selector, () => rt.Place(new Vector2(0f, 1f), new Vector2(240, -160), new Vector2(400, 130)));
        }
        panel.RaycastTarget = false;
        panel.SceneObject.Tag = FPItemInfoUI.PanelTag;
        var info = panel.SceneObject.AddComponent<FPItemInfoUI>();

        // Left: the weapon's picture with its name under it, a clear gap between; right: the cartridges'
        // picture, the magazine and the reserve. (Each box is placed by its own corner on the anchor.)
        info.itemIcon = UiFactory.Image(panel.RectTransform, Color.White, new Vector2(150, 64), "IkonSenjata");
        info.itemIcon.RectTransform.Place(new Vector2(0f, 1f), new Vector2(15, -14), new Vector2(150, 64));
        info.itemIcon.PreserveAspect = true;
        info.itemIcon.RaycastTarget = false;
        info.itemName = UiFactory.Text(panel.RectTransform, "", 24, TextAlign.MiddleCenter, Dim, "NamaSenjata");
        info.itemName.RectTransform.Place(new Vector2(0f, 0f), new Vector2(10, 8), new Vector2(160, 30));
        info.ammunitionIcon = UiFactory.Image(panel.RectTransform, Color.White, new Vector2(44, 44), "IkonPeluru");
        info.ammunitionIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(185, 0), new Vector2(44, 44));
        info.ammunitionIcon.PreserveAspect = true;
        info.ammunitionIcon.RaycastTarget = false;
        info.ammunitionCount = UiFactory.Text(panel.RectTransform, "", 56, TextAlign.MiddleRight, Ink, "Magasin");
        info.ammunitionCount.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(235, 0), new Vector2(100, 70));
        info.ammunitionCount.Bold = true;
        info.totalAmmunition = UiFactory.Text(panel.RectTransform, "", 30, TextAlign.MiddleLeft, Dim, "Cadangan");
        info.totalAmmunition.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(340, -12), new Vector2(55, 40));
        foreach (var t in panel.SceneObject.GetComponentsInChildren<Text>()) t.SceneObject.AddComponent<UiShadow>();

        ui.FPItemInfoUI = info;
        panel.SceneObject.SetActive(false);
        return info;
    }
}
