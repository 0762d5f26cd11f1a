using Engine;

namespace Game;

/// <summary>A scene opens out of the black the last one faded into, then the black goes away (it never takes a press).</summary>
public sealed class SceneFadeIn : Behaviour
{
    public Image? Hitam;
    public float Lama = 0.4f;

    protected override void OnStart()
    {
        if (Hitam == null) return;
        var black = Hitam;
        Tween.Value(this, 1f, 0f, Lama, a => black.Color = black.Color with { A = a })
            .SetEase(Ease.InQuad)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
