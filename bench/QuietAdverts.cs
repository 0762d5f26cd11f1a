using Engine;

namespace Bench;

/// <summary>Adverts that never show: a timed run measures the level, not an advert over a stopped game.</summary>
public sealed class QuietAdverts : IAdvertWrapper
{
    public bool IsReady => false;
    public bool IsShowing => false;
    public void Initialize(Action onReady) { }
    public void ShowAppOpen() { }
    public void ShowRewarded(Action<bool> onDone) { }
}
