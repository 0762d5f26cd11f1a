namespace Game;

/// <summary>The player's sound set.</summary>
public sealed class PlayerSFX : CharacterSFX { }
