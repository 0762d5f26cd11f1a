namespace Engine;

/// <summary>
/// A sound in memory: mono samples in [-1, 1] at a sample rate, kept as 16-bit (half the memory of floats,
/// and all a game sound needs). Made from code (see <see cref="SoundKit"/>) or loaded from a WAV file.
/// Clips never change once made, so one clip can be shared by any number of sources; the mixer reads
/// their samples where they are, without a copy of its own.
/// A clip made <see cref="Later"/> is silent until its samples are ready.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The step of one unit of the 16-bit samples (as in 16-bit WAV files, which thus load exactly).</summary>
    public const float SampleUnit = 1f / 32768f;

    short[] data;
    int sampleRate;
    volatile bool ready;
    string? failure;
    Func<AudioClip>? makeWhenPlayed;

    AudioClip(string name, short[] data, int sampleRate, bool ready = true)
    {
        Name = name;
        this.data = data;
        this.sampleRate = sampleRate;
        this.ready = ready;
    }

    /// <summary>
    /// When set (the window sets it), clips made <see cref="Later"/> are made on worker threads while the game
    /// goes on; otherwise (tests, benchmarks) at once, in the call.
    /// </summary>
    public static bool MakeInBackground { get; set; }

    public string Name { get; }
    public int SampleRate => sampleRate;
    /// <summary>False while a clip made later is still being made: it sounds like silence until then.</summary>
    public bool IsReady => ready;
    /// <summary>The samples as floats: a copy, for building other sounds from this one.</summary>
    public float[] Samples
    {
        get
        {
            var d = Data;
            var s = new float[d.Length];
            for (int i = 0; i < d.Length; i++) s[i] = d[i] * SampleUnit;
            return s;
        }
    }
    /// <summary>The stored samples, read by the mixer as they play (empty until ready).</summary>
    internal short[] Data => ready ? data : Array.Empty<short>();
    public int SampleCount => Data.Length;
    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>
    /// Keeps samples made in code, as 16-bit, so later edits of the array cannot reach a playing sound; a NaN
    /// or infinity from a faulty generator becomes silence instead of a blast in the speakers, and anything
    /// past full scale is clipped to it.
    /// </summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate must be positive.");
        return new AudioClip(name ?? "clip", ToShorts(samples), sampleRate);
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="make"/> on a worker thread (see <see cref="MakeInBackground"/>),
    /// so that making many sounds does not hold up a level's load. Until it is ready a looping voice on it waits
    /// silently and starts from its beginning once ready, and a one-off play of it is skipped. A maker that
    /// fails leaves the clip silent, and the error is logged when it is first played.
    /// </summary>
    public static AudioClip Later(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (!MakeInBackground)
        {
            var made = make();
            return new AudioClip(name, made.data, made.sampleRate);
        }
        var clip = new AudioClip(name, Array.Empty<short>(), AudioMixer.SampleRate, ready: false);
        Backlog.Add(clip, make);
        return clip;
    }

    /// <summary>
    /// A clip that is made, as <see cref="Later"/> makes it, only once a source first plays it: a long track
    /// that a run may never play (another level's music) then takes no memory. Without a window it is made in
    /// the call, as <see cref="Later"/> does.
    /// </summary>
    public static AudioClip WhenPlayed(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (!MakeInBackground) return Later(name, make);
        return new AudioClip(name, Array.Empty<short>(), AudioMixer.SampleRate, ready: false) { makeWhenPlayed = make };
    }

    /// <summary>A source starts playing the clip: one made <see cref="WhenPlayed"/> goes to the worker now.</summary>
    internal void Wanted()
    {
        if (makeWhenPlayed is null) return;
        var make = Interlocked.Exchange(ref makeWhenPlayed, null);
        if (make is not null) Backlog.Add(this, make);
    }

    /// <summary>
    /// The clips waiting to be made, in the order asked, by one worker thread below the game's priority. One at
    /// a time keeps the garbage of making them small, and once a backlog as big as a level's is done the memory it
    /// used is given back in one collection, and the native memory the level's load let go with it (the backlog ends a few
    /// seconds into a level), so a level's memory is what it keeps, not what making it took.
    /// </summary>
    static class Backlog
    {
        static readonly Queue<(AudioClip clip, Func<AudioClip> make)> waiting = new();
        static bool running;
        // One worker for good, asleep between backlogs: a sound first played in play (a cupboard's crash)
        // only wakes it, and starts no thread on the main one.
        static Thread? worker;

        public static void Add(AudioClip clip, Func<AudioClip> make)
        {
            lock (waiting)
            {
                waiting.Enqueue((clip, make));
                if (running) return;
                running = true;
                if (worker is not null)
                {
                    Monitor.Pulse(waiting);
                    return;
                }
                worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound maker" };
            }
            worker.Start();
        }

        static void Work()
        {
            while (true)
            {
                // The full collection stops every thread for a few milliseconds, the game's too: worth it after
                // a level's backlog, not after the one sound first played in play (a cupboard's crash).
                if (MakeWaiting() >= CollectAfterSamples)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    NativeHeap.Trim();
                }
                lock (waiting)
                {
                    while (!running) Monitor.Wait(waiting);
                }
            }
        }

        /// <summary>
        /// Samples made in a backlog from which its garbage is given back: half a megabyte of clips, made from
        /// twice that of floats (a level's load makes several megabytes; one sound a second or two).
        /// </summary>
        const long CollectAfterSamples = 1 << 18;

        /// <summary>Makes the clips in the order asked until none is left; returns the samples made.</summary>
        static long MakeWaiting()
        {
            long samples = 0;
            while (true)
            {
                (AudioClip clip, Func<AudioClip> make) next;
                lock (waiting)
                {
                    if (!waiting.TryDequeue(out next))
                    {
                        running = false;
                        return samples;
                    }
                }
                try
                {
                    var made = next.make();
                    next.clip.data = made.data;
                    next.clip.sampleRate = made.sampleRate;
                    samples += made.data.Length;
                }
                catch (Exception e) { next.clip.failure = $"{e.GetType().Name}: {e.Message}"; }
                finally { next.clip.ready = true; }
            }
        }
    }

    /// <summary>Logs, once, why a clip made later stayed silent (on the main thread: the log is not for workers).</summary>
    internal void ReportFailure()
    {
        if (failure is null) return;
        Log.Error($"Audio: the sound '{Name}' could not be made: {failure}");
        failure = null;
    }

    static short[] ToShorts(float[] samples)
    {
        var d = new short[samples.Length];
        for (int i = 0; i < d.Length; i++)
        {
            float v = samples[i];
            d[i] = float.IsFinite(v) ? (short)Math.Clamp(MathF.Round(v * 32768f), short.MinValue, short.MaxValue) : (short)0;
        }
        return d;
    }

    /// <summary>
    /// Loads a WAV file (8, 16, 24-bit PCM or 32-bit float; several channels are averaged to mono).
    /// A missing or damaged file logs an error and gives null: the game plays on without that sound.
    /// </summary>
    public static AudioClip? LoadWav(string path)
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(path ?? "");
        try
        {
            var bytes = File.ReadAllBytes(path!);
            var decoded = WavCodec.Decode(bytes, out var error);
            if (decoded is null)
            {
                Log.Error($"Audio: cannot read WAV '{path}': {error}.");
                return null;
            }
            return new AudioClip(name, ToShorts(decoded.Value.Samples), decoded.Value.SampleRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Audio: cannot read WAV '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the clip as a 16-bit mono WAV file (to listen to generated sounds outside the game).</summary>
    public bool SaveWav(string path)
    {
        try
        {
            File.WriteAllBytes(path, WavCodec.Encode16(Samples, SampleRate));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Audio: cannot write WAV '{path}': {e.Message}");
            return false;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
