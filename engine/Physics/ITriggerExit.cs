namespace Engine;

/// <summary>Implemented by a component that wants to know about trigger overlaps: the step an overlap ends.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
