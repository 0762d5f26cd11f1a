/*
 * Checks walking by comparing how far and which way the player travels with the speeds set on the
 * walk component. Most tests spawn and settle a player, hold keys for a set time through WalkFor
 * and judge the displacement. Speed selection is tested apart from that, by writing to the hub as
 * a joystick would. The remaining tests cover ramps, a wall and death.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class WalkingTests : PlayerFixture
{
    /// <summary>
    /// Returns the displacement, height included. The keys are released after the last step, so the
    /// game sees the release at the next one.
    /// </summary>
    Vector3 WalkFor(float seconds, params Key[] keys)
    {
        foreach (var k in keys) host.Input.Hold(k);
        var start = player.Transform.Position;
        host.StepSeconds(seconds);
        foreach (var k in keys) host.Input.Release(k);
        return player.Transform.Position - start;
    }

    /// <summary>
    /// At yaw 0 forward is +Z and right is +X. At yaw 90 forward becomes +X and right becomes -Z.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.W, 0f, 1f)]
    [InlineData(0f, Key.D, 1f, 0f)]
    [InlineData(0f, Key.A, -1f, 0f)]
    [InlineData(90f, Key.W, 1f, 0f)]
    [InlineData(90f, Key.D, 0f, -1f)]
    public void InputMovesAlongTheFacingWithRightToTheRight(float yaw, Key key, float x, float z)
    {
        Spawn(Vector3.Zero, yaw, () => Level.Floor());
        Settle();
        var moved = WalkFor(1f, key);
        var dir = Vector3.Normalize(moved with { Y = 0 });
        Assert.Equal(x, dir.X, 1);
        Assert.Equal(z, dir.Z, 1);
        // Forward at the run speed, sideways at the walk speed of the player's rig.
        float speed = key == Key.W ? walk.runSpeed : walk.walkSpeed;
        // The walk lasts one second, so the distance in metres equals the speed; the lower bound
        // leaves room for getting up to speed.
        Assert.InRange(moved.Length(), speed * 0.8f, speed * 1.05f);
    }

    [Fact]
    public void DiagonalInputIsNoFasterThanStraight()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        walk.runSpeed = 4f;
        var moved = WalkFor(1f, Key.W, Key.D);
        // Adding two full 4 m/s directions would give 4 x 1.41 = 5.7 m, so the limit of 4.1 shows
        // that the input length is capped.
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 3.6f, 4.1f);
    }

    /// <summary>
    /// Running needs mostly forward input: 0.8 sideways with 0.5 forward walks, straight back
    /// walks, and straight forward runs unless walking is forced.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, false, false)]
    [InlineData(0f, -1f, false, false)]
    [InlineData(0f, 1f, false, true)]
    [InlineData(0f, 1f, true, false)]
    public void SidewaysBackwardAndForcedGoAtWalkingSpeed(float x, float y, bool forced, bool running)
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        walk.runSpeed = 4f;
        walk.forceWalkSpeed = forced;
        // The joystick's kind of input: written to the hub directly, with the keyboard source off.
        hub.keyboardInput!.Enabled = false;
        hub.moveInput = new Vector2(x, y);
        host.Step(5);
        Assert.Equal(running ? 4f : walk.walkSpeed, walk.speed);
        hub.moveInput = Vector2.Zero;
        host.Step();
        Assert.Equal(walk.walkSpeed, walk.speed);
    }

    [Fact]
    public void AWalkableRampIsClimbedAlongItsSurface()
    {
        Spawn(new Vector3(0, 0, -2), 0, () => { Level.Floor(); Level.RampUpZ(25); });
        Settle();
        var moved = WalkFor(3f, Key.W);
        // At 25 degrees a rise of 1.5 m takes about 3.2 m of ground, so the player must really
        // travel up the ramp.
        Assert.True(moved.Y > 1.5f, $"climbed {moved.Y}");
    }

    [Fact]
    public void ARampSteeperThanTheLimitIsNotClimbed()
    {
        Spawn(new Vector3(0, 0, -2), 0, () => { Level.Floor(); Level.RampUpZ(60); });
        Settle();
        var moved = WalkFor(3f, Key.W);
        Assert.True(moved.Y < 0.5f, $"climbed {moved.Y}");
        // The player starts 2 m before the ramp's foot, so 2.5 m allows about half a metre beyond
        // it.
        Assert.True(moved.Z < 2.5f, $"went {moved.Z} forward");
    }

    [Fact]
    public void AWallStopsTheWalk()
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); Level.WallAcrossZ(2f); });
        Settle();
        WalkFor(3f, Key.W);
        // The position is the capsule's centre, which stops one radius before the wall's face at z
        // = 2. The margins allow a small gap but almost no overlap.
        Assert.InRange(player.Transform.Position.Z, 2f - PlayerRig.CapsuleRadius - 0.15f, 2f - PlayerRig.CapsuleRadius + 0.01f);
    }

    [Fact]
    public void DeathStopsTheWalk()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        player.GetComponent<HealthManager>()!.Damage(1000);
        var moved = WalkFor(1f, Key.W);
        Assert.False(walk.mechanicEnabled);
        Assert.True(moved.Length() < 0.05f);
    }
}
