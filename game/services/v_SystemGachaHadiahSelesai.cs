using Engine;

namespace Game;

/// <summary>
/// The reward screen. For now it holds the coin base that the round's end sets; the meter and the
/// rewarded video come with the reward screen's own work.
/// </summary>
public sealed class v_SystemGachaHadiahSelesai : Behaviour
{
    /// <summary>Coins of one reward band: 1 after a loss, 2, 5 or 10 after a win by difficulty.</summary>
    public static int BaseKoin;
}
