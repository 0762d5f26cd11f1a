using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Shows a stored integer (the coin balance) and creates its key at 0 the first time. Reads the store
/// every frame, so a purchase or a reward shows on the next frame without any notification.
/// </summary>
public sealed class v_BarKoinZembo : Behaviour
{
    public string NamaKey = "KoinZembo";
    public Text? TeksInfo;
    int? shown;

    protected override void OnEnable()
    {
        // A balance that is missing, not a whole number or below 0 is no balance: it starts again at 0.
        if (!SaveStore.TryLoadInt(NamaKey, out _, 0)) SaveStore.Save(NamaKey, 0);
    }

    protected override void OnFrame()
    {
        if (TeksInfo == null) return;
        int balance = SaveStore.TryLoadInt(NamaKey, out int kept, 0) ? kept : 0;
        // The text is made again only when the balance changed, not every frame.
        if (balance == shown && TeksInfo.Value.Length > 0) return;
        shown = balance;
        TeksInfo.Value = balance.ToString("n0", CultureInfo.CurrentCulture);
    }
}
