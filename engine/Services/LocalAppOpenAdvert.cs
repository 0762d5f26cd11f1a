/*
 * Wraps one showing of the shared overlay as an advert object with events. Show either opens the
 * overlay or posts FailedToShow, and the overlay's closing and click callbacks become Closed and
 * Clicked. Destroy ends the advert's life: both flags only ever go from false to true, so it can't
 * be shown again.
 */
namespace Engine;

/// <summary>An app-open advert of the local SDK: shows once on the overlay, then it is used up.</summary>
public sealed class LocalAppOpenAdvert : IAppOpenAdvert
{
    readonly AdvertOverlay overlay;
    bool shown, destroyed;

    internal LocalAppOpenAdvert(string unitId, AdvertOverlay overlay)
    {
        UnitId = unitId;
        this.overlay = overlay;
    }

    public string UnitId { get; }
    public bool CanShow => !shown && !destroyed;

    public event Action? Opened;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action<AdvertError>? FailedToShow;

    public void Show()
    {
        var dispatcher = ServiceDispatcher.Current;
        AdvertError? error = destroyed ? new AdvertError(AdvertError.InvalidRequest, "The advert was destroyed.")
            : shown ? new AdvertError(AdvertError.AlreadyUsed, "The advert was already shown.")
            : null;
        // Being refused leaves shown false, so the same advert can be tried again once the overlay
        // is free.
        if (error is null && !overlay.TryOpen(AdvertKind.AppOpen, UnitId, ServiceSettings.Current.AdvertSeconds,
                _ => { if (!destroyed) Closed?.Invoke(); },
                () => { if (!destroyed) Clicked?.Invoke(); }))
            error = new AdvertError(AdvertError.NotReady, "Another advert is showing.");
        if (error is not null)
        {
            dispatcher.Post(() => FailedToShow?.Invoke(error));
            return;
        }
        shown = true;
        // Posted, so handlers attached just after Show returns still hear Opened and then
        // Impression.
        dispatcher.Post(() =>
        {
            Opened?.Invoke();
            Impression?.Invoke();
        });
    }

    /// <summary>Frees the advert: no more events, and it closes if it is showing.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        // Set before closing the overlay: its closing callback runs on a later frame, finds this
        // flag and raises no Closed.
        destroyed = true;
        if (shown && overlay.IsOpen && overlay.UnitId == UnitId) overlay.Close();
        // Also silences Opened, Impression or FailedToShow that Show has posted but that haven't
        // run yet.
        Opened = Impression = Clicked = Closed = null;
        FailedToShow = null;
    }
}
