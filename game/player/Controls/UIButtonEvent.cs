using Engine;

namespace Game;

/// <summary>An argument-less bindable event of an on-screen button (the engine's event type is sealed).</summary>
public abstract class UIButtonEvent
{
    readonly GameEvent inner = new();

    public void Bind(EngineObject? target, Action call) => inner.Bind(target, call);
    public void AddListener(Action call) => inner.AddListener(call);
    public void RemoveListener(Action call) => inner.RemoveListener(call);
    public int Count => inner.Count;
    public void Invoke() => inner.Invoke();
}
