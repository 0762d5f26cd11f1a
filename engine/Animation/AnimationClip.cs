namespace Engine;

/// <summary>
/// Keyed motion for an object and its children: curves on local position, rotation and scale and keys on
/// the active flag, each on a path below the animator's object ("" is the object itself, "Lid/Hinge" a
/// grandchild), plus events at times. The length is the last key or event unless set.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; set; }
    public bool Loop { get; set; }

    public float Length
    {
        get
        {
            if (length is float l) return l;
            float found = 0f;
            foreach (var t in tracks) found = MathF.Max(found, t.Length);
            foreach (var e in events) found = MathF.Max(found, e.Time);
            return found;
        }
        set => length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationEvent> Events => events;
    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    public void SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        Track(path).Channels[(int)property] = curve;
    }

    /// <summary>Keys the active flag of the object at a path: each key holds until the next.</summary>
    public void SetActiveKeys(string path, params (float time, bool active)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("Active keys need at least one key.", nameof(keys));
        var sorted = ((float, bool)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        Track(path).ActiveKeys = sorted;
    }

    public void AddEvent(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (argument is not (null or string or int or float or AnimationClip or AudioClip))
            throw new ArgumentException($"An animation event passes no argument, a string, a number, an animation clip or a sound clip, not {argument.GetType().Name}.", nameof(argument));
        int i = 0;
        while (i < events.Count && events[i].Time <= time) i++;
        events.Insert(i, new AnimationEvent(time, method, argument));
    }

    ClipTrack Track(string path)
    {
        path = (path ?? "").Trim('/');
        foreach (var t in tracks) if (t.Path == path) return t;
        var made = new ClipTrack(path);
        tracks.Add(made);
        return made;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", loop" : "")})";
}
