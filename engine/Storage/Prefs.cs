/*
 * Reads and writes integer settings through one JsonFileStore, which holds them in memory and
 * rewrites its file when they change.
 */
namespace Engine;

/// <summary>The preference store: integers by key, 0 when missing, kept in prefs.json.</summary>
public static class Prefs
{
    static readonly JsonFileStore store = new("prefs.json");

    public static string FilePath => store.FilePath;
    public static bool HasKey(string key) => store.Has(key);

    public static int GetInt(string key, int fallback = 0)
    {
        var v = store.Get(key);
        // A value that is not a number gives the fallback too; a fraction is cut toward zero, 2.9
        // to 2.
        return v is not null && v.TryNumber(out double d) ? (int)d : fallback;
    }

    public static void SetInt(string key, int value) => store.Set(key, StoredValue.Of(value));
    public static void DeleteKey(string key) => store.Remove(key);
    public static void DeleteAll() => store.Clear();
}
