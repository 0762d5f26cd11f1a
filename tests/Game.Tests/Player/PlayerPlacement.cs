using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>Puts a player built by the rig somewhere in a level, as a teleport would.</summary>
public static class PlayerPlacement
{
    /// <summary>Stands the player with the feet just over a point, facing a yaw, the camera rig turned with it.</summary>
    public static void StandAt(SceneObject player, Vector3 feet, float yaw)
    {
        var cc = player.GetComponent<CharacterController>()!;
        cc.Enabled = false;
        player.Transform.Position = feet + Vector3.UnitY * (cc.Height * 0.5f + cc.SkinWidth + 0.02f);
        player.Transform.Rotation = Mathx.Euler(0, yaw, 0);
        cc.Enabled = true;
        var parts = player.GetComponent<PlayerRigParts>()!;
        parts.cameraRig!.Rotation = player.Transform.Rotation;
        player.GetComponent<SetCameraReferencePosition>()!.Snap();
    }
}
