using System.Text.Json.Nodes;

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
        return v is JsonValue value && JsonFileStore.TryNumber(value, out double d) ? (int)d : fallback;
    }

    public static void SetInt(string key, int value) => store.Set(key, JsonValue.Create(value));
    public static void DeleteKey(string key) => store.Remove(key);
    public static void DeleteAll() => store.Clear();
}
