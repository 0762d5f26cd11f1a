/*
 * Runs both kinds of advert through one shared overlay, so only one can show at a time. Initialize
 * must have completed, on a later frame, before either show call opens anything. A refused
 * app-open advert is only logged, while a refused rewarded video also answers its caller with
 * false.
 */
namespace Engine;

/// <summary>
/// The advert wrapper's stand-in: adverts are the in-game <see cref="AdvertOverlay"/>. With
/// <see cref="ServiceSettings.FailAdverts"/> it never becomes ready and every rewarded video reports false.
/// </summary>
public sealed class LocalAdvertWrapper : IAdvertWrapper
{
    readonly AdvertOverlay overlay;
    bool initializing;

    public LocalAdvertWrapper(AdvertOverlay overlay) => this.overlay = overlay;

    public bool IsReady { get; private set; }
    public bool IsShowing => overlay.IsOpen;

    static ServiceSettings Settings => ServiceSettings.Current;

    public void Initialize(Action onReady)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        // Read now, not in the posted callback, so changing the setting in between doesn't alter
        // this attempt.
        bool fail = Settings.FailAdverts;
        if (IsReady) { ServiceDispatcher.Current.Post(onReady); return; }
        initializing = true;
        ServiceDispatcher.Current.Post(() =>
        {
            initializing = false;
            // On failure onReady is never called; the log is the only sign, and a later Initialize
            // may try again.
            if (fail) { Log.Error("Adverts failed to initialise (set to fail in settings)."); return; }
            IsReady = true;
            onReady();
        });
    }

    public void ShowAppOpen()
    {
        if (!IsReady) { Log.Error(initializing ? "App-open advert asked for before the adverts were ready." : "App-open advert asked for without initialising the adverts."); return; }
        if (!overlay.TryOpen(AdvertKind.AppOpen, Settings.AppOpenAdvertUnit, Settings.AdvertSeconds, _ => { }))
            Log.Info("App-open advert skipped: an advert is already showing.");
    }

    public void ShowRewarded(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var dispatcher = ServiceDispatcher.Current;
        if (Settings.FailAdverts || !IsReady)
        {
            // IsReady being true here leaves the fail setting as the only cause; when both apply,
            // the not-ready message is logged.
            Log.Error(IsReady ? "Rewarded video failed (set to fail in settings)." : "Rewarded video asked for before the adverts were ready.");
            dispatcher.Post(() => onDone(false));
            return;
        }
        // The overlay already calls back on a later frame.
        if (!overlay.TryOpen(AdvertKind.Rewarded, Settings.RewardedAdvertUnit, Settings.AdvertSeconds, onDone))
        {
            // A refused TryOpen returns before storing onDone, so answering here calls it once,
            // not twice.
            Log.Error("Rewarded video refused: an advert is already showing.");
            dispatcher.Post(() => onDone(false));
        }
    }
}
