namespace Engine;

/// <summary>The advert SDK under the wrapper, for app-open adverts shown when the player returns to the
/// game. Every callback and event comes on the main thread on a later frame.</summary>
public interface IAdvertSdk
{
    bool IsInitialized { get; }
    /// <summary>Asks for advert events on the main thread (the local stand-in always raises them there).</summary>
    bool RaiseEventsOnMainThread { get; set; }
    /// <summary>Starts the SDK; the callback says whether it started.</summary>
    void Initialize(Action<bool> onDone);
    /// <summary>Loads an app-open advert: the callback carries the advert, or null and an error.</summary>
    void LoadAppOpen(string unitId, Action<IAppOpenAdvert?, AdvertError?> onLoaded);
    /// <summary>The app went to the background or came back (the window lost or regained focus).</summary>
    event Action<AppState>? AppStateChanged;
    /// <summary>The app came back to the foreground.</summary>
    event Action? AppForegrounded;
}
