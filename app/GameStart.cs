using Hantu.Samples;

namespace Hantu.App;

/// <summary>Registers the scenes and names the first: the game's, or the renderer's sample when asked.</summary>
public static class GameStart
{
    public static string RegisterScenes(bool sample, string? scene = null)
    {
        if (sample)
        {
            SampleScene.Register();
            return SampleScene.Name;
        }
        Game.GameLauncher.RegisterScenes();
        if (scene is null) return Game.GameLauncher.FirstScene;
        if (Engine.SceneManager.Exists(scene)) return scene;
        // A mistyped name opens the game as usual and says why.
        Engine.Log.Error($"No scene \"{scene}\" (scenes: {string.Join(", ", Engine.SceneManager.Names)}); opening {Game.GameLauncher.FirstScene}");
        return Game.GameLauncher.FirstScene;
    }
}
