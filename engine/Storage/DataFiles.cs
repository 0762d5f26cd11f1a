namespace Engine;

/// <summary>
/// The one way every store reads its file, so that they all treat trouble alike: a file that is not
/// there is simply empty; a file that cannot be opened (no permission, a disk error) is not damage and
/// stays where it is, untouched; a file whose contents make no sense is moved aside, never deleted.
/// </summary>
internal static class DataFiles
{
    /// <summary>Reads a whole data file: null when it is missing or could not be opened (then logged and left in place).</summary>
    public static string? ReadText(string path, out bool unreadable)
    {
        unreadable = false;
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            Log.Error($"{Path.GetFileName(path)} could not be opened ({e.Message}); it is left as it is and will not be written over.");
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way (kept beside it with a time stamp) and logs why.</summary>
    public static void MoveAside(string path, string why)
    {
        string name = Path.GetFileName(path);
        string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        try
        {
            File.Move(path, aside, true);
            Log.Error($"{name} could not be read ({why}); kept as {Path.GetFileName(aside)}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{name} could not be read ({why}) nor moved aside: {e.Message}");
        }
    }

    /// <summary>Writes a file whole or not at all (temp file, flushed, then renamed over the old one).</summary>
    public static bool WriteAtomic(string path, Action<Stream> write)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string tmp = path + ".tmp";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(true);
            }
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }
}
