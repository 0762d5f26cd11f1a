namespace Game;

/// <summary>The kinds of hiding place: a big double wardrobe, a narrower cupboard.</summary>
public enum LockerStyle { Wardrobe, Cupboard }
