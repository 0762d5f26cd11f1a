namespace Engine;

/// <summary>What a routine yields to wait: scaled seconds, unscaled seconds, or a condition.</summary>
public sealed class Wait
{
    public float Duration { get; private init; }
    public bool Realtime { get; private init; }
    public Func<bool>? Until { get; private init; }

    /// <summary>Waits N scaled seconds; a wait of 0 still resumes on a later frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, Realtime = true };
    public static Wait UntilTrue(Func<bool> condition) => new() { Until = condition };
    public static Wait WhileTrue(Func<bool> condition) => new() { Until = () => !condition() };
}
