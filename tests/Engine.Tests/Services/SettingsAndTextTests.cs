/*
 * Covers the settings file, the text table and the push inbox, all of which read files that people
 * may edit by hand. Tests write a file into the host's data folder, trigger a read through Reload,
 * Load, a first lookup or a timed poll, and then check the values and the log. Settings and
 * localization are static state, so what one test loads stays until it is reloaded or cleared.
 */
using Engine;

namespace Engine.Tests.Services;

public class SettingsAndTextTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Runs after each test case, since xUnit builds a new instance per case. Without the Clear, a
    /// table loaded here would still answer lookups in the next test.
    /// </summary>
    public void Dispose()
    {
        Localization.Clear();
        host.Dispose();
    }

    [Fact]
    public void SettingsDefaultToPlaceholdersAndReadTheFile()
    {
        var d = ServiceSettings.Current;
        Assert.Contains("placeholder", d.AppOpenAdvertUnit);
        Assert.Equal(ServiceSettings.DefaultBoardCount, d.LeaderboardIds.Length);
        Assert.All(d.LeaderboardIds, id => Assert.Contains("placeholder", id));

        // The text has a comment, a trailing comma and camel-case names, all of which the reader
        // must accept. An advert time of 9000 is cut to the limit of 60, and the language is
        // passed on to Localization.
        File.WriteAllText(DataFolder.File(ServiceSettings.FileName), """
            { // hand-edited
              "appOpenAdvertUnit": "unit-a",
              "leaderboardIds": ["x", "y"],
              "advertSeconds": 9000,
              "language": "en",
            }
            """);
        // Current was already read above, so the new file counts only after Reload.
        ServiceSettings.Reload();
        var s = ServiceSettings.Current;
        Assert.Equal("unit-a", s.AppOpenAdvertUnit);
        Assert.Equal(new[] { "x", "y" }, s.LeaderboardIds);
        Assert.Equal(60f, s.AdvertSeconds);
        Assert.Equal("en", Localization.Language);
    }

    [Fact]
    public void DamagedSettingsGiveTheDefaultsAndALogLine()
    {
        // The array is never closed, so parsing fails and the default language "id" remains.
        File.WriteAllText(DataFolder.File(ServiceSettings.FileName), "[1, 2");
        ServiceSettings.Reload();
        Assert.Equal("id", ServiceSettings.Current.Language);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains(ServiceSettings.FileName));
    }

    // Starts with a byte-order mark and mixes line ends, as hand-edited files do.
    const string Table = "\uFEFFplay\tMain\tPlay\r\n# menu\nterm\tid\ten\nquit\tKeluar\t\nhint\tTekan E\\nuntuk lempar\tPress E\\nto throw\nbroken line\n";

    /// <summary>
    /// Every case loads the same table. The hint cell holds a backslash and an n as two characters,
    /// which the loader must turn into a real line break.
    /// </summary>
    [Theory]
    [InlineData("id", "play", "Main")]
    [InlineData("en", "play", "Play")]
    [InlineData("en", "quit", "Keluar")] // empty English cell falls back to Indonesian
    [InlineData("en", "hint", "Press E\nto throw")]
    [InlineData("id", "ghost", "ghost")] // unknown term reads as itself
    public void TermsReadInTheChosenLanguage(string language, string term, string expected)
    {
        Localization.LoadText(Table, "terms.tsv");
        Localization.Language = language;
        Assert.Equal(expected, Localization.Get(term));
    }

    [Fact]
    public void TableFileLoadsAndUnknownTermsAreLoggedOnce()
    {
        var path = Path.Combine(host.DataPath, "terms.tsv");
        File.WriteAllText(path, Table);
        Assert.True(Localization.Load(path));
        Assert.Equal("id", Localization.Language);
        Assert.Equal(3, Localization.TermCount);
        Assert.Contains(host.Log, l => l.Text.Contains("terms.tsv line 6"));
        Localization.Get("ghost");
        Localization.Get("ghost");
        Assert.Equal(1, Log.Count("No text for term 'ghost'.", LogLevel.Error));
        Assert.False(Localization.Load(Path.Combine(host.DataPath, "missing.tsv")));
    }

    [Fact]
    public void ShippedTableLoadsByItselfOnTheFirstLookup()
    {
        // The path is static, so it is put back in the finally block even when an assertion fails.
        string before = Localization.DefaultTablePath;
        try
        {
            // Clearing first leaves no table in memory, so the Get below has to load the file by
            // itself.
            Localization.Clear();
            Localization.DefaultTablePath = Path.Combine(host.DataPath, "terms.tsv");
            File.WriteAllText(Localization.DefaultTablePath, Table);
            Assert.Equal("Main", Localization.Get("play"));
        }
        finally { Localization.DefaultTablePath = before; }
    }

    [Fact]
    public void PushInboxMessagesArriveOnceAndBadFilesMoveAside()
    {
        var push = Engine.Services.Push;
        var got = new List<PushMessage>();
        // Subscribed before Start so that no message can arrive unheard.
        push.MessageReceived += got.Add;
        push.Start();
        var inbox = LocalPushMessaging.InboxPath;
        Directory.CreateDirectory(inbox);
        File.WriteAllText(Path.Combine(inbox, "a.json"), """{ "from": "studio", "title": "Halo", "body": "Hantu baru!", "data": { "ghost": "3" } }""");
        File.WriteAllText(Path.Combine(inbox, "b.txt"), "Selamat malam");
        File.WriteAllText(Path.Combine(inbox, "c.json"), "{ broken");
        host.StepSeconds(LocalPushMessaging.PollSeconds + 0.1f);
        // The second poll would deliver a.json and b.txt again if the first had left them in
        // place.
        host.StepSeconds(LocalPushMessaging.PollSeconds + 0.1f);
        // A plain text file names no sender, so it is reported as "local" with its whole content
        // as the body.
        Assert.Equal(new[] { "studio", "local" }, got.Select(m => m.From));
        Assert.Equal("3", got[0].Data["ghost"]);
        Assert.Equal("Selamat malam", got[1].Body);
        Assert.True(File.Exists(Path.Combine(inbox, "bad", "c.json")));
        // GetFiles does not look into subfolders, so c.json under "bad" does not count here.
        Assert.Empty(Directory.GetFiles(inbox));
    }
}
