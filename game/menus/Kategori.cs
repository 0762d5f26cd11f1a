namespace Game;

/// <summary>The group of a translated label's term: a menu label's term is "MainMenu/" and its key.</summary>
public enum Kategori
{
    Normal = 0,
    MainMenu = 1,
}
