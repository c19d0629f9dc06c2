/*
 * Loads the whole file, checks its header, then walks the section headers for symbol tables and
 * compares each function symbol's name, taken from the linked string table, with the wanted ones.
 * Values come back as stored in the file, in the order of the names given, or null if any is
 * missing. Slice bounds the ranges taken from file offsets.
 */
using System.Buffers.Binary;

namespace Hauler.Platform.Desktop;

/// <summary>The values of named functions in a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    public static ulong[]? Read(string path, params string[] names)
    {
        var file = File.ReadAllBytes(path);
        var data = file.AsSpan();
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F' || data[4] != 2 || data[5] != 1)
            return null;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        var wanted = Array.ConvertAll(names, n => System.Text.Encoding.ASCII.GetBytes(n));
        var found = new ulong[names.Length];
        for (int s = 0; s < count; s++)
        {
            var section = Slice(data, sectionsAt + ((ulong)s * (ulong)entrySize), 64);
            // Type 2 is the full symbol table, which stripping removes; the dynamic one has
            // another type and is skipped.
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2)
                continue;
            var table = Slice(data, BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));
            var link = Slice(data, sectionsAt + ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * (ulong)entrySize), 64);
            if (link.IsEmpty)
                return null;
            var strings = Slice(data, BinaryPrimitives.ReadUInt64LittleEndian(link[24..]), BinaryPrimitives.ReadUInt64LittleEndian(link[32..]));
            for (int at = 0; at + 24 <= table.Length; at += 24)
            {
                var symbol = table.Slice(at, 24);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // The low four bits hold the symbol's type, 2 being a function, and the high four
                // its binding: 0x12, a global function, passes.
                if ((symbol[4] & 0xf) != 2 || nameAt >= strings.Length)
                    continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                for (int n = 0; n < names.Length; n++)
                    if (found[n] == 0 && name.SequenceEqual(wanted[n]))
                        found[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return Array.IndexOf(found, 0UL) < 0 ? found : null;
    }

    /// <summary>
    /// Subtracting after the offset check avoids overflow: with 100 bytes, offset 90 and length 20,
    /// 20 exceeds 10 and the result is empty.
    /// </summary>
    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, ulong offset, ulong length) =>
        offset > (ulong)data.Length || length > (ulong)data.Length - offset ? default : data.Slice((int)offset, (int)length);
}
