/*
 * Picks the wording of a service screen from a fixed table of Indonesian and English pairs, by the
 * language set at the moment of each call.
 */
namespace Engine;

/// <summary>The few lines the engine's own service screens show, in both languages, so that they read
/// right before (or without) the game's text tables.</summary>
internal static class ServiceText
{
    /// <summary>
    /// A {0} comes back unfilled, so the caller has to format the seconds in: 5 turns "Closing in
    /// {0} s" into "Closing in 5 s".
    /// </summary>
    static readonly Dictionary<string, (string Id, string En)> lines = new()
    {
        ["advert"] = ("IKLAN", "ADVERT"),
        ["appopen"] = ("Iklan pembuka", "App-open advert"),
        ["rewarded"] = ("Video berhadiah", "Rewarded video"),
        ["closing"] = ("Menutup dalam {0} dtk", "Closing in {0} s"),
        ["reward-in"] = ("Hadiah dalam {0} dtk", "Reward in {0} s"),
        ["reward-ready"] = ("Hadiah siap! Tutup untuk mengambilnya.", "Reward ready! Close to collect it."),
        ["early"] = ("Menutup sekarang berarti tanpa hadiah", "Closing now means no reward"),
        ["boards"] = ("PAPAN PERINGKAT", "LEADERBOARDS"),
        ["no-scores"] = ("Belum ada skor", "No scores yet"),
        ["close"] = ("Tutup", "Close"),
        ["rate-question"] = ("Suka permainan ini?\nBeri kami nilai!", "Enjoying the game?\nPlease rate it!"),
        ["rate-now"] = ("Beri nilai", "Rate now"),
        ["rate-later"] = ("Nanti saja", "Maybe later"),
    };

    public static string Get(string key)
    {
        // A key that is not in the table throws KeyNotFoundException.
        var (id, en) = lines[key];
        // Just the exact "en" gives English; any other language value falls to Indonesian.
        return Localization.Language == "en" ? en : id;
    }
}
