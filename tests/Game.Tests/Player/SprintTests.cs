/*
 * Checks the sprint's energy bar and the build-up of falling speed. The sprint tests share a
 * constructor that settles the player on a floor and sets quick drain and refill rates, so that a
 * full cycle fits in a few hundred frames. Energy runs from 0 to 100: moving at a sprint drains
 * it, and releasing the key starts a pause and then a refill. The gravity test spawns its own
 * player high up and uses fixed 0.02 s frames to make the expected speed easy to work out.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class SprintTests : PlayerFixture
{
    public SprintTests()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        walk.DataEnergyBerkurang = 2f;
        walk.DataIsiEnergy = 5f;
        walk.JedaIsiEnergy = 0.5f;
    }

    [Fact]
    public void HoldingShiftSprintsAndDrainsTheBarUntilEmpty()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftShift);
        host.Step();
        Assert.True(walk.IsLari);
        Assert.Equal(DefaultMovement.SprintSpeed, walk.runSpeed);
        Assert.Contains(host.Log, l => l.Text == "Aktif Lari");

        host.Step(10);
        // Eleven frames at 2 units each would leave 78. The range allows for a few drains more or
        // less, but not for a drain of 2 per second.
        Assert.InRange(walk.DataEnergyLari, 70f, 82f);
        Assert.Equal(walk.DataEnergyLari / 100f, walk.SliderEnergy!.Value, 3);

        Assert.True(host.StepUntil(() => !walk.IsLari, 200));
        Assert.Equal(DefaultMovement.AfterSprintSpeed, walk.runSpeed);
        Assert.Contains(host.Log, l => l.Text == "Tidak Aktif Lari");
        Assert.True(walk.DataEnergyLari >= 0f && walk.DataEnergyLari < 1f);
        // Shift still held: an empty bar does not start again.
        host.Step(5);
        Assert.False(walk.IsLari);
    }

    [Fact]
    public void TheReserveNeverGoesBelowEmpty()
    {
        // Enough to start a sprint but less than one drain of 2, so without a floor at zero the
        // reserve would become -0.5.
        walk.DataEnergyLari = 1.5f;
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftShift);
        host.Step(3);
        Assert.Equal(0f, walk.DataEnergyLari);
        Assert.False(walk.IsLari);
        Assert.Equal(0f, walk.SliderEnergy!.Value);
    }

    [Fact]
    public void ReleasingShiftEndsTheSprintAndTheBarRefillsAfterAPauseToFull()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftShift);
        host.Step(20);
        host.Input.Release(Key.LeftShift);
        host.Step();
        Assert.False(walk.IsLari);
        float low = walk.DataEnergyLari;
        // Shorter than the 0.5 s pause, so no refill may have begun.
        host.StepSeconds(0.3f);
        Assert.Equal(low, walk.DataEnergyLari);
        // Exact equality holds because the refill stops at 100, even when a step of 5 would pass
        // it.
        Assert.True(host.StepUntil(() => walk.DataEnergyLari == 100f, 200));
        Assert.False(walk.IsIsiEnergy);
    }

    /// <summary>
    /// The sprint is on, but with no movement it must neither cost energy nor raise the speed.
    /// </summary>
    [Fact]
    public void StandingStillTakesNoEnergyAndGoesAtWalkingSpeed()
    {
        host.Input.Hold(Key.LeftShift);
        host.Step(10);
        Assert.True(walk.IsLari);
        Assert.Equal(100f, walk.DataEnergyLari);
        Assert.Equal(walk.walkSpeed, walk.speed);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.01f, true)]
    public void ASprintNeedsMoreThanOneUnitToStart(float energy, bool starts)
    {
        walk.DataEnergyLari = energy;
        // A long pause keeps the refill from lifting the energy over the threshold before the
        // check.
        walk.JedaIsiEnergy = 100f;
        host.Input.Hold(Key.LeftShift);
        host.Step();
        Assert.Equal(starts, walk.IsLari);
    }

    [Fact]
    public void ShiftDoesNothingInTouchMode()
    {
        // Set after the player has spawned, so the mode must be read while running and not just at
        // the start.
        InputSelector.SettedInput = InputMode.MobileTouch;
        host.Input.Hold(Key.LeftShift);
        host.Step(5);
        Assert.False(walk.IsLari);
    }
}

public class GravityTests : PlayerFixture
{
    [Fact]
    public void GravityGathersInTheAirAndClearsOnLanding()
    {
        Spawn(new Vector3(0, 40, 0), 0, () => Level.Floor());
        host.Step(25, 0.02f);
        // The pull acts on 24 of the 25 frames: -9.81 x 0.48 = -4.71, inside the range of about
        // -5.10 to -4.51.
        var slot = motor.velocity.Y;
        // 25 frames of 0.02 s, the first before the pull starts.
        Assert.InRange(slot, -9.81f * 0.52f, -9.81f * 0.46f);

        Assert.True(host.StepUntil(() => sensing.isGrounded, 600));
        host.Step(2);
        Assert.Equal(0f, motor.velocity.Y, 3);
        // Walking off again starts from rest, not from the last fall's speed.
        player.Transform.Position += new Vector3(0, 5, 0);
        host.Step(2, 0.02f);
        // Two frames of 0.02 s can add at most 0.39, so anything beyond -0.5 is speed kept from
        // the earlier fall.
        Assert.InRange(motor.velocity.Y, -0.5f, 0f);
    }
}
