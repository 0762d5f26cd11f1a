/*
 * Checks who holds the cursor as the mouse source starts, the inventory is toggled and the source
 * is switched off. Each test steps the host once first, because the lock is taken on that frame.
 * Lock mode and visibility are compared as a pair since they must change together.
 */
using Engine;
using Game;

namespace Game.Tests.Player;

public class CursorLockTests : InputHubFixture
{
    [Fact]
    public void TheMouseSourceLocksAndHidesTheCursorOnItsFirstFrame()
    {
        host.Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void EveryInventoryToggleFlipsTheEngineCursor()
    {
        host.Step();
        // No step follows a toggle: the cursor has to change within the call.
        hub.ToggleInventoryUI();
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
        hub.ToggleInventoryUI();
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void TheToggleFollowsACursorFreedByOtherCode()
    {
        host.Step();
        // A win screen frees the cursor itself; the next toggle must lock it, not free it again.
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        hub.ToggleInventoryUI();
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void SwitchingTheMouseSourceOffGivesTheCursorBack()
    {
        host.Step();
        // Disabling the component must free the cursor at once, without another frame.
        mouse.Enabled = false;
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
    }
}
