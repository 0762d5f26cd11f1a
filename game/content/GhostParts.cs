/*
 * Builds the coloured primitives that ghost bodies and scare faces are assembled from, each
 * parented to the figure and placed in its local space. Each helper hands mesh, scale and optional
 * glow to LevelKit.Shape, and capsules and blocks then pass through Tilted.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The pieces ghost figures and scare faces are made of: primitives without colliders, some of them glowing.</summary>
internal static class GhostParts
{
    /// <summary>
    /// Scale y is half the height: a leg centred at 0.38 with y 0.38 stands on the ground and
    /// reaches 0.76.
    /// </summary>
    public static SceneObject Capsule(SceneObject parent, string name, Vector3 at, Vector3 scale, Color color, float glow = 0f, float tiltX = 0f, float tiltZ = 0f)
        => Tilted(LevelKit.Shape(Mesh.Capsule(), name, parent, at, scale, color, Glow(color, glow)), tiltX, tiltZ);

    public static SceneObject Ball(SceneObject parent, string name, Vector3 at, Vector3 scale, Color color, float glow = 0f)
        => LevelKit.Shape(Mesh.Sphere(), name, parent, at, scale, color, Glow(color, glow));

    public static SceneObject Block(SceneObject parent, string name, Vector3 at, Vector3 size, Color color, float glow = 0f, float tiltX = 0f, float tiltZ = 0f)
        => Tilted(LevelKit.Shape(Mesh.Box(), name, parent, at, size, color, Glow(color, glow)), tiltX, tiltZ);

    /// <summary>
    /// Height is halved for the scale, so 0.6 becomes 0.3.
    /// </summary>
    public static SceneObject Ring(SceneObject parent, string name, Vector3 at, float diameter, float height, Color color)
        => LevelKit.Shape(Mesh.Cylinder(), name, parent, at, new Vector3(diameter, height * 0.5f, diameter), color);

    /// <summary>A pair of glowing eyes, mirrored about x.</summary>
    public static void Eyes(SceneObject parent, Vector3 right, float diameter, Color color)
    {
        Ball(parent, "MataKanan", right, new Vector3(diameter), color, 1f);
        // Only x is negated, so an off-centre pair needs its own parent.
        Ball(parent, "MataKiri", new Vector3(-right.X, right.Y, right.Z), new Vector3(diameter), color, 1f);
    }

    /// <summary>
    /// Zero glow gives null, not black; otherwise alpha is reset to 1 after the colour is scaled.
    /// </summary>
    static Color? Glow(Color color, float glow) => glow > 0f ? (color * glow) with { A = 1f } : null;

    static SceneObject Tilted(SceneObject part, float x, float z)
    {
        if (x != 0f || z != 0f) part.Transform.LocalRotation = Mathx.Euler(x, 0f, z);
        return part;
    }
}
