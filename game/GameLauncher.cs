using Engine;

namespace Game;

/// <summary>What the app needs of the game to start: every scene registered, and the one to open first.</summary>
public static class GameLauncher
{
    /// <summary>Until the menus exist the app opens the house level with the default selections.</summary>
    public const string FirstScene = GameLevel.SceneName;

    /// <summary>The game's text table, shipped beside the game in its content folder.</summary>
    public static string TextTablePath => Path.Combine(AppContext.BaseDirectory, "content", "text", "terms.tsv");

    public static void RegisterScenes()
    {
        Localization.Load(TextTablePath);
        InputModeHotkey.LoadSaved();
        // The leaderboards screen names each board by its map, mode and difficulty.
        Services.LeaderboardScreen.BoardTitles = Enum.GetNames<LeaderboardNames>();
        SceneManager.Register(GameLevel.SceneName, GameLevel.Build);
        SceneManager.Register(LatihanLevel.SceneName, LatihanLevel.Build);
    }
}
