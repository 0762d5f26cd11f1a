using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Delayed calls and routines started again in the routine object they ran in before.</summary>
public class DelayedCallTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    sealed class Owner : Behaviour
    {
        public readonly List<int> Calls = new();
        public DelayedCall? Call;
        public Action? Made;
        protected internal override void OnCreate() => Call = new DelayedCall(this, () => { Calls.Add(Time.FrameCount); Made?.Invoke(); });
    }

    Owner Make()
    {
        Owner? o = null;
        host.Build(() => o = new SceneObject("Owner").AddComponent<Owner>());
        host.Step();
        return o!;
    }

    // Frames of 1/60 s; the call is asked for at the frames given, `seconds` ahead each time.
    [Theory]
    [InlineData(new[] { 0 }, 0.5f, 30)]
    [InlineData(new[] { 0, 20 }, 0.5f, 50)]      // asked again while waiting: only the newest wait counts
    [InlineData(new[] { 0, 10, 20, 40 }, 0.5f, 70)]
    [InlineData(new[] { 0 }, 0f, 1)]             // a wait of 0 still resumes on a later frame
    public void The_call_is_made_once_one_wait_after_the_latest_start(int[] startFrames, float seconds, int expectedFrame)
    {
        var o = Make();
        int first = Time.FrameCount;
        for (int f = 0; f <= expectedFrame + 40; f++)
        {
            if (startFrames.Contains(f)) o.Call!.Start(seconds);
            host.Step();
        }
        Assert.Equal(new[] { first + expectedFrame }, o.Calls);
        Assert.False(o.Call!.IsWaiting);
    }

    [Fact]
    public void A_call_that_starts_its_own_wait_again_repeats()
    {
        var o = Make();
        o.Made = () => { if (o.Calls.Count < 3) o.Call!.Start(0.25f); };
        o.Call!.Start(0.25f);
        host.StepSeconds(2f);
        Assert.Equal(3, o.Calls.Count);
        Assert.Equal(o.Calls[1] - o.Calls[0], o.Calls[2] - o.Calls[1]);
    }

    [Fact]
    public void Switching_the_object_off_drops_the_wait_and_a_start_after_it_waits_anew()
    {
        var o = Make();
        o.Call!.Start(0.25f);
        host.Step(5);
        o.SceneObject.SetActive(false);
        host.StepSeconds(1f);
        Assert.Empty(o.Calls);
        o.SceneObject.SetActive(true);
        o.Call.Start(0.25f);
        host.StepSeconds(0.5f);
        Assert.Single(o.Calls);
    }

    [Fact]
    public void A_routine_waiting_on_another_goes_on_when_that_run_ends_even_if_it_is_started_again()
    {
        var o = Make();
        var log = new List<string>();
        Routine? target = null;
        static IEnumerator Frames(int n) { for (int i = 0; i < n; i++) yield return null; }
        IEnumerator Waiter() { yield return null; yield return target; log.Add("went on"); }
        o.StartRoutine(Waiter());                       // first in line: it looks before the target steps
        target = o.StartRoutine(Frames(2));
        host.Step(2);                                   // the target's run ends in the second frame, after the waiter looked
        Assert.Empty(log);
        var again = o.RestartRoutine(target, Frames(100));
        Assert.Same(target, again);
        host.Step();
        Assert.Equal(new[] { "went on" }, log);
        Assert.True(again.IsRunning);
    }
}
