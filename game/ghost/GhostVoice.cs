using Engine;

namespace Game;

/// <summary>The ghost's presence in sound: a sting when it shows itself and its own ambient loop, heard from where it is.</summary>
public sealed class GhostVoice : Behaviour
{
    /// <summary>Sound manager slot of the sting of a ghost showing itself.</summary>
    public const int SlotPenampakan = 7;

    public AudioSource? Loop;

    protected override void OnEnable()
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(SlotPenampakan);
        if (Loop == null) return;
        Loop.Clip = GhostSounds.Ambient(v_AIMusuh.IDHantu);
        Loop.Play();
    }
}
