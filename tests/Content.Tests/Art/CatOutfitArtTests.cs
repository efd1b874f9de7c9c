using Content.Art;
using Content.Tests.Build;
using SkiaSharp;

namespace Content.Tests.Art;

/// <summary>What a cat wears must be seen on it: the figure draws neck items under the head, so a neck item drawn
/// only where the head is would change nothing when the player puts it on.</summary>
public class CatOutfitArtTests
{
    [Fact]
    public void Every_neck_outfit_shows_below_the_head()
    {
        var roster = CatRoster.Load(Path.Combine(BuiltContent.ContentDir, "cats.json"));
        using var head = CatArt.HeadPath();
        var hidden = new List<string>();
        foreach (var cat in roster.Cats)
            foreach (var d in cat.Decorations.Where(d => d.Slot == "neck"))
            {
                using var bitmap = new SKBitmap(400, 400);
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    canvas.Translate(200, 300);                   // cat space: x from -200, y from -300 to 100
                    CatDecorationArt.Draw(canvas, d, cat.Look);
                }
                int seen = 0;
                for (int y = 0; y < 400; y++)
                    for (int x = 0; x < 400; x++)
                        if (bitmap.GetPixel(x, y).Alpha > 128 && !head.Contains(x - 200, y - 300)) seen++;
                if (seen < 300) hidden.Add($"{cat.Id} {d.Kind} ({seen} pixels below the head)");
            }
        Assert.True(hidden.Count == 0, "neck outfits hidden behind the head: " + string.Join(", ", hidden));
    }
}
