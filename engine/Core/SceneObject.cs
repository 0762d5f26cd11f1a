using System.Numerics;

namespace Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a transform and an ordered list of
/// components. New objects go into the scene being built or the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    readonly List<Component> components = new();
    string name;
    int layer;
    internal bool activeSelf = true;
    internal bool born;          // false while a scene or template is still being built
    internal bool keepOnLoad;
    internal Scene? scene;
    internal readonly World world;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        this.name = name;
        world = World.Current;
        Transform = new Transform(this);
        world.Register(this, parent);
        if (!ReferenceEquals(parent, null)) Transform.SetParentInternal(parent.Transform, false);
    }

    public override bool IsAlive => !destroyed;

    public string Name { get { return name; } set { name = value; } }
    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            layer = value;
        }
    }

    public Transform Transform { get; }
    public Scene? Scene => scene;
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, all of its parents active, and its scene built.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (destroyed || !born) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; the callbacks of the cascade run inside the call.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) world.Lifecycle.Activate(this);
        else world.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    void Attach(Component c)
    {
        c.owner = this;
        components.Add(c);
        world.Lifecycle.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
        return into;
    }

    /// <summary>First component of the type on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        GetComponents(into);
        foreach (var child in Transform.ChildList)
            child.SceneObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    /// <summary>First component of the type on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>The first active object with the name, or null.</summary>
    public static SceneObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>All components of a type in the loaded scenes (and the survivors).</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    /// <summary>The same into a list the caller keeps (emptied first), so a search made again and again allocates nothing.</summary>
    public static List<T> FindAll<T>(List<T> into, bool includeInactive = false) where T : class => World.Current.FindAll(includeInactive, into);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = World.Current.FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Keeps the object (moved to the root) alive across scene loads.</summary>
    public static void KeepOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        obj.world.KeepOnLoad(obj);
    }

    /// <summary>Makes an object tree from a builder in one go: its callbacks run once the whole tree exists.</summary>
    public static SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
        => prefab.Instantiate(position, rotation, parent);

    public override string ToString() => name;
}
