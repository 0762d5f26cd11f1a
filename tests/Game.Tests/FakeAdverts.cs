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
