using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Crouch presses crouch or stand the player; the capsule's height eases toward the crouched or standing
/// height in the fixed step. Standing up needs room above the head: under a ceiling the player stays down.
/// </summary>
public sealed class Crouching : Behaviour
{
    public enum CrouchMode { Hold = 0, Toggle = 1 }

    public bool mechanicEnabled;
    PlayerController? _playerController;
    public CrouchMode crouchMode = CrouchMode.Toggle;
    public float crouchingSpeed = 10f;
    public float crouchHeight = 0.75f;
    CharacterController? _CC;
    Collisions? _collisions;
    float _targetHeight;
    float _refHeight;
    float _lastRefHeight;
    float _CCInitialHeight;
    bool _isCrouching;

    /// <summary>Crouched, or on the way down.</summary>
    public bool IsCrouching => _isCrouching;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    protected override void OnStart()
    {
        mechanicEnabled = true;
        var pc = _playerController!;
        _CC = pc.characterController;
        _lastRefHeight = _CCInitialHeight = _refHeight = _targetHeight = pc.CCInitialHeight;
        _collisions = pc.collisions;
        pc.inputManager!.onCrouchInputDown.AddListener(() => Crouch(!_isCrouching));
        GetComponent<HealthManager>()!.OnDeath.AddListener(() => mechanicEnabled = false);
    }

    /// <summary>Crouches (true) or stands up (false); standing up is refused while the head has no room.</summary>
    public void Crouch(bool value)
    {
        // Also when switched off (death, a locker): nobody ever grows into a ceiling.
        if (_isCrouching && !Headroom()) return;
        if (!mechanicEnabled) value = false;
        _isCrouching = value;
        _targetHeight = value ? crouchHeight : _CCInitialHeight;
        var state = _playerController!.playerState;
        if (state != null) state.crouching = value;
    }

    bool Headroom() => _collisions!.HasHeadroom(_CCInitialHeight);

    // Hold mode: letting go stands the player up, as soon as there is room.
    protected override void OnAfterFrame()
    {
        var hub = _playerController!.inputManager;
        if (crouchMode == CrouchMode.Hold && _isCrouching && hub != null && !hub.crouch) Crouch(false);
    }

    protected override void OnFixedStep()
    {
        var cc = _CC;
        if (cc == null) return;
        float h = _refHeight + (_targetHeight - _refHeight) * Mathx.Clamp01(crouchingSpeed * Time.FixedDeltaTime);
        float change = h - _lastRefHeight;
        _refHeight = _lastRefHeight = h;
        if (change == 0f) return;
        cc.Height += change;
        // On the ground the feet stay put; in the air the capsule shrinks about its centre.
        if (_collisions!.isGrounded) Transform.Position += Vector3.UnitY * change * 0.5f;
    }

    public void SetMechanic(bool value) => mechanicEnabled = value;
    public void EnableMovementMechanic(bool value) => mechanicEnabled = value;
}
