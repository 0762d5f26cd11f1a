namespace Engine;

/// <summary>Advances the world's screen effects once a frame, after everything else has run.</summary>
internal sealed class ScreenEffectsSystem : EngineSystem
{
    public readonly ScreenEffectState State = new();
    public override int Order => 1000;
    protected internal override void AfterFrame() => State.Advance(Time.UnscaledDeltaTime);
}
