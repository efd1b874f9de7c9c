using SkiaSharp;

namespace Content.Bundles;

/// <summary>
/// Packs sprites into as few atlas pictures as fit, tallest first on shelves, with a transparent gap around
/// each sprite so filtering never bleeds a neighbour in. Shelf widths grow in powers of two up to
/// <see cref="MaxSize"/>; each atlas is then cut to what its sprites use. A screen-sized picture (at least
/// <see cref="OwnPageArea"/> pixels) gets an atlas of its own: a texture is kept whole in memory once anything on it
/// is drawn, so nine stage backgrounds on two shared pages held all nine for the one on screen. For the same reason
/// each <see cref="SpriteSource.Page"/> group is packed on pages of its own, in the order the groups first appear.
/// </summary>
public static class AtlasPacker
{
    public const int MaxSize = 4096;
    public const int Gap = 2;
    public const int OwnPageArea = 1 << 20;

    public sealed record Placement(SpriteSource Sprite, int Atlas, int X, int Y);

    public sealed record Result(List<(int Width, int Height)> Atlases, List<Placement> Placements);

    public static Result Pack(IReadOnlyList<SpriteSource> sprites)
    {
        var atlases = new List<(int, int)>();
        var placements = new List<Placement>();
        foreach (var group in sprites.GroupBy(s => s.Page))
            PackGroup(group.OrderByDescending(s => s.Bitmap.Height).ThenByDescending(s => s.Bitmap.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList(),
                atlases, placements);
        var own = sprites.Where(s => (long)s.Bitmap.Width * s.Bitmap.Height >= OwnPageArea).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        foreach (var s in own)
        {
            if (s.Bitmap.Width + 2 * Gap > MaxSize || s.Bitmap.Height + 2 * Gap > MaxSize)
                throw new InvalidOperationException($"sprite '{s.Name}' is larger than an atlas");
            placements.Add(new Placement(s, atlases.Count, Gap, Gap));
            atlases.Add((s.Bitmap.Width + 2 * Gap, s.Bitmap.Height + 2 * Gap));
        }
        return new Result(atlases, placements);
    }

    private static void PackGroup(List<SpriteSource> order, List<(int, int)> atlases, List<Placement> placements)
    {
        order.RemoveAll(s => (long)s.Bitmap.Width * s.Bitmap.Height >= OwnPageArea);
        int index = 0;
        while (index < order.Count)
        {
            // Smallest square-ish size that takes everything left, or the largest size and whatever fits.
            long area = order.Skip(index).Sum(s => (long)(s.Bitmap.Width + Gap) * (s.Bitmap.Height + Gap));
            int maxW = order.Skip(index).Max(s => s.Bitmap.Width + Gap);
            int w = 256;
            while (w < MaxSize && ((long)w * w < area * 1.15 || w < maxW)) w *= 2;
            if (maxW > MaxSize) throw new InvalidOperationException($"sprite '{order[index].Name}' is wider than an atlas");
            var (taken, height) = Shelf(order, index, w, MaxSize);
            if (taken == 0) throw new InvalidOperationException($"sprite '{order[index].Name}' does not fit an atlas");
            int first = placements.Count;
            var (taken2, used) = Shelf(order, index, w, height, placements, atlases.Count);
            int usedW = placements.Skip(first).Max(p => p.X + p.Sprite.Bitmap.Width) + Gap;
            atlases.Add((usedW, used));
            index += taken2;
        }
    }

    private static (int Taken, int Height) Shelf(List<SpriteSource> order, int start, int w, int h, List<Placement>? output = null, int atlas = 0)
    {
        int x = Gap, y = Gap, shelfH = 0, i = start;
        for (; i < order.Count; i++)
        {
            var b = order[i].Bitmap;
            if (x + b.Width + Gap > w) { x = Gap; y += shelfH + Gap; shelfH = 0; }
            if (y + b.Height + Gap > h) break;
            output?.Add(new Placement(order[i], atlas, x, y));
            x += b.Width + Gap;
            shelfH = Math.Max(shelfH, b.Height);
        }
        return (i - start, y + shelfH + Gap);
    }
}
