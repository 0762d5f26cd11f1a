namespace Engine;

/// <summary>A call at a clip time: the named public method on the components of the animator's object,
/// with no argument or one string, int, float, animation clip or sound clip.</summary>
public sealed class AnimationEvent
{
    internal readonly object?[] Arguments;

    internal AnimationEvent(float time, string method, object? argument)
    {
        Time = time;
        Method = method;
        Argument = argument;
        Arguments = argument is null ? Array.Empty<object?>() : new[] { argument };
    }

    public float Time { get; }
    public string Method { get; }
    public object? Argument { get; }
}
