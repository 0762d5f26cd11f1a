/*
 * Turns move input into the player's walking velocity and keeps the sprint's energy reserve.
 * OnFrame writes the velocity to the slot claimed in OnStart, then works out speed and air
 * direction, then handles the sprint key and the reserve. That order matters: the velocity written
 * in one frame uses the speed and air vector left by the frame before. Other mechanics stop
 * walking through mechanicEnabled, which zeroes the slot while speed and energy keep updating.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Walking: the hub's move input becomes a velocity along the ground (forward at the run speed, sideways
/// and back at the walk speed), with a little steering in the air; plus the sprint and its energy.
/// Energy amounts are per frame (the game runs at 60 frames per second).
/// </summary>
public sealed class DefaultMovement : Behaviour
{
    public const float SprintSpeed = 9f, AfterSprintSpeed = 6f;

    public bool mechanicEnabled;
    PlayerController? playerController;
    /// <summary>
    /// Holds only until the first sprint change, which overwrites it with SprintSpeed or
    /// AfterSprintSpeed. While it equals walkSpeed, PlayerState reports walking, because it
    /// compares with walkSpeed first.
    /// </summary>
    public float runSpeed = 2.5f;
    public float walkSpeed = 2.5f;
    public float strafeSpeed = 2f;
    public float crouchSpeed = 1.2f;
    public float crouchStrafeSpeed = 1f;
    public float strafeControl = 1f;
    public float speed;
    public bool forceWalkSpeed;
    /// <summary>
    /// False stops the ground velocity only; in the air the carried _strafeMoveVector still
    /// applies.
    /// </summary>
    public bool canDefaultMove;
    public Vector3 moveDir;
    Vector3 _moveVector;
    Vector3 _strafeMoveVector;
    Vector3 _lastMoveDir;
    int _mechanicIndex;
    public Text? TeksTulisanLari;
    public bool IsLari;
    public bool IsIsiEnergy;
    public float DataEnergyLari = 100f;
    public float DataIsiEnergy = 0.25f;
    public float DataEnergyBerkurang = 0.5f;
    public float JedaIsiEnergy = 1.5f;
    public ProgressBar? SliderEnergy;
    float s_isienergy;

    protected override void OnStart()
    {
        playerController = GetComponent<PlayerController>();
        canDefaultMove = true;
        mechanicEnabled = true;
        _mechanicIndex = playerController!.ClaimVelocitySlot();
        playerController.collisions!.OnLand += ResetLastMoveVector;
        GetComponent<HealthManager>()!.OnDeath.AddListener(() => mechanicEnabled = false);
    }

    protected override void OnFrame()
    {
        var pc = playerController!;
        var col = pc.collisions!;
        bool grounded = col.isGrounded;
        var input = pc.inputManager!.moveInput;

        UpdateMoveVector(pc, col, input, grounded);
        UpdateSpeed(input, grounded, pc.playerState != null && pc.playerState.crouching);
        UpdateAirVector(grounded);
        ReadSprintKeys();
        UpdateEnergy();
    }

    void UpdateMoveVector(PlayerController pc, Collisions col, Vector2 input, bool grounded)
    {
        if (!mechanicEnabled)
        {
            _moveVector = _strafeMoveVector = Vector3.Zero;
            SetVelocityVector(Vector3.Zero);
            return;
        }
        moveDir = input.X * Transform.Right + input.Y * Transform.Forward;
        var v = Vector3.Zero;
        if (canDefaultMove)
        {
            float limit = pc.characterController!.SlopeLimit;
            // Too steep to walk up: move flat and let the wall stop us; otherwise follow the surface.
            var normal = col.slopeAngle > limit ? Vector3.UnitY : col.slopeNormal;
            // Projection shortens the direction on a slope, so it is normalised again to keep full
            // speed uphill. The size of the input is lost too: a half-pushed stick walks as fast
            // as a full one.
            v = Mathx.SafeNormalize(Mathx.ProjectOnPlane(moveDir, normal)) * speed;
        }
        _moveVector = grounded ? v : _strafeMoveVector;
        SetVelocityVector(_moveVector);
    }

    void UpdateSpeed(Vector2 input, bool grounded, bool crouched)
    {
        // With no input the method ends here, so a sprint kept on while standing still drains
        // nothing.
        if (input.LengthSquared() < 1e-10f) { speed = walkSpeed; return; }
        // Moving at a sprint stops the refill and restarts its pause. At 0.5 a frame, a full 100
        // falls to 0.5 in 199 frames, and the next moving frame ends the sprint.
        if (IsLari)
        {
            IsIsiEnergy = false;
            s_isienergy = 0f;
            // The reserve never goes below empty, whatever the drain per frame.
            if (DataEnergyLari >= 1f) DataEnergyLari = MathF.Max(0f, DataEnergyLari - DataEnergyBerkurang);
            else
            {
                IsLari = false;
                runSpeed = speed = AfterSprintSpeed;
                v_Set_IsLariBaru(false);
            }
        }
        // Input (0.5, 0.8) runs; (0.8, 0.5) walks, and so does straight back (0, -1), since 0 >
        // -1.
        float ground = forceWalkSpeed || MathF.Abs(input.X) > input.Y ? walkSpeed : runSpeed;
        if (crouched) ground = crouchSpeed;
        float air = crouched ? crouchStrafeSpeed : strafeSpeed;
        speed = grounded ? ground : air;
    }

    void UpdateAirVector(bool grounded)
    {
        if (grounded) _lastMoveDir = moveDir;
        // In the air a tenth of the input bends the carried direction: with strafeControl 1, unit
        // input at right angles turns it about 5.7 degrees per frame, whatever the frame time.
        var d = Mathx.SafeNormalize(_lastMoveDir + moveDir * strafeControl / 10f);
        _lastMoveDir = d;
        _strafeMoveVector = d * speed;
    }

    void ReadSprintKeys()
    {
        if (InputSelector.SettedInput != InputMode.MouseAndKeyboard) return;
        // GetKey sees a held key, so keeping Shift down after exhaustion starts the sprint again
        // once the refill passes 1.
        if (DataEnergyLari > 1f && !IsLari && Input.GetKey(Key.LeftShift)) v_Set_IsLariBaru(true);
        if (Input.GetKeyUp(Key.LeftShift) && IsLari) v_Set_IsLariBaru(false);
    }

    void UpdateEnergy()
    {
        if (IsIsiEnergy && DataEnergyLari < 100f) DataEnergyLari += DataIsiEnergy;
        if (DataEnergyLari >= 100f) { DataEnergyLari = 100f; IsIsiEnergy = false; }
        if (!IsLari && !IsIsiEnergy)
        {
            s_isienergy += Time.DeltaTime;
            if (s_isienergy >= JedaIsiEnergy) { IsIsiEnergy = true; s_isienergy = 0f; }
        }
        SliderEnergy!.Value = DataEnergyLari / 100f;
    }

    /// <summary>Turns the sprint on or off (the sprint keys, and the reserve running out).</summary>
    public void v_Set_IsLariBaru(bool set)
    {
        IsLari = set;
        // The speed set here lasts until the next UpdateSpeed; runSpeed is what carries the change
        // on.
        runSpeed = speed = set ? SprintSpeed : AfterSprintSpeed;
        TeksTulisanLari!.Value = Localization.Get(set ? "Aktif" : "Tidak Aktif");
        Log.Info(set ? "Aktif Lari" : "Tidak Aktif Lari");
    }

    /// <summary>Flips the sprint; for an on-screen sprint control.</summary>
    public void v_Set_IsLari(bool set)
    {
        IsLari = !IsLari;
        runSpeed = speed = IsLari ? SprintSpeed : AfterSprintSpeed;
        TeksTulisanLari!.Value = Localization.Get(IsLari ? "Aktif" : "Tidak Aktif");
    }

    void SetMechanic(bool value) => mechanicEnabled = value;

    void ResetLastMoveVector() => _lastMoveDir = Vector3.Zero;

    public void SetVelocityVector(Vector3 v) => playerController!.velocities[_mechanicIndex] = v;
}
