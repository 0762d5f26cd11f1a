namespace Engine;

/// <summary>
/// A bindable event: an ordered list of calls. Calls bound by the scene come first, then those added in
/// code; a call bound to a component that is gone is skipped. One failing call does not stop the rest.
/// </summary>
public sealed class GameEvent
{
    readonly List<(EngineObject? target, Action call)> bound = new();
    readonly List<Action> listeners = new();

    /// <summary>Binds a call as the scene would: it is skipped while the target is absent.</summary>
    public void Bind(EngineObject? target, Action call) => bound.Add((target, call));
    public void AddListener(Action call) => listeners.Add(call);
    public void RemoveListener(Action call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => bound.Count + listeners.Count;

    public void Invoke()
    {
        // Copy counts first: a call that binds more must not run them in this raise.
        int nb = bound.Count, nl = listeners.Count;
        for (int i = 0; i < nb && i < bound.Count; i++)
        {
            var (target, call) = bound[i];
            if (!ReferenceEquals(target, null) && target == null) continue;
            World.Guard(target as Component, call);
        }
        for (int i = 0; i < nl && i < listeners.Count; i++) World.Guard(null, listeners[i]);
    }
}
