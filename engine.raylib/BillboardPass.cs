/*
 * Each visible sprite, line segment and particle becomes one quad, sent to the batch as four
 * corners through Color4 and Vertex. Draw works in a fixed order: sprites with depth writes on,
 * then lines and particles with them off. The batch is flushed at both ends of that second stage,
 * because queued quads take the depth and culling state in force when they are flushed.
 */
using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws what is made of camera-facing quads, unlit and blended: sprites, lines and particles. Uses
/// Raylib's batched immediate mode with the camera's matrices already set.
/// </summary>
internal sealed class BillboardPass
{
    const int Quads = 0x0007;

    public void Draw(Camera camera, RenderRegistry registry)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        // Culling stays off until the last flush: a sprite that is not a billboard can be seen
        // from behind.
        Rlgl.DisableBackfaceCulling();
        foreach (var s in registry.Sprites)
        {
            if (s.Sprite is null || !camera.Draws(s.SceneObject.Layer)) continue;
            var t = s.Transform;
            var scale = t.LossyScale;
            var half = new Vector2(s.Size.X * scale.X, s.Size.Y * scale.Y) * 0.5f;
            // Half extents along each axis: a size of 2 at scale 3 gives 3, so the corners lie 3
            // either side of the centre.
            var r = (s.Billboard ? right : t.Right) * half.X;
            var u = (s.Billboard ? up : t.Up) * half.Y;
            Rlgl.SetTexture(RaylibResources.Texture(s.Sprite.Texture).Id);
            Rlgl.Begin(Quads);
            Color4(s.Color);
            var c = t.Position;
            Vertex(c - r - u, 0, 0); Vertex(c + r - u, 1, 0); Vertex(c + r + u, 1, 1); Vertex(c - r + u, 0, 1);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        // Without this flush, sprites still queued would be drawn with depth writes off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask(); // see-through pieces must not hide one another
        foreach (var line in registry.Lines)
        {
            // The two-point minimum also keeps the divisor below at 1 or more.
            if (line.Positions.Count < 2 || !camera.Draws(line.SceneObject.Layer)) continue;
            Rlgl.Begin(Quads);
            int last = line.Positions.Count - 1;
            for (int i = 0; i < last; i++)
            {
                var a = line.WorldPoint(i);
                var b = line.WorldPoint(i + 1);
                // Square to both the segment and the view of it, so the strip turns its width to
                // the eye.
                var side = Mathx.SafeNormalize(Vector3.Cross(b - a, eye - a)) * (line.Width * 0.5f);
                // With five points, the first segment blends from 0 to 0.25 and the last ends at
                // 1.
                var ca = line.ColorAt(i / (float)last);
                var cb = line.ColorAt((i + 1) / (float)last);
                Color4(ca); Vertex(a - side, 0, 0);
                Color4(cb); Vertex(b - side, 1, 0);
                Color4(cb); Vertex(b + side, 1, 1);
                Color4(ca); Vertex(a + side, 0, 1);
            }
            Rlgl.End();
        }
        foreach (var ps in registry.ParticleSystems)
        {
            if (ps.ParticleCount == 0 || !camera.Draws(ps.SceneObject.Layer)) continue;
            Rlgl.Begin(Quads);
            foreach (var p in ps.Particles)
            {
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Color4(p.Color);
                Vertex(p.Position - r - u, 0, 0); Vertex(p.Position + r - u, 1, 0);
                Vertex(p.Position + r + u, 1, 1); Vertex(p.Position - r + u, 0, 1);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Color4(Color c) => Rlgl.Color4ub(RaylibResources.ToByte(c.R), RaylibResources.ToByte(c.G), RaylibResources.ToByte(c.B), RaylibResources.ToByte(c.A));

    static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate and colour must be set first, as Vertex3f stores the current ones with
        // the point.
        Rlgl.TexCoord2f(u, 1f - v); // textures sit top row first on the GPU
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
