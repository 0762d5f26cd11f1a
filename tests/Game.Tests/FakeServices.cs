using Engine;

namespace Game.Tests;

/// <summary>An advert wrapper that records the game's calls and answers only when the test says so.</summary>
public sealed class FakeAdverts : IAdvertWrapper
{
    public int Initialized, AppOpenShown;
    public Action? OnReady;
    public bool IsReady => OnReady is null && Initialized > 0;
    public bool IsShowing => false;
    public void Initialize(Action onReady) { Initialized++; OnReady = onReady; }
    public void ShowAppOpen() => AppOpenShown++;
    public void ShowRewarded(Action<bool> onDone) { }
}

/// <summary>Game services with a settable log-in state that count the log-ins asked for.</summary>
public sealed class FakeGameServices : IGameServices
{
    public bool IsLoggedIn { get; set; }
    public int LogIns;
    public void LogIn(Action<bool> done) => LogIns++;
    public void SubmitScore(int board, long score, Action<bool, string> done) { }
    public void ShowLeaderboards() { }
}
