/*
 * Runs particle systems in a headless host and checks how many particles live, how they move and
 * how they blend with age. Make builds one system per test, and the test then moves time on
 * through the host or, for an exact age, through Simulate. The counts depend on time, so each test
 * picks a lifetime that either outlasts its steps or ends between two of them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The setup runs in the same build callback that adds the component, so the settings are in
    /// place before the first step starts the system.
    /// </summary>
    ParticleSystem Make(Action<ParticleSystem> setup)
    {
        ParticleSystem ps = null!;
        host.Build(() =>
        {
            var o = new SceneObject("Sparks");
            o.Transform.Position = new Vector3(1, 2, 3);
            ps = o.AddComponent<ParticleSystem>();
            setup(ps);
        });
        return ps;
    }

    [Fact]
    public void BurstFiresOnStartAndEveryParticleDiesAtItsLifetime()
    {
        var ps = Make(p => { p.Burst = 12; p.Lifetime = 0.5f; p.Duration = 0.2f; p.Speed = 2f; p.ConeAngle = 10f; });
        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // They leave the object's position along its forward axis, within the cone.
        foreach (var p in ps.Particles)
        {
            // The extra 0.01 degrees leaves room for rounding at the cone's edge.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitZ) > MathF.Cos(10.01f * Mathx.Deg2Rad));
            Assert.Equal(2f, p.Velocity.Length(), 3);
        }
        host.StepSeconds(0.4f);
        Assert.Equal(12, ps.ParticleCount);
        // The burst is now more than 0.55 s old, past its 0.5 s lifetime, and emission ended at
        // 0.2 s, so nothing keeps the system playing.
        host.StepSeconds(0.15f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void PlayStartsOverWithAFreshBurst()
    {
        var ps = Make(p => { p.Burst = 5; p.Lifetime = 2f; p.RatePerSecond = 10f; p.Duration = 5f; });
        host.StepSeconds(1f);
        Assert.True(ps.ParticleCount > 5);
        ps.Play();
        // Play itself clears the old particles and fires the burst; no step is needed, hence the
        // ages of exactly zero.
        Assert.Equal(5, ps.ParticleCount);
        Assert.All(ps.Particles, p => Assert.Equal(0f, p.Age));
        ps.Stop();
        host.StepSeconds(1f);
        Assert.Equal(5, ps.ParticleCount); // stopped: no new ones, the old ones live on
        Assert.All(ps.Particles, p => Assert.True(p.Age > 0.9f));
    }

    [Theory]
    [InlineData(20f, 1f, false, 20)]   // a second of emission
    [InlineData(20f, 0.5f, false, 10)] // emission ends with the duration
    [InlineData(20f, 0.5f, true, 20)]  // looping keeps going
    public void RateEmitsSteadilyForItsDuration(float rate, float duration, bool loop, int expected)
    {
        // A lifetime of 5 s outlasts the one second simulated, so the count equals what was
        // emitted: 20 per second for 0.5 s gives 10.
        var ps = Make(p => { p.Burst = 0; p.RatePerSecond = rate; p.Duration = duration; p.Loop = loop; p.Lifetime = 5f; });
        host.Step(60, 1f / 60f);
        // One particle either way is allowed for rounding in the summed step times.
        Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void SizeAndColourBlendOverLifeAndGravityPullsDown()
    {
        var ps = Make(p =>
        {
            p.Burst = 1; p.Lifetime = 1f; p.Speed = 0f; p.Gravity = 1f;
            p.StartSize = 1f; p.EndSize = 0f; p.StartColor = Color.Red; p.EndColor = Color.Blue.WithAlpha(0f);
        });
        host.Step();
        // The first step has already aged the particle a little, so only the remainder up to 0.5 s
        // is simulated, which puts it at exactly half its life.
        ps.Simulate(0.5f - ps.Particles[0].Age);
        var half = ps.Particles[0];
        Assert.Equal(0.5f, half.Size, 3);
        Assert.Equal(0.5f, half.Color.R, 3);
        Assert.Equal(0.5f, half.Color.B, 3);
        Assert.Equal(0.5f, half.Color.A, 3);
        Assert.True(half.Position.Y < 2f && half.Velocity.Y < 0f);
    }

    [Fact]
    public void EmissionStopsAtTheCap()
    {
        var ps = Make(p => { p.Burst = 50; p.MaxParticles = 30; p.PlayOnStart = false; });
        host.Step();
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        ps.Emit(10);
        // The burst of 50 is cut to 30, and the 10 asked for afterwards find no room.
        Assert.Equal(30, ps.ParticleCount);
    }
}
