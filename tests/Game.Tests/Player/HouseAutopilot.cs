using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// Walks the player to an item through the house by feeding real input, frame by frame, as a player
/// would: keyboard and mouse (W held, the mouse turns), or touch with the mouse as the only finger
/// (a swipe on the right half turns, then the stick walks). It walks through the given floor points,
/// then looks at the item and clicks or taps it.
/// </summary>
public sealed class HouseAutopilot
{
    // One mouse pixel turns the view by 0.1 (axis) x 12 (sensitivity) x 0.02 (step) degrees.
    const float DegreesPerPixel = 0.024f;

    readonly ScriptedInput input;
    readonly bool touch;
    readonly List<Vector3> route = new();
    enum Phase { Walk, Aim, Tap, Done }
    Phase phase = Phase.Walk;
    bool fingerOnStick, fingerSwiping;
    int tapCooldown;

    public HouseAutopilot(ScriptedInput input, bool touch) => (this.input, this.touch) = (input, touch);

    public SceneObject? Item { get; set; }

    /// <summary>Floor points to walk through, in order; the item is looked at from the last one.</summary>
    public HouseAutopilot Via(params Vector2[] points)
    {
        foreach (var p in points) route.Add(new Vector3(p.X, 0f, p.Y));
        return this;
    }
    public bool Arrived => phase >= Phase.Aim;
    /// <summary>The item is under the crosshair and about to be clicked or tapped.</summary>
    public bool OnTarget => phase == Phase.Tap && Taps == 0;
    public bool Done => phase == Phase.Done;
    public int Taps { get; private set; }

    static Transform Player => SceneObject.FindWithTag("Player")!.Transform;
    static Transform Camera => PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;

    /// <summary>One frame of driving; call before the frame runs.</summary>
    public void Step()
    {
        if (Item == null) { phase = Phase.Done; LiftFinger(); input.Release(Key.W); return; }
        switch (phase)
        {
            case Phase.Walk: Walk(); break;
            case Phase.Aim: Aim(); break;
            case Phase.Tap: Tap(); break;
        }
    }

    void Walk()
    {
        var feet = Player.Position with { Y = 0f };
        while (route.Count > 0 && Vector3.Distance(route[0], feet) < 0.35f) route.RemoveAt(0);
        if (route.Count == 0)
        {
            input.Release(Key.W);
            LiftFinger();
            phase = Phase.Aim;
            return;
        }
        float turn = Mathx.SignedAngle(Player.Forward with { Y = 0 }, route[0] - feet, Vector3.UnitY);
        if (!touch)
        {
            input.MoveMouse(new Vector2(Math.Clamp(turn / DegreesPerPixel * 0.25f, -150f, 150f), 0));
            if (MathF.Abs(turn) < 35f) input.Hold(Key.W); else input.Release(Key.W);
            return;
        }
        // One finger: turn by swiping while the heading is off, walk with the stick once it is right.
        if (MathF.Abs(turn) > (fingerOnStick ? 25f : 6f)) Swipe(turn, 0f);
        else PushStick();
    }

    void Aim()
    {
        var target = Item!.Transform.Position + new Vector3(0, 0.15f, 0);
        var to = target - Camera.Position;
        float yaw = Mathx.SignedAngle(Camera.Forward with { Y = 0 }, to with { Y = 0 }, Vector3.UnitY);
        float pitch = MathF.Asin(Math.Clamp(to.Y / to.Length(), -1f, 1f)) * Mathx.Rad2Deg
                    - MathF.Asin(Math.Clamp(Camera.Forward.Y, -1f, 1f)) * Mathx.Rad2Deg;
        if (MathF.Abs(yaw) < 2.5f && MathF.Abs(pitch) < 2.5f) { LiftFinger(); phase = Phase.Tap; return; }
        if (touch) Swipe(yaw, pitch);
        else input.MoveMouse(new Vector2(Math.Clamp(yaw / DegreesPerPixel * 0.3f, -100, 100), Math.Clamp(pitch / DegreesPerPixel * 0.3f, -100, 100)));
    }

    void Tap()
    {
        if (--tapCooldown > 0) return;
        // A tap with the finger on the right half, away from the buttons; a click with the mouse.
        if (touch) input.MousePosition = new Vector2(Screen.Width * 0.62f, Screen.Height * 0.55f);
        input.Click(0);
        Taps++;
        tapCooldown = 20;
    }

    void Swipe(float yawDegrees, float pitchDegrees)
    {
        // A finger cannot jump across the screen: lift it for a frame first.
        if (fingerOnStick) { LiftFinger(); return; }
        if (!fingerSwiping)
        {
            input.MousePosition = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.5f);
            input.HoldMouse(0);
            fingerSwiping = true;
            return;
        }
        // The swipe is smoothed, so move by a share of what is left.
        var by = new Vector2(Math.Clamp(yawDegrees / DegreesPerPixel / 12f * 0.15f, -30f, 30f),
                             Math.Clamp(pitchDegrees / DegreesPerPixel / 12f * 0.15f, -30f, 30f));
        var at = input.MousePosition + by;
        // Out of room on the screen: lift and put the finger back down in the middle of the right half.
        if (at.X < Screen.Width * 0.52f || at.X > Screen.Width - 5 || at.Y < 5 || at.Y > Screen.Height - 5) { LiftFinger(); return; }
        input.MoveMouse(by);
    }

    void PushStick()
    {
        if (fingerSwiping) { LiftFinger(); return; }
        var stick = SceneObject.Find("Joystick")!.GetComponent<RectTransform>()!.ScreenRect;
        if (!fingerOnStick)
        {
            input.MousePosition = stick.Center;
            input.HoldMouse(0);
            fingerOnStick = true;
            return;
        }
        var want = stick.Center + new Vector2(0, stick.Height * 0.45f);
        if (input.MousePosition != want) input.MoveMouse(want - input.MousePosition);
    }

    void LiftFinger()
    {
        if (!fingerOnStick && !fingerSwiping) return;
        input.ReleaseMouse(0);
        fingerOnStick = fingerSwiping = false;
    }
}
