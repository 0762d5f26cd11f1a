namespace Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the camera that draws the world.</summary>
    Color,
    /// <summary>Depth only: an overlay camera (held items) drawn over what is already there.</summary>
    DepthOnly,
    /// <summary>Nothing: draws straight over the previous camera.</summary>
    Nothing,
}
