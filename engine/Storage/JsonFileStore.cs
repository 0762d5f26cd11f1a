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
    OrderedDictionary<string, StoredValue>? table;
    string? loadedFrom;
    bool readOnly, toldReadOnly;
    readonly HashSet<string> toldBadValue = new();

    public JsonFileStore(string fileName)
    {
        this.fileName = fileName;
        DataFolder.Changed += () => { table = null; loadedFrom = null; toldReadOnly = false; toldBadValue.Clear(); };
    }

    public string FilePath => DataFolder.File(fileName);

    OrderedDictionary<string, StoredValue> Table
    {
        get
        {
            var path = FilePath;
            if (table is null || loadedFrom != path) { table = Load(path); loadedFrom = path; }
            return table;
        }
    }

    public bool Has(string key) => Table.ContainsKey(key);
    public StoredValue? Get(string key) => Table.TryGetValue(key, out var v) ? v : null;

    /// <summary>True the first time a key's stored value is reported unusable, until the key is written again.</summary>
    public bool FirstComplaint(string key) => toldBadValue.Add(key);

    public void Set(string key, StoredValue value)
    {
        toldBadValue.Remove(key);
        Table[key] = value;
        Write();
    }

    public void SetAll(IReadOnlyList<(string Key, StoredValue Value)> values)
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

    OrderedDictionary<string, StoredValue> Load(string path)
    {
        readOnly = false;
        var loaded = new OrderedDictionary<string, StoredValue>(StringComparer.Ordinal);
        string? text = DataFiles.ReadText(path, out bool unreadable);
        // A file we may not open is still the player's: play on from memory and never write over it.
        if (unreadable) { readOnly = true; return loaded; }
        if (text is null) return loaded;
        try
        {
            foreach (var (key, value) in JsonText.ParseObject(text)) loaded.Add(key, value);
        }
        catch (JsonTextException e)
        {
            DataFiles.MoveAside(path, e.Message);
            loaded.Clear();
        }
        return loaded;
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
        DataFiles.WriteAtomic(path, stream => JsonText.WriteObject(stream, Table));
    }
}
