namespace Engine;

/// <summary>The error kinds a score submission reports (empty on success).</summary>
public static class ScoreError
{
    public const string None = "";
    public const string NotLoggedIn = "NotAuthenticated";
    public const string InvalidBoard = "InvalidLeaderboard";
    public const string InvalidScore = "InvalidScore";
    public const string Unavailable = "ServiceUnavailable";
    public const string StorageFailed = "StorageFailed";
}
