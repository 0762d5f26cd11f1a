using System.Numerics;
using Engine;

namespace Game;

/// <summary>Builds the weapon panel at the bottom right: the weapon's icon and name, the magazine, the reserve and the ammunition's icon.</summary>
public static class WeaponPanel
{
    static readonly Color Back = new(0.04f, 0.04f, 0.05f, 0.62f);
    static readonly Color Ink = new(0.95f, 0.93f, 0.88f, 1f);
    static readonly Color Dim = new(0.75f, 0.73f, 0.68f, 1f);

    public static FPItemInfoUI Build(UIManager ui)
    {
        var canvasRt = ui.GetComponent<RectTransform>()!;
        var panel = UiFactory.Image(canvasRt, Back, new Vector2(400, 130), "WeaponInfo");
        panel.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-215, 80), new Vector2(400, 130));
        panel.RaycastTarget = false;
        panel.SceneObject.Tag = FPItemInfoUI.PanelTag;
        var info = panel.SceneObject.AddComponent<FPItemInfoUI>();

        // Left: the weapon's picture with its name under it; right: the cartridges' picture, the magazine, the reserve.
        info.itemIcon = UiFactory.Image(panel.RectTransform, Color.White, new Vector2(140, 80), "IkonSenjata");
        info.itemIcon.RectTransform.Place(new Vector2(0f, 1f), new Vector2(80, -50), new Vector2(140, 80));
        info.itemIcon.PreserveAspect = true;
        info.itemIcon.RaycastTarget = false;
        info.itemName = UiFactory.Text(panel.RectTransform, "", 24, TextAlign.MiddleCenter, Dim, "NamaSenjata");
        info.itemName.RectTransform.Place(new Vector2(0f, 0f), new Vector2(80, 20), new Vector2(160, 32));
        info.ammunitionIcon = UiFactory.Image(panel.RectTransform, Color.White, new Vector2(44, 44), "IkonPeluru");
        info.ammunitionIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(182, 0), new Vector2(44, 44));
        info.ammunitionIcon.PreserveAspect = true;
        info.ammunitionIcon.RaycastTarget = false;
        info.ammunitionCount = UiFactory.Text(panel.RectTransform, "", 56, TextAlign.MiddleRight, Ink, "Magasin");
        info.ammunitionCount.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(262, 0), new Vector2(100, 70));
        info.ammunitionCount.Bold = true;
        info.totalAmmunition = UiFactory.Text(panel.RectTransform, "", 30, TextAlign.MiddleLeft, Dim, "Cadangan");
        info.totalAmmunition.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(360, -12), new Vector2(70, 40));
        foreach (var t in panel.SceneObject.GetComponentsInChildren<Text>()) t.SceneObject.AddComponent<UiShadow>();

        ui.FPItemInfoUI = info;
        panel.SceneObject.SetActive(false);
        return info;
    }
}
