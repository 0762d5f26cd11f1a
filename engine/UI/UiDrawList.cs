namespace Engine;

/// <summary>
/// Everything the UI wants drawn this frame, back to front: vertices in screen pixels (origin bottom left,
/// y up), three per triangle, cut into batches by texture and clip. A window backend only draws this.
/// </summary>
public sealed class UiDrawList
{
    // Room for several times a level's HUD from the start: a scare's text or the locker's prompt showing
    // for the first time in play grows nothing.
    internal const int VertexRoom = 2048, BatchRoom = 128;
    public readonly List<UIVertex> Vertices = new(VertexRoom);
    public readonly List<UiDrawBatch> Batches = new(BatchRoom);

    public void Clear()
    {
        Vertices.Clear();
        Batches.Clear();
    }

    internal void Add(List<UIVertex> verts, UiTextureKind kind, object? texture, bool clipped, Rect clip)
    {
        if (verts.Count == 0) return;
        int start = Vertices.Count;
        Vertices.AddRange(verts);
        if (Batches.Count > 0)
        {
            var last = Batches[^1];
            if (last.TextureKind == kind && ReferenceEquals(last.Texture, texture) && last.Clipped == clipped && (!clipped || last.Clip == clip))
            {
                Batches[^1] = last with { Count = last.Count + verts.Count };
                return;
            }
        }
        Batches.Add(new UiDrawBatch(start, verts.Count, kind, texture, clipped, clip));
    }
}
