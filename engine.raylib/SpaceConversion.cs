using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>
/// The one place where the engine's left-handed world meets OpenGL's right-handed one. The world, its
/// meshes and its lights keep their coordinates; the view matrix mirrors z so that the camera looks down
/// -z as OpenGL expects, and mesh upload reverses the triangle winding to match. Matrices returned here are
/// in Raylib's convention (column vectors).
/// </summary>
internal static class SpaceConversion
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space.</summary>
    public static Matrix4x4 View(Camera camera) => Matrix4x4.Transpose(camera.WorldToCameraMatrix * MirrorZ);

    /// <summary>OpenGL's perspective projection (depth -1 to 1).</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        float n = Math.Max(1e-4f, camera.NearClip), far = Math.Max(n + 1e-3f, camera.FarClip);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (n - far), 2f * far * n / (n - far),
            0, 0, -1, 0);
    }

    /// <summary>An object's transform (the engine keeps row-vector matrices).</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// <summary>Triangle indices wound the other way, for a clockwise-front mesh drawn with counter-clockwise fronts.</summary>
    public static void ReverseWinding(int[] source, Span<ushort> into)
    {
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            into[i] = (ushort)source[i];
            into[i + 1] = (ushort)source[i + 2];
            into[i + 2] = (ushort)source[i + 1];
        }
    }
}
