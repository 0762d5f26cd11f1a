using System.Text.Json;

namespace Engine;

/// <summary>
/// Push messaging's stand-in. Start raises a registration token (kept in push-token.txt) on a later
/// frame, then watches the inbox folder in the data folder: each .json file ({"from", "title", "body",
/// "data"}) or .txt file (the body) that appears is raised as a message once and moved to inbox/read;
/// a file that cannot be read goes to inbox/bad. With <see cref="ServiceSettings.FailPush"/> registration fails.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public const float PollSeconds = 1f;
    const string TokenFile = "push-token.txt";

    bool started;
    float untilPoll;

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
        if (!Directory.Exists(inbox)) return;
        string[] files;
        try { files = Directory.GetFiles(inbox); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".json" or ".txt")) continue;
            PushMessage? message = null;
            try { message = Parse(file, ext); }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error($"Push message {Path.GetFileName(file)} could not be read: {e.Message}");
            }
            MoveTo(file, message is null ? "bad" : "read");
            if (message is not null) MessageReceived?.Invoke(message);
        }
    }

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

    static string Str(JsonElement root, string name, string fallback)
        => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    static void MoveTo(string file, string folder)
    {
        try
        {
            var dir = Path.Combine(Path.GetDirectoryName(file)!, folder);
            Directory.CreateDirectory(dir);
            File.Move(file, Path.Combine(dir, Path.GetFileName(file)), true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place it would be raised again on every poll: say so once per file.
            Log.Error($"Push message {Path.GetFileName(file)} could not be moved out of the inbox: {e.Message}");
            try { File.Delete(file); } catch (Exception) { }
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
