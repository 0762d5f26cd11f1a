using Engine;

namespace Game;

/// <summary>A ghost's button on the ghost screen: its name and picture; a press chooses the ghost, its buy button spends coins on it.</summary>
public sealed class v_btn_Alomali : Behaviour
{
    public int id;
    public bool IsLangsung;
    public Text? NamaAnomali;
    public Image? ImageAnomali;
    public GameEvent OnBerhasilNonton = new();
    public GameEvent OnTerbuka = new();

    public void v_SetButton(int IdAnomali, string TeksNamaAnomali, Sprite GambarAnomali)
    {
        id = IdAnomali;
        if (NamaAnomali != null) NamaAnomali.Value = TeksNamaAnomali;
        if (ImageAnomali != null) ImageAnomali.Sprite = GambarAnomali;
    }

    public void v_SentuhTombol()
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(0);
        v_AIMusuh.IDHantu = id;
        OnBerhasilNonton.Invoke();
    }

    public void BerhasilNonton(bool berhasil)
    {
        if (!berhasil) return;
        v_AIMusuh.IDHantu = id;
        OnBerhasilNonton.Invoke();
    }

    public void v_BeliItem()
    {
        if (v_SystemUnlockAnomali.instance == null) return;
        v_SystemUnlockAnomali.instance.v_BeliAnomali(id);
    }
}
