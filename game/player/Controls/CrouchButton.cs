/*
 * Ties press and release to the hub's crouch operations when HubButton.OnStart calls Bind.
 */
namespace Game;

/// <summary>The on-screen crouch button.</summary>
public sealed class CrouchButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.CrouchInputDown);
        button.OnButtonUp!.Bind(hub, hub.CrouchInputUp);
    }
}
