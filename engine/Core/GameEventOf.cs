namespace Engine;

/// <summary>A bindable event that passes one argument to its calls; same rules as <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T>
{
    readonly List<(EngineObject? target, Action<T> call)> bound = new();
    readonly List<Action<T>> listeners = new();

    public void Bind(EngineObject? target, Action<T> call) => bound.Add((target, call));
    public void AddListener(Action<T> call) => listeners.Add(call);
    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => bound.Count + listeners.Count;

    public void Invoke(T value)
    {
        int nb = bound.Count, nl = listeners.Count;
        for (int i = 0; i < nb && i < bound.Count; i++)
        {
            var (target, call) = bound[i];
            if (!ReferenceEquals(target, null) && target == null) continue;
            try { call(value); } catch (Exception e) { World.LogCallbackError(target as Component, "event", e); }
        }
        // Called directly, not through a closure: an event raised every frame allocates nothing.
        for (int i = 0; i < nl && i < listeners.Count; i++)
        {
            try { listeners[i](value); } catch (Exception e) { World.LogCallbackError(null, "event", e); }
        }
    }
}
