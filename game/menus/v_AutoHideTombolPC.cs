using Engine;

namespace Game;

/// <summary>Applies the control scheme to a level when enabled: keyboard play locks the pointer, touch play hides the key hints.</summary>
public sealed class v_AutoHideTombolPC : Behaviour
{
    protected override void OnEnable()
    {
        if (InputSelector.SettedInput != InputMode.MobileTouch)
        {
            Cursor.Visible = false;
            Cursor.LockState = CursorLockMode.Locked;
            return;
        }
        foreach (var mark in SceneObject.FindAll<v_TombolPC>(true)) mark.SceneObject.SetActive(false);
    }
}
