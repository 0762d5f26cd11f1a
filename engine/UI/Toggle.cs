namespace Engine;

/// <summary>
/// An on/off switch (a box with a check mark): a click flips it and raises <see cref="OnValueChanged"/>;
/// setting <see cref="IsOn"/> from code shows the new state and raises nothing, like the slider.
/// </summary>
public sealed class Toggle : UiBehaviour, IPointerClickHandler
{
    bool isOn;

    public GameEvent<bool> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn { get => isOn; set => SetIsOnWithoutNotify(value); }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark != null) Checkmark!.Enabled = value;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        SetIsOnWithoutNotify(!isOn);
        OnValueChanged.Invoke(isOn);
    }

    protected internal override void OnEnable() => SetIsOnWithoutNotify(isOn);
}
