/*
 * Checks what the player's sensing component reports about the ground, slopes, the room overhead
 * and obstacles in front. Each test spawns the player into a small built level, settles it, and
 * then compares the probe values with the geometry. Tests about landing call Listen after Spawn,
 * since sensing exists only then, and before Settle, so that a false landing while settling is
 * caught too.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class SensingTests : PlayerFixture
{
    /// <summary>
    /// Both events write to this one list, so a test can check their order as well as their number.
    /// </summary>
    readonly List<string> landings = new();

    void Listen()
    {
        sensing.OnLand += () => landings.Add("land");
        sensing.onFall.AddListener(h => landings.Add($"fall {h:0.0}"));
    }

    [Fact]
    public void WalkingOffALedgeLandsOnceWithTheFallHeight()
    {
        Spawn(new Vector3(0, 3, -2), level: () => { Level.Floor(); Level.LedgeEndingAtZ0(3); });
        Listen();
        Settle();
        Assert.True(sensing.isGrounded);
        Assert.Empty(landings);

        host.Input.Hold(Key.W);
        Assert.True(host.StepUntil(() => landings.Count > 0, 600));
        host.Input.Release(Key.W);
        host.Step(10);
        Assert.Equal(2, landings.Count);
        Assert.Equal("land", landings[0]);
        // Skips the five characters of "fall ", so "fall 3.0" is parsed as 3.0.
        float height = float.Parse(landings[1][5..]);
        Assert.InRange(height, 2.7f, 3.1f);
    }

    [Fact]
    public void StartingBelowZeroIsNoFall()
    {
        Spawn(new Vector3(0, -5, 0), level: () => Level.Floor(-5));
        Listen();
        Settle();
        Assert.True(sensing.isGrounded);
        Assert.Empty(landings);
    }

    /// <summary>
    /// On the 30 degree ramp the normal's Y is cos 30, about 0.87. Out of reach of ground, angle
    /// and normal must drop to zero and not keep the ramp's values.
    /// </summary>
    [Fact]
    public void TheSlopeProbeReadsTheInclineAndNothingHighInTheAir()
    {
        Spawn(new Vector3(0, 2.5f, 4f), level: () => { Level.Floor(); Level.RampUpZ(30); });
        Settle();
        Assert.Equal(30f, sensing.slopeAngle, 0);
        Assert.Equal(MathF.Cos(30 * Mathx.Deg2Rad), sensing.slopeNormal.Y, 2);

        player.Transform.Position = new Vector3(0, 30, 0);
        host.Step();
        Assert.Equal(0f, sensing.slopeAngle);
        Assert.Equal(Vector3.Zero, sensing.slopeNormal);
        Assert.False(sensing.isGrounded);
    }

    [Fact]
    public void TheAboveProbeMeasuresTheRoomToACeilingOrToItsReach()
    {
        Spawn(Vector3.Zero, level: () => Level.Floor());
        Settle();
        var cc = motor.characterController!;
        float top = cc.Height * 0.5f + cc.SkinWidth;
        // With nothing overhead the probe reports its full reach less the part inside the body. A
        // height of 2 and a skin of 0.1 would give 4.2 - 1.1 = 3.1.
        Assert.Equal((cc.Height + cc.SkinWidth) * 2f - top, sensing.aboveDistance, 3);

        var head = player.Transform.Position;
        // The box is 0.5 thick and centred 1.75 above the player's position, which puts its
        // underside at 1.5.
        host.Build(() => Level.Box("Ceiling", head + new Vector3(0, 1.5f + 0.25f, 0), new Vector3(4, 0.5f, 4)));
        host.Step();
        Assert.Equal(1.5f - top, sensing.aboveDistance, 0.02f);
    }

    [Fact]
    public void AWallAtTheFeetIsAFrontCollisionUnlessOnAnIgnoredLayer()
    {
        // The wall's face stands 0.1 beyond the capsule's surface, near enough to sense without
        // touching.
        Spawn(new Vector3(0, 0, 0), level: () => { Level.Floor(); Level.WallAcrossZ(PlayerRig.CapsuleRadius + 0.1f); });
        Settle();
        Assert.True(sensing.frontCollision);
        Assert.NotNull(sensing.frontHit.Collider);

        SceneObject.Find("Wall")!.Layer = Layers.IgnoreRaycast;
        host.Step();
        Assert.False(sensing.frontCollision);
    }
}
