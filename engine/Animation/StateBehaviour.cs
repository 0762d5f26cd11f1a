namespace Engine;

/// <summary>Code that runs when an animator enters or leaves a state (a sound at the start of a swing,
/// a flag cleared at the end). Shared by every animator using the controller: keep state in the animator's object.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }
    public virtual void OnStateExit(Animator animator) { }
}
