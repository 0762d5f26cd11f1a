using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RagdollTests
{
    // A torso with a head and two legs, standing on kinematic bodies until let go.
    static List<Rigidbody> Figure(Vector3 at)
    {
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
            j.Anchor = child.Transform.InverseTransformPoint(at + anchorWorld);
            j.Axis = axis;
            j.SwingLimit = 40f;
            j.TwistLimit = 20f;
        }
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
        Assert.Equal(1.85f, parts[1].Transform.Position.Y, 3);

        foreach (var p in parts) p.IsKinematic = false;
        parts[0].AddForce(new Vector3(0, 0, 15f), ForceMode.Impulse);
        host.StepSeconds(4f);

        foreach (var p in parts)
        {
            Assert.True(p.Transform.Position.Y < 0.5f, $"{p.Name} still up at {p.Transform.Position}");
            Assert.True(p.Transform.Position.Y > 0f, $"{p.Name} sank into the floor");
            Assert.True(p.Velocity.Length() < 0.3f, $"{p.Name} still moving at {p.Velocity}");
        }
        // The joints held: the head is still next to the torso.
        Assert.True(Vector3.Distance(parts[0].Transform.Position, parts[1].Transform.Position) < 0.75f);
        Assert.True(Vector3.Distance(parts[0].Transform.Position, parts[2].Transform.Position) < 1.0f);
    }
}
