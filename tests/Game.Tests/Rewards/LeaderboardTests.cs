/*
 * Checks how board names turn into numbers and how scores reach the game services, with each
 * log-in answered by the test. The string overload of v_SetLeaderboard chooses a board and the
 * numeric one sends a score to it, at once when logged in and otherwise after AnswerLogIn
 * succeeds. The fake services are installed before the component is built.
 */
using Engine;

namespace Game.Tests.Rewards;

public class LeaderboardTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedGameServices services = new();
    v_Leaderboard board = null!;

    public LeaderboardTests()
    {
        Engine.Services.GameServices = services;
        host.Build(() => board = new SceneObject("Leaderboard").AddComponent<v_Leaderboard>());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Matching is exact, case included. A bare number and a comma-separated list are refused too,
    /// though Enum.TryParse would accept both forms; each refusal gives -1.
    /// </summary>
    [Theory]
    [InlineData("PerumahanNormalMudah", 0)]
    [InlineData("PerumahanPosterSusah", 10)]
    [InlineData("KuburanBakarMudah", 13)]
    [InlineData("KuburanDontolSusah", 23)]
    [InlineData("perumahannormalmudah", -1)]
    [InlineData("PerumahanNormal", -1)]
    [InlineData("13", -1)]
    [InlineData("PerumahanNormalMudah, KuburanBakarMudah", -1)]
    [InlineData("", -1)]
    public void NamesMatchExactlyOneOfTheBoards(string name, int number)
        => Assert.Equal(number, v_Leaderboard.BoardNumber(name));

    [Fact]
    public void LoggedInSendsAtOnceWithItsLogLines()
    {
        services.IsLoggedIn = true;
        board.v_SetLeaderboard("PerumahanPosterSusah");
        board.v_SetLeaderboard(73);
        Assert.Equal(new[] { (10, 73L) }, services.Sent);
        Assert.Equal(1, Log.Count("Nama Lead : PerumahanPosterSusah"));
        Assert.Equal(1, Log.Count("Lead Name : PerumahanPosterSusah"));
        Assert.Equal(1, Log.Count("Kirim Leaderboard : PerumahanPosterSusah : 73"));
        Assert.Equal(1, Log.Count("Berhasil Kirim Leaderboard : PerumahanPosterSusah"));
    }

    [Fact]
    public void NotLoggedInLogsInFirstThenSendsOnce()
    {
        // No board has been chosen, so the score goes to board 0, PerumahanNormalMudah.
        board.v_SetLeaderboard(40);
        Assert.Empty(services.Sent);
        services.AnswerLogIn(true);
        Assert.Equal(new[] { (0, 40L) }, services.Sent);
        Assert.Equal(1, Log.Count("Kirim Leaderboard : PerumahanNormalMudah : 40"));
    }

    [Fact]
    public void AFailedLogInSendsNothingAndLogsAnError()
    {
        board.v_SetLeaderboard(40);
        services.AnswerLogIn(false);
        Assert.Empty(services.Sent);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error);
        Assert.False(Log.Contains("Kirim Leaderboard"));
    }

    [Fact]
    public void ALateLogInSendsEachWinsTimeOnce()
    {
        board.v_SetLeaderboard(50);
        board.v_SetLeaderboard(35); // a second win before the first log-in answered
        // The second score joins the log-in already under way instead of asking for another. One
        // answer then sends both, in the order they were won.
        Assert.Single(services.LogIns);
        services.AnswerLogIn(true);
        Assert.Equal(new[] { (0, 50L), (0, 35L) }, services.Sent);
    }

    [Fact]
    public void AnUnknownNameSendsNothingAndReturnsNormally()
    {
        services.IsLoggedIn = true;
        // Only the first letter's case is wrong. The name must not fall back to board 0, or the 20
        // would appear in Sent.
        board.v_SetLeaderboard("perumahanNormalMudah");
        board.v_SetLeaderboard(20);
        Assert.Empty(services.Sent);
        Assert.False(Log.Contains("Lead Name : "));
    }

    [Fact]
    public void AFailedSubmissionLogsItsErrorKind()
    {
        services.IsLoggedIn = true;
        // A non-empty FailWith makes the fake report failure with this text as soon as the score
        // is submitted.
        services.FailWith = ScoreError.Unavailable;
        board.v_SetLeaderboard(20);
        Assert.Equal(1, Log.Count("Gagal Kirim Leaderboard : " + ScoreError.Unavailable, LogLevel.Error));
    }

    [Fact]
    public void ALaterHolderDestroysItselfAndTheFirstStays()
    {
        v_Leaderboard? second = null;
        host.Build(() => second = new SceneObject("Leaderboard 2").AddComponent<v_Leaderboard>());
        // Runs a frame so that the second holder's removal has taken effect before the checks.
        host.Step();
        Assert.Same(board, v_Leaderboard.instance);
        Assert.True(second == null);
    }
}
