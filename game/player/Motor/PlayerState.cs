using System.Numerics;
using Engine;

namespace Game;

/// <summary>Coarse movement flags (idle, walking, running, in the air) from the measured velocity.</summary>
public sealed class PlayerState : Behaviour
{
    PlayerController? _playerController;
    public bool idle, walking, running, slopeSliding, sliding, climbing, crouching, inAir;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    protected override void OnFrame()
    {
        if (sliding || climbing || slopeSliding)
        {
            inAir = idle = walking = running = false;
            return;
        }
        var pc = _playerController!;
        bool grounded = pc.collisions!.isGrounded;
        if (grounded)
        {
            var move = pc.defaultMovement!;
            var v = pc.playerVelocity;
            // Rounded half to even, so 2.5 m/s counts as 2 and 3.5 m/s as 4.
            float m = MathF.Round(new Vector2(v.X, v.Z).Length(), MidpointRounding.ToEven);
            if (m >= move.walkSpeed)
            {
                idle = false;
                inAir = false;
                // The walking mechanic copies its speed unchanged, so exact equality tells the gait.
                if (move.speed == move.walkSpeed) { walking = true; running = false; }
                else if (move.speed == move.runSpeed) { walking = false; running = true; }
                return;
            }
        }
        walking = false;
        running = false;
        idle = grounded;
        inAir = !grounded;
    }
}
