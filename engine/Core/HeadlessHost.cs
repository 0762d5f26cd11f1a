namespace Engine;

/// <summary>
/// Runs the engine without a window for tests and benchmarks: a fresh world (which puts every
/// registered static back, see <see cref="WorldStatics"/>), scripted input, a seeded random source, a
/// temporary data folder, and frames stepped on demand.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string dataFolder;
    readonly bool ownsFolder;

    public HeadlessHost(int seed = 12345, string? dataFolder = null)
    {
        World = World.Begin();
        Input = new ScriptedInput();
        World.InputSource = Input;
        Rand.Seed(seed);
        Engine.Log.Clear();
        ownsFolder = dataFolder is null;
        this.dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), DataFolder.Name + "-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.dataFolder);
        DataFolder.Override = this.dataFolder;
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public string DataPath => dataFolder;
    public IReadOnlyList<LogLine> Log => Engine.Log.Lines;

    /// <summary>Loads a scene at once (as the end of a frame would) and runs nothing else.</summary>
    public void LoadScene(string name) => World.SwitchScene(name);

    /// <summary>Builds objects with a builder as a scene would: callbacks run once all exist.</summary>
    public void Build(Action builder)
    {
        World.BeginConstruction();
        try { builder(); } finally { World.EndConstruction(); }
    }

    public void Step(int frames = 1, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) World.RunFrame(frameSeconds);
    }

    /// <summary>Steps whole frames until at least the given number of seconds has passed.</summary>
    public void StepSeconds(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds);
        Step(frames, frameSeconds);
    }

    /// <summary>Steps until a condition holds or a limit of frames runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.RunFrame(frameSeconds);
        }
        return condition();
    }

    public void Dispose()
    {
        World.Dispose();
        DataFolder.Override = null;
        if (ownsFolder)
        {
            try { Directory.Delete(dataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
