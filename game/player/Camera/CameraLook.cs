using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// First-person look, on the main camera inside its rig (rig root, pivot, head-bob, camera). The look input tips
/// the camera and turns both the player and the rig root; the rig root follows the player's camera
/// anchor. The rates use the fixed step length, not the frame time, as the look was tuned that way.
/// </summary>
public sealed class CameraLook : Behaviour
{
    public const string SensitivityKey = "Sensitif";
    public const float DefaultSensitivity = 12f;
    /// <summary>The settings slider's range; a saved value outside it is not trusted.</summary>
    public const float MinSensitivity = 1f, MaxSensitivity = 40f;

    Transform? _playerTransform;
    PlayerController? _playerController;
    public InputManager? inputManager;
    public float sensitivity = DefaultSensitivity;
    public float sensitivityMultiplier = 1f;
    float _xRotation;
    public Vector2 rot;
    public Vector2 additionalRot;
    public bool canRotateCamera = true;
    Transform? _cameraPositionReference;

    public float AppliedPitch => _xRotation;

    protected override void OnCreate()
    {
        sensitivity = LoadSensitivity();
        var player = SceneObject.FindWithTag("Player")!;
        _playerTransform = player.Transform;
        _playerController = player.GetComponent<PlayerController>();
        _cameraPositionReference = player.GetComponent<SetCameraReferencePosition>()!.cameraReference;
        inputManager = _playerController!.inputManager;
        _playerTransform.Forward = Transform.Parent!.Forward;
    }

    /// <summary>The saved sensitivity; a missing, unreadable or out-of-range one is replaced by the default.</summary>
    static float LoadSensitivity()
    {
        if (SaveStore.TryLoadFloat(SensitivityKey, out float saved, MinSensitivity, MaxSensitivity)) return saved;
        SaveStore.Save(SensitivityKey, DefaultSensitivity);
        return DefaultSensitivity;
    }

    protected override void OnStart()
    {
        sensitivityMultiplier = 1f;
        canRotateCamera = true;
    }

    protected override void OnFrame()
    {
        if (!canRotateCamera) return;
        float k = sensitivity * sensitivityMultiplier;
        float s = Time.FixedDeltaTime;
        var look = inputManager!.cameraInput;
        rot.X = Mathx.Clamp(additionalRot.X + rot.X - s * look.X * k, -90f, 90f);
        rot.Y = additionalRot.Y + look.Y * k;
        // The rotation's x component (not an angle) is added as it stands: that is how the look feels.
        _xRotation = rot.X + Transform.Rotation.X;
    }

    protected override void OnAfterFrame()
    {
        var rigRoot = Transform.Root;
        if (canRotateCamera)
        {
            Transform.LocalRotation = Mathx.Euler(_xRotation, 0f, 0f);
            float yaw = rot.Y * Time.FixedDeltaTime;
            var player = _playerTransform!;
            player.LocalRotation = player.LocalRotation * Mathx.AngleAxis(yaw, player.Up);
            rigRoot.LocalRotation = rigRoot.LocalRotation * Mathx.AngleAxis(yaw, player.Up);
        }
        rigRoot.Position = _cameraPositionReference!.Position;
    }
}
