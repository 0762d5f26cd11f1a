using Engine;

namespace Game;

/// <summary>One ghost the player can choose: its name and the colours its placeholder body and eyes wear.</summary>
public sealed record GhostInfo(string Name, Color Body, Color Eyes);
