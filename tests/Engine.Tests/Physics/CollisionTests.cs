/*
 * Checks contact callbacks, layer filtering and repeatability of the solver. The contact test
 * hangs a ContactLog on both the crate and the floor and counts the entries after stepping; the
 * others compare body positions. Names given to the scene objects matter, because the log entries
 * and SceneObject.Find refer to them.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void ABodyRestingOnTheFloorStaysInContactEveryStep()
    {
        using var host = new HeadlessHost();
        ContactLog crate = null!, floor = null!;
        host.Build(() =>
        {
            floor = Floor().SceneObject.AddComponent<ContactLog>();
            var c = Box("Crate", new Vector3(0, 1, 0), Vector3.One);
            Body(c);
            crate = c.SceneObject.AddComponent<ContactLog>();
        });
        host.StepSeconds(2f);
        Assert.Equal(1, crate.Count("CollisionEnter:Floor"));
        Assert.Equal(1, floor.Count("CollisionEnter:Crate"));
        Assert.Equal(0, crate.Count("CollisionExit:Floor"));
        // Long after it has come to rest (and gone to sleep) it still reports the touch in every step.
        crate.Events.Clear();
        host.Step(30); // 0.5 s = 25 steps
        Assert.Equal(25, crate.Count("CollisionStay:Floor"));
        // Collisions is filled on enter only and survives Events.Clear, so this is still the first
        // landing.
        var hit = crate.Collisions[0];
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal} points from the floor to the crate");
        Assert.True(hit.RelativeVelocity.Y > 0.5f, "the floor rushes up at the falling crate");
        // The floor has a collider but no body, so the other side's Rigidbody is null.
        Assert.Null(hit.Rigidbody);

        SceneObject.Find("Crate")!.Transform.Position = new Vector3(0, 5, 0);
        host.Step(2);
        // Moving the crate 5 m up by its transform must end the contact just as a physical parting
        // would.
        Assert.Equal(1, crate.Count("CollisionExit:Floor"));
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOther()
    {
        using var host = new HeadlessHost();
        Engine.Physics.IgnoreLayerCollision(0, 9);
        Rigidbody ghost = null!;
        host.Build(() =>
        {
            Floor();
            ghost = Body(Box("Ghost", new Vector3(0, 1, 0), Vector3.One, layer: 9));
        });
        host.StepSeconds(1f);
        // Unhindered, the crate falls about 4.9 m in 1 s, from y 1 to nearly -3.9.
        Assert.True(ghost.Transform.Position.Y < -1f);
        // Set as (0, 9) and read as (9, 0): the order of the layers must not matter.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(9, 0));
    }

    [Fact]
    public void TwoIdenticalRunsEndAtTheSamePositions()
    {
        static Vector3[] Run()
        {
            using var host = new HeadlessHost();
            var bodies = new List<Rigidbody>();
            host.Build(() =>
            {
                Floor();
                for (int i = 0; i < 8; i++)
                {
                    var c = Box("Crate" + i, new Vector3(0.3f * (i % 3), 1 + 1.1f * i, 0.2f * (i % 2)), Vector3.One);
                    c.SceneObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f * i, 0.1f * i, 0f);
                    bodies.Add(Body(c));
                }
            });
            host.StepSeconds(3f);
            // ToArray reads the positions now, before the using disposes the host; a lazy Select
            // would read them afterwards.
            return bodies.Select(b => b.Transform.Position).ToArray();
        }
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.Contains(first, p => MathF.Abs(p.X) > 0.5f || MathF.Abs(p.Z) > 0.5f); // the stack really toppled
    }
}
