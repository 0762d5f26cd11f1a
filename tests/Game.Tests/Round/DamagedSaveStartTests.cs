/*
 * Writes a healthy save and then one damaged file into a temporary data folder, and starts a real
 * level on it. The round is lost at once, the reward meter is skipped, and the saved coin balance
 * is compared with the one expected. The leaderboard screen is opened on the way, so that its data
 * is exercised as well.
 */
using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>
/// A round started over damaged or hand-edited data files: the level comes up, plays, loses, pays
/// the reward into a balance that makes sense, and no fault is logged over and over.
/// </summary>
public class DamagedSaveStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each data row gets its own folder and no file
    /// carries over.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hantu-damaged-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The reward is one coin. An unusable balance, such as text, an object, a duplicate key or -5,
    /// counts as 0 and ends at 1; a readable balance of 40 ends at 41.
    /// </summary>
    [Theory]
    [InlineData("save.json", """{"KoinZembo":1,"KoinZembo":2}""", 1)]
    [InlineData("save.json", """{"Kontrol":"x","Sensitif":{}}""", 1)]
    [InlineData("save.json", """{"KoinZembo":"abc"}""", 1)]
    [InlineData("save.json", """{"KoinZembo":{}}""", 1)]
    [InlineData("save.json", """{"KoinZembo":-5}""", 1)]
    [InlineData("save.json", """{"KoinZembo":40,"Kontrol":2}""", 41)]
    [InlineData("prefs.json", """{"Game_Biasa_0":"fast","Game_Biasa_0":1}""", 41)]
    [InlineData("leaderboards.json", """{"b":null}""", 41)]
    [InlineData("settings.json", """{"leaderboardIds":[null]}""", 41)]
    [InlineData("settings.json", """{"pushInbox":"."}""", 41)]
    [InlineData("settings.json", """{"advertSeconds":"x","language":"en","language":"id"}""", 41)]
    public void A_level_starts_plays_and_pays_over_a_damaged_file(string file, string contents, int coinsAfter)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "save.json"), """{"KoinZembo":40}""");
        // When the damaged file is save.json it replaces the healthy save just written; otherwise
        // the 40 coins stay.
        File.WriteAllText(Path.Combine(folder, file), contents);

        using var host = new HeadlessHost(dataFolder: folder);
        GameLauncher.RegisterScenes();
        host.LoadScene(GameLevel.SceneName);
        host.Step(120);
        Assert.True(v_SystemGame.GameActive);
        Assert.Equal(InputMode.MouseAndKeyboard, InputSelector.SettedInput);
        Services.GameServices.ShowLeaderboards();
        host.Step(2);
        Services.LeaderboardScreen.Next();
        Services.LeaderboardScreen.Close();

        v_SystemGame.instance!.v_Kalah();
        host.Step(30);
        var meter = SceneObject.FindFirst<v_SystemGachaHadiahSelesai>(true)!;
        meter.v_Skip();
        host.Step(300);

        Assert.Equal(coinsAfter, SaveStore.LoadInt("KoinZembo"));
        Assert.True(File.Exists(SaveStore.FilePath));
        // A fault may be logged once; the same error text twice fails the test.
        var repeated = host.Log.Where(l => l.Level == LogLevel.Error).GroupBy(l => l.Text).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, string.Join("\n", repeated));
    }
}
