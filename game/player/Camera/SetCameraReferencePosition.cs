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
        var goal = Transform.Position + Vector3.UnitY * (_CC!.Height * 0.5f - 0.1f);
        anchor.Position += (goal - anchor.Position) * Mathx.Clamp01(Time.DeltaTime * 25f);
    }
}
