/*
 * Draws the capsule-machine pictures and pairs each with its name. All is the way in: it walks the
 * colour tables above it, hands a colour, rank or flag to the drawing methods below, and yields
 * the results. Being an iterator, it draws a picture only when the caller asks for the next one,
 * and enumerating twice draws twice. Shapes come from Ink and land on the canvas in call order, so
 * later calls cover earlier ones. Coordinates run from the top left with y growing downward and
 * are fitted by hand to each canvas size.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// The gacha screens' pictures: the five capsule machines, the big capsules of the reveal (closed and open, one
/// colour per capsule kind), the burst and puff behind them, the rank badges and card frames, the "new" and
/// "level up" marks, and the card's back.
/// </summary>
public static class GachaArt
{
    /// <summary>Machine colours in the order of the machine kinds: red (free), blue (gems), purple (legend), holiday, golden.</summary>
    private static readonly SKColor[] Machines = { Palette.Red, Palette.Blue, Palette.Violet, Palette.Green, Palette.Gold };

    /// <summary>Capsule colours by capsule kind, matching the small capsules of the machines.</summary>
    public static readonly (int Number, SKColor Color)[] Capsules = { (1, Palette.Blue), (2, Palette.Purple), (4, Palette.Red), (5, Palette.Gold), (6, Palette.Green) };

    /// <summary>Rank colours 0 to 4 for the card frames and badges.</summary>
    private static readonly SKColor[] Ranks = { Palette.Grey, Palette.Blue, Palette.Violet, Palette.Gold, Palette.Rose };

    /// <summary>
    /// Names are built from loop indexes or from the Number in Capsules. Reordering Machines or
    /// Ranks therefore moves a colour to another name, while reordering Capsules changes only the
    /// order of the output.
    /// </summary>
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        // The holiday extras are tied to position 3, the green entry, so inserting a colour before
        // it would dress the wrong machine.
        for (int i = 0; i < Machines.Length; i++) yield return ($"gacha_machine_{i}", Machine(Machines[i], i == 3));
        // The name takes the capsule's Number, not its position: the entries give gacha_stage_1,
        // 2, 4, 5 and 6, and there is no 3.
        foreach (var (n, col) in Capsules)
        {
            yield return ($"gacha_stage_{n}", BigCapsule(col, false));
            yield return ($"gacha_stage_{n}_open", BigCapsule(col, true));
        }
        yield return ("gachapon_1", IconArt.Capsule(Palette.Blue, false));
        yield return ("gacha_burst", Burst());
        yield return ("gacha_puff", Puff());
        // Four badges but five frames, so the last colour in Ranks is used by a frame alone. A
        // badge of rank 4 would hold five stars, which at RankBadge's spacing run from x 10 to
        // 250, the whole width of the ribbon.
        for (int r = 0; r < 4; r++) yield return ($"gacha_rank_{r}", RankBadge(r));
        for (int r = 0; r < 5; r++) yield return ($"gacha_frame_{r}", Frame(Ranks[r]));
        yield return ("gacha_card", Picture.Draw(300, 300, c => { using var p = RoundRect(20, 20, 260, 260, 44); Fill(c, p, Palette.Paper, 0, 0.12f); }));
        yield return ("gacha_light", Picture.Draw(300, 300, c => Glow(c, 150, 150, 150, SKColors.White, 0.85f)));
        yield return ("gacha_new", NewMark());
        yield return ("gacha_lvup", LevelUpMark());
    }

    /// <summary>
    /// Built from back to front: shadow, dome, capsules, glass rim, then the housing over the
    /// dome's lower edge. The body colour also yields the darker collar and lip and the lighter
    /// plate, so one colour is enough to restyle a machine.
    /// </summary>
    private static Picture Machine(SKColor body, bool holiday) => Picture.Draw(620, 820, c =>
    {
        DropShadow(c, 310, 790, 250, 24);
        // The glass dome with capsules inside.
        using var dome = Circle(310, 250, 220);
        Fill(c, dome, Palette.WithAlpha(Palette.Sky, 0.45f), 10, 0.05f);
        // The fixed seed makes the capsule tilts repeat from run to run. Only the red channel
        // feeds it, so two bodies with equal red get equal tilts.
        var rnd = new Random(7 + body.Red);
        (float x, float y, SKColor col)[] balls =
        {
            (220, 330, Palette.Blue), (300, 350, Palette.Gold), (385, 335, Palette.Purple), (255, 270, Palette.Red),
            (345, 275, Palette.Green), (190, 240, Palette.Pink), (420, 250, Palette.Blue), (305, 200, Palette.Purple),
            (230, 180, Palette.Gold), (390, 175, Palette.Red),
        };
        // The ten capsules lie well inside the glass: the farthest centre is about 120 from the
        // dome's centre, plus 44 of radius, against 220. The clip starts to matter when one is
        // moved outward.
        c.Save(); c.ClipPath(dome, antialias: true);
        foreach (var (x, y, col) in balls)
        {
            // Next(-20, 20) gives -20 to 19, so the coloured half starts between 160 and 199
            // degrees and sweeps 180 clockwise over the top. It is filled after the whole ball,
            // which leaves the lower half in the Paper colour.
            using var top = new SKPath(); top.AddArc(new SKRect(x - 44, y - 44, x + 44, y + 44), 180 + rnd.Next(-20, 20), 180); top.Close();
            using var whole = Circle(x, y, 44);
            Fill(c, whole, Palette.Paper, 5);
            Fill(c, top, col, 5);
        }
        c.Restore();
        // The rim is stroked after Restore because the clip would cut off the outer half of its
        // line, and after the capsules so that it stays on top.
        Stroke(c, dome, Palette.Outline, 10);
        using var shine = Oval(220, 150, 60, 34); Flat(c, Ink.Rotated(shine, -30, 220, 150), Palette.WithAlpha(SKColors.White, 0.6f));
        // The body, its coin slot, the knob and the chute.
        using var collar = RoundRect(120, 420, 380, 60, 26); Fill(c, collar, Palette.Darken(body, 0.15f), 9);
        using var box = RoundRect(90, 460, 440, 320, 56); Fill(c, box, body, 10); Shine(c, box, 0.35f);
        using var plate = RoundRect(150, 500, 320, 120, 30); Fill(c, plate, Palette.Lighten(body, 0.55f), 7, 0.05f);
        using var knob = Circle(250, 560, 42); Fill(c, knob, Palette.Paper, 7);
        Line(c, 222, 560, 278, 560, Palette.Outline, 12);
        using var slot = RoundRect(360, 530, 60, 60, 14); Fill(c, slot, Palette.Charcoal, 6);
        Line(c, 390, 542, 390, 578, Palette.Yellow, 8);
        using var chute = RoundRect(230, 650, 160, 100, 30); Fill(c, chute, Palette.Outline, 0, 0.1f);
        using var lip = RoundRect(220, 700, 180, 40, 18); Fill(c, lip, Palette.Darken(body, 0.2f), 7);
        if (holiday)
        {
            // A snow cap and a ribbon for the holiday machine.
            using var snow = new SKPath(); snow.AddArc(new SKRect(110, 20, 510, 200), 190, 160); snow.Close();
            Fill(c, snow, SKColors.White, 8, 0.05f);
            // Four points started at -45 degrees put the tips on the diagonals, and the centre at
            // y 470 lies where the collar overlaps the box.
            using var bow = Star(310, 470, 48, 20, 4, -45, 8); Fill(c, bow, Palette.Red, 6);
        }
    }, 0.5f, 0.5f);

    private static Picture BigCapsule(SKColor top, bool open) => Picture.Draw(440, 440, c =>
    {
        DropShadow(c, 220, 400, 140, 18);
        using var bottom = new SKPath(); bottom.AddArc(new SKRect(60, 60, 380, 380), 0, 180); bottom.Close();
        Fill(c, bottom, Palette.Paper, 9); ShadeBottom(c, bottom);
        using var band = RoundRect(56, 206, 328, 28, 12); Fill(c, band, Palette.Darken(top, 0.15f), 7);
        using var cap = new SKPath(); cap.AddArc(new SKRect(60, 60, 380, 380), 180, 180); cap.Close();
        if (open)
        {
            Glow(c, 220, 200, 170, Palette.Lighten(top, 0.5f), 0.9f);
            // The cap turns about (60, 220), the left end of its flat edge, and is shifted only
            // afterwards, so that corner ends at (40, 150). With the two steps swapped the pivot
            // would no longer be on the cap's corner.
            cap.Transform(SKMatrix.CreateRotationDegrees(-38, 60, 220).PostConcat(SKMatrix.CreateTranslation(-20, -70)));
        }
        Fill(c, cap, top, 9); Shine(c, cap, 0.5f);
        // Drawn last so that the star lies over both the glow and the raised cap.
        if (open) { using var st = Star(220, 190, 60, 24, 5, -90, 6); Fill(c, st, Palette.Yellow, 6); }
    });

    private static Picture Burst() => Picture.Draw(600, 600, c =>
    {
        Glow(c, 300, 300, 300, Palette.Yellow, 0.7f);
        for (int i = 0; i < 12; i++)
        {
            using var ray = Polygon(new SKPoint(300, 300), new SKPoint(285, 20), new SKPoint(315, 20));
            // Rotated works on a copy, so each turn starts from the upright ray: 12 steps of 30
            // degrees close the circle. Changing the count means changing the angle too.
            Flat(c, Rotated(ray, i * 30, 300, 300), Palette.WithAlpha(SKColors.White, 0.55f));
        }
        using var s = Star(300, 300, 90, 40, 8, -90, 10); Flat(c, s, Palette.WithAlpha(SKColors.White, 0.9f));
    });

    private static Picture Puff() => Picture.Draw(400, 200, c =>
    {
        // The circles are translucent and filled one by one, so the places where they overlap come
        // out denser than the rest.
        foreach (var (x, y, r) in new[] { (90f, 130f, 60f), (170f, 100f, 80f), (250f, 110f, 72f), (320f, 135f, 55f) })
        {
            using var p = Circle(x, y, r); Fill(c, p, Palette.WithAlpha(SKColors.White, 0.85f), 0, 0.1f);
        }
    });

    private static Picture RankBadge(int rank) => Picture.Draw(260, 110, c =>
    {
        using var ribbon = RoundRect(10, 15, 240, 80, 40); Fill(c, ribbon, Ranks[rank], 7); Shine(c, ribbon, 0.45f);
        int stars = rank + 1;
        // Centres the row on x 130 with 48 between stars. Rank 3 has four stars, so start is 130 -
        // 3 * 24 = 58 and the centres are 58, 106, 154 and 202.
        float start = 130 - (stars - 1) * 24;
        for (int i = 0; i < stars; i++) { using var st = Star(start + i * 48, 55, 24, 10, 5, -90, 2); Fill(c, st, Palette.Yellow, 4); }
    });

    private static Picture Frame(SKColor col) => Picture.Draw(300, 300, c =>
    {
        using var outer = RoundRect(10, 10, 280, 280, 50);
        using var inner = RoundRect(34, 34, 232, 232, 34);
        // Cutting the inner shape out leaves a band 24 wide with a transparent middle. Fill then
        // outlines both edges of the band, and Shine stays on it, because both work on the ring
        // path.
        using var ring = outer.Op(inner, SKPathOp.Difference);
        Fill(c, ring, col, 7); Shine(c, ring, 0.4f);
    });

    private static Picture NewMark() => Picture.Draw(180, 100, c =>
    {
        using var tag = RoundRect(6, 10, 168, 80, 36); Fill(c, tag, Palette.Red, 6); Shine(c, tag, 0.4f);
        var w = SKColors.White;
        // N
        Line(c, 38, 72, 38, 28, w, 10); Line(c, 38, 28, 66, 72, w, 10); Line(c, 66, 72, 66, 28, w, 10);
        // E
        Line(c, 84, 28, 84, 72, w, 10); Line(c, 84, 28, 106, 28, w, 10); Line(c, 84, 50, 102, 50, w, 10); Line(c, 84, 72, 106, 72, w, 10);
        // W
        Line(c, 118, 28, 126, 72, w, 10); Line(c, 126, 72, 134, 44, w, 10); Line(c, 134, 44, 142, 72, w, 10); Line(c, 142, 72, 150, 28, w, 10);
    });

    private static Picture LevelUpMark() => Picture.Draw(120, 120, c =>
    {
        using var d = Circle(60, 60, 52); Fill(c, d, Palette.Green, 6); Shine(c, d, 0.5f);
        using var arrow = Polygon(new SKPoint(60, 22), new SKPoint(94, 58), new SKPoint(74, 58), new SKPoint(74, 94), new SKPoint(46, 94), new SKPoint(46, 58), new SKPoint(26, 58));
        Fill(c, arrow, SKColors.White, 5, 0.05f);
    });
}
