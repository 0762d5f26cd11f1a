using Engine;

namespace Game;

/// <summary>
/// The death screen: its first child, the panel, opens when the player's health reaches 0; its respawn
/// button brings the player back and closes it. The cursor is freed for the button while it shows and
/// locked again afterwards in keyboard-and-mouse mode, whatever state it was in before.
/// </summary>
public sealed class PlayerDeathUI : Behaviour
{
    public UIButton? respawnButton;
    PlayerController? _playerController;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        _playerController = player == null ? null : player.GetComponent<PlayerController>();
    }

    protected override void OnStart()
    {
        var pc = _playerController!;
        pc.healthManager!.OnDeath.AddListener(() => EnablePlayerDeathUI(true));
        var button = respawnButton!;
        button.OnButtonDown!.AddListener(pc.playerRespawn!.RespawnPlayer);
        button.OnButtonDown.AddListener(() => EnablePlayerDeathUI(false));
    }

    public void EnablePlayerDeathUI(bool value)
    {
        bool locked = !value && InputSelector.SettedInput == InputMode.MouseAndKeyboard;
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.Visible = !locked;
        // The view holds still while the mouse goes to the button.
        var look = Look();
        if (look != null) look.canRotateCamera = !value;
        Transform.GetChild(0).SceneObject.SetActive(value);
    }

    CameraLook? Look()
    {
        var camera = SceneObject.FindWithTag("MainCamera");
        return camera == null ? null : camera.GetComponent<CameraLook>();
    }
}
