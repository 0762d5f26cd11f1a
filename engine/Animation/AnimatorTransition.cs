namespace Engine;

/// <summary>
/// A move from one state (or from any, <see cref="AnimatorController.AnyState"/>) to another when all
/// conditions hold, blended over a time in seconds. A transition without conditions waits for the end of
/// the clip (exit time 1); set <see cref="ExitTime"/> to make any transition wait for a point of the clip.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string from, string to, AnimatorCondition[] conditions, float blend)
    {
        From = from;
        To = to;
        Conditions = conditions;
        BlendSeconds = MathF.Max(0f, blend);
        if (conditions.Length == 0) ExitTime = 1f;
    }

    public string From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    public float BlendSeconds { get; set; }
    /// <summary>Normalised time of the source state before which the transition cannot fire (null: any time).</summary>
    public float? ExitTime { get; set; }
}
