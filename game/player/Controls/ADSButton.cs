namespace Game;

/// <summary>The on-screen aim down sights button.</summary>
public sealed class ADSButton : HubButton
{
    protected override void Bind(UIButton button, InputManager hub)
    {
        button.OnButtonDown!.Bind(hub, hub.ADSInputDown);
        button.OnButtonUp!.Bind(hub, hub.ADSInputUp);
    }
}
