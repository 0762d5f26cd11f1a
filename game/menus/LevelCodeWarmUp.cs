using Engine;

namespace Game;

/// <summary>
/// While the title menu is on screen, the levels' code is compiled on a background thread (see
/// <see cref="CodeWarmUp"/>), so that the first level a player opens builds and starts without stopping to
/// compile it. It starts a few frames in, once the menu itself has been drawn.
/// </summary>
public sealed class LevelCodeWarmUp : Behaviour
{
    /// <summary>Frames the menu shows before the worker starts: the menu's own first frames come first.</summary>
    public int AfterFrames = 3;
    int frames;

    protected override void OnFrame()
    {
        if (++frames < AfterFrames) return;
        CodeWarmUp.Start(typeof(LevelCodeWarmUp).Assembly);
        Enabled = false;
    }
}
