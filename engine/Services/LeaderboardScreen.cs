namespace Engine;

/// <summary>
/// The local leaderboards screen: one board at a time with its best scores, paged with next and
/// previous, closed with its close control. Drawn by <see cref="LeaderboardScreenView"/>.
/// </summary>
public sealed class LeaderboardScreen
{
    readonly LocalLeaderboards boards;
    readonly CursorHold cursor = new();

    public LeaderboardScreen(LocalLeaderboards boards) => this.boards = boards;

    public bool IsOpen { get; private set; }
    /// <summary>The board number shown.</summary>
    public int Board { get; private set; }
    /// <summary>Names to show for board numbers (the board id where missing).</summary>
    public string[]? BoardTitles { get; set; }
    /// <summary>How a score reads; scores are times in seconds unless the game says otherwise.</summary>
    public Func<long, string> FormatScore { get; set; } = FormatSeconds;

    public int BoardCount => ServiceSettings.Current.LeaderboardIds.Length;

    public string BoardTitle
    {
        get
        {
            if (BoardTitles is { } t && Board < t.Length && !string.IsNullOrEmpty(t[Board])) return t[Board];
            return BoardCount == 0 ? "" : ServiceSettings.Current.LeaderboardIds[Board];
        }
    }

    public IReadOnlyList<LeaderboardEntry> Entries
        => BoardCount == 0 ? Array.Empty<LeaderboardEntry>() : boards.Scores(ServiceSettings.Current.LeaderboardIds[Board]);

    public void Open(int board = 0)
    {
        Board = BoardCount == 0 ? 0 : Math.Clamp(board, 0, BoardCount - 1);
        IsOpen = true;
        cursor.Take();
        LeaderboardScreenView.Show(this);
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        cursor.Release();
    }

    public void Next() => Page(1);
    public void Previous() => Page(-1);

    void Page(int step)
    {
        if (BoardCount == 0) return;
        Board = (Board + step + BoardCount) % BoardCount;
    }

    public static string FormatSeconds(long seconds)
        => seconds < 0 ? seconds.ToString() : $"{seconds / 60}:{seconds % 60:00}";
}
