using System.Numerics;

namespace Engine;

/// <summary>Draws the <see cref="AdvertOverlay"/> with the UI: a dark full-screen panel over everything,
/// the advert's kind, a countdown bar and a close button. Made on first use; it survives scene loads.</summary>
public sealed class AdvertOverlayView : Behaviour
{
    static AdvertOverlayView? instance;

    AdvertOverlay overlay = null!;
    Text status = null!;
    Text kind = null!;
    ProgressBar bar = null!;
    bool rewardChimed;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The view of the running world, if one was made.</summary>
    public static AdvertOverlayView? Current => instance != null && instance.SceneObject.world == World.Current ? instance : null;

    internal static void Show(AdvertOverlay overlay)
    {
        var view = Current;
        if (view == null) view = instance = Build();
        view.overlay = overlay;
        view.rewardChimed = false;
        view.SceneObject.SetActive(true);
        ServiceSounds.Play(ServiceSounds.Chime);
        view.Refresh();
    }

    static AdvertOverlayView Build()
    {
        var canvas = UiFactory.Canvas("Advert Overlay", sortOrder: 1000);
        SceneObject.KeepOnLoad(canvas.SceneObject);
        var backdrop = UiFactory.Panel(canvas, new Color(0.02f, 0.02f, 0.03f, 0.97f), "Backdrop");
        var view = canvas.SceneObject.AddComponent<AdvertOverlayView>();
        // The advert itself takes clicks (a real one would open its link); the close button sits above it.
        var body = backdrop.SceneObject.AddComponent<Button>();
        body.TargetGraphic = backdrop;
        body.OnClick.AddListener(() => view.overlay.Click());
        var title = UiFactory.Text(canvas, ServiceText.Get("advert"), 120f, TextAlign.MiddleCenter, new Color(0.95f, 0.8f, 0.2f), "Title");
        title.RectTransform.Place(UiAnchor.Center, new Vector2(0, 220), new Vector2(1400, 160));
        view.kind = UiFactory.Text(canvas, "", 56f, TextAlign.MiddleCenter, Color.White, "Kind");
        view.kind.RectTransform.Place(UiAnchor.Center, new Vector2(0, 80), new Vector2(1400, 90));
        view.bar = UiFactory.ProgressBar(canvas, 0f, new Color(0.95f, 0.8f, 0.2f), new Vector2(1000, 34), "Countdown Bar");
        view.bar.RectTransform.Place(UiAnchor.Center, new Vector2(0, -30), new Vector2(1000, 34));
        view.status = UiFactory.Text(canvas, "", 44f, TextAlign.MiddleCenter, new Color(0.85f, 0.85f, 0.85f), "Countdown");
        view.status.RectTransform.Place(UiAnchor.Center, new Vector2(0, -120), new Vector2(1600, 120));
        view.CloseButton = UiFactory.Button(canvas, "X", () => view.overlay.Close(), new Vector2(120, 120), 64f, new Color(0.3f, 0.3f, 0.32f, 0.95f), "Close");
        view.CloseButton.RectTransform.Place(UiAnchor.TopRight, new Vector2(-40, -40), new Vector2(120, 120));
        ServiceSounds.Tick(view.CloseButton);
        return view;
    }

    protected internal override void OnFrame()
    {
        if (overlay is null || !overlay.IsOpen) { SceneObject.SetActive(false); return; }
        if (Input.GetKeyDown(Key.Escape)) { ServiceSounds.Play(ServiceSounds.Click); overlay.Close(); return; }
        if (overlay.Kind == AdvertKind.Rewarded && overlay.CountdownDone && !rewardChimed)
        {
            rewardChimed = true;
            ServiceSounds.Play(ServiceSounds.Chime);
        }
        Refresh();
    }

    void Refresh()
    {
        int left = (int)MathF.Ceiling(overlay.SecondsLeft);
        // The unit id is a setting for the advert service, not something to show a player.
        kind.Value = ServiceText.Get(overlay.Kind == AdvertKind.Rewarded ? "rewarded" : "appopen");
        bar.Value = overlay.Duration > 0f ? 1f - overlay.SecondsLeft / overlay.Duration : 1f;
        status.Value = overlay.Kind == AdvertKind.AppOpen
            ? string.Format(ServiceText.Get("closing"), left)
            : overlay.CountdownDone
                ? ServiceText.Get("reward-ready")
                : string.Format(ServiceText.Get("reward-in"), left) + "\n" + ServiceText.Get("early");
    }
}
