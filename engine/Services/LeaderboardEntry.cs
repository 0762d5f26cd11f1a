namespace Engine;

/// <summary>One score on a local board.</summary>
public sealed record LeaderboardEntry(string Player, long Score, DateTime When);
