namespace Engine;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();
    internal Scene(string name) => Name = name;
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; }
}
