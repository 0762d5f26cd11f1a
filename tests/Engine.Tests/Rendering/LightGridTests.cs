using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Engine.Tests.Rendering;

/// <summary>
/// The light grid may leave a light out of a cell only where the light cannot reach: a point in range of a
/// light must find that light in its own cell, found the way the shader finds it (the pixel's tile, the
/// depth's slice), or the picture loses light there.
/// </summary>
public class LightGridTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    const int Width = 1280, Height = 720;

    (Camera camera, List<Light> lights) Scene(Vector3 eye, Vector3 euler, params (Vector3 at, float range, LightType type)[] lamps)
    {
        Camera camera = null!;
        var lights = new List<Light>();
        host.Build(() =>
        {
            var o = new SceneObject("Eye");
            o.Transform.Position = eye;
            o.Transform.EulerAngles = euler;
            camera = o.AddComponent<Camera>();
            camera.FieldOfView = 60f;
            camera.Aspect = Width / (float)Height;
            foreach (var (at, range, type) in lamps)
            {
                var l = new SceneObject("Lamp");
                l.Transform.Position = at;
                l.Transform.EulerAngles = new Vector3(30f, 20f, 0f);
                var light = l.AddComponent<Light>();
                light.Type = type;
                light.Range = range;
                light.SpotAngle = 60f;
                lights.Add(light);
            }
        });
        return (camera, lights);
    }

    // Where the camera stands and looks, and lamps round it: beside, behind, far ahead, at the eye (a torch).
    public static TheoryData<Vector3, Vector3> Views => new()
    {
        { new(0, 1.6f, 0), new(0, 0, 0) },
        { new(3, 1.6f, -2), new(10, 135, 0) },
        { new(-4, 1.2f, 6), new(-25, 260, 0) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_point_in_a_lights_range_finds_the_light_in_its_cell(Vector3 eye, Vector3 euler)
    {
        var (camera, lights) = Scene(eye, euler,
            (eye + new Vector3(0.1f, -0.1f, 0.1f), 14f, LightType.Spot),
            (eye + new Vector3(-2f, 2.5f, 3f), 12f, LightType.Spot),
            (eye + new Vector3(7f, 0.8f, 2.3f), 7f, LightType.Point),
            (eye + new Vector3(-7f, 0.4f, -4.2f), 9f, LightType.Point),
            (eye + new Vector3(2f, 1f, 20f), 5f, LightType.Point),
            (eye + new Vector3(-3f, -1f, 0.5f), 3.5f, LightType.Point),
            (eye, 1f, LightType.Directional));
        var frame = new FrameLighting();
        frame.Gather(lights, camera);
        var grid = new LightGrid();
        grid.Build(frame, camera, Width, Height);
        float tileW = MathF.Ceiling(Width / (float)LightGrid.TilesX), tileH = MathF.Ceiling(Height / (float)LightGrid.TilesY);

        var random = new Random(7);
        int checkedPoints = 0;
        for (int n = 0; n < 20000; n++)
        {
            // A point seen at a random pixel and depth.
            float px = (float)random.NextDouble() * Width, py = (float)random.NextDouble() * Height;
            float depth = 0.3f + (float)random.NextDouble() * 40f;
            var ray = camera.ViewportPointToRay(new Vector2(px / Width, py / Height));
            var point = camera.Transform.Position + ray.Direction * (depth / Vector3.Dot(ray.Direction, camera.Transform.Forward));
            int cell = grid.Lights(Math.Min((int)(px / tileW), LightGrid.TilesX - 1), Math.Min((int)(py / tileH), LightGrid.TilesY - 1), LightGrid.Slice(depth));
            for (int i = 0; i < frame.Count; i++)
            {
                var p = frame.PosType[i];
                var at = new Vector3(p.X, p.Y, p.Z);
                bool inRange = Vector3.DistanceSquared(point, at) < frame.DirRange[i].W * frame.DirRange[i].W;
                // A spot lights what lies inside its cone, as the shader tests it.
                var axis = new Vector3(frame.DirRange[i].X, frame.DirRange[i].Y, frame.DirRange[i].Z);
                bool inCone = p.W < 0.5f || Vector3.Dot(Vector3.Normalize(point - at), axis) > frame.ColorCos[i].W;
                bool reaches = p.W > 1.5f || inRange && inCone;
                if (!reaches) continue;
                checkedPoints++;
                Assert.True((cell & (1 << i)) != 0, $"light {i} reaches {point} (pixel {px:F0},{py:F0}, depth {depth:F2}) but its cell leaves it out");
            }
        }
        Assert.True(checkedPoints > 1000);
    }

    [Fact]
    public void A_lamp_far_off_to_one_side_is_left_out_of_the_cells_it_cannot_reach()
    {
        var (camera, lights) = Scene(new Vector3(0, 1.6f, 0), Vector3.Zero, (new Vector3(-12f, 1.6f, 14f), 5f, LightType.Point));
        var frame = new FrameLighting();
        frame.Gather(lights, camera);
        var grid = new LightGrid();
        grid.Build(frame, camera, Width, Height);
        // Straight ahead and to the right, at every depth, nothing of it can arrive.
        for (int slice = 0; slice < LightGrid.Slices; slice++)
            for (int column = LightGrid.TilesX / 2; column < LightGrid.TilesX; column++)
                Assert.Equal(0, grid.Lights(column, LightGrid.TilesY / 2, slice));
        // Out at its own place, it is there.
        Assert.Contains(Enumerable.Range(0, LightGrid.Slices), s => grid.Lights(0, LightGrid.TilesY / 2, s) != 0);
    }

    [Fact]
    public void A_torch_held_at_the_eye_is_left_out_of_the_cells_beyond_its_beam()
    {
        var eye = new Vector3(0, 1.6f, 0);
        var (camera, lights) = Scene(eye, Vector3.Zero, (eye + new Vector3(0.08f, -0.06f, 0.1f), 14f, LightType.Spot));
        host.Build(() => { lights[0].Transform.EulerAngles = Vector3.Zero; lights[0].SpotAngle = 42f; });
        var frame = new FrameLighting();
        frame.Gather(lights, camera);
        var grid = new LightGrid();
        grid.Build(frame, camera, Width, Height);
        int middle = LightGrid.Slice(5f);
        // The beam's middle, five metres on, is lit; the view's sides at that depth are beyond its cone.
        Assert.Equal(1, grid.Lights(LightGrid.TilesX / 2, LightGrid.TilesY / 2, middle));
        Assert.Equal(0, grid.Lights(0, LightGrid.TilesY / 2, middle));
        Assert.Equal(0, grid.Lights(LightGrid.TilesX - 1, LightGrid.TilesY / 2, middle));
        // A draw off to the side gets no torch; one in the beam does.
        Assert.Equal(0, frame.Reaching(eye + new Vector3(4f, 0f, 3f), 0.5f));
        Assert.Equal(1, frame.Reaching(eye + new Vector3(0f, 0f, 4f), 0.5f));
    }
}
