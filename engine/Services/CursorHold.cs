namespace Engine;

/// <summary>Frees the cursor while a full-screen service screen shows (a level may have it locked, and
/// the player must reach the close control), then puts it back as it was.</summary>
internal sealed class CursorHold
{
    CursorLockMode lockState;
    bool visible, holding;

    public void Take()
    {
        if (holding) return;
        holding = true;
        lockState = Cursor.LockState;
        visible = Cursor.Visible;
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }

    public void Release()
    {
        if (!holding) return;
        holding = false;
        Cursor.LockState = lockState;
        Cursor.Visible = visible;
    }
}
