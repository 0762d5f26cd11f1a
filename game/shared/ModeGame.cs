namespace Game;

/// <summary>
/// The game mode. The enumerator names are part of the best-time key ("Game_Biasa_0"), so they are
/// never renamed.
/// </summary>
public enum ModeGame
{
    /// <summary>Aimed items are taken by a tap.</summary>
    Biasa = 0,
    /// <summary>Items become throwables that count when they reach fire.</summary>
    BakarItem = 1,
    BakarPoster = 2,
    /// <summary>Also the mode in force until the menu chooses one.</summary>
    BanguninOrang = 3,
}
