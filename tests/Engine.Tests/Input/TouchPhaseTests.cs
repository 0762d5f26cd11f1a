/*
 * Checks how touches turn into phases as frames go by. A test queues touch events on the host's
 * input and then steps the host, and only after that step does Input.Touches show the new phase
 * and delta. A finger that ends or is cancelled stays listed for one more frame, so that a game
 * can see how it finished.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.InputTests; // not "Input": that would hide the Input class from the other tests

public class TouchPhaseTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Single throws unless exactly one touch has the id, so this also fails on a finger listed
    /// twice or missing.
    /// </summary>
    Touch Finger(int id) => Input.Touches.Single(t => t.FingerId == id);

    [Fact]
    public void Phases_and_deltas_come_from_successive_frames()
    {
        var s = host.Input;
        // One entry per frame, in order, since a phase depends on the frame before: the move from
        // (100, 100) to (130, 90) gives a delta of (30, -10), and a frame with no event gives
        // Stationary.
        var steps = new (Action act, TouchPhase phase, Vector2 delta)[]
        {
            (() => s.TouchDown(2, new(100, 100)), TouchPhase.Began, Vector2.Zero),
            (() => s.TouchMove(2, new(130, 90)), TouchPhase.Moved, new(30, -10)),
            (() => { }, TouchPhase.Stationary, Vector2.Zero),
            (() => s.TouchUp(2), TouchPhase.Ended, Vector2.Zero),
        };
        foreach (var (act, phase, delta) in steps)
        {
            act();
            host.Step();
            Assert.Equal(phase, Finger(2).Phase);
            Assert.Equal(delta, Finger(2).DeltaPosition);
        }
        // Ended was reported in the last frame, so the finger is gone after one more step.
        host.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_cancelled_finger_reports_once_and_a_new_touch_begins_again()
    {
        host.Input.TouchDown(5, new(10, 10));
        host.Step();
        host.Input.TouchCancel(5);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Finger(5).Phase);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        host.Input.TouchDown(5, new(20, 20));
        host.Step();
        Assert.Equal(TouchPhase.Began, Finger(5).Phase);
    }

    [Fact]
    public void Two_fingers_have_their_own_phases()
    {
        host.Input.TouchDown(0, new(10, 10));
        // Finger 0 needs a frame of its own first, so that it can report Moved in the same frame
        // in which finger 1 reports Began.
        host.Step();
        host.Input.TouchDown(1, new(50, 50));
        host.Input.TouchMove(0, new(12, 10));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Finger(0).Phase);
        Assert.Equal(TouchPhase.Began, Finger(1).Phase);
        Assert.True(Input.GetMouseButton(0)); // a finger counts as the primary button
    }
}
