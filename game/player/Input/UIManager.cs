using Engine;

namespace Game;

/// <summary>
/// The level's interface references; shows the on-screen touch controls in touch mode and hides them
/// otherwise. Hiding a control releases whatever it held (the controls do that when they switch off).
/// </summary>
public sealed class UIManager : Behaviour
{
    public SceneObject? crosshair;
    /// <summary>The weapon panel (the practice range has one).</summary>
    public FPItemInfoUI? FPItemInfoUI;
    public Joystick? joystick;
    /// <summary>The inventory panel (the practice range has one).</summary>
    public InventoryDisplay? inventoryDisplay;
    public SceneObject? interactUI;
    public Text? interctInfoText;
    public SceneObject? fireButton;
    public SceneObject? secondaryFireButton;
    public SceneObject? ADSButton;
    public SceneObject? reloadButton;
    public SceneObject? crouchButton;
    public SceneObject? jumpButton;
    public SceneObject? inventoryButton;

    public void EnableTouchUI() => SetTouchUI(true);
    public void DisableTouchUI() => SetTouchUI(false);

    void SetTouchUI(bool value)
    {
        // An element left empty ends the switch there: those before it keep their new state.
        joystick!.SceneObject.SetActive(value);
        interactUI!.SetActive(value);
        fireButton!.SetActive(value);
        secondaryFireButton!.SetActive(value);
        ADSButton!.SetActive(value);
        reloadButton!.SetActive(value);
        crouchButton!.SetActive(value);
        jumpButton!.SetActive(value);
        inventoryButton!.SetActive(value);
    }
}
