namespace Engine;

/// <summary>Implemented by a component that wants to know about trigger overlaps: every step while an overlap lasts.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}
