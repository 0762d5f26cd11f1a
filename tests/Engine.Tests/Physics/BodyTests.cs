/*
 * Checks how rigid bodies rest, bounce, answer to drag and impulses, and follow kinematic moves in
 * a headless world. Each test makes its own host, creates its bodies inside the Build callback,
 * steps time forward, then reads positions and velocities. The callback fills in the null! locals,
 * so they are usable only after Build. Step counts frames of 1/60 s while physics steps last 0.02
 * s, so a single frame need not hold a physics step.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void ADroppedBoxComesToRestOnTheFloor()
    {
        using var host = new HeadlessHost();
        Rigidbody box = null!;
        host.Build(() =>
        {
            Floor();
            box = Body(Box("Crate", new Vector3(0, 3, 0), Vector3.One));
        });
        host.StepSeconds(3f);
        // A unit cube on a floor whose top is at y 0 rests with its centre at 0.5; the range
        // allows slight sinking.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
        Assert.InRange(box.Transform.Up.Y, 0.999f, 1.001f);
    }

    [Fact]
    public void ABouncyBallBouncesThenSettles()
    {
        using var host = new HeadlessHost();
        Rigidbody ball = null!;
        host.Build(() =>
        {
            Floor();
            var s = Ball("Ball", new Vector3(0, 2, 0), 0.25f);
            s.Bounciness = 0.8f;
            ball = Body(s);
        });
        float lowest = float.MaxValue, reboundPeak = 0f;
        bool fell = false;
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            float y = ball.Transform.Position.Y;
            if (!fell && y < 0.3f) fell = true;
            // Only rising motion after the first approach to the floor counts, or the 2 m drop
            // height would pass as a rebound.
            if (fell && ball.Velocity.Y > 0f) reboundPeak = MathF.Max(reboundPeak, y);
            lowest = MathF.Min(lowest, y);
        }
        Assert.True(reboundPeak > 0.6f, $"rebounded only to {reboundPeak}");
        Assert.InRange(ball.Transform.Position.Y, 0.22f, 0.27f);
        Assert.True(ball.Velocity.Length() < 0.1f);
        Assert.True(lowest > 0.15f, "fell into the floor");
    }

    [Fact]
    public void GravityDragForcesAndKinematicFollowTheirSettings()
    {
        using var host = new HeadlessHost();
        Rigidbody floating = null!, dragged = null!, pushed = null!, kinematic = null!;
        host.Build(() =>
        {
            floating = Body(Ball("Floating", new Vector3(0, 10, 0)));
            floating.UseGravity = false;
            dragged = Body(Ball("Dragged", new Vector3(5, 10, 0)));
            dragged.UseGravity = false;
            dragged.Drag = 2f;
            dragged.Velocity = new Vector3(0, 0, 4);
            pushed = Body(Ball("Pushed", new Vector3(10, 10, 0)), mass: 2f);
            pushed.UseGravity = false;
            kinematic = Body(Ball("Kinematic", new Vector3(15, 10, 0)));
            kinematic.IsKinematic = true;
        });
        host.Step();
        pushed.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        host.StepSeconds(1f);
        Assert.Equal(10f, floating.Transform.Position.Y, 3);
        // Drag 2 for 1 s leaves about 4 * e^-2 = 0.54 m/s.
        Assert.InRange(dragged.Velocity.Z, 0.3f, 1.0f);
        // An impulse of 4 on a mass of 2 gives 4 / 2 = 2 m/s.
        Assert.Equal(2f, pushed.Velocity.X, 1);
        // Gravity was left on for this body, so staying put comes from IsKinematic alone.
        Assert.Equal(new Vector3(15, 10, 0), kinematic.Transform.Position);
    }

    [Fact]
    public void AKinematicMoveCarriesTheBodyInOneStep()
    {
        using var host = new HeadlessHost();
        Rigidbody lift = null!;
        host.Build(() =>
        {
            lift = Body(Box("Lift", Vector3.Zero, Vector3.One));
            lift.IsKinematic = true;
        });
        host.Step();
        lift.MovePosition(new Vector3(0, 1, 0));
        // Two frames last 0.033 s, enough to hold at least one 0.02 s physics step.
        host.Step(2);
        Assert.Equal(1f, lift.Transform.Position.Y, 3);
    }
}
