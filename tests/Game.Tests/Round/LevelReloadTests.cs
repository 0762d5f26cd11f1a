/*
 * Reloads the house level inside one host and checks that a new round object takes over and 120
 * more frames log no error.
 */
using Engine;

namespace Game.Tests.Round;

public class LevelReloadTests
{
    [Fact]
    public void A_reloaded_level_plays_on_without_a_single_error()
    {
        using var level = new HouseLevel();
        level.Host.Step(30);
        var first = level.Game;
        SceneManager.ReloadActive();
        level.Host.Step(120);
        Assert.NotSame(first, level.Game);
        // Distinct keeps an error repeated on many frames to one line of the failure message.
        var errors = level.Host.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).Distinct().ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
