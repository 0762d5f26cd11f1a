namespace Engine;

/// <summary>
/// The engine log: fixed lines at two levels. Lines are kept in memory (tests read them) and
/// handed to every sink (the app adds standard output).
/// </summary>
public static class Log
{
    const int MaxKept = 10_000;
    // Room for every line kept from the start: a line logged in play never grows the list.
    static readonly List<LogLine> lines = new(MaxKept);
    static readonly List<Action<LogLine>> sinks = new();

    public static IReadOnlyList<LogLine> Lines => lines;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (lines.Count >= MaxKept) lines.RemoveRange(0, MaxKept / 2);
        lines.Add(line);
        for (int i = 0; i < sinks.Count; i++)
        {
            try { sinks[i](line); } catch { /* a broken sink must never break the game */ }
        }
    }

    public static void AddSink(Action<LogLine> sink) => sinks.Add(sink);
    public static void RemoveSink(Action<LogLine> sink) => sinks.Remove(sink);
    public static void Clear() => lines.Clear();

    /// <summary>Writes every line to standard output, errors marked.</summary>
    public static void ToConsole() => AddSink(l => Console.WriteLine(l.Level == LogLevel.Error ? "[error] " + l.Text : l.Text));

    public static int Count(string text, LogLevel? level = null)
    {
        int n = 0;
        foreach (var l in lines) if (l.Text == text && (level == null || l.Level == level)) n++;
        return n;
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var l in lines) if (l.Text.Contains(fragment) && (level == null || l.Level == level)) return true;
        return false;
    }
}
