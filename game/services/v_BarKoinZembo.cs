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
        if (!SaveStore.Exists(NamaKey)) SaveStore.Save(NamaKey, 0);
    }

    protected override void OnFrame()
    {
        if (!SaveStore.Exists(NamaKey) || TeksInfo == null) return;
        int balance = SaveStore.LoadInt(NamaKey);
        // The text is made again only when the balance changed, not every frame.
        if (balance == shown && TeksInfo.Value.Length > 0) return;
        shown = balance;
        TeksInfo.Value = balance.ToString("n0", CultureInfo.CurrentCulture);
    }
}
