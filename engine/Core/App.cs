namespace Engine;

/// <summary>Application-level services: quit, open a link, the platform the game runs on.</summary>
public static class App
{
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;
    public static bool QuitRequested { get; private set; }
    /// <summary>Links the game asked to open (the window opens them; tests read them).</summary>
    public static readonly List<string> OpenedUrls = new();

    public static void Quit() { QuitRequested = true; Log.Info("Quit"); }

    /// <summary>Opens a web link (and only a web link). Cold: a level never opens one, and its check loads the web address library.</summary>
    [ColdCode, System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void OpenUrl(string url)
    {
        // Only web links: never let data turn into a command line.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"Refused to open '{url}'");
            return;
        }
        OpenedUrls.Add(uri.ToString());
    }

    static App() => WorldStatics.Register(() => { QuitRequested = false; OpenedUrls.Clear(); });
}
