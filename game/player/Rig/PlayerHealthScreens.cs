/*
 * Builds three separate canvases in code and attaches the components that drive them: HealthBar,
 * PlayerDamageScreenGFX and PlayerDeathUI. Build only lays things out and returns nothing, so
 * later changes come from those components. The damage effect is an animator with a resting and a
 * hit state, whose clips switch and scale children of the overlay by name. The death panel starts
 * inactive under a canvas that stays active.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's health on screen: the bar with its number (bottom left), the red damage screen that
/// pulses out to the edges at every hit, and the death screen with its respawn button. Built after the
/// player, whom they find by tag.
/// </summary>
internal static class PlayerHealthScreens
{
    static readonly Color Ink = new(0.92f, 0.88f, 0.8f);
    static readonly Color Blood = Color.FromBytes(170, 20, 20);

    public static void Build()
    {
        BuildBar();
        BuildDamageScreen();
        BuildDeathScreen();
    }

    static void BuildBar()
    {
        var canvas = UiFactory.Canvas("HUDKesehatan", 5);
        // The slider runs from 0 to 1 and starts full, so it takes a fraction of health, not
        // points.
        var slider = UiFactory.Slider(canvas, 0f, 1f, 1f, new Vector2(360, 24), "BarKesehatan");
        // Placed by their bottom-left corners.
        slider.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(60, 40), new Vector2(360, 24));
        slider.Interactable = false;
        slider.SceneObject.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.5f);
        // Seen, never touched: the stick and the swipe must get the fingers that land here.
        slider.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        slider.FillRect!.SceneObject.GetComponent<Image>()!.Color = Color.FromBytes(150, 24, 24, 230);
        // The bar only displays a value, so there is no handle to drag.
        slider.HandleRect!.SceneObject.SetActive(false);
        var caption = UiFactory.Text(canvas, Localization.Get("Kesehatan"), 22, TextAlign.MiddleLeft, Ink, "LabelKesehatan");
        caption.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(60, 70), new Vector2(240, 30));
        var number = UiFactory.Text(canvas, "100", 28, TextAlign.MiddleLeft, Ink, "AngkaKesehatan");
        // Starts 12 units right of the bar, which ends at 60 + 360 = 420, and shares its middle
        // height: 35 + 17 = 40 + 12 = 52.
        number.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(432, 35), new Vector2(100, 34));
        slider.SceneObject.AddComponent<HealthBar>().healthcoutner = number;
    }

    /// <summary>A red flash over the view and a red rim that swells out past the edges, over 0.6 s.</summary>
    static void BuildDamageScreen()
    {
        var canvas = UiFactory.Canvas("LayarSakit", 15);
        var overlay = UiFactory.Container(canvas, "EfekSakit");
        var flash = UiFactory.Panel(overlay, new Color(0.7f, 0f, 0f, 0.28f), "Kilat");
        flash.RaycastTarget = false;
        var rim = UiFactory.Container(overlay, "Tepi");
        // Faint rims stacked inward give the edge a soft fall-off: strongest at the border.
        for (int i = 0; i < 8; i++) Rim(rim, 280f - i * 33f, 0.06f);

        // The resting clip holds both children off, so nothing shows between hits. The names in
        // the clips must match those given to the flash and the rim above.
        var still = new AnimationClip("Diam");
        still.SetActiveKeys("Kilat", (0f, false));
        still.SetActiveKeys("Tepi", (0f, false));
        var hit = new AnimationClip(PlayerDamageScreenGFX.DamageState);
        // The flash lasts only 0.09 s, while the rim stays on for the full 0.6 s it needs to grow.
        hit.SetActiveKeys("Kilat", (0f, true), (0.09f, false));
        hit.SetActiveKeys("Tepi", (0f, true), (0.6f, false));
        var grow = AnimationCurve.EaseInOut(0f, 1f, 0.6f, 1.45f);
        hit.SetCurve("Tepi", AnimatedProperty.ScaleX, grow);
        hit.SetCurve("Tepi", AnimatedProperty.ScaleY, grow);
        hit.Length = 0.6f;

        var controller = new AnimatorController();
        controller.AddState("Diam", still);
        controller.AddState(PlayerDamageScreenGFX.DamageState, hit);
        // The way back needs no parameter: the exit time triggers it, and a zero blend cuts
        // straight to rest. No transition leads into the hit state, so code has to play it by its
        // name.
        controller.AddTransition(PlayerDamageScreenGFX.DamageState, "Diam", blend: 0f).ExitTime = 1f;
        controller.DefaultState = "Diam";
        // The animator sits on the overlay because the clips address its direct children.
        overlay.SceneObject.AddComponent<Animator>().Controller = controller;
        overlay.SceneObject.AddComponent<PlayerDamageScreenGFX>();
    }

    static void Rim(RectTransform parent, float width, float alpha)
    {
        var color = new Color(0.75f, 0f, 0f, alpha);
        Edge(parent, color, UiAnchor.BottomLeft, UiAnchor.TopLeft, new Vector2(width, 0));
        Edge(parent, color, UiAnchor.BottomRight, UiAnchor.TopRight, new Vector2(width, 0));
        Edge(parent, color, UiAnchor.BottomLeft, UiAnchor.BottomRight, new Vector2(0, width));
        Edge(parent, color, UiAnchor.TopLeft, UiAnchor.TopRight, new Vector2(0, width));
    }

    /// <summary>
    /// Stretches one strip along a border: the two anchors share a coordinate on the axis across
    /// the strip and differ along it.
    /// </summary>
    static void Edge(RectTransform parent, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var img = UiFactory.Image(parent, color, null, "Rim");
        var rt = img.RectTransform;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        // On the shared axis the pivot takes the anchor's own value, so the strip grows inward
        // from the border. For the right edge, anchors (1, 0) and (1, 1) give the pivot (1, 0.5).
        rt.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        // Along the stretched axis the size is added to the anchored span, so 0 means exactly the
        // parent's length.
        rt.SizeDelta = size;
        img.RaycastTarget = false;
    }

    static void BuildDeathScreen()
    {
        var canvas = UiFactory.Canvas("LayarMati", 20);
        var panel = UiFactory.Panel(canvas, new Color(0.08f, 0f, 0f, 0.86f), "PanelMati");
        var title = UiFactory.Text(panel, Localization.Get("KAMU MATI"), 110, TextAlign.MiddleCenter, Blood, "Judul");
        title.RectTransform.Place(UiAnchor.Center, new Vector2(0, 140), new Vector2(1400, 160));

        var button = UiFactory.Image(panel, new Color(0.22f, 0.05f, 0.05f, 0.95f), new Vector2(460, 110), "TombolBangkit");
        button.RectTransform.Place(UiAnchor.Center, new Vector2(0, -90), new Vector2(460, 110));
        var label = UiFactory.Text(button, Localization.Get("Bangkit Lagi"), 46, TextAlign.MiddleCenter, Ink, "Label");
        // Keeps the label from taking the press meant for the button beneath it.
        label.RaycastTarget = false;
        var respawn = button.SceneObject.AddComponent<UIButton>();
        // Goes on the canvas, not the panel, so it stays on an active object while the panel is
        // hidden.
        canvas.SceneObject.AddComponent<PlayerDeathUI>().respawnButton = respawn;
        panel.SceneObject.SetActive(false);
    }
}
