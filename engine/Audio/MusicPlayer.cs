namespace Engine;

/// <summary>
/// The game's music: one looping track at a time on the music bus, cross-fading when the track changes.
/// It plays through two <see cref="AudioSource"/>s that it adds to its own object (one fading in, one
/// fading out). Fades run in real time, so they also finish on a paused screen.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    AudioSource? current, previous;
    float volume = 1f, fadeIn, fadeOut, fadeInTime, fadeOutTime, startOut;

    /// <summary>The music's own level (0 to 1), under the music bus volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathx.Clamp01(value);
            if (current != null && fadeIn <= 0f) current.Volume = volume;
        }
    }

    /// <summary>The track playing or fading in (null when stopped or stopping).</summary>
    public AudioClip? Track => current != null && current.IsPlaying ? current.Clip : null;
    public bool IsPlaying => Track is not null;

    /// <summary>Changes to a track over a cross-fade; the track already playing just keeps playing.</summary>
    public void Play(AudioClip? track, float fadeSeconds = 1f)
    {
        if (track is null) { Stop(fadeSeconds); return; }
        if (Track == track) return;
        EnsureSources();
        // The old track's source becomes the spare: it fades out while the new one fades in.
        (current, previous) = (previous!, current!);
        BeginFadeOut(fadeSeconds);
        current.Clip = track;
        current.Loop = true;
        fadeInTime = fadeIn = Math.Max(0f, fadeSeconds);
        current.Volume = fadeIn > 0f ? 0f : volume;
        current.Play();
    }

    /// <summary>Fades the music out and stops it.</summary>
    public void Stop(float fadeSeconds = 1f)
    {
        if (current == null || !current.IsPlaying) return;
        (current, previous) = (previous!, current);
        current.Stop();
        fadeIn = 0f;
        BeginFadeOut(fadeSeconds);
    }

    protected internal override void OnFrame()
    {
        float dt = Engine.Time.UnscaledDeltaTime;
        if (current != null && fadeIn > 0f)
        {
            fadeIn = Math.Max(0f, fadeIn - dt);
            current.Volume = volume * (1f - fadeIn / fadeInTime);
        }
        if (previous != null && fadeOut > 0f)
        {
            fadeOut = Math.Max(0f, fadeOut - dt);
            previous.Volume = startOut * (fadeOut / fadeOutTime);
            if (fadeOut <= 0f) previous.Stop();
        }
    }

    void BeginFadeOut(float seconds)
    {
        if (previous == null || !previous.IsPlaying) return;
        startOut = previous.Volume;
        fadeOutTime = fadeOut = Math.Max(0f, seconds);
        if (fadeOut <= 0f) previous.Stop();
    }

    void EnsureSources()
    {
        if (current != null) return;
        current = AddSource();
        previous = AddSource();
    }

    AudioSource AddSource()
    {
        var s = SceneObject.AddComponent<AudioSource>();
        s.Bus = AudioBus.Music;
        s.Loop = true;
        return s;
    }
}
