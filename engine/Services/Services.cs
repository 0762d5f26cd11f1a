namespace Engine;

/// <summary>
/// Where the game reaches its online services. Each is an interface with a local stand-in by default
/// (the real services cannot be reached from here); a platform layer may put real ones in their place.
/// A new world starts from fresh stand-ins.
/// </summary>
public static class Services
{
    static IAdvertWrapper? adverts;
    static IAdvertSdk? advertSdk;
    static IGameServices? gameServices;
    static IRatePrompt? ratePrompt;
    static IPushMessaging? push;
    static AdvertOverlay? overlay;
    static LocalLeaderboards? leaderboards;
    static LeaderboardScreen? leaderboardScreen;

    static Services() => WorldStatics.Register(Reset);

    public static IAdvertWrapper Adverts { get => adverts ??= new LocalAdvertWrapper(Overlay); set => adverts = value; }
    public static IAdvertSdk AdvertSdk { get => advertSdk ??= new LocalAdvertSdk(Overlay); set => advertSdk = value; }
    public static IGameServices GameServices { get => gameServices ??= new LocalGameServices(Leaderboards, LeaderboardScreen); set => gameServices = value; }
    public static IRatePrompt RatePrompt { get => ratePrompt ??= new LocalRatePrompt(); set => ratePrompt = value; }
    public static IPushMessaging Push { get => push ??= new LocalPushMessaging(); set => push = value; }

    /// <summary>The in-game advert the stand-ins show.</summary>
    public static AdvertOverlay Overlay => overlay ??= new AdvertOverlay();
    public static LocalLeaderboards Leaderboards => leaderboards ??= new LocalLeaderboards();
    public static LeaderboardScreen LeaderboardScreen => leaderboardScreen ??= new LeaderboardScreen(Leaderboards);

    public static ServiceSettings Settings => ServiceSettings.Current;

    /// <summary>Drops every service (and the settings), so that the next use makes fresh stand-ins.</summary>
    public static void Reset()
    {
        adverts = null;
        advertSdk = null;
        gameServices = null;
        ratePrompt = null;
        push = null;
        overlay = null;
        leaderboards = null;
        leaderboardScreen = null;
        ServiceSettings.Reload();
    }
}
