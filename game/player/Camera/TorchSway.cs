/*
 * Each frame turns mouse movement into a limited tilt around the rest rotation taken in OnStart,
 * then eases the torch part of the way there, so a still mouse brings it back.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The hand-held torch lags a little behind the look: it tilts against the mouse and eases back.</summary>
public sealed class TorchSway : Behaviour
{
    public float rotationAmount = 5f;
    public float rotationSpeed = 4f;
    public float maxRotation = 10f;
    public Quaternion initialLocalRotation;

    protected override void OnStart() => initialLocalRotation = Transform.LocalRotation;

    protected override void OnFrame()
    {
        float mx = Input.GetAxis("Mouse X"), my = Input.GetAxis("Mouse Y");
        // With the defaults, an axis value of 3 gives 15, held to 10 degrees.
        float pitch = Mathx.Clamp(-my * rotationAmount, -maxRotation, maxRotation);
        float yaw = Mathx.Clamp(mx * rotationAmount, -maxRotation, maxRotation);
        var target = initialLocalRotation * Mathx.Euler(pitch, yaw, 0f);
        // The clamp stops a long frame from overshooting the target.
        float t = Mathx.Clamp01(Time.DeltaTime * rotationSpeed);
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.LocalRotation, target, t));
    }
}
