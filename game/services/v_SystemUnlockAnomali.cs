using Engine;

namespace Game;

/// <summary>
/// Opens the ghost screen's buttons and sells ghosts for coins. Every ghost is playable without buying;
/// a purchase is the player's way to back a favourite, recorded in the save with its coins.
/// </summary>
public sealed class v_SystemUnlockAnomali : Behaviour
{
    public const int Harga = 50;
    public const string KunciKoin = "KoinZembo";
    public const string Terbuka = "Sudah Terbuka";

    public static v_SystemUnlockAnomali? instance;
    static v_SystemUnlockAnomali() => WorldStatics.Register(() => instance = null);

    public List<v_btn_Alomali> TombolAnomali = new();

    public static string Kunci(int id) => "Anomali_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable() => instance = this;

    public void v_CheckAnomaliTerbuka()
    {
        foreach (var button in TombolAnomali)
        {
            button.IsLangsung = true;
            button.OnTerbuka.Invoke();
        }
    }

    public void v_BeliAnomali(int ID)
    {
        int balance;
        try { balance = SaveStore.LoadInt(KunciKoin); }
        catch (Exception e) when (e is SaveKeyMissingException or FormatException)
        {
            Log.Error(e.Message);
            return;
        }
        if (balance < Harga)
        {
            Suara(13);
            return;
        }
        // The coins and the mark go in one write: a failed save can never take the coins alone.
        SaveStore.SaveTogether((KunciKoin, balance - Harga), (Kunci(ID), Terbuka));
        Suara(11);
        Suara(12);
        v_CheckAnomaliTerbuka();
    }

    static void Suara(int slot)
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(slot);
    }
}
