/*
 * Makes icons on request: each public method draws one picture, and nothing is kept between calls.
 * Most hand a drawing action to Picture.Icon with shapes centred on (0, 0), so the size argument
 * sets the output size without touching the coordinates. Upgrade and Fx choose the drawing by a
 * string key and fall back to a default picture for unknown keys. PlateIcon differs in that it
 * assembles finished pictures from PlateArt instead of drawing shapes.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Icons: money, gems, experience, level, the item icons, capsules, trophies, photo backdrops,
/// editor buttons and the small pictures that particle effects emit.</summary>
public static class IconArt
{
    public static Picture Coin(int size = 128) => Picture.Icon(c =>
    {
        using var rim = Circle(0, 0, 60); Fill(c, rim, Palette.Gold, 7);
        using var inner = Circle(0, 0, 44); Fill(c, inner, Palette.Lighten(Palette.Gold, 0.25f), 0, 0.2f);
        Stroke(c, inner, Palette.Darken(Palette.Gold, 0.2f), 4);
        using var paw = Oval(0, 10, 14, 11); Flat(c, paw, Palette.Darken(Palette.Gold, 0.3f));
        for (int i = 0; i < 3; i++) { using var toe = Circle(-14 + i * 14, -10, 6); Flat(c, toe, Palette.Darken(Palette.Gold, 0.3f)); }
        // Clipped to the rim but drawn last, so the gloss runs across the inner disc and the paw
        // as well.
        Shine(c, rim, 0.4f);
    }, size);

    public static Picture GemIcon(int size = 128, SKColor? color = null) => Picture.Icon(c =>
    {
        // Without a colour the gem is light blue.
        var col = color ?? Palette.Hex("#5EC8F2");
        using var g = Gem(0, 0, 120, 104); Fill(c, g, col, 7);
        // The facet corners are set by hand to match Gem at 120 by 104, whose top edge runs from
        // about -34 to 34 at y -52, whose widest points lie near y -19 and whose tip is at (0,
        // 52). Changing that size means moving the facet and the three lines too.
        using var table = Polygon(new SKPoint(-34, -52), new SKPoint(34, -52), new SKPoint(20, -18), new SKPoint(-20, -18));
        Flat(c, table, Palette.WithAlpha(SKColors.White, 0.45f));
        Line(c, -60, -18, 60, -18, Palette.WithAlpha(Palette.Outline, 0.3f), 3);
        Line(c, -20, -18, 0, 52, Palette.WithAlpha(Palette.Outline, 0.25f), 3);
        Line(c, 20, -18, 0, 52, Palette.WithAlpha(Palette.Outline, 0.25f), 3);
    }, size);

    /// <summary>
    /// IdleStar uses the same path, so a lit star exactly covers an unlit one. Change the geometry
    /// in both.
    /// </summary>
    public static Picture ExpStar(int size = 128) => Picture.Icon(c => { using var s = Star(0, 0, 60, 28, 5, -90, 8); Fill(c, s, Palette.Yellow, 7); Shine(c, s, 0.5f); }, size);

    /// <summary>The same star not yet lit: a soft grey, for ratings and tallies that wait to be filled.</summary>
    public static Picture IdleStar(int size = 128) => Picture.Icon(c => { using var s = Star(0, 0, 60, 28, 5, -90, 8); Fill(c, s, Palette.Hex("#C9BFC4"), 7); Shine(c, s, 0.3f); }, size);

    public static Picture LevelBadge(int size = 128) => Picture.Icon(c =>
    {
        // Twelve shallow points, 62 against 50, give a scalloped edge. No level number is drawn
        // here.
        using var b = Star(0, 0, 62, 50, 12, -90, 4); Fill(c, b, Palette.Blue, 6);
        using var inner = Circle(0, 0, 40); Fill(c, inner, Palette.Sky, 4);
        Shine(c, b, 0.35f);
    }, size);

    public static Picture Capsule(SKColor top, bool open, int size = 128) => Picture.Icon(c =>
    {
        using var bottom = new SKPath();
        // Angles run clockwise from the right, so 0 to 180 is the lower half and 180 to 360 the
        // upper. Close adds the straight edge where the halves meet.
        bottom.AddArc(new SKRect(-56, -56, 56, 56), 0, 180); bottom.Close();
        Fill(c, bottom, Palette.Paper, 6);
        using var cap = new SKPath();
        cap.AddArc(new SKRect(-56, -56, 56, 56), 180, 180); cap.Close();
        // Turns the lid about the left end of its flat edge and then shifts it, so that corner
        // moves from (-56, 0) to (-64, -22). The rotation has to come first, as its pivot is given
        // for the unmoved lid.
        if (open) cap.Transform(SKMatrix.CreateRotationDegrees(-35, -56, 0) .PostConcat(SKMatrix.CreateTranslation(-8, -22)));
        Fill(c, cap, top, 6);
        Shine(c, cap, 0.5f);
        if (open) { using var st = Star(4, -6, 22, 9, 5, -90, 2); Fill(c, st, Palette.Yellow, 4); }
    }, size);

    public static Picture Trophy(int rank, int size = 128)
    {
        // Ranks 1 to 4 have colours of their own; anything else, including 0 and 5 or more, is
        // purple.
        var col = rank switch { 1 => Palette.Hex("#D59A6A"), 2 => Palette.Hex("#C9CED9"), 3 => Palette.Gold, 4 => Palette.Mint, _ => Palette.Purple };
        return Picture.Icon(c =>
        {
            // The 16-wide dark stroke under the 8-wide coloured one leaves 4 of outline on either
            // side. The cup is drawn afterwards and hides the inner part of both handles.
            foreach (int s in new[] { -1, 1 }) { using var h = Circle(s * 46, -30, 20); Stroke(c, h, Palette.Outline, 16); Stroke(c, h, col, 8); }
            using var cup = new SKPath(); cup.MoveTo(-44, -60); cup.LineTo(44, -60); cup.CubicTo(44, 10, 14, 20, 0, 22); cup.CubicTo(-14, 20, -44, 10, -44, -60); cup.Close();
            Fill(c, cup, col, 6); Shine(c, cup, 0.5f);
            using var stem = RoundRect(-10, 20, 20, 24, 4); Fill(c, stem, col, 4);
            using var foot = RoundRect(-36, 42, 72, 20, 8); Fill(c, foot, Palette.Brown, 5);
            // Stars fill five places from the left, at x -24, -12, 0, 12 and 24, so a low rank is
            // not centred. Higher ranks stop at five, and zero or less draws none.
            for (int i = 0; i < Math.Min(rank, 5); i++) { using var st = Star(-24 + i * 12, -30, 6, 2.5f, 5, -90, 0.5f); Flat(c, st, SKColors.White); }
        }, size);
    }

    public static Picture Photo(int n) => Picture.Draw(640, 480, c =>
    {
        var cols = new[] { Palette.Sky, Palette.Pink, Palette.Mint, Palette.Yellow, Palette.Purple, Palette.Orange };
        // Adding the length before the remainder lets n start at 0: 1 gives Sky, 7 gives Sky again
        // and 0 gives Orange. The index turns negative and throws for n below -5.
        var col = cols[(n - 1 + cols.Length) % cols.Length];
        using var bg = new SKPaint();
        bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480), new[] { Palette.Lighten(col, 0.55f), col }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 640, 480, bg);
        // Seeding with n gives a photo the same pattern each time it is drawn. The shapes take
        // their numbers in sequence, so an extra Next call would move those that follow.
        var rng = new Random(n);
        // Even steps draw hearts and odd ones stars. The star's outer radius is at least 8, which
        // stays above its fixed inner radius of 5. Centres can fall near an edge, where the shape
        // is cut off.
        for (int i = 0; i < 14; i++) { using var h = (i % 2 == 0) ? Heart(rng.Next(0, 640), rng.Next(0, 480), rng.Next(10, 24)) : Star(rng.Next(0, 640), rng.Next(0, 480), rng.Next(8, 20), 5, 5, -90, 2); Flat(c, h, Palette.WithAlpha(SKColors.White, 0.55f)); }
    });

    public static Picture Upgrade(string kind, int size = 128) => Picture.Icon(c =>
    {
        switch (kind)
        {
            // The power-ups each have an outline of their own, so a not-yet-owned one still reads as a shape when it
            // is drawn as a silhouette.
            case "19011": OfflineMoon(c); break;
            case "19012": Stopwatch(c); break;
            case "19013": BoxWithArrow(c); break;
            // The block comes first so that the circle overlaps its top edge, from y -20 to -10.
            case "Edit_Head": using (var w = RoundRect(-56, -20, 112, 56, 14)) Fill(c, w, Palette.Wood, 6); using (var b = Circle(0, -36, 26)) Fill(c, b, Palette.Pink, 5); break;
            // An unknown kind does not fail but gets this green arrow, so a mistyped key shows up
            // only in the picture.
            default: using (var arrow = SoftPolygon(8, new SKPoint(0, -64), new SKPoint(56, 0), new SKPoint(22, 0), new SKPoint(22, 56), new SKPoint(-22, 56), new SKPoint(-22, 0), new SKPoint(-56, 0))) { Fill(c, arrow, Palette.Green, 7); Shine(c, arrow, 0.5f); } break;
        }
    }, size);

    /// <summary>Longer offline time: a sleeping crescent moon with two stars.</summary>
    private static void OfflineMoon(SKCanvas c)
    {
        using (var full = Circle(-6, 4, 50))
        using (var bite = Circle(20, -14, 42))
        using (var moon = full.Op(bite, SKPathOp.Difference))
        {
            Fill(c, moon, Palette.Yellow, 6);
            Shine(c, moon, 0.4f);
        }
        using (var big = Star(34, 22, 20, 9, 5, -90, 0.4f)) Fill(c, big, Palette.Gold, 5);
        using (var small = Star(46, -38, 13, 6, 5, -90, 0.4f)) Fill(c, small, Palette.Gold, 4);
    }

    /// <summary>Faster boxes: a stopwatch with its crown and side button, a lightning bolt on its face.</summary>
    private static void Stopwatch(SKCanvas c)
    {
        // Crown, stem and button are drawn before the body, so its outline covers the ends that
        // meet it.
        using (var crown = RoundRect(-12, -62, 24, 16, 5)) Fill(c, crown, Palette.Sky, 5);
        using (var stem = RoundRect(-6, -50, 12, 12, 2)) Fill(c, stem, Palette.Sky, 4);
        // The pivot (34, -33) is the middle of this rectangle, so the button tilts in place
        // instead of swinging round the watch.
        using (var button = Rotated(RoundRect(24, -40, 20, 14, 4), 45, 34, -33)) Fill(c, button, Palette.Sky, 4);
        using (var body = Circle(0, 8, 46)) Fill(c, body, Palette.Blue, 6);
        // Flat adds no outline; the blue ring of 12 between the radii 46 and 34 frames the face
        // instead.
        using (var face = Circle(0, 8, 34)) Flat(c, face, Palette.Paper);
        using (var bolt = Polygon(new SKPoint(6, -20), new SKPoint(-14, 12), new SKPoint(-1, 12), new SKPoint(-8, 36), new SKPoint(14, 2), new SKPoint(1, 2), new SKPoint(8, -20)))
            Fill(c, bolt, Palette.Gold, 4);
    }

    /// <summary>Better boxes: a box with a big arrow rising out of it.</summary>
    private static void BoxWithArrow(SKCanvas c)
    {
        // The lid goes over the box's top edge, and the tape starts at y 14, where the lid ends.
        // The arrow comes last so that it stands in front of the lid.
        using (var box = RoundRect(-44, 4, 88, 56, 8)) Fill(c, box, Palette.Wood, 6);
        using (var lid = RoundRect(-50, -6, 100, 20, 6)) Fill(c, lid, Palette.Brown, 6);
        using (var tape = RoundRect(-9, 14, 18, 46, 2)) Flat(c, tape, Palette.WithAlpha(Palette.Paper, 0.8f));
        using var arrow = SoftPolygon(6, new SKPoint(0, -66), new SKPoint(34, -30), new SKPoint(14, -30), new SKPoint(14, -10), new SKPoint(-14, -10), new SKPoint(-14, -30), new SKPoint(-34, -30));
        Fill(c, arrow, Palette.Green, 6);
        Shine(c, arrow, 0.5f);
    }

    /// <summary>A plate's editor icon: the plate drawn small.</summary>
    public static Picture PlateIcon(int plate, int size = 128) => Picture.Icon(c =>
    {
        // Pieces are painted in the order PlateArt.Pieces gives them, so that order decides what
        // covers what.
        foreach (var piece in PlateArt.Pieces)
        {
            // Pieces are drawn around the standing point; redraw them at the origin.
            var pic = PlateArt.Piece(plate, piece);
            using var sk = SKImage.FromBitmap(pic.Bitmap);
            // Puts the piece's pivot at (0, 0), which lines the pieces up whatever their sizes.
            // PivotY counts from the bottom while the canvas counts from the top, hence 1 -
            // PivotY: a piece 200 high with PivotY 0.25 has its top at -150.
            c.DrawImage(sk, -pic.PivotX * pic.Width, -(1 - pic.PivotY) * pic.Height);
        }
    }, size, 0.06f, 900);

    /// <summary>
    /// An unknown kind gives a plain white disc at 32 instead of an error. In the fish the tail is
    /// filled before the body, so the oval covers the tail's tip; in the smoke the translucent
    /// circles overlap, and the overlaps come out denser.
    /// </summary>
    public static Picture Fx(string kind) => kind switch
    {
        "star" => Picture.Icon(c => { using var s = Star(0, 0, 60, 26, 5, -90, 6); Fill(c, s, Palette.Yellow, 0, 0.2f); }, 64, 0.04f),
        "sparkle" => Picture.Icon(c => { Glow(c, 0, 0, 60, SKColors.White, 0.8f); using var s = Star(0, 0, 56, 10, 4, -90, 2); Flat(c, s, SKColors.White); }, 64, 0.02f),
        "smoke" => Picture.Icon(c => { using var a = Circle(0, 0, 50); Fill(c, a, Palette.WithAlpha(SKColors.White, 0.85f), 0, 0); using var b = Circle(-30, 14, 32); Flat(c, b, Palette.WithAlpha(SKColors.White, 0.85f)); using var d = Circle(32, 16, 30); Flat(c, d, Palette.WithAlpha(SKColors.White, 0.85f)); }, 64, 0.04f),
        "ring" => Picture.Icon(c => { using var r = Circle(0, 0, 56); Stroke(c, r, Palette.WithAlpha(SKColors.White, 0.9f), 8); }, 64, 0.04f),
        "circle" => Picture.Icon(c => Glow(c, 0, 0, 60, SKColors.White, 1f), 64, 0f),
        "heart" => Picture.Icon(c => { using var h = Heart(0, 0, 50); Fill(c, h, Palette.Pink, 0, 0.2f); }, 64, 0.04f),
        "fish" => Picture.Icon(c => { using var f = Oval(0, 0, 50, 26); using var t = SoftPolygon(4, new SKPoint(40, 0), new SKPoint(72, -24), new SKPoint(72, 24)); Fill(c, t, Palette.Sky, 5); Fill(c, f, Palette.Sky, 5); using var e = Circle(-26, -6, 6); Flat(c, e, Palette.Outline); }, 64, 0.04f),
        _ => Picture.Icon(c => { using var d = Circle(0, 0, 50); Flat(c, d, SKColors.White); }, 32, 0f),
    };

    public static Picture Finger() => Picture.Part(c =>
    {
        // A paw-glove pointing up-left; the tip is the pivot.
        using var arm = RoundRect(10, 30, 54, 90, 24); Fill(c, arm, Palette.Paper, 6);
        using var hand = Oval(30, 30, 44, 40); Fill(c, hand, Palette.Paper, 6);
        using var finger = RoundRect(-6, -60, 30, 90, 15); Fill(c, finger, Palette.Paper, 6);
        Shine(c, finger, 0.4f);
        // The point passed after the drawing lies just inside the top of the finger, which spans x
        // -6 to 24 from y -60. If the finger is moved, move the point with it, or the glove will
        // point beside its target.
        using var cuff = RoundRect(6, 100, 62, 26, 10); Fill(c, cuff, Palette.Pink, 5);
    }, new SKPoint(8, -58));
}
