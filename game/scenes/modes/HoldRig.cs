using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The hold of a level: the hold system with its sensor looking out of the camera, the timer ring at the
/// centre of the screen, the left mouse button as the hold on a desktop and an on-screen hold button for
/// the touch controls. Built off: a hold mode's event switches it on.
/// </summary>
public static class HoldRig
{
    /// <summary>Physics steps (0.02 s each) a hold takes: 1.2 s of the button held down.</summary>
    public const float Target = 60f, PerStep = 1f;
    public const int Steps = 60;
    public const float Reach = 3f;

    public static v_SystemHold Build(Transform camera, Component hudCanvas, SceneObject? controlsCanvas)
    {
        var root = new SceneObject("SystemHold");
        var hold = root.AddComponent<v_SystemHold>();
        hold.DataTimeHoldTarget = Target;
        hold.DataPertambahanHold = PerStep;
        hold.SensorHold = Sensor(camera, root);
        hold.GambarWaktuTiming = Timer(hudCanvas);
        var input = root.AddComponent<HoldInput>();
        input.Hold = hold;
        if (controlsCanvas != null) input.TouchButton = TouchButton(controlsCanvas, hold);
        root.SetActive(false);
        return hold;
    }

    /// <summary>Switches the hold on for a hold mode: the system, its sensor and its input.</summary>
    public static void SwitchOn(v_SystemHold hold)
    {
        hold.SceneObject.SetActive(true);
        if (hold.SensorHold != null) hold.SensorHold.SceneObject.SetActive(true);
    }

    // The sensor rides on the camera but is switched with the hold: it is off with the hold's object.
    static RaySensor Sensor(Transform camera, SceneObject root)
    {
        var obj = new SceneObject("SensorHold", camera.SceneObject);
        var ray = obj.AddComponent<RaySensor>();
        ray.Length = Reach;
        ray.DetectsOnLayers = 1 << GameLayers.Hold;
        ray.ObstructedByLayers = 1 << Layers.Default;
        ray.DetectsTriggers = true;
        // Each kind of held object by its own tag: a figure re-tagged "Untagged" while it runs off is never seen again.
        ray.TagFilter.Add(ModeTags.Poster);
        ray.TagFilter.Add(ModeTags.Orang);
        obj.SetActive(false);
        return ray;
    }

    static Image Timer(Component hudCanvas)
    {
        var ring = new Sprite(Ring());
        var fill = UiFactory.Image(hudCanvas, ring, new Vector2(150, 150), new Color(0.95f, 0.85f, 0.6f, 0.9f), "GambarWaktuTiming");
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        // The whole ring, faint, so the part still to fill reads as a track.
        var track = UiFactory.Image(fill, ring, new Vector2(150, 150), new Color(1f, 1f, 1f, 0.16f), "Jejak");
        track.RaycastTarget = false;
        fill.SceneObject.SetActive(false);
        return fill;
    }

    static SceneObject TouchButton(SceneObject canvas, v_SystemHold hold)
    {
        var obj = new SceneObject("HoldButton", canvas) { Layer = Layers.UI };
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(0.5f);
        // Above the crouch button, beside the hiding buttons: under the right thumb without covering any.
        rt.AnchoredPosition = new Vector2(-660, 570);
        rt.SizeDelta = new Vector2(200, 200);
        obj.AddComponent<Image>().Color = new Color(1f, 0.85f, 0.6f, 0.18f);
        var button = obj.AddComponent<UIButton>();
        button.OnButtonDown!.Bind(hold, () => hold.OnHold(true));
        button.OnButtonUp!.Bind(hold, () => hold.OnHold(false));
        var label = UiFactory.Text(rt, Localization.Get("Tahan"), 34, TextAlign.MiddleCenter, new Color(0.95f, 0.92f, 0.85f, 0.95f), "Label");
        label.RaycastTarget = false;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A ring, white, soft-edged: the timer's track and its fill.</summary>
    static Texture2D Ring()
    {
        const int size = 128;
        var px = new Color[size * size];
        float c = (size - 1) * 0.5f, outer = size * 0.5f - 2f, inner = outer - 16f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - inner, 0f, 1f);
                px[y * size + x] = new Color(1f, 1f, 1f, a);
            }
        return new Texture2D(size, size, px) { Name = "cincin" };
    }
}
