using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A 128-bit hash of bytes, to tell layouts apart and to find a damaged file in the data folder: two
/// multiply-xor lanes over eight bytes at a time (no protection against anyone crafting a file, which a
/// player's own data folder needs none of).
/// </summary>
internal struct ContentHash
{
    public const int Size = 16;
    ulong a, b;
    bool started;

    /// <summary>The hash of one run of bytes.</summary>
    public static byte[] Of(ReadOnlySpan<byte> bytes)
    {
        var hash = new ContentHash();
        hash.Add(bytes);
        var sum = new byte[Size];
        hash.Write(sum);
        return sum;
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        if (!started) { a = 0xcbf29ce484222325UL; b = 0x9e3779b97f4a7c15UL; started = true; }
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) Mix(w);
        ulong tail = 0;
        for (int i = words.Length * 8; i < bytes.Length; i++) tail = (tail << 8) | bytes[i];
        Mix(tail ^ (ulong)bytes.Length);
    }

    void Mix(ulong w)
    {
        a = (a ^ w) * 0x100000001b3UL;
        b = ulong.RotateLeft(b ^ (w * 0xc2b2ae3d27d4eb4fUL), 31) * 0x9e3779b97f4a7c15UL;
    }

    public readonly void Write(Span<byte> into)
    {
        ulong x = a ^ (b >> 29), y = b ^ (a >> 31);
        BinaryPrimitives.WriteUInt64LittleEndian(into, x * 0xff51afd7ed558ccdUL);
        BinaryPrimitives.WriteUInt64LittleEndian(into[8..], y * 0xc4ceb9fe1a85ec53UL);
    }

    public override readonly string ToString()
    {
        Span<byte> bytes = stackalloc byte[Size];
        Write(bytes);
        return Convert.ToHexString(bytes).ToLowerInvariant();
    }
}
