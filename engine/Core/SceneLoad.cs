namespace Engine;

/// <summary>
/// A scene loading in the background. Progress runs from 0 to 0.9 as the build's stages finish (one a
/// frame, at the end of the frame); once built and <see cref="AllowActivation"/> is set, the scene switches
/// in at the end of a frame and progress reads 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    /// <summary>The last stage of the build that has finished ("" before the first).</summary>
    public string Stage { get; internal set; } = "";
    /// <summary>Every stage finished: the scene waits only for <see cref="AllowActivation"/>.</summary>
    public bool IsBuilt { get; internal set; }
    internal Scene? scene;
    internal IEnumerator<SceneStage>? stages;
    internal readonly List<SceneObject> held = new();
    public event Action? Completed;
    internal void Complete() { IsDone = true; Progress = 1f; Completed?.Invoke(); }
}
