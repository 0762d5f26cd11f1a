using Engine;

namespace Game;

/// <summary>The keyboard's zoom key: flips the zoom in keyboard-and-mouse mode.</summary>
public sealed class ZoomKey : Behaviour
{
    public Key key = Key.Z;
    public v_SystemZoomCamera? zoom;

    protected override void OnFrame()
    {
        if (InputSelector.SettedInput == InputMode.MouseAndKeyboard && Input.GetKeyDown(key)) zoom!.ToggleZoom();
    }
}
