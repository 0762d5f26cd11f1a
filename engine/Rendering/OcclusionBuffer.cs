using System.Numerics;

namespace Engine;

/// <summary>
/// A coarse depth picture of the solid boxes in a camera's view (walls, floors, ceilings, big furniture),
/// drawn on the processor each frame, against which whatever stands behind them is found before it is sent
/// to be drawn: a room behind a wall costs nothing. It is built from the level's own geometry every frame,
/// so new rooms, floors and open levels need no authoring.
/// It only ever hides what is certainly hidden: a cell counts as covered only when a box face covers all of
/// it, with the farthest depth of that face over the cell; a thing is hidden only when every cell its bounds
/// could reach is covered nearer than the nearest point of its bounding sphere.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 128, Height = 72;

    readonly float[] depth = new float[Width * Height];
    // The corners of the cell grid: whether a face covers each, and its depth there.
    readonly float[] cornerDepth = new float[(Width + 1) * (Height + 1)];
    readonly Vector3[] corners = new Vector3[8];
    readonly Vector3[] polygon = new Vector3[8], clipped = new Vector3[8];
    readonly Vector2[] screen = new Vector2[8];
    readonly float[] edgeLength = new float[8];
    /// <summary>How far inside a face's edges (in cells) a corner must be to count as covered.</summary>
    const float EdgeMargin = 0.02f;
    Matrix4x4 worldToCamera;
    float tanX, tanY, near;
    bool any;

    /// <summary>Box faces drawn into the picture this frame (tests and benchmarks read it).</summary>
    public int Faces { get; private set; }

    // Unit box corners (index bits: x, y, z) and its faces as corner loops.
    static readonly int[][] BoxFaces =
    [
        [0, 2, 6, 4], [1, 5, 7, 3], // -x, +x
        [0, 4, 5, 1], [2, 3, 7, 6], // -y, +y
        [0, 1, 3, 2], [4, 6, 7, 5], // -z, +z
    ];

    /// <summary>Starts a new frame's picture for a camera: nothing covered.</summary>
    public void Begin(Camera camera)
    {
        worldToCamera = camera.WorldToCameraMatrix;
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
        tanX = tanY * camera.Aspect;
        near = camera.NearClip;
        Array.Fill(depth, float.PositiveInfinity);
        any = false;
        Faces = 0;
    }

    /// <summary>Draws the faces of a solid box (the unit cube under a transform) that look towards the camera.</summary>
    public void AddBox(in Matrix4x4 localToWorld)
    {
        var toCamera = localToWorld * worldToCamera;
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), toCamera);
        var centre = Vector3.Transform(Vector3.Zero, toCamera);
        foreach (var face in BoxFaces)
        {
            var a = corners[face[0]];
            var normal = Vector3.Cross(corners[face[1]] - a, corners[face[3]] - a);
            var faceCentre = (a + corners[face[1]] + corners[face[2]] + corners[face[3]]) * 0.25f;
            if (Vector3.Dot(normal, faceCentre - centre) < 0f) normal = -normal;
            float lengthSquared = normal.LengthSquared();
            if (lengthSquared < 1e-12f) continue;
            // Only faces turned towards the eye are drawn; from inside a box none are, and it hides nothing.
            if (Vector3.Dot(normal, a) >= 0f) continue;
            for (int k = 0; k < 4; k++) polygon[k] = corners[face[k]];
            AddFace(normal, Vector3.Dot(normal, a));
        }
    }

    void AddFace(Vector3 normal, float planeDistance)
    {
        int n = ClipToNear(4);
        if (n < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var p = clipped[i];
            var s = new Vector2((p.X / (p.Z * tanX) * 0.5f + 0.5f) * Width, (p.Y / (p.Z * tanY) * 0.5f + 0.5f) * Height);
            screen[i] = s;
            minX = MathF.Min(minX, s.X); maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y); maxY = MathF.Max(maxY, s.Y);
        }
        // The polygon's winding on screen, so "inside" is the same side of every edge.
        float area = 0f;
        for (int i = 0; i < n; i++) area += Cross(screen[i], screen[(i + 1) % n]);
        if (MathF.Abs(area) < 1e-6f) return;
        float sign = area > 0f ? 1f : -1f;
        for (int i = 0; i < n; i++) edgeLength[i] = MathF.Max((screen[(i + 1) % n] - screen[i]).Length(), 1e-6f);
        int x0 = Math.Max(0, (int)MathF.Ceiling(minX)), x1 = Math.Min(Width, (int)MathF.Floor(maxX));
        int y0 = Math.Max(0, (int)MathF.Ceiling(minY)), y1 = Math.Min(Height, (int)MathF.Floor(maxY));
        if (x1 <= x0 || y1 <= y0) return;
        Faces++;
        // Depth (distance along the view) at each grid corner inside the face, from the face's plane.
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var c = new Vector2(x, y);
                bool inside = true;
                // A little inside every edge: where two faces only meet, the cells along the seam stay open.
                for (int i = 0; i < n && inside; i++) inside = sign * Cross(screen[(i + 1) % n] - screen[i], c - screen[i]) >= EdgeMargin * edgeLength[i];
                float z = float.NaN;
                if (inside)
                {
                    var ray = new Vector3((x / (float)Width * 2f - 1f) * tanX, (y / (float)Height * 2f - 1f) * tanY, 1f);
                    float along = Vector3.Dot(normal, ray);
                    if (along < -1e-9f) z = planeDistance / along;
                }
                cornerDepth[y * (Width + 1) + x] = z;
            }
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float z = Max4(cornerDepth[y * (Width + 1) + x], cornerDepth[y * (Width + 1) + x + 1],
                    cornerDepth[(y + 1) * (Width + 1) + x], cornerDepth[(y + 1) * (Width + 1) + x + 1]);
                // A NaN corner (outside the face) leaves the cell as it was.
                if (z > near && z < depth[y * Width + x]) { depth[y * Width + x] = z; any = true; }
            }
    }

    static float Max4(float a, float b, float c, float d) =>
        float.IsNaN(a) || float.IsNaN(b) || float.IsNaN(c) || float.IsNaN(d) ? float.NaN : MathF.Max(MathF.Max(a, b), MathF.Max(c, d));

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The polygon cut to the part in front of the near plane (into <see cref="clipped"/>).</summary>
    int ClipToNear(int count)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % count];
            bool aIn = a.Z >= near, bIn = b.Z >= near;
            if (aIn) clipped[n++] = a;
            if (aIn != bIn) clipped[n++] = Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z));
        }
        return n;
    }

    /// <summary>True when a bounding sphere (world space) is wholly behind what the picture holds.</summary>
    public bool Hides(Vector3 centre, float radius)
    {
        if (!any) return false;
        var c = Vector3.Transform(centre, worldToCamera);
        float zNear = c.Z - radius, zFar = c.Z + radius;
        if (zNear <= near) return false;
        // The sphere's screen reach: the widest of the corners of its box seen at its nearest and farthest.
        float left = MathF.Min((c.X - radius) / zNear, (c.X - radius) / zFar) / tanX;
        float right = MathF.Max((c.X + radius) / zNear, (c.X + radius) / zFar) / tanX;
        float bottom = MathF.Min((c.Y - radius) / zNear, (c.Y - radius) / zFar) / tanY;
        float top = MathF.Max((c.Y + radius) / zNear, (c.Y + radius) / zFar) / tanY;
        int x0 = Math.Max(0, (int)MathF.Floor((left * 0.5f + 0.5f) * Width) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((right * 0.5f + 0.5f) * Width) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor((bottom * 0.5f + 0.5f) * Height) - 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Floor((top * 0.5f + 0.5f) * Height) + 1);
        if (x1 < x0 || y1 < y0) return false;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (!(depth[y * Width + x] < zNear)) return false;
        return true;
    }
}
