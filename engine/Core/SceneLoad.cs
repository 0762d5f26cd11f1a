namespace Engine;

/// <summary>
/// A scene loading in the background. Progress runs from 0 to 0.9 while activation is held; once
/// <see cref="AllowActivation"/> is set, the scene switches in at the end of a frame and progress reads 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    internal int framesLeft;
    public event Action? Completed;
    internal void Complete() { IsDone = true; Progress = 1f; Completed?.Invoke(); }
}
