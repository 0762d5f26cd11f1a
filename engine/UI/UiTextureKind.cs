namespace Engine;

/// <summary>What a run of UI triangles samples: nothing (flat colour), the UI font's atlas, or a texture.</summary>
public enum UiTextureKind { None, Font, Texture }
