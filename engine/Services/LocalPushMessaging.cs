using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Push messaging's stand-in. Start raises a registration token (kept in push-token.txt) on a later
/// frame, then watches the inbox folder in the data folder: each .json file ({"from", "title", "body",
/// "data"}) or .txt file (the body) that appears is raised as a message once and moved to inbox/read;
/// a file that cannot be read, a link or one over <see cref="MaxMessageBytes"/> goes to inbox/bad. A file
/// that cannot be moved (no right to, a folder in the way) stays where it is, untouched, and is passed
/// over until it changes: it is raised once and logged once. The inbox is one plain folder name in the
/// data folder and is not read if it is a link leading out of it. With <see cref="ServiceSettings.FailPush"/> registration fails.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public const float PollSeconds = 1f;
    /// <summary>A message is a few lines: anything bigger is not read at all but moved to bad/.</summary>
    public const long MaxMessageBytes = 64 * 1024;
    const string TokenFile = "push-token.txt";

    bool started;
    float untilPoll;
    string? refusedInbox;
    // Files that could not be moved out of the inbox, with the write time and size they had then.
    readonly Dictionary<string, (DateTime Written, long Length)> stuck = new(StringComparer.Ordinal);

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;
    public event Action<string>? RegistrationFailed;

    public static string InboxPath => DataFolder.File(ServiceSettings.Current.PushInbox);

    public void Start()
    {
        if (started) return;
        started = true;
        var dispatcher = ServiceDispatcher.Current;
        if (ServiceSettings.Current.FailPush)
        {
            dispatcher.Post(() =>
            {
                started = false;
                Log.Error("Push registration failed (set to fail in settings).");
                RegistrationFailed?.Invoke("Registration failed (set to fail in settings).");
            });
            return;
        }
        dispatcher.Post(() => TokenReceived?.Invoke(Token()));
        dispatcher.Every(Poll);
    }

    bool Poll(float dt)
    {
        untilPoll -= dt;
        if (untilPoll > 0f) return true;
        untilPoll = PollSeconds;
        ReadInbox();
        return true;
    }

    /// <summary>Raises every message waiting in the inbox now (the poll does this every second).</summary>
    public void ReadInbox()
    {
        var inbox = InboxPath;
        if (!Directory.Exists(inbox) || !InsideDataFolder(inbox)) return;
        string[] files;
        try { files = Directory.GetFiles(inbox); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        Array.Sort(files, StringComparer.Ordinal);
        ForgetStuckFilesGone(files);
        foreach (var file in files)
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".json" or ".txt")) continue;
            if (IsStuck(file)) continue;
            var message = Read(file, ext);
            if (!MoveTo(file, message is null ? "bad" : "read")) Stick(file);
            if (message is not null) MessageReceived?.Invoke(message);
        }
    }

    bool IsStuck(string file)
    {
        if (!stuck.TryGetValue(file, out var then)) return false;
        try
        {
            var info = new FileInfo(file);
            if (info.LastWriteTimeUtc == then.Written && info.Length == then.Length) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
        // Written anew since: a new message under the old name.
        stuck.Remove(file);
        return false;
    }

    void Stick(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (info.Exists) stuck[file] = (info.LastWriteTimeUtc, info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void ForgetStuckFilesGone(string[] files)
    {
        if (stuck.Count == 0) return;
        foreach (var file in stuck.Keys.ToArray())
            if (Array.BinarySearch(files, file, StringComparer.Ordinal) < 0) stuck.Remove(file);
    }

    /// <summary>The inbox must not lead out of the data folder through a link: messages are moved about inside it.</summary>
    bool InsideDataFolder(string inbox)
    {
        try
        {
            var target = new DirectoryInfo(inbox).ResolveLinkTarget(true);
            if (target is null) return true;
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder.Path)) + Path.DirectorySeparatorChar;
            if (Path.GetFullPath(target.FullName).StartsWith(root, StringComparison.Ordinal)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (refusedInbox != inbox) Log.Error($"The push inbox {Path.GetFileName(inbox)} leads out of the data folder; it is not read.");
        refusedInbox = inbox;
        return false;
    }

    static bool IsSmallPlainFile(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget is not null) { Log.Error($"Push message {info.Name} is a link, not a file; moved to bad."); return false; }
        if (info.Length > MaxMessageBytes) { Log.Error($"Push message {info.Name} is {info.Length} bytes, over {MaxMessageBytes}; moved to bad."); return false; }
        return true;
    }

    /// <summary>
    /// One message, or null (logged) when it cannot be read. Apart from the inbox's poll, so that the JSON library
    /// loads only once a message is there to read.
    /// </summary>
    [ColdCode, MethodImpl(MethodImplOptions.NoInlining)]
    static PushMessage? Read(string file, string ext)
    {
        try { return IsSmallPlainFile(file) ? Parse(file, ext) : null; }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Push message {Path.GetFileName(file)} could not be read: {e.Message}");
            return null;
        }
    }

    [ColdCode]
    static PushMessage Parse(string file, string ext)
    {
        string text = File.ReadAllText(file);
        if (ext == ".txt") return new PushMessage("local", "", text.Trim(), new Dictionary<string, string>());
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("a message is a JSON object");
        var data = new Dictionary<string, string>();
        if (root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object)
            foreach (var p in d.EnumerateObject()) data[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        return new PushMessage(Str(root, "from", "local"), Str(root, "title", ""), Str(root, "body", ""), data);
    }

    [ColdCode]
    static string Str(JsonElement root, string name, string fallback)
        => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    /// <summary>Moves a read file into a folder of the inbox; false (logged) when it cannot, and the file is left as it was.</summary>
    static bool MoveTo(string file, string folder)
    {
        try
        {
            var dir = Path.Combine(Path.GetDirectoryName(file)!, folder);
            Directory.CreateDirectory(dir);
            File.Move(file, Path.Combine(dir, Path.GetFileName(file)), true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never deleted: it is someone's message. It is passed over from now on, so this is said once.
            Log.Error($"Push message {Path.GetFileName(file)} could not be moved out of the inbox, left there: {e.Message}");
            return false;
        }
    }

    static string Token()
    {
        var path = DataFolder.File(TokenFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept) return kept;
            string made = "local-" + Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(DataFolder.Path);
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Push token could not be kept: {e.Message}");
            return "local-" + Guid.NewGuid().ToString("N");
        }
    }
}
