using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective view of the world. Cameras draw in order of <see cref="Depth"/> (lowest first); each draws
/// the renderers on the layers of its <see cref="CullingMask"/>. Viewport points run 0 to 1 from the bottom
/// left; screen points are pixels from the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 200f;
    public int CullingMask { get; set; } = Layers.All;
    public float Depth { get; set; }
    public CameraClear ClearFlags { get; set; } = CameraClear.Color;
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Width over height; follows the render size unless set.</summary>
    public float Aspect
    {
        get => aspectOverride ?? (Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f);
        set => aspectOverride = value > 0f ? value : null;
    }
    float? aspectOverride;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var all = AllCameras;
            for (int i = 0; i < all.Count; i++) if (all[i].CompareTag(MainCameraTag)) return all[i];
            return all.Count > 0 ? all[0] : null;
        }
    }

    /// <summary>Every enabled camera, in drawing order (by depth, then by when they were enabled).</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.Current.Cameras;

    protected internal override void OnEnable() => RenderRegistry.Current.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Current.Remove(this);

    /// <summary>Whether this camera draws objects on the layer.</summary>
    public bool Draws(int layer) => Layers.Contains(CullingMask, layer);

    float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);

    /// <summary>World to camera space (x right, y up, z forward), ignoring the camera's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
        }
    }

    /// <summary>x, y from 0 to 1 (bottom left), z the distance along the camera's forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        if (MathF.Abs(c.Z) < 1e-6f) c.Z = c.Z < 0 ? -1e-6f : 1e-6f;
        float tan = TanHalfFov;
        float x = c.X / (c.Z * tan * Aspect);
        float y = c.Y / (c.Z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, c.Z);
    }

    /// <summary>A ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tan = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var t = Transform;
        var dir = Vector3.Transform(local, t.Rotation);
        return new Ray(t.Position + dir * NearClip, dir);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Ray ScreenPointToRay(Vector2 pixels)
    {
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return ViewportPointToRay(new Vector2(pixels.X / w, pixels.Y / h));
    }

    /// <summary>Whether any part of a sphere (world centre and radius) may be inside the view.</summary>
    public bool SphereInView(Vector3 center, float radius)
    {
        var c = Vector3.Transform(center, WorldToCameraMatrix);
        if (c.Z + radius < NearClip || c.Z - radius > FarClip) return false;
        float tanY = TanHalfFov, tanX = tanY * Aspect;
        // Distance from each side plane through the eye: plane normals (1, 0, -tan) normalised, and so on.
        if ((MathF.Abs(c.X) - c.Z * tanX) / MathF.Sqrt(1f + tanX * tanX) > radius) return false;
        if ((MathF.Abs(c.Y) - c.Z * tanY) / MathF.Sqrt(1f + tanY * tanY) > radius) return false;
        return true;
    }

    /// <summary>How much of the screen's height a sphere at a distance along forward covers (1 = all of it).</summary>
    public float ScreenFraction(float radius, float distance) => distance <= radius ? 1f : radius / (distance * TanHalfFov);

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        // The ray leaves from the near plane; z counts along forward from the camera itself.
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        return Transform.Position + ray.Direction * (viewport.Z / Math.Max(along, 1e-6f));
    }
}
