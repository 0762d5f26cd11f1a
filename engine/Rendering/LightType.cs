/*
 * Selects how a Light shines; a new Light starts as Point.
 */
namespace Engine;

public enum LightType { Point, Spot, Directional }
