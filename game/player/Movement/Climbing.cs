using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Climbing walls of chosen layers: pushing into one moves the player up, down and sideways on it while
/// walking, gravity, sliding and slope sliding rest; a jump on the wall pushes up and away from it.
/// </summary>
public sealed class Climbing : Behaviour
{
    public bool mechanicEnabled = true;
    public bool canClimb;
    PlayerController? _playerController;
    public float climbingSpeed = 2f;
    public int climbingLayerMask;
    PlayerState? _playerState;
    Collisions? _collisions;
    bool _climbing;
    bool _resetMechanics;
    bool _managedMechanics;
    Vector3 _climbingMovement;
    Vector3 _input;
    Vector3 _lastMoveDir;
    int _mechanicIndex = -1;
    // A climb ended by death leaves sliding and slope sliding off until the respawn.
    bool _restoreAtRespawn;

    public bool IsClimbing => _climbing;

    protected override void OnCreate()
    {
        _playerController = GetComponent<PlayerController>();
        var pc = _playerController!;
        _playerState = pc.playerState;
        _collisions = pc.collisions;
    }

    protected override void OnStart()
    {
        mechanicEnabled = canClimb = true;
        _collisions!.OnLand += ResetClimbingVelocity;
        _mechanicIndex = _playerController!.ClaimVelocitySlot();
        var health = GetComponent<HealthManager>()!;
        health.OnDeath.AddListener(LetGoAtDeath);
        health.OnRestore.AddListener(RestoreAtRespawn);
    }

    protected override void OnFrame()
    {
        if (!mechanicEnabled)
        {
            SetSlot(Vector3.Zero);
            _climbing = false;
            return;
        }
        var pc = _playerController!;
        var move = pc.inputManager!.moveInput;
        if (_climbing)
        {
            _input = new Vector3(move.X, move.Y, 0f);
            var n = _collisions!.frontHit.Normal;
            var r = Transform.Right;
            // On a wall facing the player, right x normal points up.
            var v = r * _input.X + Vector3.Cross(r, n) * _input.Y;
            if (v.LengthSquared() > 1f) v = Vector3.Normalize(v);
            _climbingMovement = v * climbingSpeed;
            pc.jumping!.jumpDirection = Vector3.UnitY - Transform.Forward;
        }
        SetSlot(_climbing ? _climbingMovement : Vector3.Zero);

        if (_climbing && !_managedMechanics)
        {
            _resetMechanics = false;
            _managedMechanics = true;
            SetOthers(false, walking: true);
            pc.jumping!.ResetJumping();
            pc.jumping.forceJump = true;
            _playerState!.climbing = true;
        }
        else if (!_climbing && !_resetMechanics)
        {
            // Never walking again for a dead or hiding player: the respawn or the locker does that.
            SetOthers(true, walking: pc.CanMove);
            EndClimbState();
        }
        CheckForClimbing();
    }

    /// <summary>A climbable wall in front that the player pushes into starts (or keeps) a climb next frame.</summary>
    void CheckForClimbing()
    {
        var col = _collisions!;
        var hit = col.frontHit.Collider;
        // The layer's own bit is tested: layer 31 is the sign bit and counts like any other.
        bool wall = col.frontCollision && hit != null && (climbingLayerMask & (1 << hit.SceneObject.Layer)) != 0;
        if (!wall || !canClimb || !_playerController!.CanMove)
        {
            _climbing = false;
            return;
        }
        var move = _playerController.inputManager!.moveInput;
        _input = new Vector3(move.X, move.Y, 0f);
        var d = Transform.Right * _input.X + Transform.Forward * _input.Y;
        if (d.LengthSquared() < 1e-10f) d = _lastMoveDir;
        _lastMoveDir = d;
        _climbing = !_playerState!.crouching && Mathx.Angle(d, col.frontHit.Normal) > 90f;
    }

    void SetOthers(bool on, bool walking)
    {
        var pc = _playerController!;
        if (walking) pc.defaultMovement!.mechanicEnabled = on;
        pc.slopeSliding!.mechanicEnabled = on;
        pc.gravity!.mechanicEnabled = on;
        pc.sliding!.mechanicEnabled = on;
    }

    void EndClimbState()
    {
        _playerState!.climbing = false;
        _resetMechanics = true;
        _managedMechanics = false;
        var jump = _playerController!.jumping!;
        jump.jumpDirection = Vector3.UnitY;
        jump.forceJump = false;
    }

    /// <summary>Death lets go of the wall: the body falls, and nothing else moves until the respawn.</summary>
    void LetGoAtDeath()
    {
        _climbing = false;
        SetSlot(Vector3.Zero);
        if (!_managedMechanics) return;
        _playerController!.gravity!.mechanicEnabled = true;
        _restoreAtRespawn = true;
        EndClimbState();
    }

    void RestoreAtRespawn()
    {
        if (!_restoreAtRespawn) return;
        _restoreAtRespawn = false;
        var pc = _playerController!;
        pc.slopeSliding!.mechanicEnabled = true;
        pc.sliding!.mechanicEnabled = true;
    }

    /// <summary>A landing ends the climbing velocity.</summary>
    public void ResetClimbingVelocity() => SetSlot(Vector3.Zero);

    public void EnableMovementMechanic(bool value) => mechanicEnabled = value;

    void SetSlot(Vector3 v)
    {
        if (_mechanicIndex >= 0) _playerController!.velocities[_mechanicIndex] = v;
    }
}
