using Engine;

namespace Game.Tests.Rewards;

/// <summary>An advert wrapper whose rewarded videos end when the test says so, with the flag it says.</summary>
public sealed class ScriptedAdverts : IAdvertWrapper
{
    public readonly List<Action<bool>> Pending = new();
    public bool IsReady => true;
    public bool IsShowing => Pending.Count > 0;
    public void Initialize(Action onReady) => onReady();
    public void ShowAppOpen() { }
    public void ShowRewarded(Action<bool> onDone) => Pending.Add(onDone);

    public void Finish(bool watched)
    {
        var first = Pending[0];
        Pending.RemoveAt(0);
        first(watched);
    }
}
