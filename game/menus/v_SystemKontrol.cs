using Engine;

namespace Game;

/// <summary>The settings' control-scheme row: the joystick and keyboard buttons, the chosen one coloured, and its line of text.</summary>
public sealed class v_SystemKontrol : Behaviour
{
    public int IDTerpilih;
    public List<Image> GambarTombol = new();
    public List<Color> WarnaTombol = new();
    public Text? TeksInformasi;

    protected override void OnStart()
    {
        // A stored value that is no whole number is no choice: the row's own default stands.
        if (SaveStore.TryLoadInt(InputModeHotkey.SaveKey, out int saved)) IDTerpilih = saved;
        v_SetTombol(IDTerpilih);
    }

    public void v_SetTombol(int ID)
    {
        IDTerpilih = ID;
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(0);
        if (ID == 1) Show(0, 1, "Kontrol: PC/Keyboard", InputMode.MouseAndKeyboard);
        else if (ID == 0) Show(1, 0, "Kontrol: Mobile Joystick", InputMode.MobileTouch);
        SaveStore.Save(InputModeHotkey.SaveKey, IDTerpilih);
    }

    void Show(int joystickColour, int keyboardColour, string line, InputMode mode)
    {
        if (WarnaTombol.Count >= 2 && GambarTombol.Count >= 2)
        {
            if (GambarTombol[0] != null) GambarTombol[0].Color = WarnaTombol[joystickColour];
            if (GambarTombol[1] != null) GambarTombol[1].Color = WarnaTombol[keyboardColour];
        }
        if (TeksInformasi != null) TeksInformasi.Value = line;
        InputSelector.SettedInput = mode;
    }
}
