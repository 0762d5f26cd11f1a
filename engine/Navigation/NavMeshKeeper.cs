using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Keeps baked nav meshes so that a layout is built once: a bake is known by a hash of the solids it is built
/// from and of its settings. The last bake stays in memory (playing the same level again costs nothing), and
/// with <see cref="UseDataFolder"/> each layout's bake, pathfinder landmarks included, is written to the data
/// folder's "navmesh" folder and read back on later runs. A file that is damaged, cut short or made for other
/// solids is not used: the mesh is built again and the file written anew. A level that changes is simply a
/// new layout; only the few newest files are kept.
/// </summary>
public static class NavMeshKeeper
{
    const int Magic = 0x56414E48; // "HNAV"
    const int FormatVersion = 1;
    const int FilesKept = 4;
    static readonly object gate = new();
    static string? lastKey;
    static NavMeshData? last;

    /// <summary>Whether bakes are kept as files in the data folder (the window sets it; tests leave it off).</summary>
    public static bool UseDataFolder { get; set; }

    /// <summary>The folder the bakes are kept in.</summary>
    public static string FolderPath => DataFolder.File("navmesh");

    /// <summary>Forgets the bake kept in memory (tests that time or check a fresh build).</summary>
    public static void ForgetInMemory()
    {
        lock (gate) { lastKey = null; last = null; }
    }

    internal static NavMeshData Bake(List<NavShape> shapes, NavMeshBuildSettings settings)
    {
        string key = Key(shapes, settings);
        lock (gate)
        {
            if (key == lastKey && last is not null) return Kept(last);
        }
        var data = UseDataFolder ? Read(key) : null;
        if (data is not null) data.FromKept = true;
        else
        {
            data = new NavMeshData(NavGridBuilder.Build(shapes, settings));
            if (UseDataFolder && data.Grid is not null) Write(key, data);
        }
        lock (gate) { lastKey = key; last = data; }
        return data;
    }

    static NavMeshData Kept(NavMeshData data)
    {
        data.FromKept = true;
        return data;
    }

    /// <summary>The hash of everything a bake depends on: the format, the settings and every solid, in order.</summary>
    internal static string Key(List<NavShape> shapes, NavMeshBuildSettings settings)
    {
        var hash = new ContentHash();
        Span<float> head =
        [
            FormatVersion, settings.AgentRadius, settings.AgentHeight, settings.MaxSlope, settings.StepHeight, settings.CellSize,
            settings.IncludeLayers, settings.BoundsMin is null || settings.BoundsMax is null ? 0f : 1f,
        ];
        hash.Add(MemoryMarshal.AsBytes(head));
        if (settings.BoundsMin is { } bmin && settings.BoundsMax is { } bmax)
        {
            Span<Vector3> bounds = [bmin, bmax];
            hash.Add(MemoryMarshal.AsBytes(bounds));
        }
        hash.Add(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(shapes)));
        return hash.ToString();
    }

    static string FileOf(string key) => Path.Combine(FolderPath, key + ".bin");

    static void Write(string key, NavMeshData data)
    {
        var grid = data.Grid!;
        var finder = data.Pathfinder!;
        try
        {
            using var body = new MemoryStream();
            using (var w = new BinaryWriter(body, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                w.Write(Magic);
                w.Write(FormatVersion);
                w.Write(key);
                w.Write(grid.Origin.X); w.Write(grid.Origin.Y); w.Write(grid.Origin.Z);
                w.Write(grid.CellSize); w.Write(grid.Width); w.Write(grid.Depth);
                w.Write(grid.StepHeight); w.Write(grid.AgentHeight); w.Write(grid.AgentRadius);
                Put(w, grid.ColumnStart.AsSpan());
                Put(w, grid.Height.AsSpan());
                Put(w, grid.CellX.AsSpan());
                Put(w, grid.CellZ.AsSpan());
                Put(w, grid.Links.AsSpan());
                Put(w, finder.Pieces.AsSpan());
                Put(w, finder.LandmarkDistances.AsSpan());
            }
            var bytes = body.ToArray();
            Directory.CreateDirectory(FolderPath);
            string path = FileOf(key), temp = path + ".tmp";
            using (var f = File.Create(temp))
            {
                f.Write(bytes);
                f.Write(ContentHash.Of(bytes));
            }
            File.Move(temp, path, true);
            DropOldFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Nav mesh: could not keep the bake in {FolderPath}: {e.Message}");
        }
    }

    static void DropOldFiles()
    {
        var files = new DirectoryInfo(FolderPath).GetFiles("*.bin");
        if (files.Length <= FilesKept) return;
        Array.Sort(files, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
        for (int i = FilesKept; i < files.Length; i++)
        {
            try { files[i].Delete(); } catch (IOException) { }
        }
    }

    static void Put<T>(BinaryWriter w, ReadOnlySpan<T> values) where T : unmanaged
    {
        w.Write(values.Length);
        w.Write(MemoryMarshal.AsBytes(values));
    }

    /// <summary>The kept bake of a layout, or null when there is none or it cannot be trusted (then it is built again).</summary>
    static NavMeshData? Read(string key)
    {
        string path = FileOf(key);
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            const int sum = ContentHash.Size;
            if (bytes.Length < sum + 8) return Damaged(path);
            var body = bytes.AsSpan(0, bytes.Length - sum);
            if (!ContentHash.Of(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - sum))) return Damaged(path);
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length));
            if (r.ReadInt32() != Magic || r.ReadInt32() != FormatVersion || r.ReadString() != key) return Damaged(path);
            var origin = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            float cellSize = r.ReadSingle();
            int width = r.ReadInt32(), depth = r.ReadInt32();
            var agent = new NavMeshBuildSettings { StepHeight = r.ReadSingle(), AgentHeight = r.ReadSingle(), AgentRadius = r.ReadSingle() };
            var columnStart = Take<int>(r);
            var height = Take<float>(r);
            var cellX = Take<short>(r);
            var cellZ = Take<short>(r);
            var links = Take<int>(r);
            var pieces = Take<int>(r);
            var landmarks = Take<float>(r);
            int n = height.Length;
            if (columnStart.Length != width * depth + 1 || cellX.Length != n || cellZ.Length != n || links.Length != n * 8 || pieces.Length != n)
                return Damaged(path);
            var grid = new NavGrid(origin, cellSize, width, depth, columnStart, height, cellX, cellZ, links, agent);
            return new NavMeshData(grid, new NavPathfinder(grid, pieces, landmarks));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException or OverflowException)
        {
            return Damaged(path);
        }
    }

    static T[] Take<T>(BinaryReader r) where T : unmanaged
    {
        int count = r.ReadInt32();
        if (count < 0 || (long)count * Marshal.SizeOf<T>() > r.BaseStream.Length - r.BaseStream.Position) throw new EndOfStreamException();
        var values = new T[count];
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    static NavMeshData? Damaged(string path)
    {
        Log.Info($"Nav mesh: the kept bake {Path.GetFileName(path)} is damaged; it is built again.");
        return null;
    }
}
