namespace Game;

/// <summary>The on-screen inventory button: a toggle, so it has no release action.</summary>
public sealed class InventoryButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub) => button.OnButtonDown!.Bind(hub, hub.ToggleInventoryUI);
}
