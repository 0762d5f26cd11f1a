using Engine;

namespace Game;

/// <summary>
/// Applies the chosen input mode each time it is enabled: switches the hub's sources, shows or hides the
/// on-screen controls and tells the scene which mode runs.
/// </summary>
public sealed class InputSelector : Behaviour
{
    /// <summary>The chosen mode; written by the control-scheme setting, kept across scene loads.</summary>
    public static InputMode SettedInput = InputMode.MouseAndKeyboard;

    UIManager? uIManager;
    InputManager? inputManager;
    InputMode _inputMode;

    public readonly GameEvent OnMobile = new();
    public readonly GameEvent OnPC = new();

    /// <summary>Re-applies a different mode at once, without the scene's mode events.</summary>
    public InputMode Mode
    {
        get => _inputMode;
        set
        {
            if (value == _inputMode) return;
            _inputMode = value;
            SetInputMode(value);
        }
    }

    protected override void OnEnable()
    {
        _inputMode = SettedInput;
        SetInputMode(SettedInput);
        if (_inputMode != InputMode.MobileTouch) OnPC.Invoke();
        else OnMobile.Invoke();
    }

    void SetInputMode(InputMode mode)
    {
        // A missing tagged object ends the operation here (the throw is logged), as a missing partner does.
        if (uIManager == null) uIManager = SceneObject.FindWithTag("UIManager")!.GetComponent<UIManager>();
        if (inputManager == null) inputManager = SceneObject.FindWithTag("InputManager")!.GetComponent<InputManager>();
        switch (mode)
        {
            case InputMode.MouseAndKeyboard:
                SetMouseAndKeyboardInput(true);
                SetEditorTouchInput(false);
                SetMobileTouchInput(false);
                uIManager!.DisableTouchUI();
                break;
            case InputMode.MobileTouch:
                SetMouseAndKeyboardInput(false);
                SetEditorTouchInput(false);
                SetMobileTouchInput(true);
                uIManager!.EnableTouchUI();
                break;
        }
    }

    bool BothFound => uIManager != null && inputManager != null;

    void SetMouseAndKeyboardInput(bool value)
    {
        if (!BothFound) return;
        inputManager!.keyboardInput!.Enabled = value;
        inputManager.mouseCameraInput!.Enabled = value;
        // In touch mode the mouse stands in for a finger.
        Input.MouseActsAsTouch = !value;
    }

    void SetEditorTouchInput(bool value)
    {
        if (!BothFound) return;
        inputManager!.editorScreenSwipeInput!.Enabled = value;
    }

    void SetMobileTouchInput(bool value)
    {
        if (!BothFound) return;
        inputManager!.touchSwipeInput!.Enabled = value;
    }
}
