/*
 * Checks PngDecoder.Decode, which hands a picture to a callback in bands of rows with
 * premultiplied RGBA bytes. Good pictures go through AssertDecodesLikeSkia, which puts the bands
 * together and compares them byte for byte with Skia's result. Other tests separate the two ways
 * to fail: an unsupported kind returns false before any band, while a picture that is cut short
 * throws.
 */
using Engine.Rendering;
using SkiaSharp;

namespace Content.Tests.Assets;

public class PngDecoderTests
{
    [Theory]
    [InlineData(7)]     // bands that do not divide the height
    [InlineData(4096)]  // one band for the whole picture
    public void A_built_atlas_decodes_to_the_premultiplied_pixels_of_a_reference_decoder(int bandRows)
    {
        // The builder's atlases use every row filter, so this covers them all on real pictures.
        using var bundle = Content.Tests.Build.BuiltContent.Open("box");
        using var zip = System.IO.Compression.ZipFile.OpenRead(bundle.FilePath);
        using var entry = new MemoryStream();
        // The entry is copied to memory because the decoder takes the whole file as a byte array.
        using (var s = zip.GetEntry(bundle.Manifest.Atlases[0].Path)!.Open()) s.CopyTo(entry);
        var png = entry.ToArray();
        AssertDecodesLikeSkia(png, bandRows);
    }

    [Fact]
    public void An_opaque_picture_without_alpha_decodes_with_full_alpha()
    {
        using var bmp = new SKBitmap(new SKImageInfo(37, 11, SKColorType.Rgba8888, SKAlphaType.Opaque));
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++) bmp.SetPixel(x, y, new SKColor((byte)(x * 7), (byte)(y * 23), (byte)(x ^ y), 255));
        var png = bmp.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // Guards the test itself: if the encoder wrote an alpha channel, the case without alpha
        // would go untested.
        Assert.Equal(2, png[25]); // RGB, no alpha channel
        AssertDecodesLikeSkia(png, 3);
    }

    /// <summary>
    /// The numbers are offsets into the file. After the 8-byte signature, 8 bytes of chunk length
    /// and type and 8 of width and height, byte 24 is the bit depth, 25 the colour type and 28 the
    /// interlace method.
    /// </summary>
    public static TheoryData<string, int, byte> Refused => new()
    {
        { "16 bits a channel", 24, 16 },
        { "palette", 25, 3 },
        { "grey", 25, 0 },
        { "interlaced", 28, 1 },
        { "not a PNG", 1, (byte)'J' },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Other_kinds_of_png_are_refused_before_any_band(string kind, int at, byte value)
    {
        var png = PngEncoder.Encode(2, 2, new Microsoft.Xna.Framework.Color[4]);
        png[at] = value;
        bool banded = false;
        Assert.False(PngDecoder.Decode(png, 1, (_, _, _) => banded = true), kind);
        Assert.False(banded);
    }

    [Fact]
    public void A_cut_short_picture_is_an_error_not_a_half_picture()
    {
        // The product is a long and the cast keeps its low 32 bits. The multiplier is odd, so all
        // 4096 pixels differ.
        var png = PngEncoder.Encode(64, 64, Enumerable.Range(0, 64 * 64).Select(i => new Microsoft.Xna.Framework.Color((uint)(i * 2654435761u))).ToArray());
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png[..(png.Length / 2)], 8, (_, _, _) => { }));
    }

    private static void AssertDecodesLikeSkia(byte[] png, int bandRows)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        // Asks for unpremultiplied pixels, so that the rounding of the premultiplication is
        // decided here and not by Skia.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var reference = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException("reference decoder failed");
        var expected = reference.Bytes;
        for (int i = 0; i < expected.Length; i += 4)
        {
            int a = expected[i + 3];
            // Integer division cuts the fraction off: 100 at alpha 127 gives 12700 / 255 = 49, not
            // 50. The comparison is exact, so the decoder must round the same way.
            for (int c = 0; c < 3; c++) expected[i + c] = (byte)(expected[i + c] * a / 255);
        }

        var actual = new byte[reference.Width * reference.Height * 4];
        int nextRow = 0;
        Assert.True(PngDecoder.Decode(png, bandRows, (y, rows, rgba) =>
        {
            // Bands must come from the top down without a gap or overlap. For 11 rows and a limit
            // of 3, bands of 3, 3, 3 and 2 pass.
            Assert.Equal(nextRow, y);
            Assert.InRange(rows, 1, bandRows);
            Array.Copy(rgba, 0, actual, y * reference.Width * 4, rows * reference.Width * 4);
            nextRow = y + rows;
        }));
        // Catches a decoder that reports success but leaves out the last rows.
        Assert.Equal(reference.Height, nextRow);
        Assert.True(expected.AsSpan().SequenceEqual(actual), "decoded pixels differ from the reference");
    }
}
