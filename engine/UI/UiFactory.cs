using System.Numerics;

namespace Engine;

/// <summary>
/// Builds common UI pieces in scene code in one line each. Every piece is a child of the given parent
/// (any component of a UI object); place it afterwards with <c>RectTransform.Place</c> or <c>Stretch</c>.
/// </summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0f, 0f, 0f, 0.7f);
    public static readonly Color ButtonColor = new(0.16f, 0.16f, 0.18f, 0.92f);
    public static readonly Color AccentColor = new(0.75f, 0.12f, 0.12f);

    /// <summary>Raised for every canvas made here, so a game can give all its canvases its own settings.</summary>
    public static event Action<Canvas>? CanvasMade;

    /// <summary>A screen-space canvas with a scaler (1920x1080 reference, width and height weighted equally by default).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, float match = 0.5f, Vector2? referenceResolution = null)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution ?? new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = match;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        CanvasMade?.Invoke(canvas);
        return canvas;
    }

    /// <summary>An empty UI object, stretched over its parent.</summary>
    public static RectTransform Container(Component parent, string name = "Group")
        => Child(parent, name).Stretch();

    /// <summary>A coloured panel stretched over its parent.</summary>
    public static Image Panel(Component parent, Color? color = null, string name = "Panel")
    {
        var img = Child(parent, name).SceneObject.AddComponent<Image>();
        img.RectTransform.Stretch();
        img.Color = color ?? PanelColor;
        return img;
    }

    /// <summary>An image of a given size at the parent's centre.</summary>
    public static Image Image(Component parent, Color? color = null, Vector2? size = null, string name = "Image")
    {
        var img = Child(parent, name).SceneObject.AddComponent<Image>();
        img.RectTransform.Place(UiAnchor.Center, Vector2.Zero, size ?? new Vector2(100, 100));
        img.Color = color ?? Color.White;
        return img;
    }

    /// <summary>A sprite at the parent's centre, at its own pixel size unless a size is given, kept at its aspect.</summary>
    public static Image Image(Component parent, Sprite sprite, Vector2? size = null, Color? color = null, string name = "Image")
    {
        var img = Image(parent, color ?? Color.White, size ?? new Vector2(sprite.Texture.Width, sprite.Texture.Height), name);
        img.Sprite = sprite;
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>Text stretched over its parent; it does not take pointers.</summary>
    public static Text Text(Component parent, string value, float fontSize = 36f, TextAlign align = TextAlign.MiddleCenter, Color? color = null, string name = "Text")
    {
        var t = Child(parent, name).SceneObject.AddComponent<Text>();
        t.RectTransform.Stretch();
        t.Value = value;
        t.FontSize = fontSize;
        t.Alignment = align;
        t.Color = color ?? Color.White;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button with a background and a centred label (reach it as <c>button.GetComponentInChildren&lt;Text&gt;()</c>).</summary>
    public static Button Button(Component parent, string label, Action? onClick = null, Vector2? size = null, float fontSize = 40f, Color? color = null, string? name = null)
    {
        var rt = Child(parent, name ?? "Button " + label);
        rt.Place(UiAnchor.Center, Vector2.Zero, size ?? new Vector2(420, 110));
        var bg = rt.SceneObject.AddComponent<Image>();
        bg.Color = color ?? ButtonColor;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        Text(rt, label, fontSize, TextAlign.MiddleCenter, Color.White, "Label");
        return button;
    }

    /// <summary>A horizontal slider: background, a fill up to the value and a handle.</summary>
    public static Slider Slider(Component parent, float min = 0f, float max = 1f, float value = 0f, Vector2? size = null, string name = "Slider")
    {
        var rt = Child(parent, name);
        rt.Place(UiAnchor.Center, Vector2.Zero, size ?? new Vector2(600, 40));
        var bg = rt.SceneObject.AddComponent<Image>();
        bg.Color = new Color(0.1f, 0.1f, 0.1f, 0.9f);
        var fill = Child(rt, "Fill");
        fill.Pivot = Vector2.Zero;
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = AccentColor;
        fillImage.RaycastTarget = false;
        var handle = Child(rt, "Handle");
        handle.SizeDelta = new Vector2(28, 24);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = Color.White;
        handleImage.RaycastTarget = false;
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = MathF.Max(min, max);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>A check box with a label on its right; the whole row takes the click.</summary>
    public static Toggle Toggle(Component parent, string label, bool isOn = false, Action<bool>? onChanged = null, Vector2? size = null, float fontSize = 40f, string? name = null)
    {
        var row = Child(parent, name ?? "Toggle " + label);
        var rowSize = size ?? new Vector2(520, 80);
        row.Place(UiAnchor.Center, Vector2.Zero, rowSize);
        var hit = row.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear; // catches the click over the label too
        float box = rowSize.Y * 0.75f;
        var frame = Child(row, "Box").Place(UiAnchor.Left, new Vector2(0, 0), new Vector2(box, box));
        frame.SceneObject.AddComponent<Image>().Color = ButtonColor;
        var mark = Child(frame, "Check").Stretch(left: box * 0.2f, bottom: box * 0.2f, right: box * 0.2f, top: box * 0.2f).SceneObject.AddComponent<Image>();
        mark.Color = AccentColor;
        mark.RaycastTarget = false;
        var text = Text(row, label, fontSize, TextAlign.MiddleLeft, Color.White, "Label");
        text.RectTransform.Stretch(left: box + 20);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.IsOn = isOn;
        if (onChanged is not null) toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// A scrolling, clipped list stretched over its parent: add rows to <c>view.Content</c> (it carries a
    /// vertical <see cref="ListLayout"/> that grows with them).
    /// </summary>
    public static ScrollView ScrollList(Component parent, float spacing = 16f, float padding = 0f, Color? background = null, string name = "Scroll")
    {
        var rt = Child(parent, name).Stretch();
        var bg = rt.SceneObject.AddComponent<Image>();
        bg.Color = background ?? Color.Clear; // drags on the gaps between rows scroll too
        rt.SceneObject.AddComponent<Mask>();
        var view = rt.SceneObject.AddComponent<ScrollView>();
        var list = List(rt, true, spacing, padding, "Content");
        list.FitContent = true;
        view.Content = list.RectTransform;
        return view;
    }

    /// <summary>A progress bar of a given size at the parent's centre.</summary>
    public static ProgressBar ProgressBar(Component parent, float value = 0f, Color? color = null, Vector2? size = null, string name = "Progress")
    {
        var bar = Child(parent, name).SceneObject.AddComponent<ProgressBar>();
        bar.RectTransform.Place(UiAnchor.Center, Vector2.Zero, size ?? new Vector2(600, 30));
        bar.Color = color ?? AccentColor;
        bar.Value = value;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A vertical (or horizontal) list stretched over its parent.</summary>
    public static ListLayout List(Component parent, bool vertical = true, float spacing = 16f, float padding = 0f, string name = "List")
    {
        var list = Child(parent, name).SceneObject.AddComponent<ListLayout>();
        list.RectTransform.Stretch();
        list.Vertical = vertical;
        list.Spacing = spacing;
        list.Padding = padding;
        return list;
    }

    /// <summary>A grid stretched over its parent.</summary>
    public static GridLayout Grid(Component parent, Vector2 cellSize, Vector2? spacing = null, int columns = 0, string name = "Grid")
    {
        var grid = Child(parent, name).SceneObject.AddComponent<GridLayout>();
        grid.RectTransform.Stretch();
        grid.CellSize = cellSize;
        grid.Spacing = spacing ?? new Vector2(16, 16);
        grid.Columns = columns;
        return grid;
    }

    /// <summary>A clipping area stretched over its parent: children show only inside it.</summary>
    public static Mask Mask(Component parent, string name = "Mask")
    {
        var mask = Child(parent, name).SceneObject.AddComponent<Mask>();
        mask.RectTransform.Stretch();
        return mask;
    }

    static RectTransform Child(Component parent, string name)
    {
        var o = new SceneObject(name, parent.SceneObject);
        return o.AddComponent<RectTransform>();
    }
}
