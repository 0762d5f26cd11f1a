/*
 * Builds up a falling velocity frame by frame and writes it to the slot that PlayerController
 * sums. Ground contact only silences the slot; the gathered velocity is cleared by the OnLand
 * event, by ResetGravity or by switching the mechanic off.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pulls the player down while airborne; contributes nothing on the ground.</summary>
public sealed class Gravity : Behaviour
{
    public bool mechanicEnabled = true;
    PlayerController? _playerController;
    public float gravityForce = -9.81f;
    Vector3 _gravityVector;
    int _mechanicVectorIndex;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    protected override void OnStart()
    {
        mechanicEnabled = true;
        _mechanicVectorIndex = _playerController!.ClaimVelocitySlot();
        _playerController.collisions!.OnLand += OnLandResetGravity;
    }

    protected override void OnFrame()
    {
        if (!mechanicEnabled)
        {
            SetVelocityVector(Vector3.Zero);
            _gravityVector = Vector3.Zero;
        }
        else if (_playerController!.collisions!.isGrounded)
        {
            // Kept: stepping onto something while still rising is not a landing.
            SetVelocityVector(Vector3.Zero);
        }
        else
        {
            // Acceleration times frame time gives velocity, and the motor multiplies by frame time
            // again to move: one second airborne from rest gives about -9.81.
            _gravityVector += Vector3.UnitY * gravityForce * Time.DeltaTime;
            SetVelocityVector(_gravityVector);
        }
    }

    /// <summary>
    /// Leaves the slot alone; the next airborne frame overwrites it, starting from zero.
    /// </summary>
    public void ResetGravity() => _gravityVector = Vector3.Zero;

    void OnLandResetGravity()
    {
        _gravityVector = Vector3.Zero;
        SetVelocityVector(Vector3.Zero);
    }

    public void SetVelocityVector(Vector3 v) => _playerController!.velocities[_mechanicVectorIndex] = v;
}
