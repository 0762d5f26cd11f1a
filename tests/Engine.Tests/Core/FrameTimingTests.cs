using Engine;

namespace Engine.Tests.Core;

public class FrameTimingTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    sealed class StepCounter : Behaviour
    {
        public int Steps, PressesSeen, FramePresses;
        protected internal override void OnFixedStep()
        {
            Steps++;
            if (Input.GetKeyDown(Key.E)) PressesSeen++;
        }
        protected internal override void OnFrame() { if (Input.GetKeyDown(Key.E)) FramePresses++; }
    }

    StepCounter Counter()
    {
        StepCounter? c = null;
        host.Build(() => c = new SceneObject("Counter").AddComponent<StepCounter>());
        return c!;
    }

    [Fact]
    public void SixtyFramesOfASixtiethRunFiftyFixedSteps()
    {
        var c = Counter();
        host.Step(60, 1f / 60f);
        Assert.Equal(50, c.Steps);
    }

    [Fact]
    public void AStallIsCappedAtAThirdOfASecondOfSteps()
    {
        var c = Counter();
        host.Step(1, 5f);
        Assert.Equal(16, c.Steps); // floor((1/3) / 0.02)
    }

    [Theory]
    [InlineData(1f / 60f)]   // a step in most frames
    [InlineData(1f / 200f)]  // several frames with no step in between
    [InlineData(1f / 20f)]   // two or three steps in one frame
    public void APressIsSeenByExactlyOneFixedStep(float frame)
    {
        var c = Counter();
        host.Step(1, frame);
        host.Input.Tap(Key.E);
        host.Step(10, frame);
        Assert.Equal(1, c.PressesSeen);
        Assert.Equal(1, c.FramePresses);
    }

    [Fact]
    public void AHeldKeyIsPressedOnlyOnce()
    {
        var c = Counter();
        host.Input.Hold(Key.E);
        host.Step(30);
        Assert.Equal(1, c.PressesSeen);
        Assert.Equal(1, c.FramePresses);
    }

    sealed class Waiter : Behaviour
    {
        public int ResumedAtStep = -1;
        public float WaitSeconds = 1f;
        public System.Collections.IEnumerator Body(Func<int> step)
        {
            yield return Wait.Seconds(WaitSeconds);
            ResumedAtStep = step();
        }
    }

    [Theory]
    [InlineData(1f, 0.02f, 51)]  // 50 float32 steps of 0.02 fall just short of 1 s
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0f, 0.02f, 1)]   // a wait of 0 resumes on the next frame, never in the same call
    public void AWaitResumesOnTheFirstFrameAtOrPastItsTime(float seconds, float frame, int expectedFrames)
    {
        Waiter? w = null;
        host.Build(() => w = new SceneObject("W").AddComponent<Waiter>());
        host.Step();
        int frames = 0;
        w!.WaitSeconds = seconds;
        w.StartRoutine(w.Body(() => frames));
        Assert.Equal(-1, w.ResumedAtStep);
        while (w.ResumedAtStep < 0 && frames < 1000) { frames++; host.Step(1, frame); }
        Assert.Equal(expectedFrames, w.ResumedAtStep);
    }

    [Fact]
    public void TheFirstFrameTimeIsNeverZero()
    {
        host.Step(1, 0f);
        Assert.Equal(1f / 60f, Time.DeltaTime);
    }

    [Theory]
    [InlineData(0.5f, 0)]    // the build's half second is not played out: the frame counts as 1/60 s, too short for a step
    [InlineData(0.05f, 2)]   // an ordinary long frame keeps its time
    public void TheFrameAfterASceneSwitchDoesNotPlayOutTheBuild(float firstFrame, int steps)
    {
        StepCounter? c = null;
        SceneManager.Register("Timed", () => c = new SceneObject("Counter").AddComponent<StepCounter>());
        host.LoadScene("Timed");
        host.Step(1, firstFrame);
        Assert.Equal(steps, c!.Steps);
        host.Step(1, 5f);
        Assert.Equal(steps + 16, c.Steps); // only that one frame: a later stall still runs a third of a second of steps
    }
}
