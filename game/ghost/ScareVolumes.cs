using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house's scare volumes: one in a far corner of the bedroom, the study and the bathroom, off the
/// ways between the doors and the item places, so that they catch a player who explores rather than
/// every player who crosses a room. Each springs a jump scare the first time the player walks in.
/// </summary>
public static class ScareVolumes
{
    /// <summary>Centre (feet level) and the ghost whose face shows (-1: the chosen ghost).</summary>
    public static readonly (Vector3 At, int Ghost)[] Places =
    [
        (new Vector3(-2.3f, 0f, 9.2f), -1),  // the bedroom's corner past the wardrobe
        (new Vector3(11.2f, 0f, 9.2f), -1),  // the study's corner behind the desk
        (new Vector3(8f, 0f, -1f), 0),       // the bathroom's far wall: the shadow waits there whoever was chosen
    ];

    public static readonly Vector3 Size = new(1.2f, 2f, 1.2f);

    public static List<v_TriggerJumpscareHantu> Build(IReadOnlyList<(Vector3 At, int Ghost)> places)
    {
        var root = new SceneObject("TriggerJumpScare");
        var volumes = new List<v_TriggerJumpscareHantu>();
        for (int i = 0; i < places.Count; i++)
        {
            var volume = new SceneObject($"TriggerJumpScare_{i + 1}", root) { Layer = Layers.IgnoreRaycast };
            volume.Transform.Position = places[i].At + new Vector3(0f, Size.Y * 0.5f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = Size;
            var trigger = volume.AddComponent<v_TriggerJumpscareHantu>();
            trigger.IDHantu = places[i].Ghost;
            volumes.Add(trigger);
        }
        return volumes;
    }
}
