using Engine;

namespace Game;

/// <summary>The transition overlay's black: it darkens with the animator's "end" clip, fully black at its end.</summary>
public sealed class TransitionFade : Behaviour
{
    public Animator? Animator;
    public Image? Hitam;

    protected override void OnEnable() => Set(0f);

    protected override void OnFrame()
    {
        if (Animator == null) return;
        Set(Animator.CurrentStateName == "end" ? Mathx.Clamp01(Animator.NormalizedTime) : 0f);
    }

    void Set(float alpha)
    {
        if (Hitam != null) Hitam.Color = Hitam.Color with { A = alpha };
    }
}
