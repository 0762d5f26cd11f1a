using Engine;

namespace Game;

/// <summary>A door the player opens and closes by using it: its animator's "State" goes 1 (open) and 2 (close) in turn, with a creak.</summary>
public sealed class Door : Behaviour, IInteractable
{
    public const string StateParameter = "State";
    public const int OpenState = 1, CloseState = 2;

    public Animator? animator;
    public AudioSource? creak;
    bool _doorOpen;

    public bool IsOpen => _doorOpen;

    protected override void OnStart() => _doorOpen = false;

    public void Interact() => InteractDoor();

    void InteractDoor()
    {
        animator!.SetInteger(StateParameter, _doorOpen ? CloseState : OpenState);
        _doorOpen = !_doorOpen;
        if (creak != null) creak.PlayOneShot(creak.Clip);
    }
}
