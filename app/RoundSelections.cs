using Game;

namespace Hantu.App;

/// <summary>Sets the round's selections from the command line, as the menu would before the level loads.</summary>
public static class RoundSelections
{
    public static void Apply(LaunchOptions options)
    {
        if (options.Mode is int mode) v_SystemGame.GameMode = (ModeGame)mode;
        if (options.Difficulty is int difficulty) v_SystemTingkatKesulitan.IdKesulitan = difficulty;
        if (options.Ghost is int ghost) v_AIMusuh.IDHantu = ghost;
    }
}
