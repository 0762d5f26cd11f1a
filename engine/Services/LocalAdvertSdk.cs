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

    public event Action? AppForegrounded;

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Watch();
        ServiceDispatcher.Current.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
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
        if (watching is not null) watching.Foregrounded -= RaiseForeground;
        watching = d;
        d.Foregrounded += RaiseForeground;
    }

    void RaiseForeground() => AppForegrounded?.Invoke();
}
