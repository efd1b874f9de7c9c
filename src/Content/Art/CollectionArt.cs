using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Pictures of the reveal, the achievement list and the share logos.</summary>
public static class CollectionArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("newcat_rays", Rays());
        yield return ("logo_holiday", HolidayLogo());
        yield return ("ach_claimed", Claimed());
        yield return ("badge_gem_add", GemBadge());
    }

    /// <summary>Soft sun rays that fan out behind a new cat.</summary>
    public static Picture Rays() => Picture.Draw(900, 900, c =>
    {
        const float cx = 450, cy = 450;
        Glow(c, cx, cy, 330, Palette.Yellow, 0.75f);
        for (int i = 0; i < 16; i++)
        {
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 40;
            using var ray = Polygon(new SKPoint(cx, cy),
                new SKPoint(cx + MathF.Cos(a0) * 440, cy + MathF.Sin(a0) * 440),
                new SKPoint(cx + MathF.Cos(a1) * 440, cy + MathF.Sin(a1) * 440));
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 440,
                    new[] { Palette.WithAlpha(Palette.Cream, 0.85f), Palette.WithAlpha(Palette.Yellow, 0f) }, null, SKShaderTileMode.Clamp),
            };
            c.DrawPath(ray, paint);
        }
    });

    /// <summary>The game's logo dressed for the holidays: a snowy ribbon, holly leaves and falling snow.</summary>
    public static Picture HolidayLogo()
    {
        var logo = UiArt.Logo();
        return Picture.Draw(logo.Width, logo.Height, c =>
        {
            c.DrawBitmap(logo.Bitmap, 0, 0);
            using var band = RoundRect(90, 330, 460, 70, 35);
            Fill(c, band, Palette.Red, 7);
            Shine(c, band, 0.4f);
            for (int i = 0; i < 5; i++) { using var st = Star(150 + i * 85, 365, 18, 8, 5, -90, 2); Fill(c, st, Palette.White, 3.5f); }
            // Snow on the ribbon's top edge.
            for (int i = 0; i < 9; i++) { using var s = Oval(112 + i * 52, 334, 30, 13); Fill(c, s, Palette.White, 0, 0.05f); }
            // Holly on the left ear.
            foreach (var (x, y, r) in new[] { (206f, 118f, -30f), (240f, 110f, 30f) })
            {
                using var leaf = Rotated(Oval(x, y, 26, 12), r, x, y);
                Fill(c, leaf, Palette.Hex("#3E9B4F"), 4);
            }
            foreach (var (x, y) in new[] { (218f, 126f), (232f, 130f) }) { using var b = Circle(x, y, 9); Fill(c, b, Palette.Red, 3); }
            var flakes = new[] { (60f, 80f), (580f, 60f), (40f, 260f), (600f, 230f), (520f, 140f), (120f, 170f) };
            foreach (var (x, y) in flakes) { using var f = Star(x, y, 14, 5, 6, -90, 1); Fill(c, f, Palette.White, 2.5f); }
        });
    }

    /// <summary>A round green stamp with a tick: the goal is claimed.</summary>
    public static Picture Claimed() => Picture.Draw(160, 160, c =>
    {
        using var disc = Circle(80, 80, 68);
        Fill(c, disc, Palette.Green, 6);
        Shine(c, disc, 0.4f);
        using var inner = Circle(80, 80, 54);
        Stroke(c, inner, Palette.WithAlpha(Palette.White, 0.8f), 4);
        Line(c, 52, 82, 72, 104, Palette.White, 15);
        Line(c, 72, 104, 110, 58, Palette.White, 15);
    });

    /// <summary>The little tag on the share button that promises a gem.</summary>
    public static Picture GemBadge() => Picture.Draw(200, 96, c =>
    {
        using var tag = RoundRect(6, 6, 188, 84, 42);
        Fill(c, tag, Palette.Rose, 6);
        Shine(c, tag, 0.4f);
    }, 0.5f, 0.5f);
}
