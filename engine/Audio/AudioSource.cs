namespace Engine;

/// <summary>
/// Plays clips from a scene object: one main clip (with loop, pause and a play position) and any number of
/// overlapping one-shots. Volume, pitch and mute apply to both; a spatial source is quieter with distance
/// from the <see cref="AudioListener"/> and panned to its side. Disabling the source (or its object)
/// stops it, as a sound from something that left the scene should.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>A source that fires one-shots faster than they end keeps only the newest ones.</summary>
    public const int MaxOneShots = 32;

    internal readonly Voice main = new() { Finished = true };
    // Room for every one-shot a source may hold: its first plays grow nothing.
    internal readonly List<Voice> oneShots = new(MaxOneShots);
    AudioClip? clip;
    float volume = 1f, pitch = 1f, minDistance = 1f, maxDistance = 30f;
    bool paused;
    double? startAt;
    AudioMixer? mixer;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            main.Finished = true;   // a new clip starts only on Play
            paused = false;
            startAt = null;
        }
    }

    public bool Loop { get => main.Loop; set => main.Loop = value; }
    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Mathx.Clamp01(value); }
    /// <summary>Playback speed: 2 plays twice as fast and an octave up; 0 holds the sound still.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0f, 16f); }
    /// <summary>Silences the main clip and every one-shot still sounding; they keep moving on in time.</summary>
    public bool Mute { get; set; }
    /// <summary>Plays the clip when the source first runs (and each time it is enabled again).</summary>
    public bool PlayOnStart { get; set; }
    public AudioBus Bus { get; set; } = AudioBus.Effects;
    /// <summary>Goes on sounding while the effects are paused (the sounds of a screen shown over a paused game).</summary>
    public bool PlaysThroughPause { get; set; }
    /// <summary>3D: volume by distance to the listener and a pan by direction. Off: heard the same everywhere.</summary>
    public bool Spatial { get; set; }
    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Linear;
    public float MinDistance { get => minDistance; set => minDistance = Math.Max(0.01f, value); }
    public float MaxDistance { get => maxDistance; set => maxDistance = Math.Max(0.01f, value); }
    /// <summary>Left (-1) to right (1) for a non-spatial source.</summary>
    public float StereoPan { get; set; }
    /// <summary>
    /// Softens everything above this frequency (Hz), as a wall or a door between the sound and the ears
    /// does; 0, the default, leaves the sound as it is. Applies to the main clip and every one-shot.
    /// </summary>
    public float LowPassCutoff { get => lowPassCutoff; set => lowPassCutoff = Math.Max(0f, value); }
    float lowPassCutoff;

    /// <summary>The main clip is playing (not paused, not ended). One-shots do not count.</summary>
    public bool IsPlaying => !main.Finished && !paused;
    public bool IsPaused => paused && !main.Finished;
    /// <summary>Anything of this source is sounding: the main clip or a one-shot.</summary>
    public bool IsSounding => IsPlaying || oneShots.Count > 0;
    public int OneShotCount => oneShots.Count;

    /// <summary>
    /// Seconds into the main clip; setting it seeks (wrapped into the clip when looping). Set while
    /// stopped, it is where the next <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get
        {
            if (clip is null) return 0f;
            if (main.Finished) return startAt is double at ? (float)(at / clip.SampleRate) : 0f;
            return (float)(main.Position / clip.SampleRate);
        }
        set
        {
            if (clip is null || clip.SampleCount == 0) return;
            double pos = Math.Max(0.0, value) * clip.SampleRate;
            if (pos >= clip.SampleCount) pos = Loop ? pos % clip.SampleCount : clip.SampleCount - 1;
            if (main.Finished) startAt = pos;
            else main.Position = pos;
        }
    }

    /// <summary>Plays the clip from its start (or from a Time set while stopped), also when it already plays. A disabled source stays silent.</summary>
    public void Play()
    {
        if (clip is null || !Attach()) return;
        clip.Wanted();
        main.Start(clip, Loop, 1f, startAt ?? 0);
        startAt = null;
        paused = false;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main.Finished = true;
        main.Position = 0;
        paused = false;
        startAt = null;
        foreach (var v in oneShots) mixer?.ReturnVoice(v);
        oneShots.Clear();
    }

    /// <summary>Holds the main clip where it is; one-shots play on.</summary>
    public void Pause()
    {
        if (!main.Finished) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip over whatever this source plays, with the source's volume, pitch, mute and place.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) => PlayOneShot(oneShot, volumeScale, 1f);

    /// <summary>A one-shot at its own speed on top of the source's pitch (vary footsteps and impacts a little).</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale, float pitchScale)
    {
        if (oneShot is null || !Attach()) return;
        oneShot.Wanted();
        if (oneShots.Count >= MaxOneShots)
        {
            mixer!.ReturnVoice(oneShots[0]);
            oneShots.RemoveAt(0);
        }
        var v = mixer!.RentVoice();
        v.Start(oneShot, false, Math.Max(0f, volumeScale));
        v.PitchScale = Math.Clamp(pitchScale, 0f, 16f);
        oneShots.Add(v);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnEnable()
    {
        Attach();
        if (started && PlayOnStart) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        mixer?.Remove(this);
        mixer = null;
    }

    protected internal override void OnDestroy()
    {
        mixer?.Remove(this);
        mixer = null;
    }

    internal override void OnDestroyedInternal()
    {
        base.OnDestroyedInternal();
        if (!ReferenceEquals(owner, null)) owner.world.GetSystem<AudioMixer>().SourceGone();
    }

    internal override void OnAttachedInternal()
    {
        base.OnAttachedInternal();
        owner!.world.GetSystem<AudioMixer>().SourceMade();
    }

    internal bool IsHeldStill => paused;

    /// <summary>Joins the world's mixer; false while the source is disabled or its object inactive.</summary>
    bool Attach()
    {
        if (mixer is not null) return true;
        if (owner == null || !IsActiveAndEnabled) return false;
        mixer = owner.world.GetSystem<AudioMixer>();
        mixer.Add(this);
        return true;
    }
}
