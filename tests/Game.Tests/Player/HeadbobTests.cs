/*
 * Follows the camera bob through its states, the footstep and landing sounds, and the sway of the
 * torch. The animator's state number runs 0 idle, 1 walk, 2 run, 3 jump and 4 landing. Some tests
 * play with real keys and physics, others start a bob directly so that its timing can be measured
 * alone. Spawn has to come first in each, as the helpers look their components up on the spawned
 * player.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class HeadbobTests : MovesFixture
{
    /// <summary>
    /// Looked up afresh on each use, through the rig parts of the current player.
    /// </summary>
    CameraHeadbob bob => player.GetComponent<PlayerRigParts>()!.headbob!.SceneObject.GetComponent<CameraHeadbob>()!;
    Animator animator => bob.GetComponent<Animator>()!;
    int BobState => animator.GetInteger(CameraHeadbob.StateParameter);

    [Fact]
    public void TheBobFollowsStandingWalkingRunningJumpingAndLanding()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        walk.walkSpeed = 3f;
        walk.runSpeed = 5f;
        Settle();
        Assert.Equal((0, "Idle"), (BobState, animator.CurrentStateName));

        // Sideways movement uses the walk bob and forward movement the run bob, so D and W tell
        // the two states apart.
        host.Input.Hold(Key.D);
        host.StepSeconds(0.5f);
        Assert.Equal((1, "Walk"), (BobState, animator.CurrentStateName));
        host.Input.Release(Key.D);

        host.Input.Hold(Key.W);
        host.StepSeconds(0.5f);
        Assert.Equal((2, "Run"), (BobState, animator.CurrentStateName));
        host.Input.Release(Key.W);
        host.StepSeconds(0.5f);
        Assert.Equal(0, BobState);

        Press(Key.Space);
        Assert.Equal(3, BobState);
        Assert.Equal(CameraHeadbob.JumpClip, animator.CurrentStateName);
        host.StepUntil(() => sensing.isGrounded, 300);
        // One more step after touching down lets the bob react to the landing.
        host.Step();
        // The landing takes over at once from whatever the jump left.
        Assert.Equal(4, BobState);
        Assert.False(bob.PlayingJump);
        // Half a second outlasts the landing clip, after which the state must fall back to idle by
        // itself.
        host.StepSeconds(0.5f);
        Assert.False(bob.PlayingLanding);
        Assert.Equal(0, BobState);
    }

    [Fact]
    public void ASecondJumpKeepsTheJumpBobOneClipLengthAfterIt()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        bob.PlayJumpHeadbob();
        host.StepSeconds(0.15f);
        bob.PlayJumpHeadbob();
        // This check comes 0.4 s after the first jump and 0.25 s after the second. The clip must
        // be over 0.35 s after a jump, so the first timer has run out by now and must not have
        // stopped the second bob.
        host.StepSeconds(0.25f);
        Assert.True(bob.PlayingJump);
        host.StepSeconds(0.1f);
        Assert.False(bob.PlayingJump);
    }

    [Fact]
    public void AJumpAfterTheBobWasSwitchedOffAndOnLastsItsWholeClip()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        bob.PlayJumpHeadbob();
        host.StepSeconds(0.15f);
        bob.Enabled = false;    // the component alone: its timer runs on, and must not end the next bob early
        host.Step();
        bob.Enabled = true;
        bob.PlayJumpHeadbob();
        // The first jump is again more than 0.4 s old here, so only the second one can be keeping
        // the bob alive.
        host.StepSeconds(0.25f);
        Assert.True(bob.PlayingJump);
        host.StepSeconds(0.1f);
        Assert.False(bob.PlayingJump);
    }

    [Fact]
    public void SwitchingTheBobOffMidJumpClearsItSoItNeverSticks()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        bob.PlayJumpHeadbob();
        bob.PlayLandingHeadbob();
        // Switches off the whole object, with a jump and a landing both pending, where the test
        // above disables only the component.
        bob.SceneObject.SetActive(false);
        host.Step();
        bob.SceneObject.SetActive(true);
        host.Step(2);
        Assert.False(bob.PlayingJump || bob.PlayingLanding);
        Assert.Equal(0, BobState);
    }

    [Fact]
    public void WalkingStepsSoundFromTheWalkClipAndFasterFromTheRunClip()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        walk.walkSpeed = 3f;
        walk.runSpeed = 5f;
        Settle();
        var sfx = player.GetComponent<SFXManager>()!;
        int steps = 0;
        AudioClip? last = null;
        // Counts a step whenever the last played clip becomes a different object. The variable
        // last is kept between calls, so a clip already counted is not counted again at the next
        // start.
        void Count(float seconds)
        {
            steps = 0;
            for (float t = 0; t < seconds; t += 1f / 60f)
            {
                host.Step();
                if (!ReferenceEquals(sfx.LastPlayed, last)) { steps++; last = sfx.LastPlayed; }
            }
        }
        // Standing still for a second must stay silent.
        Count(1f);
        Assert.Equal(0, steps);
        host.Input.Hold(Key.D);
        // Gets the player moving before the count begins, so the two seconds measure a steady
        // pace.
        host.StepSeconds(0.3f);
        Count(2f);
        Assert.Contains(sfx.LastPlayed!, sfx.playerSFX!.walkSFX);
        int walking = steps;
        host.Input.Release(Key.D);
        host.Input.Hold(Key.W);
        host.StepSeconds(0.3f);
        Count(2f);
        Assert.Contains(sfx.LastPlayed!, sfx.playerSFX.runSFX);
        Assert.True(steps > walking, $"{steps} running steps, {walking} walking");
        // Three to seven steps in two seconds is a pace of 1.5 to 3.5 a second.
        Assert.InRange(walking, 3, 7);
    }

    /// <summary>
    /// The limit itself is silent: exactly 1 m makes no thud, only more does.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    public void OnlyFallsOfMoreThanAMetreThud(float height, bool thud)
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        var sfx = player.GetComponent<SFXManager>()!;
        sfx.PlayLandSFX(height);
        Assert.Equal(thud, sfx.LastPlayed != null && sfx.playerSFX!.landSFX.Contains(sfx.LastPlayed));
    }
}

public class TorchSwayTests : MovesFixture
{
    [Fact]
    public void AFlickTiltsTheTorchByAtMostTheLimitAndStillnessEasesItBack()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        var torch = PlayerRig.CameraOf(player)!.SceneObject.GetComponentInChildren<TorchSway>()!;
        var rest = torch.initialLocalRotation;
        // The largest angle seen over the flick. Two tilts of ten degrees combine to about 14.14,
        // hence the upper bound of 14.2; the lower bound of 5 shows that the torch moved at all.
        float most = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Input.MoveMouse(new Vector2(400, 300));
            host.Step();
            most = MathF.Max(most, Mathx.Angle(rest, torch.Transform.LocalRotation));
        }
        // Ten degrees about each of two axes at most.
        Assert.InRange(most, 5f, 14.2f);
        // With the mouse still, three seconds must bring the torch to within half a degree of
        // rest.
        host.StepSeconds(3f);
        Assert.True(Mathx.Angle(rest, torch.Transform.LocalRotation) < 0.5f);
    }
}
