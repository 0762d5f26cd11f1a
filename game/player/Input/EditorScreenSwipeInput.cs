using Engine;

namespace Game;

/// <summary>A look source kept for desktop testing rigs; the input mode always switches it off.</summary>
public sealed class EditorScreenSwipeInput : Behaviour
{
    InputManager? _inputManager;
    public float sensitivity = 1f;

    public InputManager? Hub => _inputManager;

    protected override void OnCreate() => _inputManager = GetComponentInParent<InputManager>();
}
