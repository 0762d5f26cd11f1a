using Engine;

namespace Game;

/// <summary>Keeps a figure turned towards the camera about the vertical axis, from the moment it shows.</summary>
public sealed class FaceTheCamera : Behaviour
{
    protected override void OnEnable() => Turn();

    protected override void OnAfterFrame() => Turn();

    void Turn()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var to = cam.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Mathx.LookRotation(Mathx.SafeNormalize(to), System.Numerics.Vector3.UnitY);
    }
}
