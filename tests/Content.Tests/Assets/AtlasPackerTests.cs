/*
 * Checks what AtlasPacker.Pack returns: where each sprite is placed, how large each page is and
 * which sprites share one. The bitmaps stay blank, since the checks use only their sizes, names
 * and page groups. Each test collects its bitmaps in a list and disposes them after the last
 * assertion, because the checks still read a placement's size from its sprite's bitmap.
 */
using Content.Bundles;
using SkiaSharp;

namespace Content.Tests.Assets;

public class AtlasPackerTests
{
    [Fact]
    public void Screen_sized_pictures_get_a_page_each_and_pages_are_cut_to_their_sprites()
    {
        var bitmaps = new List<SKBitmap>();
        // Adds each bitmap to the list as it is made, so that the finally block can dispose it
        // even when an assertion fails.
        SpriteSource Sprite(string name, int w, int h)
        {
            var b = new SKBitmap(w, h);
            bitmaps.Add(b);
            return new SpriteSource(name, b);
        }
        var sprites = new List<SpriteSource> { Sprite("bg_1", 1080, 1920), Sprite("icon", 100, 80), Sprite("bg_2", 1080, 1920), Sprite("bar", 300, 40) };
        for (int i = 0; i < 30; i++) sprites.Add(Sprite("tile" + i, 64, 64));

        var packed = AtlasPacker.Pack(sprites);
        try
        {
            Assert.Equal(sprites.Count, packed.Placements.Count);
            foreach (var bg in new[] { "bg_1", "bg_2" })
            {
                var p = packed.Placements.Single(p => p.Sprite.Name == bg);
                Assert.Equal((AtlasPacker.Gap, AtlasPacker.Gap), (p.X, p.Y));
                Assert.Equal((1080 + 2 * AtlasPacker.Gap, 1920 + 2 * AtlasPacker.Gap), packed.Atlases[p.Atlas]);
                Assert.Single(packed.Placements, q => q.Atlas == p.Atlas);
            }

            for (int a = 0; a < packed.Atlases.Count; a++)
            {
                var on = packed.Placements.Where(p => p.Atlas == a).ToList();
                var (w, h) = packed.Atlases[a];
                // The page ends one gap past its right-most and lowest sprite; no sprite crosses a gap of another.
                Assert.Equal(w, on.Max(p => p.X + p.Sprite.Bitmap.Width) + AtlasPacker.Gap);
                Assert.Equal(h, on.Max(p => p.Y + p.Sprite.Bitmap.Height) + AtlasPacker.Gap);
                // Only p is widened by the gap. Neighbours exactly one gap apart then touch at an
                // edge, which IntersectsWith does not count; one pixel closer fails.
                foreach (var p in on)
                    foreach (var q in on.Where(q => q != p))
                        Assert.False(Rect(p, AtlasPacker.Gap).IntersectsWith(Rect(q, 0)), $"{p.Sprite.Name} is too close to {q.Sprite.Name}");
            }
        }
        finally { foreach (var b in bitmaps) b.Dispose(); }
    }

    [Fact]
    public void Sprites_of_different_page_groups_never_share_a_page()
    {
        var bitmaps = new List<SKBitmap>();
        var sprites = new List<SpriteSource>();
        // The groups "screen" and null come twice, so the 25 sprites form three groups, and a
        // later run must join the page its group already has.
        foreach (var page in new[] { "screen", null, "popup", "screen", null })
            for (int i = 0; i < 5; i++)
            {
                var b = new SKBitmap(40 + i, 30);
                bitmaps.Add(b);
                sprites.Add(new SpriteSource($"{page}_{sprites.Count}", b) { Page = page });
            }
        try
        {
            var packed = AtlasPacker.Pack(sprites);
            Assert.Equal(sprites.Count, packed.Placements.Count);
            // Three groups, each small enough for one page; pages follow the order the groups first appear in.
            Assert.Equal(3, packed.Atlases.Count);
            // Single throws if a page holds sprites of two groups, so this line checks the
            // separation as well as the page order.
            Assert.Equal(new[] { "screen", null, "popup" },
                packed.Placements.GroupBy(p => p.Atlas).OrderBy(g => g.Key).Select(g => g.Select(p => p.Sprite.Page).Distinct().Single()));
        }
        finally { foreach (var b in bitmaps) b.Dispose(); }
    }

    /// <summary>
    /// Right and bottom are exclusive: a sprite 64 wide at X 10 with a gap of 2 spans 8 to 76.
    /// </summary>
    private static SKRectI Rect(AtlasPacker.Placement p, int gap) =>
        new(p.X - gap, p.Y - gap, p.X + p.Sprite.Bitmap.Width + gap, p.Y + p.Sprite.Bitmap.Height + gap);
}
