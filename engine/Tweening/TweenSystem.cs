namespace Engine;

/// <summary>
/// Runs the tweens in the frame, after the routines and before the animators. Records come from a
/// pool and go back to it when they end, so a game that keeps tweening allocates nothing here.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    const int Room = 64;
    readonly List<TweenRecord> running = new(Room);
    readonly Stack<TweenRecord> pool = new(Room);

    // The pool starts full: a door swinging open for the first time in play takes a record made before.
    public TweenSystem()
    {
        for (int i = 0; i < Room; i++) pool.Push(new TweenRecord());
    }

    public override int Order => 0;

    /// <summary>Tweens currently running (ended ones leave at the end of the tween pass).</summary>
    public int RunningCount
    {
        get { int n = 0; foreach (var r in running) if (!r.Dead) n++; return n; }
    }

    internal TweenRecord Rent(object target, TweenKind kind, float duration)
    {
        var r = pool.Count > 0 ? pool.Pop() : new TweenRecord();
        r.Reset();
        r.Target = target;
        r.Transform = target as Transform;
        r.Kind = kind;
        r.Duration = MathF.Max(0f, duration);
        running.Add(r);
        return r;
    }

    protected internal override void Frame(float dt)
    {
        float unscaled = Time.UnscaledDeltaTime;
        // Tweens started by completion callbacks wait for the next pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Dead) continue;
            if (!r.TargetAlive) { r.Dead = true; continue; }
            r.Elapsed += r.IgnoreTimeScale ? unscaled : dt;
            if (r.Elapsed < r.Delay) continue;
            try
            {
                if (!r.Started) r.Begin();
                float run = r.Elapsed - r.Delay;
                if (r.Duration <= 0f || run >= r.Duration) Finish(r);
                else r.Apply(run / r.Duration);
            }
            catch (Exception e)
            {
                r.Dead = true;
                World.LogCallbackError(Owner(r), "tween", e);
            }
        }
        Compact();
    }

    /// <summary>Puts the tween at its end value and runs its completion calls.</summary>
    internal void Finish(TweenRecord r)
    {
        if (r.Dead) return;
        r.Dead = true;
        if (!r.TargetAlive) return;
        try
        {
            if (!r.Started) r.Begin();
            r.Apply(1f);
        }
        catch (Exception e) { World.LogCallbackError(Owner(r), "tween", e); return; }
        var done = r.Completed;
        r.Completed = null;
        if (done is null) return;
        try { done(); } catch (Exception e) { World.LogCallbackError(Owner(r), "tween completed", e); }
    }

    internal void Complete(object target)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.Dead && r.Matches(target)) Finish(r);
        }
    }

    internal int Kill(object target)
    {
        int n = 0;
        foreach (var r in running)
            if (!r.Dead && r.Matches(target)) { r.Dead = true; n++; }
        return n;
    }

    internal bool IsTweening(object target)
    {
        foreach (var r in running)
            if (!r.Dead && r.Matches(target)) return true;
        return false;
    }

    protected internal override void Dispose()
    {
        running.Clear();
        pool.Clear();
    }

    void Compact()
    {
        int keep = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Dead) { r.Reset(); pool.Push(r); continue; }
            running[keep++] = r;
        }
        running.RemoveRange(keep, running.Count - keep);
    }

    static EngineObject? Owner(TweenRecord r) => r.Target switch
    {
        Transform t => t.SceneObject,
        EngineObject o => o,
        _ => null,
    };
}
