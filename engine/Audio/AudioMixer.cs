using System.Numerics;

namespace Engine;

/// <summary>
/// The software mixer: each frame it mixes every playing source into interleaved stereo at 44100 Hz and
/// keeps the result for the output (<see cref="IAudioOutput"/>) to pull. Sound runs in real time (the
/// unscaled frame time), so a pause screen at time scale 0 still has its music. Without an output nothing
/// is heard but everything plays on: sources move through their clips and one-off clips end on time.
/// </summary>
public sealed class AudioMixer : EngineSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    /// <summary>Mixed frames kept when nobody pulls them (no device): one second, oldest dropped.</summary>
    public const int BufferFrames = SampleRate;
    /// <summary>More than this waiting behind a pull is stale (after a stall) and is skipped, so sound stays in step with the picture.</summary>
    public const int MaxLatencyFrames = 2048;
    /// <summary>How far a pull may mix ahead of the frames played so far (about 93 ms).</summary>
    public const int MaxAheadFrames = 4096;
    /// <summary>Sources on the sides are not cut from the far ear completely.</summary>
    const float PanDepth = 0.8f;
    const int BlockFrames = 1024;
    const int MaxFreeVoices = 64;

    readonly List<AudioSource> sources = new();
    readonly List<AudioListener> listeners = new();
    readonly List<Voice> freeVoices = new();
    // Voices for a level's busiest moments made up front: the first scare or chase grows nothing while it plays.
    const int VoicesMadeAhead = 48;
    readonly Stack<Voice> voicePool = MadeAhead();

    static Stack<Voice> MadeAhead()
    {
        var pool = new Stack<Voice>(VoicesMadeAhead * 2);
        for (int i = 0; i < VoicesMadeAhead; i++) pool.Push(new Voice());
        return pool;
    }
    readonly StereoRing ring = new(BufferFrames);
    readonly float[] block = new float[BlockFrames * Channels];
    double owedFrames;
    float lastMaster = -1f;
    float masterVolume = 1f, musicVolume = 1f, effectsVolume = 1f;
    IAudioOutput? output;

    /// <summary>After tweens and animators, so volume tweens and animation sound events of this frame are heard in it.</summary>
    public override int Order => 200;

    public float MasterVolume { get => masterVolume; set => masterVolume = Mathx.Clamp01(value); }
    public float MusicVolume { get => musicVolume; set => musicVolume = Mathx.Clamp01(value); }
    public float EffectsVolume { get => effectsVolume; set => effectsVolume = Mathx.Clamp01(value); }
    /// <summary>Silences everything; sounds keep moving on in time.</summary>
    public bool Muted { get; set; }
    /// <summary>Holds every effects sound where it is (a pause screen); music plays on.</summary>
    public bool EffectsPaused { get; set; }

    /// <summary>The device output, if any. The mixer owns it and disposes it when the world ends.</summary>
    public IAudioOutput? Output
    {
        get => output;
        set
        {
            if (output == value) return;
            output?.Dispose();
            output = value;
        }
    }

    /// <summary>The listener heard: the one enabled last that is still active.</summary>
    public AudioListener? Listener
    {
        get
        {
            for (int i = listeners.Count - 1; i >= 0; i--)
                if (listeners[i].IsActiveAndEnabled) return listeners[i];
            return null;
        }
    }

    /// <summary>Mixed frames waiting to be pulled.</summary>
    public int AvailableFrames => ring.Count;
    /// <summary>Voices sounding now: main clips, one-shots and free voices.</summary>
    public int VoiceCount
    {
        get
        {
            int n = freeVoices.Count;
            foreach (var s in sources) n += (s.IsPlaying ? 1 : 0) + s.oneShots.Count;
            return n;
        }
    }

    public float BusVolume(AudioBus bus) => bus == AudioBus.Music ? musicVolume : effectsVolume;

    /// <summary>Plays a clip heard the same everywhere (menu clicks, stings), not tied to any object.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, AudioBus bus = AudioBus.Effects)
    {
        if (clip is null) return;
        AddFree(clip, volume, bus, null);
    }

    /// <summary>Plays a clip at a place in the world (linear fade between the distances), not tied to any object.</summary>
    public void PlayAt(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        AddFree(clip, volume, AudioBus.Effects, position);
    }

    void AddFree(AudioClip clip, float volume, AudioBus bus, Vector3? at)
    {
        if (freeVoices.Count >= MaxFreeVoices)
        {
            ReturnVoice(freeVoices[0]);
            freeVoices.RemoveAt(0);
        }
        var v = RentVoice();
        v.Bus = bus;
        v.HasPoint = at.HasValue;
        v.Point = at ?? default;
        v.Start(clip, false, Math.Max(0f, volume));
        freeVoices.Add(v);
    }

    /// <summary>Takes mixed frames out for inspection or an output that buffers by itself; returns the frames read.</summary>
    public int Read(Span<float> stereo) => ring.Read(stereo);

    /// <summary>
    /// Fills a whole interleaved stereo buffer for the device. When the frames mixed so far fall short, it
    /// mixes ahead (the next frames mix that much less), so the device never starves between frames. It
    /// never runs more than <see cref="MaxAheadFrames"/> ahead of the game's clock: a device that takes
    /// sound faster than it plays gets silence rather than making every sound in the game hurry.
    /// </summary>
    public void Pull(Span<float> stereo)
    {
        int frames = stereo.Length / Channels;
        int excess = ring.Count - frames - MaxLatencyFrames;
        if (excess > 0) ring.Drop(excess);
        int got = ring.Read(stereo);
        if (got >= frames) return;
        int ahead = (int)Math.Clamp(owedFrames + MaxAheadFrames, 0, frames - got);
        Render(stereo.Slice(got * Channels, ahead * Channels));
        stereo.Slice((got + ahead) * Channels).Clear();
        owedFrames -= ahead;
    }

    protected internal override void Frame(float dt)
    {
        owedFrames += Time.UnscaledDeltaTime * (double)SampleRate;
        int frames = (int)owedFrames;
        if (frames > 0)
        {
            owedFrames -= frames;
            // After a long stall only the last second can still be heard; the rest just passes.
            if (frames > BufferFrames)
            {
                AdvanceSilently(frames - BufferFrames);
                frames = BufferFrames;
            }
            while (frames > 0)
            {
                int n = Math.Min(frames, BlockFrames);
                var span = block.AsSpan(0, n * Channels);
                Render(span);
                ring.Write(span);
                frames -= n;
            }
        }
        if (output is not null)
        {
            try { output.Update(this); }
            catch (Exception e) { Log.Error($"Audio: output failed, sound goes silent: {e.Message}"); Output = null; }
        }
    }

    protected internal override void SceneUnloading()
    {
        // Sounds placed in the old scene's space end with it; flat ones (a click that started the load) play out.
        for (int k = freeVoices.Count - 1; k >= 0; k--)
        {
            if (!freeVoices[k].HasPoint) continue;
            ReturnVoice(freeVoices[k]);
            freeVoices.RemoveAt(k);
        }
    }

    protected internal override void Dispose()
    {
        Output = null;
        sources.Clear();
        listeners.Clear();
        freeVoices.Clear();
        ring.Clear();
    }

    // One-shots come and go many times a second: their voices are reused rather than left to the collector.
    internal Voice RentVoice() => voicePool.TryPop(out var v) ? v : new Voice();

    internal void ReturnVoice(Voice v)
    {
        v.Finished = true;
        v.Clip = null!;
        if (voicePool.Count < 256) voicePool.Push(v);
    }

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    // Every source made counts, switched on or not, so the list has room for all of them by the time a level
    // is built: the ghost's loop joining when it first shows itself grows nothing.
    int sourcesMade;

    internal void SourceMade()
    {
        sourcesMade++;
        if (sources.Capacity < sourcesMade) sources.Capacity = 2 * sourcesMade;
    }

    internal void SourceGone() => sourcesMade = Math.Max(0, sourcesMade - 1);

    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    /// <summary>Gain of a spatial sound at a distance (1 up to the minimum distance).</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        if (distance <= minDistance) return 1f;
        if (rolloff == AudioRolloff.Inverse) return minDistance / Math.Min(distance, Math.Max(maxDistance, minDistance));
        if (distance >= maxDistance) return 0f;
        return 1f - (distance - minDistance) / (maxDistance - minDistance);
    }

    // ---- mixing ----

    /// <summary>Mixes the next frames into a buffer (overwriting it) and moves every voice on by them.</summary>
    void Render(Span<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            int frames = Math.Min(stereo.Length / Channels, BlockFrames);
            var part = stereo.Slice(0, frames * Channels);
            part.Clear();
            MixBlock(part, frames);
            stereo = stereo.Slice(frames * Channels);
        }
    }

    void MixBlock(Span<float> stereo, int frames)
    {
        var listener = Listener;
        Transform? ears = listener == null ? null : listener.Transform;
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (!s.IsAlive) { sources.RemoveAt(i); continue; }
            if (IsHeld(s)) continue;
            Gains(s.Spatial, ears, s.Spatial ? s.Transform.Position : default, s.MinDistance, s.MaxDistance, s.Rolloff,
                s.StereoPan, s.Volume * BusVolume(s.Bus), out float left, out float right);
            if (s.Mute) left = right = 0f;
            float lowPass = LowPassShare(s.LowPassCutoff);
            if (!s.main.Finished && !s.IsHeldStill && s.Clip is { } clip && s.Pitch > 0f)
                s.main.Mix(stereo, frames, s.Pitch * (double)clip.SampleRate / SampleRate, left, right, lowPass);
            var shots = s.oneShots;
            for (int k = shots.Count - 1; k >= 0; k--)
            {
                var v = shots[k];
                double speed = s.Pitch * v.PitchScale;
                if (speed > 0)
                    v.Mix(stereo, frames, speed * v.Clip.SampleRate / SampleRate, left * v.VolumeScale, right * v.VolumeScale, lowPass);
                if (v.Finished) { shots.RemoveAt(k); ReturnVoice(v); }
            }
        }
        for (int k = freeVoices.Count - 1; k >= 0; k--)
        {
            var v = freeVoices[k];
            if (IsHeld(v.Bus)) continue;
            Gains(v.HasPoint, ears, v.Point, 1f, 30f, AudioRolloff.Linear, 0f, v.VolumeScale * BusVolume(v.Bus), out float left, out float right);
            v.Mix(stereo, frames, v.Clip.SampleRate / (double)SampleRate, left, right);
            if (v.Finished) { freeVoices.RemoveAt(k); ReturnVoice(v); }
        }
        ApplyMaster(stereo, frames);
    }

    // A one-pole low pass's share per sample at the mixer's rate; 1 (no filter) when the cutoff is off or above hearing.
    static float LowPassShare(float cutoffHz) =>
        cutoffHz <= 0f || cutoffHz >= SampleRate * 0.5f ? 1f : 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    static void Gains(bool spatial, Transform? ears, Vector3 at, float min, float max, AudioRolloff rolloff, float flatPan,
        float gain, out float left, out float right)
    {
        float pan = Mathx.Clamp(flatPan, -1f, 1f);
        if (spatial && ears != null)
        {
            var offset = at - ears.Position;
            float distance = offset.Length();
            gain *= Attenuation(distance, min, max, rolloff);
            if (distance > 1e-4f)
            {
                // Rotation only: a scaled camera rig must not change how far a sound pans.
                var local = Vector3.Transform(offset / distance, Quaternion.Inverse(ears.Rotation));
                pan = Mathx.Clamp(local.X, -1f, 1f) * PanDepth;
            }
            else pan = 0f;
        }
        left = gain * Math.Min(1f, 1f - pan);
        right = gain * Math.Min(1f, 1f + pan);
    }

    void ApplyMaster(Span<float> stereo, int frames)
    {
        float target = Muted ? 0f : masterVolume;
        if (lastMaster < 0f) lastMaster = target;
        float g = lastMaster;
        int ramp = Math.Min(128, frames);
        float step = (target - lastMaster) / ramp;
        for (int i = 0; i < frames; i++)
        {
            g = i < ramp ? g + step : target;
            // A hard limit keeps many loud voices from wrapping around in the device's format.
            stereo[2 * i] = Math.Clamp(stereo[2 * i] * g, -1f, 1f);
            stereo[2 * i + 1] = Math.Clamp(stereo[2 * i + 1] * g, -1f, 1f);
        }
        lastMaster = target;
    }

    bool IsHeld(AudioBus bus) => EffectsPaused && bus == AudioBus.Effects;
    bool IsHeld(AudioSource s) => IsHeld(s.Bus) && !s.PlaysThroughPause;

    void AdvanceSilently(int frames)
    {
        foreach (var s in sources)
        {
            if (!s.IsAlive || s.Pitch <= 0f || IsHeld(s)) continue;
            if (!s.main.Finished && !s.IsHeldStill && s.Clip is { } clip)
                s.main.Advance(frames * (double)s.Pitch * clip.SampleRate / SampleRate);
            foreach (var v in s.oneShots) v.Advance(frames * (double)s.Pitch * v.PitchScale * v.Clip.SampleRate / SampleRate);
            s.oneShots.RemoveAll(static v => v.Finished);
        }
        foreach (var v in freeVoices)
            if (!IsHeld(v.Bus)) v.Advance(frames * (double)v.Clip.SampleRate / SampleRate);
        freeVoices.RemoveAll(static v => v.Finished);
    }
}
