namespace Engine;

/// <summary>Implemented by a component that wants to know about trigger overlaps: the first step of an overlap.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
