using System.Numerics;

namespace Engine;

/// <summary>
/// A value between a minimum and a maximum that a pointer sets by pressing or dragging along the
/// slider. Only the pointer raises <see cref="OnValueChanged"/>: setting <see cref="Value"/> from code
/// (loading a setting, say) never does, so listeners do not echo it back.
/// </summary>
public sealed class Slider : UiBehaviour, IPointerDownHandler, IDragHandler
{
    float min, max = 1f, value;
    bool wholeNumbers;

    public GameEvent<float> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>The fill, stretched from the left to the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>The handle, moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => min; set { min = value; SetValueWithoutNotify(this.value); } }
    public float MaxValue { get => max; set { max = value; SetValueWithoutNotify(this.value); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValueWithoutNotify(this.value); } }

    public float Value { get => value; set => SetValueWithoutNotify(value); }

    /// <summary>The value as 0 to 1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Mathx.Clamp01((value - min) / (max - min));
        set => SetValueWithoutNotify(Mathx.LerpUnclamped(min, max, Mathx.Clamp01(value)));
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (notify && changed) OnValueChanged.Invoke(value);
    }

    public void OnPointerDown(PointerEvent e) => FollowPointer(e.Position);
    public void OnDrag(PointerEvent e) => FollowPointer(e.Position);

    void FollowPointer(Vector2 screen)
    {
        if (!Interactable) return;
        if (RectTransform.ScreenToLocal(screen) is not { } p) return;
        var r = RectTransform.LocalRect;
        float t = r.Width <= 0 ? 0f : Mathx.Clamp01((p.X - r.X) / r.Width);
        Set(Mathx.LerpUnclamped(min, max, t), true);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null) { FillRect!.AnchorMin = Vector2.Zero; FillRect.AnchorMax = new Vector2(t, 1); }
        if (HandleRect != null) { HandleRect!.AnchorMin = new Vector2(t, 0); HandleRect.AnchorMax = new Vector2(t, 1); }
    }
}
