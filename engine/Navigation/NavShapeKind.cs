/*
 * Picks the bounds and vertical-span maths in NavShape, whose switches handle Capsule as the
 * default case.
 */
namespace Engine;

internal enum NavShapeKind { Box, Sphere, Capsule }
