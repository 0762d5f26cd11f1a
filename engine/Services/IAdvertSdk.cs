namespace Engine;

/// <summary>The advert SDK under the wrapper, for app-open adverts shown when the player returns to the
/// game. Every callback and event comes on the main thread on a later frame.</summary>
public interface IAdvertSdk
{
    bool IsInitialized { get; }
    void Initialize(Action onInitialized);
    /// <summary>Loads an app-open advert: the callback carries the advert, or null and an error.</summary>
    void LoadAppOpen(string unitId, Action<IAppOpenAdvert?, AdvertError?> onLoaded);
    /// <summary>The app came back to the foreground (the window regained focus).</summary>
    event Action? AppForegrounded;
}
