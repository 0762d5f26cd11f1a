/*
 * Checks WAV reading and writing through real files in the host's data folder. Wav builds the
 * bytes by hand so that a test can choose the encoding, slip in extra chunks or spoil the header;
 * Write saves them and AudioClip.LoadWav reads them back. Good files must give mono float samples,
 * unreadable or missing ones null and a logged error, and a cut-off one the whole samples it still
 * holds.
 */
using System.Text;
using Engine;

namespace Engine.Tests.Sound;

public class WavLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host,
    /// disposed afterwards.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A WAV file written byte by byte, with optional chunks ahead of the data.</summary>
    static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, params (string id, byte[] body)[] before)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size is not known yet; these four bytes keep its place at offset 4 until the
        // end.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        foreach (var (id, body) in before)
        {
            w.Write(Encoding.ASCII.GetBytes(id));
            w.Write(body.Length);
            w.Write(body);
            // RIFF chunks start on even offsets. The pad byte is not counted in the chunk's
            // length, so a reader that skips just the 3 bytes of the "LIST" chunk would miss the
            // data chunk after it.
            if (body.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The size leaves out the "RIFF" tag and the size field itself. A 44-byte header with 2
        // bytes of data makes 46 bytes, so 38 is written.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    static byte[] Shorts(params short[] v) => v.SelectMany(BitConverter.GetBytes).ToArray();
    static byte[] Floats(params float[] v) => v.SelectMany(BitConverter.GetBytes).ToArray();

    string Write(byte[] bytes, string name = "test.wav")
    {
        var path = Path.Combine(host.DataPath, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// 16-bit values are divided by 32768, so 32767 falls just short of 1. 8-bit values are centred
    /// on 128: (192 - 128) / 128 = 0.5. 24-bit values come lowest byte first, so 0, 0, 0x40 is
    /// 0x400000 / 0x800000 = 0.5, and 0xC0 on top makes it negative. Stereo takes the mean of each
    /// pair: (0.5 + 0) / 2 = 0.25.
    /// </summary>
    public static TheoryData<string, byte[], int, float[]> Files => new()
    {
        { "16-bit mono", Wav(1, 1, 22050, 16, Shorts(0, 16384, -32768, 32767)), 22050, new[] { 0f, 0.5f, -1f, 32767f / 32768f } },
        { "16-bit stereo averaged", Wav(1, 2, 44100, 16, Shorts(16384, 0, -16384, -16384)), 44100, new[] { 0.25f, -0.5f } },
        { "float stereo averaged", Wav(3, 2, 48000, 32, Floats(0.5f, -0.5f, 1f, 0f)), 48000, new[] { 0f, 0.5f } },
        { "8-bit unsigned", Wav(1, 1, 8000, 8, new byte[] { 128, 192, 0 }), 8000, new[] { 0f, 0.5f, -1f } },
        { "24-bit", Wav(1, 1, 44100, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }), 44100, new[] { 0.5f, -0.5f } },
        { "odd chunk before data", Wav(1, 1, 44100, 16, Shorts(8192), ("LIST", new byte[] { 1, 2, 3 })), 44100, new[] { 0.25f } },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LoadsEachEncodingAsMonoFloat(string what, byte[] file, int rate, float[] expected)
    {
        var clip = AudioClip.LoadWav(Write(file));
        Assert.NotNull(clip);
        Assert.Equal("test", clip!.Name);
        Assert.Equal(rate, clip.SampleRate);
        Assert.True(expected.Length == clip.SampleCount, what);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], clip.Samples[i], 5);
    }

    /// <summary>
    /// Thirty bytes end inside the "fmt " chunk, whose body runs from offset 20 to 36. Format 2 is
    /// neither of the two the good files use, 1 for integers and 3 for floats.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not a wave", Encoding.ASCII.GetBytes("ID3 this is an mp3, honestly") },
        { "empty", Array.Empty<byte>() },
        { "header only", Wav(1, 1, 44100, 16, Array.Empty<byte>()).Take(30).ToArray() },
        { "compressed", Wav(2, 1, 44100, 4, new byte[16]) },
        { "no channels", Wav(1, 0, 44100, 16, new byte[16]) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileLogsAnErrorAndGivesNull(string what, byte[] file)
    {
        Assert.Null(AudioClip.LoadWav(Write(file)));
        Assert.True(Log.Contains("cannot read WAV", LogLevel.Error), what);
    }

    [Fact]
    public void AMissingFileLogsAnErrorAndGivesNull()
    {
        Assert.Null(AudioClip.LoadWav(Path.Combine(host.DataPath, "nowhere.wav")));
        Assert.True(Log.Contains("nowhere.wav", LogLevel.Error));
    }

    [Fact]
    public void ATruncatedDataChunkKeepsTheSamplesThatArrived()
    {
        var file = Wav(1, 1, 44100, 16, Shorts(16384, 16384, 16384, 16384));
        // The file is 44 + 8 = 52 bytes, so cutting 3 leaves 5 bytes of data: two whole samples
        // and half of a third. The header still claims 8 bytes, so the count has to come from what
        // is there.
        var clip = AudioClip.LoadWav(Write(file[..^3]));   // cut inside the third sample
        Assert.Equal(2, clip!.SampleCount);
    }

    [Fact]
    public void ASavedClipLoadsBackTheSame()
    {
        var chime = SoundKit.Chime();
        var path = Path.Combine(host.DataPath, "chime.wav");
        Assert.True(chime.SaveWav(path));
        var back = AudioClip.LoadWav(path)!;
        Assert.Equal(chime.SampleRate, back.SampleRate);
        Assert.Equal(chime.SampleCount, back.SampleCount);
        // Every 97th sample is enough to notice a shift or a wrong scale. The tolerance is two
        // steps of a 16-bit scale, which leaves room for rounding when saving.
        for (int i = 0; i < back.SampleCount; i += 97) Assert.True(MathF.Abs(chime.Samples[i] - back.Samples[i]) < 1f / 16384, $"sample {i}");
    }
}
