using Engine;

namespace Game.Tests.Menus;

/// <summary>
/// The loading screen against a level built in known stages: the percentage and the bar follow the
/// build's real progress, hold at the end with "100%" for one second, then the level comes in.
/// </summary>
public class SceneLoaderTests
{
    /// <summary>A level of two stages, half done after the first: the loader reads 0.45, then 0.9.</summary>
    static IEnumerable<SceneStage> TwoStages()
    {
        new SceneObject("Halaman");
        yield return new SceneStage("half", 0.5f);
        new SceneObject("Rumah");
        yield return new SceneStage("all", 1f);
    }

    [Fact]
    public void The_percentage_and_bar_follow_the_stages_then_hold_at_100_for_a_second()
    {
        using var host = GameTestHost.Create();
        SceneManager.Register("Dua", TwoStages);
        v_SceneLoader.targetSceneName = "Dua";
        host.LoadScene(LoadingScene.SceneName);
        var loader = SceneObject.FindFirst<v_SceneLoader>()!;
        var seen = new List<(string text, float bar)>();
        void Frame()
        {
            host.Step();
            seen.Add((loader.loadingText!.Value, loader.loadingBar!.Value));
        }
        // The routine starts on the first frame; each frame's end builds one stage.
        for (int i = 0; i < 4; i++) Frame();
        Assert.Equal(("0%", 0f), seen[0]);
        Assert.Equal("50%", seen[1].text);
        Assert.Equal("100%", seen[2].text);
        // The bar takes the shown progress each frame before the routine moves it on.
        Assert.Equal(0.5f, seen[2].bar, 4);
        Assert.Equal(1f, seen[3].bar);

        // The switch waits a full second from the first "100%".
        host.StepSeconds(0.9f);
        Assert.Equal(LoadingScene.SceneName, SceneManager.ActiveSceneName);
        host.StepSeconds(0.1f);
        Assert.Equal("Dua", SceneManager.ActiveSceneName);
        Assert.True(SceneObject.Find("Rumah") != null);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void Progress_is_shown_as_a_whole_percentage(float progress, string text) => Assert.Equal(text, v_SceneLoader.Persen(progress));

    [Fact]
    public void With_no_play_pressed_since_the_start_the_target_is_the_house()
    {
        using var host = GameTestHost.Create();
        Assert.Equal(GameLevel.SceneName, v_SceneLoader.targetSceneName);
    }
}
