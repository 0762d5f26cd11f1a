namespace Game;

/// <summary>The tags the hold's sensor looks for: each kind of held object carries its own, never "Untagged".</summary>
public static class ModeTags
{
    public const string Poster = "Poster";
    public const string Orang = "Orang";
}
