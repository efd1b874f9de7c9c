/*
 * Paints tall backdrops, each from one entry of a table of colours plus a keyword. Draw looks the
 * entry up by index and paints from back to front: sky gradient, the extras the keyword selects,
 * far hills, near hills. The hills therefore cover whatever the extras place too low. Scattered
 * positions come from one random generator seeded with the index, so an index repeats its own
 * layout, and adding or reordering random calls changes what comes after them.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Nine soft backdrops behind the board (portrait, 1080 x 1920): a sky gradient, rolling hills or
/// room walls, clouds or stars, in the game's palette.</summary>
public static class BackgroundArt
{
    public const int W = 1080, H = 1920;

    /// <summary>
    /// Extra has to match a case of the switch in Draw. An unknown word raises no error and simply
    /// leaves sky and hills.
    /// </summary>
    private sealed record Theme(SKColor Top, SKColor Bottom, SKColor Hill1, SKColor Hill2, string Extra);

    /// <summary>
    /// The position in this table is the index given to Draw. It also feeds the random seed, so
    /// moving an entry changes its scatter as well as its number.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new(Palette.Hex("#A9DCF7"), Palette.Hex("#E8F6FF"), Palette.Hex("#A8E0A0"), Palette.Hex("#7DC97F"), "clouds"),
        new(Palette.Hex("#FFD5B8"), Palette.Hex("#FFF1E4"), Palette.Hex("#F6C28B"), Palette.Hex("#E9A66B"), "sun"),
        new(Palette.Hex("#C9B8F2"), Palette.Hex("#F3EEFF"), Palette.Hex("#B7A3E8"), Palette.Hex("#9C86DD"), "clouds"),
        new(Palette.Hex("#2F3A6B"), Palette.Hex("#6A5FA8"), Palette.Hex("#43508A"), Palette.Hex("#323D72"), "stars"),
        new(Palette.Hex("#FFC9DA"), Palette.Hex("#FFF0F5"), Palette.Hex("#FFB0C8"), Palette.Hex("#F78FB0"), "petals"),
        new(Palette.Hex("#B8EFE4"), Palette.Hex("#F0FFFB"), Palette.Hex("#7FD6C2"), Palette.Hex("#4FBFA8"), "bubbles"),
        new(Palette.Hex("#FFE8A3"), Palette.Hex("#FFF9E6"), Palette.Hex("#F5D27A"), Palette.Hex("#E8B954"), "sun"),
        new(Palette.Hex("#DDE6F5"), Palette.Hex("#FFFFFF"), Palette.Hex("#FFFFFF"), Palette.Hex("#E6EEF8"), "snow"),
        new(Palette.Hex("#F7C59F"), Palette.Hex("#FDE9D9"), Palette.Hex("#D9A066"), Palette.Hex("#B98150"), "room"),
    };

    public static int Count => Themes.Length;

    public static Picture Draw(int index) => Picture.Draw(W, H, c =>
    {
        // Indexes past the end wrap round: 9 uses entry 0 again. The seed below takes the
        // unwrapped index, so 9 has the colours of 0 with a different scatter. A negative index
        // stays negative under % and throws.
        var t = Themes[index % Themes.Length];
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), new[] { t.Top, t.Bottom }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, sky);
        }
        var rng = new Random(index * 31 + 7);
        switch (t.Extra)
        {
            case "clouds":
                // Cloud sizes run from 0.6 to just under 1.6.
                for (int i = 0; i < 6; i++) Cloud(c, rng.Next(0, W), rng.Next(80, 1100), 0.6f + (float)rng.NextDouble());
                break;
            case "sun":
                // Glow, then disc, then clouds, so that clouds can drift in front of the sun.
                Glow(c, 820, 300, 260, Palette.Yellow, 0.7f);
                using (var sun = Circle(820, 300, 110)) Fill(c, sun, Palette.Yellow, 0, 0.2f);
                for (int i = 0; i < 4; i++) Cloud(c, rng.Next(0, W), rng.Next(400, 1200), 0.7f);
                break;
            case "stars":
                for (int i = 0; i < 70; i++)
                {
                    // Stars stop at y = 1400, a little above the 1450 line from which the far
                    // hills rise.
                    using var s = Star(rng.Next(0, W), rng.Next(0, 1400), rng.Next(4, 12), 2.5f, 4, -90, 1);
                    Flat(c, s, Palette.WithAlpha(Palette.Lighten(Palette.Yellow, 0.4f), 0.5f + (float)rng.NextDouble() * 0.5f));
                }
                // Cutting a circle shifted up and to the right out of the moon leaves a crescent
                // open on that side.
                using (var moon = Circle(230, 280, 90)) using (var cut = Circle(270, 250, 80)) using (var m = moon.Op(cut, SKPathOp.Difference)) Fill(c, m, Palette.Lighten(Palette.Yellow, 0.5f), 0);
                break;
            case "petals":
                for (int i = 0; i < 40; i++) { using var p = Oval(rng.Next(0, W), rng.Next(0, 1500), 10, 6); using var r = Rotated(p, rng.Next(0, 180), 0, 0); Flat(c, r, Palette.WithAlpha(SKColors.White, 0.7f)); }
                break;
            case "bubbles":
                for (int i = 0; i < 30; i++) { using var b = Circle(rng.Next(0, W), rng.Next(0, 1500), rng.Next(10, 40)); Stroke(c, b, Palette.WithAlpha(SKColors.White, 0.7f), 4); }
                break;
            case "snow":
                // Flakes spread over the full height; those that fall low are covered by the hills
                // painted afterwards.
                for (int i = 0; i < 120; i++) { using var f = Circle(rng.Next(0, W), rng.Next(0, H), rng.Next(3, 9)); Flat(c, f, Palette.WithAlpha(SKColors.White, 0.9f)); }
                break;
            case "room":
                // Stripes are 60 wide every 120, so stripe and gap are equal. They end at 1500,
                // below the far hill line of 1450, which hides their lower ends.
                for (int x = 0; x < W; x += 120) { using var stripe = new SKPaint { Color = Palette.WithAlpha(SKColors.White, 0.18f) }; c.DrawRect(x, 0, 60, 1500, stripe); }
                // The bars cross at (540, 430), the middle of the 480 by 420 window.
                using (var win = RoundRect(300, 220, 480, 420, 30)) { Fill(c, win, Palette.Sky, 10); Line(c, 540, 220, 540, 640, Palette.Outline, 10); Line(c, 300, 430, 780, 430, Palette.Outline, 10); }
                break;
        }
        // Two rows of hills (or a floor) at the bottom.
        using (var far = new SKPath())
        {
            far.MoveTo(0, 1450);
            // Each arc starts and ends at y = 1450, so neighbours join without a step, and only
            // the control height is random. A control at 1330 puts the crest halfway, at 1390. The
            // last arc starts at x = W and lies outside the canvas.
            for (int x = 0; x <= W; x += 270) far.QuadTo(x + 135, 1330 + rng.Next(-40, 40), x + 270, 1450);
            far.LineTo(W, H); far.LineTo(0, H); far.Close();
            Fill(c, far, t.Hill1, 0, 0.1f);
        }
        // Painted after the far row and starting lower, so that the far crests stay visible above
        // it.
        using (var near = new SKPath())
        {
            near.MoveTo(0, 1620);
            near.CubicTo(300, 1520, 700, 1700, W, 1580);
            near.LineTo(W, H); near.LineTo(0, H); near.Close();
            Fill(c, near, t.Hill2, 0, 0.1f);
        }
    }, 0.5f, 0.5f);

    /// <summary>
    /// The point (x, y) is the centre of the largest puff, and s scales offsets and radii together,
    /// so the shape keeps its proportions.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var a = Circle(x, y, 50 * s);
        using var b = Circle(x + 55 * s, y + 10 * s, 40 * s);
        using var d = Circle(x - 55 * s, y + 14 * s, 36 * s);
        using var e = RoundRect(x - 90 * s, y + 10 * s, 180 * s, 40 * s, 20 * s);
        // The parts are merged into one path because the fill is see-through; drawn one by one,
        // the overlaps would show as brighter patches.
        using var u1 = Union(a, b); using var u2 = Union(u1, d); using var u3 = Union(u2, e);
        Flat(c, u3, Palette.WithAlpha(SKColors.White, 0.85f));
    }
}
