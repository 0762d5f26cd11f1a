using Engine;

namespace Game;

/// <summary>Greys out the claim and skip buttons once the reward screen has paid, so the player sees it is done.</summary>
public sealed class RewardButtons : Behaviour
{
    public v_SystemGachaHadiahSelesai? Meter;
    public Button? Klaim, Lewati;

    protected override void OnFrame()
    {
        if (Meter == null) return;
        bool open = !Meter.HasPaid;
        if (Klaim != null) Klaim.Interactable = open && !Services.Adverts.IsShowing;
        if (Lewati != null) Lewati.Interactable = open;
    }
}
