namespace Engine;

/// <summary>
/// The registry of scene builders by name, and scene loading. A load replaces the active scene at the
/// end of the frame; objects kept on load stay.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();

    /// <summary>Registers (or replaces) the builder of a scene. Builders create the scene's objects.</summary>
    public static void Register(string name, Action builder) => builders[name] = builder;
    public static bool Exists(string name) => builders.ContainsKey(name);
    public static IEnumerable<string> Names => builders.Keys;

    public static string ActiveSceneName => World.Current.ActiveScene.Name;
    public static Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Loads a scene at the end of this frame. An unknown name logs an error and loads nothing.</summary>
    public static void Load(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' does not exist."); return; }
        World.Current.RequestScene(name, null);
    }

    /// <summary>Starts building a scene over several frames; it switches in once allowed.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!builders.ContainsKey(name)) { Log.Error($"Scene '{name}' does not exist."); return op; }
        World.Current.RequestScene(name, op);
        return op;
    }

    public static void ReloadActive() => Load(ActiveSceneName);

    internal static Action? Builder(string name) => builders.TryGetValue(name, out var b) ? b : null;
}
