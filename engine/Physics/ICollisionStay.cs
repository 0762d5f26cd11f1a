namespace Engine;

/// <summary>Implemented by a component that wants to know about bodies touching: every step while they touch, at rest too.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}
