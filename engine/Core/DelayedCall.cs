using System.Collections;

namespace Engine;

/// <summary>
/// A call a component makes some scaled seconds after it last asked, and may ask for again and again (a bob
/// that ends one clip length after the latest jump): a routine of its owner that waits, then calls. Starting it
/// while it waits drops that wait and begins a new one. It keeps its routine and its steps for good, so
/// starting it, however often, allocates nothing; as any routine of the owner, it ends when the owner's object
/// is switched off.
/// </summary>
public sealed class DelayedCall
{
    readonly Behaviour owner;
    readonly Steps steps;
    Routine routine;

    /// <summary>Made with the component (in its <c>OnCreate</c> or <c>OnStart</c>); nothing runs until <see cref="Start"/>.</summary>
    public DelayedCall(Behaviour owner, Action call)
    {
        this.owner = owner;
        steps = new Steps(call);
        routine = owner.KeepRoutine(steps);
    }

    /// <summary>Waiting for its time, the call not yet made.</summary>
    public bool IsWaiting => routine.IsRunning;

    /// <summary>Makes the call <paramref name="seconds"/> scaled seconds from now (0: on a later frame), in place of any wait running.</summary>
    public void Start(float seconds)
    {
        steps.Seconds = seconds;
        routine = owner.RestartRoutine(routine, steps.Begin());
    }

    /// <summary>Drops the wait: the call is not made.</summary>
    public void Stop() => owner.StopRoutine(routine);

    /// <summary>Wait, then call: the steps of a compiler-made routine, written out so that one object serves every start.</summary>
    sealed class Steps(Action call) : IEnumerator
    {
        public float Seconds;
        int step;
        // Its own wait, the length set at each start: a length never met before makes nothing either.
        readonly Wait wait = Wait.Owned();

        public object? Current { get; private set; }

        public IEnumerator Begin()
        {
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    wait.SetSeconds(Seconds);
                    Current = wait;
                    return true;
                case 1:
                    Current = null;
                    call();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Begin();
    }
}
