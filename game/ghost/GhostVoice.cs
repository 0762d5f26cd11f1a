using Engine;

namespace Game;

/// <summary>
/// The ghost's presence in sound: a sting when it shows itself, its own ambient loop heard from where it
/// is, and a breath drawn backwards when it fades away.
/// </summary>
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

    /// <summary>The ghost fades from sight; played by the sound manager, since the ghost's own source stops with it.</summary>
    public void Hilang()
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara_Custom(GhostSounds.Vanish());
    }
}
