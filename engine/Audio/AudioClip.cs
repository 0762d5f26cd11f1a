namespace Engine;

/// <summary>
/// A sound in memory: mono float samples in [-1, 1] at a sample rate. Made from code (see
/// <see cref="SoundKit"/>) or loaded from a WAV file. Clips are immutable once made, so one clip can be
/// shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    readonly float[] samples;

    AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>The mono samples (read-only by convention: the mixer reads them while they play).</summary>
    public float[] Samples => samples;
    public int SampleCount => samples.Length;
    /// <summary>Length in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>
    /// Wraps samples made in code. The array is copied so later edits cannot reach a playing sound; a NaN
    /// or infinity from a faulty generator becomes silence instead of a blast in the speakers.
    /// </summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A sample rate must be positive.");
        var copy = (float[])samples.Clone();
        for (int i = 0; i < copy.Length; i++) if (!float.IsFinite(copy[i])) copy[i] = 0f;
        return new AudioClip(name ?? "clip", copy, sampleRate);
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
            return new AudioClip(name, decoded.Value.Samples, decoded.Value.SampleRate);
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
            File.WriteAllBytes(path, WavCodec.Encode16(samples, SampleRate));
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
