using System.Numerics;

namespace Engine;

/// <summary>
/// Places a UI object inside its parent's rect. The anchors mark a box in the parent (0,0 bottom left,
/// 1,1 top right); the size is that box's size plus <see cref="SizeDelta"/>; the pivot sits at the
/// anchor point (the anchors blended by the pivot) plus <see cref="AnchoredPosition"/>. The object's
/// Transform then adds its local position (x, y), its rotation about z and its scale about the pivot,
/// which is what tweens and effects move. All values are canvas units, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = UiAnchor.Center;
    public Vector2 AnchorMax { get; set; } = UiAnchor.Center;
    public Vector2 Pivot { get; set; } = UiAnchor.Center;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The canvas this element belongs to (the nearest one above it, itself included).</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The rect in the element's own space: the pivot is at (0,0).</summary>
    public Rect LocalRect { get { Resolve(out var local, out _); return local; } }

    /// <summary>Canvas units of this element's own space to canvas units of its canvas.</summary>
    public Matrix3x2 LocalToCanvas { get { Resolve(out _, out var m); return m; } }

    /// <summary>The element's bounds in canvas units (origin bottom left of the canvas).</summary>
    public Rect Rect
    {
        get { Resolve(out var local, out var m); return Bounds(local, m); }
    }

    /// <summary>The element's bounds in screen pixels (origin bottom left).</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = Rect;
            float s = ScaleOf(Canvas);
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) falls inside the element, rotation and scale included.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        Resolve(out var local, out _);
        return ScreenToLocal(screenPoint) is { } p && local.Contains(p);
    }

    /// <summary>A screen point in the element's own space (pivot at the origin); null when the element is squashed flat.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        Resolve(out _, out var m);
        float s = ScaleOf(Canvas);
        if (!Matrix3x2.Invert(m, out var inv)) return null;
        return Vector2.Transform(screenPoint / s, inv);
    }

    /// <summary>Anchors, pivot and position at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent's box between two anchors, inset by margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(Vector2? anchorMin = null, Vector2? anchorMax = null, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = anchorMin ?? Vector2.Zero;
        AnchorMax = anchorMax ?? Vector2.One;
        Pivot = UiAnchor.Center;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    // ---- layout ----

    internal static float ScaleOf(Canvas? canvas) => canvas == null ? 1f : canvas.ScaleFactor;

    /// <summary>Works out the local rect and the local-to-canvas matrix from the parents up.</summary>
    internal void Resolve(out Rect local, out Matrix3x2 toCanvas)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null) { local = new Rect(Vector2.Zero, canvas.Size); toCanvas = Matrix3x2.Identity; return; }
        var parent = Transform.Parent == null ? null : Transform.Parent.SceneObject.GetComponent<RectTransform>();
        Rect parentLocal;
        Matrix3x2 parentToCanvas;
        if (parent == null)
        {
            // Not under a UI parent: lay out against the whole canvas (or the screen without one).
            var c = Canvas;
            parentLocal = new Rect(Vector2.Zero, c == null ? new Vector2(Screen.Width, Screen.Height) : c.Size);
            parentToCanvas = Matrix3x2.Identity;
        }
        else parent.Resolve(out parentLocal, out parentToCanvas);
        ResolveUnder(parentLocal, parentToCanvas, out local, out toCanvas);
    }

    /// <summary>The layout step itself, given the parent's rect and matrix (the painter walks down with these).</summary>
    internal void ResolveUnder(Rect parentLocal, Matrix3x2 parentToCanvas, out Rect local, out Matrix3x2 toCanvas)
    {
        var size = parentLocal.Size * (AnchorMax - AnchorMin) + SizeDelta;
        local = new Rect(-Pivot * size, size);
        var anchorPoint = parentLocal.PointAt(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
        var t = Transform;
        var lp = t.LocalPosition;
        var ls = t.LocalScale;
        // Only the turn about z matters on a flat canvas.
        var x = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        float angle = MathF.Atan2(x.Y, x.X);
        var own = Matrix3x2.CreateScale(ls.X, ls.Y);
        if (MathF.Abs(angle) > 1e-6f) own *= Matrix3x2.CreateRotation(angle);
        own *= Matrix3x2.CreateTranslation(anchorPoint + AnchoredPosition + new Vector2(lp.X, lp.Y));
        toCanvas = own * parentToCanvas;
    }

    internal static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
