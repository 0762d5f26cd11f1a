/*
 * Tests ball-and-socket joints on whole bodies: a jointed figure that must collapse without coming
 * apart, and a single hanging bar whose swing must stay inside its cone. Both tests build the
 * scene, set bodies moving and then judge poses after stepping. The figure's parts are read by
 * index, so the order in which Figure creates them matters to the test.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RagdollTests
{
    // A torso with a head and two legs, standing on kinematic bodies until let go.
    static List<Rigidbody> Figure(Vector3 at)
    {
        // Filled in creation order: 0 torso, 1 head, 2 left leg, 3 right leg. Call Figure inside a
        // Build callback, as it creates scene objects.
        var parts = new List<Rigidbody>();
        Rigidbody Part(string name, Vector3 pos, Vector3 size)
        {
            var c = Box(name, at + pos, size);
            var rb = Body(c, 5f);
            rb.IsKinematic = true;
            parts.Add(rb);
            return rb;
        }
        void Join(Rigidbody child, Rigidbody parent, Vector3 anchorWorld, Vector3 axis)
        {
            var j = child.SceneObject.AddComponent<BallSocketJoint>();
            j.ConnectedBody = parent;
            // The joint's anchor is in the child's own space. For the head, centred at 1.85 with
            // its anchor at 1.68, this gives y = -0.17.
            j.Anchor = child.Transform.InverseTransformPoint(at + anchorWorld);
            j.Axis = axis;
            j.SwingLimit = 40f;
            j.TwistLimit = 20f;
        }
        // The parts do not touch: the torso spans y 0.95 to 1.65, the head starts at 1.70 and the
        // legs end at 0.90. The anchors at 1.68 and 0.92 lie in those gaps.
        var torso = Part("Torso", new Vector3(0, 1.3f, 0), new Vector3(0.5f, 0.7f, 0.3f));
        var head = Part("Head", new Vector3(0, 1.85f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        var left = Part("LeftLeg", new Vector3(-0.15f, 0.45f, 0), new Vector3(0.2f, 0.9f, 0.2f));
        var right = Part("RightLeg", new Vector3(0.15f, 0.45f, 0), new Vector3(0.2f, 0.9f, 0.2f));
        Join(head, torso, new Vector3(0, 1.68f, 0), Vector3.UnitY);
        Join(left, torso, new Vector3(-0.15f, 0.92f, 0), -Vector3.UnitY);
        Join(right, torso, new Vector3(0.15f, 0.92f, 0), -Vector3.UnitY);
        return parts;
    }

    [Fact]
    public void ARagdollHeldKinematicFallsAndLiesDownWhenLetGo()
    {
        using var host = new HeadlessHost();
        List<Rigidbody> parts = null!;
        host.Build(() => { Floor(); parts = Figure(Vector3.Zero); });
        host.StepSeconds(1f);
        // A second of gravity must not move the head while it is kinematic.
        Assert.Equal(1.85f, parts[1].Transform.Position.Y, 3);

        foreach (var p in parts) p.IsKinematic = false;
        // Comes after the release, so that the torso is dynamic when pushed; the push along z tips
        // the balanced figure over.
        parts[0].AddForce(new Vector3(0, 0, 15f), ForceMode.Impulse);
        host.StepSeconds(4f);

        foreach (var p in parts)
        {
            // Torso and head start at 1.3 and 1.85, so being below 0.5 means that they came down.
            Assert.True(p.Transform.Position.Y < 0.5f, $"{p.Name} still up at {p.Transform.Position}");
            Assert.True(p.Transform.Position.Y > 0f, $"{p.Name} sank into the floor");
            Assert.True(p.Velocity.Length() < 0.3f, $"{p.Name} still moving at {p.Velocity}");
        }
        // The joints held: the head is still next to the torso.
        Assert.True(Vector3.Distance(parts[0].Transform.Position, parts[1].Transform.Position) < 0.75f);
        // The hip anchor is about 0.41 from the torso's centre and 0.47 from the leg's, so an
        // intact joint keeps them within 0.88.
        Assert.True(Vector3.Distance(parts[0].Transform.Position, parts[2].Transform.Position) < 1.0f);
    }
}

public class JointLimitTests
{
    // A 1 m bar hung from the world at its top and kicked sideways: the cone limit caps its swing.
    [Theory]
    [InlineData(30f, 0f, 36f)]
    [InlineData(180f, 60f, 180f)]
    public void TheSwingLimitCapsHowFarABodySwings(float limit, float atLeast, float atMost)
    {
        // The first row allows 6 degrees past its 30 degree limit. The second, with a limit of
        // 180, must pass 60, which shows that the same kick swings wide when the cone does not
        // stop it.
        using var host = new HeadlessHost();
        Rigidbody bar = null!;
        host.Build(() =>
        {
            var c = Box("Bar", new Vector3(0, 2, 0), new Vector3(0.1f, 1f, 0.1f));
            bar = Body(c);
            var j = c.SceneObject.AddComponent<BallSocketJoint>();
            j.Anchor = new Vector3(0, 0.5f, 0);
            j.Axis = -Vector3.UnitY;
            j.SwingLimit = limit;
        });
        host.Step();
        bar.Velocity = new Vector3(6f, 0, 0);
        float widest = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            var down = -bar.Transform.Up;
            // The angle between the bar's downward direction and world down: with down.Y = -0.5 it
            // is acos(0.5), or 60 degrees. The clamp matters because rounding can push the value
            // just past 1, where Acos returns NaN.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)) * 180f / MathF.PI);
            // The bar's top must stay within 5 cm of its hanging point at y = 2.5 after every
            // step, not only at the end.
            Assert.True(Vector3.Distance(bar.Transform.TransformPoint(new Vector3(0, 0.5f, 0)), new Vector3(0, 2.5f, 0)) < 0.05f, "the socket came apart");
        }
        Assert.InRange(widest, atLeast, atMost);
    }
}
