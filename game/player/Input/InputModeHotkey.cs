using Engine;

namespace Game;

/// <summary>
/// F2 switches between keyboard-and-mouse and the on-screen touch controls (driven by the mouse as a
/// finger on a desktop), remembers the choice under "Kontrol" (0 touch, 1 keyboard) and applies it at once.
/// </summary>
public sealed class InputModeHotkey : Behaviour
{
    public const string SaveKey = "Kontrol";
    public Key Hotkey = Key.F2;

    /// <summary>The stored control scheme, read once when the game starts.</summary>
    public static void LoadSaved()
    {
        // Anything but a stored 0 or 1 leaves the default scheme.
        if (!SaveStore.TryLoadInt(SaveKey, out int kontrol, 0, 1)) return;
        InputSelector.SettedInput = kontrol == 0 ? InputMode.MobileTouch : InputMode.MouseAndKeyboard;
    }

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Hotkey)) return;
        var next = InputSelector.SettedInput == InputMode.MobileTouch ? InputMode.MouseAndKeyboard : InputMode.MobileTouch;
        InputSelector.SettedInput = next;
        SaveStore.Save(SaveKey, next == InputMode.MobileTouch ? 0 : 1);
        var selector = GetComponent<InputSelector>();
        if (selector != null) selector.ApplyChosen();
        // The key hints come back with the keyboard and go with the touch controls.
        foreach (var hint in SceneObject.FindAll<v_TombolPC>(true)) hint.SceneObject.SetActive(next != InputMode.MobileTouch);
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(0);
        Log.Info(next == InputMode.MobileTouch ? "Kontrol : sentuh" : "Kontrol : keyboard");
    }
}
