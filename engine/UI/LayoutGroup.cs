namespace Engine;

/// <summary>
/// Places the object's active children itself, before every hit test and draw. Children it places have
/// their anchors, pivot, position (and the sizes it controls) overwritten.
/// </summary>
public abstract class LayoutGroup : UiBehaviour
{
    readonly List<RectTransform> children = new();

    /// <summary>Lays the children out now (the UI does it every frame; call this to read their rects at once).</summary>
    public void Arrange()
    {
        children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).SceneObject;
            if (!c.ActiveSelf) continue;
            var rt = c.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        Arrange(children);
    }

    protected abstract void Arrange(List<RectTransform> children);
}
