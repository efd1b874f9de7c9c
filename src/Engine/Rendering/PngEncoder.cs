/*
 * Turns an array of colours into a PNG: Encode gathers in memory what Write sends to a stream.
 * Write emits the signature, then the IHDR, IDAT and IEND chunks in that order, each framed and
 * checksummed by Chunk. The compressed image is held whole first, because a chunk's length
 * precedes its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Writes RGBA pixels as a PNG file (no filtering, zlib-compressed). Enough for screenshots and generated art.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, Color[] pixels)
    {
        using var ms = new MemoryStream();
        Write(ms, width, height, pixels);
        return ms.ToArray();
    }

    /// <summary>
    /// Pixels run row by row from the top; entries beyond width * height are ignored, and the
    /// output stream stays open.
    /// </summary>
    public static void Write(Stream output, int width, int height, Color[] pixels)
    {
        if (pixels.Length < width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.");
        output.Write(stackalloc byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; ihdr[9] = 6; // 8 bits, RGBA
        Chunk(output, "IHDR", ihdr);

        using var raw = new MemoryStream();
        // Leaves raw open; disposing z here flushes the last compressed bytes before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, true))
        {
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                // Filter type 0 stores the row unchanged, so with width 2 a row takes 9 bytes and
                // pixel 1 starts at byte 5.
                row[0] = 0;
                for (int x = 0; x < width; x++)
                {
                    var c = pixels[y * width + x];
                    int o = 1 + x * 4;
                    row[o] = c.R; row[o + 1] = c.G; row[o + 2] = c.B; row[o + 3] = c.A;
                }
                z.Write(row);
            }
        }
        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        // The checksum covers type and data but not the length, hence the start at 4.
        for (int i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Entry 128 shifts down to 1 in seven steps, and the eighth yields 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
