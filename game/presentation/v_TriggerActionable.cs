using Engine;

namespace Game;

/// <summary>
/// A trigger volume that tells the scene when objects with a given tag (the player by default) walk in,
/// stay inside (every physics step) and walk out. Sits on an object with a trigger collider.
/// </summary>
public sealed class v_TriggerActionable : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit
{
    /// <summary>The tag of the objects that count.</summary>
    public string TriggerTarget = "Player";
    public GameEvent OnEnter = new();
    public GameEvent OnStay = new();
    public GameEvent OnLeave = new();

    public void OnTriggerEnter(Collider other)
    {
        if (Counts(other)) OnEnter.Invoke();
    }

    public void OnTriggerStay(Collider other)
    {
        if (Counts(other)) OnStay.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (Counts(other)) OnLeave.Invoke();
    }

    // The tag of the collider's own object counts, not that of a body it moves with.
    bool Counts(Collider other) => other.SceneObject.CompareTag(TriggerTarget);
}
