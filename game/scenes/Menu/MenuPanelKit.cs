using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the menu's panels alike: a dark frame with an outlined title, and buttons that each sit under
/// a holder at their final place, so the pop-in brings them to local (0, 0, 0) and scale (1, 1, 1).
/// </summary>
public static class MenuPanelKit
{
    public static readonly Color Ink = new(0.9f, 0.86f, 0.78f);
    public static readonly Color Dim = new(0.62f, 0.58f, 0.52f);
    public static readonly Color Blood = Color.FromBytes(150, 22, 18);
    public static readonly Color ButtonDark = new(0.09f, 0.08f, 0.08f, 0.92f);
    public static readonly Color ButtonChosen = Color.FromBytes(120, 24, 20, 235);
    public static readonly Color ButtonOff = new(0.16f, 0.15f, 0.15f, 1f);

    /// <summary>A panel on the left of the screen, closed until opened (the main panel opens itself); its title is a term of the text table.</summary>
    public static MenuPanel Panel(Component canvas, string name, string title, Vector2 size, bool slide = false, Kategori kategori = Kategori.Normal)
    {
        var frame = UiFactory.Image(canvas, new Color(0.02f, 0.02f, 0.03f, 0.72f), size, name);
        frame.RectTransform.Place(UiAnchor.Left, new Vector2(110, -50), size);
        frame.RaycastTarget = true;
        var heading = Translated(UiFactory.Text(frame, title, 54, TextAlign.MiddleCenter, Ink, "Judul"), title, kategori);
        heading.RectTransform.Place(UiAnchor.Top, new Vector2(0, -30), new Vector2(size.X - 40, 70));
        Outline(heading, 2f);
        var line = UiFactory.Image(frame, Blood, new Vector2(size.X * 0.6f, 4), "Garis");
        line.RectTransform.Place(UiAnchor.Top, new Vector2(0, -112), new Vector2(size.X * 0.6f, 4));
        line.RaycastTarget = false;

        var panel = new MenuPanel { Root = frame.SceneObject, Body = frame.RectTransform };
        panel.Pop = panel.Root.AddComponent<AnimasiUI>();
        panel.Pop.AnimasiPosisi = slide;
        panel.Control = panel.Root.AddComponent<UI_Control>();
        return panel;
    }

    /// <summary>
    /// A button under its holder at a place of the panel (y measured down from the panel's top); its label
    /// is a term of the text table (none for a label the panel writes itself).
    /// </summary>
    public static Button Button(MenuPanel panel, string key, string label, float y, Action onClick, Vector2? size = null, float fontSize = 40f, Color? color = null, Kategori kategori = Kategori.Normal)
    {
        var s = size ?? new Vector2(520, 92);
        var holder = UiFactory.Container(panel.Body, "Holder" + key);
        holder.Place(UiAnchor.Top, new Vector2(0, -y), s);
        var button = UiFactory.Button(holder, label, onClick, s, fontSize, color ?? ButtonDark, "Tombol" + key);
        button.GetComponent<RectTransform>()!.Stretch();
        Translated(button.GetComponentInChildren<Text>(true)!, label, kategori);
        panel.Pop.Obj_TombolNya.Add(button.SceneObject);
        panel.Buttons[key] = button;
        return button;
    }

    /// <summary>A button with a second, smaller line under its label (the mode descriptions).</summary>
    public static Button DescribedButton(MenuPanel panel, string key, string label, string line, float y, Action onClick, Vector2 size)
    {
        var button = Button(panel, key, label, y, onClick, size, 38f);
        var caption = button.GetComponentInChildren<Text>(true)!;
        caption.RectTransform.Stretch(null, null, 24, size.Y * 0.42f, 24, 6);
        var under = Translated(UiFactory.Text(button, line, 24, TextAlign.MiddleCenter, Dim, "Keterangan"), line, Kategori.Normal);
        under.RectTransform.Stretch(null, null, 24, 8, 24, size.Y * 0.55f);
        return button;
    }

    /// <summary>The back button at the bottom of a panel; Escape presses it too.</summary>
    public static Button Back(MenuPanel panel, float y, Action onClick)
    {
        var back = Button(panel, "Kembali", "Kembali", y, () =>
        {
            panel.Control.PanggilSuara(0);
            onClick();
        }, new Vector2(300, 72), 32f);
        panel.Root.AddComponent<MenuBackKey>().Back = back;
        return back;
    }

    /// <summary>Marks the chosen one of a row of buttons.</summary>
    public static void Mark(IReadOnlyList<Button> row, int chosen)
    {
        for (int i = 0; i < row.Count; i++)
            if (row[i].TargetGraphic is Image img) img.Color = i == chosen ? ButtonChosen : ButtonDark;
    }

    /// <summary>A fixed label: it shows its term's translation from its first showing on.</summary>
    public static Text Translated(Text text, string term, Kategori kategori)
        => term.Length == 0 ? text : v_LocalizationText.Label(text, term, kategori);

    public static CustomOutline Outline(Text text, float size, Color? color = null)
    {
        var outline = text.SceneObject.AddComponent<CustomOutline>();
        outline.m_size = size;
        outline.EffectColor = color ?? new Color(0f, 0f, 0f, 0.85f);
        return outline;
    }
}
