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
    static InputSelector() => WorldStatics.Register(() => SettedInput = InputMode.MouseAndKeyboard);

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

    protected override void OnEnable() => ApplyChosen();

    /// <summary>
    /// Applies <see cref="SettedInput"/> exactly as a start in that mode does, the scene's mode event
    /// included, so a switch during play shows the same controls and captions as a fresh start.
    /// </summary>
    public void ApplyChosen()
    {
        _inputMode = SettedInput;
        if (!SetInputMode(SettedInput)) return;
        if (_inputMode != InputMode.MobileTouch) OnPC.Invoke();
        else OnMobile.Invoke();
    }

    /// <summary>Applies a mode; false when a partner object is missing from the level (nothing is switched).</summary>
    bool SetInputMode(InputMode mode)
    {
        if (uIManager == null && !Find("UIManager", out uIManager)) return false;
        if (inputManager == null && !Find("InputManager", out inputManager)) return false;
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
        return true;
    }

    static bool Find<T>(string tag, out T? component) where T : class
    {
        var obj = SceneObject.FindWithTag(tag);
        component = obj == null ? null : obj.GetComponent<T>();
        if (obj != null) return true;
        Log.Error($"No object tagged \"{tag}\": the input mode is not applied");
        return false;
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
