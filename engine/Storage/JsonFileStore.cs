using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// A key-value table held in memory and written through to one JSON file in the data folder. Writes
/// replace the file atomically (temp file, then rename), so a crash never leaves half a file. A file
/// that cannot be read is moved aside, logged, and the store starts empty: the damaged copy is kept.
/// </summary>
internal sealed class JsonFileStore
{
    readonly string fileName;
    JsonObject? table;
    string? loadedFrom;

    public JsonFileStore(string fileName)
    {
        this.fileName = fileName;
        DataFolder.Changed += () => { table = null; loadedFrom = null; };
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

    public void Set(string key, JsonNode value)
    {
        Table[key] = value;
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

    static JsonObject Load(string path)
    {
        if (!File.Exists(path)) return new JsonObject();
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path));
            if (node is JsonObject obj) return obj;
            throw new JsonException("the file does not hold an object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, true); Log.Error($"Save file {Path.GetFileName(path)} could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty."); }
            catch (Exception moveError) { Log.Error($"Save file {Path.GetFileName(path)} could not be read or moved aside: {moveError.Message}"); }
            return new JsonObject();
        }
    }

    void Write()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string tmp = path + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                Table.WriteTo(writer);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next write tries again.
            Log.Error($"Could not write {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
