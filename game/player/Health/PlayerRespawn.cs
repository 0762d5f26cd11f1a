using Engine;

namespace Game;

/// <summary>Puts the player back at the respawn point with full health and walking, jumping and crouching on.</summary>
public sealed class PlayerRespawn : Behaviour
{
    CharacterController? _characterController;
    HealthManager? healthManager;
    public Transform? respawnPosition;
    PlayerController? _playerController;

    protected override void OnCreate()
    {
        _playerController = GetComponent<PlayerController>();
        if (_playerController != null) _characterController = _playerController.characterController;
        healthManager = GetComponent<HealthManager>();
    }

    public void RespawnPlayer()
    {
        if (respawnPosition == null)
        {
            Log.Error("PlayerRespawn has no respawn point: the player stays where they fell");
            return;
        }
        var cc = _characterController!;
        cc.Enabled = false;
        Transform.Position = respawnPosition.Position;
        cc.Enabled = true;
        // The view comes along at once instead of gliding across the house.
        var anchor = GetComponent<SetCameraReferencePosition>();
        if (anchor != null) anchor.Snap();
        healthManager!.RestoreHealth();
        var pc = _playerController!;
        pc.defaultMovement!.mechanicEnabled = true;
        pc.jumping!.mechanicEnabled = true;
        pc.crouching!.mechanicEnabled = true;
    }
}
