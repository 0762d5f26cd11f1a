namespace Engine;

/// <summary>How a spatial sound fades between its minimum and maximum distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to MinDistance, falling in a straight line to silence at MaxDistance.</summary>
    Linear,
    /// <summary>MinDistance / distance (the natural fall-off), held at its MaxDistance value beyond it.</summary>
    Inverse,
}
