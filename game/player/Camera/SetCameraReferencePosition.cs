using System.Numerics;
using Engine;

namespace Game;

/// <summary>Keeps the camera anchor just under the top of the capsule, easing when the capsule changes height.</summary>
public sealed class SetCameraReferencePosition : Behaviour
{
    PlayerController? _playerController;
    public Transform? cameraReference;
    CharacterController? _CC;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    protected override void OnStart() => _CC = _playerController!.characterController;

    protected override void OnFrame()
    {
        var anchor = cameraReference!;
        anchor.Position += (Goal() - anchor.Position) * Mathx.Clamp01(Time.DeltaTime * 25f);
    }

    /// <summary>Puts the anchor where it belongs at once (after a teleport).</summary>
    public void Snap()
    {
        if (cameraReference != null && _CC != null) cameraReference.Position = Goal();
    }

    Vector3 Goal() => Transform.Position + Vector3.UnitY * (_CC!.Height * 0.5f - 0.1f);
}
