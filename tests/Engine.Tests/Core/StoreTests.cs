/*
 * Checks that Prefs and SaveStore keep their values on disk, and what SaveStore does about a
 * missing key or a damaged file. A host is started on a randomly named temp folder, so tests do
 * not see one another's files. Restart puts a second host on the same folder, which means that
 * what is read after it has to come from the files.
 */
using Engine;

namespace Engine.Tests.Core;

public class StoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hantu-store-" + Guid.NewGuid().ToString("N"));
    HeadlessHost host;

    public StoreTests() => host = new HeadlessHost(dataFolder: folder);

    public void Dispose()
    {
        host.Dispose();
        // Deleting a folder that was not created throws DirectoryNotFoundException, which is an
        // IOException, so cleaning up does not fail the test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>A new host on the same folder: the stores forget memory and read the files again.</summary>
    void Restart()
    {
        host.Dispose();
        host = new HeadlessHost(dataFolder: folder);
    }

    [Fact]
    public void BothStoresSurviveARestart()
    {
        Prefs.SetInt("Game_Biasa_0", 42);
        SaveStore.Save("KoinZembo", 7);
        SaveStore.Save("Sensitif", 12.5f);
        SaveStore.Save("Anomali_3", "Sudah Terbuka");
        Restart();
        Assert.Equal(42, Prefs.GetInt("Game_Biasa_0"));
        Assert.Equal(0, Prefs.GetInt("missing"));
        Assert.Equal(7, SaveStore.LoadInt("KoinZembo"));
        Assert.Equal(12.5f, SaveStore.LoadFloat("Sensitif"));
        Assert.Equal("Sudah Terbuka", SaveStore.LoadString("Anomali_3"));
        Assert.True(SaveStore.Exists("KoinZembo"));
    }

    [Fact]
    public void LoadingAMissingKeyFails()
    {
        Assert.False(SaveStore.Exists("KoinZembo"));
        var e = Assert.Throws<SaveKeyMissingException>(() => SaveStore.LoadInt("KoinZembo"));
        Assert.Equal("KoinZembo", e.Key);
        Assert.Throws<SaveKeyMissingException>(() => SaveStore.LoadFloat("Sensitif"));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty()
    {
        SaveStore.Save("KoinZembo", 5);
        string path = SaveStore.FilePath;
        // JSON cut off after a readable entry: Exists must be false even though the key and its 5
        // still stand in the text.
        File.WriteAllText(path, "{ \"KoinZembo\": 5, broken");
        Restart();
        Assert.False(SaveStore.Exists("KoinZembo"));
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("save.json"));
        var aside = Directory.GetFiles(folder, "save.json.damaged-*");
        Assert.Single(aside);
        Assert.Contains("broken", File.ReadAllText(aside[0]));
        SaveStore.Save("KoinZembo", 1);
        // Still one file set aside: saving after the damage writes a good file and does not put a
        // second one aside.
        Assert.Single(Directory.GetFiles(folder, "save.json.damaged-*"));
    }

    [Fact]
    public void WritesLeaveNoTemporaryFileBehind()
    {
        for (int i = 0; i < 5; i++) Prefs.SetInt("k", i);
        // Looked for after five writes of the same key, the last of them with i = 4.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(4, Prefs.GetInt("k"));
    }
}
