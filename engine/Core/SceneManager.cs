namespace Engine;

/// <summary>
/// The registry of scene builders by name, and scene loading. A load replaces the active scene at the
/// end of the frame; objects kept on load stay.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Func<IEnumerable<SceneStage>>> builders = new();

    /// <summary>Registers (or replaces) the builder of a scene. Builders create the scene's objects.</summary>
    public static void Register(string name, Action builder) => builders[name] = () => OneStage(builder);

    /// <summary>
    /// Registers a scene built in stages: the builder yields after each stage with how much is done. A
    /// background load runs one stage a frame; a direct load runs them all at once.
    /// </summary>
    public static void Register(string name, Func<IEnumerable<SceneStage>> stagedBuilder) => builders[name] = stagedBuilder;

    static IEnumerable<SceneStage> OneStage(Action builder)
    {
        builder();
        yield return new SceneStage("scene", 1f);
    }
    public static bool Exists(string name) => builders.ContainsKey(name);
    /// <summary>Forgets a scene's builder (tests and tools that register a scene of their own for a while).</summary>
    public static void Unregister(string name) => builders.Remove(name);
    public static IEnumerable<string> Names => builders.Keys;

    public static string ActiveSceneName => World.Current.ActiveScene.Name;
    public static Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Loads a scene at the end of this frame. An unknown name logs an error and loads nothing.</summary>
    public static void Load(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' does not exist."); return; }
        World.Current.RequestScene(name, null);
    }

    /// <summary>
    /// Starts building a scene over several frames, a stage a frame, while the active scene runs on; the
    /// new scene's objects get no callbacks, drawing or physics until it switches in, once allowed.
    /// </summary>
    public static SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' does not exist."); return op; }
        World.Current.RequestScene(name, op);
        return op;
    }

    public static void ReloadActive() => Load(ActiveSceneName);

    internal static Func<IEnumerable<SceneStage>>? Builder(string name) => builders.TryGetValue(name, out var b) ? b : null;
}
