/*
 * Ties both button events to the hub's reload pair; disabling a held button also sends the
 * release.
 */
namespace Game;

/// <summary>The on-screen reload button.</summary>
public sealed class ReloadButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.ReloadInputDown);
        button.OnButtonUp!.Bind(hub, hub.ReloadInputUp);
    }
}
