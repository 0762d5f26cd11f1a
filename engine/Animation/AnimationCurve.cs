namespace Engine;

/// <summary>
/// A float over time through keys joined by cubic Hermite segments. Before the first key and after the
/// last the curve holds the end values; a curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>The keys in time order (a copy; set to replace them all).</summary>
    public Keyframe[] Keys
    {
        get => keys.ToArray();
        set { keys.Clear(); foreach (var k in value) AddKey(k); }
    }

    public int KeyCount => keys.Count;

    /// <summary>The time of the last key (0 without keys).</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key in time order (a key at the same time is replaced); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Starts and ends at rest (flat tangents): an S between two keys.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>One value held from one time to another.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
}
