using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A crouch press at speed on the ground turns into a slide along the last input direction that slows
/// linearly to a stop; walking is off while it runs.
/// </summary>
public sealed class Sliding : Behaviour
{
    public bool mechanicEnabled = true;
    PlayerController? _playerController;
    InputManager? _inputManager;
    public float slidingVelocity = 7f;
    public float slideDuration = 0.8f;
    public float slidingSpeedThreshold = 4f;
    public float timeBetweenSlides = 1f;
    public bool endOfSlideCancelsCrouch;
    PlayerState? _playerState;
    Collisions? _collisions;
    bool _slide;
    bool _reset;
    float _slideDuration;
    float _slideTimer;
    Vector3 _slideDirection;
    int _mechanicIndex = -1;

    /// <summary>Raised when a slide starts.</summary>
    public readonly GameEvent OnSlide = new();

    public bool IsSliding => _slide;

    protected override void OnCreate()
    {
        _playerController = GetComponent<PlayerController>();
        var pc = _playerController!;
        _playerState = pc.playerState;
        _collisions = pc.collisions;
        _collisions!.OnLand += CancelSlide;
    }

    protected override void OnStart()
    {
        mechanicEnabled = true;
        var pc = _playerController!;
        _inputManager = pc.inputManager;
        _slideDuration = slideDuration;
        _mechanicIndex = pc.ClaimVelocitySlot();
        _inputManager!.onCrouchInputDown.AddListener(CheckForSlide);
        // A slide running at death ends there; walking stays off until the respawn.
        GetComponent<HealthManager>()!.OnDeath.AddListener(CancelSlide);
    }

    /// <summary>A crouch press: slides when moving fast enough on the ground.</summary>
    public void CheckForSlide()
    {
        if (!mechanicEnabled || _slide || _collisions!.frontCollision || _slideTimer < timeBetweenSlides) return;
        _slideTimer = 0f;
        // A slide needs a length to slow down over, and a player free to move.
        if (!(slideDuration > 0f) || !_playerController!.CanMove) return;
        var v = _playerController.playerVelocity;
        float speed = new Vector2(v.X, v.Z).Length();
        _slide = speed > slidingSpeedThreshold && _collisions.isGrounded;
        if (_slide) OnSlide.Invoke();
    }

    protected override void OnFrame()
    {
        if (!mechanicEnabled)
        {
            SetSlot(Vector3.Zero);
            return;
        }
        var pc = _playerController!;
        var state = _playerState!;
        var input = _inputManager!.moveInput;
        float dt = Time.DeltaTime;

        if (input.LengthSquared() >= 1e-10f && !_slide)
            _slideDirection = Mathx.SafeNormalize(Transform.Right * input.X + Transform.Forward * input.Y);

        if (!_slide) state.sliding = false;
        else if (_collisions!.isGrounded)
        {
            if (state.crouching)
            {
                _slideDuration -= dt;
                state.sliding = true;
                if (!(_slideDuration > 0f)) CancelSlide();
            }
            else CancelSlide();
        }

        var walk = pc.defaultMovement!;
        if (_slide)
        {
            walk.mechanicEnabled = false;
            _reset = false;
        }
        else if (!_reset)
        {
            // Once after a slide (and on the first frame); never for a dead or hiding player.
            if (pc.CanMove) walk.mechanicEnabled = true;
            _reset = true;
        }

        if (_slide && _collisions!.frontCollision) CancelSlide();

        if (_slideTimer < timeBetweenSlides) _slideTimer += dt;
        if (_slide) SetSlot(_slideDirection * slidingVelocity * (_slideDuration / slideDuration));
    }

    /// <summary>Ends a slide (also bound to every landing).</summary>
    public void CancelSlide()
    {
        _slide = false;
        var state = _playerState!;
        state.sliding = false;
        _slideDuration = slideDuration;
        var crouch = _playerController!.crouching;
        if (state.crouching && endOfSlideCancelsCrouch && crouch != null) crouch.Crouch(false);
        SetSlot(Vector3.Zero);
    }

    public void EnableMovementMechanic(bool value) => mechanicEnabled = value;

    void SetSlot(Vector3 v)
    {
        // The landing can end a slide before this mechanic's first frame has claimed its slot.
        if (_mechanicIndex >= 0) _playerController!.velocities[_mechanicIndex] = v;
    }
}
