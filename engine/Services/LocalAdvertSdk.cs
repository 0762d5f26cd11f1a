namespace Engine;

/// <summary>
/// The advert SDK's stand-in. Loads answer on a later frame with an advert for the overlay, or, with
/// <see cref="ServiceSettings.FailAdvertSdk"/>, an error with a message. The foreground notification
/// follows the window's focus coming back.
/// </summary>
public sealed class LocalAdvertSdk : IAdvertSdk
{
    readonly AdvertOverlay overlay;
    ServiceDispatcher? watching;

    public LocalAdvertSdk(AdvertOverlay overlay) => this.overlay = overlay;

    public bool IsInitialized { get; private set; }

    public bool RaiseEventsOnMainThread { get; set; } = true;

    public event Action<AppState>? AppStateChanged;
    public event Action? AppForegrounded;

    /// <summary>Starts on a later frame; with <see cref="ServiceSettings.FailAdvertSdk"/> it reports false.</summary>
    public void Initialize(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Watch();
        bool fail = ServiceSettings.Current.FailAdvertSdk;
        ServiceDispatcher.Current.Post(() =>
        {
            if (!fail) IsInitialized = true;
            onDone(!fail);
        });
    }

    public void LoadAppOpen(string unitId, Action<IAppOpenAdvert?, AdvertError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Watch();
        AdvertError? error =
            ServiceSettings.Current.FailAdvertSdk ? new AdvertError(AdvertError.NoFill, "No fill (adverts set to fail in settings).")
            : !IsInitialized ? new AdvertError(AdvertError.NotReady, "The advert SDK is not initialised.")
            : string.IsNullOrWhiteSpace(unitId) ? new AdvertError(AdvertError.InvalidRequest, "No advert unit id.")
            : null;
        ServiceDispatcher.Current.Post(() =>
        {
            if (error is not null) onLoaded(null, error);
            else onLoaded(new LocalAppOpenAdvert(unitId, overlay), null);
        });
    }

    // Focus is only watched once the game uses the SDK, in the world it uses it in.
    void Watch()
    {
        var d = ServiceDispatcher.Current;
        if (ReferenceEquals(watching, d)) return;
        if (watching is not null)
        {
            watching.Foregrounded -= RaiseForeground;
            watching.Backgrounded -= RaiseBackground;
        }
        watching = d;
        d.Foregrounded += RaiseForeground;
        d.Backgrounded += RaiseBackground;
    }

    void RaiseForeground()
    {
        AppStateChanged?.Invoke(AppState.Foreground);
        AppForegrounded?.Invoke();
    }

    void RaiseBackground() => AppStateChanged?.Invoke(AppState.Background);
}
