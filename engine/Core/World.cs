namespace Engine;

/// <summary>
/// Everything the engine runs: the objects, the frame loop, the scenes, the systems. There is one
/// current world; tests and benchmarks make a fresh one through <see cref="HeadlessHost"/>.
/// </summary>
public sealed class World : IDisposable
{
    // One plain static, not one per thread: the whole engine (callbacks, routines, physics, the
    // window) runs on the main thread, and tests run one at a time. Everything that needs "the" world
    // (new objects, Time, Input, queries) reads this.
    static World? current;

    /// <summary>The running world. The first read makes one, as the app starts (its statics are as
    /// declared then, so nothing is reset); tests and benchmarks start each fresh one with
    /// <see cref="Begin"/>.</summary>
    public static World Current => current ??= new World();

    internal readonly Lifecycle Lifecycle;
    internal readonly RoutineRunner Routines;
    internal readonly InputState inputState = new();
    internal readonly InputFrame input = new();
    readonly List<SceneObject> objects = new();
    readonly List<SceneObject> survivors = new();
    readonly List<SceneObject> pendingBirth = new();
    readonly List<EngineObject> pendingDestroy = new();
    readonly List<(EngineObject target, float left)> delayedDestroy = new();
    readonly List<EngineSystem> systems = new();
    readonly Dictionary<Type, EngineSystem> systemByType = new();
    Scene activeScene = new("Untitled") { IsLoaded = true };
    Scene? buildingScene;
    int constructionDepth;
    string? requestedScene;
    SceneLoad? asyncLoad;
    List<SceneObject>? holdBirths;
    float accumulator;
    bool disposed, sceneSwitched;

    internal float deltaTime = 1f / 60f, unscaledDeltaTime = 1f / 60f, time, unscaledTime, fixedTime, timeScale = 1f;
    internal int frameCount, targetFrameRate = 60;
    internal bool inFixedStep, fullScreen;
    internal CursorLockMode cursorLock;
    internal bool cursorVisible = true;

    public World()
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
    }

    /// <summary>Makes a new current world: the previous one is disposed and every static registered
    /// with <see cref="WorldStatics"/> goes back to its start value.</summary>
    public static World Begin()
    {
        current?.Dispose();
        current = new World();
        WorldStatics.ResetAll();
        return current;
    }

    public IInputSource? InputSource { get; set; }
    public IFrameRenderer? Renderer { get; set; }
    public Scene ActiveScene => activeScene;
    public bool IsConstructing => constructionDepth > 0;
    /// <summary>The scene whose builder runs now (a direct load or a background stage), or null.</summary>
    public Scene? BuildingScene => buildingScene;
    public IReadOnlyList<SceneObject> Objects => objects;
    public SceneLoad? PendingLoad => asyncLoad;

    /// <summary>
    /// How long each part of the last direct scene switch took, in order: the old scene's unloading, each
    /// stage of the build, and bringing the new objects alive (benchmarks print it).
    /// </summary>
    public IReadOnlyList<(string Part, double Milliseconds)> LastSwitchTimes => switchTimes;
    readonly List<(string, double)> switchTimes = new();

    /// <summary>The system of a type for this world, made and registered on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        systemByType[typeof(T)] = made;
        systems.Add(made);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return made;
    }

    public T? FindSystem<T>() where T : EngineSystem => systemByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- objects ----

    internal void Register(SceneObject obj, SceneObject? parent)
    {
        objects.Add(obj);
        obj.scene = (ReferenceEquals(parent, null) ? null : parent.scene) ?? buildingScene ?? activeScene;
        if (ReferenceEquals(parent, null)) obj.scene.roots.Add(obj);
        if (constructionDepth > 0) pendingBirth.Add(obj);
        else obj.born = true;
    }

    internal void Unregister(SceneObject obj)
    {
        objects.Remove(obj);
        obj.scene?.roots.Remove(obj);
        survivors.Remove(obj);
        if (obj.Transform.Parent != null) obj.Transform.Parent.ChildList.Remove(obj.Transform);
    }

    internal void OnReparented(SceneObject obj, bool wasActive)
    {
        bool isRoot = obj.Transform.Parent == null;
        var roots = obj.scene?.roots;
        if (roots is not null)
        {
            if (isRoot && !roots.Contains(obj)) roots.Add(obj);
            if (!isRoot) roots.Remove(obj);
        }
        if (!isRoot) obj.scene = obj.Transform.Parent!.SceneObject.scene;
        bool nowActive = obj.ActiveInHierarchy;
        if (wasActive && !nowActive) Lifecycle.Deactivate(obj);
        else if (!wasActive && nowActive) Lifecycle.Activate(obj);
    }

    internal void KeepOnLoad(SceneObject obj)
    {
        if (obj.keepOnLoad) return;
        obj.keepOnLoad = true;
        obj.scene?.roots.Remove(obj);
        survivors.Add(obj);
    }

    internal void BeginConstruction() => constructionDepth++;

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        var born = pendingBirth.ToArray();
        pendingBirth.Clear();
        // A scene built in the background keeps its objects unborn until it switches in.
        if (holdBirths is not null) { holdBirths.AddRange(born); return; }
        Birth(born);
    }

    /// <summary>Brings a batch of new objects alive: the tops of the new trees activate in the order they were made.</summary>
    void Birth(IReadOnlyList<SceneObject> born)
    {
        // The tops of the new trees: objects whose parent was already alive before this construction.
        var tops = new List<SceneObject>();
        foreach (var o in born)
        {
            var p = o.Transform.Parent;
            if (p == null || p.SceneObject.born) tops.Add(o);
        }
        foreach (var o in born) o.born = true;
        foreach (var o in tops)
            if (!o.destroyed && o.ActiveInHierarchy) Lifecycle.Activate(o);
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var o in survivors) if (o.Tag == tag && o.ActiveInHierarchy) return o;
        foreach (var o in objects) if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    internal SceneObject? FindByName(string name)
    {
        foreach (var o in objects) if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive, List<T>? into = null) where T : class
    {
        var found = into ?? new List<T>();
        found.Clear();
        foreach (var o in objects)
        {
            if (!o.born || o.destroyed) continue;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && !c.destroyed) found.Add(t);
        }
        return found;
    }

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) { delayedDestroy.Add((target, delay)); return; }
        if (target.destroyPending) return;
        target.destroyPending = true;
        pendingDestroy.Add(target);
    }

    void RunDestroys()
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (t, left) = delayedDestroy[i];
            left -= deltaTime;
            if (left > 0f) { delayedDestroy[i] = (t, left); continue; }
            delayedDestroy.RemoveAt(i);
            ScheduleDestroy(t, 0f);
        }
        // Destroy callbacks may destroy more; those go in the same pass.
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var t = pendingDestroy[i];
            t.destroyPending = false;
            if (t is SceneObject o) Lifecycle.DestroyNow(o);
            else if (t is Component c && c.IsAlive) Lifecycle.DestroyComponentNow(c);
        }
        pendingDestroy.Clear();
    }

    // ---- scenes ----

    internal void RequestScene(string name, SceneLoad? op)
    {
        AbandonBackgroundLoad();
        if (op is null) { requestedScene = name; return; }
        asyncLoad = op;
        requestedScene = null;
    }

    /// <summary>Replaces the active scene now (the loop does this at the end of a frame).</summary>
    public void SwitchScene(string name)
    {
        var builder = SceneManager.Builder(name);
        if (builder is null) { Log.Error($"Scene '{name}' does not exist."); return; }
        AbandonBackgroundLoad();
        switchTimes.Clear();
        long mark = System.Diagnostics.Stopwatch.GetTimestamp();
        void Took(string part)
        {
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            switchTimes.Add((part, System.Diagnostics.Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds));
            mark = now;
        }
        UnloadActive();
        Took("unload");
        var scene = new Scene(name);
        activeScene = scene;
        buildingScene = scene;
        sceneSwitched = true;
        BeginConstruction();
        try
        {
            foreach (var stage in builder()) Took(stage.Name);
        }
        catch (Exception e) { LogCallbackError(null, $"building scene {name}", e); }
        finally
        {
            buildingScene = null;
            scene.IsLoaded = true;
            EndConstruction();
            Took("brought alive");
        }
    }

    void UnloadActive()
    {
        foreach (var s in systems) { try { s.SceneUnloading(); } catch (Exception e) { LogCallbackError(null, "scene unload", e); } }
        var old = activeScene;
        foreach (var root in old.roots.ToArray()) if (!root.keepOnLoad) Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        pendingDestroy.RemoveAll(static t => t is SceneObject { destroyed: true } || t is Component { IsAlive: false });
    }

    /// <summary>Runs the next stage of a background build inside its own scene, its objects held unborn.</summary>
    void RunStage(SceneLoad op)
    {
        op.scene ??= new Scene(op.SceneName);
        if (op.stages is null)
        {
            var builder = SceneManager.Builder(op.SceneName);
            if (builder is null) { op.IsBuilt = true; return; }
            op.stages = builder().GetEnumerator();
        }
        buildingScene = op.scene;
        holdBirths = op.held;
        BeginConstruction();
        try
        {
            if (op.stages.MoveNext())
            {
                var stage = op.stages.Current;
                op.Stage = stage.Name;
                op.Progress = MathF.Max(op.Progress, 0.9f * Mathx.Clamp01(stage.Done));
            }
            else op.IsBuilt = true;
        }
        catch (Exception e)
        {
            LogCallbackError(null, $"building scene {op.SceneName}", e);
            op.IsBuilt = true;
        }
        finally
        {
            EndConstruction();
            holdBirths = null;
            buildingScene = null;
        }
        if (op.IsBuilt) op.Progress = 0.9f;
    }

    /// <summary>Switches a built background scene in: the old one goes, then the held objects come alive in the order they were made.</summary>
    void ActivateBackground(SceneLoad op)
    {
        asyncLoad = null;
        UnloadActive();
        var scene = op.scene!;
        activeScene = scene;
        scene.IsLoaded = true;
        sceneSwitched = true;
        var held = op.held.ToArray();
        op.held.Clear();
        op.stages?.Dispose();
        Birth(held);
        op.Complete();
    }

    /// <summary>A scene load requested while a background build runs drops the build and what it made.</summary>
    void AbandonBackgroundLoad()
    {
        if (asyncLoad is not { } op) return;
        asyncLoad = null;
        op.stages?.Dispose();
        foreach (var o in op.held.ToArray()) if (o.Transform.Parent == null) Lifecycle.DestroyNow(o);
        op.held.Clear();
    }

    void RunSceneRequests()
    {
        if (requestedScene is string name)
        {
            requestedScene = null;
            SwitchScene(name);
            return;
        }
        if (asyncLoad is { } op)
        {
            if (!op.IsBuilt)
            {
                RunStage(op);
                if (!op.IsBuilt) return;
            }
            if (op.AllowActivation) ActivateBackground(op);
        }
    }

    // ---- the frame ----

    /// <summary>Runs one frame of the given length in seconds (0 or less counts as 1/60 s).</summary>
    public void RunFrame(float frameSeconds)
    {
        if (disposed) return;
        Frame(frameSeconds);
    }

    /// <summary>A frame after a scene switch longer than this counts as 1/60 s: the time the build took is not played out.</summary>
    public const float LongestFrameAfterSwitch = 0.1f;

    void Frame(float frameSeconds)
    {
        // The frame that follows a switch measures the build before it; running that time's fixed steps
        // would only make the new scene's first frame as long again.
        if (sceneSwitched && frameSeconds > LongestFrameAfterSwitch) frameSeconds = 1f / 60f;
        sceneSwitched = false;
        frameCount++;
        unscaledDeltaTime = frameSeconds > 0f ? frameSeconds : 1f / 60f;
        deltaTime = unscaledDeltaTime * timeScale;
        if (deltaTime <= 0f) deltaTime = 1e-6f;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;

        // 1. input
        input.ResetTransient();
        if (InputSource is not null)
        {
            try { InputSource.Fill(input); } catch (Exception e) { LogCallbackError(null, "input", e); }
        }
        inputState.Take(input, cursorLock == CursorLockMode.Locked);

        // 2. first-frame callbacks
        Lifecycle.RunStarts();
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].EarlyFrame(); } catch (Exception e) { LogCallbackError(null, systems[i].GetType().Name, e); }
        }

        // 3. fixed steps
        accumulator += unscaledDeltaTime * timeScale;
        if (accumulator > Time.MaxAccumulated) accumulator = Time.MaxAccumulated;
        while (accumulator >= Time.FixedStep)
        {
            accumulator -= Time.FixedStep;
            inFixedStep = true;
            fixedTime += Time.FixedStep;
            inputState.BeginFixedStep();
            Lifecycle.RunFixed();
            for (int i = 0; i < systems.Count; i++)
            {
                try { systems[i].FixedStep(Time.FixedStep); } catch (Exception e) { LogCallbackError(null, systems[i].GetType().Name, e); }
            }
            inputState.EndFixedStep();
            inFixedStep = false;
        }

        // 4. frame callbacks, routines, tweens and animators
        Lifecycle.RunFrame();
        Routines.Run();
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].Frame(deltaTime); } catch (Exception e) { LogCallbackError(null, systems[i].GetType().Name, e); }
        }

        // 5. after-frame
        Lifecycle.RunAfterFrame();
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].AfterFrame(); } catch (Exception e) { LogCallbackError(null, systems[i].GetType().Name, e); }
        }

        // 6. destroys, then a scene switch
        RunDestroys();
        RunSceneRequests();

        // 7. render
        if (Renderer is not null)
        {
            try { Renderer.RenderFrame(); } catch (Exception e) { LogCallbackError(null, "render", e); }
        }
    }

    // ---- errors ----

    internal static void LogCallbackError(EngineObject? where, string callback, Exception e)
    {
        string name = where switch
        {
            Component c when !ReferenceEquals(c.owner, null) => $"{c.owner.Name} ({c.GetType().Name})",
            SceneObject o => o.Name,
            null => "engine",
            _ => where.GetType().Name,
        };
        Log.Error($"{name}: {callback}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Runs a call, logging instead of throwing when it fails.</summary>
    public static void Guard(Component? owner, Action call)
    {
        try { call(); } catch (Exception e) { LogCallbackError(owner, "event", e); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in systems) { try { s.Dispose(); } catch (Exception e) { LogCallbackError(null, "dispose", e); } }
        systems.Clear();
        systemByType.Clear();
        Lifecycle.Clear();
        Routines.Clear();
        if (current == this) current = null;
    }
}
