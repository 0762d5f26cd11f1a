using System.Numerics;

namespace Engine;

/// <summary>
/// A window onto a taller (or wider) content: drag it, or turn the mouse wheel over it, to scroll.
/// The content is the rect in <see cref="Content"/>, pinned to the top (or left) and moved by the
/// scroll offset, which stays between 0 and the part of the content that does not fit. Put a
/// <see cref="Mask"/> on the same object to hide what lies outside.
/// </summary>
public sealed class ScrollView : LayoutGroup, IDragHandler
{
    float offset;

    public RectTransform? Content { get; set; }
    /// <summary>Scrolls up and down; left and right when false.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>Canvas units per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>How far the content is scrolled, in canvas units from its start.</summary>
    public float Offset { get => offset; set => offset = Math.Clamp(value, 0f, MaxOffset); }

    /// <summary>0 at the start of the content, 1 at its end.</summary>
    public float NormalizedOffset
    {
        get => MaxOffset <= 0f ? 0f : offset / MaxOffset;
        set => Offset = Mathx.Clamp01(value) * MaxOffset;
    }

    public float MaxOffset
    {
        get
        {
            if (Content == null) return 0f;
            var view = RectTransform.LocalRect.Size;
            var content = Content!.LocalRect.Size;
            return MathF.Max(0f, Vertical ? content.Y - view.Y : content.X - view.X);
        }
    }

    /// <summary>Scrolls so that a child of the content is in view.</summary>
    public void ScrollTo(RectTransform item)
    {
        if (Content == null) return;
        // The item's distance from the content's start, measured in the content's own space.
        var r = RectTransform.Bounds(item.LocalRect, item.LocalToCanvas);
        var c = Content!.Rect;
        float start = Vertical ? c.YMax - r.YMax : r.X - c.X;
        float length = Vertical ? r.Height : r.Width;
        float view = Vertical ? RectTransform.LocalRect.Height : RectTransform.LocalRect.Width;
        if (start < offset) Offset = start;
        else if (start + length > offset + view) Offset = start + length - view;
    }

    protected override void Arrange(List<RectTransform> children)
    {
        if (Content == null) return;
        var content = Content!;
        // The content's own layout first, so its length is this frame's.
        var list = content.SceneObject.GetComponent<LayoutGroup>();
        if (list != null && list.IsActiveAndEnabled) list.Arrange();
        if (Vertical)
        {
            content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = UiAnchor.Top;
            content.SizeDelta = new Vector2(0, content.SizeDelta.Y);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0); content.AnchorMax = new Vector2(0, 1); content.Pivot = UiAnchor.Left;
            content.SizeDelta = new Vector2(content.SizeDelta.X, 0);
        }
        offset = Math.Clamp(offset, 0f, MaxOffset);
        content.AnchoredPosition = Vertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
    }

    public void OnDrag(PointerEvent e)
    {
        float scale = RectTransform.ScaleOf(RectTransform.Canvas);
        // The content follows the finger: dragging up shows what is further down.
        Offset += Vertical ? e.Delta.Y / scale : -e.Delta.X / scale;
        Arrange();
    }

    // The wheel works wherever the mouse is over the view, rows included (they take the hover themselves).
    protected internal override void OnFrame()
    {
        if (Input.MouseScroll == 0f || !RectTransform.Contains(Input.MousePosition)) return;
        Offset -= Input.MouseScroll * WheelStep;
    }
}
