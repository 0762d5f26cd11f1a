/*
 * Maps each board name to a fixed position in the LeaderboardIds setting, so the order of that
 * setting decides which board a score belongs to. The properties hold only positions; Id does the
 * lookup on each read and keeps no copy.
 */
using Engine;

namespace Game;

/// <summary>
/// The game service's identifier of each of the 24 boards. The identifiers belong to the deployment:
/// they come from the service settings (placeholders until a deployment sets them), never from code.
/// </summary>
public static class GPGSIds
{
    /// <summary>
    /// Position = map (perumahan 0, kuburan 12) + difficulty (mudah 0, sedang 4, susah 8) + mode
    /// (normal 0, bakar 1, poster 2, dontol 3). For example, kuburan poster sedang is 12 + 4 + 2 =
    /// 18. Renumbering one breaks its match with the configured order.
    /// </summary>
    public static string leaderboard_perumahan_normal_mudah => Id(0);
    public static string leaderboard_perumahan_bakar_mudah => Id(1);
    public static string leaderboard_perumahan_poster_mudah => Id(2);
    public static string leaderboard_perumahan_dontol_mudah => Id(3);
    public static string leaderboard_perumahan_normal_sedang => Id(4);
    public static string leaderboard_perumahan_bakar_sedang => Id(5);
    public static string leaderboard_perumahan_poster_sedang => Id(6);
    public static string leaderboard_perumahan_dontol_sedang => Id(7);
    public static string leaderboard_perumahan_normal_susah => Id(8);
    public static string leaderboard_perumahan_bakar_susah => Id(9);
    public static string leaderboard_perumahan_poster_susah => Id(10);
    public static string leaderboard_perumahan_dontol_susah => Id(11);
    public static string leaderboard_kuburan_normal_mudah => Id(12);
    public static string leaderboard_kuburan_bakar_mudah => Id(13);
    public static string leaderboard_kuburan_poster_mudah => Id(14);
    public static string leaderboard_kuburan_dontol_mudah => Id(15);
    public static string leaderboard_kuburan_normal_sedang => Id(16);
    public static string leaderboard_kuburan_bakar_sedang => Id(17);
    public static string leaderboard_kuburan_poster_sedang => Id(18);
    public static string leaderboard_kuburan_dontol_sedang => Id(19);
    public static string leaderboard_kuburan_normal_susah => Id(20);
    public static string leaderboard_kuburan_bakar_susah => Id(21);
    public static string leaderboard_kuburan_poster_susah => Id(22);
    public static string leaderboard_kuburan_dontol_susah => Id(23);

    static string Id(int board)
    {
        var ids = Services.Settings.LeaderboardIds;
        // A list shorter than 24 gives an empty string instead of an index exception: with 12
        // entries, Id(11) returns the last and Id(12) returns "".
        return board < ids.Length ? ids[board] : "";
    }
}
