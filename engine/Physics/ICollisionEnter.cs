namespace Engine;

/// <summary>Implemented by a component that wants to know about bodies touching: the first step of a touch.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}
