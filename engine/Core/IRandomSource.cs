namespace Engine;

/// <summary>Where random numbers come from; tests swap in a scripted one.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [lo, hi); lo when hi &lt;= lo.</summary>
    int Range(int lo, int hi);
    /// <summary>A float in [lo, hi], both bounds included.</summary>
    float Range(float lo, float hi);
}
