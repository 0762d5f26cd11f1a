using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the whole first-person player for a level. For now: the tagged player with its health, the
/// camera rig's objects and the input hub with its sources; the capsule, the camera, the torch and the
/// on-screen controls join as the engine's physics, rendering and interface arrive.
/// </summary>
public static class PlayerRig
{
    /// <summary>The player's own layer: the ground and obstacle probes and the look probes pass through it.</summary>
    public const int PlayerLayer = 8;
    public const string PlayerLayerName = "Player";

    public const float CapsuleHeight = 1.8f, CapsuleRadius = 0.35f, SkinWidth = 0.05f;

    /// <summary>
    /// Builds the rig standing with its feet at <paramref name="position"/>, facing <paramref name="yawDegrees"/>
    /// (0 looks along +z, positive turns right). Returns the player object, tagged "Player".
    /// </summary>
    public static SceneObject Build(Vector3 position, float yawDegrees = 0)
    {
        Layers.SetName(PlayerLayer, PlayerLayerName);
        var facing = Mathx.Euler(0f, yawDegrees, 0f);
        var player = new SceneObject("Player") { Tag = "Player", Layer = PlayerLayer };
        player.Transform.Position = position + Vector3.UnitY * (CapsuleHeight * 0.5f + SkinWidth);
        player.Transform.Rotation = facing;
        player.AddComponent<HealthManager>().maxHealth = 100;

        var root = new SceneObject("CameraRig");
        root.Transform.Position = player.Transform.Position + Vector3.UnitY * (CapsuleHeight * 0.5f - 0.1f);
        root.Transform.Rotation = facing;
        var pivot = new SceneObject("CameraPivot", root);
        var camera = new SceneObject("Main Camera", pivot) { Tag = "MainCamera" };
        cameras.AddOrUpdate(player, camera.Transform);

        var hubObj = new SceneObject("InputManager") { Tag = "InputManager" };
        var hub = hubObj.AddComponent<InputManager>();
        hub.keyboardInput = new SceneObject("KeyboardInput", hubObj).AddComponent<KeyboardInput>();
        hub.mouseCameraInput = new SceneObject("MouseCameraInput", hubObj).AddComponent<MouseCameraInput>();
        hub.touchSwipeInput = new SceneObject("TouchSwipeInput", hubObj).AddComponent<TouchSwipeInput>();
        hub.touchSwipeInput.Enabled = false;
        hub.editorScreenSwipeInput = new SceneObject("EditorScreenSwipeInput", hubObj).AddComponent<EditorScreenSwipeInput>();
        hub.editorScreenSwipeInput.Enabled = false;
        return player;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneObject, Transform> cameras = new();

    /// <summary>The main camera's transform of a player built here (its forward is the aim).</summary>
    public static Transform? CameraOf(SceneObject player)
        => player != null && cameras.TryGetValue(player, out var t) ? t : null;
}
