/*
 * Decodes WAV bytes held in memory into mono float samples and encodes such samples back as 16-bit
 * mono PCM. Decode walks the chunks, remembers the format fields and hands the first data chunk to
 * Convert, which checks those fields and averages the channels of each frame through ReadSample.
 * Bad input is reported by a null result with the reason in the error text, which is empty on
 * success. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes the RIFF/WAVE files the game ships or exports; everything becomes mono float.</summary>
internal static class WavCodec
{
    const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    public static (float[] Samples, int SampleRate)? Decode(ReadOnlySpan<byte> data, out string error)
    {
        error = "";
        // The length test comes first because Tag indexes the span unchecked and would throw on
        // fewer than 12 bytes.
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE")) { error = "not a RIFF/WAVE file"; return null; }
        int pos = 12;
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        bool haveFormat = false;
        while (pos + 8 <= data.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4));
            int body = pos + 8;
            if (Tag(data, pos, "fmt "))
            {
                // Both the declared size and the bytes really present must cover the 16 bytes read
                // below; otherwise slicing would throw.
                if (size < 16 || body + 16 > data.Length) { error = "format chunk too short"; return null; }
                var f = data.Slice(body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f.Slice(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(f.Slice(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f.Slice(14));
                // Extensible headers carry the real format in the first two bytes of the sub-format id.
                if (format == FormatExtensible && size >= 40 && body + 26 <= data.Length)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f.Slice(24));
                haveFormat = true;
            }
            else if (Tag(data, pos, "data"))
            {
                // Samples can't be interpreted without the format fields, and the walk never goes
                // back, so a format chunk must come first.
                if (!haveFormat) { error = "data before format"; return null; }
                // A truncated file keeps what it has: the length in the header may overstate it.
                int length = (int)Math.Min(size, (uint)(data.Length - body));
                return Convert(data.Slice(body, length), format, channels, bits, rate, out error);
            }
            // Summed as long because a declared size near 4 GB would overflow int. A body at 20
            // with size 5 puts the next chunk at 26.
            long next = (long)body + size + (size & 1);   // chunks are padded to even sizes
            if (next > data.Length) break;
            pos = (int)next;
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return null;
    }

    static (float[] Samples, int SampleRate)? Convert(ReadOnlySpan<byte> pcm, ushort format, ushort channels, ushort bits, int rate, out string error)
    {
        error = "";
        // Rejecting zero channels here also keeps the frame size and the scale below from dividing
        // by zero.
        if (channels == 0 || rate <= 0 || rate > 384_000) { error = $"bad header ({channels} channels, {rate} Hz)"; return null; }
        bool supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32);
        if (!supported) { error = $"unsupported encoding (format {format}, {bits} bits)"; return null; }
        int bytesPerSample = bits / 8;
        int frameBytes = bytesPerSample * channels;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo, at 4 bytes a
        // frame, give 2 frames.
        int frames = pcm.Length / frameBytes;
        var mono = new float[frames];
        float scale = 1f / channels;
        for (int i = 0; i < frames; i++)
        {
            float sum = 0f;
            var frame = pcm.Slice(i * frameBytes, frameBytes);
            for (int c = 0; c < channels; c++)
                sum += ReadSample(frame.Slice(c * bytesPerSample, bytesPerSample), format, bits);
            // Averaging rather than adding keeps the result within -1 to 1: channels of 1 and 0.5
            // give 0.75.
            mono[i] = sum * scale;
        }
        return (mono, rate);
    }

    static float ReadSample(ReadOnlySpan<byte> b, ushort format, ushort bits)
    {
        if (format == FormatFloat)
        {
            float f = BinaryPrimitives.ReadSingleLittleEndian(b);
            // Float data may hold anything, so NaN and infinities become silence and the rest is
            // clamped.
            return float.IsFinite(f) ? Math.Clamp(f, -1f, 1f) : 0f;
        }
        // Each integer width is divided by half its range, so the lowest value gives exactly -1.
        // 8-bit samples are unsigned with 128 as silence. For 24 bits, shifting up and back down
        // by 8 copies the sign bit: bytes 00 00 80 become -8388608, hence -1. The last case is 32
        // bits, as Convert lets no other width through.
        return bits switch
        {
            8 => (b[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
        };
    }

    public static byte[] Encode16(float[] samples, int rate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        WriteTag(s, 0, "RIFF");
        // The RIFF size leaves out the first 8 bytes of the file: 44 + dataBytes - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s.Slice(4), 36 + dataBytes);
        WriteTag(s, 8, "WAVE");
        WriteTag(s, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(s.Slice(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s.Slice(20), FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s.Slice(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(s.Slice(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(s.Slice(28), rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s.Slice(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s.Slice(34), 16);
        WriteTag(s, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(s.Slice(40), dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            // Scaling by 32767 keeps 1 inside the range of short; -1 becomes -32767.
            BinaryPrimitives.WriteInt16LittleEndian(s.Slice(44 + i * 2), (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }

    static bool Tag(ReadOnlySpan<byte> d, int at, string tag) =>
        d[at] == tag[0] && d[at + 1] == tag[1] && d[at + 2] == tag[2] && d[at + 3] == tag[3];

    static void WriteTag(Span<byte> d, int at, string tag)
    {
        for (int i = 0; i < 4; i++) d[at + i] = (byte)tag[i];
    }
}
