/*
 * Builds a whole PNG in memory from tightly packed pixels. Both public entries pass their channel
 * count to the private Encode, which checks the buffer's size, then writes the signature and the
 * IHDR, IDAT and IEND chunks in that order. Deflate compresses the rows into the single IDAT body,
 * and Chunk frames each body with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hauler.Platform;

/// <summary>Writes 8-bit RGB or RGBA pixels (rows from the top) as a PNG file's bytes.</summary>
internal static class PngEncoder
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(ReadOnlySpan<byte> rgb, int width, int height) => Encode(rgb, width, height, 3);

    /// <summary>The same with a fourth byte per pixel, its opacity.</summary>
    public static byte[] EncodeRgba(ReadOnlySpan<byte> rgba, int width, int height) => Encode(rgba, width, height, 4);

    static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // Rows carry no padding, so a 2 × 2 RGB picture must be exactly 12 bytes.
        if (pixels.Length != width * height * channels)
            throw new ArgumentException($"{width} × {height} pixels of {channels} bytes take {width * height * channels} bytes, not {pixels.Length}.", nameof(pixels));
        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = (byte)(channels == 4 ? 6 : 2); // colour type: RGBA or RGB
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, no interlace
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflate(pixels, width * channels, height));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    // Rows go in unfiltered: on the game's flat-coloured frames a difference filter made the file no smaller.
    static byte[] Deflate(ReadOnlySpan<byte> pixels, int stride, int height)
    {
        using var data = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this scope must end
        // before the bytes are taken; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // PNG puts a filter type before each row, 0 for none: a row of two RGB pixels goes
                // in as 7 bytes.
                z.WriteByte(0);
                z.Write(pixels.Slice(y * stride, stride));
            }
        }
        return data.ToArray();
    }

    static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        png.Write(name);
        png.Write(data);
        // The checksum covers the name and data but not the length. Feeding the first result into
        // the second call gives the same value as one pass over both.
        uint crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Works out the effect of each byte value's eight shifts in advance, so Crc needs one lookup
    /// per byte.
    /// </summary>
    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
