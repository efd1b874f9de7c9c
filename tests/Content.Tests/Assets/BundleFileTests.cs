/*
 * Checks bundle files from the outside: a mixed bundle is written to a temporary directory, opened
 * with BundleFile.Open, and its assets are compared with known values. The tests also cover the
 * manifest's JSON round trip, what a failed lookup or opening gives, and how textures are shared
 * between openings. Each test gets its own directory and log capture, as xUnit builds a new
 * instance of the class for each test. A bundle must be open while assets are loaded from it, but
 * the loaded assets outlive it.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using SkiaSharp;

namespace Content.Tests.Assets;

public class BundleFileTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly CaptureLogSink _log = new();

    public BundleFileTests() { Log.SetStdErr(false); }

    public void Dispose() { _log.Dispose(); _dir.Dispose(); }

    [Fact]
    public void Loads_each_kind_by_name_and_all_in_manifest_order()
    {
        using var b = BundleFile.Open(TestBundles.WriteMixed(_dir.Path))!;
        Assert.Equal("mixed", b.Name);

        // The expected numbers here and below are those TestBundles.WriteMixed puts in, so a
        // change to that bundle must be matched in this test.
        var red = b.LoadAsset<Sprite>("Red")!;
        Assert.Equal((30, 20), (red.rect.Width, red.rect.Height));
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(0.5f, 0f), red.pivot);
        Assert.Equal(50f, red.pixelsPerUnit);
        Assert.Equal(new Microsoft.Xna.Framework.Vector4(4, 5, 6, 7), b.LoadAsset<Sprite>("Panel")!.border);
        Assert.Equal("{\"rows\":[1,2]}", b.LoadAsset<TextAsset>("CatTable")!.text);
        Assert.Equal(0.5f, b.LoadAsset<AudioClip>("Beep")!.length, 3);
        Assert.Equal(new byte[] { 1, 2, 3 }, b.LoadAsset<FontAsset>("Font")!.Data);
        Assert.IsType<TreeTemplate>(b.LoadAsset<Template>("Sparkle"));
        Assert.Equal(2, b.LoadAsset<FigureAsset>("Walker")!.Bones.Count);

        // Same name, two kinds: the requested type picks the entry; untyped takes the first in order.
        Assert.IsType<TreeTemplate>(b.LoadAsset<Template>("Twin"));
        // The sprite named Twin is the later of the two entries, so a lookup that stopped at the
        // first matching name would miss it.
        Assert.Equal(8, b.LoadAsset<Sprite>("Twin")!.rect.Width);
        Assert.IsType<TreeTemplate>(b.LoadAsset("Twin"));

        var all = b.LoadAll();
        // Twin is listed twice because LoadAll gives an entry for each kind, not for each name.
        Assert.Equal(new[] { "Red", "CatTable", "Panel", "Twin", "Twin", "Beep", "Font", "Sparkle", "Walker" }, all.Select(a => a.Name));
        Assert.DoesNotContain(all, a => a.Name.Contains('/')); // figure parts are not bundle assets
    }

    [Fact]
    public void Sprites_cut_their_own_pixels_out_of_the_atlas()
    {
        using var b = BundleFile.Open(TestBundles.WriteMixed(_dir.Path))!;
        var sprites = new[] { "Red", "Panel", "Twin" }.Select(n => b.LoadAsset<Sprite>(n)!).ToList();
        var expected = new[] { SKColors.Red, SKColors.Blue, SKColors.Lime };
        // Decodes the atlas from the texture's own PNG bytes, so the rectangles are checked
        // against real pixels. The sprite order must match the colours in expected.
        using var atlas = SKBitmap.Decode(sprites[0].texture.Png);
        Assert.Equal(atlas.Width, sprites[0].texture.Width);
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i].rect;
            Assert.Equal(expected[i], atlas.GetPixel(r.X, r.Y));
            // Right and Bottom are exclusive, so the last pixel inside is one less. Testing two
            // opposite corners catches a rectangle that is shifted or too large.
            Assert.Equal(expected[i], atlas.GetPixel(r.Right - 1, r.Bottom - 1));
            for (int j = 0; j < i; j++) Assert.False(r.Intersects(sprites[j].rect), $"{sprites[i]} overlaps {sprites[j]}");
        }
        var figure = b.LoadAsset<FigureAsset>("Walker")!;
        Assert.Same(sprites[0].texture, figure.Bones[0].Sprite!.texture); // one atlas per bundle, shared
    }

    [Fact]
    public void The_manifest_reader_reads_back_every_member_the_writer_writes()
    {
        // Every bundle's manifest is read at start-up by a reader of its own: it must agree with the writer.
        var m = new BundleManifest { Bundle = "ui \"x\" 猫" };
        m.Atlases.Add(new BundleAtlasEntry { Path = "atlas/0.png", Width = 4020, Height = 3 });
        // The fractions in Pivot and Border (0.25, 8.5) would show a reader that cuts numbers to
        // integers.
        m.Assets.Add(new BundleAssetEntry { Name = "panel", Kind = AssetKind.Sprite, Order = 0, Atlas = 1, Rect = new[] { 2, 4, 160, 160 }, Pivot = new[] { 0.5f, 0.25f }, PixelsPerUnit = 100f, Border = new[] { 8f, 8.5f, 8f, 8f } });
        m.Assets.Add(new BundleAssetEntry { Name = "CanvasMain", Kind = AssetKind.Template, Order = 1, Path = "template/CanvasMain.json" });
        m.Parts.Add(new BundleAssetEntry { Name = "Cat1_1/head", Kind = AssetKind.Sprite, Atlas = 0, Rect = new[] { 0, 0, 1, 1 } });
        var json = m.ToJson();
        // Comparing JSON with JSON needs no equality on the manifest types: a value lost in
        // reading is missing or different when written again.
        Assert.Equal(json, BundleManifest.FromJson(json).ToJson());
        // Members in another order, unknown ones and nulls, a kind as a number, as the general reader takes them.
        var odd = BundleManifest.FromJson("""{"assets":[{"kind":2,"extra":{"a":[1]},"name":"T","path":null,"order":3}],"format":1,"bundle":"b","future":true}""");
        // The kind given as the number 2 must come out as Template, so the numeric values of
        // AssetKind are part of what the reader accepts.
        Assert.Equal(("b", "T", AssetKind.Template, 3, (string?)null), (odd.Bundle, odd.Assets[0].Name, odd.Assets[0].Kind, odd.Assets[0].Order, odd.Assets[0].Path));
        Assert.Empty(odd.Atlases);
        // In order: empty text, a root that is not an object, assets that are not an array, an
        // unknown kind name, text where a number belongs, and JSON that is cut short. Callers get
        // the one exception type for all of them.
        foreach (var bad in new[] { "", "[]", "{\"assets\":{}}", "{\"assets\":[{\"kind\":\"Nope\"}]}", "{\"format\":\"one\"}", "{\"bundle\":" })
            Assert.Throws<InvalidDataException>(() => BundleManifest.FromJson(bad));
    }

    [Fact]
    public void Missing_assets_and_files_give_nothing_and_a_log_line()
    {
        using (var b = BundleFile.Open(TestBundles.WriteMixed(_dir.Path))!)
        {
            Assert.Null(b.LoadAsset("Nope"));
            Assert.Null(b.LoadAsset<Sprite>("CatTable")); // exists, but not as a sprite
        }
        Assert.True(_log.Contains(LogLevel.Warning, "no asset 'Nope'"));

        // An absent file and one that is not a zip both give null instead of an exception, so a
        // caller has to test the result of Open.
        Assert.Null(BundleFile.Open(_dir.File("absent")));
        File.WriteAllText(_dir.File("junk"), "not a zip");
        Assert.Null(BundleFile.Open(_dir.File("junk")));
        Assert.True(_log.Contains(LogLevel.Error, "junk"));
    }

    [Fact]
    public void Closing_keeps_loaded_assets_and_the_file_can_be_opened_again()
    {
        var path = TestBundles.WriteMixed(_dir.Path);
        var b = BundleFile.Open(path)!;
        var red = b.LoadAsset<Sprite>("Red")!;
        // Closed by hand, not by using, because the checks that follow need the closed object.
        b.Close();
        Assert.False(b.IsOpen);
        Assert.NotNull(red.texture.Png);
        // A closed bundle throws, unlike an open one without the asset, which gives null and a
        // warning.
        var e = Assert.Throws<InvalidOperationException>(() => b.LoadAsset("Red"));
        Assert.Contains("open the file again", e.Message);

        using var again = BundleFile.Open(path)!;
        // Each opening shares the atlas, so it is decoded and kept on the GPU once; a rewritten file gets its own.
        Assert.Same(red.texture, again.LoadAsset<Sprite>("Red")!.texture);
        // Only the write time moves and the content stays the same, so the time alone must be
        // enough to end the sharing.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        using var rewritten = BundleFile.Open(path)!;
        Assert.NotSame(red.texture, rewritten.LoadAsset<Sprite>("Red")!.texture);
        // Delete does nothing if the file is absent; it is there because this form of Copy throws
        // when the target exists.
        File.Delete(_dir.File("copy"));
        File.Copy(path, _dir.File("copy")); // the file is not locked while open
    }
}
