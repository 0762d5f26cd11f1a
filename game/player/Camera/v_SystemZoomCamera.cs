using Engine;

namespace Game;

/// <summary>
/// The zoom toggle. Its lens works like a virtual camera's: it eases by a fixed share per frame toward the
/// zoomed or normal field of view, and is handed to the camera after everything else has run, so it has
/// the last word over other field-of-view easing.
/// </summary>
public sealed class v_SystemZoomCamera : Behaviour
{
    const int ZoomInSound = 4, ZoomOutSound = 5;

    public Camera? Kamera;
    public bool IsCameraZoom;
    public float TargetZoom = 20f;
    public float NormalZoom = 60f;
    public float SpeedZoom = 0.125f;
    float _lens = float.NaN;

    /// <summary>The lens's current field of view.</summary>
    public float Lens => _lens;

    protected override void OnFrame()
    {
        if (float.IsNaN(_lens)) _lens = Kamera == null ? NormalZoom : Kamera.FieldOfView;
        float goal = IsCameraZoom ? TargetZoom : NormalZoom;
        _lens += (goal - _lens) * Mathx.Clamp01(SpeedZoom);
    }

    protected override void OnAfterFrame()
    {
        if (Kamera != null && !float.IsNaN(_lens)) Kamera.FieldOfView = _lens;
    }

    /// <summary>Zooms in or out, with the zoom sound; asking for the current state does nothing.</summary>
    public void v_TombolZoom(bool set)
    {
        if (set == IsCameraZoom) return;
        // Without a sound manager (a level started on its own) the zoom still works, silently.
        var sound = KumpulanSuara.instance;
        if (sound != null) sound.Panggil_Suara(set ? ZoomInSound : ZoomOutSound);
        IsCameraZoom = set;
    }

    /// <summary>For a zoom key or button that flips the zoom.</summary>
    public void ToggleZoom() => v_TombolZoom(!IsCameraZoom);
}
