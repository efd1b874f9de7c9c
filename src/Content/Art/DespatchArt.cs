/*
 * Makes the named pictures for the expedition screens. All is an iterator, so a picture is drawn
 * when the caller reaches it, and going through the sequence again draws everything again. It
 * first yields a card, a pressed card and a ribbon per rarity colour, then the single pictures.
 * The helpers paint from back to front on a canvas of fixed size, with y growing downwards.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The expedition pictures: the map, the offer cards' backs and ribbons by rarity (plain and pressed),
/// the road the cat walks while away, the question mark of a reward still hidden and the "back home" stamp.</summary>
public static class DespatchArt
{
    /// <summary>
    /// The index is the number at the end of the card and ribbon names, so a new order would change
    /// which colour each name shows. A fifth entry would add three pictures ending in 4.
    /// </summary>
    private static readonly SKColor[] Rarity = { Palette.Hex("#F4E6CF"), Palette.Hex("#7FD8EE"), Palette.Hex("#C7A6F2"), Palette.Hex("#FFD35C") };

    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        for (int r = 0; r < Rarity.Length; r++)
        {
            yield return ($"despatch_card_{r}", Card(Rarity[r], false));
            yield return ($"despatch_card_{r}_down", Card(Rarity[r], true));
            yield return ($"despatch_ribbon_{r}", Ribbon(Rarity[r]));
        }
        yield return ("despatch_map", Map());
        // White, so the rarity colour it is tinted with shows as it is.
        yield return ("despatch_back", Picture.Draw(160, 160, c =>
        {
            // The corners end at 6 + 34 = 40 pixels, within the border of 48.
            using var r = RoundRect(6, 6, 148, 148, 34); Fill(c, r, SKColors.White, 0, 0.08f); Stroke(c, r, Palette.WithAlpha(Palette.Outline, 0.25f), 4);
        }, border: new float[] { 48, 48, 48, 48 }));
        yield return ("despatch_ground", Ground());
        yield return ("despatch_question", Picture.Draw(96, 96, c =>
        {
            using var d = Circle(48, 48, 40); Fill(c, d, Palette.Grey, 5);
            // The arc starts at the left and turns 260 degrees clockwise over the top, ending near
            // the bottom at about (51, 52). The line then leads down to (48, 62), above the dot.
            using var hook = new SKPath(); hook.AddArc(new SKRect(32, 20, 64, 52), 180, 260); hook.LineTo(48, 62);
            using var pen = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(hook, pen);
            using var dot = Circle(48, 76, 6); Flat(c, dot, SKColors.White);
        }));
        yield return ("despatch_stamp", Picture.Draw(220, 220, c =>
        {
            using var ring = Circle(110, 110, 96); Stroke(c, ring, Palette.Red, 12);
            using var star = Star(110, 110, 70, 32, 5, -90, 0.2f); Fill(c, star, Palette.Gold, 6);
        }));
    }

    /// <summary>
    /// Draws both states on the same canvas size, so swapping one for the other does not shift the
    /// layout.
    /// </summary>
    private static Picture Card(SKColor col, bool pressed) => Picture.Draw(300, 420, c =>
    {
        // Pressed, the face sinks by 8 pixels, gets darker and loses its shadow. The body then
        // spans 16 to 408 instead of 8 to 400, still inside the 420 high canvas.
        float dy = pressed ? 8 : 0;
        if (!pressed) { using var sh = RoundRect(12, 20, 276, 392, 34); Flat(c, sh, Palette.Shadow); }
        using var body = RoundRect(10, 8 + dy, 280, 392, 34);
        Fill(c, body, pressed ? Palette.Darken(col, 0.12f) : col, 7, 0.15f);
        using var inner = RoundRect(30, 30 + dy, 240, 200, 24);
        Fill(c, inner, Palette.Lighten(col, 0.45f), 0, 0.05f);
        for (int i = 0; i < 3; i++) { using var s = Star(60 + i * 90, 300 + dy, 14, 7); Flat(c, s, Palette.WithAlpha(SKColors.White, 0.6f)); }
    }, border: new float[] { 60, 60, 60, 60 });

    private static Picture Ribbon(SKColor col) => Picture.Draw(560, 130, c =>
    {
        // The fifth point, at (40, 80), cuts the notch into the ribbon's outer end.
        using var tail = Polygon(new SKPoint(10, 40), new SKPoint(90, 40), new SKPoint(90, 120), new SKPoint(10, 120), new SKPoint(40, 80));
        Fill(c, tail, Palette.Darken(col, 0.2f), 6);
        // Mirrored about x = 280, the middle of the 560 wide canvas, so 10 becomes 550 and 90
        // becomes 470.
        using var tail2 = Mirrored(tail, 280); Fill(c, tail2, Palette.Darken(col, 0.2f), 6);
        // Drawn after the tails to hide their inner ends: it starts at x = 60, and the left tail
        // reaches 90.
        using var band = RoundRect(60, 14, 440, 96, 26); Fill(c, band, col, 7); Shine(c, band, 0.4f);
    });

    private static Picture Map() => Picture.Draw(820, 760, c =>
    {
        using var paper = RoundRect(10, 10, 800, 740, 40); Fill(c, paper, Palette.Hex("#F3E2BD"), 8, 0.1f);
        using var sea = RoundRect(40, 40, 740, 680, 30); Fill(c, sea, Palette.Hex("#A9DBF2"), 0, 0.12f);
        using var land = SoftPolygon(60, new SKPoint(110, 600), new SKPoint(150, 180), new SKPoint(420, 90), new SKPoint(700, 200), new SKPoint(690, 560), new SKPoint(420, 660));
        Fill(c, land, Palette.Hex("#BFE3A2"), 6, 0.15f);
        using var hill = SoftPolygon(20, new SKPoint(470, 300), new SKPoint(560, 170), new SKPoint(650, 300)); Fill(c, hill, Palette.Hex("#9CCB7E"), 5);
        // The snow cap shares the hill's tip at (560, 170). At y = 226 the hill is about 521 to
        // 599 wide, so the cap's base from 530 to 590 stays inside it.
        using var peak = SoftPolygon(10, new SKPoint(530, 226), new SKPoint(560, 170), new SKPoint(590, 226)); Fill(c, peak, SKColors.White, 0);
        for (int i = 0; i < 3; i++) { using var tree = Circle(210 + i * 55, 420 - i * 20, 34); Fill(c, tree, Palette.Hex("#6FB36A"), 5); }
        // The round ends add 4.5 pixels to both sides of a dash, so the gap of 18 looks like 9.
        using var dash = new SKPaint { Color = Palette.Red, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash(new[] { 22f, 18f }, 0) };
        // Runs from the house to (610, 250), the middle of the red cross. Move the road's ends
        // together with those two.
        using var road = new SKPath(); road.MoveTo(200, 560); road.CubicTo(320, 470, 330, 320, 470, 360); road.CubicTo(560, 390, 600, 320, 610, 250);
        c.DrawPath(road, dash);
        Line(c, 590, 230, 630, 270, Palette.Red, 12); Line(c, 630, 230, 590, 270, Palette.Red, 12);
        // Painted after the road, so the house covers its first dashes.
        using var house = SoftPolygon(6, new SKPoint(170, 590), new SKPoint(170, 540), new SKPoint(200, 510), new SKPoint(230, 540), new SKPoint(230, 590)); Fill(c, house, Palette.Pink, 5);
    });

    private static Picture Ground() => Picture.Draw(900, 260, c =>
    {
        using var hill = new SKPath(); hill.MoveTo(0, 260); hill.CubicTo(160, 60, 420, 40, 560, 110); hill.CubicTo(700, 170, 820, 90, 900, 120); hill.LineTo(900, 260); hill.Close();
        Fill(c, hill, Palette.Hex("#BFE3A2"), 6, 0.15f);
        // The path is 100 pixels wide at the bottom edge and narrows to about 40 at the far end,
        // which gives the ground its depth.
        using var path = new SKPath(); path.MoveTo(360, 260); path.CubicTo(420, 170, 520, 150, 640, 110); path.LineTo(680, 120); path.CubicTo(560, 170, 480, 200, 460, 260); path.Close();
        Fill(c, path, Palette.Hex("#E9D2A4"), 0, 0.05f);
        // Odd trees stand 40 pixels higher, so the four alternate between y = 150 and y = 110.
        for (int i = 0; i < 4; i++) { using var t = Circle(90 + i * 230, 150 - (i % 2) * 40, 30); Fill(c, t, Palette.Hex("#6FB36A"), 5); }
    });
}
