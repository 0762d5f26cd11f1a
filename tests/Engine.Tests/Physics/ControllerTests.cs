/*
 * Checks the character controller's landing, sliding, step and slope limits, resizing, teleporting
 * and contacts. Scene builds a floor, the test's own obstacles and a player driven by a Walker,
 * which calls Move in the fixed step; the tests then step the host and read the position, flags
 * and shape. Scene hands its host over undisposed, so each test takes it into a using at once.
 * Obstacles mostly start at z 2 or nearby, in the path of a player that starts at the origin.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

/// <summary>Walks its controller at a steady speed under gravity every fixed step, as the player code does.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 Walk;
    public float Fall;
    public CharacterController Controller = null!;

    protected internal override void OnFixedStep()
    {
        float dt = Time.DeltaTime;
        // On the ground a steady -1 m/s, about 2 cm per 0.02 s step, keeps pressing the controller
        // down so that the floor is still found; at 0 it could lose contact. In the air the speed
        // builds up with gravity.
        Fall = Controller.IsGrounded ? -1f : Fall + Engine.Physics.Gravity.Y * dt;
        // Move takes a distance, not a speed, hence the dt on both parts.
        Controller.Move(Walk * dt + new Vector3(0, Fall * dt, 0));
    }
}

public class ControllerTests
{
    static (HeadlessHost host, Walker walker) Scene(Action build, Vector3 feet, Vector3 walk)
    {
        var host = new HeadlessHost();
        Walker w = null!;
        host.Build(() =>
        {
            Floor();
            build();
            var cc = Player(feet);
            w = cc.SceneObject.AddComponent<Walker>();
            // Must be set before the first fixed step, since the Walker uses Controller without a
            // null check.
            w.Controller = cc;
            w.Walk = walk;
        });
        return (host, w);
    }

    [Fact]
    public void ItLandsAndIsGrounded()
    {
        var (host, w) = Scene(() => { }, new Vector3(0, 2, 0), Vector3.Zero);
        using var _ = host;
        Assert.False(w.Controller.IsGrounded);
        // A 2 m fall takes about 0.64 s, so 1.5 s leaves time to settle.
        host.StepSeconds(1.5f);
        Assert.True(w.Controller.IsGrounded);
        Assert.True((w.Controller.CollisionFlags & CollisionFlags.Below) != 0);
        Assert.InRange(w.Transform.Position.Y, -0.01f, 0.12f);
    }

    [Fact]
    public void ItSlidesAlongAWallItWalksIntoAtAnAngle()
    {
        // A wall across z = 2; walking diagonally into it keeps the sideways part of the walk.
        var (host, w) = Scene(() => Box("Wall", new Vector3(0, 1, 2.5f), new Vector3(20, 2, 1)), Vector3.Zero, new Vector3(2, 0, 2));
        using var _ = host;
        host.StepSeconds(3f);
        var p = w.Transform.Position;
        // The wall's face is at 2.5 - 0.5 = 2; the player's centre stops short of it by its radius
        // and skin.
        Assert.InRange(p.Z, 1.4f, 1.6f);
        // Unhindered, 2 m/s for 3 s would give x 6, so passing 3 shows that the sideways motion
        // survived.
        Assert.True(p.X > 3f, $"only slid to x={p.X}");
        Assert.True((w.Controller.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(w.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void ItClimbsStepsUpToTheStepOffset(float stepHeight, bool climbs)
    {
        // The box is 10 m long about z 7, so its front is at z 2, and its top lies at stepHeight.
        var (host, w) = Scene(() => Box("Step", new Vector3(0, stepHeight / 2f, 7), new Vector3(4, stepHeight, 10)), Vector3.Zero, new Vector3(0, 0, 2));
        using var _ = host;
        host.StepSeconds(3f);
        var p = w.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"stopped at z={p.Z}");
            Assert.InRange(p.Y, stepHeight - 0.02f, stepHeight + 0.12f);
        }
        else
        {
            Assert.InRange(p.Z, 1.4f, 1.62f);
            Assert.InRange(p.Y, -0.02f, 0.12f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void ItWalksUpSlopesWithinTheSlopeLimit(float degrees, bool climbs)
    {
        // A long ramp rising along +z from z = 2.
        void Ramp()
        {
            var o = new SceneObject("Ramp");
            float a = degrees * MathF.PI / 180f;
            var size = new Vector3(4, 0.2f, 8);
            // A negative turn about x lifts the +z end, so the ramp rises in the walking
            // direction.
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
            // Put the ramp's lower edge at floor level at z = 2.
            var lowEdge = Vector3.Transform(new Vector3(0, 0.1f, -4f), o.Transform.Rotation);
            // The offset (0, 0.1, -4) is half the thickness and half the length of size, so the
            // two must change together. At 30 degrees the centre lands near (0, 1.91, 5.51).
            o.Transform.Position = new Vector3(0, 0, 2) - lowEdge;
            o.AddComponent<BoxCollider>().Size = size;
        }
        var (host, w) = Scene(Ramp, Vector3.Zero, new Vector3(0, 0, 2));
        using var _ = host;
        host.StepSeconds(3f);
        var p = w.Transform.Position;
        if (climbs) Assert.True(p.Y > 1.2f, $"only rose to {p.Y} at z={p.Z}");
        else Assert.True(p.Y < 0.4f && p.Z < 2.5f, $"climbed to {p}");
    }

    // Feet-origin controllers move the centre with the height; centre-origin ones keep it at zero.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItRefusesToStandUpUnderALowCeilingAndStandsOnceClear(bool feetOrigin)
    {
        // A ceiling 1.5 m high over z in [1, 5].
        var (host, w) = Scene(() => Box("Ceiling", new Vector3(0, 1.75f, 3), new Vector3(6, 0.5f, 4)), Vector3.Zero, Vector3.Zero);
        using var _ = host;
        var cc = w.Controller;
        // With a feet origin, height 2 puts the centre at 1 + SkinWidth and height 1 at 0.5 +
        // SkinWidth, so the lower end stays SkinWidth above the origin.
        void Resize(float h) { cc.Height = h; cc.Center = feetOrigin ? new Vector3(0, h / 2f + cc.SkinWidth, 0) : Vector3.Zero; }
        // Uses the shape in force, not the one asked for, so it stays right while a resize is
        // refused.
        float Feet() => w.Transform.Position.Y + cc.CurrentCenter.Y - cc.CurrentHeight / 2f - cc.SkinWidth;
        Resize(2f);
        host.StepSeconds(1f);
        Resize(1f);
        host.StepSeconds(1f);
        Assert.Equal(1f, cc.CurrentHeight);
        Assert.InRange(Feet(), -0.02f, 0.05f);
        w.Walk = new Vector3(0, 0, 2);
        host.StepSeconds(1.5f);
        w.Walk = Vector3.Zero;
        // 2 m/s for 1.5 s ends near z 3, under the middle of the ceiling.
        Assert.InRange(w.Transform.Position.Z, 2f, 4f);

        Resize(2f);
        host.StepSeconds(0.5f);
        Assert.True(cc.IsShapeBlocked);
        // Height already reads 2, but the 1.5 m gap keeps the old shape in force until a later
        // move finds room.
        Assert.Equal(1f, cc.CurrentHeight);
        Assert.InRange(Feet(), -0.02f, 0.05f);

        w.Walk = new Vector3(0, 0, 2);
        host.StepSeconds(2f);
        Assert.False(cc.IsShapeBlocked);
        // Nobody asks again: the pending size is taken up once the walk has left the ceiling
        // behind at z 5.
        Assert.Equal(2f, cc.CurrentHeight);
        Assert.InRange(Feet(), -0.02f, 0.05f);
        Assert.True(w.Transform.Position.Z > 5.4f);
    }

    [Fact]
    public void PositionWritesTeleportAndDisabledControllersDoNotMove()
    {
        var (host, w) = Scene(() => { }, Vector3.Zero, Vector3.Zero);
        using var _ = host;
        host.StepSeconds(0.5f);
        w.Transform.Position = new Vector3(10, 0, 0);
        host.Step(2);
        Assert.Equal(10f, w.Transform.Position.X, 3);
        // The ray proves that the collider moved along with the transform.
        Assert.True(Engine.Physics.Raycast(new Vector3(10, 1, -5), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(w.Controller, hit.Collider);
        w.Controller.Enabled = false;
        Assert.Equal(CollisionFlags.None, w.Controller.Move(new Vector3(1, 0, 0)));
        Assert.Equal(10f, w.Transform.Position.X, 3);
        // No step runs after disabling, so the collider must leave ray queries at once.
        Assert.False(Engine.Physics.Raycast(new Vector3(10, 1, -5), Vector3.UnitZ, 10f));
    }

    [Fact]
    public void ItWalksThroughATriggerVolumeEnteringAndLeavingOnce()
    {
        ContactLog zone = null!;
        var (host, w) = Scene(() =>
        {
            zone = Box("Zone", new Vector3(0, 1, 3), new Vector3(4, 2, 1), trigger: true).SceneObject.AddComponent<ContactLog>();
        }, Vector3.Zero, new Vector3(0, 0, 3));
        using var _ = host;
        host.StepSeconds(3f);
        Assert.True(w.Transform.Position.Z > 5f, "the trigger blocked the walk");
        Assert.Equal(1, zone.Count("TriggerEnter:Player"));
        Assert.Equal(1, zone.Count("TriggerExit:Player"));
        // The zone is 1 m deep, so at 3 m/s the crossing takes at least 0.33 s, some 16 steps.
        Assert.True(zone.Count("TriggerStay:Player") > 3);
    }

    [Fact]
    public void AThrownCrateDoesNotShoveTheControllerAndCollidesWithIt()
    {
        ContactLog crateLog = null!;
        Rigidbody crate = null!;
        var (host, w) = Scene(() =>
        {
            var c = Box("Crate", new Vector3(0, 1, -3), new Vector3(0.5f, 0.5f, 0.5f));
            crate = Body(c, 20f);
            crate.UseGravity = false;
            crateLog = c.SceneObject.AddComponent<ContactLog>();
        }, Vector3.Zero, Vector3.Zero);
        using var _ = host;
        host.StepSeconds(0.5f);
        // Taken after half a second of settling, so landing motion is not mistaken for a shove.
        var before = w.Transform.Position;
        crate.Velocity = new Vector3(0, 0, 8);
        host.StepSeconds(1f);
        // 20 kg at 8 m/s would knock a body back metres; the controller only keeps its own small slides.
        Assert.True(Vector3.Distance(before, w.Transform.Position) < 0.05f, $"shoved to {w.Transform.Position}");
        Assert.Equal(1, crateLog.Count("CollisionEnter:Player"));
        Assert.True(crate.Velocity.Z < 1f, $"the crate went on at {crate.Velocity}");
        Assert.True(crate.Transform.Position.Z < -0.5f, "the crate passed through the player");
    }
}
