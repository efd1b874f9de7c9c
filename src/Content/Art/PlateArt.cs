/*
 * Draws the platform plates piece by piece, along with their glow, the editor's selection frame
 * and a wrench icon. Piece goes through DrawPiece, which picks Body, Trim, Pad, Ornament or Back
 * by piece number, and each of these picks its shape by plate number. Picture.Part crops every
 * piece but keeps its pivot on plate-space (0, 0), so the pieces of a plate line up when placed at
 * one point. Body and Pad also feed the glow's silhouette. The path builders return new paths that
 * their callers dispose.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// The 15 plate shapes a platform can wear, each in numbered pieces: "0" the body, "1" a trim, "2" the top pad,
/// "4" an ornament, "8" a back structure. Pieces 0, 2 and 8 are drawn light so the plate colour tints them; 1 and 4
/// keep their own colours. Plate space: 100 px per world unit, the standing surface's centre at (0, 0), up is
/// negative y; a plate is about 5.6 units wide.
/// </summary>
public static class PlateArt
{
    public const float Ppu = 100f;
    /// <summary>
    /// Each number needs a case in DrawPiece; a number without one yields an empty picture.
    /// </summary>
    public static readonly int[] Pieces = { 0, 1, 2, 4, 8 };
    /// <summary>
    /// A name's position is the plate number used in every switch below, for example 5 for
    /// Cage_Square, so reordering or inserting names changes which shape they get.
    /// </summary>
    public static readonly string[] Names = { "Air", "Circle", "Square", "Fan", "Hammock", "Cage_Square", "Cage_Circle", "Pipe", "Nest", "Swing", "Nest2", "Swing2", "Cage_Cathead", "Star", "Cage_Gift" };

    private static readonly SKColor Tintable = new(0xF4, 0xF4, 0xF6);
    private static readonly SKColor TintableShade = new(0xDC, 0xDC, 0xE2);
    private static readonly SKColor WoodCol = Palette.Wood;

    /// <summary>
    /// The 720 px canvas puts the origin at (360, 576), so drawings must stay within x -360 to 360
    /// and y -576 to 144. A piece with nothing to draw gives a 3 by 3 transparent picture, not
    /// null.
    /// </summary>
    public static Picture Piece(int plate, int piece) => Picture.Part(c => DrawPiece(c, plate, piece), SKPoint.Empty, 1f, 720);

    public static Picture Bright(int plate) => Picture.Part(c =>
    {
        // The Outer style blurs only outside the shape, so the middle stays clear for the plate
        // itself.
        using var glowPaint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Yellow, 0.9f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 14) };
        // Plate 0 gets the default body's silhouette here, although DrawPiece draws nothing for
        // it.
        using var shape = Outline(plate);
        c.DrawPath(shape, glowPaint);
        Stroke(c, shape, Palette.WithAlpha(SKColors.White, 0.9f), 6);
    }, SKPoint.Empty, 1f, 720);

    /// <summary>The selection frame of the editor: short (a platform above) or tall.</summary>
    public static Picture Frame(bool tall) => Picture.Part(c =>
    {
        // The height is -top + 110, so both frames end at y 110 and differ only upwards: 580 tall
        // or 410.
        float top = tall ? -470 : -300;
        using var r = RoundRect(-300, top, 600, -top + 110, 36);
        using var dash = SKPathEffect.CreateDash(new[] { 34f, 18f }, 0);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Palette.Outline, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(r, p);
        // The same dashes again, narrower: 8 over 14 leaves a dark edge of 3 on each side.
        p.StrokeWidth = 8; p.Color = Palette.Yellow;
        c.DrawPath(r, p);
    }, SKPoint.Empty, 1f, 720);

    public static Picture Wrench() => Picture.Draw(96, 96, c =>
    {
        using var bg = Circle(48, 48, 40); Fill(c, bg, Palette.Blue, 5); Shine(c, bg);
        // The origin moves to the badge's centre before the turn, so the wrench can be drawn
        // upright around (0, 0) and ends up tilted to the upper left.
        c.Translate(48, 48); c.RotateDegrees(-45);
        using var handle = RoundRect(-7, -6, 14, 36, 6); Fill(c, handle, Palette.Grey, 3.5f);
        using var head = Circle(0, -14, 15);
        using var notch = RoundRect(-6, -34, 12, 22, 3);
        // Cuts a 12 px wide slot from above down to y -12, just past the head's centre, which
        // leaves the open jaw.
        using var w = head.Op(notch, SKPathOp.Difference);
        Fill(c, w, Palette.Lighten(Palette.Grey, 0.4f), 3.5f);
    });

    /// <summary>
    /// Joins body and pad so that the glow follows one outer edge; trims, ornaments and back
    /// structures are left out of it.
    /// </summary>
    private static SKPath Outline(int plate)
    {
        var p = Body(plate);
        using var pad = Pad(plate);
        return pad is null ? p : Union(p, pad);
    }

    private static void DrawPiece(SKCanvas c, int plate, int piece)
    {
        if (plate == 0) return; // "Air": an invisible floor
        switch (piece)
        {
            case 0: using (var b = Body(plate)) { Fill(c, b, Tintable); ShadeBottom(c, b, 0.35f, 0.14f); Shine(c, b, 0.35f); } break;
            case 1: Trim(c, plate); break;
            // The pad may be null, as for the hammock; using accepts null, but the drawing calls
            // are skipped.
            case 2: using (var p = Pad(plate)) if (p is not null) { Fill(c, p, Palette.Lighten(Tintable, 0.5f), 5, 0.12f); Shine(c, p, 0.5f); } break;
            case 4: Ornament(c, plate); break;
            case 8: Back(c, plate); break;
        }
    }

    /// <summary>
    /// Plates 0, 2, 5 and 12 share the default slab, as would any number outside the list.
    /// </summary>
    private static SKPath Body(int plate) => plate switch
    {
        1 or 6 => Oval(0, 20, 260, 58),
        3 => RoundRect(-270, -8, 540, 80, 30),
        4 => Hammock(),
        7 => RoundRect(-280, -10, 560, 90, 45),
        8 or 10 => Bowl(),
        9 or 11 => RoundRect(-250, 0, 500, 46, 18),
        13 => FlatStar(),
        14 => RoundRect(-260, -6, 520, 110, 18),
        _ => RoundRect(-270, -6, 540, 90, 26),
    };

    /// <summary>
    /// Pads overlap their bodies so the two merge in Outline: plate 3's pad spans y -30 to 8 and
    /// its body starts at -8.
    /// </summary>
    private static SKPath? Pad(int plate) => plate switch
    {
        1 or 6 => Oval(0, 4, 230, 30),
        2 or 5 or 12 => RoundRect(-250, -26, 500, 40, 20),
        3 => RoundRect(-240, -30, 480, 38, 19),
        7 => RoundRect(-262, -22, 524, 30, 15),
        8 or 10 => Oval(0, -6, 200, 30),
        9 or 11 => RoundRect(-236, -22, 472, 28, 14),
        13 => Oval(0, 2, 130, 24),
        14 => RoundRect(-240, -26, 480, 36, 16),
        _ => null,
    };

    private static void Trim(SKCanvas c, int plate)
    {
        switch (plate)
        {
            case 1: case 6: using (var r = Oval(0, 40, 240, 20)) { Stroke(c, r, Palette.Outline, 14); Stroke(c, r, Palette.Gold, 8); } break;
            case 2: case 5: case 12: for (int i = -2; i <= 2; i++) { using var d = Circle(i * 100, 40, 12); Fill(c, d, Palette.Gold, 4); } break;
            // Nine scallops, 60 apart, are centred on y 72, the lower edge of this plate's body.
            case 3: for (int i = 0; i < 9; i++) { using var s = Circle(-240 + i * 60, 72, 26); Fill(c, s, Palette.Pink, 4); } break;
            case 4: foreach (int s in new[] { -1, 1 }) { using var post = RoundRect(s * 260 - 16, -140, 32, 230, 14); Fill(c, post, WoodCol); } break;
            case 7: foreach (int s in new[] { -1, 1 }) { using var ring = RoundRect(s * 240 - 22, -16, 44, 102, 14); Fill(c, ring, Palette.Grey); using var bolt = Circle(s * 240, 34, 8); Fill(c, bolt, Palette.Lighten(Palette.Grey, 0.4f), 3); } break;
            case 8: case 10:
                // The slanted lines run past the bowl on purpose and the clip trims them to its
                // shape, so this must be the same path as the body. Restore lifts the clip again.
                using (var bowl = Bowl()) { c.Save(); c.ClipPath(bowl, antialias: true); for (int i = 0; i < 7; i++) Line(c, -260, -10 + i * 22, 260, 10 + i * 22, Palette.Brown, 7); c.Restore(); }
                break;
            case 9: case 11: for (int i = -2; i <= 2; i++) Line(c, i * 96, 6, i * 96, 40, Palette.Darken(WoodCol, 0.3f), 5); break;
            case 13: using (var st = Star(0, -36, 40, 18, 5, -90, 6)) Fill(c, st, Palette.Gold, 4); break;
            case 14: using (var rib = RoundRect(-24, -6, 48, 110, 6)) Fill(c, rib, Palette.Red, 4); using (var rib2 = RoundRect(-260, 36, 520, 26, 6)) Fill(c, rib2, Palette.Red, 4); break;
        }
    }

    private static void Ornament(SKCanvas c, int plate)
    {
        switch (plate)
        {
            // The rope hangs from near the tops of the posts drawn by Trim and sags to y -45 in
            // the middle: half of -130 plus half of 40.
            case 4: using (var rope = new SKPath()) { rope.MoveTo(-260, -130); rope.QuadTo(0, 40, 260, -130); Stroke(c, rope, Palette.Outline, 12); Stroke(c, rope, Palette.Cream, 6); } break;
            case 5: case 6: case 12: case 14: using (var top = Circle(0, -430, 22)) { Fill(c, top, Palette.Gold); Shine(c, top); } break;
            case 7: using (var v = RoundRect(-40, -40, 80, 30, 12)) Fill(c, v, Palette.Red, 4); break;
            case 8: CatArt.Flower(c, 180, -24, 16, Palette.Pink, Palette.Yellow, 3.5f); CatArt.Flower(c, -190, -20, 12, Palette.White, Palette.Yellow, 3.5f); break;
            // The ropes lean inwards and end at y -480, within the beam that Back draws from -500
            // to -470.
            case 9: case 11: foreach (int s in new[] { -1, 1 }) Line(c, s * 220, 0, s * 200, -480, Palette.Brown, 8); break;
            case 10: using (var h = new SKPath()) { h.AddArc(new SKRect(-200, -260, 200, 60), 180, 180); Stroke(c, h, Palette.Outline, 26); Stroke(c, h, Palette.Wood, 16); } break;
            case 13: for (int i = 0; i < 3; i++) { using var s = Star(-200 + i * 200, -360 + (i % 2) * 60, 22, 9, 5, -90, 3); Fill(c, s, Palette.Yellow, 4); } break;
            case 1: case 2: using (var bow = Heart(210, -20, 22)) Fill(c, bow, Palette.Pink, 4); break;
        }
        // Plate 3 has no case in the switch above, so its ornament is drawn here alone.
        if (plate == 3)
        {
            // A scallop-shell fan standing behind one end.
            for (int i = 0; i < 5; i++)
            {
                using var blade = Oval(200, -80, 26, 90);
                // Turns the upright blade about the hub at (200, 0) by -60, -30, 0, 30 and 60
                // degrees. The hub is painted last and covers the point where the blades meet.
                using var r = Rotated(blade, -60 + i * 30, 200, 0);
                Fill(c, r, i % 2 == 0 ? Palette.Sky : Palette.Mint, 4);
            }
            using var hub = Circle(200, 0, 18);
            Fill(c, hub, Palette.Gold, 4);
        }
    }

    private static void Back(SKCanvas c, int plate)
    {
        switch (plate)
        {
            case 5:
            case 14:
                using (var frame = RoundRect(-250, -420, 500, 420, 30)) Stroke(c, frame, TintableShade, 14);
                // Seven bars from x -210 to 210, kept 10 short of the frame's top and bottom
                // lines.
                for (int i = -3; i <= 3; i++) Line(c, i * 70, -410, i * 70, -10, TintableShade, 10);
                break;
            case 6:
                using (var dome = new SKPath())
                {
                    dome.AddArc(new SKRect(-240, -420, 240, 60), 180, 180);
                    Stroke(c, dome, Palette.Outline, 20); Stroke(c, dome, TintableShade, 12);
                    // The bars stand apart at y 0, from x -160 to 160, and bend together at (0,
                    // -420), the top of the dome.
                    for (int i = -2; i <= 2; i++) { using var bar = new SKPath(); bar.MoveTo(i * 80, 0); bar.QuadTo(i * 60, -380, 0, -420); Stroke(c, bar, TintableShade, 9); }
                }
                break;
            case 12:
                using (var head = Oval(0, -220, 230, 190))
                {
                    Stroke(c, head, Palette.Outline, 22); Stroke(c, head, TintableShade, 14);
                    // The sign s mirrors one ear's points to the other side.
                    foreach (int s in new[] { -1, 1 }) { using var ear = SoftPolygon(10, new SKPoint(s * 200, -320), new SKPoint(s * 190, -470), new SKPoint(s * 70, -390)); Stroke(c, ear, Palette.Outline, 20); Stroke(c, ear, TintableShade, 12); }
                    for (int i = -2; i <= 2; i++) Line(c, i * 80, -390, i * 80, -40, TintableShade, 9);
                }
                break;
            case 9:
            case 11:
                using (var bar = RoundRect(-280, -500, 560, 30, 15)) Fill(c, bar, Tintable);
                // Plates 9 and 11 share the beam; only 11 gets the ring, whose widths of 46 and 34
                // leave a dark edge of 6 on each side.
                if (plate == 11) { using var ring = Circle(0, -250, 90); Stroke(c, ring, Palette.Outline, 46); Stroke(c, ring, TintableShade, 34); }
                break;
        }
    }

    private static SKPath FlatStar()
    {
        var p = Star(0, 0, 280, 150, 5, -90, 40);
        // Flattens the path before anything is stroked, so outlines keep an even width. The 280
        // radius becomes about 101 vertically. Scaling must come before the move, or the 30 would
        // shrink to about 11.
        p.Transform(SKMatrix.CreateScale(1f, 0.36f));
        p.Transform(SKMatrix.CreateTranslation(0, 30));
        return p;
    }

    private static SKPath Hammock()
    {
        var p = new SKPath();
        // Two curves share their end points: the lower one reaches y 45 at the centre and the
        // upper one y 10, so the cloth is 35 thick there and narrows to the tips.
        p.MoveTo(-250, -40); p.QuadTo(0, 130, 250, -40); p.QuadTo(0, 60, -250, -40); p.Close();
        return p;
    }

    private static SKPath Bowl()
    {
        var p = new SKPath();
        // The cubic forms the belly, down to y 85, and the shallow curve back forms the rim,
        // dipping to about -5.
        p.MoveTo(-240, -20); p.CubicTo(-230, 120, 230, 120, 240, -20); p.QuadTo(0, 10, -240, -20); p.Close();
        return p;
    }
}
