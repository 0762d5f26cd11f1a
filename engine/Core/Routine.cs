using System.Collections;

namespace Engine;

/// <summary>
/// A resumable timed sequence owned by a behaviour. Yield <c>null</c> to wait a frame, or a
/// <see cref="Wait"/> for seconds or a condition. Ends for good when it throws.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal float waitLeft, waited;
    internal bool waitRealtime;
    internal Func<bool>? waitUntil;
    internal Routine? waitFor;  // a routine yielded: this one waits until that run of it has ended
    internal int waitForRun;
    internal int run;           // goes up each time the routine object is started again
    internal bool listed;       // in the runner's list (a routine started again in the frame it stopped is listed once)
    internal int resumeFrame;   // never resumes in the frame that set its wait
    internal bool running = true;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning => running;

    public void Stop()
    {
        if (!running) return;
        running = false;
        Owner.Forget(this);
    }

    /// <summary>A stopped routine begins anew with another body, as a new run (see <see cref="Behaviour.RestartRoutine"/>).</summary>
    internal void Restart(IEnumerator body)
    {
        stack.Clear();
        stack.Push(body);
        waitLeft = 0; waited = 0; waitUntil = null; waitFor = null; waitRealtime = false;
        run++;
        running = true;
    }

    /// <summary>Runs the routine until its next wait. Returns false when it has ended.</summary>
    internal bool Step(int frame)
    {
        while (running && stack.Count > 0)
        {
            var top = stack.Peek();
            int thisRun = run;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                World.LogCallbackError(Owner, "routine", e);
                // Started again inside its own step: the new run has taken its first step and goes on.
                if (run != thisRun) return running;
                Stop();
                return false;
            }
            if (run != thisRun) return running;
            if (!running) return false;
            if (!more) { stack.Pop(); continue; }
            object? y = top.Current;
            resumeFrame = frame + 1;
            waitLeft = 0; waited = 0; waitUntil = null; waitFor = null; waitRealtime = false;
            switch (y)
            {
                case null: return true;
                case Wait w:
                    waitLeft = w.Duration;
                    waitRealtime = w.Realtime;
                    waitUntil = w.Until;
                    return true;
                case IEnumerator nested: stack.Push(nested); continue;
                case Routine other:
                    waitFor = other;
                    waitForRun = other.run;
                    return true;
                default: return true;
            }
        }
        Stop();
        return false;
    }

    /// <summary>Whether the wait is over this frame (and counts the wait down).</summary>
    internal bool Ready(int frame, float dt, float unscaledDt)
    {
        if (frame < resumeFrame) return false;
        if (waitLeft > 0f)
        {
            // Time is summed in 32-bit floats, as every clock of the engine.
            waited += waitRealtime ? unscaledDt : dt;
            if (waited < waitLeft) return false;
        }
        if (waitFor is not null && waitFor.IsRunning && waitFor.run == waitForRun) return false;
        if (waitUntil is not null)
        {
            bool done;
            try { done = waitUntil(); }
            catch (Exception e) { World.LogCallbackError(Owner, "routine", e); Stop(); return false; }
            if (!done) return false;
        }
        return true;
    }
}
