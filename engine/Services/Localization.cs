namespace Engine;

/// <summary>
/// Text by term in the player's language. The tables come from a plain file the game ships, one term a
/// line: <c>term&lt;TAB&gt;id text&lt;TAB&gt;en text</c>, lines starting with # are comments, \n in a cell is
/// a line break. An unknown term reads as the term itself and is logged once; an empty cell falls back
/// to the other language.
/// </summary>
public static class Localization
{
    public static readonly IReadOnlyList<string> Languages = new[] { "id", "en" };

    static readonly Dictionary<string, string[]> terms = new();
    static readonly HashSet<string> reported = new();
    static string? language;
    static bool triedDefault;

    /// <summary>Where the shipped table is looked for when nothing was loaded before the first lookup
    /// (content/text/terms.tsv beside the program).</summary>
    public static string DefaultTablePath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "text", "terms.tsv");

    static Localization()
    {
        // Each new world starts in the language its settings name; the loaded tables stay.
        WorldStatics.Register(() => { language = null; reported.Clear(); });
        DataFolder.Changed += () => language = null;
    }

    /// <summary>Raised when the language changes, so that shown text can refresh.</summary>
    public static event Action? LanguageChanged;

    /// <summary>"id" (the default, from the settings) or "en".</summary>
    public static string Language
    {
        get => language ??= ServiceSettings.Current.Language;
        set
        {
            string next = value is "id" or "en" ? value : "id";
            if (next != value) Log.Error($"Unknown language '{value}'; using Indonesian.");
            if (next == Language) return;
            language = next;
            LanguageChanged?.Invoke();
        }
    }

    public static int TermCount => terms.Count;

    public static bool Has(string term) => terms.ContainsKey(term);

    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return term ?? "";
        if (terms.Count == 0 && !triedDefault)
        {
            triedDefault = true;
            if (File.Exists(DefaultTablePath)) Load(DefaultTablePath);
        }
        if (!terms.TryGetValue(term, out var cells))
        {
            if (reported.Add(term)) Log.Error($"No text for term '{term}'.");
            return term;
        }
        int want = Language == "en" ? 1 : 0;
        return cells[want].Length > 0 ? cells[want] : cells[1 - want].Length > 0 ? cells[1 - want] : term;
    }

    /// <summary>Adds the terms of a table file (a later file wins on a repeated term). A missing file is logged.</summary>
    public static bool Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Text table {path} could not be read: {e.Message}");
            return false;
        }
        LoadText(text, Path.GetFileName(path));
        return true;
    }

    /// <summary>Adds the terms of table text; bad lines are logged with their number and skipped.</summary>
    public static void LoadText(string text, string source = "text table")
    {
        int lineNo = 0;
        // A byte-order mark left at the start by an editor would stick to the first term.
        foreach (var raw in text.TrimStart('\uFEFF').Split('\n'))
        {
            lineNo++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            string term = cells[0].Trim();
            if (term.Length == 0 || cells.Length < 2)
            {
                Log.Error($"{source} line {lineNo}: expected term<TAB>id<TAB>en.");
                continue;
            }
            if (term == "term" && cells[1].Trim() == "id") continue; // a header row
            terms[term] = new[] { Unescape(cells[1]), cells.Length > 2 ? Unescape(cells[2]) : "" };
        }
    }

    public static void Clear()
    {
        terms.Clear();
        reported.Clear();
        triedDefault = false;
    }

    static string Unescape(string cell) => cell.Trim().Replace("\\n", "\n").Replace("\\t", "\t");
}
