namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object, or a component never attached to an
/// object, compares equal to null: write <c>x == null</c> (not <c>x is null</c>) on engine types.
/// </summary>
public abstract class EngineObject
{
    static int nextId;
    internal bool destroyed;
    internal bool destroyPending;

    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True while the object exists in a scene.</summary>
    public abstract bool IsAlive { get; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = ReferenceEquals(a, null) || !a.IsAlive, bNull = ReferenceEquals(b, null) || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
    public static implicit operator bool(EngineObject? o) => !ReferenceEquals(o, null) && o.IsAlive;
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && !IsAlive;
    public override int GetHashCode() => InstanceId;

    /// <summary>Destroys an object or a component at the end of the frame (or after a delay in seconds).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (ReferenceEquals(target, null) || !target.IsAlive) return;
        World.Current.ScheduleDestroy(target, delay);
    }

    internal void ThrowIfDestroyed()
    {
        if (destroyed) throw new DestroyedObjectException(GetType().Name);
    }
}
