/*
 * Ties press and release to the hub's jump pair, so its jump flag stays set between them.
 */
namespace Game;

/// <summary>The on-screen jump button.</summary>
public sealed class JumpButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.JumpInputDown);
        button.OnButtonUp!.Bind(hub, hub.JumpInputUp);
    }
}
