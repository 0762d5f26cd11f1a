namespace Engine;

/// <summary>
/// Effects over the finished picture: letterbox bars, shake, a drunk wave, black-and-white, glitch, hit
/// and colour flashes. Several run at once. Each world keeps its own <see cref="State"/>.
/// </summary>
public static class ScreenEffects
{
    public static ScreenEffectState State => World.Current.GetSystem<ScreenEffectsSystem>().State;

    public static void LetterboxOn(float duration = 0.5f) => State.LetterboxOn(duration);
    public static void LetterboxOff(float duration = 0.5f) => State.LetterboxOff(duration);
    public static void Shake(float duration, float speed = ScreenEffectState.DefaultShakeSpeed, float magnitude = 1f) => State.Shake(duration, speed, magnitude);
    /// <summary>The wave for a number of seconds.</summary>
    public static void Drunk(float duration) => State.DrunkFor(duration);
    /// <summary>The wave on until turned off.</summary>
    public static void Drunk(bool on) => State.SetDrunk(on);
    public static void BlackAndWhite(bool on) => State.BlackAndWhite = on;
    public static void Glitch(float length) => State.Glitch(length);
    public static void HitFlash(Color color, float length) => State.StartHitFlash(color, length);
    public static void ColorFlash(Color color, float length = 0.25f) => State.StartColorFlash(color, length);
    /// <summary>A white flash (lightning).</summary>
    public static void Flash(float duration) => State.StartColorFlash(Color.White, duration);
    public static void Clear() => State.Clear();
}
