/*
 * Checks when the app-open advert component loads, shows, replaces and frees adverts, with the SDK
 * and the clock both played by the test. The constructor installs the settings' unit, the fake SDK
 * and the clock before it builds the component, which uses them from its start. A test then
 * answers initialisation and loads by hand, and Away plays a trip to the background that moves the
 * clock on. Each load's callback stays in Loads, so an answer can come late, out of order or
 * twice.
 */
using Engine;

namespace Game.Tests.Rewards;

/// <summary>The app-open advert on return to the game, against a scripted SDK and a scripted clock.</summary>
public class AppOpenAdvertTests : IDisposable
{
    sealed class Advert : IAppOpenAdvert
    {
        public string UnitId { get; init; } = "";
        public bool CanShow => true;
        public int Shows, Destroys;
        public bool Refuse;
        /// <summary>
        /// Counts the attempt even when it is refused, and raises Opened or FailedToShow before
        /// returning, so the component hears the outcome inside its own call.
        /// </summary>
        public void Show() { Shows++; if (Refuse) FailedToShow?.Invoke(new AdvertError(AdvertError.AlreadyUsed, "already shown")); else Opened?.Invoke(); }
        public void Destroy() => Destroys++;
        public void Close() => Closed?.Invoke();
        public event Action? Opened;
        /// <summary>
        /// The empty accessors satisfy the interface and drop subscribers, as the fake raises
        /// neither this event nor Clicked.
        /// </summary>
        public event Action? Impression { add { } remove { } }
        public event Action? Clicked { add { } remove { } }
        public event Action? Closed;
        public event Action<AdvertError>? FailedToShow;
    }

    sealed class Sdk : IAdvertSdk
    {
        public bool IsInitialized => true;
        public bool RaiseEventsOnMainThread { get; set; }
        public Action<bool>? Init;
        public readonly List<(string Unit, Action<IAppOpenAdvert?, AdvertError?> Done)> Loads = new();
        public void Initialize(Action<bool> onDone) => Init = onDone;
        /// <summary>
        /// Only records the request; nothing is answered until a test calls Answer or the stored
        /// callback.
        /// </summary>
        public void LoadAppOpen(string unitId, Action<IAppOpenAdvert?, AdvertError?> onLoaded) => Loads.Add((unitId, onLoaded));
        public event Action<AppState>? AppStateChanged;
        public event Action? AppForegrounded { add { } remove { } }
        public void Raise(AppState s) => AppStateChanged?.Invoke(s);
        /// <summary>
        /// An event without handlers is null, so this turns false once the component has
        /// unsubscribed.
        /// </summary>
        public bool Listening => AppStateChanged is not null;
        /// <summary>
        /// Answers a load with a new advert for the unit it asked for. A negative index means the
        /// latest load: with three requests, Answer() takes index 2 and Answer(1) the second.
        /// Entries are not removed.
        /// </summary>
        public Advert Answer(int load = -1)
        {
            var ad = new Advert { UnitId = Loads[load < 0 ? Loads.Count - 1 : load].Unit };
            Loads[load < 0 ? Loads.Count - 1 : load].Done(ad, null);
            return ad;
        }
    }

    readonly HeadlessHost host = GameTestHost.Create();
    readonly Sdk sdk = new();
    float now = 100f;
    vOpenAdsAdmob ads = null!;

    public AppOpenAdvertTests()
    {
        ServiceSettings.Current.AppOpenAdvertUnit = "unit-from-settings";
        Engine.Services.AdvertSdk = sdk;
        // The lambda reads the field at each call, so a test moves time just by changing now.
        vOpenAdsAdmob.Clock = () => now;
        host.Build(() => ads = new SceneObject("IklanBuka").AddComponent<vOpenAdsAdmob>());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The clock moves between Background and Foreground, so the component can measure the absence.
    /// A minimised window is restored before Foreground is raised, so the component must have
    /// noticed it during that one frame.
    /// </summary>
    void Away(float seconds, bool minimised = false)
    {
        sdk.Raise(AppState.Background);
        if (minimised) { host.Input.Minimized = true; host.Step(); host.Input.Minimized = false; }
        now += seconds;
        host.Step();
        sdk.Raise(AppState.Foreground);
    }

    /// <summary>
    /// Finishing initialisation makes the component ask for its first load, which is answered here;
    /// without that request Answer would have no entry to take.
    /// </summary>
    Advert Ready()
    {
        sdk.Init!(true);
        return sdk.Answer();
    }

    [Fact]
    public void StartsTheSdkLoadsTheSettingsUnitAndShowsOnlyAfterALongAbsenceOrAMinimise()
    {
        Assert.True(sdk.RaiseEventsOnMainThread);
        Away(60f);
        Assert.Empty(sdk.Loads); // back before anything loaded: nothing shows, nothing loads
        var ad = Ready();
        Assert.Equal("unit-from-settings", sdk.Loads[0].Unit);
        Assert.Contains(host.Log, l => l.Text == "App open ad loaded successfully.");

        Away(10f);
        Assert.Equal(0, ad.Shows); // a quick look at another window
        // The same 10 s that was too short above is enough once the window has been minimised.
        Away(10f, minimised: true);
        Assert.Equal(1, ad.Shows);
        Away(60f);
        Assert.Equal(1, ad.Shows); // still on screen: nothing more
        Assert.Single(sdk.Loads);
    }

    [Fact]
    public void NoAdvertWithinHalfAMinuteOfTheStartUpAdvert()
    {
        var ad = Ready();
        vOpenAdsAdmob.NoteStartupAdvert();
        // Both trips are minimised, so a short absence cannot be what holds the advert back. They
        // end 20 s and 35 s after the start-up advert, on either side of the half minute.
        Away(20f, minimised: true);
        Assert.Equal(0, ad.Shows);
        Away(15f, minimised: true);
        Assert.Equal(1, ad.Shows);
    }

    [Fact]
    public void AfterACloseTheHeldAdvertShowsAgainAndARefusalLoadsAnew()
    {
        var ad = Ready();
        Away(40f);
        ad.Close();
        Assert.Equal(2, sdk.Loads.Count); // the next one is asked for at once
        ad.Refuse = true;
        Away(40f); // back before that load answered: the one held from before, refused by the SDK
        Assert.Equal(2, ad.Shows);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text == "App Open Ad failed to show with error: already shown");
        Assert.Equal(3, sdk.Loads.Count);

        // Answers the load asked for at the close, while the one asked for after the refusal is
        // still open.
        var next = sdk.Answer(1);
        Assert.Equal(1, ad.Destroys); // replaced: the old one is freed
        Away(40f);
        Assert.Equal(1, next.Shows);
    }

    [Fact]
    public void LoadFailuresAreLoggedAndNotRetried()
    {
        sdk.Init!(false);
        Assert.Empty(sdk.Loads);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error);
        sdk.Init!(true);
        // The same load is answered twice: with an error, then with neither advert nor error,
        // which has a log line of its own. Loads staying at one entry shows that neither leads to
        // a retry.
        sdk.Loads[0].Done(null, new AdvertError(AdvertError.NoFill, "no fill"));
        sdk.Loads[0].Done(null, null);
        Assert.Contains(host.Log, l => l.Text == "App open ad failed to load with error: no fill");
        Assert.Contains(host.Log, l => l.Text == "App open ad failed to load.");
        Assert.Single(sdk.Loads);
        Assert.False(ads.IsAdAvailable);
    }

    [Fact]
    public void DestroyingTheComponentStopsListeningAndFreesItsAdverts()
    {
        var ad = Ready();
        // After this trip and the close, one advert is still held and a second load is unanswered,
        // so destroying the component has both to deal with.
        Away(40f);
        ad.Close();
        EngineObject.Destroy(ads.SceneObject);
        host.Step();
        Assert.False(sdk.Listening);
        Assert.Equal(1, ad.Destroys);
        var late = sdk.Answer(); // the load asked before the scene went
        Assert.Equal(1, late.Destroys);
        Assert.Equal(0, late.Shows);
    }
}
