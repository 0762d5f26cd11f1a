namespace Engine;

/// <summary>How an image shows only part of itself: not at all, a bar that grows along an axis, or a clock hand sweeping round.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }
