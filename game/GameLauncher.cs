using Engine;

namespace Game;

/// <summary>What the app needs of the game to start: every scene registered, and the one to open first.</summary>
public static class GameLauncher
{
    /// <summary>The app opens on the title menu.</summary>
    public const string FirstScene = MainMenu.SceneName;

    /// <summary>The game's text table, shipped beside the game in its content folder.</summary>
    public static string TextTablePath => Path.Combine(AppContext.BaseDirectory, "content", "text", "terms.tsv");

    public static void RegisterScenes()
    {
        Localization.Load(TextTablePath);
        InputModeHotkey.LoadSaved();
        v_SetCanvasScaler.FollowOnEveryCanvas();
        // The leaderboards screen names each board by its map, mode and difficulty.
        Services.LeaderboardScreen.BoardTitles = Enum.GetNames<LeaderboardNames>();
        SceneManager.Register(MainMenu.SceneName, MainMenu.Build);
        SceneManager.Register(LoadingScene.SceneName, LoadingScene.Build);
        SceneManager.Register(GameLevel.SceneName, GameLevel.Stages);
        SceneManager.Register(KuburanLevel.SceneName, KuburanLevel.Stages);
        SceneManager.Register(LatihanLevel.SceneName, LatihanLevel.Build);
    }
}
