/*
 * Keeps audio frames in a fixed circular array, storing only the oldest frame's index and the
 * frame count; the write position is derived from both.
 */
namespace Engine;

/// <summary>Interleaved stereo frames waiting for the output; when full, the oldest give way to the newest.</summary>
internal sealed class StereoRing
{
    readonly float[] data;
    readonly int capacity;
    int head, count;   // in frames

    /// <summary>
    /// The capacity must be above zero, since positions wrap by modulo on it.
    /// </summary>
    public StereoRing(int capacityFrames)
    {
        capacity = capacityFrames;
        data = new float[capacityFrames * 2];
    }

    public int Count => count;
    public int Capacity => capacity;

    public void Write(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        if (frames > capacity) { stereo = stereo.Slice((frames - capacity) * 2); frames = capacity; }
        int overflow = count + frames - capacity;
        // Making room first keeps count within capacity once the new frames are added.
        if (overflow > 0) Drop(overflow);
        int tail = (head + count) % capacity;
        // Splits the copy at the array's end: with capacity 8, tail 6 and 5 frames, 2 go there and
        // 3 wrap to the start.
        int first = Math.Min(frames, capacity - tail);
        stereo.Slice(0, first * 2).CopyTo(data.AsSpan(tail * 2));
        stereo.Slice(first * 2, (frames - first) * 2).CopyTo(data);
        count += frames;
    }

    /// <summary>Moves up to the destination's length of frames out; returns how many.</summary>
    public int Read(Span<float> stereo)
    {
        // On a short read the rest of the destination is left untouched.
        int frames = Math.Min(stereo.Length / 2, count);
        int first = Math.Min(frames, capacity - head);
        data.AsSpan(head * 2, first * 2).CopyTo(stereo);
        data.AsSpan(0, (frames - first) * 2).CopyTo(stereo.Slice(first * 2));
        head = (head + frames) % capacity;
        count -= frames;
        return frames;
    }

    public void Drop(int frames)
    {
        frames = Math.Min(frames, count);
        head = (head + frames) % capacity;
        count -= frames;
    }

    public void Clear() { head = 0; count = 0; }
}
