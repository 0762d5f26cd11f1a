using Engine;

namespace Game;

/// <summary>
/// What the screen says about hiding: the hint on the locker under the aim ("F: hide", or the hide button
/// in touch mode), the door's health bar while hiding, the leave and mend buttons in touch mode, and the
/// prompt's words for the input mode. The lockers show and hide the prompt itself.
/// </summary>
public sealed class LockerPrompts : Behaviour
{
    public v_SystemMasukLocker? Finder;
    public SceneObject? AimHint, HideButton, LeaveButton, MendButton, HealthBar;
    /// <summary>The "hold the door" prompt that every locker of the level shows while it is battered.</summary>
    public SceneObject? Prompt;
    public Text? PromptText;

    v_SystemLocker? current;
    bool? keyboardShown;

    /// <summary>The locker the player hides in, if any.</summary>
    public v_SystemLocker? Current => current != null && current.IsLockerActive ? current : null;

    public void Masuk(v_SystemLocker locker) => current = locker;

    public void Keluar() => current = null;

    /// <summary>The touch leave button: leaves the locker the player is in.</summary>
    public void Leave()
    {
        var locker = Current;
        if (locker != null) locker.v_Keluar();
    }

    /// <summary>The touch mend button: holds the door of the locker the player is in.</summary>
    public void Mend()
    {
        var locker = Current;
        if (locker != null) locker.v_Tambah();
    }

    /// <summary>The touch hide button: enters the locker in reach.</summary>
    public void Hide()
    {
        if (Finder != null) Finder.v_MasukLocker();
    }

    protected override void OnFrame()
    {
        bool keyboard = InputSelector.SettedInput != InputMode.MobileTouch;
        bool hiding = Current != null;
        bool aimed = !hiding && Finder != null && Finder.Remembered != null;
        Show(AimHint, aimed && keyboard);
        Show(HideButton, aimed && !keyboard);
        Show(LeaveButton, hiding && !keyboard);
        Show(HealthBar, hiding);
        Show(MendButton, !keyboard);
        if (keyboardShown == keyboard || PromptText == null) return;
        keyboardShown = keyboard;
        PromptText.Value = Localization.Get(keyboard ? "Tahan pintu! (Spasi)" : "Tahan pintu!");
    }

    static void Show(SceneObject? obj, bool value)
    {
        if (obj != null && obj.ActiveSelf != value) obj.SetActive(value);
    }
}
