using System.Numerics;
using Engine;

namespace Game;

/// <summary>Movement keys into the hub's move vector, and the jump, crouch, reload and interact keys.</summary>
public sealed class KeyboardInput : Behaviour
{
    InputManager? _inputManager;
    Vector2 _moveInput;
    public ActionKey jump = Key.Space;
    public ActionKey crouch = Key.C;
    public ActionKey reload = Key.R;
    public ActionKey interact = Key.F;

    // Actions this source pressed and has not released yet, so switching it off lets go of them.
    bool heldJump, heldCrouch, heldReload, heldInteract;

    protected override void OnCreate() => _inputManager = GetComponentInParent<InputManager>();

    protected override void OnFrame()
    {
        var hub = _inputManager!;
        _moveInput = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        hub.moveInput = _moveInput;
        // A key pressed and released within one frame runs its down before its up.
        if (jump.Down) { hub.JumpInputDown(); heldJump = true; }
        if (jump.Up) { hub.JumpInputUp(); heldJump = false; }
        if (crouch.Down) { hub.CrouchInputDown(); heldCrouch = true; }
        if (crouch.Up) { hub.CrouchInputUp(); heldCrouch = false; }
        if (reload.Down) { hub.ReloadInputDown(); heldReload = true; }
        if (reload.Up) { hub.ReloadInputUp(); heldReload = false; }
        if (interact.Down) { hub.InteractInputDown(); heldInteract = true; }
        if (interact.Up) { hub.InteracInputUp(); heldInteract = false; }
    }

    protected override void OnDisable()
    {
        // A mode switch while a key is down must not leave the action pressed or the player walking.
        var hub = _inputManager;
        if (hub == null) return;
        if (_moveInput != Vector2.Zero) { _moveInput = Vector2.Zero; hub.moveInput = Vector2.Zero; }
        if (heldJump) { heldJump = false; hub.JumpInputUp(); }
        if (heldCrouch) { heldCrouch = false; hub.CrouchInputUp(); }
        if (heldReload) { heldReload = false; hub.ReloadInputUp(); }
        if (heldInteract) { heldInteract = false; hub.InteracInputUp(); }
    }
}
