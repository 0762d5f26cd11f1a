namespace Engine;

/// <summary>Where text sits in its rect: vertical (upper, middle, lower) then horizontal (left, center, right).</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
