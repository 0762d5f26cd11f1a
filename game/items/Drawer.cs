using Engine;

namespace Game;

/// <summary>A drawer the player pulls out and pushes back by using it: its animator's "State" goes 1 (open) and 2 (close) in turn, with a creak.</summary>
public sealed class Drawer : Behaviour, IInteractable
{
    public const string StateParameter = "State";
    public const int OpenState = 1, CloseState = 2;

    public Animator? animator;
    public AudioSource? creak;
    bool _drawerOpen;

    public bool IsOpen => _drawerOpen;

    protected override void OnStart() => _drawerOpen = false;

    public void Interact() => InteractDrawer();

    void InteractDrawer()
    {
        animator!.SetInteger(StateParameter, _drawerOpen ? CloseState : OpenState);
        _drawerOpen = !_drawerOpen;
        if (creak != null) creak.PlayOneShot(creak.Clip);
    }
}
