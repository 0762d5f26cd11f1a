/*
 * Checks what range and ray sensors detect, in which order they list it and when they announce
 * changes. Box and Sensor place colliders and a sensor at the origin in a headless host; a test
 * then calls Pulse, or lets fixed steps do it, and compares object names. Detections carry over
 * from one pulse to the next, which gives both the stable list order and the detected and lost
 * events. Distances are chosen against a collider half-width of 0.25.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Sensors;

public class SensorTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The collider is a cube with 0.5 m sides, so a box at distance 3 begins at 2.75.
    /// </summary>
    SceneObject Box(string name, Vector3 at, string tag = "Untagged", int layer = 0, SceneObject? parent = null)
    {
        SceneObject? o = null;
        host.Build(() =>
        {
            o = new SceneObject(name, parent) { Tag = tag, Layer = layer };
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        });
        return o!;
    }

    /// <summary>
    /// Sensors are manual unless a test says otherwise, so nothing is detected until Pulse is
    /// called. The setup runs last and can override the mode.
    /// </summary>
    T Sensor<T>(Action<T>? setup = null, SensorPulseMode mode = SensorPulseMode.Manual) where T : Sensor, new()
    {
        T? s = null;
        host.Build(() =>
        {
            var o = new SceneObject("Eyes");
            s = o.AddComponent<T>();
            s.PulseMode = mode;
            setup?.Invoke(s);
        });
        return s!;
    }

    static string[] Names(IEnumerable<SceneObject> objects) => objects.Select(o => o.Name).ToArray();

    [Fact]
    public void RangeSensorKeepsDetectionOrderListsByDistanceAndDropsDestroyedAndInactiveObjects()
    {
        var sensor = Sensor<RangeSensor>(s => s.SensorRange = 5f);
        Box("Far", new Vector3(0, 0, 3));
        Box("Near", new Vector3(0, 0, 1));
        var middle = Box("Middle", new Vector3(0, 0, 2));
        Box("Outside", new Vector3(0, 0, 8));

        sensor.Pulse();
        // Objects found in the same pulse are listed nearest first, although Far was created
        // before Near.
        Assert.Equal(new[] { "Near", "Middle", "Far" }, Names(sensor.Detections));

        var closest = Box("Closest", new Vector3(0.5f, 0, 0));
        sensor.Pulse();
        // A later find goes to the end of the list, however near it is; only the by-distance
        // listing puts Closest first.
        Assert.Equal(new[] { "Near", "Middle", "Far", "Closest" }, Names(sensor.Detections));
        Assert.Equal(new[] { "Closest", "Near", "Middle", "Far" }, Names(sensor.GetDetectionsByDistance()));
        Assert.Same(closest, sensor.GetNearest());

        // Gone without a new pulse: dropped as soon as the detections are read.
        EngineObject.Destroy(middle);
        host.Step();
        closest.SetActive(false);
        // No pulse has run since, so reading the list must itself leave out the destroyed and the
        // inactive object.
        Assert.Equal(new[] { "Near", "Far" }, Names(sensor.Detections));
        Assert.Equal(new[] { "Near", "Far" }, Names(sensor.GetDetectionsByDistance()));
        Assert.Equal("Near", sensor.GetNearest()!.Name);
    }

    [Fact]
    public void RaySensorFiltersByTagSkipsTheIgnoreListAndStopsAtAnObstruction()
    {
        var sensor = Sensor<RaySensor>(s => { s.Length = 10f; s.TagFilter.Add("Player"); });
        var first = Box("First", new Vector3(0, 0, 2), "Player");
        Box("Untagged", new Vector3(0, 0, 4));
        Box("Second", new Vector3(0, 0, 6), "Player");
        Box("Beyond", new Vector3(0, 0, 12), "Player");

        sensor.Pulse();
        // The untagged box at 4 m is left out but does not stop the ray. Beyond, at 12 m, lies
        // past the length of 10.
        Assert.Equal(new[] { "First", "Second" }, Names(sensor.Detections));

        sensor.IgnoreList.Add(first);
        sensor.Pulse();
        Assert.Equal(new[] { "Second" }, Names(sensor.Detections));

        // A trigger volume on the obstructing layer, seen because triggers are asked for, does not hide anything.
        Box("Zone", new Vector3(0, 0, 3), layer: 8).GetComponent<BoxCollider>()!.IsTrigger = true;
        sensor.DetectsTriggers = true;
        // A layer mask with only bit 8 set, matching the boxes placed on layer 8.
        sensor.ObstructedByLayers = 1 << 8;
        sensor.Pulse();
        Assert.Equal(new[] { "Second" }, Names(sensor.Detections));

        Box("Wall", new Vector3(0, 0, 5), layer: 8);
        sensor.ObstructedByLayers = 1 << 8;
        sensor.Pulse();
        // The wall's front is at 4.75 m, before Second's at 5.75 m, and First is on the ignore
        // list, so nothing remains. The wall blocks although it lacks the tag: the tag filter does
        // not apply to obstructions.
        Assert.False(sensor.HasDetection);
        Assert.Null(sensor.GetNearest());
    }

    [Fact]
    public void SensorsReportTheRigidbodysObjectAndNeverTheirOwn()
    {
        var sensor = Sensor<RangeSensor>(s => s.SensorRange = 5f);
        // The sensor's own collider sits in the middle of its range, so it would be found if the
        // sensor did not leave out its own object.
        host.Build(() => sensor.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f);
        SceneObject? body = null;
        host.Build(() =>
        {
            body = new SceneObject("Crate");
            body.Transform.Position = new Vector3(0, 0, 3);
            // The body has no collider of its own. Its two child boxes both lead to this
            // rigidbody, so they count as one detection under its name.
            var rb = body.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
        });
        Box("Lid", new Vector3(0, 0.3f, 3), parent: body);
        Box("Base", new Vector3(0, -0.3f, 3), parent: body);

        sensor.Pulse();
        Assert.Equal(new[] { "Crate" }, Names(sensor.Detections));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void AThickRaySeesWhatPassesBesideAThinOne(float radius, bool seen)
    {
        var sensor = Sensor<RaySensor>(s => { s.Length = 10f; s.Radius = radius; });
        // This box spans X 0.35 to 0.85: a ray along X 0 misses it, while one with a radius of 0.5
        // touches it. Behind, from -0.55 to -0.05, is likewise missed by the thin ray.
        Box("Beside", new Vector3(0.6f, 0, 4));
        Box("Ahead", new Vector3(0, 0, 2));
        Box("Behind", new Vector3(-0.3f, 0, 7));
        sensor.Pulse();
        Assert.Equal(seen ? new[] { "Ahead", "Beside", "Behind" } : new[] { "Ahead" }, Names(sensor.Detections));
    }

    [Fact]
    public void RangeSensorWithLineOfSightMissesWhatIsBehindAWall()
    {
        // Detection is limited to layer 0, which keeps the wall on layer 8 out of the results
        // while it still blocks sight.
        var sensor = Sensor<RangeSensor>(s => { s.SensorRange = 6f; s.DetectsOnLayers = 1 << 0; s.RequiresLineOfSight = true; s.BlocksLineOfSight = 1 << 8; });
        Box("InView", new Vector3(3, 0, 0));
        Box("Hidden", new Vector3(0, 0, 3));
        host.Build(() =>
        {
            var wall = new SceneObject("Wall") { Layer = 8 };
            wall.Transform.Position = new Vector3(0, 0, 1.5f);
            // The wall spans X -1.5 to 1.5 at Z 1.5, across the line to Hidden; the line to InView
            // runs along Z 0 and never meets it.
            wall.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 0.2f);
        });

        sensor.Pulse();
        Assert.Equal(new[] { "InView" }, Names(sensor.Detections));
    }

    [Fact]
    public void DetectedAndLostAreRaisedOnceEachWhilePulsingEveryFixedStep()
    {
        var sensor = Sensor<RangeSensor>(s => s.SensorRange = 2f, SensorPulseMode.EachFixedStep);
        var events = new List<string>();
        sensor.OnDetected.AddListener(o => events.Add("detected " + o.Name));
        sensor.OnLost.AddListener(o => events.Add("lost " + o.Name));
        var walker = Box("Walker", new Vector3(0, 0, 5));
        var sitter = Box("Sitter", new Vector3(0, 0, 1));

        // Each wait covers pulses that find nothing new, and those must add no events.
        host.StepSeconds(0.2f);
        walker.Transform.Position = new Vector3(0, 0, 1.5f);
        host.StepSeconds(0.2f);
        walker.Transform.Position = new Vector3(0, 0, 5f);
        host.StepSeconds(0.2f);
        // Destruction counts as a loss too, and the listener still reads the destroyed object's
        // name.
        EngineObject.Destroy(sitter);
        host.StepSeconds(0.2f);

        Assert.Equal(new[] { "detected Sitter", "detected Walker", "lost Walker", "lost Sitter" }, events);
    }

    [Fact]
    public void AListenerThatPulsesAgainStillLetsEveryChangeBeAnnouncedOnce()
    {
        var sensor = Sensor<RangeSensor>(s => s.SensorRange = 2f);
        var events = new List<string>();
        // Pulsing inside the listener re-enters the sensor while it is still announcing. A change
        // must therefore be on record before its event is raised, or the inner pulse would
        // announce it again.
        sensor.OnDetected.AddListener(o => { events.Add("detected " + o.Name); sensor.Pulse(); });
        sensor.OnLost.AddListener(o => { events.Add("lost " + o.Name); sensor.Pulse(); });
        var a = Box("A", new Vector3(0, 0, 1));
        var b = Box("B", new Vector3(0, 0, 1.5f));
        sensor.Pulse();
        // Both leave the 2 m range together, so the first lost event arrives while the second is
        // still due.
        a.Transform.Position = b.Transform.Position = new Vector3(0, 0, 9f);
        sensor.Pulse();

        // The events are sorted first, so the test fixes how often each one is raised but not
        // their sequence.
        Assert.Equal(new[] { "detected A", "detected B", "lost A", "lost B" }, events.Order());
    }

    [Fact]
    public void DisablingASensorLosesWhatItHeldAndManualSensorsWaitForAPulse()
    {
        var sensor = Sensor<RangeSensor>(s => s.SensorRange = 2f);
        int lost = 0;
        sensor.OnLost.AddListener(_ => lost++);
        Box("Thing", new Vector3(0, 0, 1));

        host.StepSeconds(0.2f);
        // Time alone does not make a manual sensor look, even with a box in range.
        Assert.False(sensor.HasDetection);
        sensor.Pulse();
        Assert.True(sensor.HasDetection);

        sensor.Enabled = false;
        // The loss is announced by the assignment itself, with no pulse or step in between.
        Assert.Equal(1, lost);
        Assert.Empty(sensor.Detections);
    }
}
