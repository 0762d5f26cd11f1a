namespace Engine;

/// <summary>How AddForce reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next physics step (mass matters).</summary>
    Force,
    /// <summary>An instant change of momentum (mass matters).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
    /// <summary>An acceleration over the next physics step (mass ignored).</summary>
    Acceleration,
}
