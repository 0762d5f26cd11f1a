/*
 * Checks the moves that take over from walking: the crouch slide, the slide down steep slopes and
 * climbing. Each move shows itself in a flag on the shared state object and switches other
 * mechanics off through mechanicEnabled, so the tests check both that the move starts and that the
 * right mechanics come back. Death is the special case: it ends a move, yet walking must stay off
 * until the respawn. Tests spawn and settle the player first, because the moves depend on being
 * grounded and on real speed.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class SlidingTests : MovesFixture
{
    /// <summary>Sprints forward for a while, then presses crouch.</summary>
    void SprintThenCrouch()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1.2f);
        Press(Key.C);
    }

    /// <summary>
    /// Follows one slide through its whole life: a single start event, walking switched off, speed
    /// falling steadily, then walking restored while the player stays crouched.
    /// </summary>
    [Fact]
    public void ACrouchAtASprintSlidesAheadSlowingToAStopThenWalkingResumes()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        int slides = 0;
        slide.OnSlide.AddListener(() => slides++);
        SprintThenCrouch();
        // The keys are let go so that the speed measured below comes from the slide and not from
        // walking input.
        host.Input.Release(Key.W);
        host.Input.Release(Key.LeftShift);
        Assert.Equal(1, slides);
        Assert.True(slide.IsSliding);
        host.Step();
        Assert.True(state.sliding);
        Assert.False(walk.mechanicEnabled);
        float z0 = player.Transform.Position.Z;
        host.StepSeconds(0.35f);
        float half = motor.playerVelocity.Z;
        // Half of the 0.7 s slide gone: about half of the 8 m/s left.
        Assert.InRange(half, 3f, 5f);
        // 0.35 s and 0.5 s add up to 0.85 s, which is past the end of the 0.7 s slide.
        host.StepSeconds(0.5f);
        Assert.False(slide.IsSliding || state.sliding);
        Assert.True(walk.mechanicEnabled);
        Assert.True(player.Transform.Position.Z - z0 > 1.2f);
        host.Step(5);
        Assert.True(MathF.Abs(motor.playerVelocity.Z) < 0.1f);
        Assert.True(state.crouching);
    }

    [Fact]
    public void NoSlideStandingStillInTheAirOrWithoutALength()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        int slides = 0;
        slide.OnSlide.AddListener(() => slides++);
        host.StepSeconds(1f);
        Press(Key.C);
        // The second press undoes the crouch, so the sprint below begins standing up.
        Press(Key.C);
        Assert.Equal(0, slides);

        host.StepSeconds(1.1f);
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1f);
        Press(Key.Space);
        host.Step(5);
        // Five steps after the jump the player is still in the air with sprint speed, so being off
        // the ground is what must stop the slide here.
        Press(Key.C);
        Assert.Equal(0, slides);
        Assert.False(slide.IsSliding);
        host.StepUntil(() => sensing.isGrounded, 300);
        Press(Key.C);

        // A slide of no length would divide by zero: it does not start.
        slide.slideDuration = 0f;
        host.StepSeconds(1.2f);
        Press(Key.C);
        host.Step(10);
        Assert.Equal(0, slides);
        // A division by zero would spread NaN or infinity into the position, and a slide count
        // alone would not show that.
        Assert.True(float.IsFinite(player.Transform.Position.Z));
    }

    [Fact]
    public void StandingUpDuringASlideEndsIt()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        SprintThenCrouch();
        host.Step(5);
        Assert.True(slide.IsSliding);
        // Crouch is a toggle, so this second press stands the player up while the slide is still
        // running.
        Press(Key.C);
        host.Step();
        Assert.False(slide.IsSliding);
        Assert.True(walk.mechanicEnabled);
    }

    /// <summary>
    /// A slide that ends normally turns walking back on. One ended by death must not, or the dead
    /// player could walk.
    /// </summary>
    [Fact]
    public void DeathEndsASlideAndWalkingStaysOffUntilTheRespawn()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        SprintThenCrouch();
        host.Step(3);
        Assert.True(slide.IsSliding);
        health.Damage(100);
        host.StepSeconds(1f);
        Assert.False(slide.IsSliding);
        Assert.False(walk.mechanicEnabled);
        Assert.True(MathF.Abs(motor.playerVelocity.Z) < 0.05f);
    }
}

public class SlopeSlidingTests : MovesFixture
{
    [Fact]
    public void ARampSteeperThanTheLimitSlidesThePlayerDownToTheFloor()
    {
        // Dropped onto a 60 degree ramp rising toward +z, about 2 m up it.
        Spawn(new Vector3(0, 2.5f, 1.2f), 0, () => { Level.Floor(); Level.RampUpZ(60, 6); });
        bool slid = false;
        float fastest = 0f;
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            // Collected over the whole run, because the flag is off again by the time the player
            // rests on the floor.
            slid |= state.slopeSliding;
            // The ramp rises toward +z, so sliding down has a negative Z speed; the sign is turned
            // to make it a positive maximum.
            fastest = MathF.Max(fastest, -slopeSlide.SlopeVelocity.Z);
        }
        Assert.True(slid);
        Assert.True(fastest > 3f, $"fastest {fastest}");
        Assert.True(player.Transform.Position.Z < 0f, $"ended at {player.Transform.Position}");
        Assert.False(state.slopeSliding);
        // Leftover slope velocity would go on pushing the player across the flat floor.
        Assert.Equal(Vector3.Zero, slopeSlide.SlopeVelocity);
    }
}

public class ClimbingTests : MovesFixture
{
    /// <summary>A wall 4 m high across the way at z = 1, on the given layer.</summary>
    static void WallOn(int layer) => Level.Box("Wall", new Vector3(0, 2, 1.25f), new Vector3(6, 4, 0.5f)).Layer = layer;

    /// <summary>
    /// Layer 31 is the top bit of the int mask, so 1 &lt;&lt; 31 is negative. Together with layer
    /// 20 it shows that the mask is tested by its bit and not by being greater than zero.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(20)]
    public void PushingIntoAClimbableWallClimbsItAndLettingGoHangsOnIt(int layer)
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); WallOn(layer); });
        climb.climbingLayerMask = 1 << layer;
        Settle();
        host.Input.Hold(Key.W);
        host.StepSeconds(1.5f);
        Assert.True(climb.IsClimbing && state.climbing);
        // Gravity must be off as well, or it would pull the player down as soon as the forward key
        // is released.
        Assert.False(gravity.mechanicEnabled || walk.mechanicEnabled || slide.mechanicEnabled || slopeSlide.mechanicEnabled);
        Assert.True(FeetY > 0.5f, $"feet at {FeetY}");
        host.Input.Release(Key.W);
        host.Step(2);
        // Taken two steps after the release, once the climb has seen it; a second later the height
        // must be the same to two decimals.
        float hang = FeetY;
        host.StepSeconds(1f);
        Assert.Equal(hang, FeetY, 2);

        // Backing off the wall lets go: everything comes back and the player drops.
        host.Input.Hold(Key.S);
        host.StepSeconds(1f);
        host.Input.Release(Key.S);
        Assert.False(state.climbing);
        Assert.True(gravity.mechanicEnabled && walk.mechanicEnabled && slide.mechanicEnabled && slopeSlide.mechanicEnabled);
        host.StepSeconds(1f);
        Assert.True(FeetY < 0.1f);
    }

    /// <summary>
    /// Each case removes one condition: the first has a standing player at a wall on layer 0, the
    /// second a climbable wall with a crouched player.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(31, true)]
    public void APlainWallOrACrouchingPlayerIsNotClimbed(int layer, bool crouched)
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); WallOn(layer); });
        Settle();
        if (crouched) { Press(Key.C); host.Step(30); }
        host.Input.Hold(Key.W);
        host.StepSeconds(1.5f);
        Assert.False(climb.IsClimbing);
        Assert.True(FeetY < 0.1f);
    }

    [Fact]
    public void DeathOnTheWallDropsTheBodyAndKeepsItStillUntilTheRespawnRestoresAll()
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); WallOn(31); });
        Settle();
        host.Input.Hold(Key.W);
        host.StepSeconds(1.5f);
        Assert.True(climb.IsClimbing);
        health.Damage(100);
        host.StepSeconds(1.5f);
        Assert.False(state.climbing);
        // Gravity alone returns at death so that the body falls. The forward key is still held
        // here, which shows that input cannot start the climb again.
        Assert.True(gravity.mechanicEnabled);
        Assert.True(FeetY < 0.1f, $"feet at {FeetY}");
        Assert.False(climb.IsClimbing);
        Assert.False(walk.mechanicEnabled || slide.mechanicEnabled || slopeSlide.mechanicEnabled);
        host.Input.Release(Key.W);

        player.GetComponent<PlayerRespawn>()!.RespawnPlayer();
        host.Step();
        // The respawn has to restore each mechanic that the climb or the death switched off.
        Assert.True(walk.mechanicEnabled && slide.mechanicEnabled && slopeSlide.mechanicEnabled && jump.mechanicEnabled);
        // Hanging on a wall sets forceJump; if it outlived the respawn, a jump would be allowed
        // without ground.
        Assert.False(jump.forceJump);
    }

    [Fact]
    public void AJumpOnTheWallPushesUpAndAwayFromIt()
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); WallOn(31); });
        // In the air the walk keeps its last direction (here: into the wall) at the walk speed; a slow
        // walk keeps that drift below the jump's push, which is what this test looks at.
        walk.walkSpeed = 3f;
        Settle();
        host.Input.Hold(Key.W);
        host.StepSeconds(1f);
        host.Input.Release(Key.W);
        host.Step(2);
        // On the wall the player is not grounded, so this flag is what lets the jump through.
        Assert.True(jump.forceJump);
        float z = player.Transform.Position.Z;
        Press(Key.Space);
        host.Step(10);
        // The wall lies toward +z, so a smaller z means the player moved away from it.
        Assert.True(player.Transform.Position.Z < z - 0.3f);
        Assert.False(state.climbing);
    }
}
