using Engine;

namespace Game;

/// <summary>Escape leaves the level for the title menu (the practice range has no round to end).</summary>
public sealed class LeaveToMenu : Behaviour
{
    bool _leaving;

    protected override void OnFrame()
    {
        if (_leaving || !Input.GetKeyDown(Key.Escape)) return;
        _leaving = true;
        SceneManager.Load(GameLauncher.FirstScene);
    }
}
