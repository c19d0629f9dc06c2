/*
 * Turns a clip's float samples into a complete WAV file in memory: a 44-byte header written field
 * by field at fixed offsets, then the samples as little-endian 16-bit integers.
 */
using System.Buffers.Binary;

namespace Hauler.Platform.Desktop;

/// <summary>A clip as the bytes of a 16-bit mono PCM WAV file, in pinned memory raylib may keep reading.</summary>
internal static class WavFile
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = GC.AllocateArray<byte>(44 + dataBytes, pinned: true);
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the 8 bytes up to its own end: three samples give 6 data bytes,
        // a 50-byte file and 42 here.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Clamping comes before the cast so that loud samples do not wrap round: 1.5 becomes
        // 32767, -1 becomes -32767, and 0.5 is truncated to 16383.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f));
        return bytes;
    }
}
