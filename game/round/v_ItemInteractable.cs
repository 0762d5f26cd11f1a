using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Something the player finishes by holding the hold button on it: a poster torn down (broken) or a
/// sleeper woken, who stands up, runs off and is gone. Outlined while the hold tracks it.
/// </summary>
public sealed class v_ItemInteractable : Behaviour
{
    /// <summary>How far from where it lay a woken figure may run.</summary>
    public const float JarakLari = 100f;
    public const float WaktuBerdiri = 1.5f, WaktuLari = 10f;

    /// <summary>A finished hold breaks it; when false it raises <see cref="OnSelesai"/> and stays.</summary>
    public bool IsItemHancur = true;
    public GameEvent OnRay = new(), OnDis = new();
    public GameEvent OnSelesai = new();

    bool dipasang;

    protected override void OnEnable()
    {
        // Listeners once: an object switched off and on again must not stack them.
        if (dipasang) return;
        var outline = GetComponent<Outline>();
        if (outline == null) return;
        dipasang = true;
        OnRay.AddListener(() => v_SetOutlineOn(outline));
        OnDis.AddListener(() => v_SetOutlineOff(outline));
    }

    public void v_SetOutlineOn(Outline ut) { if (ut != null) ut.Enabled = true; }
    public void v_SetOutlineOff(Outline ut) { if (ut != null) ut.Enabled = false; }

    /// <summary>Sends the object away: it stops being holdable, stands up, runs to a random reachable spot and is gone.</summary>
    public void v_PindahPos()
    {
        SceneObject.Tag = "Untagged";
        StartRoutine(AnimPindah(GetComponent<Animator>(), GetComponent<NavMeshAgent>(), JarakLari));
    }

    IEnumerator AnimPindah(Animator? anim, NavMeshAgent? agent, float radius)
    {
        if (anim != null) anim.CrossFade("Berdiri", 0.1f);
        yield return Wait.Seconds(WaktuBerdiri);
        if (anim != null) anim.CrossFade("Lari", 0.1f);
        // A figure lying still keeps its agent off so it is not pulled onto the walkway while asleep.
        if (agent != null && !agent.Enabled) agent.Enabled = true;
        var point = Transform.Position + Rand.InsideUnitSphere * radius;
        if (agent != null && NavMesh.SamplePosition(point, out var hit, radius)) agent.SetDestination(hit.Position);
        yield return Wait.Seconds(WaktuLari);
        EngineObject.Destroy(SceneObject);
    }
}
