namespace Engine;

/// <summary>
/// The data of an animator: states with clips, integer parameters with defaults, transitions. One
/// controller may serve many animators (every door of a house); each animator keeps its own run state.
/// The first state added is the default unless <see cref="DefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The source name of a transition that may fire from whatever state plays.</summary>
    public const string AnyState = "*";

    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> transitions = new();
    readonly Dictionary<string, int> parameters = new();

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyDictionary<string, int> Parameters => parameters;
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) is not null) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(name, clip, speed);
        states.Add(s);
        DefaultState ??= name;
        return s;
    }

    public void AddParameter(string name, int defaultValue = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parameters[name] = defaultValue;
    }

    public AnimatorTransition AddTransition(string from, string to, IEnumerable<AnimatorCondition>? conditions = null, float blend = 0.1f)
    {
        if (from != AnyState && FindState(from) is null) throw new ArgumentException($"No state '{from}'.", nameof(from));
        if (FindState(to) is null) throw new ArgumentException($"No state '{to}'.", nameof(to));
        var list = conditions?.ToArray() ?? Array.Empty<AnimatorCondition>();
        foreach (var c in list)
            if (!parameters.ContainsKey(c.Parameter)) throw new ArgumentException($"No parameter '{c.Parameter}'.", nameof(conditions));
        var t = new AnimatorTransition(from, to, list, blend);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }
}
