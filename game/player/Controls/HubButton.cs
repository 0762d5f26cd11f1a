using Engine;

namespace Game;

/// <summary>An on-screen button that presses one action of the input hub.</summary>
public abstract class HubButton : Behaviour
{
    UIButton? _button;
    InputManager? _inputManager;

    protected override void OnCreate()
    {
        var hub = SceneObject.FindWithTag("InputManager");
        _inputManager = hub == null ? null : hub.GetComponent<InputManager>();
        _button = GetComponent<UIButton>();
    }

    protected override void OnStart() => Bind(_button!, _inputManager!);

    /// <summary>Binds the button's down and up events to the hub's operations.</summary>
    protected abstract void Bind(UIButton button, InputManager hub);
}
