namespace Engine;

/// <summary>The player's game-services account: log-in, scores on numbered boards, the boards screen.
/// Every callback comes on the main thread on a later frame.</summary>
public interface IGameServices
{
    bool IsLoggedIn { get; }
    void LogIn(Action<bool> done);
    /// <summary>Sends a score to a board by number; the callback has a success flag and, on failure, a <see cref="ScoreError"/> kind.</summary>
    void SubmitScore(int board, long score, Action<bool, string> done);
    void ShowLeaderboards();
}
