/*
 * Puts broken JSON, locked files and awkward folders into a headless host's data folder, then uses
 * the stores as the game would. Each test checks what is left on disk, what value is read and how
 * often an error is logged. The tests turn on one distinction: a file that cannot be understood as
 * a whole is moved aside, while one with an unusable value stays and the value is passed over. The
 * push inbox tests apply the same care to message files.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// Hand-edited, half-written or hostile data files: every store must read them without a throw, move
/// a damaged file aside (never delete it), and leave a file it merely dislikes a value of in place.
/// </summary>
public class DamagedDataTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    string PathOf(string file) => Path.Combine(host.DataPath, file);
    /// <summary>
    /// The list pattern matches exactly one file, so a second damaged copy fails the check as
    /// surely as none. The copy must hold the same text as the file that was written.
    /// </summary>
    bool MovedAside(string file, string contents)
        => Directory.GetFiles(host.DataPath, file + ".damaged-*") is [var aside] && File.ReadAllText(aside) == contents;

    /// <summary>Everything the game asks of the stores, in the order a start and a round would.</summary>
    void UseEveryStore()
    {
        // Results are thrown away because only an exception could fail here. The save at the end
        // leaves KoinZembo at 3, which the caller reads back.
        SaveStore.Exists("KoinZembo");
        SaveStore.TryLoadInt("KoinZembo", out _, 0);
        SaveStore.TryLoadInt("Kontrol", out _, 0, 1);
        SaveStore.TryLoadFloat("Sensitif", out _, 1, 40);
        Prefs.GetInt("Game_Biasa_0");
        var settings = ServiceSettings.Current;
        var screen = Engine.Services.LeaderboardScreen;
        screen.Open(3);
        _ = screen.BoardTitle;
        _ = screen.Entries.Count;
        screen.Close();
        Engine.Services.GameServices.LogIn(_ => { });
        host.Step();
        Engine.Services.GameServices.SubmitScore(0, 42, (_, _) => { });
        Engine.Services.Leaderboards.Submit("b", 42, "p");
        Engine.Services.Leaderboards.Scores("b");
        host.Step();
        ((LocalPushMessaging)Engine.Services.Push).ReadInbox();
        SaveStore.Save("KoinZembo", 3);
    }

    /// <summary>
    /// The flag is true when the file as a whole is unusable: broken syntax, a repeated key or a
    /// root that is not an object. A well-formed file with a bad value under a key gives false. The
    /// leaderboards are stricter about their rows: a null board or row is passed over, but a score
    /// that is text condemns the file.
    /// </summary>
    [Theory]
    [InlineData("save.json", """{"KoinZembo":1,"KoinZembo":2}""", true)]
    [InlineData("save.json", """{"Kontrol":"x"}""", false)]
    [InlineData("save.json", """{"KoinZembo":"abc"}""", false)]
    [InlineData("save.json", """{"KoinZembo":{}}""", false)]
    [InlineData("save.json", """{"KoinZembo":-5,"Sensitif":1e300,"Kontrol":7}""", false)]
    [InlineData("save.json", """{"KoinZembo":null,"Sensitif":[1]}""", false)]
    [InlineData("save.json", "[1, 2]", true)]
    [InlineData("save.json", "", true)]
    [InlineData("save.json", "\0\0\0\0", true)]
    [InlineData("prefs.json", """{"Game_Biasa_0":1,"Game_Biasa_0":2}""", true)]
    [InlineData("prefs.json", """{"Game_Biasa_0":"soon"}""", false)]
    [InlineData("prefs.json", "null", true)]
    [InlineData("leaderboards.json", """{"b":null}""", false)]
    [InlineData("leaderboards.json", """{"b":[null,{"player":null,"score":3}]}""", false)]
    [InlineData("leaderboards.json", """{"b":[{"score":"fast"}]}""", true)]
    [InlineData("leaderboards.json", """{"b":[],"b":[]}""", true)]
    [InlineData("leaderboards.json", "7", true)]
    [InlineData("settings.json", """{"leaderboardIds":[null]}""", false)]
    [InlineData("settings.json", """{"leaderboardIds":[]}""", false)]
    [InlineData("settings.json", """{"leaderboardIds":{},"advertSeconds":"long","language":5}""", false)]
    [InlineData("settings.json", """{"pushInbox":"."}""", false)]
    [InlineData("settings.json", """{"pushInbox":"./"}""", false)]
    [InlineData("settings.json", """{"pushInbox":"inbox/../.."}""", false)]
    [InlineData("settings.json", """{"language":"en","language":"id"}""", true)]
    [InlineData("settings.json", "{ broken", true)]
    public void No_data_file_can_break_a_store(string file, string contents, bool damaged)
    {
        // Files of the other stores that must come through untouched.
        var others = new[] { "save.json", "prefs.json", "leaderboards.json", "settings.json" }.Where(f => f != file).ToArray();
        // All four files first get good contents, then the one under test is overwritten, so each
        // case has one bad file among three good ones.
        File.WriteAllText(PathOf("prefs.json"), """{"Game_Biasa_0":30}""");
        File.WriteAllText(PathOf("leaderboards.json"), """{"kept":[{"player":"a","score":1}]}""");
        File.WriteAllText(PathOf("settings.json"), """{"playerName":"kept"}""");
        File.WriteAllText(PathOf("save.json"), """{"Anomali_1":"Sudah Terbuka"}""");
        File.WriteAllText(PathOf(file), contents);
        var keptBytes = others.ToDictionary(f => f, f => File.ReadAllText(PathOf(f)));

        // The second pass meets the files as the first one left them. It would bring out a second
        // damaged copy or an error logged again.
        UseEveryStore();
        UseEveryStore();

        Assert.Equal(damaged, MovedAside(file, contents));
        if (!damaged) Assert.True(File.Exists(PathOf(file)));
        // UseEveryStore itself writes to the save and the leaderboards, so only the preferences
        // and settings can be expected to stay the same to the letter.
        foreach (var other in others)
            if (other != "save.json" && other != "leaderboards.json") Assert.Equal(keptBytes[other], File.ReadAllText(PathOf(other)));
        Assert.Equal(3, SaveStore.LoadInt("KoinZembo"));
        // A value the stores refuse is said once, not at every read.
        var errors = host.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Different errors are allowed, but the same text twice is not; a failure prints the whole
        // list.
        Assert.True(errors.Distinct().Count() == errors.Count, string.Join("\n", errors));
    }

    /// <summary>
    /// The first two values are not numbers, 1.5 is not whole, and -5 is below the minimum of 0
    /// passed to TryLoadInt. LoadInt takes no minimum, so the strict check further down leaves -5
    /// out.
    /// </summary>
    [Theory]
    [InlineData("""{"KoinZembo":"abc"}""")]
    [InlineData("""{"KoinZembo":{}}""")]
    [InlineData("""{"KoinZembo":1.5}""")]
    [InlineData("""{"KoinZembo":-5}""")]
    public void A_coin_value_that_is_no_balance_reads_as_missing_and_is_said_once(string contents)
    {
        File.WriteAllText(SaveStore.FilePath, contents);
        for (int i = 0; i < 5; i++) Assert.False(SaveStore.TryLoadInt("KoinZembo", out _, 0));
        Assert.Single(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("KoinZembo"));
        Assert.True(SaveStore.Exists("KoinZembo"));
        // The strict load names the fault as it is: the key is there, its value is not a number.
        if (!contents.Contains('-')) Assert.IsType<FormatException>(Record.Exception(() => SaveStore.LoadInt("KoinZembo")));
        // Saving a good value replaces the refused one, and reads succeed again.
        SaveStore.Save("KoinZembo", 4);
        Assert.True(SaveStore.TryLoadInt("KoinZembo", out int now, 0));
        Assert.Equal(4, now);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_kept_and_never_written_over()
    {
        File.WriteAllText(SaveStore.FilePath, """{"KoinZembo":40}""");
        // Another program holding the file shut is an I/O error, as a missing permission is: not damage.
        using (new FileStream(SaveStore.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // FileShare.None makes any other attempt to open the file fail while the stream is
            // open. The store cannot see the 40 coins, so the key reads as missing.
            Assert.False(SaveStore.Exists("KoinZembo"));
            SaveStore.Save("KoinZembo", 2);
            Assert.Equal(2, SaveStore.LoadInt("KoinZembo")); // play goes on from memory
        }
        // The lock is gone by now, yet the file must still hold 40. After a failed read the store
        // does not know what the file contains, and writing 3 over it would destroy a balance it
        // never saw.
        SaveStore.Save("KoinZembo", 3);
        Assert.Empty(Directory.GetFiles(host.DataPath, "save.json.damaged-*"));
        Assert.Equal("""{"KoinZembo":40}""", File.ReadAllText(SaveStore.FilePath));
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("save.json"));
    }

    [Theory]
    [InlineData(".")]
    [InlineData("./")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("/tmp")]
    [InlineData("")]
    public void The_push_inbox_is_a_plain_folder_of_its_own(string inbox)
    {
        // Serialize quotes and escapes the name, so the settings file is valid JSON and only the
        // folder name itself is in question. With the $$ prefix, single braces are plain text and
        // double ones mark the inserted value.
        File.WriteAllText(PathOf("settings.json"), $$"""{"pushInbox":{{System.Text.Json.JsonSerializer.Serialize(inbox)}}}""");
        // This puts a save next to the settings file. If the inbox resolved to the data folder,
        // reading it would treat both as messages and move them, which the last two assertions
        // would notice.
        SaveStore.Save("KoinZembo", 9);
        ServiceSettings.Reload();
        Assert.Equal("inbox", ServiceSettings.Current.PushInbox);
        ((LocalPushMessaging)Engine.Services.Push).ReadInbox();
        Assert.True(File.Exists(SaveStore.FilePath));
        Assert.True(File.Exists(PathOf("settings.json")));
    }

    [Fact]
    public void An_inbox_linked_out_of_the_data_folder_and_oversized_messages_are_not_read()
    {
        // The random name keeps runs from meeting in the shared temp folder; the finally removes
        // it even when an assertion fails.
        var outside = Path.Combine(Path.GetTempPath(), "hantu-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "precious.txt"), "not a message");
            Directory.CreateSymbolicLink(PathOf("inbox"), outside);
            var push = (LocalPushMessaging)Engine.Services.Push;
            var got = new List<PushMessage>();
            push.MessageReceived += got.Add;
            push.ReadInbox();
            Assert.True(File.Exists(Path.Combine(outside, "precious.txt")));

            // Deleting a directory link removes the link and leaves its target alone, so a real
            // folder can take its place.
            Directory.Delete(PathOf("inbox"));
            Directory.CreateDirectory(PathOf("inbox"));
            // SetLength makes the file one byte too long without having to write that much text.
            // It must end up in bad/ and raise nothing.
            using (var big = File.Create(PathOf("inbox/big.txt"))) big.SetLength(LocalPushMessaging.MaxMessageBytes + 1);
            File.WriteAllText(PathOf("inbox/small.txt"), "halo");
            push.ReadInbox();
            // The handler has been attached since before the first read, so a list with "halo"
            // alone also proves that nothing came through the link.
            Assert.Equal(new[] { "halo" }, got.Select(m => m.Body));
            Assert.True(File.Exists(PathOf("inbox/bad/big.txt")));
        }
        finally { Directory.Delete(outside, true); }
    }

    [Fact]
    public void A_message_that_cannot_be_moved_out_of_the_inbox_is_kept_raised_once_and_said_once()
    {
        Directory.CreateDirectory(PathOf("inbox"));
        // A file where the read/ folder should go: nothing can be moved there.
        File.WriteAllText(PathOf("inbox/read"), "in the way");
        File.WriteAllText(PathOf("inbox/a.txt"), "halo");
        var push = (LocalPushMessaging)Engine.Services.Push;
        var got = new List<string>();
        push.MessageReceived += m => got.Add(m.Body);

        push.ReadInbox();
        // The message is still in the inbox for this second read, so the list and the single log
        // line show that it is remembered as handled, not that it is gone.
        push.ReadInbox();
        Assert.Equal(new[] { "halo" }, got);
        Assert.Equal("halo", File.ReadAllText(PathOf("inbox/a.txt")));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("a.txt could not be moved"));

        // Written anew under the same name, it is a new message.
        File.WriteAllText(PathOf("inbox/a.txt"), "halo lagi");
        // The name is the same as before and only the file has been rewritten, so remembering
        // messages by name alone would lose this one.
        push.ReadInbox();
        Assert.Equal(new[] { "halo", "halo lagi" }, got);
    }
}
