using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the mouse and the fingers into pointer events. A press goes to the topmost element under the
/// pointer (the nearest object from the hit graphic upwards that handles pointer events); that element
/// then owns the pointer: it gets every drag and the release, and a click when the release lands on it
/// again. Each pointer is followed on its own, so two fingers can work two controls at once.
/// </summary>
internal sealed class PointerRouter
{
    sealed class Press
    {
        public SceneObject? Target, DragTarget;
        public Vector2 PressPosition, Last;
        public bool Scrolled;
    }

    // A press that drags a scrolling parent this far (pixels) is a scroll, not a click.
    const float ClickSlop = 24f;

    readonly Dictionary<int, Press> presses = new();
    readonly List<Component> scratch = new();
    bool mouseWasHeld;
    SceneObject? hovered;

    public SceneObject? PressedBy(int pointerId) => presses.TryGetValue(pointerId, out var p) && p.Target != null ? p.Target : null;
    public bool IsPressed(int pointerId) => presses.ContainsKey(pointerId);

    public void Clear() { presses.Clear(); mouseWasHeld = false; hovered = null; }

    public void Route(UiSystem ui)
    {
        var frame = World.Current.input;
        if (!Input.MouseActsAsTouch)
        {
            bool held = frame.MouseHeld[0], tapped = frame.MouseTapped[0];
            var pos = MousePointer();
            bool down = (held && !mouseWasHeld) || (tapped && !mouseWasHeld);
            bool up = (!held && mouseWasHeld) || (tapped && !held);
            Pointer(ui, PointerEvent.MouseId, pos, down, up, false);
            mouseWasHeld = held;
            Hover(ui, pos);
        }
        else if (mouseWasHeld)
        {
            // Touch mode switched on mid-press: the mouse stops being a pointer of its own.
            Pointer(ui, PointerEvent.MouseId, MousePointer(), false, true, true);
            mouseWasHeld = false;
        }
        if (Input.MouseActsAsTouch) Hover(ui, null);
        foreach (var t in Input.Touches)
        {
            bool down = t.Phase == TouchPhase.Began;
            bool up = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Pointer(ui, t.FingerId, t.Position, down, up, t.Phase == TouchPhase.Canceled);
        }
    }

    void Pointer(UiSystem ui, int id, Vector2 pos, bool down, bool up, bool canceled)
    {
        if (down)
        {
            // A pointer that never reported its release is released before it presses again.
            if (presses.ContainsKey(id)) Release(ui, id, pos, true);
            var hit = ui.Raycast(pos);
            var target = Receiver(hit);
            var press = new Press { Target = target, DragTarget = DragReceiver(target), PressPosition = pos, Last = pos };
            presses[id] = press;
            Send<IPointerDownHandler>(target, new PointerEvent(id, pos, Vector2.Zero, pos), static (h, e) => h.OnPointerDown(e));
        }
        else if (presses.TryGetValue(id, out var p) && pos != p.Last)
        {
            var delta = pos - p.Last;
            p.Last = pos;
            if (p.DragTarget != p.Target && Vector2.Distance(pos, p.PressPosition) > ClickSlop) p.Scrolled = true;
            Send<IDragHandler>(p.DragTarget, new PointerEvent(id, pos, delta, p.PressPosition), static (h, e) => h.OnDrag(e));
        }
        if (up) Release(ui, id, pos, canceled);
    }

    void Release(UiSystem ui, int id, Vector2 pos, bool canceled)
    {
        if (!presses.Remove(id, out var p)) return;
        var e = new PointerEvent(id, pos, pos - p.Last, p.PressPosition);
        Send<IPointerUpHandler>(p.Target, e, static (h, ev) => h.OnPointerUp(ev));
        if (canceled || p.Scrolled || p.Target == null) return;
        if (Receiver(ui.Raycast(pos)) == p.Target)
            Send<IPointerClickHandler>(p.Target, e, static (h, ev) => h.OnPointerClick(ev));
    }

    /// <summary>
    /// Where the mouse points for the UI. A locked cursor is hidden and pinned by the window while the
    /// mouse turns the view, so its own position means nothing: it points at the screen's centre, the
    /// aim, like a crosshair.
    /// </summary>
    static Vector2 MousePointer() => Cursor.LockState == CursorLockMode.Locked
        ? new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)
        : Input.MousePosition;

    /// <summary>The mouse's hover target changes: the old one hears it leave, the new one hears it come.</summary>
    void Hover(UiSystem ui, Vector2? pos)
    {
        var now = pos is { } p ? Receiver(ui.Raycast(p), hover: true) : null;
        if (now == hovered) return;
        var at = pos ?? MousePointer();
        var e = new PointerEvent(PointerEvent.MouseId, at, Vector2.Zero, at);
        var old = hovered;
        hovered = now;
        Send<IPointerExitHandler>(old, e, static (h, ev) => h.OnPointerExit(ev));
        Send<IPointerEnterHandler>(now, e, static (h, ev) => h.OnPointerEnter(ev));
    }

    /// <summary>From the hit graphic up to its canvas, the first object with a live pointer (or hover) handler.</summary>
    SceneObject? Receiver(Graphic? hit, bool hover = false)
    {
        if (hit == null) return null;
        if (InLockedGroup(hit.Transform)) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            scratch.Clear();
            o.GetComponents(scratch);
            foreach (var c in scratch)
            {
                bool handles = hover
                    ? c is IPointerEnterHandler or IPointerExitHandler
                    : c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler;
                if (handles && Live(c)) return o;
            }
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>
    /// Who hears the drags of a press: the pressed element when it drags itself, else the nearest parent
    /// that does (a list of buttons inside a scroll view still scrolls under the finger).
    /// </summary>
    SceneObject? DragReceiver(SceneObject? target)
    {
        if (target == null) return null;
        if (HasLive<IDragHandler>(target!)) return target;
        for (var t = target!.Transform.Parent; t != null; t = t.Parent)
        {
            if (HasLive<IDragHandler>(t.SceneObject)) return t.SceneObject;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return target;
    }

    bool HasLive<T>(SceneObject o) where T : class
    {
        scratch.Clear();
        o.GetComponents(scratch);
        foreach (var c in scratch) if (c is T && Live(c)) return true;
        return false;
    }

    /// <summary>Under a canvas group that is not interactable: it blocks the pointer but nothing in it reacts.</summary>
    static bool InLockedGroup(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.IsActiveAndEnabled && !g.Interactable) return true;
            if (p.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return false;
    }

    static bool Live(Component c) => c is not Behaviour b || b.IsActiveAndEnabled;

    void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (target == null || !target!.ActiveInHierarchy) return;
        scratch.Clear();
        target.GetComponents(scratch);
        foreach (var c in scratch.ToArray())
        {
            if (c is not T h || !Live(c)) continue;
            try { call(h, e); }
            catch (Exception ex) { World.LogCallbackError(c, typeof(T).Name, ex); }
        }
    }
}
