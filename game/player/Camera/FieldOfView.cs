using Engine;

namespace Game;

/// <summary>Eases the main camera's field of view toward a target (aiming narrows it).</summary>
public sealed class FieldOfView : Behaviour
{
    Camera? _mainCamera;
    public float targetFOV;
    public float initialFOV;

    protected override void OnCreate()
    {
        var own = GetComponent<Camera>();
        _mainCamera = own != null ? own : Camera.Main;
    }

    protected override void OnStart() => initialFOV = targetFOV = _mainCamera!.FieldOfView;

    protected override void OnFrame()
    {
        var cam = _mainCamera!;
        cam.FieldOfView += (targetFOV - cam.FieldOfView) * Mathx.Clamp01(Time.DeltaTime * 20f);
    }
}
