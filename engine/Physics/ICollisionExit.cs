namespace Engine;

/// <summary>Implemented by a component that wants to know about bodies touching: the step they part.</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}
