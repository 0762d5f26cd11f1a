namespace Engine;

/// <summary>
/// A random source for tests: answers from queues of scripted values (clamped into the asked range),
/// and the lower bound once a queue is empty.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    public readonly Queue<int> Ints = new();
    public readonly Queue<float> Floats = new();
    /// <summary>Every call, in order, as (lo, hi) pairs: lets a test see what was asked.</summary>
    public readonly List<(float lo, float hi, bool isInt)> Calls = new();
    public Func<int, int, int>? IntRule;
    public Func<float, float, float>? FloatRule;

    public int Range(int lo, int hi)
    {
        Calls.Add((lo, hi, true));
        if (hi <= lo) return lo;
        int v = Ints.Count > 0 ? Ints.Dequeue() : IntRule?.Invoke(lo, hi) ?? lo;
        return Math.Clamp(v, lo, hi - 1);
    }

    public float Range(float lo, float hi)
    {
        Calls.Add((lo, hi, false));
        float v = Floats.Count > 0 ? Floats.Dequeue() : FloatRule?.Invoke(lo, hi) ?? lo;
        return hi <= lo ? lo : Math.Clamp(v, lo, hi);
    }
}
