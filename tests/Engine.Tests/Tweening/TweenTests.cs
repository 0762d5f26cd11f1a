/*
 * Tests tweens by starting them on objects in a headless world, stepping frames or seconds, and
 * reading back the transform, the callbacks and the handle. Tweens advance only when the host
 * steps, whereas Complete and Kill act at once. A tween is tied to a target, and that target is
 * what IsTweening, Complete and Kill look it up by.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance, since stepped floating-point motion need not land on the exact bits.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    SceneObject Make(string name = "Box")
    {
        SceneObject? o = null;
        host.Build(() => o = new SceneObject(name));
        return o!;
    }

    [Fact]
    public void MoveReachesItsEndAndCallsBackOnce()
    {
        var box = Make();
        int done = 0;
        var handle = Tween.Move(box.Transform, new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        // Thirty frames are about half a second, so a linear move to 10 should be near 5. The 40
        // frames after that pass the end, and a callback repeated per frame would push the count
        // above 1.
        host.Step(30);
        Assert.InRange(box.Transform.Position.Z, 4.8f, 5.2f);
        Assert.True(handle.IsActive);
        host.Step(40);
        Near(new Vector3(0, 0, 10), box.Transform.Position);
        Assert.Equal(1, done);
        Assert.False(handle.IsActive);
        Assert.False(Tween.IsTweening(box.Transform));
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndDelayTakesTheStartWhenItBegins()
    {
        var box = Make();
        Tween.LocalMoveX(box.Transform, 10f, 1f).SetDelay(0.5f);
        host.StepSeconds(0.25f);
        box.Transform.LocalPosition = new Vector3(2, 3, 4); // moved before the tween starts
        // Uses up the rest of the delay and half of the duration. The start is read as 2 when the
        // tween begins, giving 2 + 0.75 * 8 = 8; a start captured at the call would give 7.5 and
        // fail.
        host.StepSeconds(0.25f + 0.5f);
        // Out-quad at half way is 0.75 of the way from 2 to 10; y and z are left alone.
        Assert.InRange(box.Transform.LocalPosition.X, 7.7f, 8.3f);
        Assert.Equal(3f, box.Transform.LocalPosition.Y);
        Assert.Equal(4f, box.Transform.LocalPosition.Z);
    }

    [Fact]
    public void CompleteRunsCallbacksAndKillDoesNot()
    {
        var a = Make("A");
        var b = Make("B");
        var calls = new List<string>();
        Tween.Scale(a.Transform, new Vector3(2, 2, 2), 5f).OnComplete(() => calls.Add("a"));
        Tween.Scale(b.Transform, new Vector3(3, 3, 3), 5f).OnComplete(() => calls.Add("b"));
        host.Step();

        Tween.Complete(a.Transform);
        // No frame has run since Complete, so the callback and the final scale must both come from
        // inside that call.
        Assert.Equal(new[] { "a" }, calls);
        Near(new Vector3(2, 2, 2), a.Transform.LocalScale);

        var before = b.Transform.LocalScale;
        // The tween was made on the Transform but is killed through its SceneObject, and the
        // return value is the number ended.
        Assert.Equal(1, Tween.Kill(b));
        // Runs beyond the 5 second duration, so a tween that survived would have changed the scale
        // and added "b".
        host.Step(400);
        Assert.Equal(new[] { "a" }, calls);
        Assert.Equal(before, b.Transform.LocalScale);
    }

    [Fact]
    public void TwoTweensOnOneTargetBothRunAndBothEndByTarget()
    {
        var box = Make();
        float fade = 0f;
        Tween.MoveY(box.Transform, 4f, 1f);
        Tween.MoveX(box.Transform, -2f, 0.5f);
        Tween.Value(box.Transform, 0f, 1f, 2f, v => fade = v);
        // Both moves have ended by now, each having kept to its own axis, and only the 2 second
        // value tween is left for Complete to finish.
        host.StepSeconds(1.1f);
        Near(new Vector3(-2, 4, 0), box.Transform.Position);
        Assert.True(Tween.IsTweening(box.Transform));
        Tween.Complete(box.Transform);
        Assert.Equal(1f, fade);
        Assert.False(Tween.IsTweening(box.Transform));
    }

    [Fact]
    public void TweensRunOnInactiveObjects()
    {
        var box = Make();
        box.SetActive(false);
        bool done = false;
        Tween.LocalRotate(box.Transform, new Vector3(0, 90, 0), 0.5f).OnComplete(() => done = true);
        host.StepSeconds(0.6f);
        Assert.True(done);
        Assert.Equal(90f, box.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void DestroyedTargetEndsItsTweenWithoutAnError()
    {
        // One tween targets the Transform and the other a component, so destroying the object has
        // to end both kinds. Neither may call back or log an error, and the system must hold no
        // running tween afterwards.
        var box = Make();
        var owner = box.AddComponent<Probe>();
        bool done = false;
        Tween.Move(box.Transform, Vector3.One, 1f).OnComplete(() => done = true);
        Tween.Value(owner, () => owner.Level, v => owner.Level = v, 5f, 1f);
        host.Step(10);
        EngineObject.Destroy(box);
        host.Step(100);
        Assert.False(done);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        Assert.Equal(0, World.Current.GetSystem<TweenSystem>().RunningCount);
    }

    [Fact]
    public void LocalRotateTakesTheShortWayRound()
    {
        var box = Make();
        box.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        Tween.LocalRotate(box.Transform, new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Going from 350 to 10 the short way is 20 degrees through 0, so half way is about 0 and
        // may read as just under 360. The long way would be near 180.
        float yaw = box.Transform.LocalEulerAngles.Y;
        Assert.True(yaw > 355f || yaw < 5f, $"went the long way: {yaw}");
    }

    [Fact]
    public void LookAtYTurnsOnlyAboutTheVertical()
    {
        var box = Make();
        box.Transform.EulerAngles = new Vector3(10, 0, 0);
        Tween.LookAtY(box.Transform, new Vector3(5, 3, 0), 0.5f);
        host.StepSeconds(0.6f);
        var e = box.Transform.EulerAngles;
        // From the origin the target lies along +X, which is a yaw of 90. Its height of 3 is
        // ignored, so the pitch of 10 stays.
        Assert.Equal(90f, e.Y, 1);
        Assert.Equal(10f, e.X, 1);
    }

    [Fact]
    public void ErrorInACallbackIsLoggedAndOtherTweensGoOn()
    {
        var box = Make();
        float v = 0f;
        // This tween is started first on the same target, so its exception would stop the second
        // one if it were not caught per tween.
        Tween.Value(box, 0f, 1f, 0.1f, _ => throw new InvalidOperationException("broken setter"));
        Tween.Value(box, 0f, 1f, 0.1f, x => v = x);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, v);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("broken setter"));
    }

    /// <summary>
    /// The first tween has ended by itself before the second starts, so its record may be in use
    /// again. Killing through the old handle must leave the new tween running.
    /// </summary>
    [Fact]
    public void OldHandleDoesNotTouchAReusedRecord()
    {
        var box = Make();
        var first = Tween.MoveX(box.Transform, 1f, 0.1f);
        host.StepSeconds(0.2f);
        var second = Tween.MoveX(box.Transform, 5f, 1f);
        first.Kill();
        Assert.True(second.IsActive);
    }

    sealed class Probe : Behaviour { public float Level { get; set; } }
}
