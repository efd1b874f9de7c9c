using Content.Art;
using SkiaSharp;

namespace Content.Tests.Art;

/// <summary>
/// A power-up the player has not got yet is shown as its icon drawn in black: only the icon's outline is left, so
/// each icon needs an outline of its own. A filled tile would read as a black square, and two icons of one
/// outline could not be told apart.
/// </summary>
public class PowerUpIconTests
{
    private static readonly string[] PowerUps = { "19011", "19012", "19013" };

    /// <summary>The opaque pixels of an icon (what a black tint leaves visible).</summary>
    private static bool[,] Mask(string id)
    {
        var bitmap = IconArt.Upgrade(id).Bitmap;
        var mask = new bool[bitmap.Width, bitmap.Height];
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++) mask[x, y] = bitmap.GetPixel(x, y).Alpha > 128;
        return mask;
    }

    [Fact]
    public void EachSilhouetteHasAShapeOfItsOwn()
    {
        var masks = PowerUps.ToDictionary(id => id, Mask);
        foreach (var (id, mask) in masks)
        {
            int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, filled = 0;
            for (int y = 0; y < mask.GetLength(1); y++)
                for (int x = 0; x < mask.GetLength(0); x++)
                {
                    if (!mask[x, y]) continue;
                    filled++;
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            float box = (maxX - minX + 1) * (maxY - minY + 1);
            Assert.True(filled / box < 0.75f, $"the icon {id} fills {filled / box:P0} of its box: its silhouette is a block");
        }
        foreach (var a in PowerUps)
            foreach (var b in PowerUps.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                int both = 0, either = 0;
                var (ma, mb) = (masks[a], masks[b]);
                for (int y = 0; y < ma.GetLength(1); y++)
                    for (int x = 0; x < ma.GetLength(0); x++)
                    {
                        if (ma[x, y] && mb[x, y]) both++;
                        if (ma[x, y] || mb[x, y]) either++;
                    }
                Assert.True(both / (float)either < 0.9f, $"the icons {a} and {b} share {both / (float)either:P0} of their outline");
            }
    }
}
