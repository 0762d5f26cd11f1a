/*
 * Checks how DataFolder.Path is put together from XDG_DATA_HOME and DataFolder.Name, and which
 * names the setter refuses. Both inputs are process-wide, so the fields capture them before each
 * test and Dispose puts them back.
 */
using Engine;

namespace Engine.Tests.Core;

public class DataFolderTests : IDisposable
{
    readonly string? xdgBefore = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    readonly string nameBefore = DataFolder.Name;
    readonly string? overrideBefore = DataFolder.Override;

    /// <summary>
    /// Field initializers run before this body, so the old override is already saved when it is
    /// cleared.
    /// </summary>
    public DataFolderTests() => DataFolder.Override = null;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgBefore);
        DataFolder.Name = nameBefore;
        DataFolder.Override = overrideBefore;
    }

    static string Home(params string[] parts) =>
        Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. parts]);

    [Theory]
    [InlineData("/data/xdg", "mygame", "/data/xdg/mygame")]
    [InlineData("", "mygame", null)]              // unset: ~/.local/share
    [InlineData("relative/dir", "mygame", null)]  // a relative XDG_DATA_HOME is ignored, as the standard asks
    public void The_app_s_name_is_the_folder_under_the_user_s_data_folder(string xdg, string name, string? expected)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        DataFolder.Name = name;
        // A null expectation stands for the fallback, for example .local/share/mygame under the
        // user's profile folder.
        Assert.Equal(expected ?? Home(".local", "share", name), DataFolder.Path);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void A_name_that_is_not_one_plain_folder_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Name = name);
        // A refused name must leave the earlier one in place, not half set.
        Assert.Equal(nameBefore, DataFolder.Name);
    }
}
