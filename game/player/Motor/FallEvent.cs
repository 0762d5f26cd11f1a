using Engine;

namespace Game;

/// <summary>Raised on a landing below the fall's start, with the fall height in metres.</summary>
public sealed class FallEvent
{
    readonly GameEvent<float> inner = new();

    public void Bind(EngineObject? target, Action<float> call) => inner.Bind(target, call);
    public void AddListener(Action<float> call) => inner.AddListener(call);
    public void RemoveListener(Action<float> call) => inner.RemoveListener(call);
    public int Count => inner.Count;
    public void Invoke(float height) => inner.Invoke(height);
}
