using Engine;

namespace Game;

/// <summary>
/// App-open adverts for a player coming back to the game: starts the advert SDK, keeps one loaded advert
/// and shows it when the window comes back to the front, then loads the next. On the desktop "coming
/// back" means the window restored after being minimised, or focus regained after at least
/// <see cref="MinAwaySeconds"/> away; and none shows within <see cref="AfterStartupSeconds"/> of the
/// start-up advert. Lives with its scene: destroying it stops the showing and frees its advert.
/// </summary>
public sealed class vOpenAdsAdmob : Behaviour
{
    public const float MinAwaySeconds = 30f, AfterStartupSeconds = 30f;

    /// <summary>Real seconds, for the away and start-up rules; tests put a scripted clock here.</summary>
    public static Func<float> Clock { get; set; } = () => Time.UnscaledElapsed;
    /// <summary>When the start-up advert showed, on <see cref="Clock"/>; null when it has not.</summary>
    public static float? StartupAdvertAt { get; private set; }
    static vOpenAdsAdmob() => WorldStatics.Register(() =>
    {
        Clock = () => Time.UnscaledElapsed;
        StartupAdvertAt = null;
    });

    IAppOpenAdvert? appOpenAd;
    bool isShowingAd;
    IAdvertSdk? sdk;
    float? awayAt;
    bool minimisedAway;

    // The unit comes from settings.json (a placeholder by default), never from code.
    static string AD_UNIT_ID => Services.Settings.AppOpenAdvertUnit;

    public bool IsAdAvailable => appOpenAd is not null;
    public bool IsShowing => isShowingAd;

    /// <summary>The start-up advert just showed: no app-open advert for a while after it.</summary>
    public static void NoteStartupAdvert() => StartupAdvertAt = Clock();

    protected override void OnStart()
    {
        sdk = Services.AdvertSdk;
        sdk.RaiseEventsOnMainThread = true;
        sdk.Initialize(OnInitialized);
        sdk.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnFrame()
    {
        if (awayAt.HasValue && Screen.Minimized) minimisedAway = true;
    }

    void OnInitialized(bool ok)
    {
        if (!IsAlive) return;
        if (!ok)
        {
            Log.Error("Advert SDK failed to initialise; no app-open adverts in this scene.");
            return;
        }
        Log.Info("Advert SDK initialised.");
        LoadAppOpenAd();
    }

    public void LoadAppOpenAd()
    {
        if (sdk is null) return;
        sdk.LoadAppOpen(AD_UNIT_ID, OnLoaded);
    }

    void OnLoaded(IAppOpenAdvert? ad, AdvertError? error)
    {
        if (!IsAlive)
        {
            // Loaded after the scene went: nobody will show it, so free it now.
            ad?.Destroy();
            return;
        }
        if (error is not null)
        {
            Log.Error("App open ad failed to load with error: " + error.Message);
            return;
        }
        if (ad is null)
        {
            Log.Error("App open ad failed to load.");
            return;
        }
        Log.Info("App open ad loaded successfully.");
        // The advert held until now is freed, not just dropped.
        if (appOpenAd is not null && !ReferenceEquals(appOpenAd, ad)) appOpenAd.Destroy();
        appOpenAd = ad;
        RegisterAppOpenAdEventHandlers(ad);
    }

    public void RegisterAppOpenAdEventHandlers(IAppOpenAdvert ad)
    {
        ad.Closed += () =>
        {
            Log.Info("App Open Ad closed.");
            isShowingAd = false;
            LoadAppOpenAd();
        };
        ad.FailedToShow += error =>
        {
            Log.Error("App Open Ad failed to show with error: " + error.Message);
            isShowingAd = false;
            LoadAppOpenAd();
        };
        ad.Opened += () => Log.Info("App Open Ad opened.");
        ad.Impression += () => Log.Info("App Open Ad impression recorded.");
        ad.Clicked += () => Log.Info("App Open Ad clicked.");
    }

    public void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Background)
        {
            awayAt ??= Clock();
            if (Screen.Minimized) minimisedAway = true;
            return;
        }
        bool longEnough = minimisedAway || (awayAt.HasValue && Clock() - awayAt.Value >= MinAwaySeconds);
        awayAt = null;
        minimisedAway = false;
        if (!longEnough) return;
        if (StartupAdvertAt.HasValue && Clock() - StartupAdvertAt.Value < AfterStartupSeconds) return;
        ShowAppOpenAdIfAvailable();
    }

    public void ShowAppOpenAdIfAvailable()
    {
        if (appOpenAd is null || isShowingAd) return;
        isShowingAd = true;
        appOpenAd.Show();
    }

    public void DestroyAppOpenAd()
    {
        if (appOpenAd is null) return;
        appOpenAd.Destroy();
        appOpenAd = null;
    }

    protected override void OnDestroy()
    {
        if (sdk is not null) sdk.AppStateChanged -= OnAppStateChanged;
        DestroyAppOpenAd();
    }
}
