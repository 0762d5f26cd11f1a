using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The hiding screen of a level: the hint on an aimed locker, the door's health bar, the "hold the door"
/// prompt (with the mend button in touch mode) and the touch hide and leave buttons.
/// </summary>
public static class LockerScreen
{
    static readonly Color Ink = new(0.92f, 0.9f, 0.85f, 0.95f);
    static readonly Color Alarm = Color.FromBytes(235, 70, 55);
    static readonly Color Control = new(1f, 1f, 1f, 0.14f);
    /// <summary>Where the hide and leave buttons stand, from the bottom right corner.</summary>
    static readonly Vector2 TouchPlace = new(-400, 560);

    public static LockerPrompts Build(v_SystemMasukLocker finder)
    {
        var canvas = UiFactory.Canvas("CanvasLocker", 11);
        var prompts = canvas.SceneObject.AddComponent<LockerPrompts>();
        prompts.Finder = finder;

        var hint = UiFactory.Text(canvas, T("F: sembunyi"), 30, TextAlign.MiddleCenter, Ink, "PetunjukLoker");
        hint.RectTransform.Place(UiAnchor.Center, new Vector2(0, -70), new Vector2(600, 44));
        hint.RaycastTarget = false;
        hint.SceneObject.AddComponent<UiShadow>();
        prompts.AimHint = hint.SceneObject;

        prompts.HealthBar = Bar(canvas);
        prompts.PromptText = Prompt(canvas, prompts, out var prompt);
        // Right above the jump button and left of the zoom, a short reach for the right thumb; the two
        // share the place, since one shows outside a locker and the other inside.
        prompts.HideButton = TouchButton(canvas, "TombolSembunyi", UiAnchor.BottomRight, TouchPlace, T("Sembunyi"), prompts.Hide);
        prompts.LeaveButton = TouchButton(canvas, "TombolKeluar", UiAnchor.BottomRight, TouchPlace, T("Keluar Loker"), prompts.Leave);
        prompts.Prompt = prompt;
        return prompts;
    }

    static string T(string term) => Localization.Get(term);

    static SceneObject Bar(Canvas canvas)
    {
        var holder = UiFactory.Container(canvas, "DarahLoker");
        // Above the controls hint: the top of the screen belongs to the clock and the mode's banner.
        holder.Place(UiAnchor.Bottom, new Vector2(0, 250), new Vector2(620, 70));
        var label = UiFactory.Text(holder, T("Pintu"), 30, TextAlign.MiddleRight, Ink, "Label");
        label.SceneObject.AddComponent<UiShadow>();
        label.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(160, 40));
        var bar = UiFactory.ProgressBar(holder, 1f, Color.FromBytes(170, 120, 70), new Vector2(440, 26), "SliderDarah");
        bar.BackgroundColor = new Color(0f, 0f, 0f, 0.6f);
        bar.RectTransform.Place(UiAnchor.Right, Vector2.Zero, new Vector2(440, 26));
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    /// <summary>The prompt shown while the door is battered; in touch mode the mend button sits beside it.</summary>
    static Text Prompt(Canvas canvas, LockerPrompts prompts, out SceneObject prompt)
    {
        var holder = UiFactory.Container(canvas, "TulisanLayar");
        holder.Place(UiAnchor.Center, new Vector2(0, 150), new Vector2(1000, 120));
        var text = UiFactory.Text(holder, T("Tahan pintu! (Spasi)"), 58, TextAlign.MiddleCenter, Alarm, "Tulisan");
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(760, 90));
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<UiShadow>();
        // Left of the prompt, for the left thumb (the stick walks nowhere from inside): the right one keeps the leave button.
        prompts.MendButton = TouchButton(holder, "TombolTahan", UiAnchor.Center, new Vector2(-480, 0), T("Tahan"), prompts.Mend);
        holder.SceneObject.SetActive(false);
        prompt = holder.SceneObject;
        return text;
    }

    /// <summary>A round-ish touch button centred at a point from an anchor; hidden until the prompts show it.</summary>
    static SceneObject TouchButton(Component parent, string name, Vector2 anchor, Vector2 centre, string label, Action press)
    {
        var image = UiFactory.Image(parent, Control, new Vector2(170, 170), name);
        image.RectTransform.Place(anchor, centre, new Vector2(170, 170)).Pivot = new Vector2(0.5f);
        var button = image.SceneObject.AddComponent<UIButton>();
        button.OnButtonDown!.Bind(image, press);
        var text = UiFactory.Text(image, label, 30, TextAlign.MiddleCenter, Ink, "Label");
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(170, 40));
        text.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }
}
