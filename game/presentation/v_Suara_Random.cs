using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Plays a random clip of a list on its own source, once when called or, while <see cref="IsOtomatis"/>
/// is set, at once and then every <see cref="TimeRepeat"/> seconds.
/// </summary>
public sealed class v_Suara_Random : Behaviour
{
    public AudioSource? Source;
    public AudioClip[] SuaraClip = [];
    public bool IsOtomatis;
    public float TimeRepeat = 1f;

    Routine? chain;

    protected override void OnEnable()
    {
        // Switching the component off and on again while its chain still runs keeps the one chain.
        if (IsOtomatis && (chain == null || !chain.IsRunning)) chain = StartRoutine(PanggilSuara());
    }

    IEnumerator PanggilSuara()
    {
        while (IsOtomatis)
        {
            v_PanggilSuara();
            yield return Wait.Seconds(TimeRepeat);
        }
    }

    public void v_PanggilSuara()
    {
        if (SuaraClip.Length == 0 || Source == null) return;
        var clip = SuaraClip[Rand.Ambient.Range(0, SuaraClip.Length)];
        if (clip != null) Source.PlayOneShot(clip);
    }
}
