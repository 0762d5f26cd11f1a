/*
 * Takes each component from being added to being destroyed, with flags on the behaviour (created,
 * enabledCalled, startQueued, started) recording how far it has come. Adding a component,
 * activating an object or switching a behaviour on leads to Bring, which puts it in the per-frame
 * lists and queues its OnStart; Disable undoes the listing. The fixed, frame and after-frame
 * passes skip a behaviour until RunStarts has marked it started. Callbacks may change the scene
 * while a loop runs, so loops go by index and state is checked again after user code. An exception
 * from a callback is logged and the work goes on.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Runs the created / enabled / first-frame / disabled / destroyed callbacks and keeps the lists of
/// behaviours that get fixed-step, frame and after-frame callbacks.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Static, so worlds share the result for a type; access goes through the lock in HooksOf.
    /// </summary>
    static readonly Dictionary<Type, BehaviourHooks> hookCache = new();
    readonly World world;
    internal readonly BehaviourList fixedList = new(), frameList = new(), afterList = new();
    /// <summary>
    /// Behaviours waiting for OnStart. The startQueued flag keeps one from being queued twice.
    /// </summary>
    readonly List<Behaviour> startQueue = new();

    public Lifecycle(World world) => this.world = world;

    static BehaviourHooks HooksOf(Type t)
    {
        lock (hookCache)
        {
            if (hookCache.TryGetValue(t, out var h)) return h;
            h = BehaviourHooks.Known;
            if (Overrides(t, nameof(Behaviour.OnFixedStep))) h |= BehaviourHooks.FixedStep;
            if (Overrides(t, nameof(Behaviour.OnFrame))) h |= BehaviourHooks.Frame;
            if (Overrides(t, nameof(Behaviour.OnAfterFrame))) h |= BehaviourHooks.AfterFrame;
            hookCache[t] = h;
            return h;
        }
    }

    /// <summary>
    /// Reflection finds the most derived version of the method, so a declaring type of Behaviour
    /// itself means nothing overrides it.
    /// </summary>
    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    public void OnComponentAdded(Component c)
    {
        // Which callbacks a type has is looked up (by reflection, once per type) as it is added, while the
        // scene is built: an object first switched on in play then allocates nothing for it.
        if (c is Behaviour added)
        {
            // Must come before Made, which reads the hooks to choose the lists to count in.
            added.hooks = HooksOf(added.GetType());
            Made(added, 1);
        }
        try { c.OnAttachedInternal(); } catch (Exception e) { World.LogCallbackError(c, "attach", e); }
        var owner = c.owner!;
        // Under an inactive object nothing more runs now; Activate brings the component up later.
        if (!owner.ActiveInHierarchy) return;
        if (c is Behaviour b) Bring(b);
        else Notify(c, true);
    }

    /// <summary>Runs created (first time) and enabled for the object and its active children, parents first.</summary>
    public void Activate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            // A callback of the previous component may have switched the object off, and the rest
            // must then stay down.
            if (!obj.ActiveInHierarchy) return;
            var c = comps[i];
            if (c.destroyed) continue;
            if (c is Behaviour b) Bring(b);
            else Notify(c, true);
        }
        var kids = obj.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].SceneObject;
            if (child.activeSelf) Activate(child);
        }
    }

    /// <summary>Runs disabled for the object and its children and ends every routine they run.</summary>
    public void Deactivate(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b)
            {
                // Done even for a behaviour that is switched off, because Disable leaves routines
                // running.
                b.StopAllRoutines();
                if (b.enabledCalled) Disable(b);
            }
            else Notify(c, false);
        }
        var kids = obj.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].SceneObject;
            // A child that is itself inactive is still visited when one of its behaviours holds
            // routines, so that they end too.
            if (child.activeSelf || HasLive(child)) Deactivate(child);
        }
    }

    /// <summary>
    /// Counts behaviours that exist (+1 when added, -1 when finished), whether enabled or not; Add
    /// and Remove follow the enabled ones.
    /// </summary>
    void Made(Behaviour b, int change)
    {
        if ((b.hooks & BehaviourHooks.FixedStep) != 0) fixedList.Made(change);
        if ((b.hooks & BehaviourHooks.Frame) != 0) frameList.Made(change);
        if ((b.hooks & BehaviourHooks.AfterFrame) != 0) afterList.Made(change);
    }

    static bool HasLive(SceneObject o)
    {
        foreach (var c in o.ComponentList) if (c is Behaviour { routines.Count: > 0 }) return true;
        return false;
    }

    /// <summary>
    /// Under an inactive object only the enabled value matters, and Bring reads it on activation.
    /// </summary>
    public void OnEnabledChanged(Behaviour b)
    {
        if (!b.owner!.ActiveInHierarchy) return;
        if (b.enabled && !b.enabledCalled) Bring(b);
        else if (!b.enabled && b.enabledCalled) Disable(b);
    }

    /// <summary>
    /// OnCreate runs even for a behaviour that is switched off. One added with enabled false to an
    /// active object gets OnCreate now; switching it on later skips that block and goes straight to
    /// the lists and OnEnable.
    /// </summary>
    void Bring(Behaviour b)
    {
        if (!b.created)
        {
            // Set before the call, so that a nested Bring from inside OnCreate can't run it again.
            b.created = true;
            b.hooks = HooksOf(b.GetType());
            try { b.OnCreate(); } catch (Exception e) { World.LogCallbackError(b, "OnCreate", e); }
            if (b.destroyed || !b.owner!.ActiveInHierarchy) return;
        }
        if (!b.enabled || b.enabledCalled) return;
        // Flag and lists are set before OnEnable: if that callback switches the behaviour off,
        // Disable finds it enabled and can undo everything.
        b.enabledCalled = true;
        if ((b.hooks & BehaviourHooks.FixedStep) != 0) fixedList.Add(b);
        if ((b.hooks & BehaviourHooks.Frame) != 0) frameList.Add(b);
        if ((b.hooks & BehaviourHooks.AfterFrame) != 0) afterList.Add(b);
        if (!b.started && !b.startQueued) { b.startQueued = true; startQueue.Add(b); }
        try { b.OnEnable(); } catch (Exception e) { World.LogCallbackError(b, "OnEnable", e); }
    }

    void Disable(Behaviour b)
    {
        b.enabledCalled = false;
        fixedList.Remove(b); frameList.Remove(b); afterList.Remove(b);
        try { b.OnDisable(); } catch (Exception e) { World.LogCallbackError(b, "OnDisable", e); }
    }

    static void Notify(Component c, bool active)
    {
        try { c.OnActiveChangedInternal(active); } catch (Exception e) { World.LogCallbackError(c, active ? "enable" : "disable", e); }
    }

    /// <summary>Pending first-frame callbacks, including those that become pending while they run.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // Cleared even when the entry is skipped below. A behaviour disabled before its first
            // frame keeps started false, so its next Bring can queue it again.
            b.startQueued = false;
            if (b.started || !b.enabledCalled || b.destroyed) continue;
            b.started = true;
            try { b.OnStart(); } catch (Exception e) { World.LogCallbackError(b, "OnStart", e); }
        }
        startQueue.Clear();
    }

    public void RunFixed()
    {
        for (int i = 0; i < fixedList.Count; i++)
        {
            var b = fixedList[i];
            // Entries can be null, and a behaviour enabled during this pass is listed but not yet
            // started, so it waits for RunStarts.
            if (ReferenceEquals(b, null) || !b.started || !b.enabledCalled) continue;
            try { b.OnFixedStep(); } catch (Exception e) { World.LogCallbackError(b, "OnFixedStep", e); }
        }
        fixedList.Compact();
    }

    public void RunFrame()
    {
        for (int i = 0; i < frameList.Count; i++)
        {
            var b = frameList[i];
            if (ReferenceEquals(b, null) || !b.started || !b.enabledCalled) continue;
            try { b.OnFrame(); } catch (Exception e) { World.LogCallbackError(b, "OnFrame", e); }
        }
        frameList.Compact();
    }

    public void RunAfterFrame()
    {
        for (int i = 0; i < afterList.Count; i++)
        {
            var b = afterList[i];
            if (ReferenceEquals(b, null) || !b.started || !b.enabledCalled) continue;
            try { b.OnAfterFrame(); } catch (Exception e) { World.LogCallbackError(b, "OnAfterFrame", e); }
        }
        afterList.Compact();
    }

    /// <summary>Destroys an object tree now: disabled callbacks, then destroyed, children after parents.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        // The whole tree is disabled first, so a parent's OnDestroy comes after the OnDisable of
        // its active children.
        if (obj.ActiveInHierarchy) Deactivate(obj);
        DestroyTree(obj);
    }

    void DestroyTree(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++) FinishComponent(comps[i]);
        // Backwards: each destroyed child takes itself out of this list.
        var kids = obj.Transform.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--) DestroyTree(kids[i].SceneObject);
        obj.destroyed = true;
        world.Unregister(obj);
    }

    /// <summary>
    /// Follows the order of DestroyNow for a single component: disabled, destroyed, and only then
    /// taken off its owner.
    /// </summary>
    public void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.enabledCalled) Disable(b);
        }
        else if (c.owner!.ActiveInHierarchy) Notify(c, false);
        FinishComponent(c);
        c.owner!.RemoveComponent(c);
    }

    void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            // OnDestroy pairs with OnCreate: a behaviour whose object was never active gets
            // neither.
            if (b.created) { try { b.OnDestroy(); } catch (Exception e) { World.LogCallbackError(b, "OnDestroy", e); } }
            // Repeats the removal in Disable, since a callback may have brought the behaviour up
            // again in between.
            fixedList.Remove(b); frameList.Remove(b); afterList.Remove(b);
            // Balances the +1 from OnComponentAdded.
            Made(b, -1);
        }
        try { c.OnDestroyedInternal(); } catch (Exception e) { World.LogCallbackError(c, "destroy", e); }
        c.destroyed = true;
    }

    /// <summary>
    /// Drops the lists and pending starts without running callbacks or resetting the behaviours'
    /// flags.
    /// </summary>
    public void Clear()
    {
        fixedList.Clear(); frameList.Clear(); afterList.Clear(); startQueue.Clear();
    }
}
