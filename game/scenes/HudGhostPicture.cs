using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The chosen ghost's picture over a shadow of itself, on the menu and in the HUD; in the HUD it sits in
/// the corner under the lives, so the player always knows what is looking for them.
/// </summary>
public static class HudGhostPicture
{
    public static v_GantiGambarBar Build(Component canvas)
    {
        var frame = UiFactory.Image(canvas, new Color(0.02f, 0.02f, 0.03f, 0.6f), new Vector2(132, 132), "BingkaiHantu");
        frame.RectTransform.Place(UiAnchor.TopRight, new Vector2(-36, -120), new Vector2(132, 132));
        frame.RaycastTarget = false;
        return Pictures(frame, 124, new Color(0.5f, 0f, 0f, 0.5f), 4);
    }

    /// <summary>The two pictures centred in a holder, the shadow moved down and right by a few units.</summary>
    public static v_GantiGambarBar Pictures(Component holder, float size, Color shadow, float offset)
    {
        var under = UiFactory.Image(holder, shadow, new Vector2(size, size), "GambarBawah");
        under.RectTransform.Place(UiAnchor.Center, new Vector2(offset, -offset), new Vector2(size, size));
        var over = UiFactory.Image(holder, Color.White, new Vector2(size, size), "GambarAtas");
        foreach (var image in new[] { under, over })
        {
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        var bar = holder.SceneObject.AddComponent<v_GantiGambarBar>();
        bar.GambarBawah = under;
        bar.GambarAtas = over;
        bar.Gambarlist = GhostPortraits.All();
        return bar;
    }
}
