using Hantu.Samples;

namespace Hantu.App;

/// <summary>Registers the scenes and names the first: the game's, the one asked for by name, or the renderer's sample.</summary>
public static class GameStart
{
    /// <summary>The first scene, or null for an unknown name, after printing the registered names (the app then exits 1).</summary>
    public static string? RegisterScenes(bool sample, string? scene = null)
    {
        if (sample)
        {
            SampleScene.Register();
            return SampleScene.Name;
        }
        Game.GameLauncher.RegisterScenes();
        if (scene is null) return Game.GameLauncher.FirstScene;
        if (Engine.SceneManager.Exists(scene)) return scene;
        Console.Error.WriteLine($"No scene '{scene}'. Scenes: {string.Join(", ", Engine.SceneManager.Names.Order(StringComparer.Ordinal))}");
        return null;
    }
}
