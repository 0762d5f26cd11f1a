using System.Reflection;

namespace Engine;

/// <summary>
/// Fires a clip's events for the stretch of time a pass covered and calls them on the animator object's
/// components. Methods are looked up once per (type, name, argument kind) and kept.
/// </summary>
internal static class AnimationEventInvoker
{
    static readonly Dictionary<(Type, string, Type?), (MethodInfo Method, bool TakesArgument)?> methods = new();
    [ThreadStatic] static List<Component>? receivers;

    /// <summary>Events in (from, to] of clip time (or [from, to] on a state's first pass), once per loop crossed.</summary>
    public static void Fire(Animator animator, StatePlayback playback)
    {
        var clip = playback.Clip;
        if (clip.Events.Count == 0) return;
        int play = playback.Play;
        float from = playback.PassFrom, to = playback.PassTo;
        bool inclusive = playback.PassIncludesStart;
        if (to < from) return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            from = MathF.Min(from, length);
            to = MathF.Min(to, length);
            FireRange(animator, playback, play, from, to, inclusive);
            return;
        }
        int firstLoop = (int)MathF.Floor(from / length), lastLoop = (int)MathF.Floor(to / length);
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            float offset = loop * length;
            // Past the first loop the window starts below 0, so an event at time 0 fires once per loop.
            if (!FireRange(animator, playback, play, from - offset, to - offset, inclusive && loop == firstLoop)) return;
        }
    }

    /// <summary>Returns false once an event has moved the animator to another state: the rest of this clip's events are off.</summary>
    static bool FireRange(Animator animator, StatePlayback playback, int play, float from, float to, bool inclusive)
    {
        var clip = playback.Clip;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (!inclusive && e.Time == from)) continue;
            Call(animator, clip, e);
            if (!animator.IsPlaying(playback, play)) return false;
        }
        return true;
    }

    static void Call(Animator animator, AnimationClip clip, AnimationEvent e)
    {
        var list = receivers ??= new List<Component>();
        list.Clear();
        animator.SceneObject.GetComponents(list);
        bool received = false;
        var argType = e.Argument?.GetType();
        foreach (var c in list)
        {
            if (c == null) continue;
            if (Find(c.GetType(), e.Method, argType) is not var (m, takesArgument)) continue;
            received = true;
            try { m.Invoke(c, takesArgument ? e.Arguments : Array.Empty<object?>()); }
            catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
            {
                World.LogCallbackError(c, $"animation event {e.Method}", inner);
            }
            catch (Exception error) { World.LogCallbackError(c, $"animation event {e.Method}", error); }
        }
        list.Clear();
        if (!received) animator.ReportOnce($"Animation event '{e.Method}' of clip '{clip.Name}' found no public method on {animator.SceneObject.Name}.");
    }

    /// <summary>The method to call: one taking the event's argument, else one taking nothing (the argument is then dropped).</summary>
    static (MethodInfo Method, bool TakesArgument)? Find(Type type, string name, Type? argType)
    {
        var key = (type, name, argType);
        if (methods.TryGetValue(key, out var found)) return found;
        MethodInfo? withArg = null, bare = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.ContainsGenericParameters) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) bare ??= m;
            else if (argType is not null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) withArg ??= m;
        }
        found = withArg is not null ? (withArg, true) : bare is not null ? (bare, false) : null;
        methods[key] = found;
        return found;
    }
}
