namespace Game;

/// <summary>The terms of the menu's texts that depend on a selection (the words themselves are in the text table).</summary>
public static class MenuText
{
    public static readonly string[] ModeTerms = ["Mode Normal", "Mode Bakar", "Mode Poster", "Mode Bangunin"];
    public static readonly string[] ModeLines = ["Keterangan Normal", "Keterangan Bakar", "Keterangan Poster", "Keterangan Bangunin"];

    public static string MapTitle(string scene) => scene == PilihanLeaderboard.MapKuburan ? "Map Kuburan" : "Map Perumahan";
}
