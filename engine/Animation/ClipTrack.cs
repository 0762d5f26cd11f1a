namespace Engine;

/// <summary>Everything a clip keys on one object of the animated tree (one path).</summary>
internal sealed class ClipTrack
{
    public ClipTrack(string path) => Path = path;

    public string Path { get; }
    /// <summary>One curve per <see cref="AnimatedProperty"/>, null where the channel is not keyed.</summary>
    public readonly AnimationCurve?[] Channels = new AnimationCurve?[9];
    public (float Time, bool Active)[]? ActiveKeys;

    public bool Keys(int firstChannel) => Channels[firstChannel] is not null || Channels[firstChannel + 1] is not null || Channels[firstChannel + 2] is not null;

    public float Length
    {
        get
        {
            float l = 0f;
            foreach (var c in Channels) if (c is not null) l = MathF.Max(l, c.Length);
            if (ActiveKeys is { Length: > 0 } k) l = MathF.Max(l, k[^1].Time);
            return l;
        }
    }

    /// <summary>The flag of the last key at or before a time (the first key's before it).</summary>
    public bool ActiveAt(float time)
    {
        var keys = ActiveKeys!;
        bool value = keys[0].Active;
        foreach (var (t, a) in keys)
        {
            if (t > time) break;
            value = a;
        }
        return value;
    }
}
