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

    protected override void OnEnable()
    {
        if (!SaveStore.Exists(NamaKey)) SaveStore.Save(NamaKey, 0);
    }

    protected override void OnFrame()
    {
        if (!SaveStore.Exists(NamaKey) || TeksInfo == null) return;
        TeksInfo.Value = SaveStore.LoadInt(NamaKey).ToString("n0", CultureInfo.CurrentCulture);
    }
}
