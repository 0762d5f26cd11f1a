using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and the frame callbacks. Override only what is needed: the loop
/// calls a callback only on types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabled = true;
    internal bool created, enabledCalled, started, startQueued;
    internal readonly List<Routine> routines = new();
    internal BehaviourHooks hooks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (ReferenceEquals(owner, null) || destroyed) return;
            owner.world.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && owner!.ActiveInHierarchy;

    /// <summary>Once, the first time the object is active.</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Before the first fixed step or frame callback of this component.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every fixed step of 0.02 s, before the physics step.</summary>
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnFrame() { }
    /// <summary>After every frame callback, routine, tween and animator of the frame.</summary>
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine: its first segment runs at once, inside this call.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ThrowIfDestroyed();
        var r = new Routine(this, body);
        routines.Add(r);
        owner!.world.Routines.Start(r);
        return r;
    }

    /// <summary>
    /// Starts <paramref name="body"/> in the routine object of an earlier start of this component (stopping it
    /// first if it still runs), so a routine started over and over allocates no new one; a routine of another
    /// component, or none, gets a new one. Whoever waits on the earlier run is not held up by the new run.
    /// </summary>
    public Routine RestartRoutine(Routine? kept, IEnumerator body)
    {
        if (kept is null || kept.Owner != this) return StartRoutine(body);
        ThrowIfDestroyed();
        kept.Stop();
        kept.Restart(body);
        routines.Add(kept);
        owner!.world.Routines.Start(kept);
        return kept;
    }

    /// <summary>A routine object made now and not started, for <see cref="RestartRoutine"/> to start: its room is made up front.</summary>
    internal Routine KeepRoutine(IEnumerator body)
    {
        var r = new Routine(this, body);
        r.running = false;
        if (routines.Capacity == routines.Count) routines.Capacity = Math.Max(4, routines.Count * 2);
        return r;
    }

    /// <summary>Takes an ended routine out of the list (by reference: no equality comparer is made for it).</summary>
    internal void Forget(Routine routine)
    {
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(routines[i], routine)) continue;
            routines.RemoveAt(i);
            return;
        }
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    /// <summary>Calls an operation after a delay in seconds, as a routine of this component.</summary>
    public Routine Invoke(Action action, float delay)
    {
        return StartRoutine(Delayed(action, delay));
        static IEnumerator Delayed(Action a, float d) { yield return Wait.Seconds(d); a(); }
    }
}
