/*
 * Passes the button's press and release to the hub, which raises the interact events and keeps the
 * held flag.
 */
namespace Game;

/// <summary>The on-screen interact button.</summary>
public sealed class InteractButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.InteractInputDown);
        button.OnButtonUp!.Bind(hub, hub.InteracInputUp);
    }
}
