using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a controller's states on this object and its children. Sampled once a frame after the tweens;
/// events fire there, once for each pass through their time. A cross-fade blends from the pose the
/// previous state leaves towards the new state's clip.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? controller;
    readonly Dictionary<string, int> values = new();
    readonly Dictionary<string, Transform?> paths = new();
    readonly HashSet<string> reported = new();
    StatePlayback? current, previous;
    // Playbacks that have ended, kept for the next state: changing state allocates nothing.
    readonly Stack<StatePlayback> spare = new(2);
    float fadeSeconds, fadeElapsed;
    bool needsDefault, resetOnEnable;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            paths.Clear();
            current = previous = null;
            if (value is null) return;
            foreach (var (name, v) in value.Parameters) values[name] = v;
            needsDefault = true;
        }
    }

    /// <summary>Multiplies every state's speed (0 freezes the animator).</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.State.Name ?? (needsDefault ? controller?.DefaultState : null);

    /// <summary>Time in the current state as a fraction of its clip (1 at the end; past 1 while looping).</summary>
    public float NormalizedTime => current?.NormalizedTime ?? 0f;

    public bool IsInTransition => previous is not null;

    /// <summary>The clips of the controller's states, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            var list = new List<AnimationClip>();
            if (controller is not null)
                foreach (var s in controller.States) if (!list.Contains(s.Clip)) list.Add(s.Clip);
            return list;
        }
    }

    public bool HasState(string name) => controller?.FindState(name) is not null;

    /// <summary>Starts a state from a point of its clip (normalised), also when it already plays.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (Resolve(state) is { } s) Enter(s, normalizedTime, 0f);
    }

    /// <summary>Blends into a state over a fraction of the current state's clip length.</summary>
    public void CrossFade(string state, float normalizedTransition)
    {
        if (Resolve(state) is not { } s) return;
        float seconds = current is null ? 0f : MathF.Max(0f, normalizedTransition) * current.Clip.Length;
        Enter(s, 0f, seconds);
    }

    public void SetInteger(string name, int value)
    {
        if (values.ContainsKey(name)) values[name] = value;
        else ReportOnce($"Animator on {SceneObject.Name} has no parameter '{name}'.");
    }

    public int GetInteger(string name)
    {
        if (values.TryGetValue(name, out int v)) return v;
        ReportOnce($"Animator on {SceneObject.Name} has no parameter '{name}'.");
        return 0;
    }

    protected internal override void OnEnable()
    {
        if (resetOnEnable) Restart();
        World.Current.GetSystem<AnimatorSystem>().Add(this);
    }

    protected internal override void OnDisable()
    {
        // An object switched off comes back in its default state with default parameters (a ghost shown
        // again starts from idle); a disabled animator alone just holds its pose and state.
        if (!SceneObject.ActiveInHierarchy) resetOnEnable = true;
        World.Current.GetSystem<AnimatorSystem>().Remove(this);
    }

    void Restart()
    {
        resetOnEnable = false;
        if (previous is not null) EndFade();
        if (current is not null) Notify(current.State, enter: false);
        Controller = controller;
    }

    /// <summary>Whether a play (an object and which start of it) is still the current one.</summary>
    internal bool IsPlaying(StatePlayback p, int play) => ReferenceEquals(current, p) && p.Play == play;

    internal void ReportOnce(string message)
    {
        if (reported.Add(message)) Log.Error(message);
    }

    /// <summary>One pass: transitions, time, pose, then events.</summary>
    internal void Advance(float dt)
    {
        if (controller is null) return;
        if (current is null && !StartDefault()) return;
        float step = dt * Speed;
        if (previous is null) TakeTransition();
        var playing = current!;
        previous?.Advance(step);
        playing.Advance(step);
        if (previous is not null)
        {
            fadeElapsed += step;
            Sample(previous, 1f);
            float w = fadeSeconds > 0f ? Mathx.Clamp01(fadeElapsed / fadeSeconds) : 1f;
            Sample(playing, w);
            if (w >= 1f) EndFade();
        }
        else Sample(playing, 1f);
        AnimationEventInvoker.Fire(this, playing);
    }

    AnimatorState? Resolve(string state)
    {
        if (controller is null) { ReportOnce($"Animator on {SceneObject.Name} has no controller."); return null; }
        var s = controller.FindState(state);
        if (s is null) ReportOnce($"Animator on {SceneObject.Name} has no state '{state}'.");
        return s;
    }

    bool StartDefault()
    {
        if (!needsDefault) return false;
        needsDefault = false;
        if (controller!.DefaultState is string name && controller.FindState(name) is { } s) { Enter(s, 0f, 0f); return true; }
        return false;
    }

    void Enter(AnimatorState state, float normalizedTime, float blendSeconds)
    {
        needsDefault = false;
        if (previous is not null) EndFade();
        var leaving = current;
        float time = Mathx.Clamp01(normalizedTime) * state.Clip.Length;
        if (spare.TryPop(out var reused)) reused.Begin(state, time);
        current = reused ?? new StatePlayback(state, time);
        if (leaving is not null && blendSeconds > 0f)
        {
            previous = leaving;
            fadeSeconds = blendSeconds;
            fadeElapsed = 0f;
        }
        else if (leaving is not null)
        {
            spare.Push(leaving);
            Notify(leaving.State, enter: false);
        }
        Notify(state, enter: true);
    }

    void EndFade()
    {
        var left = previous!;
        previous = null;
        spare.Push(left);
        Notify(left.State, enter: false);
    }

    void TakeTransition()
    {
        var from = current!;
        // Index loops: the frame's animator pass must not allocate enumerators.
        var transitions = controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.To == from.State.Name && t.From == AnimatorController.AnyState) continue;
            if (t.From != from.State.Name && t.From != AnimatorController.AnyState) continue;
            if (t.ExitTime is float exit && from.NormalizedTime < exit) continue;
            if (!ConditionsHold(t)) continue;
            if (controller.FindState(t.To) is { } to) Enter(to, 0f, t.BlendSeconds);
            return;
        }
    }

    bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!c.Holds(values.TryGetValue(c.Parameter, out int v) ? v : 0)) return false;
        }
        return true;
    }

    void Notify(AnimatorState state, bool enter)
    {
        foreach (var b in state.Behaviours)
        {
            try
            {
                if (enter) b.OnStateEnter(this);
                else b.OnStateExit(this);
            }
            catch (Exception e) { World.LogCallbackError(this, enter ? "state enter" : "state exit", e); }
        }
    }

    void Sample(StatePlayback playback, float weight)
    {
        float time = playback.SampleTime;
        var tracks = playback.Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var t = Find(track.Path);
            if (t == null) continue;
            var ch = track.Channels;
            if (track.Keys(0))
            {
                var now = t.LocalPosition;
                var to = new Vector3(ch[0]?.Evaluate(time) ?? now.X, ch[1]?.Evaluate(time) ?? now.Y, ch[2]?.Evaluate(time) ?? now.Z);
                t.LocalPosition = weight >= 1f ? to : Vector3.Lerp(now, to, weight);
            }
            if (track.Keys(3))
            {
                var e = t.LocalEulerAngles;
                var to = Mathx.Euler(new Vector3(ch[3]?.Evaluate(time) ?? e.X, ch[4]?.Evaluate(time) ?? e.Y, ch[5]?.Evaluate(time) ?? e.Z));
                t.LocalRotation = weight >= 1f ? to : Quaternion.Slerp(t.LocalRotation, to, weight);
            }
            if (track.Keys(6))
            {
                var now = t.LocalScale;
                var to = new Vector3(ch[6]?.Evaluate(time) ?? now.X, ch[7]?.Evaluate(time) ?? now.Y, ch[8]?.Evaluate(time) ?? now.Z);
                t.LocalScale = weight >= 1f ? to : Vector3.Lerp(now, to, weight);
            }
            // The flag flips half way through a blend: an object is either there or not.
            if (track.ActiveKeys is not null && weight >= 0.5f)
            {
                bool active = track.ActiveAt(time);
                if (t.SceneObject.ActiveSelf != active) t.SceneObject.SetActive(active);
            }
        }
    }

    Transform? Find(string path)
    {
        if (path.Length == 0) return Transform;
        if (paths.TryGetValue(path, out var t) && t != null && t.SceneObject.IsAlive && t.IsChildOf(Transform)) return t;
        t = Transform.Find(path);
        paths[path] = t;
        if (t == null) ReportOnce($"Animator on {SceneObject.Name} finds no child '{path}'.");
        return t;
    }
}
