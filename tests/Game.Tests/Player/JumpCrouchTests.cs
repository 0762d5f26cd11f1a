/*
 * Checks jumping and crouching by driving the player through key presses, or direct calls, and
 * reading back heights, flags and event counts. The tests of the first two classes share one path:
 * build a level and the rig, let the player settle, act, step frames, then assert. Options on the
 * mechanics are set after the spawn, because the components exist only then. The last class
 * assembles a smaller player by hand, so that it can leave the health component out.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class JumpingTests : MovesFixture
{
    [Fact]
    public void AJumpLiftsTheFeetAboutNinetyCentimetresOnceAndEndsOnTheGround()
    {
        // The feet spawn at the origin, on a floor whose top is at 0.
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        // Measured after settling instead of assumed to be 0, so the small gap at rest does not
        // count towards the jump.
        float ground = FeetY;
        int jumps = 0;
        jump.OnJump += () => jumps++;
        Press(Key.Space);
        // A 4.2 m/s jump is in the air for 2 * 4.2 / 9.81 = 0.86 s, so 1.5 s covers the rise and
        // the landing.
        float top = HighestFeetOver(1.5f) - ground;
        Assert.Equal(1, jumps);
        // v^2 / 2g with 4.2 m/s and 9.81 m/s^2 is 0.9 m.
        Assert.InRange(top, 0.82f, 0.96f);
        Assert.True(sensing.isGrounded);
        // Landed (the ground probe takes the floor within a few centimetres): nothing pushes up any more.
        float landed = FeetY;
        Assert.InRange(landed - ground, -0.01f, 0.05f);
        // Half a second more on the ground must not move the feet, which shows up any upward
        // velocity left over from the jump.
        host.Step(30);
        Assert.Equal(landed, FeetY, 3);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void PressesInTheAirJumpOnlyWhileAirJumpsLast(int airJumps, int expectedJumps)
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        // Set before settling, so the count of jumps left matches it by the first press.
        jump.airJumps = airJumps;
        Settle();
        int jumps = 0;
        jump.OnJump += () => jumps++;
        Press(Key.Space);
        // Four more presses, each near the top of the rise.
        for (int i = 0; i < 4; i++)
        {
            // Twenty frames and the press make 21, or 0.35 s, just short of the apex at 0.43 s.
            // With no air jumps the presses at frames 21 and 42 are refused, and the flight ends
            // near frame 51.
            host.Step(20);
            // A press after landing would be an ordinary ground jump and spoil the count, so the
            // loop ends there.
            if (sensing.isGrounded) break;
            Press(Key.Space);
        }
        Assert.Equal(expectedJumps, jumps);
        host.StepUntil(() => sensing.isGrounded, 600);
        // One more frame on the ground lets the landing refill the air jumps before they are read.
        host.Step();
        Assert.Equal(airJumps, jump.AirJumpsLeft);
    }

    [Fact]
    public void AnAirJumpRestartsTheRiseFromTheApexAtFullSpeed()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        jump.airJumps = 1;
        Settle();
        Press(Key.Space);
        // With the frame inside Press this makes 26 frames, 0.433 s, and the apex comes at 4.2 /
        // 9.81 = 0.428 s.
        host.Step(25);
        float apex = FeetY;
        Press(Key.Space);
        float top = HighestFeetOver(1f);
        // Measured from the apex, not the ground: a second jump at full speed adds about 0.9 m
        // again, while one at 3 m/s would add only 0.46 m.
        Assert.InRange(top - apex, 0.8f, 0.96f);
    }

    [Fact]
    public void ALowCeilingRefusesTheJumpAndUsesNoAirJump()
    {
        // The standing capsule's top is at 1.85 m: 20 cm of room is not enough to jump.
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); Ceiling(2.05f); });
        jump.airJumps = 1;
        Settle();
        int jumps = 0;
        jump.OnJump += () => jumps++;
        Press(Key.Space);
        float top = HighestFeetOver(0.5f);
        Assert.Equal(0, jumps);
        // The floor is at 0, so the absolute height of the feet serves as the rise.
        Assert.True(top < 0.02f, $"rose {top}");
        // A refused press must not be charged as an air jump either.
        Assert.Equal(1, jump.AirJumpsLeft);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ACrouchingPlayerJumpsOnlyWhenAllowed(bool allowed, int expectedJumps)
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        jump.jumpWhileCrouching = allowed;
        Settle();
        Press(Key.C);
        // Gives the crouch time to take hold before the jump key is tried.
        host.Step(20);
        int jumps = 0;
        jump.OnJump += () => jumps++;
        Press(Key.Space);
        Assert.Equal(expectedJumps, jumps);
    }

    [Fact]
    public void AForcedJumpIgnoresTheGroundAndTheCeiling()
    {
        // The same ceiling that refuses a normal jump in the test above.
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); Ceiling(2.05f); });
        Settle();
        // Set after the first frame, where climbing clears it.
        jump.forceJump = true;
        int jumps = 0;
        jump.OnJump += () => jumps++;
        Press(Key.Space);
        // The second press comes while the player is still off the ground, so only the forced flag
        // can let it through.
        host.Step(2);
        Press(Key.Space);
        Assert.Equal(2, jumps);
        // This test grants no air jumps, and the count must not go below zero.
        Assert.Equal(0, jump.AirJumpsLeft);
    }
}

public class CrouchingTests : MovesFixture
{
    /// <summary>
    /// The capsule changes height over several frames, so the wait lets it reach its final height
    /// before a test measures it.
    /// </summary>
    void CrouchFully() { Press(Key.C); host.Step(30); }

    [Fact]
    public void ToggleCrouchesAndStandsWithTheFeetKeptOnTheGround()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        CrouchFully();
        Assert.True(state.crouching);
        Assert.Equal(Game.PlayerMoves.CrouchHeight, capsule.Height, 2);
        // FeetY uses the capsule's current height, so this holds only if the body's centre came
        // down by half of what the capsule lost.
        Assert.InRange(FeetY, -0.03f, 0.03f);
        Press(Key.C);
        host.Step(30);
        Assert.False(state.crouching);
        Assert.Equal(PlayerRig.CapsuleHeight, capsule.Height, 2);
        Assert.InRange(FeetY, -0.03f, 0.03f);
    }

    [Fact]
    public void HoldCrouchesOnlyWhileTheKeyIsDown()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        crouch.crouchMode = Crouching.CrouchMode.Hold;
        Settle();
        host.Input.Hold(Key.C);
        host.Step(30);
        Assert.True(state.crouching);
        host.Input.Release(Key.C);
        host.Step(30);
        Assert.False(state.crouching);
        Assert.Equal(PlayerRig.CapsuleHeight, capsule.Height, 2);
    }

    [Theory]
    [InlineData(Crouching.CrouchMode.Toggle)]
    [InlineData(Crouching.CrouchMode.Hold)]
    public void UnderALowCeilingThePlayerStaysDownAndStandsOnceClear(Crouching.CrouchMode mode)
    {
        // A crawlspace 1.1 m high from z = 1 to z = 4; the player crouches before it and crawls in.
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); Ceiling(1.1f, 1f, 4f); });
        crouch.crouchMode = mode;
        Settle();
        // In Hold mode the key has to stay down for the whole crawl; in Toggle mode one press is
        // enough.
        if (mode == Crouching.CrouchMode.Hold) host.Input.Hold(Key.C);
        else Press(Key.C);
        host.Step(30);
        host.Input.Hold(Key.W);
        // 2.5 is the middle of the crawlspace, so there is slab overhead on both sides. The 600
        // frames cap the wait.
        host.StepUntil(() => player.Transform.Position.Z > 2.5f, 600);
        host.Input.Release(Key.W);

        // Trying to stand under it is refused.
        if (mode == Crouching.CrouchMode.Hold) host.Input.Release(Key.C);
        else Press(Key.C);
        // The other tests stand up fully within 30 frames, so still being down after them is a
        // refusal and not a slow rise.
        host.Step(30);
        Assert.True(state.crouching);
        Assert.Equal(Game.PlayerMoves.CrouchHeight, capsule.Height, 2);

        host.Input.Hold(Key.W);
        // One metre past the slab's end at z = 4, so the whole capsule is out from under it.
        host.StepUntil(() => player.Transform.Position.Z > 5f, 600);
        host.Input.Release(Key.W);
        host.Step(5);
        // Held: it stands by itself as soon as there is room; toggled: the next press stands it up.
        if (mode == Crouching.CrouchMode.Toggle)
        {
            // The press refused under the slab is not remembered: in the open the player stays
            // down until pressed again.
            Assert.True(state.crouching);
            Press(Key.C);
        }
        host.Step(30);
        Assert.False(state.crouching);
        Assert.Equal(PlayerRig.CapsuleHeight, capsule.Height, 2);
    }

    [Fact]
    public void ACrouchInTheAirShrinksTheCapsuleAboutItsCentre()
    {
        Spawn(new Vector3(0, 5, 0), 0, () => Level.Floor());
        host.Step();
        // Held in the air: only the crouch changes anything.
        crouch.crouchingSpeed = 1000f;
        gravity.mechanicEnabled = false;
        // A frame passes with gravity off before y is read, so the later comparison starts from a
        // body at rest.
        host.Step();
        float y = player.Transform.Position.Y;
        crouch.Crouch(true);
        // At a crouching speed of 1000 the height change is complete within these three frames.
        host.Step(3);
        Assert.Equal(Game.PlayerMoves.CrouchHeight, capsule.Height, 3);
        // Unlike on the ground, the centre stays put, so the feet rise and the head drops by equal
        // amounts.
        Assert.Equal(y, player.Transform.Position.Y, 3);
    }
}

public class JumpWithoutHealthTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APlayerWithNoHealthComponentStillComesDownAndStaysDown()
    {
        SceneObject player = null!;
        host.Build(() =>
        {
            Level.Floor();
            var hub = new SceneObject("InputManager") { Tag = "InputManager" }.AddComponent<InputManager>();
            player = new SceneObject("Player") { Tag = "Player", Layer = PlayerRig.PlayerLayer };
            // The centre rests at 1.8 / 2 + 0.05 = 0.95 m, so the player starts 1 cm above the
            // floor.
            player.Transform.Position = new Vector3(0, 0.96f, 0);
            var cc = player.AddComponent<CharacterController>();
            cc.Height = 1.8f;
            cc.Radius = 0.35f;
            cc.SkinWidth = 0.05f;
            player.AddComponent<PlayerState>();
            player.AddComponent<PlayerController>();
            // Every layer but the player's own, so the ground probe cannot take the player's
            // capsule for a floor.
            player.AddComponent<Collisions>().groundLayer = ~(1 << PlayerRig.PlayerLayer);
            player.AddComponent<Gravity>().gravityForce = -9.81f;
            player.AddComponent<Jumping>().jumpVelocity = 4.2f;
        });
        host.Step(10);
        var jump = player.GetComponent<Jumping>()!;
        jump.Jump();
        // More than twice the 0.86 s flight, so the landing is well past when the resting height
        // is read.
        host.StepSeconds(2f);
        float rest = player.Transform.Position.Y;
        host.StepSeconds(1f);
        // Had the landing not been bound before the missing health, the jump's velocity would stay.
        Assert.Equal(rest, player.Transform.Position.Y, 3);
        // Standing still is not enough, since a body hanging in the air would pass that check too:
        // it must rest within 10 cm of 0.95 m.
        Assert.True(rest < 1.05f, $"at {rest}");
    }
}
