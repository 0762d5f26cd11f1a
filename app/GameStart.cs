using Engine.RaylibBackend;

namespace Hantu.App;

/// <summary>Registers the scenes and names the first: the game's, or the renderer's sample when asked.</summary>
public static class GameStart
{
    public static string RegisterScenes(bool sample)
    {
        SampleScene.Register();
        if (sample) return SampleScene.Name;
        Game.GameLauncher.RegisterScenes();
        return Game.GameLauncher.FirstScene;
    }
}
