/*
 * Turns each frame's look input into a capped tilt, eases towards it and writes it as the model's
 * local rotation. The input comes from the ItemManager two levels up, looked up once at start.
 * FirstPersonAim scales the tilt through AimSway and sets swayMultiplier back to 1 when disabled.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Tilts a held item's model against the look, so it lags behind the turn a little.</summary>
public sealed class FirstPersonSway : Behaviour
{
    InputManager? _inputManager;
    public float swayAmount = 4f;
    public float rotationClamp = 6f;
    public float lerpSpeed = 8f;
    public float aimSwayMultiplier = 0.3f;
    public float swayMultiplier = 1f;
    Vector2 _targetRot;
    public float xSwayMultiplier = 1f;
    public float ySwayMultiplier = 1f;
    public float zSwayMultiplier = 1f;

    public Vector2 TargetRotation => _targetRot;

    protected override void OnStart()
    {
        swayMultiplier = 1f;
        var grand = Transform.Parent == null ? null : Transform.Parent.Parent;
        var holder = grand == null ? null : grand.SceneObject.GetComponent<ItemManager>();
        _inputManager = holder!.inputManager;
    }

    public void AimSway(bool value) => swayMultiplier = value ? aimSwayMultiplier : 1f;

    protected override void OnFrame()
    {
        SetTargetRotations();
        Rotate(_targetRot);
    }

    void SetTargetRotations()
    {
        var v = _inputManager!.cameraInput * swayAmount * swayMultiplier;
        // Caps the length rather than each axis, so the direction survives: with a clamp of 6,
        // (12, 16) becomes (3.6, 4.8).
        if (v.LengthSquared() > rotationClamp * rotationClamp) v = v / v.Length() * rotationClamp;
        // The step stops at 1 so a long frame can't overshoot: at speed 8, 0.25 s would give 2.
        _targetRot += (v - _targetRot) * Mathx.Clamp01(lerpSpeed * Time.DeltaTime);
    }

    void Rotate(Vector2 _rot)
        => Transform.LocalRotation = Mathx.Euler(xSwayMultiplier * -_rot.X, ySwayMultiplier * _rot.Y, zSwayMultiplier * _rot.Y);
}
