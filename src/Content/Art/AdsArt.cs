/*
 * Draws the advertisement and notice pictures from vector shapes. All hands out name and picture
 * pairs lazily, calling one factory method for each as it is asked for. Each factory passes a
 * drawing callback to Picture.Icon or Picture.Draw, and inside it later shapes cover earlier ones,
 * so the order of statements is the stacking order. The icon callbacks use coordinates around zero
 * with negative y upwards, while Rays gets a plain 512 square and moves the origin itself. The
 * methods share no state.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Pictures of the advertisement offers and the notices: the video badge (released and pressed), piles
/// of four to eight gems, the five-times profit coins, the full board, and the sunburst behind paid-out gems.</summary>
public static class AdsArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("ads_video", Video(pressed: false));
        yield return ("ads_video_pressed", Video(pressed: true));
        // The number in the name is the same n that sets the number of gems, giving ads_gems_4 up
        // to ads_gems_8.
        for (int n = 4; n <= 8; n++) yield return ($"ads_gems_{n}", Gems(n));
        yield return ("ads_profit5x", Profit());
        yield return ("notice_nospace", FullBoard());
        yield return ("offerwall_rays", Rays());
    }

    /// <summary>A little screen with a play triangle; pressed, it sinks and darkens.</summary>
    public static Picture Video(bool pressed) => Picture.Icon(c =>
    {
        // Screen and triangle both move by dy, so the triangle stays centred on the screen when
        // pressed.
        float dy = pressed ? 6 : 0;
        var body = pressed ? Palette.Darken(Palette.Rose, 0.18f) : Palette.Rose;
        // The darker lip ends at y = 52 and the resting screen at 46, so 6 units show below it.
        // Pressed, the screen moves down by exactly those 6 units and the lip is left out.
        if (!pressed) { using var under = RoundRect(-70, -44, 140, 96, 22); Flat(c, under, Palette.Darken(Palette.Rose, 0.35f)); }
        using var screen = RoundRect(-70, -50 + dy, 140, 96, 22); Fill(c, screen, body, 7);
        using var play = SoftPolygon(4, new SKPoint(-18, -26 + dy), new SKPoint(-18, 26 + dy), new SKPoint(28, dy));
        Fill(c, play, Palette.Paper, 5);
        if (!pressed) Shine(c, screen, 0.35f);
    }, 128);

    /// <summary><paramref name="count"/> gems heaped in rows, the top one largest.</summary>
    public static Picture Gems(int count) => Picture.Icon(c =>
    {
        var spots = new List<(float X, float Y)>();
        // The bottom row takes the larger half: 5 gems give 3 below and 2 above, 8 give 4 and 4.
        int bottom = (count + 1) / 2, top = count - bottom;
        // Subtracting half the row's width centres it on x = 0: three gems land at -70, 0 and 70,
        // two at -35 and 35.
        for (int i = 0; i < bottom; i++) spots.Add(((i - (bottom - 1) / 2f) * 70, 40));
        for (int i = 0; i < top; i++) spots.Add(((i - (top - 1) / 2f) * 70, -15));
        foreach (var (x, y) in spots)
        {
            using var g = Gem(x, y, 82, 72); Fill(c, g, Palette.Hex("#5EC8F2"), 6);
            using var t = Polygon(new SKPoint(x - 22, y - 36), new SKPoint(x + 22, y - 36), new SKPoint(x + 13, y - 12), new SKPoint(x - 13, y - 12));
            Flat(c, t, Palette.WithAlpha(SKColors.White, 0.45f));
        }
        // The last spot is the right-hand gem of the upper row, so the sparkle sits at its upper
        // right. A count of zero leaves the list empty and this index throws.
        using var sparkle = Star(spots[^1].X + 40, spots[^1].Y - 40, 18, 6, 4, -90, 1); Fill(c, sparkle, Palette.Yellow, 3);
    }, 256);

    /// <summary>Five coins stacked under a big arrow pointing up.</summary>
    public static Picture Profit() => Picture.Icon(c =>
    {
        for (int i = 0; i < 5; i++)
        {
            // Coins go from the lowest (y = 90) to the highest (y = -14). The step of 26 is less
            // than a side's height of 34, so each coin overlaps the one before it.
            float y = 90 - i * 26;
            using var side = RoundRect(-70, y - 14, 140, 34, 16); Fill(c, side, Palette.Darken(Palette.Gold, 0.12f), 6);
            using var face = Oval(0, y - 14, 70, 16); Fill(c, face, Palette.Gold, 6);
        }
        using var arrow = SoftPolygon(6, new SKPoint(0, -150), new SKPoint(70, -70), new SKPoint(28, -70), new SKPoint(28, -20),
            new SKPoint(-28, -20), new SKPoint(-28, -70), new SKPoint(-70, -70));
        Fill(c, arrow, Palette.Green, 7);
        Shine(c, arrow, 0.4f);
    }, 256);

    /// <summary>A floor plate with a cat on every spot and a red "no room" sign.</summary>
    public static Picture FullBoard() => Picture.Icon(c =>
    {
        using var plate = RoundRect(-150, 40, 300, 46, 20); Fill(c, plate, Palette.Wood, 7);
        ShadeBottom(c, plate);
        // Indexed by the loop below, so it needs one colour for each of the three cats.
        SKColor[] coats = { Palette.Orange, Palette.Grey, Palette.Cream };
        for (int i = 0; i < 3; i++)
        {
            float x = -95 + i * 95;
            using var body = Oval(x, 10, 38, 32); Fill(c, body, coats[i], 6);
            using var head = Circle(x, -34, 30); Fill(c, head, coats[i], 6);
            using var earL = Polygon(new SKPoint(x - 28, -44), new SKPoint(x - 22, -76), new SKPoint(x - 4, -58)); Fill(c, earL, coats[i], 5);
            using var earR = Polygon(new SKPoint(x + 28, -44), new SKPoint(x + 22, -76), new SKPoint(x + 4, -58)); Fill(c, earR, coats[i], 5);
            using var eyeL = Circle(x - 10, -36, 4); Flat(c, eyeL, Palette.Outline);
            using var eyeR = Circle(x + 10, -36, 4); Flat(c, eyeR, Palette.Outline);
        }
        using var sign = Circle(150, -105, 36); Fill(c, sign, Palette.Red, 6);
        using var bar = RoundRect(130, -112, 40, 14, 6); Flat(c, bar, Palette.Paper);
    }, 256);

    /// <summary>Soft gold rays on a pale glow, drawn square so it can turn slowly behind the gems.</summary>
    public static Picture Rays() => Picture.Draw(512, 512, c =>
    {
        // Puts the origin in the middle of the square, where both gradients and the tips of the
        // rays are centred.
        c.Translate(256, 256);
        // The gradient reaches full transparency at 250, the same as the ray length, so the cut
        // ends of the rays stay invisible.
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 250,
            new[] { Palette.WithAlpha(Palette.Yellow, 0.9f), Palette.WithAlpha(Palette.Gold, 0.35f), SKColors.Transparent }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp) };
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPath();
            // Rays stand 30 degrees apart and reach 0.12 radians to each side, which makes them
            // about 14 degrees wide with gaps of about 16.
            double a0 = i * Math.PI / 6 - 0.12, a1 = i * Math.PI / 6 + 0.12;
            ray.MoveTo(0, 0);
            ray.LineTo((float)(Math.Cos(a0) * 250), (float)(Math.Sin(a0) * 250));
            ray.LineTo((float)(Math.Cos(a1) * 250), (float)(Math.Sin(a1) * 250));
            ray.Close();
            c.DrawPath(ray, glow);
        }
        // Drawn last so the white centre covers the point where the rays meet; it fades out at its
        // own radius of 130.
        using var core = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 130,
            new[] { Palette.WithAlpha(SKColors.White, 0.95f), Palette.WithAlpha(Palette.Yellow, 0f) }, null, SKShaderTileMode.Clamp) };
        c.DrawCircle(0, 0, 130, core);
    });
}
