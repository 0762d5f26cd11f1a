using System.Globalization;

namespace Game;

/// <summary>
/// The round clock's "mm:ss" texts, made once for the first hundred minutes, so the running clock shows a
/// new time every second without making a new string.
/// </summary>
public static class ClockText
{
    const int Kept = 100 * 60;
    static string[]? texts;

    public static string Of(int seconds)
    {
        if (seconds < 0 || seconds >= Kept) return Format(seconds);
        texts ??= MakeAll();
        return texts[seconds];
    }

    static string[] MakeAll()
    {
        var all = new string[Kept];
        for (int i = 0; i < Kept; i++) all[i] = Format(i);
        return all;
    }

    static string Format(int total)
    {
        int minutes = total / 60;
        int seconds = total - minutes * 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
