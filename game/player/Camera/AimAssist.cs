using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Pulls the look toward a marked target under the crosshair: a sphere is cast along the view each fixed
/// step, and while it rests on an aim-assist target the look gets a small correction toward it.
/// </summary>
public sealed class AimAssist : Behaviour
{
    public float radius = 0.3f;
    bool _targetDetected;
    Transform? _target;
    CameraLook? cameraLook;
    public float xAngle;
    public float yAngle;
    public float strength;
    Vector2 _targetRot;

    public bool TargetDetected => _targetDetected;

    protected override void OnStart() => cameraLook = GetComponent<CameraLook>();

    protected override void OnFixedStep() => RaycastAimAssistSphere();

    void RaycastAimAssistSphere()
    {
        if (Physics.SphereCast(Transform.Position, radius, Transform.Forward, out var hit, 99f, Layers.DefaultQueryMask, false))
        {
            // The first thing hit decides: a wall in front of a target hides it.
            var marker = hit.Transform == null ? null : hit.Transform.SceneObject.GetComponent<AimAssistTarget>();
            _targetDetected = marker != null;
            if (marker != null) _target = marker.target;
        }
        else _targetDetected = false;
    }

    protected override void OnFrame()
    {
        SetAimAssistValues();
        SetTargetRotationValues();
    }

    void SetAimAssistValues()
    {
        var forward = Transform.Forward;
        var right = Transform.Right;
        var up = Transform.Up;
        var d = _targetDetected && _target != null ? _target.Position - Transform.Position : forward;
        var h = Mathx.ProjectOnPlane(d, up);
        var v = Mathx.ProjectOnPlane(d, right);
        xAngle = -Mathx.Angle(h, forward);
        yAngle = Mathx.Angle(v, forward);
        if (Vector3.Dot(Mathx.SafeNormalize(Mathx.ProjectOnPlane(h, forward)), right) > 0f) xAngle = -xAngle;
        if (Vector3.Dot(Mathx.SafeNormalize(Mathx.ProjectOnPlane(v, forward)), up) < 0f) yAngle = -yAngle;
    }

    void SetTargetRotationValues()
    {
        if (_targetDetected)
        {
            float s = Time.FixedDeltaTime;
            _targetRot = new Vector2(yAngle / -5f * strength * s, xAngle * 15f * strength * s);
            cameraLook!.additionalRot = _targetRot;
        }
        else cameraLook!.additionalRot = Vector2.Zero;
    }
}
