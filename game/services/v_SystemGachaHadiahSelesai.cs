using Engine;

namespace Game;

/// <summary>
/// The reward screen's meter: a needle sweeping between 1 and 100 over four bands, each a multiplier of
/// 1 to 4 on the coin base. Claim watches a rewarded video for the multiplied amount; skip takes the
/// base at once. A screen pays once: after a skip or a watched video neither button pays again.
/// </summary>
public sealed class v_SystemGachaHadiahSelesai : Behaviour
{
    const string KeyKoin = "KoinZembo";

    public bool isSudah;
    public float DataValue = 1f;
    public float Speed = 50f;
    public bool Naik = true;
    public Slider? SliderUI;
    public Image?[] GambarTombol = [];
    public Color[] WarnaTombol = [];
    /// <summary>Coins of one band step; the round's end sets it (1 for a loss; 2, 5 or 10 for a win).</summary>
    public static int BaseKoin = 10;
    static v_SystemGachaHadiahSelesai() => WorldStatics.Register(() => BaseKoin = 10);
    public Text? TeksInfoKoin;

    int activeIndex;
    int TotalKoin;
    bool paid;

    public int ActiveIndex => activeIndex;
    public int OfferedCoins => TotalKoin;
    public bool HasPaid => paid;

    protected override void OnEnable() => isSudah = false;

    protected override void OnFrame()
    {
        if (isSudah) return;
        float step = Speed * Time.DeltaTime;
        if (Naik)
        {
            DataValue += step;
            if (DataValue >= 100f) { DataValue = 100f; Naik = false; }
        }
        else
        {
            DataValue -= step;
            if (DataValue <= 1f) { DataValue = 1f; Naik = true; }
        }
        if (SliderUI != null) SliderUI.Value = DataValue;
        UpdateButtonColors();
    }

    /// <summary>Highlights the band under the needle and works out the coins on offer.</summary>
    public void UpdateButtonColors()
    {
        if (WarnaTombol.Length < 2) return;
        foreach (var image in GambarTombol) if (image != null) image.Color = WarnaTombol[0];
        int? band = Band(DataValue);
        if (band is int b) activeIndex = b;
        if (activeIndex >= GambarTombol.Length || GambarTombol[activeIndex] == null) return;
        GambarTombol[activeIndex]!.Color = WarnaTombol[1];
        int offer = (activeIndex + 1) * BaseKoin;
        // The offer's text is made again only when the offer changes, not every frame.
        if (TeksInfoKoin != null && (offer != TotalKoin || TeksInfoKoin.Value.Length == 0)) TeksInfoKoin.Value = "Rot Coin: " + offer;
        TotalKoin = offer;
    }

    /// <summary>The band of a needle position: [1, 25) 0, [25, 50) 1, [50, 75) 2, [75, 100] 3; none outside.</summary>
    public static int? Band(float value) => value switch
    {
        < 1f or > 100f => null,
        < 25f => 0,
        < 50f => 1,
        < 75f => 2,
        _ => 3,
    };

    /// <summary>The claim button: freezes the meter and asks for a rewarded video.</summary>
    public void v_TombolKlaiMHadiah()
    {
        isSudah = true;
        if (paid) return;
        Services.Adverts.ShowRewarded(VideoSelesai);
    }

    /// <summary>The rewarded video's end: a watched video pays the frozen offer with the coin sound.</summary>
    public void VideoSelesai(bool Berhasil)
    {
        if (!Berhasil || paid) return;
        AddCoins(TotalKoin);
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(3);
    }

    /// <summary>The skip button: freezes the meter and pays the base once.</summary>
    public void v_Skip()
    {
        isSudah = true;
        if (paid) return;
        AddCoins(BaseKoin);
    }

    void AddCoins(int amount)
    {
        paid = true;
        // A balance nobody created yet (or one that is not a whole number of 0 or more) starts at 0, so
        // that a payout is never lost to a missing or damaged key.
        int balance = SaveStore.TryLoadInt(KeyKoin, out int kept, 0) ? kept : 0;
        SaveStore.Save(KeyKoin, (int)Math.Min(int.MaxValue, (long)balance + amount));
    }
}
