namespace Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when a pointer that went down on it comes up on it again. Its target
/// graphic shows the pressed and disabled looks as a tint, so the graphic's own colour stays the game's.
/// </summary>
public sealed class Button : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true, hovered;
    int pressCount;

    public GameEvent OnClick { get; } = new();
    /// <summary>Every click of every button, after its own listeners (one place for the click sound).</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>The graphic tinted by the button's state (the factory sets its background).</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Under the mouse, on desktop.</summary>
    public Color HoverTint { get; set; } = new(1.35f, 1.35f, 1.35f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>A button that is not interactable shows the disabled tint and ignores pointers (it still blocks them).</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) pressCount = 0; Refresh(); }
    }

    public bool IsPressed => pressCount > 0;

    /// <summary>Clicks the button from code (keyboard, gamepad, tests), with the same checks as a pointer.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
        var all = AnyClicked;
        if (all is not null) World.Guard(this, () => all(this));
    }

    public void OnPointerDown(PointerEvent e) { if (interactable) { pressCount++; Refresh(); } }
    public void OnPointerUp(PointerEvent e) { if (pressCount > 0) pressCount--; Refresh(); }
    public void OnPointerClick(PointerEvent e) => Click();
    public void OnPointerEnter(PointerEvent e) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEvent e) { hovered = false; Refresh(); }

    protected internal override void OnEnable() => Refresh();
    protected internal override void OnDisable() { pressCount = 0; hovered = false; Refresh(); }

    void Refresh()
    {
        if (TargetGraphic == null) return;
        TargetGraphic!.tint = !interactable ? DisabledTint : pressCount > 0 ? PressedTint : hovered ? HoverTint : Color.White;
    }

    static Button() => WorldStatics.Register(() => AnyClicked = null);
}
