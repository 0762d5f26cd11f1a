using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Brings a panel's buttons in one after another each time the panel opens: each slides down into its
/// place from 700 units above, or grows from nothing, with an overshooting ease and an optional sound
/// per button. Each button sits under a holder at its final place, so the pop-in ends at local (0, 0, 0)
/// and scale (1, 1, 1). It can also hide a panel left open in the scene at its first opening.
/// </summary>
public sealed class AnimasiUI : Behaviour
{
    public const float TinggiGeser = 700f;

    public bool AutoClose;
    public bool AnimasiPosisi;
    public bool TungguDulu;
    public float WaktuTunggu;
    public float WaktuLamaAnimasi = 0.5f;
    public float WaktuAnimasi = 0.1f;
    public AudioClip? SuaraTambahanAnimasi;
    public Ease PilihanEase = Ease.OutBack;
    public List<SceneObject> Obj_TombolNya = new();

    protected override void OnEnable() => Buka();

    /// <summary>
    /// The panel closes: its buttons' tweens run to their ends at once, so the next opening starts clean,
    /// and the sequence stops.
    /// </summary>
    protected override void OnDisable()
    {
        Tween.Complete(this);
        foreach (var tombol in Obj_TombolNya)
            if (tombol != null) Tween.Complete(tombol.Transform);
        StopAllRoutines();
    }

    /// <summary>Opens the panel's sequence again from the start (or, with <see cref="AutoClose"/>, hides the panel).</summary>
    public void Buka()
    {
        StopAllRoutines();
        KeAwal();
        if (AutoClose)
        {
            AutoClose = false;
            SceneObject.SetActive(false);
            StopAllRoutines();
            return;
        }
        StartRoutine(AnimasiTombol());
    }

    public void HideGameObject() => SceneObject.SetActive(false);

    IEnumerator AnimasiTombol()
    {
        KeAwal();
        if (TungguDulu) yield return Wait.Seconds(WaktuTunggu);
        yield return Wait.Seconds(0f);
        foreach (var tombol in Obj_TombolNya)
        {
            if (tombol == null) continue;
            var t = tombol.Transform;
            var tween = AnimasiPosisi ? Tween.LocalMove(t, Vector3.Zero, WaktuLamaAnimasi) : Tween.Scale(t, Vector3.One, WaktuLamaAnimasi);
            tween.SetEase(PilihanEase);
            // Without a sound manager the buttons still come in, only silently.
            if (SuaraTambahanAnimasi != null && KumpulanSuara.instance != null)
                KumpulanSuara.instance.Panggil_Suara_Custom(SuaraTambahanAnimasi);
            yield return Wait.Seconds(WaktuAnimasi);
        }
    }

    /// <summary>Every button at its start: 700 above the panel's own height (x from the panel's rotation), or at scale 0.</summary>
    void KeAwal()
    {
        var panel = Transform;
        var awal = new Vector3(panel.LocalRotation.X, panel.LocalPosition.Y + TinggiGeser, 0f);
        foreach (var tombol in Obj_TombolNya)
        {
            if (tombol == null) continue;
            if (AnimasiPosisi) tombol.Transform.LocalPosition = awal;
            else tombol.Transform.LocalScale = Vector3.Zero;
        }
    }
}
