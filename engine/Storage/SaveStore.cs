using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The save-game store: integers, floats and strings by key, kept in save.json. Loading a key that
/// does not exist fails with <see cref="SaveKeyMissingException"/>; callers decide what that means.
/// </summary>
public static class SaveStore
{
    static readonly JsonFileStore store = new("save.json");

    public static string FilePath => store.FilePath;
    public static bool Exists(string key) => store.Has(key);

    public static void Save(string key, int value) => store.Set(key, JsonValue.Create(value));
    public static void Save(string key, float value)
    {
        // JSON has no NaN or infinity: such a value is refused rather than written as a broken file.
        if (!float.IsFinite(value)) { Log.Error($"Refused to save {value} under \"{key}\""); return; }
        store.Set(key, JsonValue.Create(value));
    }
    public static void Save(string key, string value) => store.Set(key, JsonValue.Create(value));

    public static int LoadInt(string key)
    {
        return (int)Number(key);
    }

    public static float LoadFloat(string key)
    {
        return (float)Number(key);
    }

    public static string LoadString(string key)
    {
        var v = Value(key);
        return v.TryGetValue(out string? s) ? s : v.ToJsonString();
    }

    public static void Delete(string key) => store.Remove(key);
    public static void DeleteAll() => store.Clear();

    static double Number(string key)
        => JsonFileStore.TryNumber(Value(key), out double d) ? d : throw new FormatException($"The save's \"{key}\" is not a number.");

    static JsonValue Value(string key) => store.Get(key) as JsonValue ?? throw new SaveKeyMissingException(key);
}
