using System.Numerics;
using Engine;
using Engine.RaylibBackend;
using Engine.Tests.UI;
using Raylib_cs;

namespace Engine.Tests.Services;

/// <summary>The advert overlay, the leaderboards screen and the rate prompt drawn in a real window over a bright scene,
/// saved as screenshots (in the temp folder, hantu-screens/) for a look by eye.</summary>
public class ServiceScreensWindowTests
{
    const int W = 960, H = 540;

    static string ScreenshotFolder => Path.Combine(Path.GetTempPath(), "hantu-screens");

    /// <summary>Steps a frame, draws the UI and returns the pixels (row 0 at the top); saves them as a PNG.</summary>
    static Raylib_cs.Color[,] Shoot(HeadlessHost host, RaylibUiPainter painter, string name)
    {
        host.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Paint();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Directory.CreateDirectory(ScreenshotFolder);
        Raylib.ExportImage(image, Path.Combine(ScreenshotFolder, name + ".png"));
        var px = new Raylib_cs.Color[image.Width, image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                px[x, y] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return px;
    }

    static int Count(Raylib_cs.Color[,] px, Rect r, Func<Raylib_cs.Color, bool> test)
    {
        int n = 0;
        for (int x = Math.Max(0, (int)r.X); x < Math.Min(W, (int)r.XMax); x++)
            for (int y = Math.Max(0, (int)(H - r.YMax)); y < Math.Min(H, (int)(H - r.Y)); y++)
                if (test(px[x, y])) n++;
        return n;
    }

    static bool Bright(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;
    static bool Yellow(Raylib_cs.Color c) => c.R > 150 && c.G > 120 && c.B < 110;

    [UiWindowFact]
    public void ServiceScreensCoverTheGameAndShowTheirText()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = W;
        host.Input.ScreenHeight = H;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "service screens");
        try
        {
            using var painter = new RaylibUiPainter();
            host.Build(() =>
            {
                var game = UiFactory.Canvas("Game", 0);
                UiFactory.Panel(game, Color.White, "Bright scene");
            });
            var before = Shoot(host, painter, "0-game");
            var whole = new Rect(0, 0, W, H);
            Assert.True(Count(before, whole, Bright) > W * H * 9 / 10);

            var ads = Engine.Services.Adverts;
            ads.Initialize(() => { });
            host.Step(2);
            ads.ShowRewarded(_ => { });
            host.StepSeconds(1f);
            var advert = Shoot(host, painter, "1-rewarded-advert");
            Assert.True(Count(advert, whole, Bright) < W * H / 50, "the overlay does not cover the game");
            Assert.True(Count(advert, new Rect(0, H / 2f, W, H / 2f), Yellow) > 300, "no title text");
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
            var boards = Shoot(host, painter, "2-leaderboards");
            Assert.True(Count(boards, whole, Bright) < W * H / 20, "the leaderboards do not cover the game");
            Assert.True(Count(boards, new Rect(W * 0.2f, H - 230, W * 0.6f, 100), c => c.R > 150) > 200, "no score rows");
            Engine.Services.LeaderboardScreen.Close();
            host.Step();

            Engine.Services.RatePrompt.ForceShow();
            var rate = Shoot(host, painter, "3-rate-prompt");
            var button = RatePromptView.Current!.RateButton.RectTransform.ScreenRect;
            Assert.True(Count(rate, button, c => c.R > 150 && c.G < 80) > 1000, "no rate button");
            Assert.True(Count(rate, new Rect(0, 0, 40, 40), c => c.R > 60 && c.R < 200) > 1000, "the game is not dimmed behind the prompt");
        }
        finally { Raylib.CloseWindow(); }
    }
}
