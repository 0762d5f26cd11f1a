namespace Engine;

/// <summary>A run of triangles in a <see cref="UiDrawList"/> that share a texture and a clip rect (screen pixels) when Clipped.</summary>
public readonly record struct UiDrawBatch(int Start, int Count, UiTextureKind TextureKind, object? Texture, bool Clipped, Rect Clip);
