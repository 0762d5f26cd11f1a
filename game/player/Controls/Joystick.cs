using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The on-screen stick: the pointer's offset from the background's centre, in units of its half size and
/// kept inside the unit circle, becomes the hub's move vector while the stick is shown.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    InputManager? _inputManager;
    float _handleRange = 1f;
    RectTransform? _background;
    RectTransform? _handle;
    Canvas? _canvas;
    Vector2 _input;

    public float Horizontal => _input.X;
    public float Vertical => _input.Y;
    public float HandleRange { get => _handleRange; set => _handleRange = MathF.Abs(value); }

    protected override void OnCreate()
    {
        var hub = SceneObject.FindWithTag("InputManager");
        _inputManager = hub == null ? null : hub.GetComponent<InputManager>();
    }

    protected override void OnStart()
    {
        _background = GetComponent<RectTransform>();
        _handle = Transform.GetChild(0).SceneObject.GetComponent<RectTransform>();
        _handleRange = MathF.Abs(_handleRange);
        _canvas = GetComponentInParent<Canvas>();
        _background!.Pivot = new Vector2(0.5f);
        _handle!.AnchorMin = _handle.AnchorMax = _handle.Pivot = new Vector2(0.5f);
        _handle.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnFrame() => _inputManager!.moveInput = _input;

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        var centre = ScreenCentre(_background!);
        var half = _background!.SizeDelta * 0.5f;
        float scale = ScaleFactor();
        var extent = half * scale;
        // A collapsed background or canvas scale has no rim: no deflection rather than infinities.
        if (!(extent.X > 0f) || !(extent.Y > 0f) || !float.IsFinite(extent.X) || !float.IsFinite(extent.Y))
        {
            _input = Vector2.Zero;
            _handle!.AnchoredPosition = Vector2.Zero;
            return;
        }
        var p = e.Position;
        _input = new Vector2((p.X - centre.X) / extent.X, (p.Y - centre.Y) / extent.Y);
        if (_input.Length() > 1f) _input = Vector2.Normalize(_input);
        _handle!.AnchoredPosition = new Vector2(_input.X * half.X * _handleRange, _input.Y * half.Y * _handleRange);
    }

    public void OnPointerUp(PointerEvent e) => Centre();

    // Hidden while a finger holds it: the player must not keep walking.
    protected override void OnDisable()
    {
        if (_input == Vector2.Zero) return;
        Centre();
        if (_inputManager != null) _inputManager.moveInput = Vector2.Zero;
    }

    void Centre()
    {
        _input = Vector2.Zero;
        if (_handle != null) _handle.AnchoredPosition = Vector2.Zero;
    }

    float ScaleFactor() => _canvas == null ? 1f : _canvas.ScaleFactor;

    // The pivot sits at the centre, so the centre of the drawn rect is the stick's origin.
    static Vector2 ScreenCentre(RectTransform rect) => rect.ScreenRect.Center;
}
