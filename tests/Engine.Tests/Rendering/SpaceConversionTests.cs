/*
 * Compares the matrices handed to the renderer with the camera's own viewport maths, and checks
 * the index order made for OpenGL. A point ahead of a turned camera goes through both routes, and
 * the results must meet in normalised device coordinates.
 */
using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Engine.Tests.Rendering;

/// <summary>The window's matrices must put things where the engine's own camera maths says they are.</summary>
public class SpaceConversionTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 5f)]
    [InlineData(0f, 0f, 0f, 1.5f, -0.5f, 4f)]
    [InlineData(15f, 40f, 5f, 3f, 1f, 2f)]
    [InlineData(-30f, 200f, 0f, -2f, -1f, 6f)]
    public void OpenGlClipSpaceAgreesWithWorldToViewport(float pitch, float yaw, float roll, float x, float y, float z)
    {
        Camera cam = null!;
        host.Build(() =>
        {
            var o = new SceneObject("Cam");
            o.Transform.Position = new Vector3(0.5f, 1.7f, -2f);
            o.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
            cam = o.AddComponent<Camera>();
            cam.Aspect = 16f / 9f;
        });
        // The point is given in the camera's space with a positive Z, so it lies in front whatever
        // the rotation.
        var world = cam.Transform.TransformPoint(new Vector3(x, y, z));
        // For column vectors the right-hand matrix acts first: view, then projection.
        var viewProj = SpaceConversion.Projection(cam, 16f / 9f) * SpaceConversion.View(cam);
        // Raylib's matrices act on column vectors.
        var clip = Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(viewProj));
        Assert.True(clip.W > 0f);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var vp = cam.WorldToViewportPoint(world);
        // Viewport 0..1 maps to device -1..1, so the middle, 0.5, becomes 0.
        Assert.Equal(vp.X * 2f - 1f, ndc.X, 3);
        Assert.Equal(vp.Y * 2f - 1f, ndc.Y, 3);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void WindingIsReversedOnceForOpenGl()
    {
        Span<ushort> into = stackalloc ushort[6];
        // The second and third index of each triangle change places while being narrowed to 16
        // bits: 0, 1, 2 becomes 0, 2, 1.
        SpaceConversion.ReverseWinding(new[] { 0, 1, 2, 3, 4, 5 }, into);
        Assert.Equal(new ushort[] { 0, 2, 1, 3, 5, 4 }, into.ToArray());
    }
}
