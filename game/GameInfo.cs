namespace Game;

/// <summary>The game's names, which the app hands to the engine.</summary>
public static class GameInfo
{
    /// <summary>As the window shows it.</summary>
    public const string Title = "Hantu";
    /// <summary>The folder under the user's data folder that keeps settings, coins and best times.</summary>
    public const string DataFolderName = "hantu";
}
