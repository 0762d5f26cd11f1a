/*
 * Starts the built app as a child process and judges the screenshots it leaves by brightness,
 * colour and difference measures. One plain picture is shared as the baseline, and each effect
 * case takes its own second picture to hold against it. The last test needs no picture: it takes
 * the display away and checks the exit code and error text.
 */
namespace Engine.Tests.Window;

/// <summary>Runs the sample room in a real window and checks what reaches the screen.</summary>
public class SampleWindowTests
{
    /// <summary>
    /// Taken on first use and then shared, so the plain run happens once. Lazy also keeps an
    /// exception: if that run fails, each test reading Value fails with the same error.
    /// </summary>
    static readonly Lazy<Picture> plain = new(() => AppProcess.Screenshot());

    [WindowFact]
    public void SampleRoomIsDarkButTheLitCrateStandsOut()
    {
        var pic = plain.Value;
        Assert.Equal((1280, 720), (pic.Width, pic.Height));
        Assert.True(pic.LumaSpread() > 10f, "the picture is flat");
        float crate = pic.MeanLuma(580, 320, 690, 420);
        // The top patches start at row 60, below the title text, which would otherwise brighten
        // them.
        float corners = new[]
        {
            pic.MeanLuma(0, 60, 100, 160), pic.MeanLuma(1180, 60, 1280, 160),
            pic.MeanLuma(0, 620, 100, 720), pic.MeanLuma(1190, 620, 1280, 720),
        }.Average();
        Assert.True(crate > 120f, $"the crate in the torch light is dim ({crate})");
        // The ratio guards against a room that is bright all over: a crate at 130 needs corners
        // averaging below 32.5.
        Assert.True(crate > corners * 4f, $"crate {crate} against corners {corners}");
    }

    /// <summary>
    /// Names the kind of change a case must show; the switch below holds the check for each.
    /// </summary>
    public enum Expect { Grey, Bars, Redder, Bluer, Brighter, Moved }

    [WindowTheory]
    [InlineData("blackandwhite", Expect.Grey)]
    [InlineData("letterbox", Expect.Bars)]
    [InlineData("hitflash", Expect.Redder)]
    [InlineData("colorflash", Expect.Bluer)]
    [InlineData("flash", Expect.Brighter)]
    [InlineData("shake", Expect.Moved)]
    [InlineData("drunk", Expect.Moved)]
    [InlineData("glitch", Expect.Moved)]
    public void EachScreenEffectChangesThePictureItsWay(string effect, Expect expect)
    {
        var before = plain.Value;
        var after = AppProcess.Screenshot(effect);
        var (r0, g0, b0) = before.MeanColor();
        var (r1, g1, b1) = after.MeanColor();
        switch (expect)
        {
            case Expect.Grey:
                Assert.True(before.MaxChroma() > 40, "the plain room has colour to lose");
                Assert.True(after.MaxChroma() <= 2, $"colour left: {after.MaxChroma()}");
                break;
            case Expect.Bars:
                // Two rows are taken off so that rounding at the bar's edge cannot bring a lit row
                // into the strip. A fraction of 0.1, for example, would give 72 - 2 = 70 rows at
                // height 720.
                int bar = (int)(after.Height * ScreenEffectState.LetterboxBarFraction) - 2;
                // Without this check on the plain picture, a strip that was black anyway would
                // pass as a bar.
                Assert.True(before.MaxChannel(0, 0, before.Width, bar) > 50, "the plain room shows something where the bar goes");
                Assert.Equal(0, after.MaxChannel(0, 0, after.Width, bar));
                Assert.Equal(0, after.MaxChannel(0, after.Height - bar, after.Width, after.Height));
                Assert.True(after.MeanLuma(0, bar + 10, after.Width, after.Height - bar - 10) > 5f, "the picture between the bars is gone");
                break;
            case Expect.Redder:
                // Red must both rise and dominate, because a plain brightening would lift red and
                // green together.
                Assert.True(r1 - r0 > 60f && r1 > g1 * 2f, $"red {r0} -> {r1}, green {g1}");
                break;
            case Expect.Bluer:
                Assert.True(b1 - b0 > 60f && b1 > r1, $"blue {b0} -> {b1}");
                break;
            case Expect.Brighter:
                Assert.True(after.MeanLuma() > before.MeanLuma() + 100f, $"{before.MeanLuma()} -> {after.MeanLuma()}");
                break;
            case Expect.Moved:
                Assert.True(after.MeanDifference(before) > 2f, $"mean change {after.MeanDifference(before)}");
                // A large pixel difference alone could come from a flash, so the mean luma must
                // also stay within 25.
                Assert.True(Math.Abs(after.MeanLuma() - before.MeanLuma()) < 25f, "the picture should move, not change its light");
                break;
        }
    }

    [AppBuiltFact]
    public void WithoutADisplayTheAppSaysSoAndExitsWithTwo()
    {
        // A null value removes the variable from the child's environment. Naming DISPLAY here also
        // turns off the retries in Run, so the first failure is the result.
        var result = AppProcess.Run(new[] { "--sample", "--frames", "1" }, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("No display: ", result.StdErr.Trim());
    }
}
