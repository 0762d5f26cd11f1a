using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Shows the chosen mode's banner at the start of a level and raises the mode's event, through which the
/// level switches on what the mode needs (its items, fires, posters or sleepers).
/// </summary>
public sealed class v_SetGameMode : Behaviour
{
    /// <summary>What a level does in one mode: the banner's text term and the event that sets the mode up.</summary>
    public sealed class DataSetMode
    {
        public string NamaMode = "";
        public ModeGame PilihanMode;
        public string TulisanNotif = "";
        public GameEvent? Eventnya;
    }

    public const float JedaMuncul = 1f, LamaPop = 0.5f, LamaTampil = 3f;
    public const int SuaraBanner = 8;

    public SceneObject? BarNotif;
    public Text? TeksNotif, TeksTulisanButton;
    public List<DataSetMode> DataMode = new();

    protected override void OnEnable()
    {
        var m = v_GetMode(v_SystemGame.GameMode);
        // A mode without a record shows no text rather than a lookup of nothing.
        if (TeksNotif != null) TeksNotif.Value = string.IsNullOrEmpty(m.TulisanNotif) ? "" : Localization.Get(m.TulisanNotif);
        m.Eventnya?.Invoke();
        if (BarNotif != null) BarNotif.SetActive(false);
        StartRoutine(JedaAktif());
    }

    /// <summary>The first record for the mode; an empty one (no text, no event) when there is none.</summary>
    public DataSetMode v_GetMode(ModeGame Mode)
    {
        foreach (var d in DataMode)
            if (d != null && d.PilihanMode == Mode) return d;
        return new DataSetMode { PilihanMode = Mode };
    }

    public void v_SetTulisanTombol(string tulisan)
    {
        if (TeksTulisanButton != null) TeksTulisanButton.Value = Localization.Get(tulisan);
    }

    IEnumerator JedaAktif()
    {
        if (BarNotif == null) yield break;
        var bar = BarNotif.Transform;
        bar.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(JedaMuncul);
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(SuaraBanner);
        BarNotif.SetActive(true);
        Tween.Scale(bar, Vector3.One, LamaPop).SetEase(Ease.OutBack);
        yield return Wait.Seconds(LamaTampil);
        Tween.Scale(bar, Vector3.Zero, LamaPop).SetEase(Ease.InBack);
    }
}
