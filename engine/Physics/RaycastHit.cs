using System.Numerics;

namespace Engine;

/// <summary>What a query hit. A miss leaves every field empty: point zero, no collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    /// <summary>The body the hit collider moves with, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider == null ? null : Collider!.AttachedRigidbody;

    /// <summary>The transform of the hit body's object where there is a body, else the collider's.</summary>
    public readonly Transform? Transform
    {
        get
        {
            if (Collider == null) return null;
            var body = Collider!.AttachedRigidbody;
            return body != null ? body!.Transform : Collider.Transform;
        }
    }
}
