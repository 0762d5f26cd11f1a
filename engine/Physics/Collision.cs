using System.Numerics;

namespace Engine;

/// <summary>
/// One side's view of a touch between two colliders: the other collider, its body and object, their
/// velocity relative to ours, and a contact point with a normal pointing from the other towards us.
/// </summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public Rigidbody? Rigidbody { get; internal set; }
    /// <summary>The object of the other collider.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;
    /// <summary>The other body's transform where there is a body, else the other collider's.</summary>
    public Transform Transform { get; internal set; } = null!;
    public Vector3 RelativeVelocity { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
}
