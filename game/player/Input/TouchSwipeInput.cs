using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Look by swiping: the first finger that lands on the right half of the screen owns the look until it
/// lifts; its movement, smoothed, becomes the hub's look vector.
/// </summary>
public sealed class TouchSwipeInput : Behaviour
{
    public Vector2 input;
    public Touch mytouch;
    public Touch nullTouch;
    public int cameraControlAreaTouchId = -1;
    InputManager? _inputManager;

    public float Horizontal => input.Y;
    public float Vertical => input.X;

    protected override void OnCreate() => _inputManager = GetComponentInParent<InputManager>();

    protected override void OnStart()
    {
        cameraControlAreaTouchId = -1;
        nullTouch = default;
    }

    static bool OnControl(int fingerId) => World.Current.FindSystem<UiSystem>()?.IsPointerCaptured(fingerId) == true;

    protected override void OnFrame()
    {
        int half = Screen.Width / 2;
        foreach (var t in Input.Touches)
        {
            bool owner = t.FingerId == cameraControlAreaTouchId;
            switch (t.Phase)
            {
                // A finger that lands on an on-screen button presses the button, it does not turn the view.
                case TouchPhase.Began when cameraControlAreaTouchId == -1 && t.Position.X >= half && !OnControl(t.FingerId):
                    cameraControlAreaTouchId = t.FingerId;
                    mytouch = t;
                    break;
                case TouchPhase.Moved when owner:
                    mytouch = t;
                    break;
                // A touch the system cancels lets go of the look just as a lifted one does.
                case TouchPhase.Ended or TouchPhase.Canceled when owner:
                    cameraControlAreaTouchId = -1;
                    mytouch = nullTouch;
                    break;
                // The owner resting anywhere stops the turn; another finger resting does not touch it.
                case TouchPhase.Stationary when owner:
                    mytouch = nullTouch;
                    break;
            }
        }
        float k = Mathx.Clamp01(Time.DeltaTime * 25f);
        var m = mytouch.DeltaPosition;
        input.Y += (m.X - input.Y) * k;
        input.X += (m.Y - input.X) * k;
        _inputManager!.cameraInput = input;
    }

    protected override void OnDisable()
    {
        // Leaving touch mode mid-swipe must not keep the view turning.
        cameraControlAreaTouchId = -1;
        mytouch = nullTouch;
        input = Vector2.Zero;
        if (_inputManager != null) _inputManager.cameraInput = Vector2.Zero;
    }
}
