namespace Game;

/// <summary>Something the player can use by looking at it within reach and pressing interact.</summary>
public interface IInteractable
{
    void Interact();
}
