using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Identifiers and switches of the online services, read from settings.json in the data folder (a
/// missing file or key keeps the default). The defaults are placeholders: real advert units and board
/// ids belong in the player's settings file, never in code. Each Fail flag makes a stand-in take its
/// error path on purpose, for tests and for trying the game's failure handling.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";
    public const int DefaultBoardCount = 24;

    static ServiceSettings? current;

    static ServiceSettings()
    {
        DataFolder.Changed += () => current = null;
    }

    /// <summary>The settings in force (read from the data folder on first use and after it changes).</summary>
    public static ServiceSettings Current
    {
        get => current ??= Load();
        set => current = value;
    }

    /// <summary>Forgets the settings in force; the next use reads settings.json again.</summary>
    public static void Reload() => current = null;

    public string AppOpenAdvertUnit { get; set; } = "app-open-unit-placeholder";
    public string RewardedAdvertUnit { get; set; } = "rewarded-unit-placeholder";
    /// <summary>Board ids by board number.</summary>
    public string[] LeaderboardIds { get; set; } = PlaceholderBoards();
    /// <summary>Ranking order of the boards: lowest score (time) first unless false.</summary>
    public bool LowerScoreFirst { get; set; } = true;
    /// <summary>How long a stand-in advert runs before it counts as watched.</summary>
    public float AdvertSeconds { get; set; } = 5f;
    public string PlayerName { get; set; } = "Pemain";
    /// <summary>
    /// Language of the text tables: "id" (Indonesian) or "en". Without one in the file, the player's own:
    /// Indonesian for an Indonesian locale, English for any other.
    /// </summary>
    public string Language { get; set; } = LocaleLanguage();

    public static string LocaleLanguage()
        => System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "id" ? "id" : "en";
    /// <summary>Folder (one plain name, directly below the data folder) that push messages arrive in as files.</summary>
    public string PushInbox { get; set; } = "inbox";

    public bool FailAdverts { get; set; }
    public bool FailAdvertSdk { get; set; }
    public bool FailGameServices { get; set; }
    public bool FailRatePrompt { get; set; }
    public bool FailPush { get; set; }

    static string[] PlaceholderBoards()
    {
        var ids = new string[DefaultBoardCount];
        for (int i = 0; i < ids.Length; i++) ids[i] = $"leaderboard-placeholder-{i:00}";
        return ids;
    }

    /// <summary>
    /// Reads settings.json. A missing file gives the defaults; a damaged one is moved aside and gives the
    /// defaults; one that cannot be opened is left alone. A key whose value has the wrong type keeps its
    /// default (logged), so one bad line does not undo the rest of the file.
    /// </summary>
    public static ServiceSettings Load()
    {
        var path = DataFolder.File(FileName);
        var s = new ServiceSettings();
        string? text = DataFiles.ReadText(path, out _);
        // Without a file (as a player has it) the JSON library is not even loaded.
        if (text is not null) s = SettingsJson.Read(s, path, text);
        s.Repair();
        return s;
    }

    /// <summary>Writes the settings to settings.json (temp file, then replace).</summary>
    public void Save()
    {
        var path = DataFolder.File(FileName);
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            File.WriteAllText(path + ".tmp", SettingsJson.Text(this));
            File.Move(path + ".tmp", path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {FileName}: {e.Message}");
        }
    }

    /// <summary>
    /// The settings file's JSON, kept apart so that nothing of the JSON library loads unless a file is read or
    /// written: no field of this class is of the library's types, as making the class ready would load it.
    /// </summary>
    [ColdCode]
    static class SettingsJson
    {
        static class Shared
        {
            public static readonly JsonSerializerOptions Options = new()
            {
                PropertyNameCaseInsensitive = true,
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
                WriteIndented = true,
            };
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static ServiceSettings Read(ServiceSettings s, string path, string text)
        {
            try
            {
                var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };
                var file = JsonNode.Parse(text, null, options) as JsonObject ?? throw new JsonException("the file does not hold an object");
                Fill(s, file);
                return s;
            }
            catch (JsonException e)
            {
                DataFiles.MoveAside(path, e.Message);
                return new ServiceSettings();
            }
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static string Text(ServiceSettings s) => JsonSerializer.Serialize(s, Shared.Options);

        static void Fill(ServiceSettings s, JsonObject file)
        {
            foreach (var (name, value) in file)
            {
                var property = typeof(ServiceSettings).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
                if (property is null || !property.CanWrite) continue;
                try
                {
                    var read = value.Deserialize(property.PropertyType, Shared.Options);
                    if (read is not null) property.SetValue(s, read);
                }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
                {
                    Log.Error($"{FileName}: \"{name}\" holds {(value is null ? "null" : value.ToJsonString())}, not a usable value; keeping its default.");
                }
            }
        }
    }

    /// <summary>One folder name below the data folder: not the folder itself, its parent, a path or a rooted name.</summary>
    public static bool IsPlainFolderName(string? name)
        => !string.IsNullOrWhiteSpace(name) && name.Trim() == name && name is not ("." or "..")
            && name.IndexOfAny(['/', '\\']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !Path.IsPathRooted(name);

    // Values a hand-edited file may leave empty or out of range fall back to something that works.
    void Repair()
    {
        AppOpenAdvertUnit ??= "";
        RewardedAdvertUnit ??= "";
        LeaderboardIds ??= PlaceholderBoards();
        for (int i = 0; i < LeaderboardIds.Length; i++) LeaderboardIds[i] ??= $"leaderboard-placeholder-{i:00}";
        PlayerName = string.IsNullOrWhiteSpace(PlayerName) ? "Pemain" : PlayerName.Trim();
        if (!IsPlainFolderName(PushInbox))
        {
            Log.Error($"pushInbox '{PushInbox}' in {FileName} is not a plain folder name; using 'inbox'.");
            PushInbox = "inbox";
        }
        if (!float.IsFinite(AdvertSeconds) || AdvertSeconds < 0.5f) AdvertSeconds = 0.5f;
        if (AdvertSeconds > 60f) AdvertSeconds = 60f;
        if (Language is not ("id" or "en"))
        {
            Log.Error($"Unknown language '{Language}' in {FileName}; using Indonesian.");
            Language = "id";
        }
    }
}
