namespace Engine;

/// <summary>
/// The save-game store: integers, floats and strings by key, kept in save.json. Loading a key that
/// does not exist fails with <see cref="SaveKeyMissingException"/>, loading a value of another kind with a
/// <see cref="FormatException"/>; callers decide what that means. The Try loads never throw.
/// </summary>
public static class SaveStore
{
    static readonly JsonFileStore store = new("save.json");

    public static string FilePath => store.FilePath;
    public static bool Exists(string key) => store.Has(key);

    public static void Save(string key, int value) => store.Set(key, StoredValue.Of(value));
    public static void Save(string key, float value)
    {
        // JSON has no NaN or infinity: such a value is refused rather than written as a broken file.
        if (!float.IsFinite(value)) { Log.Error($"Refused to save {value} under \"{key}\""); return; }
        store.Set(key, StoredValue.Of(value));
    }
    public static void Save(string key, string value) => store.Set(key, StoredValue.Of(value));

    /// <summary>Saves several values in one write of the file: either all of them reach it or none does.</summary>
    public static void SaveTogether(params (string Key, object Value)[] values)
        => store.SetAll(values.Select(v => (v.Key, v.Value switch
        {
            int i => StoredValue.Of(i),
            float f when float.IsFinite(f) => StoredValue.Of(f),
            string s => StoredValue.Of(s),
            _ => throw new ArgumentException($"\"{v.Key}\" cannot be saved: {v.Value}"),
        })).ToList());

    public static int LoadInt(string key)
        => TryNumber(key, int.MinValue, int.MaxValue, whole: true, out double d) ? (int)d : throw Unusable(key);

    public static float LoadFloat(string key)
        => TryNumber(key, float.MinValue, float.MaxValue, whole: false, out double d) ? (float)d : throw Unusable(key);

    public static string LoadString(string key)
    {
        var v = store.Get(key);
        if (v is null || !v.IsScalar) throw Unusable(key);
        return v.Text ?? v.Json;
    }

    /// <summary>
    /// Reads a whole number in [min, max]. A value of another kind or out of range counts as missing: it
    /// is logged the first time it is met (not on every read) and false comes back, as for no key at all.
    /// </summary>
    public static bool TryLoadInt(string key, out int value, int min = int.MinValue, int max = int.MaxValue)
    {
        bool ok = TryNumber(key, min, max, whole: true, out double d);
        value = ok ? (int)d : 0;
        return ok;
    }

    /// <summary>Reads a finite number in [min, max]; anything else counts as missing, as <see cref="TryLoadInt"/> does.</summary>
    public static bool TryLoadFloat(string key, out float value, float min = float.MinValue, float max = float.MaxValue)
    {
        bool ok = TryNumber(key, min, max, whole: false, out double d);
        value = ok ? (float)d : 0f;
        return ok;
    }

    public static void Delete(string key) => store.Remove(key);
    public static void DeleteAll() => store.Clear();

    static bool TryNumber(string key, double min, double max, bool whole, out double d)
    {
        d = 0;
        var node = store.Get(key);
        if (node is null && !store.Has(key)) return false;
        if (node is not null && node.TryNumber(out d) && d >= min && d <= max && (!whole || Math.Floor(d) == d))
            return true;
        if (store.FirstComplaint(key))
            Log.Error($"The save's \"{key}\" holds {(node is null ? "null" : node.Json)}, not a usable {(whole ? "whole number" : "number")}; treated as missing.");
        return false;
    }

    static Exception Unusable(string key)
        => store.Has(key) ? new FormatException($"The save's \"{key}\" does not hold a value of that kind.") : new SaveKeyMissingException(key);
}
