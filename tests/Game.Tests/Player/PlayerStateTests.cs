/*
 * Checks how the player's state flags follow from grounding, measured speed and gait speed. The
 * constructor builds a player whose sensing, walking and motor are disabled, so the values a test
 * writes are still there when PlayerState reads them in the next frame. Each test sets its
 * readings, steps, and compares the flags as text.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>The state flags from hand-set readings: sensing, motor and walking are switched off.</summary>
public class PlayerStateTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PlayerController pc;
    readonly PlayerState state;

    public PlayerStateTests()
    {
        PlayerController p = null!;
        PlayerState s = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Player") { Tag = "Player" };
            p = obj.AddComponent<PlayerController>();
            obj.AddComponent<Collisions>().Enabled = false;
            obj.AddComponent<DefaultMovement>().Enabled = false;
            s = obj.AddComponent<PlayerState>();
        });
        (pc, state) = (p, s);
        // Switched off only after the build, once its references to the other components are
        // filled; left on, it would overwrite playerVelocity.
        pc.Enabled = false;
        pc.defaultMovement!.walkSpeed = 6f;
        pc.defaultMovement.runSpeed = 9f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Names the flags that are set, in a fixed order, so one comparison also catches a flag that
    /// should be off.
    /// </summary>
    string Flags() => string.Join(' ', new[] { ("idle", state.idle), ("walking", state.walking), ("running", state.running), ("inAir", state.inAir) }
        .Where(f => f.Item2).Select(f => f.Item1));

    /// <summary>
    /// With a gait of 6, a measured 5.5 rounds to 6 and counts as walking, while 4.5 rounds to 5 at
    /// most and counts as idle.
    /// </summary>
    [Theory]
    [InlineData(true, 5.5f, 6f, "walking")]
    [InlineData(true, 4.5f, 6f, "idle")]
    [InlineData(true, 9f, 9f, "running")]
    [InlineData(false, 9f, 9f, "inAir")]
    [InlineData(true, 0f, 6f, "idle")]
    public void FlagsFollowTheRoundedSpeedAndTheGait(bool grounded, float measured, float speed, string flags)
    {
        pc.collisions!.isGrounded = grounded;
        pc.playerVelocity = new Vector3(measured, -1f, 0);
        pc.defaultMovement!.speed = speed;
        host.Step();
        Assert.Equal(flags, Flags());
    }

    [Fact]
    public void ASpeedMatchingNeitherGaitKeepsTheLastOne()
    {
        pc.collisions!.isGrounded = true;
        pc.playerVelocity = new Vector3(9, 0, 0);
        pc.defaultMovement!.speed = 9f;
        host.Step();
        pc.defaultMovement.speed = 2f; // crouched
        // 2 is neither the walk speed 6 nor the run speed 9, so the running flag from the first
        // frame stays.
        host.Step();
        Assert.Equal("running", Flags());
    }

    [Fact]
    public void SlidingClearsEveryCoarseFlagEvenInTheAir()
    {
        // Off the ground would normally set inAir; sliding has to win over it.
        pc.collisions!.isGrounded = false;
        state.sliding = true;
        host.Step();
        Assert.Equal("", Flags());
    }
}
