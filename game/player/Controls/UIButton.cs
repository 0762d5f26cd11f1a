using Engine;

namespace Game;

/// <summary>A pressable on-screen element with down and up events, for held actions (jump, crouch...).</summary>
public sealed class UIButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ButtonDown? OnButtonDown = new();
    public ButtonUp? OnButtonUp = new();
    public bool PointerDown;
    public bool PointerUp;

    public void OnPointerDown(PointerEvent e)
    {
        OnButtonDown?.Invoke();
        PointerDown = true;
        PointerUp = false;
    }

    public void OnPointerUp(PointerEvent e) => Release();

    // Hidden or switched off while held: let go, or the action would stay pressed.
    protected override void OnDisable()
    {
        if (PointerDown) Release();
    }

    void Release()
    {
        OnButtonUp?.Invoke();
        PointerDown = false;
        PointerUp = true;
    }
}
