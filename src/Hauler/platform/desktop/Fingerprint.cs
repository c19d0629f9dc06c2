using System.Numerics;
using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// A 64-bit digest of data fed to it in order, four words at a time on independent lanes so that megabytes of
/// vertices take well under a millisecond. Tells whether a scene's statics are the ones already merged; not for
/// anything an adversary could feed.
/// </summary>
internal struct Fingerprint
{
    const ulong Prime1 = 0x9E3779B185EBCA87UL;
    const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    const ulong Prime3 = 0x165667B19E3779F9UL;

    ulong a, b, c, d;
    long length;

    public static Fingerprint Start() => new() { a = Prime1, b = Prime2, c = Prime3, d = Prime1 ^ Prime2 };

    public void Add(long value) => Mix(ref a, (ulong)value);

    public void Add<T>(ReadOnlySpan<T> data) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(data);
        length += bytes.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        int i = 0;
        for (; i + 3 < words.Length; i += 4)
        {
            Mix(ref a, words[i]);
            Mix(ref b, words[i + 1]);
            Mix(ref c, words[i + 2]);
            Mix(ref d, words[i + 3]);
        }
        for (; i < words.Length; i++)
            Mix(ref a, words[i]);
        ulong tail = 0;
        for (int k = words.Length * 8; k < bytes.Length; k++)
            tail = (tail << 8) | bytes[k];
        Mix(ref b, tail);
    }

    public readonly ulong Value
    {
        get
        {
            ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
            h ^= (ulong)length * Prime3;
            h ^= h >> 33;
            h *= Prime2;
            h ^= h >> 29;
            h *= Prime3;
            return h ^ (h >> 32);
        }
    }

    static void Mix(ref ulong lane, ulong word) => lane = BitOperations.RotateLeft(lane + (word * Prime2), 31) * Prime1;
}
