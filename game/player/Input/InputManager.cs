using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The one hub all player input goes through: sources call the down and up operations, consumers bind to
/// the events or read the held flags and the two vectors. Nothing else reads keys for these actions.
/// </summary>
public sealed class InputManager : Behaviour
{
    public TouchSwipeInput? touchSwipeInput;
    public EditorScreenSwipeInput? editorScreenSwipeInput;
    public KeyboardInput? keyboardInput;
    public MouseCameraInput? mouseCameraInput;

    public readonly GameEvent onJumpInputDown = new(), onJumpInputUp = new();
    public bool jump;
    public readonly GameEvent onCrouchInputDown = new(), onCrouchInputUp = new();
    public bool crouch;
    public readonly GameEvent onInteractInputDown = new(), onInteractInputUp = new();
    public bool interact;
    public readonly GameEvent onFireInputDown = new(), onFireInputUp = new();
    public bool fire;
    public readonly GameEvent onADSInputDown = new(), onADSInputUp = new();
    public bool aim;
    public readonly GameEvent toggleInventoryUI = new();
    public readonly GameEvent onReloadInputDown = new(), onReloadInputUp = new();
    public bool reload;

    /// <summary>x sideways (right positive), y forward; each within -1..1. Kept when no source writes it.</summary>
    public Vector2 moveInput;
    /// <summary>x vertical look (up positive), y horizontal (right positive): an amount for this frame.</summary>
    public Vector2 cameraInput;

    // Listeners of a down event still read the flag as released, those of an up event as held.
    public void JumpInputDown() { onJumpInputDown.Invoke(); jump = true; }
    public void JumpInputUp() { onJumpInputUp.Invoke(); jump = false; }
    public void CrouchInputDown() { onCrouchInputDown.Invoke(); crouch = true; }
    public void CrouchInputUp() { onCrouchInputUp.Invoke(); crouch = false; }
    public void InteractInputDown() { onInteractInputDown.Invoke(); interact = true; }
    public void InteracInputUp() { onInteractInputUp.Invoke(); interact = false; }
    public void FireInputDown() { onFireInputDown.Invoke(); fire = true; }
    public void FireInputUp() { onFireInputUp.Invoke(); fire = false; }
    public void ADSInputDown() { onADSInputDown.Invoke(); aim = true; }
    public void ADSInputUp() { onADSInputUp.Invoke(); aim = false; }
    public void ReloadInputDown() { onReloadInputDown.Invoke(); reload = true; }
    public void ReloadInputUp() { onReloadInputUp.Invoke(); reload = false; }
    public void ToggleInventoryUI() => toggleInventoryUI.Invoke();
}
