using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>The player rig with handles on the mechanics beyond walking, and a few probes of its motion.</summary>
public class MovesFixture : PlayerFixture
{
    protected MovesFixture(InputMode mode = InputMode.MouseAndKeyboard) : base(mode) { }

    protected Jumping jump => player.GetComponent<Jumping>()!;
    protected Crouching crouch => player.GetComponent<Crouching>()!;
    protected Sliding slide => player.GetComponent<Sliding>()!;
    protected SlopeSliding slopeSlide => player.GetComponent<SlopeSliding>()!;
    protected Climbing climb => player.GetComponent<Climbing>()!;
    protected HealthManager health => player.GetComponent<HealthManager>()!;
    protected CharacterController capsule => player.GetComponent<CharacterController>()!;

    /// <summary>The capsule's bottom (its height changes while crouching).</summary>
    protected float FeetY => player.Transform.Position.Y - capsule.Height * 0.5f - capsule.SkinWidth;

    /// <summary>Runs frames and gives the highest the feet reached.</summary>
    protected float HighestFeetOver(float seconds)
    {
        float top = FeetY;
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            host.Step();
            top = MathF.Max(top, FeetY);
        }
        return top;
    }

    protected void Press(Key key)
    {
        host.Input.Tap(key);
        host.Step();
    }

    /// <summary>A slab whose underside is at the given height over a floor at 0, covering z from z0 to z1.</summary>
    protected static void Ceiling(float underside, float z0 = -3f, float z1 = 3f) =>
        Level.Box("Ceiling", new Vector3(0, underside + 0.25f, (z0 + z1) * 0.5f), new Vector3(8, 0.5f, z1 - z0));
}
