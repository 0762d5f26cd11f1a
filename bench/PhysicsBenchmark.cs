using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// A room-sized physics scene: 300 static boxes (walls, furniture, clutter), 20 awake bodies piled on
/// the floor and 100 ray casts per step, as the ghost's sight checks and the player's aim do; and one
/// character controller move through the same room.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    HeadlessHost host = null!;
    PhysicsSystem physics = null!;
    readonly List<Rigidbody> bodies = new();
    CharacterController player = null!;
    int tick;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Build(() =>
        {
            Static("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
            for (int i = 0; i < 299; i++)
            {
                float x = -28 + (i % 20) * 3f, z = -28 + (i / 20) * 3.7f;
                Static("Clutter" + i, new Vector3(x, 0.5f + (i % 3) * 0.5f, z), new Vector3(1f, 1f + (i % 3), 0.6f));
            }
            for (int i = 0; i < 20; i++)
            {
                var o = new SceneObject("Crate" + i);
                o.Transform.Position = new Vector3(-1.5f + (i % 4) * 1.1f, 0.5f + (i / 4) * 1.05f, 30f - 1.5f);
                o.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
                bodies.Add(o.AddComponent<Rigidbody>());
            }
            var p = new SceneObject("Player");
            p.Transform.Position = new Vector3(-29.5f, 0, -29.5f);
            player = p.AddComponent<CharacterController>();
            player.Center = new Vector3(0, 1.08f, 0);
        });
        physics = host.World.GetSystem<PhysicsSystem>();
        host.Step(120);
    }

    static void Static(string name, Vector3 position, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "physics step: 300 static boxes, 20 awake bodies, 100 ray casts")]
    public int StepWithRays()
    {
        foreach (var b in bodies) b.WakeUp();
        physics.FixedStep(Time.FixedStep);
        int hits = 0;
        for (int i = 0; i < 100; i++)
        {
            float a = (i + tick) * 0.0628f;
            var origin = new Vector3(MathF.Cos(a) * 5f, 1.2f, MathF.Sin(a) * 5f);
            var dir = new Vector3(MathF.Cos(a * 3f), -0.05f, MathF.Sin(a * 3f));
            if (Physics.Raycast(origin, dir, out var hit, 40f)) hits++;
        }
        tick++;
        return hits;
    }

    [Benchmark(Description = "character controller move (walk + gravity) in the same room")]
    public CollisionFlags ControllerMove()
    {
        tick++;
        // Walk back and forth through the corner of the room, into the clutter and out again.
        float sign = (tick / 200) % 2 == 0 ? 1f : -1f;
        return player.Move(new Vector3(0.05f * sign, -0.02f, 0.02f * sign));
    }
}
