namespace Engine;

/// <summary>The transform channels a clip can key: local position, local rotation (Euler degrees), local scale.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
}
