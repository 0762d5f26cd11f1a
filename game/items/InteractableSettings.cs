using Engine;

namespace Game;

/// <summary>On every interactable object: the prompt shown while it is within reach.</summary>
public sealed class InteractableSettings : Component
{
    public string interactInfo = "";
}
