using System.Text.Json;

namespace Engine;

/// <summary>
/// Scores of the local boards, kept in leaderboards.json in the data folder: best first (lowest first
/// unless the settings rank the other way), at most <see cref="MaxEntries"/> a board. Every change
/// replaces the file atomically; a damaged file is moved aside, logged, and the boards start empty.
/// </summary>
public sealed class LocalLeaderboards
{
    public const string FileName = "leaderboards.json";
    public const int MaxEntries = 20;

    static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true };

    Dictionary<string, List<LeaderboardEntry>>? boards;
    string? loadedFrom;

    public string FilePath => DataFolder.File(FileName);

    Dictionary<string, List<LeaderboardEntry>> Boards
    {
        get
        {
            var path = FilePath;
            if (boards is null || loadedFrom != path) { boards = Load(path); loadedFrom = path; }
            return boards;
        }
    }

    public IReadOnlyList<LeaderboardEntry> Scores(string boardId)
        => Boards.TryGetValue(boardId, out var list) ? list : Array.Empty<LeaderboardEntry>();

    /// <summary>Places a score on a board; returns false when the file could not be written (the score stays in memory).</summary>
    public bool Submit(string boardId, long score, string player, bool lowerFirst = true)
    {
        if (!Boards.TryGetValue(boardId, out var list)) Boards[boardId] = list = new List<LeaderboardEntry>();
        int at = 0;
        // Ties go after the scores already there: who got it first ranks higher.
        while (at < list.Count && (lowerFirst ? list[at].Score <= score : list[at].Score >= score)) at++;
        if (at >= MaxEntries) return true;
        list.Insert(at, new LeaderboardEntry(player, score, DateTime.UtcNow));
        if (list.Count > MaxEntries) list.RemoveRange(MaxEntries, list.Count - MaxEntries);
        return Write();
    }

    static Dictionary<string, List<LeaderboardEntry>> Load(string path)
    {
        if (!File.Exists(path)) return new();
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, List<LeaderboardEntry>>>(File.ReadAllText(path), Options);
            if (read is null) throw new JsonException("the file holds null");
            foreach (var (_, list) in read) list.RemoveAll(static e => e is null);
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, true); Log.Error($"{FileName} could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty."); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { Log.Error($"{FileName} could not be read or moved aside: {moveError.Message}"); }
            return new();
        }
    }

    bool Write()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(Boards, Options));
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {FileName}: {e.Message}");
            return false;
        }
    }
}
