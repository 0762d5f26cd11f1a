using System.Runtime;

namespace Engine;

/// <summary>
/// The methods a run of the game compiles, in the order it met them, recorded by the runtime and kept in the
/// data folder: the next start compiles them again on another core while the main thread opens the window
/// and builds the first scene, so that the main thread finds them ready. Without it the main thread
/// compiled about 1,600 methods (about 250 ms) before its first frame.
/// <para>
/// The runtime trusts the file it reads (a damaged one can stop the process), so the kept file is the
/// runtime's followed by its sum, and only a file whose sum matches is handed to the runtime; one that does
/// not is deleted, and that start compiles on its main thread as a first start does, recording anew. Each
/// run plays and records its own copy and puts the kept file in place in one move, so two games closing at
/// once never mix their files.
/// </para>
/// </summary>
public static class StartupCodeProfile
{
    public const string FileName = "start.jitprofile";
    /// <summary>Frames the second scene (the first level after the menu) runs before the recording is kept.</summary>
    public const int FramesToKeep = 120;
    const string WorkingPattern = "start-*.jitprofile";

    static string? kept, working;
    static Scene? first, second;
    static int framesLeft;

    /// <summary>
    /// Plays back the profile kept in <paramref name="folder"/>, if it can be trusted, and records this run's.
    /// Call it first thing in <c>Main</c>: only code compiled after it is recorded and helped. False (and the
    /// game starts as it would without) when the folder cannot be used.
    /// </summary>
    public static bool Begin(string folder)
    {
        if (working is not null) return true;
        try
        {
            Directory.CreateDirectory(folder);
            DropLeftovers(folder);
            string path = Path.Combine(folder, FileName), name = $"start-{Environment.ProcessId}.jitprofile";
            string copy = Path.Combine(folder, name);
            File.Delete(copy);
            if (File.Exists(path))
            {
                if (Body(File.ReadAllBytes(path)) is { } body) File.WriteAllBytes(copy, body);
                else
                {
                    File.Delete(path);
                    Log.Info("The start's code profile was damaged; this start records it anew.");
                }
            }
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name);
            (kept, working) = (path, copy);
            first = second = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info($"The start's code profile is not kept ({e.Message}); the game starts without it.");
            return false;
        }
    }

    /// <summary>
    /// Called after every frame with the scene then active: the recording is kept once the second scene of the
    /// run has settled, which covers the window, the menu and a level's load.
    /// </summary>
    public static void AfterFrame(Scene active)
    {
        if (working is null) return;
        if (first is null) { first = active; return; }
        if (second is null)
        {
            if (ReferenceEquals(active, first)) return;
            second = active;
            framesLeft = FramesToKeep;
        }
        if (--framesLeft <= 0) Keep();
    }

    /// <summary>
    /// Ends the recording: the runtime writes this run's copy now, and it goes in place with its sum. The
    /// window calls it as it closes too, so that a short run keeps what it recorded. Nothing when not recording.
    /// </summary>
    public static void Keep()
    {
        if (working is not { } copy || kept is not { } path) return;
        working = kept = null;
        try
        {
            ProfileOptimization.StartProfile(null);
            if (!File.Exists(copy)) return;
            var body = File.ReadAllBytes(copy);
            string temp = copy + ".kept";
            using (var f = File.Create(temp))
            {
                f.Write(body);
                f.Write(ContentHash.Of(body));
            }
            File.Move(temp, path, true);
            File.Delete(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The start's code profile could not be kept: {e.Message}");
        }
    }

    /// <summary>The runtime's part of a kept file, or null when its sum does not match.</summary>
    static byte[]? Body(byte[] file)
    {
        if (file.Length <= ContentHash.Size) return null;
        var body = file.AsSpan(0, file.Length - ContentHash.Size);
        return ContentHash.Of(body).AsSpan().SequenceEqual(file.AsSpan(body.Length)) ? body.ToArray() : null;
    }

    /// <summary>Copies left by runs that ended without keeping theirs (killed, crashed), once they are an hour old.</summary>
    static void DropLeftovers(string folder)
    {
        var old = DateTime.UtcNow.AddHours(-1);
        foreach (var f in Directory.EnumerateFiles(folder, WorkingPattern + "*"))
        {
            try { if (File.GetLastWriteTimeUtc(f) < old) File.Delete(f); }
            catch (IOException) { }
        }
    }
}
