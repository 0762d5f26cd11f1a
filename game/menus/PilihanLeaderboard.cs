using Engine;

namespace Game;

/// <summary>
/// The leaderboard name made from what is chosen now: the map word, the mode word and the difficulty
/// word. Play hands it over, and so does a level opened straight from the command line, so a mode changed
/// after the difficulty can never send times to another board.
/// </summary>
public static class PilihanLeaderboard
{
    public const string MapKuburan = "Kuburan";
    public static readonly string[] KataModeGame = ["Normal", "Bakar", "Poster", "Dontol"];
    public static readonly string[] KataTingkat = ["Mudah", "Sedang", "Susah"];

    /// <summary>The map word of a level's scene: the cemetery by its name, every other level is the house.</summary>
    public static string KataMap(string scene) => scene == MapKuburan ? "Kuburan" : "Perumahan";

    public static string KataMode(ModeGame mode) => KataModeGame[(int)mode];

    public static string Nama(string map)
        => KataMap(map) + KataMode(v_SystemGame.GameMode) + KataTingkat[Math.Clamp(v_SystemTingkatKesulitan.IdKesulitan, 0, KataTingkat.Length - 1)];

    /// <summary>Writes the three parts from the selections and hands the joined name to the leaderboard holder.</summary>
    public static void Serahkan(string map)
    {
        UI_Control.NamaLead_1 = KataMap(map);
        UI_Control.NamaLead_2 = KataMode(v_SystemGame.GameMode);
        UI_Control.NamaLead_3 = KataTingkat[Math.Clamp(v_SystemTingkatKesulitan.IdKesulitan, 0, KataTingkat.Length - 1)];
        if (v_Leaderboard.instance == null) return;
        v_Leaderboard.instance.v_SetLeaderboard(UI_Control.NamaLead_1 + UI_Control.NamaLead_2 + UI_Control.NamaLead_3);
    }
}
