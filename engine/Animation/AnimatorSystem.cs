namespace Engine;

/// <summary>Samples every enabled animator in the frame after the tweens (so a clip wins over a tween on
/// the same channel) and fires their events there.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    readonly List<Animator> animators = new();
    readonly List<Animator> pass = new();

    public override int Order => 100;

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    protected internal override void Frame(float dt)
    {
        // Events may enable or disable animators: run over a copy.
        pass.Clear();
        pass.AddRange(animators);
        foreach (var a in pass)
        {
            if (!a.IsActiveAndEnabled) continue;
            try { a.Advance(dt); }
            catch (Exception e) { World.LogCallbackError(a, "animator", e); }
        }
        pass.Clear();
    }

    protected internal override void Dispose()
    {
        animators.Clear();
        pass.Clear();
    }
}
