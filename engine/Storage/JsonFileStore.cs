using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A key-value table held in memory and written through to one JSON file in the data folder. Writes
/// replace the file atomically (temp file, then rename), so a crash never leaves half a file. A file
/// whose contents are damaged is moved aside, logged, and the store starts empty: the damaged copy is
/// kept. A file that cannot be opened at all is left alone and never written over in this session.
/// </summary>
internal sealed class JsonFileStore
{
    readonly string fileName;
    JsonObject? table;
    string? loadedFrom;
    bool readOnly, toldReadOnly;
    readonly HashSet<string> toldBadValue = new();

    public JsonFileStore(string fileName)
    {
        this.fileName = fileName;
        DataFolder.Changed += () => { table = null; loadedFrom = null; toldReadOnly = false; toldBadValue.Clear(); };
    }

    public string FilePath => DataFolder.File(fileName);

    JsonObject Table
    {
        get
        {
            var path = FilePath;
            if (table is null || loadedFrom != path) { table = Load(path); loadedFrom = path; }
            return table;
        }
    }

    public bool Has(string key) => Table.ContainsKey(key);
    public JsonNode? Get(string key) => Table.TryGetPropertyValue(key, out var v) ? v : null;

    /// <summary>A number however it got into the table (written now, or read back from the file).</summary>
    public static bool TryNumber(JsonValue v, out double d)
    {
        d = 0;
        return v.GetValueKind() == JsonValueKind.Number
            && double.TryParse(v.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out d);
    }

    /// <summary>True the first time a key's stored value is reported unusable, until the key is written again.</summary>
    public bool FirstComplaint(string key) => toldBadValue.Add(key);

    public void Set(string key, JsonNode value)
    {
        toldBadValue.Remove(key);
        Table[key] = value;
        Write();
    }

    public void SetAll(IReadOnlyList<(string Key, JsonNode Value)> values)
    {
        foreach (var (key, value) in values)
        {
            toldBadValue.Remove(key);
            Table[key] = value;
        }
        Write();
    }

    public void Remove(string key)
    {
        if (Table.Remove(key)) Write();
    }

    public void Clear()
    {
        Table.Clear();
        Write();
    }

    JsonObject Load(string path)
    {
        readOnly = false;
        string? text = DataFiles.ReadText(path, out bool unreadable);
        // A file we may not open is still the player's: play on from memory and never write over it.
        if (unreadable) { readOnly = true; return new JsonObject(); }
        if (text is null) return new JsonObject();
        try
        {
            return DataFiles.ParseObject(text);
        }
        catch (JsonException e)
        {
            DataFiles.MoveAside(path, e.Message);
            return new JsonObject();
        }
    }

    void Write()
    {
        var path = FilePath;
        if (readOnly)
        {
            if (!toldReadOnly) Log.Error($"{fileName} was not readable at start; changes are kept in memory only.");
            toldReadOnly = true;
            return;
        }
        // On failure the values stay in memory; the next write tries again.
        DataFiles.WriteAtomic(path, stream =>
        {
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            Table.WriteTo(writer);
        });
    }
}
