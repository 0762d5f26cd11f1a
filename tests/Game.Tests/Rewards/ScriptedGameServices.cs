using Engine;

namespace Game.Tests.Rewards;

/// <summary>Game services whose log-in answers when the test says so and that record every score sent.</summary>
public sealed class ScriptedGameServices : IGameServices
{
    public bool IsLoggedIn { get; set; }
    public readonly List<Action<bool>> LogIns = new();
    public readonly List<(int board, long score)> Sent = new();
    public string FailWith = "";

    public void LogIn(Action<bool> done) => LogIns.Add(done);

    public void AnswerLogIn(bool success)
    {
        IsLoggedIn = success;
        var pending = LogIns.ToArray();
        LogIns.Clear();
        foreach (var p in pending) p(success);
    }

    public void SubmitScore(int board, long score, Action<bool, string> done)
    {
        Sent.Add((board, score));
        done(FailWith == "", FailWith);
    }

    public void ShowLeaderboards() { }
}
