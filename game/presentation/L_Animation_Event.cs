using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Receives a clip's animation events: an event names an entry of <see cref="_Animasi"/> and the entry's
/// event is raised (every entry of that name, in order), with an optional second event a while later.
/// It can also play a sound on the sound manager or raise a name on the level's event hub.
/// </summary>
public sealed class L_Animation_Event : Behaviour
{
    public CustomEventAnimasi[] _Animasi = [];

    public void _PlayAnimasi(string? nama)
    {
        // Every matching entry runs: two entries may share a name on purpose.
        foreach (var record in _Animasi)
        {
            if (!string.Equals(record.NamaFungsi, nama, StringComparison.Ordinal)) continue;
            record.Eventnya.Invoke();
            if (record.IsAutoEndEvent) StartRoutine(AutoStop(record));
        }
    }

    static IEnumerator AutoStop(CustomEventAnimasi record)
    {
        yield return Wait.Seconds(record.TimerAktif);
        record.EventEnd.Invoke();
    }

    public void v_PanggilSuara(AudioClip clip)
    {
        var sound = KumpulanSuara.instance;
        if (sound != null && sound.source_sfx != null && clip != null) sound.source_sfx.PlayOneShot(clip);
    }

    public void Call_EventGlobal(string NamaEvent)
    {
        var hub = v_EventGlobal.instance;
        if (hub != null) hub.v_PanggilEvent(NamaEvent);
    }
}
