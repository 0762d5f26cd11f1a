/*
 * Maps an effect name from the command line to one ScreenEffects call, ignoring case; an unknown
 * name is only logged, so the run goes on without an effect.
 */
using Engine;

namespace Hantu.App;

/// <summary>Starts a screen effect by name from the command line, long enough to be seen in a screenshot.</summary>
public static class EffectOption
{
    /// <summary>
    /// Start reads this list only for its error text, while its switch decides what runs, so a new
    /// effect needs an entry in both.
    /// </summary>
    public static readonly string[] Names = { "letterbox", "shake", "drunk", "blackandwhite", "glitch", "hitflash", "colorflash", "flash" };

    public static void Start(string name)
    {
        switch (name.ToLowerInvariant())
        {
            case "letterbox": ScreenEffects.LetterboxOn(0f); break;
            case "shake": ScreenEffects.Shake(60f, 200f); break;
            case "drunk": ScreenEffects.Drunk(true); break;
            case "blackandwhite": ScreenEffects.BlackAndWhite(true); break;
            case "glitch": ScreenEffects.Glitch(60f); break;
            case "hitflash": ScreenEffects.HitFlash(Color.Red, 60f); break;
            case "colorflash": ScreenEffects.ColorFlash(new Color(0.2f, 0.4f, 1f), 60f); break;
            case "flash": ScreenEffects.Flash(60f); break;
            default: Log.Error($"Unknown effect '{name}'. Effects: {string.Join(", ", Names)}"); break;
        }
    }
}
