/*
 * Ties press and release to the hub's fire operations when HubButton.OnStart calls Bind.
 */
namespace Game;

/// <summary>The on-screen fire button.</summary>
public sealed class FireButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.FireInputDown);
        button.OnButtonUp!.Bind(hub, hub.FireInputUp);
    }
}
