using Engine;

namespace Game;

/// <summary>Marks an object the aim assist may pull toward, and the point on it to steer at.</summary>
public sealed class AimAssistTarget : Component
{
    public Transform? target;
}
