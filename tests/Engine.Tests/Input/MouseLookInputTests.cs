/*
 * Checks that mouse movement is dropped in the frame where the cursor is caught, whether by
 * locking it or by getting the focus back while locked, so that the view does not jump.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.InputTests;

public class MouseLookInputTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>Moves the mouse 10 px right in each frame, after the change a row makes before its second frame.</summary>
    [Theory]
    [InlineData("lock")]
    [InlineData("focus back")]
    public void The_frame_that_catches_the_cursor_reads_no_movement(string change)
    {
        if (change == "focus back") { Cursor.LockState = CursorLockMode.Locked; host.Input.Focused = false; }
        host.Input.MoveMouse(new Vector2(10, 0));
        host.Step();
        if (change == "lock") Assert.Equal(10f * Input.MouseAxisScale, Input.GetAxisRaw("Mouse X"), 4);

        if (change == "lock") Cursor.LockState = CursorLockMode.Locked;
        else host.Input.Focused = true;
        host.Input.MoveMouse(new Vector2(10, 0));
        host.Step();
        Assert.Equal(0f, Input.GetAxisRaw("Mouse X"));
        Assert.Equal(Vector2.Zero, Input.MouseDelta);

        // The dropped 10 px must not be made up for later: this frame reads 10, not 20.
        host.Input.MoveMouse(new Vector2(10, 0));
        host.Step();
        Assert.Equal(10f * Input.MouseAxisScale, Input.GetAxisRaw("Mouse X"), 4);
    }
}
