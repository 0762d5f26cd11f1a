/*
 * Runs a real Raylib window and lets xdotool send it mouse and key events, to check what
 * RaylibInputSource hands to the engine's Input. A test opens the window, sets the input source on
 * the host's world, finds the window by its title and then takes turns between Xdo, which sends
 * events, and Frames, which polls them and steps the engine. The window is closed in a finally
 * block, so a failed assert does not leave it open.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Raylib_cs;

namespace Engine.Tests.InputTests;

/// <summary>The window's devices into the engine, driven by X test events (needs a display and xdotool).</summary>
public class RaylibInputWindowTests
{
    const int W = 400, H = 300;

    /// <summary>
    /// Runs xdotool and returns its trimmed output. Reading to the end comes before the wait, since
    /// a program can block on a full pipe while its parent only waits for it to exit.
    /// </summary>
    static string Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return output.Trim();
    }

    /// <summary>
    /// Polls the window n times but steps the engine once, so the asserts after it look at a single
    /// engine frame. The pauses give X events time to arrive.
    /// </summary>
    static void Frames(HeadlessHost host, int n)
    {
        for (int i = 0; i < n; i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing(); // polls the window's events
            Thread.Sleep(10);
        }
        host.Step();
    }

    [DesktopInputFact]
    public void Keys_buttons_and_the_mouse_arrive_with_y_up()
    {
        using var host = new HeadlessHost();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "hantu input test");
        try
        {
            host.World.InputSource = new RaylibInputSource();
            Frames(host, 5);
            // The search prints one window id per line; the first match is used.
            string window = Xdo("search", "--name", "hantu input test").Split('\n')[0];
            Xdo("mousemove", "--window", window, "100", "80");
            Xdo("mousedown", "1");
            // Other test runs may open windows on the same display and take the keyboard focus: the key
            // is pressed again, with the focus given back, until it reaches this window.
            for (int attempt = 0; attempt < 3 && (attempt == 0 || !Engine.Input.GetKey(Key.A)); attempt++)
            {
                // Lets go of the key first, so that a retry sends a new press even when the last
                // one went to another window.
                Xdo("keyup", "a");
                Xdo("windowfocus", "--sync", window);
                Xdo("keydown", "a");
                Frames(host, 10);
            }
            Assert.Equal(new Vector2(W, H), new Vector2(Screen.Width, Screen.Height));
            var pos = Engine.Input.MousePosition;
            Assert.Equal(100f, pos.X, 1f);
            // The pointer was put 80 px below the window's top, and the engine counts y from the
            // bottom: 300 - 80 = 220.
            Assert.Equal(H - 80f, pos.Y, 1f);
            Assert.True(Engine.Input.GetKey(Key.A));
            Assert.True(Engine.Input.GetMouseButton(0));
            Assert.Equal(0, Engine.Input.TouchCount); // the desktop mouse is no finger unless asked

            Xdo("mousemove", "--window", window, "130", "60");
            Frames(host, 1);
            // Going from 80 to 60 px below the top is upwards, so the delta's y is positive in the
            // engine's direction.
            Assert.True(Engine.Input.MouseDelta.Y > 0f, $"moving the mouse up gave a delta of {Engine.Input.MouseDelta}");
            Xdo("keyup", "a");
            Xdo("mouseup", "1");
            Frames(host, 5);
            Assert.False(Engine.Input.GetKey(Key.A));
            Assert.False(Engine.Input.GetMouseButton(0));
        }
        finally
        {
            // Keys and buttons held by test events belong to the display, not to the window: after
            // a failed assert they would stay down for whatever runs next.
            Xdo("keyup", "a");
            Xdo("mouseup", "1");
            Raylib.CloseWindow();
        }
    }

    [DesktopInputFact]
    public void A_click_pressed_and_released_between_two_frames_is_still_a_click()
    {
        using var host = new HeadlessHost();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "hantu click test");
        try
        {
            host.World.InputSource = new RaylibInputSource();
            Frames(host, 5);
            string window = Xdo("search", "--name", "hantu click test").Split('\n')[0];
            Xdo("mousemove", "--window", window, "120", "90");
            Xdo("windowfocus", "--sync", window);
            Frames(host, 5);
            // A starting point with the button up, so that the press seen below can only come from
            // the click.
            Assert.False(Engine.Input.GetMouseButtonDown(0));
            // Down and up again before the window next reads its events: one poll sees both.
            Xdo("click", "1");
            // Gives both events time to reach the window's queue before the single poll that is to
            // find them together.
            Thread.Sleep(50);
            Frames(host, 1);
            Assert.True(Engine.Input.GetMouseButtonDown(0), "the quick click was not seen");
            // Down and up are both reported in this frame, while the held state is already false.
            Assert.True(Engine.Input.GetMouseButtonUp(0));
            Assert.False(Engine.Input.GetMouseButton(0));
            // The press lasts for one engine frame and must be gone in the next.
            Frames(host, 1);
            Assert.False(Engine.Input.GetMouseButtonDown(0));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
