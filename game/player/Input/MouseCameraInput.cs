using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Mouse movement into the hub's look vector, the fire, aim and inventory buttons, and the cursor lock.
/// The lock lives only in the engine's cursor state, so other code that frees the cursor (a win screen)
/// and this toggle always agree.
/// </summary>
public sealed class MouseCameraInput : Behaviour
{
    InputManager? _inputManager;
    public ActionKey fire = ActionKey.Mouse(0);
    public ActionKey ADS = Key.Q;
    public ActionKey inventory = Key.Tab;

    bool heldFire, heldAim, started;

    protected override void OnCreate()
    {
        _inputManager = GetComponentInParent<InputManager>();
        // Bound while switched off too: every inventory toggle flips the lock in both modes.
        _inputManager!.toggleInventoryUI.AddListener(ToggleLockCursor);
    }

    protected override void OnStart() { started = true; SetCursorLocked(true); }

    // Switched back on after a mode change: the look needs the cursor captured again.
    protected override void OnEnable() { if (started) SetCursorLocked(true); }

    protected override void OnFrame()
    {
        var hub = _inputManager!;
        hub.cameraInput = new Vector2(Input.GetAxisRaw("Mouse Y"), Input.GetAxisRaw("Mouse X"));
        if (ADS.Down) { hub.ADSInputDown(); heldAim = true; }
        if (ADS.Up) { hub.ADSInputUp(); heldAim = false; }
        if (fire.Down) { hub.FireInputDown(); heldFire = true; }
        if (fire.Up) { hub.FireInputUp(); heldFire = false; }
        if (inventory.Down) hub.toggleInventoryUI.Invoke();
    }

    protected override void OnDisable()
    {
        var hub = _inputManager;
        if (hub == null) return;
        hub.cameraInput = Vector2.Zero;
        // Touch mode drives the mouse as a finger, and menus need a pointer: give the cursor back.
        SetCursorLocked(false);
        if (heldAim) { heldAim = false; hub.ADSInputUp(); }
        if (heldFire) { heldFire = false; hub.FireInputUp(); }
    }

    public void ToggleLockCursor() => SetCursorLocked(Cursor.LockState != CursorLockMode.Locked);

    static void SetCursorLocked(bool locked)
    {
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.Visible = !locked;
    }
}
