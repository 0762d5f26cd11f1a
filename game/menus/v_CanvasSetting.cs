/*
 * Enabling fills both sliders from the current values, and the change handlers write a moved
 * slider back to the save store. The scale also goes through a static that the canvases read; the
 * sensitivity is only stored here, and CameraLook loads it in OnCreate.
 */
using Engine;

namespace Game;

/// <summary>The settings' two sliders: the interface scale (applied at once to every canvas) and the look sensitivity.</summary>
public sealed class v_CanvasSetting : Behaviour
{
    public const string KunciSensitif = "Sensitif";
    public const float SensitifAwal = 12f;

    public Slider? SliderCanvasScaler;
    public Slider? SliderSensitif;

    protected override void OnEnable()
    {
        if (SliderCanvasScaler != null) SliderCanvasScaler.Value = v_SetCanvasScaler.ValueScaler;
        if (!SaveStore.Exists(KunciSensitif)) SaveStore.Save(KunciSensitif, SensitifAwal);
        if (SliderSensitif != null)
            SliderSensitif.Value = SaveStore.TryLoadFloat(KunciSensitif, out float saved) ? saved : SensitifAwal;
    }

    public void v_OnChangeSensitif()
    {
        if (SliderSensitif != null) SaveStore.Save(KunciSensitif, SliderSensitif.Value);
    }

    public void v_OnChange()
    {
        if (SliderCanvasScaler == null) return;
        // Set before the loop, because v_Set reads this static and not the slider.
        v_SetCanvasScaler.ValueScaler = SliderCanvasScaler.Value;
        SaveStore.Save(v_SetCanvasScaler.SaveKey, SliderCanvasScaler.Value);
        foreach (var canvas in SceneObject.FindAll<v_SetCanvasScaler>(true)) canvas.v_Set();
    }
}
