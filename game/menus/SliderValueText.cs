using Engine;

namespace Game;

/// <summary>Shows a slider's value as text, also when code set it (which raises no change).</summary>
public sealed class SliderValueText : Behaviour
{
    Slider? slider;
    Func<string>? shown;
    float last = float.NaN;

    public void Bind(Slider s, Func<string> text)
    {
        slider = s;
        shown = text;
    }

    protected override void OnFrame()
    {
        if (slider == null || shown == null || slider.Value == last) return;
        last = slider.Value;
        var label = GetComponent<Text>();
        if (label != null) label.Value = shown();
    }
}
