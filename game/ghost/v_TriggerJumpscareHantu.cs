using Engine;

namespace Game;

/// <summary>A scare volume on the player's way: walking into it springs a jump scare, once.</summary>
public sealed class v_TriggerJumpscareHantu : Behaviour, ITriggerEnter
{
    /// <summary>The ghost whose face shows; -1 shows the chosen ghost.</summary>
    public int IDHantu = -1;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player") || !v_SystemJumpScare.BolehJumpScare) return;
        var scare = v_SystemJumpScare.Instance;
        if (scare == null) return;
        scare.v_PanggilJumpScare(IDHantu == -1 ? v_AIMusuh.IDHantu : IDHantu);
        // Spent: the volume fires once per level.
        SceneObject.SetActive(false);
    }
}
