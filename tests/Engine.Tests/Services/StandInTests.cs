/*
 * Exercises the local versions of the advert, score, rating and push services against one shared
 * contract: an answer comes on a later frame, never inside the call that asked for it. A test
 * makes a call, checks that nothing has come back, steps the host and then reads the answer.
 * Calls, Start and Failures feed the theories, and Rewarded carries the common steps of a rewarded
 * video. Services are static and belong to the current host, so each test works on the one built
 * with its instance.
 */
using Engine;

namespace Engine.Tests.Services;

public class StandInTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>Each case starts one service call and says whether its answer has come.</summary>
    public static TheoryData<string> Calls => new() { "wrapper ready", "rewarded", "sdk init", "sdk load", "log-in", "score", "rate", "push token" };

    /// <summary>
    /// Makes the named call and returns a function that reads the captured flag. The caller can
    /// therefore ask before and after a frame and see the flag change.
    /// </summary>
    static Func<bool> Start(string call)
    {
        bool got = false;
        switch (call)
        {
            case "wrapper ready": Engine.Services.Adverts.Initialize(() => got = true); break;
            case "rewarded": Engine.Services.Adverts.ShowRewarded(_ => got = true); break; // not ready: false, later
            case "sdk init": Engine.Services.AdvertSdk.Initialize(_ => got = true); break;
            case "sdk load": Engine.Services.AdvertSdk.LoadAppOpen("unit", (_, _) => got = true); break;
            case "log-in": Engine.Services.GameServices.LogIn(_ => got = true); break;
            case "score": Engine.Services.GameServices.SubmitScore(0, 10, (_, _) => got = true); break;
            case "rate":
                // The cast gives access to Answer, which stands in for the player's choice.
                // Without it the prompt would stay open and Finished would not come.
                var rate = (LocalRatePrompt)Engine.Services.RatePrompt;
                rate.Finished += _ => got = true;
                rate.ForceShow();
                rate.Answer(true);
                break;
            case "push token": Engine.Services.Push.TokenReceived += _ => got = true; Engine.Services.Push.Start(); break;
        }
        return () => got;
    }

    /// <summary>
    /// One frame has already run here, so the answer must wait for the next frame and not for the
    /// one that was current at the call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void AnswersComeOnALaterFrameNeverInsideTheCall(string call)
    {
        host.Step();
        var answered = Start(call);
        Assert.False(answered());
        host.Step();
        Assert.True(answered());
    }

    /// <summary>
    /// Same contract with no frame run beforehand, which catches a queue that treats work added
    /// before the first frame as already due.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void AnswersOnTheFirstFrameAlsoWait(string call)
    {
        var answered = Start(call); // before any frame ran
        Assert.False(answered());
        host.Step();
        Assert.True(answered());
    }

    /// <summary>
    /// Gets an advert ready, shows it, runs the given action while it is up and returns the
    /// reported result. The action must close the overlay, or the return value stays null. The
    /// callback is still unset straight after the action, because the result follows on the next
    /// frame.
    /// </summary>
    bool? Rewarded(Action<AdvertOverlay> whileShowing)
    {
        var ads = Engine.Services.Adverts;
        ads.Initialize(() => { });
        host.Step(2);
        Assert.True(ads.IsReady);
        bool? result = null;
        ads.ShowRewarded(ok => result = ok);
        Assert.True(ads.IsShowing);
        whileShowing(Engine.Services.Overlay);
        Assert.Null(result);
        host.Step();
        return result;
    }

    [Fact]
    public void RewardedVideoClosedEarlyReportsFailure()
    {
        var result = Rewarded(overlay =>
        {
            host.StepSeconds(1f);
            Assert.True(overlay.SecondsLeft > 0f);
            overlay.Close();
        });
        // Assert.False also fails on null, so this proves that an answer came and that it was
        // negative.
        Assert.False(result);
    }

    [Fact]
    public void RewardedVideoWatchedToTheEndReportsSuccessWhenClosed()
    {
        var result = Rewarded(overlay =>
        {
            // The extra 0.1 seconds carries the countdown past its end in spite of frame rounding.
            // Reaching the end does not close a rewarded video; success is reported only after the
            // click.
            host.StepSeconds(ServiceSettings.Current.AdvertSeconds + 0.1f);
            Assert.True(overlay.IsOpen); // it waits for the player
            Assert.True(overlay.CountdownDone);
            AdvertOverlayView.Current!.CloseButton.Click();
        });
        Assert.True(result);
    }

    [Fact]
    public void AdvertFreesALockedCursorAndEscapeClosesIt()
    {
        // Sets the state a first-person game would have, so the end of the test can tell a
        // restored cursor from one merely left free.
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        var result = Rewarded(overlay =>
        {
            Assert.Equal(CursorLockMode.None, Cursor.LockState);
            Assert.True(Cursor.Visible);
            // The tap is only seen when a frame runs, hence the step. No countdown has passed, so
            // leaving by Escape counts as closing early.
            host.Input.Tap(Key.Escape);
            host.Step();
            Assert.False(overlay.IsOpen);
        });
        Assert.False(result);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
    }

    /// <summary>
    /// Request obeys the limits and ForceShow skips them. The refused second Request adds no
    /// answer, so the list holds only false from Later and true from Rate.
    /// </summary>
    [Fact]
    public void RatePromptAsksOncePerSessionUntilRatedAndForcedShowAlwaysAsks()
    {
        var rate = (LocalRatePrompt)Engine.Services.RatePrompt;
        var answers = new List<bool>();
        rate.Finished += answers.Add;
        rate.Request();
        Assert.True(rate.IsShowing);
        RatePromptView.Current!.LaterButton.Click();
        rate.Request(); // already asked this session
        Assert.False(rate.IsShowing);
        rate.ForceShow();
        RatePromptView.Current!.RateButton.Click();
        host.Step();
        Assert.Equal(new[] { false, true }, answers);

        // A new instance has not asked in its own session, so CanShow can only be false because of
        // the stored rating.
        var nextSession = new LocalRatePrompt();
        Assert.False(nextSession.CanShow); // rated, remembered in the preferences
        nextSession.ForceShow();
        Assert.True(nextSession.IsShowing);
    }

    [Fact]
    public void ServiceScreensSoundOnOpeningAndOnTheirButtons()
    {
        // Counts the one-shot sounds on the shared source, or 0 when the object or its AudioSource
        // does not exist yet, as before the first sound.
        static int Sounding()
    {
        var obj = SceneObject.Find("Service Sounds");
        var source = obj == null ? null : obj.GetComponent<AudioSource>();
        return source == null ? 0 : source.OneShotCount;
    }
        Rewarded(overlay =>
        {
            Assert.Equal(1, Sounding()); // the advert's chime
            AdvertOverlayView.Current!.CloseButton.Click();
            // No frame runs between the two counts, so the chime is still counted and the click
            // brings the total to 2.
            Assert.Equal(2, Sounding());
        });
        Engine.Services.RatePrompt.ForceShow();
        // Taken after the prompt opens, so its own opening sound and any left from the advert are
        // left out, and the click must add exactly one.
        int before = Sounding();
        RatePromptView.Current!.LaterButton.Click();
        Assert.Equal(before + 1, Sounding());
    }

    /// <summary>
    /// The first video stays open and so gives no answer; the single false belongs to the second
    /// call.
    /// </summary>
    [Fact]
    public void SecondRewardedVideoWhileOneShowsIsRefused()
    {
        var ads = Engine.Services.Adverts;
        ads.Initialize(() => { });
        host.Step(2);
        var results = new List<bool>();
        ads.ShowRewarded(results.Add);
        ads.ShowRewarded(results.Add);
        host.Step();
        Assert.Equal(new[] { false }, results);
    }

    /// <summary>
    /// Follows one advert from load to its second Show. Each event is read after a frame has run,
    /// and the list grows in order: opened, clicked, closed, then failed.
    /// </summary>
    [Fact]
    public void AppOpenAdvertRunsItsFullScreenEventsAndIsUsedOnce()
    {
        var sdk = Engine.Services.AdvertSdk;
        sdk.Initialize(_ => { });
        host.Step();
        IAppOpenAdvert? advert = null;
        sdk.LoadAppOpen(ServiceSettings.Current.AppOpenAdvertUnit, (a, e) => { advert = a; Assert.Null(e); });
        host.Step();
        var events = new List<string>();
        advert!.Opened += () => events.Add("opened");
        advert.Closed += () => events.Add("closed");
        advert.FailedToShow += e => events.Add("failed " + e.Code);
        advert.Clicked += () => events.Add("clicked");
        // Handlers are attached before Show, and the list is still empty straight after it, as
        // events also wait for a frame.
        advert.Show();
        Assert.Empty(events);
        host.Step();
        Assert.Equal(new[] { "opened" }, events);
        Engine.Services.Overlay.Click();
        host.Step();
        Assert.Equal(new[] { "opened", "clicked" }, events);
        host.StepSeconds(ServiceSettings.Current.AdvertSeconds + 0.1f); // app-open adverts close themselves
        Assert.Equal(new[] { "opened", "clicked", "closed" }, events);
        Assert.False(advert.CanShow);
        // The advert is spent once shown, so this Show must end in FailedToShow with the
        // AlreadyUsed code and not open the overlay again.
        advert.Show();
        host.Step();
        Assert.Equal($"failed {AdvertError.AlreadyUsed}", events[^1]);
    }

    /// <summary>
    /// Losing focus must give Background only, and regaining it Foreground plus one
    /// AppForegrounded. Three frames are run on each side, so an event repeated per frame would
    /// show up as a higher count.
    /// </summary>
    [Fact]
    public void FocusComingBackRaisesTheForegroundNotification()
    {
        int foreground = 0;
        var states = new List<AppState>();
        Engine.Services.AdvertSdk.AppForegrounded += () => foreground++;
        Engine.Services.AdvertSdk.AppStateChanged += states.Add;
        Engine.Services.AdvertSdk.Initialize(_ => { });
        host.Step();
        host.Input.Focused = false;
        host.Step(3);
        Assert.Equal(0, foreground);
        host.Input.Focused = true;
        host.Step(3);
        Assert.Equal(1, foreground);
        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, states);
    }

    public static TheoryData<string> Failures => new() { "wrapper", "sdk", "game services", "rate", "push" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailSettingTakesTheErrorPath(string service)
    {
        // The file must be written before Reload, and Reload must come before the service calls.
        // The first name is in camel case and the others in Pascal case, so both spellings have to
        // be read.
        System.IO.File.WriteAllText(DataFolder.File(ServiceSettings.FileName), service switch
        {
            "wrapper" => """{ "failAdverts": true }""",
            "sdk" => """{ "FailAdvertSdk": true }""",
            "game services" => """{ "FailGameServices": true }""",
            "rate" => """{ "FailRatePrompt": true }""",
            _ => """{ "FailPush": true }""",
        });
        ServiceSettings.Reload();
        var outcome = new List<string>();
        switch (service)
        {
            case "wrapper":
                // With adverts failing, "ready" must not appear in the outcome at all; only the
                // refused video reports.
                Engine.Services.Adverts.Initialize(() => outcome.Add("ready"));
                host.Step(2);
                Engine.Services.Adverts.ShowRewarded(ok => outcome.Add("rewarded " + ok));
                break;
            case "sdk":
                Engine.Services.AdvertSdk.Initialize(ok => outcome.Add("init " + ok));
                host.Step();
                // A failed load hands back a null advert together with an error, which is why the
                // error is read without a null check.
                Engine.Services.AdvertSdk.LoadAppOpen("unit", (a, e) => outcome.Add($"{a is null} {e!.Message}"));
                break;
            case "game services":
                Engine.Services.GameServices.LogIn(ok => outcome.Add("login " + ok));
                host.Step();
                Engine.Services.GameServices.SubmitScore(0, 50, (ok, kind) => outcome.Add($"score {ok} {kind}"));
                break;
            case "rate":
                Engine.Services.RatePrompt.Finished += ok => outcome.Add("rate " + ok);
                Engine.Services.RatePrompt.Request();
                break;
            default:
                Engine.Services.Push.TokenReceived += t => outcome.Add("token");
                Engine.Services.Push.RegistrationFailed += why => outcome.Add("failed");
                Engine.Services.Push.Start();
                break;
        }
        host.Step(2);
        // Outcomes are joined with "|" in the order they arrived, so "init False|True No fill..."
        // also proves that the init answer came before the load answer.
        string expected = service switch
        {
            "wrapper" => "rewarded False",
            "sdk" => "init False|True No fill (adverts set to fail in settings).",
            "game services" => "login False|score False " + ScoreError.Unavailable,
            "rate" => "rate False",
            _ => "failed",
        };
        Assert.Equal(expected, string.Join("|", outcome));
    }

    /// <summary>
    /// Boards 23 and 24 sit on either side of the upper limit, and -1 lies below the lower one. The
    /// first case has a good board and score, so only the missing log-in can refuse it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10L, ScoreError.NotLoggedIn)]
    [InlineData(true, 24, 10L, ScoreError.InvalidBoard)]
    [InlineData(true, -1, 10L, ScoreError.InvalidBoard)]
    [InlineData(true, 3, -5L, ScoreError.InvalidScore)]
    [InlineData(true, 23, 10L, ScoreError.None)]
    public void ScoreSubmissionReportsItsErrorKind(bool logIn, int board, long score, string kind)
    {
        var gs = Engine.Services.GameServices;
        if (logIn) { gs.LogIn(_ => { }); host.Step(); }
        (bool ok, string kind)? got = null;
        gs.SubmitScore(board, score, (ok, k) => got = (ok, k));
        host.Step();
        // The flag and the kind must agree: ok is true only together with ScoreError.None.
        Assert.Equal((kind == ScoreError.None, kind), got);
    }
}
