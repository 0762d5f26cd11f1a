using Engine;

namespace Game.Tests;

/// <summary>Game services with a settable log-in state that count the log-ins asked for.</summary>
public sealed class FakeGameServices : IGameServices
{
    public bool IsLoggedIn { get; set; }
    public int LogIns;
    public void LogIn(Action<bool> done) => LogIns++;
    public void SubmitScore(int board, long score, Action<bool, string> done) { }
    public void ShowLeaderboards() { }
}
