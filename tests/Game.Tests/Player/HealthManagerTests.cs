/*
 * Exercises HealthManager alone on a bare object in a headless host. Listeners write each event
 * into one list, so a test can compare both the final health and the order in which events were
 * raised.
 */
using Engine;
using Game;

namespace Game.Tests.Player;

public class HealthManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> events = new();
    HealthManager health = null!;

    public HealthManagerTests()
    {
        host.Build(() => health = new SceneObject("Holder").AddComponent<HealthManager>());
        health.maxHealth = 100;
        host.Build(() => { });
        // Fills the health before the listeners are attached, so this restore does not appear in
        // the list the tests compare.
        health.RestoreHealth();
        health.OnDamage.AddListener(() => events.Add("damage"));
        health.OnDeath.AddListener(() => events.Add("death"));
        health.OnRestore.AddListener(() => events.Add("restore"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hits of 30 and 80 take 100 to 70 and then to 0, with one death; a hit on the dead raises
    /// nothing. A hit of zero still raises damage, and a negative one heals up to the maximum.
    /// Subtracting int.MinValue would overflow an int, yet must end at 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30 }, 70, "damage")]
    [InlineData(new[] { 30, 80 }, 0, "damage damage death")]
    [InlineData(new[] { 30, 80, 10 }, 0, "damage damage death")]
    [InlineData(new[] { 30, 0 }, 70, "damage damage")]
    [InlineData(new[] { 30, -50 }, 100, "damage damage")]
    [InlineData(new[] { int.MinValue }, 100, "damage")]
    [InlineData(new[] { 30, int.MaxValue }, 0, "damage damage death")]
    public void DamageClampsAndRaisesItsEvents(int[] hits, int health_, string raised)
    {
        foreach (var h in hits) health.Damage(h);
        Assert.Equal(health_, health.Health);
        Assert.Equal(raised, string.Join(' ', events));
    }

    [Fact]
    public void ADamageListenerThatHealsPreventsTheDeath()
    {
        // Death is decided after the damage listeners have run, so one that lifts the health above
        // zero cancels it.
        health.OnDamage.AddListener(() => health.Health = 10);
        health.Damage(500);
        Assert.Equal(10, health.Health);
        Assert.DoesNotContain("death", events);
    }

    /// <summary>
    /// The setter limits the value to 0 and the maximum, and even reaching 0 raises no death.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(250, 100)]
    [InlineData(40, 40)]
    public void WritingHealthClampsWithoutEvents(int written, int stored)
    {
        health.Health = written;
        Assert.Equal(stored, health.Health);
        Assert.Empty(events);
    }

    [Fact]
    public void RestoreBringsTheDeadBackToFull()
    {
        health.Damage(100);
        health.RestoreHealth();
        Assert.Equal(100, health.Health);
        Assert.Equal("damage death restore", string.Join(' ', events));
    }

    [Fact]
    public void ANegativeMaximumMeansNoHealth()
    {
        // The upper limit is now below zero, and the result must still be 0, not -20.
        health.maxHealth = -20;
        health.RestoreHealth();
        Assert.Equal(0, health.Health);
    }
}
