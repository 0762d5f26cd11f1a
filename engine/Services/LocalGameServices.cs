namespace Engine;

/// <summary>
/// The game services' stand-in: a log-in state in memory, local boards in leaderboards.json and the
/// leaderboards screen. Scores go to the board whose id the settings give for the board number.
/// With <see cref="ServiceSettings.FailGameServices"/> log-in and submissions fail.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public LocalGameServices(LocalLeaderboards boards, LeaderboardScreen screen)
    {
        Boards = boards;
        Screen = screen;
    }

    public LocalLeaderboards Boards { get; }
    public LeaderboardScreen Screen { get; }
    public bool IsLoggedIn { get; private set; }

    static ServiceSettings Settings => ServiceSettings.Current;

    public void LogIn(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        bool fail = Settings.FailGameServices;
        ServiceDispatcher.Current.Post(() =>
        {
            if (!fail) IsLoggedIn = true;
            done(!fail);
        });
    }

    public void LogOut() => IsLoggedIn = false;

    public void SubmitScore(int board, long score, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var ids = Settings.LeaderboardIds;
        string error =
            Settings.FailGameServices ? ScoreError.Unavailable
            : !IsLoggedIn ? ScoreError.NotLoggedIn
            : board < 0 || board >= ids.Length || string.IsNullOrWhiteSpace(ids[board]) ? ScoreError.InvalidBoard
            : score < 0 ? ScoreError.InvalidScore
            : ScoreError.None;
        if (error == ScoreError.None && !Boards.Submit(ids[board], score, Settings.PlayerName, Settings.LowerScoreFirst))
            error = ScoreError.StorageFailed;
        ServiceDispatcher.Current.Post(() => done(error == ScoreError.None, error));
    }

    public void ShowLeaderboards()
    {
        if (Settings.FailGameServices) { Log.Error("Leaderboards unavailable (set to fail in settings)."); return; }
        ServiceDispatcher.Current.Post(() => Screen.Open(Screen.Board));
    }
}
