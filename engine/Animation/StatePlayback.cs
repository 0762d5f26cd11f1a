namespace Engine;

/// <summary>One state being played by an animator: its time in clip seconds (growing past the length
/// while it loops) and the stretch of time the last pass covered, for the events.</summary>
internal sealed class StatePlayback
{
    public StatePlayback(AnimatorState state, float time) => Begin(state, time);

    /// <summary>Starts (or, reused by its animator, starts again) a state at a time; each start is a new play.</summary>
    public void Begin(AnimatorState state, float time)
    {
        State = state;
        Time = time;
        Fresh = true;
        PassFrom = PassTo = 0f;
        PassIncludesStart = false;
        Play++;
    }

    /// <summary>Which start of this object the current play is: an event that started another play ends the old one's events.</summary>
    public int Play { get; private set; }

    public AnimatorState State { get; private set; } = null!;
    public float Time { get; private set; }
    /// <summary>A state just started is sampled where it starts before its time moves on.</summary>
    public bool Fresh { get; private set; } = true;
    public float PassFrom { get; private set; }
    public float PassTo { get; private set; }
    public bool PassIncludesStart { get; private set; }

    public AnimationClip Clip => State.Clip;

    public float NormalizedTime => Clip.Length > 0f ? Time / Clip.Length : 1f;

    /// <summary>The clip time to sample: wrapped when looping, held at the end when not.</summary>
    public float SampleTime
    {
        get
        {
            float length = Clip.Length;
            if (length <= 0f) return 0f;
            return Clip.Loop ? Mathx.Repeat(Time, length) : Mathx.Clamp(Time, 0f, length);
        }
    }

    public void Advance(float dt)
    {
        PassFrom = Time;
        PassIncludesStart = Fresh;
        if (!Fresh) Time += dt * State.Speed;
        Fresh = false;
        PassTo = Time;
    }
}
