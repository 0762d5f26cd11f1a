/*
 * Each frame the ground angle held by the player's collisions decides whether a downhill velocity
 * is eased in or dropped to zero. The result goes into one slot of the controller's velocities,
 * claimed in OnStart before the first OnFrame writes to it.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pushes the player down any slope steeper than the capsule's slope limit.</summary>
public sealed class SlopeSliding : Behaviour
{
    public bool mechanicEnabled = true;
    PlayerController? _playerController;
    Vector3 _SlopeMoveVector;
    int _mechanicVectorIndex;

    public Vector3 SlopeVelocity => _SlopeMoveVector;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    protected override void OnStart()
    {
        mechanicEnabled = true;
        _mechanicVectorIndex = _playerController!.ClaimVelocitySlot();
    }

    protected override void OnFrame()
    {
        var pc = _playerController!;
        if (!mechanicEnabled)
        {
            // Returning without this write would leave the last slide's velocity in the slot.
            pc.velocities[_mechanicVectorIndex] = Vector3.Zero;
            return;
        }
        var col = pc.collisions!;
        var state = pc.playerState!;
        if (col.slopeAngle > pc.characterController!.SlopeLimit)
        {
            var n = col.slopeNormal;
            // Down the slope, 20 times the sine of its angle long.
            var target = Vector3.Cross(Vector3.Cross(Vector3.UnitY, n), n) * 20f;
            // Closes 1/30 of the gap per frame at 60 frames per second, towards about 17.3 on a 60
            // degree slope. The clamp prevents overshoot on frames longer than half a second.
            _SlopeMoveVector += (target - _SlopeMoveVector) * Mathx.Clamp01(2f * Time.DeltaTime);
            state.slopeSliding = true;
        }
        else
        {
            _SlopeMoveVector = Vector3.Zero;
            state.slopeSliding = false;
        }
        pc.velocities[_mechanicVectorIndex] = _SlopeMoveVector;
    }

    public void EnableMovementMechanic(bool value) => mechanicEnabled = value;
}
