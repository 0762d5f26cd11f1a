namespace Game.Tests.Performance;

/// <summary>A run of the benchmark program's window: skipped without a display or without the built benchmarks.</summary>
public sealed class BenchWindowTheoryAttribute : TheoryAttribute
{
    public BenchWindowTheoryAttribute()
    {
        if (BenchRun.SkipReason is string why) Skip = why;
    }
}
