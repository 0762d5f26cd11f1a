using Engine;

namespace Game;

/// <summary>Turns its object the way the camera faces, after everything else has moved, so it reads square on.</summary>
public sealed class BillBoard : Behaviour
{
    Transform? _cameraTransform;

    protected override void OnCreate()
    {
        var cam = Camera.Main;
        _cameraTransform = cam == null ? null : cam.Transform;
    }

    protected override void OnAfterFrame()
    {
        var cam = _cameraTransform!;
        Transform.LookAt(Transform.Position + cam.Forward);
    }
}
