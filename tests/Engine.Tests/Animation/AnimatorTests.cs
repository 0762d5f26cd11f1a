/*
 * Runs animators on a small door scene in a headless host and checks poses, state changes, events
 * and logging. A test fills an AnimatorController with states and passes it to Door, which builds
 * the hierarchy and returns the parts to look at. The test then steps the host by frames or
 * seconds and reads transforms, the animator's state, or the call lists kept by Listener and
 * Recorder. The first state added is the one that plays at the start.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own host,
    /// disposed afterwards.
    /// </summary>
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>Takes the calls animation events make.</summary>
    public sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Creak() => Calls.Add("creak");
        public void Say(string text) => Calls.Add("say " + text);
        public void Count(int n) => Calls.Add("count " + n);
        public void Clip(AnimationClip clip) => Calls.Add("clip " + clip.Name);
        public void Sound(AudioClip clip) => Calls.Add("sound " + clip.Name);
        public void Break() => throw new InvalidOperationException("hinge snapped");
        /// <summary>
        /// Changes state from inside an event call, while the animator is still working through
        /// that frame's events.
        /// </summary>
        public void Slam() { Calls.Add("slam"); GetComponent<Animator>()!.Play("Closed"); }
        /// <summary>
        /// Leaves the state and returns to it within one event call, so comparing state names
        /// before and after would show no change.
        /// </summary>
        public void Bounce() { Calls.Add("bounce"); var a = GetComponent<Animator>()!; a.Play("Closed"); a.Play("Swing"); }
    }

    /// <summary>
    /// Keeps enter and exit in call order, so a test can check both their number and their
    /// sequence.
    /// </summary>
    sealed class Recorder : StateBehaviour
    {
        public readonly List<string> Calls = new();
        public override void OnStateEnter(Animator animator) => Calls.Add("enter");
        public override void OnStateExit(Animator animator) => Calls.Add("exit");
    }

    // A door: the hinge child swings 0 -> 90 degrees in one second; the lock child hides half way.
    static AnimationClip Open()
    {
        var clip = new AnimationClip("Open");
        clip.SetCurve("Hinge", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        // The flag holds between keys: the lock is shown from 0 s and hidden from 0.5 s on.
        clip.SetActiveKeys("Hinge/Lock", (0f, true), (0.5f, false));
        return clip;
    }

    static AnimationClip Closed()
    {
        var clip = new AnimationClip("Closed");
        clip.SetCurve("Hinge", AnimatedProperty.RotationY, AnimationCurve.Constant(0f, 0.5f, 0f));
        // Moves the animator's own object to height 2, a value that Open never sets, so a test can
        // tell that Closed has been applied.
        clip.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0f, 0.5f, 2f));
        return clip;
    }

    (Animator animator, Transform hinge, SceneObject lockObj, Listener listener) Door(AnimatorController controller)
    {
        Animator? a = null; Transform? hinge = null; SceneObject? lk = null; Listener? l = null;
        // The parts are created inside the Build callback and carried out through these locals,
        // which is why they start as null. When Door returns, the animator is already in its first
        // state, before any step.
        host.Build(() =>
        {
            var door = new SceneObject("Door");
            var h = new SceneObject("Hinge", door);
            lk = new SceneObject("Lock", h);
            hinge = h.Transform;
            l = door.AddComponent<Listener>();
            a = door.AddComponent<Animator>();
            a.Controller = controller;
        });
        return (a!, hinge!, lk!, l!);
    }

    [Fact]
    public void ClipKeysChildrenByPathAndTheirActiveFlags()
    {
        var c = new AnimatorController();
        c.AddState("Open", Open());
        var (animator, hinge, lockObj, _) = Door(c);
        Assert.Equal("Open", animator.CurrentStateName);
        host.StepSeconds(0.25f);
        // A quarter of the swing is 22.5 degrees. The range leaves room for a frame's difference,
        // about 1.5 degrees at 60 frames a second.
        Assert.InRange(hinge.LocalEulerAngles.Y, 20f, 25f);
        Assert.True(lockObj.ActiveSelf);
        host.StepSeconds(1f);
        // 1.25 s have passed in a 1 s clip that does not loop, so the hinge rests on its last key.
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 2);
        Assert.False(lockObj.ActiveSelf);
        Assert.True(animator.NormalizedTime >= 1f);
    }

    [Fact]
    public void PlayRestartsAStateThatIsAlreadyPlaying()
    {
        var c = new AnimatorController();
        var open = c.AddState("Open", Open());
        var rec = new Recorder();
        open.Behaviours.Add(rec);
        var (animator, hinge, _, _) = Door(c);
        host.StepSeconds(0.6f);
        Assert.True(hinge.LocalEulerAngles.Y > 45f);
        animator.Play("Open");
        // The first frame after Play shows the state at time 0; the clip moves on from the next
        // frame.
        host.Step();
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, animator.NormalizedTime, 3);
        // Restarting the same state counts as leaving and entering it again.
        Assert.Equal(new[] { "enter", "exit", "enter" }, rec.Calls);
    }

    [Fact]
    public void IntegerParameterDrivesATransitionWithItsBlend()
    {
        var c = new AnimatorController();
        c.AddParameter("state", 0);
        var closed = c.AddState("Closed", Closed());
        var open = c.AddState("Open", Open());
        c.AddTransition("Closed", "Open", new[] { AnimatorCondition.Equal("state", 1) }, blend: 0.2f);
        var closedRec = new Recorder();
        closed.Behaviours.Add(closedRec);
        var (animator, _, _, _) = Door(c);

        host.Step(5);
        Assert.Equal("Closed", animator.CurrentStateName);
        animator.SetInteger("state", 1);
        Assert.Equal(1, animator.GetInteger("state"));
        host.Step();
        // The new state is current as soon as the blend begins, while the old one gets its exit
        // call only when the blend is over.
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.True(animator.IsInTransition);
        Assert.DoesNotContain("exit", closedRec.Calls);
        // Longer than the 0.2 s blend, so it must have finished.
        host.StepSeconds(0.25f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(new[] { "enter", "exit" }, closedRec.Calls);
    }

    [Fact]
    public void CrossFadeBlendsFromThePoseTheOldStateLeft()
    {
        var c = new AnimatorController();
        c.AddState("Closed", Closed());
        c.AddState("Open", Open());
        var (animator, hinge, _, _) = Door(c);
        host.Step(2);
        Assert.Equal(2f, animator.Transform.LocalPosition.Y, 3);

        // Half of Closed's 0.5 s clip: a 0.25 s fade.
        animator.CrossFade("Open", 0.5f);
        host.StepSeconds(0.125f);
        Assert.True(animator.IsInTransition);
        float mid = hinge.LocalEulerAngles.Y;
        Assert.InRange(mid, 1f, 11f); // Open alone would be at ~11 degrees; the blend keeps it lower
        // 0.325 s in all, past the end of the 0.25 s fade.
        host.StepSeconds(0.2f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Fact]
    public void EventFiresOnceWhenAFrameJumpsPastItAndAgainNextLoop()
    {
        var clip = new AnimationClip("Swing", loop: true);
        clip.SetCurve("Hinge", AnimatedProperty.RotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        clip.AddEvent(0.5f, "Creak");
        var c = new AnimatorController();
        c.AddState("Swing", clip);
        var (_, _, _, listener) = Door(c);

        // This frame shows time 0 whatever its length, so the next one starts from 0.0.
        host.Step(1, 0.1f);
        host.Step(1, 0.8f); // 0.0 -> 0.8 jumps over 0.5
        Assert.Equal(new[] { "creak" }, listener.Calls);
        // From 0.8 to 0.9 no event is passed, so the count stays at one.
        host.Step(1, 0.1f);
        Assert.Single(listener.Calls);
        host.Step(1, 0.65f); // 0.9 -> 1.55: through the next loop's 0.5
        Assert.Equal(2, listener.Calls.Count);
        // From 1.55 to 3.55 the clip passes 2.5 and 3.5, so the event must fire twice in this
        // single frame.
        host.Step(1, 2f); // two more loops in one frame
        Assert.Equal(4, listener.Calls.Count);
    }

    [Fact]
    public void EventsPassTheirArgumentAndABrokenReceiverIsLogged()
    {
        var other = new AnimationClip("Other");
        var clip = new AnimationClip("Talk");
        // An event at time 0 has nothing before it to cross, yet it must fire when the state
        // starts.
        clip.AddEvent(0f, "Say", "halo");
        clip.AddEvent(0.1f, "Count", 3);
        clip.AddEvent(0.2f, "Clip", other);
        clip.AddEvent(0.25f, "Sound", AudioClip.FromSamples("creak", new float[10]));
        clip.AddEvent(0.3f, "Break");
        clip.AddEvent(0.35f, "Creak", "ignored"); // a method without parameters still takes the call
        clip.AddEvent(0.4f, "Missing");
        var c = new AnimatorController();
        c.AddState("Talk", clip);
        var (_, _, _, listener) = Door(c);
        host.StepSeconds(0.6f);
        // Break and Missing leave no entry, but Creak at 0.35 s comes after the exception, so a
        // failing receiver must not stop later events.
        Assert.Equal(new[] { "say halo", "count 3", "clip Other", "sound creak", "creak" }, listener.Calls);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("hinge snapped"));
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("'Missing'"));
        // An unsupported argument type is refused when the event is added, not when it fires.
        Assert.Throws<ArgumentException>(() => clip.AddEvent(0f, "Say", 2.5)); // a double, not a float
    }

    [Theory]
    [InlineData("Slam", "Closed")]
    [InlineData("Bounce", "Swing")]   // out and straight back in: a new play of the same state, its old pass's events are still off
    public void EventThatChangesStateStopsTheRestOfTheOldClipsEvents(string handler, string endState)
    {
        var clip = new AnimationClip("Swing");
        clip.AddEvent(0.1f, handler);
        clip.AddEvent(0.2f, "Creak");
        // The clip has no curves, so its length is set by hand; the 0.5 s frame then ends well
        // inside it.
        clip.Length = 1f;
        var c = new AnimatorController();
        c.AddState("Swing", clip);
        c.AddState("Closed", Closed());
        var (animator, _, _, listener) = Door(c);
        // Uses up the frame that shows time 0, so the next frame runs from 0 to 0.5 s and passes
        // the events at 0.1 and 0.2.
        host.Step(1, 0.01f);
        host.Step(1, 0.5f); // one frame over both events
        // Creak must be missing even for Bounce, which ends in the state it started from.
        Assert.Equal(new[] { handler.ToLowerInvariant() }, listener.Calls);
        Assert.Equal(endState, animator.CurrentStateName);
    }

    [Fact]
    public void ClipsListNamesAndLengthsOnce()
    {
        var open = Open();
        var c = new AnimatorController();
        c.AddState("Open", open);
        // Two states share one clip object. The list must show it once, with its own length of 1 s
        // and not the 0.5 s it takes at double speed.
        c.AddState("OpenFast", open, speed: 2f);
        c.AddState("Closed", Closed());
        var (animator, _, _, _) = Door(c);
        Assert.Equal(new[] { ("Open", 1f), ("Closed", 0.5f) }, animator.Clips.Select(x => (x.Name, x.Length)));
        Assert.True(animator.HasState("OpenFast"));
        Assert.False(animator.HasState("Ajar"));
    }

    [Fact]
    public void DisabledAnimatorHoldsItsPose()
    {
        var c = new AnimatorController();
        c.AddState("Open", Open());
        var (animator, hinge, _, _) = Door(c);
        host.StepSeconds(0.2f);
        animator.Enabled = false;
        float held = hinge.LocalEulerAngles.Y;
        host.StepSeconds(0.5f);
        // Compared without tolerance: a disabled animator must not move the hinge at all.
        Assert.Equal(held, hinge.LocalEulerAngles.Y);
        animator.Enabled = true;
        host.StepSeconds(0.1f);
        // The swing goes on from the held pose, so the time spent disabled is not caught up.
        Assert.True(hinge.LocalEulerAngles.Y > held);
    }

    [Fact]
    public void ObjectSwitchedOffComesBackInItsDefaultState()
    {
        var c = new AnimatorController();
        c.AddParameter("state", 0);
        c.AddState("Closed", Closed());
        var open = c.AddState("Open", Open());
        var rec = new Recorder();
        open.Behaviours.Add(rec);
        var (animator, _, _, _) = Door(c);
        animator.Play("Open");
        animator.SetInteger("state", 3);
        host.StepSeconds(0.3f);
        // Switching off drops the played state and the parameter value. Open gets its exit call
        // and no second enter, since the animator returns to Closed and "state" to its starting 0.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal(0, animator.GetInteger("state"));
        Assert.Equal(new[] { "enter", "exit" }, rec.Calls);
    }

    [Fact]
    public void UnknownStateOrParameterIsLoggedOnce()
    {
        var c = new AnimatorController();
        c.AddState("Open", Open());
        var (animator, _, _, _) = Door(c);
        animator.Play("Ajar");
        animator.Play("Ajar");
        animator.SetInteger("speed", 2);
        // Two failed calls leave one log line, and the state that was playing goes on.
        Assert.Equal(1, Log.Count("Animator on Door has no state 'Ajar'.", LogLevel.Error));
        Assert.Contains(host.Log, l => l.Text.Contains("no parameter 'speed'"));
        Assert.Equal("Open", animator.CurrentStateName);
    }
}
