using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Scores of the local boards, kept in leaderboards.json in the data folder: best first (lowest first
/// unless the settings rank the other way), at most <see cref="MaxEntries"/> a board. Every change
/// replaces the file atomically; a damaged file is moved aside, logged, and the boards start empty; a
/// file that cannot be opened is left alone and not written over.
/// </summary>
public sealed class LocalLeaderboards
{
    public const string FileName = "leaderboards.json";
    public const int MaxEntries = 20;

    // Apart, so that nothing of the JSON library loads before the boards are first read.
    [ColdCode]
    static class Json
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true, AllowDuplicateProperties = false };
    }

    Dictionary<string, List<LeaderboardEntry>>? boards;
    string? loadedFrom;
    bool readOnly;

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

    [ColdCode, MethodImpl(MethodImplOptions.NoInlining)]
    Dictionary<string, List<LeaderboardEntry>> Load(string path)
    {
        readOnly = false;
        string? text = DataFiles.ReadText(path, out bool unreadable);
        // Scores we may not open stay the player's: keep them, and never write over the file this session.
        if (unreadable) { readOnly = true; return new(); }
        if (text is null) return new();
        try
        {
            return Clean(JsonSerializer.Deserialize<Dictionary<string, List<LeaderboardEntry?>?>>(text, Json.Options)
                ?? throw new JsonException("the file holds null"));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            DataFiles.MoveAside(path, e.Message);
            return new();
        }
    }

    /// <summary>Keeps the boards and scores that make sense: a board that is not a list, an empty score or one without a player is dropped.</summary>
    static Dictionary<string, List<LeaderboardEntry>> Clean(Dictionary<string, List<LeaderboardEntry?>?> read)
    {
        var boards = new Dictionary<string, List<LeaderboardEntry>>();
        int dropped = 0;
        foreach (var (id, list) in read)
        {
            if (list is null) { dropped++; continue; }
            var kept = new List<LeaderboardEntry>(list.Count);
            foreach (var e in list)
            {
                if (e is null || e.Player is null) { dropped++; continue; }
                kept.Add(e);
            }
            if (kept.Count > MaxEntries) kept.RemoveRange(MaxEntries, kept.Count - MaxEntries);
            boards[id] = kept;
        }
        if (dropped > 0) Log.Error($"{FileName}: {dropped} empty board(s) or score(s) left out.");
        return boards;
    }

    bool Write()
    {
        if (readOnly) { Log.Error($"{FileName} was not readable at start; the score is kept in memory only."); return false; }
        return DataFiles.WriteAtomic(FilePath, WriteBoards);
    }

    [ColdCode, MethodImpl(MethodImplOptions.NoInlining)]
    void WriteBoards(Stream stream) => JsonSerializer.Serialize(stream, Boards, Json.Options);
}
