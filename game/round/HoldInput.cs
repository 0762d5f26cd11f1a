using Engine;

namespace Game;

/// <summary>
/// Feeds the hold from the player's input. With keyboard and mouse, holding the left mouse button is the
/// hold button; with the touch controls only the on-screen hold button holds (a touch elsewhere does
/// not), and that button shows only in touch mode.
/// </summary>
public sealed class HoldInput : Behaviour
{
    public v_SystemHold? Hold;
    /// <summary>The on-screen hold button, whose own press and release reach the hold.</summary>
    public SceneObject? TouchButton;

    bool mouseHolding;

    protected override void OnDisable()
    {
        if (TouchButton != null) TouchButton.SetActive(false);
        if (mouseHolding && Hold != null) Hold.OnHold(false);
        mouseHolding = false;
    }

    protected override void OnFrame()
    {
        bool touch = InputSelector.SettedInput == InputMode.MobileTouch;
        if (TouchButton != null && TouchButton.ActiveSelf != touch) TouchButton.SetActive(touch);
        if (Hold == null) return;
        if (touch)
        {
            if (mouseHolding) Hold.OnHold(false);
            mouseHolding = false;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            mouseHolding = true;
            Hold.OnHold(true);
        }
        else if (mouseHolding && !Input.GetMouseButton(0))
        {
            mouseHolding = false;
            Hold.OnHold(false);
        }
    }
}
