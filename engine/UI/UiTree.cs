/*
 * Recursive passes over one canvas's objects, which UiSystem starts for each active canvas: layout
 * groups arrange first, then hit testing and drawing work from the resulting rects. Hit and Draw
 * both start from a root rect in canvas units and the identity matrix, and Resolve carries a rect
 * and matrix down to each child. Drawing takes a parent, then its children first to last; hit
 * testing takes the reverse order, so the first hit is what was drawn last. Inactive children and
 * nested enabled canvases are left out.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Walks a canvas from the root down, resolving each element's rect once on the way: the layout pass,
/// the pointer hit test and the draw list all go through here, so they always agree.
/// </summary>
internal static class UiTree
{
    /// <summary>
    /// Both lists are created at first use, since an initializer on a ThreadStatic field runs for
    /// one thread only. The recursion can share them because HitOwn and DrawOwn finish with their
    /// list before the walk goes on.
    /// </summary>
    [ThreadStatic] static List<Graphic>? graphicsScratch;
    [ThreadStatic] static List<UIVertex>? vertexScratch;

    public static void ApplyLayouts(Transform t)
    {
        // The parent arranges before the descent, so a nested group runs after its own rect may
        // have been changed.
        var group = t.SceneObject.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled) group.Arrange();
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.SceneObject.ActiveSelf && !IsOwnCanvas(c)) ApplyLayouts(c);
        }
    }

    /// <summary>
    /// Callers skip the whole subtree when this is true, so a group further down cannot turn
    /// pointers back on. Alpha plays no part: a group faded to 0 can still be hit.
    /// </summary>
    static bool PassesPointers(Transform t)
    {
        var g = t.SceneObject.GetComponent<CanvasGroup>();
        return g != null && g.IsActiveAndEnabled && !g.BlocksRaycasts;
    }

    /// <summary>A canvas inside another one is drawn and hit on its own, in its own sort order.</summary>
    static bool IsOwnCanvas(Transform t)
    {
        // A disabled nested canvas counts as a plain element, and its content belongs to the outer
        // canvas.
        var c = t.SceneObject.GetComponent<Canvas>();
        return c != null && c.Enabled;
    }

    static void Resolve(Transform t, Rect parentLocal, Matrix3x2 parentM, Rect rootLocal, out Rect local, out Matrix3x2 m, out bool hasRect)
    {
        var rt = t.SceneObject.GetComponent<RectTransform>();
        hasRect = rt != null;
        // Without a RectTransform the parent's rect and matrix are dropped, so elements below are
        // placed as if directly under the canvas.
        if (rt == null) { local = rootLocal; m = Matrix3x2.Identity; return; }
        rt.ResolveUnder(parentLocal, parentM, out local, out m);
    }

    /// <summary>The topmost raycast target under a point in canvas units, or null.</summary>
    public static Graphic? Hit(Canvas canvas, Vector2 canvasPoint)
    {
        if (PassesPointers(canvas.Transform)) return null;
        var root = new Rect(Vector2.Zero, canvas.Size);
        var hit = HitChildren(canvas.Transform, root, Matrix3x2.Identity, root, canvasPoint);
        return hit != null ? hit : HitOwn(canvas.SceneObject, root, Matrix3x2.Identity, canvasPoint);
    }

    static Graphic? HitChildren(Transform t, Rect local, Matrix3x2 m, Rect root, Vector2 p)
    {
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveSelf || IsOwnCanvas(child) || PassesPointers(child)) continue;
            Resolve(child, local, m, root, out var cl, out var cm, out _);
            var mask = child.SceneObject.GetComponent<Mask>();
            // A point outside an active mask rules out the mask's whole subtree; the search goes
            // on with the next sibling.
            bool clipped = mask != null && mask.IsActiveAndEnabled && !Inside(cl, cm, p);
            if (!clipped)
            {
                var hit = HitChildren(child, cl, cm, root, p);
                if (hit != null) return hit;
            }
            var own = clipped ? null : HitOwn(child.SceneObject, cl, cm, p);
            if (own != null) return own;
        }
        return null;
    }

    static Graphic? HitOwn(SceneObject o, Rect local, Matrix3x2 m, Vector2 p)
    {
        var list = graphicsScratch ??= new();
        list.Clear();
        o.GetComponents(list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && Inside(local, m, p)) return g;
        }
        return null;
    }

    /// <summary>
    /// The matrix takes local points to canvas units, so the point goes back through its inverse.
    /// An element scaled to 0 has no inverse and is not hit.
    /// </summary>
    static bool Inside(Rect local, Matrix3x2 m, Vector2 p)
        => Matrix3x2.Invert(m, out var inv) && local.Contains(Vector2.Transform(p, inv));

    /// <summary>Adds a canvas's graphics to the draw list: parents before children, siblings in order.</summary>
    public static void Draw(Canvas canvas, UiDrawList list, Vector2 screen)
    {
        float scale = canvas.ScaleFactor;
        var root = new Rect(Vector2.Zero, canvas.Size);
        var clip = new Rect(Vector2.Zero, screen);
        DrawNode(canvas.Transform, root, Matrix3x2.Identity, root, scale, list, false, clip, 1f);
    }

    static void DrawNode(Transform t, Rect local, Matrix3x2 m, Rect root, float scale, UiDrawList list, bool clipped, Rect clip, float alpha)
    {
        var o = t.SceneObject;
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            // Alphas multiply down the tree: 0.5 inside 0.5 draws at 0.25. At 0 the whole subtree
            // is dropped.
            alpha *= group.Alpha;
            if (alpha <= 0f) return;
        }
        // Drawn before this object's mask takes effect: a mask cuts its children, while its own
        // graphics are cut only by masks above.
        DrawOwn(o, local, m, scale, list, clipped, clip, alpha);
        var mask = o.GetComponent<Mask>();
        if (mask != null && mask.IsActiveAndEnabled)
        {
            var b = RectTransform.Bounds(local, m);
            // Clips are in screen pixels: at scale 1.5, a mask at x 20 and 100 wide clips from 30,
            // 150 wide. Nested masks intersect, and an empty result ends the branch.
            var screenRect = new Rect(b.X * scale, b.Y * scale, b.Width * scale, b.Height * scale);
            clip = clipped ? clip.Intersect(screenRect) : screenRect;
            clipped = true;
            if (clip.Width <= 0 || clip.Height <= 0) return;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveSelf || IsOwnCanvas(child)) continue;
            Resolve(child, local, m, root, out var cl, out var cm, out _);
            DrawNode(child, cl, cm, root, scale, list, clipped, clip, alpha);
        }
    }

    static void DrawOwn(SceneObject o, Rect local, Matrix3x2 m, float scale, UiDrawList list, bool clipped, Rect clip, float alpha)
    {
        var comps = o.ComponentList;
        // Room for a long text at once: the first long line shown in play grows nothing.
        var verts = vertexScratch ??= new(1024);
        // By index: a mesh modifier may add components while the object draws.
        for (int c = 0; c < comps.Count; c++)
        {
            if (comps[c] is not Graphic g || !g.IsActiveAndEnabled) continue;
            g.BuildMesh(verts, local);
            var tint = g.tint;
            tint = tint with { A = tint.A * alpha };
            for (int i = 0; i < verts.Count; i++)
            {
                var v = verts[i];
                // The matrix gives canvas units and the scale turns them into pixels. UIVertex is
                // a struct, so the changed copy must be stored back.
                v.Position = Vector2.Transform(v.Position, m) * scale;
                v.Color *= tint;
                verts[i] = v;
            }
            // Add copies the vertices, which frees the scratch list for the next graphic.
            list.Add(verts, g.TextureKind, g.TextureObject, clipped, clip);
        }
    }
}
