using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Decodes the PNG files our content builder writes (8 bits a channel, RGBA or RGB, not interlaced) straight into
/// premultiplied RGBA, a band of rows at a time. The platform's zlib inflates, so a large atlas decodes several
/// times faster than with a general-purpose managed decoder, and the caller never holds more than one band of
/// pixels: a 4096x4096 atlas goes to the GPU without a 64 MB array on the heap. Any other kind of PNG is refused
/// (false) before a band is handed out, for the caller's general decoder.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>Receives rows [y, y + rows) as premultiplied RGBA bytes, 4 × width × rows of them from index 0.</summary>
    public delegate void BandHandler(int y, int rows, byte[] rgba);

    /// <summary>The size in the header; false when this is not a PNG this decoder reads.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature)) return false;
        if (BinaryPrimitives.ReadInt32BigEndian(png[8..]) != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var h = png.Slice(16, 13);
        width = BinaryPrimitives.ReadInt32BigEndian(h);
        height = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        bool supported = width > 0 && height > 0 && width <= 1 << 15 && height <= 1 << 15
            && h[8] == 8 && (h[9] == 6 || h[9] == 2) && h[10] == 0 && h[11] == 0 && h[12] == 0;
        if (!supported) width = height = 0;
        return supported;
    }

    /// <summary>
    /// Decodes the whole image, handing out bands of at most <paramref name="bandRows"/> rows from the top.
    /// False (and no band) when the format is not one this decoder reads; a damaged file throws
    /// <see cref="InvalidDataException"/>.
    /// </summary>
    public static bool Decode(byte[] png, int bandRows, BandHandler band)
    {
        if (!TryReadHeader(png, out int width, out int height)) return false;
        int channels = png[25] == 6 ? 4 : 3;
        bandRows = Math.Clamp(bandRows, 1, height);

        using var idat = new MemoryStream();
        for (int at = 8; ;)
        {
            if (at + 12 > png.Length) throw new InvalidDataException("PNG ends before its IEND chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12L + length > png.Length) throw new InvalidDataException("PNG chunk runs past the end of the file");
            var type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) idat.Write(png, at + 8, length);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        idat.Position = 0;

        int stride = width * channels;
        var pool = ArrayPool<byte>.Shared;
        var prev = pool.Rent(stride + 1);
        var cur = pool.Rent(stride + 1);
        var output = pool.Rent(width * 4 * bandRows);
        try
        {
            Array.Clear(prev, 0, stride + 1);
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            int bandStart = 0, inBand = 0;
            for (int y = 0; y < height; y++)
            {
                try { z.ReadExactly(cur, 0, stride + 1); }
                catch (EndOfStreamException) { throw new InvalidDataException("PNG image data is shorter than its size"); }
                Unfilter(cur[0], cur.AsSpan(1, stride), prev.AsSpan(1, stride), channels);
                Premultiply(cur.AsSpan(1, stride), output.AsSpan(inBand * width * 4, width * 4), channels);
                (prev, cur) = (cur, prev);
                if (++inBand == bandRows || y == height - 1)
                {
                    band(bandStart, inBand, output);
                    bandStart = y + 1;
                    inBand = 0;
                }
            }
        }
        finally
        {
            pool.Return(prev);
            pool.Return(cur);
            pool.Return(output);
        }
        return true;
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        switch (filter)
        {
            case 0: break;
            case 1:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += up[i];
                break;
            case 3:
                for (int i = 0; i < bpp; i++) row[i] += (byte)(up[i] >> 1);
                for (int i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                break;
            case 4:
                for (int i = 0; i < bpp; i++) row[i] += up[i];
                for (int i = bpp; i < row.Length; i++)
                {
                    int a = row[i - bpp], b = up[i], c = up[i - bpp];
                    int p = a + b - c;
                    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                break;
            default: throw new InvalidDataException($"PNG row filter {filter} does not exist");
        }
    }

    // Straight to premultiplied alpha the way the draw backend does it for pictures made in code: c * a / 255,
    // with the division done as (x + 1 + (x >> 8)) >> 8, which equals it for every product of two bytes. Pixels
    // are read as little-endian words (R lowest), as on every machine the game runs on.
    private static void Premultiply(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        if (channels == 3)
        {
            for (int x = 0, o = 0; x < row.Length; x += 3, o += 4)
            {
                rgba[o] = row[x]; rgba[o + 1] = row[x + 1]; rgba[o + 2] = row[x + 2]; rgba[o + 3] = 255;
            }
            return;
        }
        var src = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(row);
        var dst = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        for (int i = 0; i < src.Length; i++)
        {
            uint p = src[i];
            uint a = p >> 24;
            if (a == 255) { dst[i] = p; continue; }
            if (a == 0) { dst[i] = 0; continue; }
            dst[i] = Scale(p & 0xFF, a) | Scale((p >> 8) & 0xFF, a) << 8 | Scale((p >> 16) & 0xFF, a) << 16 | a << 24;
        }
    }

    private static uint Scale(uint c, uint a)
    {
        uint x = c * a;
        return (x + 1 + (x >> 8)) >> 8;
    }
}
