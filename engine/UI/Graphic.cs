namespace Engine;

/// <summary>
/// Something a canvas draws: it fills a vertex stream for its rect, then every <see cref="IMeshModifier"/>
/// on the same object may change it. A graphic with <see cref="RaycastTarget"/> takes pointer presses.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether pointers hit this graphic (a hit also stops the press reaching what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>A multiplier the owning control sets (a button's pressed or disabled look), kept apart from <see cref="Color"/>.</summary>
    internal Color tint = Color.White;

    internal virtual UiTextureKind TextureKind => UiTextureKind.None;
    internal virtual object? TextureObject => null;

    /// <summary>Adds this graphic's triangles for a rect in its own space.</summary>
    protected abstract void PopulateMesh(List<UIVertex> verts, Rect rect);

    /// <summary>The vertex stream as it would be drawn now, effects included (own space).</summary>
    public List<UIVertex> GetVertices()
    {
        var list = new List<UIVertex>();
        BuildMesh(list, RectTransform.LocalRect);
        return list;
    }

    // One list for every graphic (the UI is built on the main thread, one graphic at a time), with room to
    // spare: a shadowed text showing for the first time grows nothing.
    [ThreadStatic] static List<IMeshModifier>? modifierScratch;

    internal void BuildMesh(List<UIVertex> verts, Rect rect)
    {
        verts.Clear();
        PopulateMesh(verts, rect);
        var modifiers = modifierScratch ??= new(8);
        modifiers.Clear();
        SceneObject.GetComponents(modifiers);
        foreach (var m in modifiers)
        {
            if (m is Behaviour b && !b.IsActiveAndEnabled) continue;
            try { m.ModifyMesh(verts); }
            catch (Exception e) { World.LogCallbackError(m as Component, "modify mesh", e); }
        }
    }

    /// <summary>Two triangles for a quad, corners in the fixed order bottom-left, top-left, top-right, top-right, bottom-right, bottom-left.</summary>
    protected static void AddQuad(List<UIVertex> verts, Rect r, Color c, Rect uv) => ImageMesh.Quad(verts, r, uv, c);

    internal static readonly Rect FullUv = new(0, 0, 1, 1);
}
