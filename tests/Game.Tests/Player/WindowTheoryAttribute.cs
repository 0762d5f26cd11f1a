namespace Game.Tests.Player;

/// <summary>A table of cases each opening a real window: skipped when there is no display (run under Xvfb).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.SkipReason is string why) Skip = why;
    }
}
