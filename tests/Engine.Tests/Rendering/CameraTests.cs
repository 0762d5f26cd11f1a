/*
 * Checks the camera's mapping between world, viewport and screen, its sphere culling, the drawing
 * order of cameras and the choice of renderers by layer. Tests get their cameras from MakeCamera,
 * which builds them in the host held by the test instance. xUnit creates a new instance for each
 * test case and disposes it afterwards, so cameras from one case do not show up in another.
 * Expected points are worked out from the fixed 60 degree field of view and the aspect.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half the vertical field of view, as a slope: at distance d the view reaches d * Tan30 up and
    /// down, and that times Aspect to each side. At 5 m this is about 2.89 and 5.13.
    /// </summary>
    static readonly float Tan30 = MathF.Tan(30f * Mathx.Deg2Rad);
    const float Aspect = 16f / 9f;

    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// May be called more than once in a test; each call adds a camera to the same host. Aspect is
    /// set here so that results do not hang on the render size.
    /// </summary>
    Camera MakeCamera(Vector3 position, Vector3 euler, float depth = 0, string name = "Cam")
    {
        Camera cam = null!;
        host.Build(() =>
        {
            var o = new SceneObject(name);
            o.Transform.Position = position;
            o.Transform.EulerAngles = euler;
            cam = o.AddComponent<Camera>();
            cam.FieldOfView = 60f;
            cam.Aspect = Aspect;
            cam.Depth = depth;
        });
        return cam;
    }

    // Camera pose, world point, expected viewport point (x, y from the bottom left; z distance along forward).
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> ViewportCases => new()
    {
        { Vector3.Zero, Vector3.Zero, new(0, 0, 5), new(0.5f, 0.5f, 5) },
        { Vector3.Zero, Vector3.Zero, new(0, 5 * Tan30, 5), new(0.5f, 1f, 5) },
        { Vector3.Zero, Vector3.Zero, new(-5 * Tan30 * Aspect, 0, 5), new(0f, 0.5f, 5) },
        { Vector3.Zero, Vector3.Zero, new(1, -1, 2), new(0.5f + 0.5f / (2 * Tan30 * Aspect), 0.5f - 0.5f / (2 * Tan30), 2) },
        // Turned right a quarter: forward is +x, right is -z.
        { new(1, 2, 3), new(0, 90, 0), new(4, 2, 3), new(0.5f, 0.5f, 3) },
        { new(1, 2, 3), new(0, 90, 0), new(4, 2, 3 - 3 * Tan30 * Aspect), new(1f, 0.5f, 3) },
        // Tipped down a quarter: forward is -y, up is +z.
        { Vector3.Zero, new(90, 0, 0), new(0, -2, 2 * Tan30), new(0.5f, 1f, 2) },
        // Behind the camera the distance is negative.
        { Vector3.Zero, Vector3.Zero, new(0, 0, -3), new(0.5f, 0.5f, -3) },
    };

    /// <summary>
    /// In the row for (1, -1, 2), the view is 1.155 high and 2.053 wide on each side of the centre,
    /// so the point lands at about (0.74, 0.07), with the depth 2 passed through.
    /// </summary>
    [Theory, MemberData(nameof(ViewportCases))]
    public void WorldToViewportPointMapsTheViewFromBottomLeft(Vector3 position, Vector3 euler, Vector3 world, Vector3 expected)
    {
        var cam = MakeCamera(position, euler);
        Near(expected, cam.WorldToViewportPoint(world));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 4f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0.25f, 12f)]
    [InlineData(0.9f, 1f, 0.5f)]
    public void ViewportPointToRayPassesBackThroughTheSamePoint(float x, float y, float distance)
    {
        var cam = MakeCamera(new Vector3(2, 1, -3), new Vector3(20, 35, 0));
        var ray = cam.ViewportPointToRay(new Vector2(x, y));
        // The ray starts on the near plane.
        Assert.Equal(cam.NearClip, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 4);
        // The z given here is measured along forward, not along the slanted ray. It must exceed
        // the near clip, or the difference from the ray's origin would point backwards.
        var world = cam.ViewportToWorldPoint(new Vector3(x, y, distance));
        Near(Vector3.Normalize(world - ray.Origin), ray.Direction);
        Near(new Vector3(x, y, distance), cam.WorldToViewportPoint(world), 1e-3f);
    }

    [Fact]
    public void CentreRayRunsAlongForwardAndScreenPixelsUseTheRenderSize()
    {
        host.Input.ScreenWidth = 800;
        host.Input.ScreenHeight = 400;
        host.Step();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 45, 0));
        cam.Aspect = 0; // follow the render size again
        // An Aspect of 0 reads back as the render size's ratio, 800 / 400 = 2.
        Assert.Equal(2f, cam.Aspect, 4);
        Near(cam.Transform.Forward, cam.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction);
        // Pixels count from the bottom left, like viewport points: (0.25, 0.75) of 800 by 400 is
        // (200, 300).
        Near(cam.ViewportPointToRay(new Vector2(0.25f, 0.75f)).Direction, cam.ScreenPointToRay(new Vector2(200, 300)).Direction);
        var p = cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 3);
        Near(new Vector3(400, 200, 3), p);
    }

    /// <summary>
    /// The edge rows depend on the distance to the slanted side plane. At (0, 4, 5) the centre is
    /// 1.11 above the view's top edge but only 0.96 from the plane, so radius 1.5 reaches in; at
    /// (0, -6, 5) the plane is 2.7 away and radius 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0.1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]    // behind, but big enough to reach in front
    [InlineData(0f, 0f, 500f, 1f, false)]    // past the far plane
    [InlineData(20f, 0f, 5f, 1f, false)]     // far off to the right
    [InlineData(0f, 4f, 5f, 1.5f, true)]     // just over the top edge, touching it
    [InlineData(0f, -6f, 5f, 1f, false)]
    public void SphereInViewCullsOnlyWhatIsOutside(float x, float y, float z, float radius, bool visible)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal(visible, cam.SphereInView(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void CamerasDrawByDepthAndMainIsTheTaggedOne()
    {
        // Created out of depth order, so the sorted list below cannot come from creation order.
        var late = MakeCamera(Vector3.Zero, Vector3.Zero, depth: 2, name: "Late");
        var first = MakeCamera(Vector3.Zero, Vector3.Zero, depth: -1, name: "First");
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero, depth: 0, name: "Tagged");
        Assert.Same(first, Camera.Main); // nothing tagged: the first in drawing order
        tagged.Tag = Camera.MainCameraTag;
        Assert.Equal(new[] { first, tagged, late }, Camera.AllCameras);
        Assert.Same(tagged, Camera.Main);

        late.Depth = -5; // depth changed while enabled
        Assert.Equal(new[] { late, first, tagged }, Camera.AllCameras);
        // A disabled camera leaves the list, and its tag no longer counts: Main falls back to the
        // first in drawing order, now Late at -5.
        tagged.Enabled = false;
        Assert.Equal(new[] { late, first }, Camera.AllCameras);
        Assert.Same(late, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Equal(new[] { late }, Camera.AllCameras);
    }

    [Fact]
    public void EachCameraSelectsTheRenderersOnTheLayersOfItsMask()
    {
        var world = MakeCamera(Vector3.Zero, Vector3.Zero, name: "World");
        var hand = MakeCamera(Vector3.Zero, Vector3.Zero, depth: 1, name: "Hand");
        const int held = 8;
        // The two masks split the layers between them: the first has every bit but 8, the second
        // bit 8 alone, so no renderer can be picked by both.
        world.CullingMask = Layers.All & ~(1 << held);
        hand.CullingMask = 1 << held;
        MeshRenderer wall = null!, item = null!, empty = null!;
        host.Build(() =>
        {
            wall = new SceneObject("Wall").AddComponent<MeshRenderer>();
            wall.Mesh = Mesh.Box();
            item = new SceneObject("Item") { Layer = held }.AddComponent<MeshRenderer>();
            item.Mesh = Mesh.Sphere();
            // Shares the Wall's layer and is enabled, so having no mesh is what must keep it out
            // of the first camera's result.
            empty = new SceneObject("No Mesh").AddComponent<MeshRenderer>();
        });
        var registry = World.Current.GetSystem<RenderRegistry>();
        var seen = new List<MeshRenderer>();
        registry.Visible(world, seen);
        Assert.Equal(new[] { wall }, seen);
        // The same list is passed again and must hold only the Item afterwards, so Visible has to
        // replace the old contents, not add to them.
        registry.Visible(hand, seen);
        Assert.Equal(new[] { item }, seen);
        item.Enabled = false;
        registry.Visible(hand, seen);
        Assert.Empty(seen);
    }
}
