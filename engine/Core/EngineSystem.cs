namespace Engine;

/// <summary>
/// An engine part that runs at fixed places of the frame (physics, tweens, animators, sensors...).
/// One instance per world, made on first use by <see cref="World.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Order among systems at the same place of the frame (lower first).</summary>
    public virtual int Order => 0;
    /// <summary>Early in the frame, after input and the first-frame callbacks, before the fixed steps: pointer events.</summary>
    protected internal virtual void EarlyFrame() { }
    /// <summary>Inside each fixed step, after the fixed-step callbacks: the physics step and contacts.</summary>
    protected internal virtual void FixedStep(float dt) { }
    /// <summary>In the frame, after the frame callbacks and the routines: tweens, then animators.</summary>
    protected internal virtual void Frame(float dt) { }
    /// <summary>After the after-frame callbacks.</summary>
    protected internal virtual void AfterFrame() { }
    /// <summary>When a scene is about to be replaced (survivors stay).</summary>
    protected internal virtual void SceneUnloading() { }
    /// <summary>When the world itself ends (tests, app exit): free unmanaged resources.</summary>
    protected internal virtual void Dispose() { }
}
