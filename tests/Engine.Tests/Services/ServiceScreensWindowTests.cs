/*
 * Draws each service screen in turn over a white panel and judges it by counting pixels of a given
 * colour inside a rectangle. The screens share one window and one host, so the advert and the
 * leaderboards are closed and the host stepped before the next one opens. Rectangles are in pixels
 * with y growing upwards, so the top of the window lies near H.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.Tests.Window;

namespace Engine.Tests.Services;

/// <summary>The advert overlay, the leaderboards screen and the rate prompt drawn in a real window over a bright scene,
/// saved as screenshots (in the temp folder, hantu-screens/) for a look by eye.</summary>
public class ServiceScreensWindowTests
{
    const int W = 960, H = 540;

    static string ScreenshotFolder => Path.Combine(Path.GetTempPath(), "hantu-screens");

    /// <summary>
    /// Strict comparisons on all three channels: white passes, while a white scene dimmed to 200 or
    /// below does not.
    /// </summary>
    static bool Bright(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;
    static bool Yellow(Raylib_cs.Color c) => c.R > 150 && c.G > 120 && c.B < 110;

    [UiWindowFact]
    public void ServiceScreensCoverTheGameAndShowTheirText()
    {
        using var window = new UiWindow(W, H, "service screens");
        var host = window.Host;
        string Shot(string name) => Path.Combine(ScreenshotFolder, name + ".png");
        host.Build(() =>
        {
            var game = UiFactory.Canvas("Game", 0);
            UiFactory.Panel(game, Color.White, "Bright scene");
        });
        var before = window.Draw(Shot("0-game"));
        var whole = new Rect(0, 0, W, H);
        // Baseline for the later counts: over 466,560 of the 518,400 pixels must be bright, or a
        // dark result further on would prove nothing.
        Assert.True(window.Count(before, whole, Bright) > W * H * 9 / 10);

        var ads = Engine.Services.Adverts;
        ads.Initialize(() => { });
        host.Step(2);
        ads.ShowRewarded(_ => { });
        host.StepSeconds(1f);
        var advert = window.Draw(Shot("1-rewarded-advert"));
        // At most 10,367 bright pixels may remain, which leaves room for light text on the
        // overlay.
        Assert.True(window.Count(advert, whole, Bright) < W * H / 50, "the overlay does not cover the game");
        Assert.True(window.Count(advert, new Rect(0, H / 2f, W, H / 2f), Yellow) > 300, "no title text");
        var close = AdvertOverlayView.Current!.CloseButton.RectTransform.ScreenRect;
        Assert.True(close.XMax > W - 60 && close.YMax > H - 60, $"close control not in the top right corner: {close}");
        Engine.Services.Overlay.Close();
        host.Step(2);

        var gs = Engine.Services.GameServices;
        gs.LogIn(_ => { });
        host.Step();
        foreach (long t in new long[] { 312, 95, 140 }) gs.SubmitScore(0, t, (_, _) => { });
        gs.ShowLeaderboards();
        host.Step();
        var boards = window.Draw(Shot("2-leaderboards"));
        Assert.True(window.Count(boards, whole, Bright) < W * H / 20, "the leaderboards do not cover the game");
        // The band spans x 192 to 768 and y 310 to 410, in the upper part of the window where the
        // first rows are expected.
        Assert.True(window.Count(boards, new Rect(W * 0.2f, H - 230, W * 0.6f, 100), c => c.R > 150) > 200, "no score rows");
        Engine.Services.LeaderboardScreen.Close();
        host.Step();

        Engine.Services.RatePrompt.ForceShow();
        var rate = window.Draw(Shot("3-rate-prompt"));
        var button = RatePromptView.Current!.RateButton.RectTransform.ScreenRect;
        Assert.True(window.Count(rate, button, c => c.R > 150 && c.G < 80) > 1000, "no rate button");
        // The corner holds 1,600 pixels. Red must lie between 60 and 200, so the white scene has
        // to be darkened yet still show through.
        Assert.True(window.Count(rate, new Rect(0, 0, 40, 40), c => c.R > 60 && c.R < 200) > 1000, "the game is not dimmed behind the prompt");
    }
}
