/*
 * Checks the local score boards at three levels: scores sent through the game services,
 * LocalLeaderboards used directly, and the screen that shows them. Services are reached through
 * static members, so each test creates a HeadlessHost before it touches them. Boards live in a
 * file under the host's data folder, which lets a second host on the same folder stand for a
 * restart.
 */
using Engine;

namespace Engine.Tests.Services;

public class LeaderboardTests
{
    [Fact]
    public void ScoresStayLowestFirstAcrossARestart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hantu-boards-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The braces dispose the first host before the second opens the same folder, so the
            // scores read below can only come from disk.
            using (var first = new HeadlessHost(dataFolder: folder))
            {
                var gs = Engine.Services.GameServices;
                gs.LogIn(_ => { });
                first.Step();
                // The repeated 95 shows that equal scores stay as separate entries: 300, 95, 120,
                // 95 reads back as 95, 95, 120, 300.
                foreach (long s in new long[] { 300, 95, 120, 95 }) gs.SubmitScore(2, s, (_, _) => { });
                gs.SubmitScore(5, 40, (_, _) => { });
                first.Step();
            }
            using var second = new HeadlessHost(dataFolder: folder);
            var boards = new LocalLeaderboards();
            var id = ServiceSettings.Current.LeaderboardIds[2];
            Assert.Equal(new long[] { 95, 95, 120, 300 }, boards.Scores(id).Select(e => e.Score));
            Assert.Single(boards.Scores(ServiceSettings.Current.LeaderboardIds[5]));
            Assert.False(File.Exists(boards.FilePath + ".tmp"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void RankingOrderIsASettingAndBoardsKeepTheirBest()
    {
        using var host = new HeadlessHost();
        var boards = new LocalLeaderboards();
        // Submits 0 up to MaxEntries + 4 with higher scores ranked first, so the five lowest, 0 to
        // 4, must drop out.
        for (int i = 0; i < LocalLeaderboards.MaxEntries + 5; i++) boards.Submit("b", i, "p", lowerFirst: false);
        var kept = boards.Scores("b").Select(e => e.Score).ToArray();
        Assert.Equal(LocalLeaderboards.MaxEntries, kept.Length);
        Assert.Equal(LocalLeaderboards.MaxEntries + 4, kept[0]);
        Assert.True(kept.SequenceEqual(kept.OrderByDescending(x => x)));
    }

    [Fact]
    public void DamagedFileIsKeptAsideAndTheBoardsStartEmpty()
    {
        using var host = new HeadlessHost();
        var boards = new LocalLeaderboards();
        // Written after the object is built, so the damage has to be met by the Scores call that
        // follows.
        File.WriteAllText(boards.FilePath, "{ not json");
        Assert.Empty(boards.Scores("any"));
        Assert.Single(Directory.GetFiles(host.DataPath, LocalLeaderboards.FileName + ".damaged-*"));
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains(LocalLeaderboards.FileName));
        // A damaged file must not block later scores.
        Assert.True(boards.Submit("any", 5, "p"));
    }

    [Fact]
    public void ScreenOpensOnALaterFrameAndPagesThroughBoards()
    {
        using var host = new HeadlessHost();
        var gs = Engine.Services.GameServices;
        gs.LogIn(_ => { });
        host.Step();
        gs.SubmitScore(1, 75, (_, _) => { });
        gs.ShowLeaderboards();
        var screen = Engine.Services.LeaderboardScreen;
        Assert.False(screen.IsOpen);
        host.Step();
        Assert.True(screen.IsOpen);
        screen.Next();
        Assert.Equal(1, screen.Board);
        Assert.Equal(75, screen.Entries.Single().Score);
        // From board 1 the first step back reaches 0 and the second wraps round to the last board.
        screen.Previous();
        screen.Previous();
        Assert.Equal(ServiceSettings.DefaultBoardCount - 1, screen.Board);
        Assert.Equal("1:15", LeaderboardScreen.FormatSeconds(75));
        LeaderboardScreenView.Current!.CloseButton.Click();
        host.Step();
        Assert.False(screen.IsOpen);
        Assert.False(LeaderboardScreenView.Current!.SceneObject.ActiveSelf);
    }
}
