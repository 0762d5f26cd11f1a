namespace Engine;

/// <summary>What a routine yields to wait: scaled seconds, unscaled seconds, or a condition.</summary>
public sealed class Wait
{
    public float Duration { get; private set; }
    public bool Realtime { get; private init; }
    public Func<bool>? Until { get; private init; }

    /// <summary>Waits N scaled seconds; a wait of 0 still resumes on a later frame.</summary>
    public static Wait Seconds(float seconds) => Kept(seconds, false);
    public static Wait RealSeconds(float seconds) => Kept(seconds, true);
    public static Wait UntilTrue(Func<bool> condition) => new() { Until = condition };
    public static Wait WhileTrue(Func<bool> condition) => new() { Until = () => !condition() };

    /// <summary>A wait its one owner (a delayed call) sets the length of before each yield: a routine reads it as it is yielded.</summary>
    internal static Wait Owned() => new();
    internal void SetSeconds(float seconds) => Duration = seconds;

    // A wait never changes, so the few lengths a game's routines wait for (a repeat time, a step of a cut
    // scene) are made once and handed out again: a routine looping on a wait allocates nothing.
    const int KeptLengths = 64;
    static readonly Dictionary<(float, bool), Wait> kept = new(KeptLengths);

    static Wait Kept(float seconds, bool realtime)
    {
        lock (kept)
        {
            if (kept.TryGetValue((seconds, realtime), out var w)) return w;
            w = new Wait { Duration = seconds, Realtime = realtime };
            if (kept.Count < KeptLengths) kept[(seconds, realtime)] = w;
            return w;
        }
    }
}
