using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Draws the held-item touch buttons that the player's screen lays out hidden (fire, aim, reload, use,
/// bag) and places them on the right, within reach of the thumb. The input mode still shows or hides them.
/// </summary>
public static class HeldItemControls
{
    static readonly Color Fill = new(1f, 1f, 1f, 0.14f);
    static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 0.9f);

    public static void Draw(UIManager ui, InputSelector? selector = null)
    {
        // With held items the sights take the zoom's place: its touch button has nothing to do.
        var zoom = ui.Transform.Find("ZoomButton");
        if (zoom != null && selector != null) selector.OnMobile.Bind(selector, () => zoom.SceneObject.SetActive(false));
        Style(ui.fireButton, new(-170, 760), 190, "Tembak");
        Style(ui.ADSButton, new(-400, 640), 150, "Bidik");
        // Reload and use sit above jump and crouch, the row the player's own screen puts at 330.
        Style(ui.reloadButton, new(-400, 490), 130, "Isi");
        Style(ui.interactUI, new(-630, 530), 150, "Pakai");
        Style(ui.inventoryButton, new(-110, 980), 120, "Tas", anchorTop: true);
    }

    static void Style(SceneObject? button, Vector2 position, float size, string label, bool anchorTop = false)
    {
        if (button == null) return;
        var rt = button.GetComponent<RectTransform>()!;
        var anchor = anchorTop ? new Vector2(1f, 1f) : new Vector2(1f, 0f);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = anchorTop ? new Vector2(position.X, position.Y - 1080) : position;
        rt.SizeDelta = new Vector2(size);
        if (button.GetComponent<Image>() == null) button.AddComponent<Image>().Color = Fill;
        var text = UiFactory.Text(rt, Localization.Get(label), size * 0.2f, TextAlign.MiddleCenter, Ink, "Label");
        text.RaycastTarget = false;
    }
}
