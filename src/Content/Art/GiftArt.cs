/*
 * Draws the gift popup's and the dispenser's pictures, most of them inline in the iterator All,
 * which yields each with its name as the caller advances. Only the video icon has a method of its
 * own, because it is drawn twice. The shades are flat translucent shapes, so overlapping parts
 * must be joined into one path before filling.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The gift popup's slot window, the prize's burst of rays and the video button's icon (released and
/// pressed); the dispenser's countdown plate and the shades its fill bars draw back as the countdown runs.</summary>
public static class GiftArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("gift_reel", Picture.Draw(240, 240, c =>
        {
            using var outer = RoundRect(8, 8, 224, 224, 48); Fill(c, outer, Palette.Gold, 8, 0.2f);
            using var inner = RoundRect(30, 30, 180, 180, 32); Fill(c, inner, Palette.Paper, 5, 0.04f);
            foreach (var (x, y) in new[] { (20f, 20f), (220f, 20f), (20f, 220f), (220f, 220f) }) { using var bolt = Circle(x, y, 7); Fill(c, bolt, Palette.Cream, 3); }
        }, 0.5f, 0.5f, new[] { 80f, 80f, 80f, 80f }));
        yield return ("gift_burst", Picture.Draw(512, 512, c =>
        {
            Glow(c, 256, 256, 200, Palette.Yellow, 0.55f);
            // One paint serves the twelve rays, so it is made outside the loop. The rays are 236
            // long and the glow fades out at 200, which leaves their ends standing clear of it.
            using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Cream, 0.55f) };
            for (int i = 0; i < 12; i++)
            {
                using var ray = Polygon(new SKPoint(256, 256), new SKPoint(246, 20), new SKPoint(266, 20));
                using var turned = Rotated(ray, i * 30, 256, 256);
                c.DrawPath(turned, paint);
            }
            foreach (var (x, y, r) in new[] { (120f, 110f, 16f), (400f, 150f, 12f), (380f, 400f, 18f), (110f, 380f, 11f) })
            {
                // The inner radius follows the outer one, so the four sparkles keep one shape at
                // their different sizes.
                using var s = Star(x, y, r, r * 0.45f, 4, -90, 0.2f); Fill(c, s, Palette.White, 3, 0);
            }
        }));
        yield return ("icon_ads", AdsIcon(false));
        yield return ("icon_ads_pressed", AdsIcon(true));
        yield return ("cloner_plate", Picture.Draw(160, 96, c =>
        {
            using var r = RoundRect(6, 6, 148, 84, 40); Fill(c, r, Palette.Cream, 6, 0.1f);
            using var inner = RoundRect(18, 16, 124, 64, 30); Stroke(c, inner, Palette.WithAlpha(Palette.Pink, 0.9f), 4);
        }, 0.5f, 0.5f, new[] { 46f, 40f, 46f, 40f }));
        yield return ("cloner_shade", Picture.Draw(240, 320, c =>
        {
            // The dispenser's body and dome, feet at the bottom centre, as one flat silhouette.
            c.Translate(120, 316);
            using var body = RoundRect(-96, -200, 192, 170, 40);
            using var foot = RoundRect(-110, -40, 220, 40, 16);
            using var dome = new SKPath(); dome.AddArc(new SKRect(-90, -290, 90, -110), 180, 180); dome.Close();
            // The parts overlap, body and foot between y -40 and -30. Filled one by one at 0.3
            // alpha, the shared strip would be darkened twice; as one path the shade is even.
            using var a = Union(body, foot);
            using var all = Union(a, dome);
            Flat(c, all, Palette.WithAlpha(Palette.Outline, 0.3f));
        }, 0.5f, 0f));
        yield return ("cloner_eye_shade", Picture.Draw(140, 80, c =>
        {
            // Centres fall at x 28 and 112. The ovals span 4 to 52 and 88 to 136 and do not touch,
            // so they need no union.
            foreach (int s in new[] { -1, 1 }) { using var e = Oval(70 + s * 42, 40, 24, 28); Flat(c, e, Palette.WithAlpha(Palette.Outline, 0.35f)); }
        }));
    }

    /// <summary>A film clapper with a play mark; pressed it sinks and darkens.</summary>
    private static Picture AdsIcon(bool pressed) => Picture.Draw(128, 128, c =>
    {
        float dy = pressed ? 5 : 0;
        var body = pressed ? Palette.Darken(Palette.Violet, 0.15f) : Palette.Violet;
        using var board = RoundRect(14, 38 + dy, 100, 74, 14); Fill(c, board, body, 6);
        using var top = RoundRect(14, 18 + dy, 100, 24, 8); Fill(c, top, Palette.Cream, 5, 0.05f);
        // Four slanted stripes start at x 26, 50, 74 and 98, and the last ends at 110, inside the
        // strip's right edge at 114. A fifth would start beyond it.
        for (int i = 0; i < 4; i++) Line(c, 26 + i * 24, 20 + dy, 38 + i * 24, 40 + dy, Palette.Outline, 6);
        using var play = SoftPolygon(4, new SKPoint(52, 56 + dy), new SKPoint(52, 96 + dy), new SKPoint(86, 76 + dy)); Fill(c, play, Palette.White, 4, 0);
    });
}
