using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the whole first-person player for a level: the capsule with its motor and mechanics, the camera
/// rig with the head-bob and the torch, the input hub with its sources, and the on-screen controls with
/// the energy bar.
/// </summary>
public static class PlayerRig
{
    /// <summary>The player's own layer: the ground and obstacle probes and the look probes pass through it.</summary>
    public const int PlayerLayer = 10;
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
        // Built first so its sources run first each frame: the look and the walk read this frame's input.
        var hub = PlayerInputHub.Build();
        var player = BuildPlayer(position, facing);
        var parts = player.AddComponent<PlayerRigParts>();
        parts.inputManager = hub;
        // After the player: the camera takes the player's input hub when it is created.
        var rig = PlayerCameraRig.Build(player, facing);
        parts.cameraRig = rig.Root;
        parts.headbob = rig.Headbob;
        parts.camera = rig.Camera.Transform;
        parts.zoom = rig.Zoom;
        parts.controlsCanvas = PlayerControls.Build(player, rig.Zoom, hub.GetComponent<InputSelector>()!);
        PlayerHealthScreens.Build();
        return player;
    }

    /// <summary>The main camera's transform of a player built here (its forward is the aim).</summary>
    public static Transform? CameraOf(SceneObject player)
    {
        var parts = player == null ? null : player.GetComponent<PlayerRigParts>();
        return parts == null ? null : parts.camera;
    }

    static SceneObject BuildPlayer(Vector3 feet, Quaternion facing)
    {
        var player = new SceneObject("Player") { Tag = "Player", Layer = PlayerLayer };
        player.Transform.Position = feet + Vector3.UnitY * (CapsuleHeight * 0.5f + SkinWidth);
        player.Transform.Rotation = facing;

        var cc = player.AddComponent<CharacterController>();
        cc.Height = CapsuleHeight;
        cc.Radius = CapsuleRadius;
        cc.SkinWidth = SkinWidth;
        cc.StepOffset = 0.35f;
        cc.SlopeLimit = 45f;

        player.AddComponent<HealthManager>().maxHealth = 100;
        player.AddComponent<PlayerState>();
        player.AddComponent<PlayerController>();
        var col = player.AddComponent<Collisions>();
        int self = 1 << PlayerLayer;
        col.groundLayer = Layers.DefaultQueryMask & ~self;
        col.ignoredLayers = self | (1 << Layers.IgnoreRaycast);

        // Forward at the speed a sprint ends on (so the first sprint does not change it), sideways and
        // back a little slower; all slower than any ghost: the sprint is the only way to outrun one. The
        // gait (and so the head-bob and the footsteps) is told from the measured speed rounded to whole
        // metres per second, so both speeds are whole numbers.
        var walk = player.AddComponent<DefaultMovement>();
        walk.walkSpeed = 5f;
        walk.runSpeed = DefaultMovement.AfterSprintSpeed;
        walk.strafeSpeed = 2f;
        walk.crouchSpeed = 1.2f;
        walk.crouchStrafeSpeed = 1f;
        walk.strafeControl = 1f;
        walk.DataEnergyLari = 100f;
        walk.DataEnergyBerkurang = 0.5f;   // about 3.3 s of sprint at 60 frames per second
        walk.DataIsiEnergy = 0.2f;         // about 8 s to refill
        walk.JedaIsiEnergy = 1.5f;

        player.AddComponent<Gravity>().gravityForce = -9.81f;
        player.AddComponent<AudioSource>();
        PlayerMoves.Add(player);

        var anchor = new SceneObject("CameraAnchor", player);
        anchor.Transform.LocalPosition = Vector3.UnitY * (CapsuleHeight * 0.5f - 0.1f);
        player.AddComponent<SetCameraReferencePosition>().cameraReference = anchor.Transform;
        return player;
    }
}
