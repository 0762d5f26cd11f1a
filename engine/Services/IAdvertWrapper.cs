namespace Engine;

/// <summary>The simple advert calls the game makes: start up, an app-open advert, a rewarded video.
/// Every callback comes on the main thread on a later frame.</summary>
public interface IAdvertWrapper
{
    bool IsReady { get; }
    bool IsShowing { get; }
    void Initialize(Action onReady);
    void ShowAppOpen();
    /// <summary>Shows a rewarded video; true only when it was watched to the end.</summary>
    void ShowRewarded(Action<bool> onDone);
}
