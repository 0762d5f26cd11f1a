namespace Engine;

/// <summary>A part attached to a scene object. Never created with <c>new</c> by game code: use AddComponent.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject? owner;

    public override bool IsAlive => !ReferenceEquals(owner, null) && !destroyed && !owner.destroyed;

    public SceneObject SceneObject
    {
        get
        {
            if (ReferenceEquals(owner, null)) throw new InvalidOperationException($"The {GetType().Name} is not attached to an object.");
            ThrowIfDestroyed();
            return owner;
        }
    }

    public Transform Transform => SceneObject.Transform;
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public List<T> GetComponents<T>(List<T>? into = null) where T : class => SceneObject.GetComponents(into);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class => SceneObject.GetComponentsInChildren(includeInactive, into);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Called when the component is attached (engine parts hook in here, game code uses Behaviour).</summary>
    internal virtual void OnAttachedInternal() { }
    /// <summary>Called when the owning object becomes active or inactive in the hierarchy.</summary>
    internal virtual void OnActiveChangedInternal(bool active) { }
    internal virtual void OnDestroyedInternal() { }

    // The text is kept while the object keeps its name: a component logged each time the player aims at it allocates once.
    string? text, textOfName;

    public override string ToString()
    {
        if (ReferenceEquals(owner, null)) return GetType().Name;
        var name = owner.Name;
        if (text is null || !ReferenceEquals(name, textOfName))
        {
            text = $"{name} ({GetType().Name})";
            textOfName = name;
        }
        return text!;
    }
}
