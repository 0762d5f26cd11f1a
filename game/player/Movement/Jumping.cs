using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A jump press becomes an upward velocity held in this mechanic's slot until the next landing, with a
/// head-room test, a forced jump that skips the tests (climbing uses it), and a few jumps in the air.
/// </summary>
public sealed class Jumping : Behaviour
{
    public delegate void PlayerJump();

    public bool mechanicEnabled = true;
    PlayerController? _playerController;
    public int airJumps;
    public float jumpVelocity = 4.2f;
    public bool jumpWhileCrouching;
    public Vector3 jumpDirection = Vector3.UnitY;
    public bool forceJump;
    int _mechanicIndex;
    Vector3 _jumpVector;
    int _airJumps;
    CharacterController? _CC;

    /// <summary>Raised after every jump.</summary>
    public event PlayerJump? OnJump;

    /// <summary>Air jumps left before the next landing.</summary>
    public int AirJumpsLeft => _airJumps;

    protected override void OnCreate()
    {
        _playerController = GetComponent<PlayerController>();
        if (_playerController != null) _CC = _playerController.characterController;
    }

    protected override void OnStart()
    {
        mechanicEnabled = true;
        jumpDirection = Vector3.UnitY;
        var pc = _playerController!;
        _mechanicIndex = pc.ClaimVelocitySlot();
        _airJumps = airJumps;
        // The landing is bound first: whatever partner is missing below, a jump always ends on the ground.
        pc.collisions!.OnLand += ResetJumping;
        pc.inputManager!.onJumpInputDown.AddListener(Jump);
        GetComponent<HealthManager>()!.OnDeath.AddListener(() => mechanicEnabled = false);
    }

    /// <summary>One jump press.</summary>
    public void Jump()
    {
        if (!mechanicEnabled)
        {
            SetSlot(_jumpVector);
            return;
        }
        var pc = _playerController!;
        if (pc.playerState!.crouching && !jumpWhileCrouching) return;
        var col = pc.collisions!;
        bool room = col.HasHeadroom(pc.CCInitialHeight);
        if ((col.isGrounded && room) || forceJump)
        {
            Launch();
        }
        else if (room && _airJumps >= 1)
        {
            // An air jump restarts the rise at full speed: the fall gathered so far is dropped.
            pc.gravity!.ResetGravity();
            Launch();
            _airJumps--;
        }
        else return;
        OnJump?.Invoke();
    }


    void Launch()
    {
        _jumpVector = jumpDirection * jumpVelocity;
        SetSlot(_jumpVector);
    }

    /// <summary>On the ground again: the jump's velocity ends and the air jumps are given back.</summary>
    public void ResetJumping()
    {
        _jumpVector = Vector3.Zero;
        SetSlot(_jumpVector);
        _airJumps = airJumps;
    }

    public void SetMechanic(bool value) => mechanicEnabled = value;

    void SetSlot(Vector3 v) => _playerController!.velocities[_mechanicIndex] = v;
}
