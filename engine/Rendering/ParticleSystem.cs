using System.Numerics;

namespace Engine;

/// <summary>
/// Emits particles from the object's position in a cone around its forward axis: a burst when it plays and
/// a steady rate for its duration (for ever when it loops). Each particle lives its lifetime, falls by the
/// gravity factor, and blends size and colour from start to end. Simulated here every frame; the window
/// only draws them.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    readonly List<Particle> particles = new();
    // Its own random stream: effects must never shift the game's seeded draws.
    readonly Random random = new(7321);
    float emitCarry, playTime;

    public int Burst { get; set; } = 10;
    public float RatePerSecond { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 1f;
    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Seconds the rate emits for after Play (unless it loops).</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Times the world's gravity (9.81 down) applied to each particle.</summary>
    public float Gravity { get; set; }
    /// <summary>Half angle of the emission cone in degrees (180: all round).</summary>
    public float ConeAngle { get; set; } = 25f;
    public bool PlayOnStart { get; set; } = true;
    /// <summary>No more than this many particles live at once; extra emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public bool IsPlaying { get; private set; }
    public IReadOnlyList<Particle> Particles => particles;
    public int ParticleCount => particles.Count;

    protected internal override void OnEnable() => RenderRegistry.AddTo(RenderRegistry.Current.ParticleSystems, this);
    protected internal override void OnDisable() => RenderRegistry.Current.ParticleSystems.Remove(this);
    protected internal override void OnStart() { if (PlayOnStart) Play(); }

    /// <summary>Starts over: clears every particle, fires the burst and runs the rate from the beginning.</summary>
    public void Play()
    {
        particles.Clear();
        emitCarry = 0f;
        playTime = 0f;
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    /// <summary>Emits a number of particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(RandomDirection(), rotation) * Speed,
                Lifetime = Lifetime,
                Size = StartSize,
                Color = StartColor,
            });
        }
    }

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles and the emission by a time step.</summary>
    public void Simulate(float dt)
    {
        var fall = new Vector3(0f, -9.81f * Gravity * dt, 0f);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last one fills the gap.
                particles[i] = particles[^1];
                particles.RemoveAt(particles.Count - 1);
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            float t = p.LifeFraction;
            p.Size = Mathx.Lerp(StartSize, EndSize, t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
            particles[i] = p;
        }
        if (!IsPlaying) return;
        float before = playTime;
        playTime += dt;
        if (!Loop)
        {
            float emitting = Math.Max(0f, Math.Min(playTime, Duration) - before);
            emitCarry += RatePerSecond * emitting;
            if (playTime >= Duration && particles.Count == 0 && emitCarry < 1f) IsPlaying = false;
        }
        else emitCarry += RatePerSecond * dt;
        int whole = (int)emitCarry;
        emitCarry -= whole;
        if (whole > 0) Emit(whole);
        if (!Loop && playTime >= Duration && particles.Count == 0) IsPlaying = false;
    }

    Vector3 RandomDirection()
    {
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Mathx.Deg2Rad);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        float a = (float)random.NextDouble() * MathF.Tau;
        return new Vector3(MathF.Cos(a) * sin, MathF.Sin(a) * sin, cos);
    }
}
