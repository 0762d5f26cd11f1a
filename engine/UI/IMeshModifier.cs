namespace Engine;

/// <summary>
/// A component beside a graphic that rewrites its vertex stream each time it is drawn (shadows,
/// wobbles, per-letter effects). Text gives six vertices per character in a fixed corner order.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> verts);
}
