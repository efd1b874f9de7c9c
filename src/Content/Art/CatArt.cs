/*
 * Paints a cat in separate layers from a CatRoster.Look, whose pattern, ear, tail and Bling values
 * select shapes and colours. DrawTail, DrawBody, DrawHead and DrawEyes each paint one layer into
 * the same fixed coordinates, so layers line up without further placing; the caller decides their
 * order, and the eyes belong over the head. Body and head work alike: fill the shape, clip to it,
 * add wash, pattern and shading, lift the clip, then add details that may cross the edge. Pattern
 * names are plain strings tested in several methods, so a new pattern has to be considered in each
 * of them.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// Draws a sitting chibi cat in "cat space": the feet at (0, 0), up is negative y, about 210 units from the
/// feet to the ear tips at size 1. Each part draws on its own so figures can move them: tail, body, head
/// (without eyes), eyes. Patterns and the marks of higher levels come from the cat's look.
/// </summary>
public static class CatArt
{
    /// <summary>
    /// Lies where the two shapes overlap: the body's top is at -102 and the head's lowest point at
    /// -70.
    /// </summary>
    public const float NeckY = -96f;
    /// <summary>
    /// Moves the head's oval and ChinY only. Ears, muzzle, mouth and markings use fixed numbers and
    /// would have to be shifted by hand.
    /// </summary>
    public const float HeadY = -130f;
    /// <summary>The lowest point of the head (its oval is 60 high below its centre), where neck items hang.</summary>
    public const float ChinY = HeadY + 60f;
    /// <summary>
    /// Equal to HeadY, which puts the eyes on the head's middle line, but set separately.
    /// </summary>
    public const float EyeY = -130f;
    /// <summary>
    /// Lies inside the body's oval, so a body painted over the tail hides the tail's root.
    /// </summary>
    public static readonly SKPoint TailBase = new(44, -30);

    /// <summary>
    /// Creates a new path on each call, which the caller owns and should dispose; DrawBody does so
    /// with using.
    /// </summary>
    public static SKPath BodyPath() => Oval(0, -52, 58, 50);
    public static SKPath HeadPath() => Oval(0, HeadY, 76, 60);

    /// <summary>
    /// Merges body, head and both ears into one outline without inner edges. Tail, front paws and
    /// ear tufts are not part of it.
    /// </summary>
    public static SKPath Silhouette(CatRoster.Look look)
    {
        var p = Union(BodyPath(), HeadPath());
        p = Union(p, EarPath(look, left: true));
        p = Union(p, EarPath(look, left: false));
        return p;
    }

    // ------------------------------------------------------------------ tail

    public static SKPath TailCurve(CatRoster.Look look)
    {
        // Only the centre line of the tail, an open curve; DrawTail gives it thickness. The short
        // one ends at (82, -64), the other at (78, -120), and a fluffy tail has the same curve
        // with a wider stroke.
        var p = new SKPath();
        p.MoveTo(TailBase);
        if (look.Tail == "short") p.CubicTo(70, -30, 84, -44, 82, -64);
        else p.CubicTo(96, -26, 104, -86, 78, -120);
        return p;
    }

    public static void DrawTail(SKCanvas c, CatRoster.Look look)
    {
        float w = look.Tail == "fluffy" ? 30 : 20;
        using var curve = TailCurve(look);
        // The outline is a wider dark stroke under the fur stroke. Adding DefaultOutline twice
        // leaves that width visible on each side, so this stroke has to be drawn first.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = w + DefaultOutline * 2, Color = Palette.Outline };
        c.DrawPath(curve, outline);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = w, Color = look.Fur };
        c.DrawPath(curve, fill);
        // Tip and rings follow the pattern.
        using var measure = new SKPathMeasure(curve);
        float len = measure.Length;
        // Null means no coloured tip. That is the result for patterns not named here, and also for
        // aurora when the look has no Mark2.
        SKColor? tip = look.Pattern switch { "points" or "socks" or "tuxedo" => look.Pattern == "tuxedo" ? look.Belly : look.Mark, "royal" => Palette.Gold, "celestial" => Palette.Gold, "aurora" => look.Mark2, _ => null };
        if (tip is { } tc)
        {
            using var seg = new SKPath();
            // Takes the last 28 percent of the curve, so on a length of 100 the tip runs from 72
            // to 100. The round cap pushes the colour's start back by half the tail's width.
            measure.GetSegment(len * 0.72f, len, seg, true);
            using var tp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = w, Color = tc };
            c.DrawPath(seg, tp);
        }
        if (look.Pattern is "stripes" or "tiger")
        {
            // One unit wider than the fur so that no fur shows at the ends of a ring. The cap
            // stays at its flat default, since round caps would turn these 6-unit pieces into
            // blobs.
            using var rp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w + 1, Color = look.Mark };
            // Rings start at 35 percent of the length and follow in steps of 20 percent, which
            // keeps the root free.
            for (float f = 0.35f; f < 0.95f; f += 0.2f)
            {
                using var seg = new SKPath();
                measure.GetSegment(len * f, len * f + 6, seg, true);
                c.DrawPath(seg, rp);
            }
        }
    }

    // ------------------------------------------------------------------ body

    public static void DrawBody(SKCanvas c, CatRoster.Look look)
    {
        using var body = BodyPath();
        Fill(c, body, look.Fur);
        // Belly, pattern and shading may reach past the body and are cut at its edge by the clip.
        // Restore has to come before the paws, which extend to y = 4 while the body ends at -2.
        c.Save();
        c.ClipPath(body, antialias: true);
        // The wash goes under the belly patch, so the belly keeps its own colour, and the pattern
        // comes after both so that marks can cross them.
        AuroraWash(c, look, body);
        using (var belly = Oval(0, -44, 36, 36)) Flat(c, belly, look.Belly);
        PatternBody(c, look);
        ShadeBottom(c, body, 0.25f, 0.12f);
        c.Restore();
        // Front paws.
        foreach (int s in new[] { -1, 1 })
        {
            using var paw = Oval(s * 24, -8, 19, 12);
            // Points and socks get dark paws, tuxedo takes the belly colour, and the rest a
            // lighter shade of the fur.
            var pc = look.Pattern switch { "points" or "socks" => look.Mark, "tuxedo" => look.Belly, _ => Palette.Lighten(look.Fur, 0.25f) };
            Fill(c, paw, pc, 4f);
            Line(c, s * 24 - 5, -4, s * 24 - 5, -10, Palette.WithAlpha(Palette.Outline, 0.55f), 2.5f);
            Line(c, s * 24 + 5, -4, s * 24 + 5, -10, Palette.WithAlpha(Palette.Outline, 0.55f), 2.5f);
            if (look.Pattern == "royal") { using var g = Oval(s * 24, -4, 14, 5); Flat(c, g, Palette.WithAlpha(Palette.Gold, 0.9f)); }
        }
    }

    /// <summary>
    /// Relies on the clip set by DrawBody, as several marks start outside the body. Patterns
    /// without a case, such as points, socks and tuxedo, add nothing here and show on the paws,
    /// tail or head instead.
    /// </summary>
    private static void PatternBody(SKCanvas c, CatRoster.Look look)
    {
        // The & binds before the ^, so the hash is first cut to 16 bits and then altered in its
        // low bits. The seed thus differs from the one in PatternHead, and body and head do not
        // repeat the same sequence.
        var rng = new Random(look.Nickname.GetHashCode() & 0xFFFF ^ 7);
        switch (look.Pattern)
        {
            case "stripes":
            case "tiger":
                float sw = look.Pattern == "tiger" ? 9 : 7;
                foreach (int s in new[] { -1, 1 })
                    for (int i = 0; i < (look.Pattern == "tiger" ? 4 : 3); i++)
                    {
                        // Stripes sit at y = -80, -63 and -46, and tiger adds a fourth at -29.
                        // They start at x = 62, beyond the body's half width of 58, so the clip
                        // gives them a clean end at the edge.
                        float y = -80 + i * 17;
                        using var p = new SKPath();
                        p.MoveTo(s * 62, y);
                        p.QuadTo(s * 44, y + 4, s * 34, y + 12);
                        Stroke(c, p, look.Mark, sw);
                    }
                break;
            case "spots": Spots(c, rng, look.Mark, -55, 55, -95, -15, 7, 5, 9); break;
            case "calico":
                using (var a = Oval(-34, -70, 30, 24)) Flat(c, a, look.Mark);
                // Without a second mark colour both patches use the first.
                using (var b = Oval(40, -40, 24, 20)) Flat(c, b, look.Mark2 ?? look.Mark);
                break;
            case "patch": using (var a = Oval(38, -72, 28, 22)) Flat(c, a, look.Mark); break;
            case "hearts":
                using (var h = Heart(-36, -58, 10)) Flat(c, h, look.Mark);
                using (var h2 = Heart(38, -36, 8)) Flat(c, h2, look.Mark);
                break;
            case "stars":
            case "galaxy":
            case "celestial":
                // Only galaxy adds glows; they come before the loop so that the stars shared by
                // the three patterns lie on top.
                if (look.Pattern == "galaxy")
                {
                    Glow(c, -30, -60, 40, look.Mark2 ?? Palette.Pink, 0.5f);
                    Glow(c, 34, -36, 30, Palette.Sky, 0.4f);
                }
                for (int i = 0; i < (look.Pattern == "stars" ? 4 : 7); i++)
                {
                    float x = rng.Next(-50, 50), y = rng.Next(-92, -18);
                    // Moves a star that would land on the belly 34 units outwards: x = 10 becomes
                    // 44. Zero counts as right, since a sign of 0 would leave the star in the
                    // middle.
                    if (MathF.Abs(x) < 30 && y > -80) x += 34 * MathF.Sign(x == 0 ? 1 : x);
                    using var st = Star(x, y, rng.Next(5, 9), 2.5f, 4, -90, 1);
                    Flat(c, st, look.Pattern == "celestial" ? Palette.Gold : look.Mark);
                }
                break;
            case "flowers": Flowers(c, rng, look, -52, 52, -90, -20, 4); break;
            case "royal":
                using (var d = Star(0, -62, 9, 4, 4, -90, 1)) Flat(c, d, look.Mark);
                break;
            case "aurora":
                foreach (int s in new[] { -1, 1 })
                {
                    using var p = new SKPath();
                    p.MoveTo(s * 60, -78);
                    p.QuadTo(s * 40, -70, s * 36, -52);
                    Stroke(c, p, Palette.WithAlpha(look.Mark, 0.8f), 8);
                }
                break;
        }
    }

    // ------------------------------------------------------------------ head

    public static SKPath EarPath(CatRoster.Look look, bool left)
    {
        // Mirrors the right ear's points to the left. Each set lists outer base, tip and inner
        // base, and an ear name without its own case gets the pointed shape with its tip at -208.
        float s = left ? -1 : 1;
        SKPoint[] pts = look.Ears switch
        {
            "round" => new[] { new SKPoint(s * 70, -150), new SKPoint(s * 58, -196), new SKPoint(s * 22, -178) },
            "fold" => new[] { new SKPoint(s * 76, -146), new SKPoint(s * 74, -184), new SKPoint(s * 28, -180) },
            "tufted" => new[] { new SKPoint(s * 68, -152), new SKPoint(s * 56, -218), new SKPoint(s * 20, -180) },
            _ => new[] { new SKPoint(s * 68, -152), new SKPoint(s * 54, -208), new SKPoint(s * 20, -180) },
        };
        // A larger first argument goes with the round and folded ears, giving them softer corners
        // than the pointed ones.
        return SoftPolygon(look.Ears == "round" ? 16 : look.Ears == "fold" ? 14 : 8, pts);
    }

    public static void DrawHead(SKCanvas c, CatRoster.Look look)
    {
        // Ears come before the head so that the head's fill covers their bases.
        foreach (bool left in new[] { true, false })
        {
            using var ear = EarPath(look, left);
            // Points colours both ears, calico and patch only the one drawn with left false, and
            // other patterns leave them in fur colour. Calico falls back to Mark when Mark2 is
            // missing.
            var earCol = look.Pattern is "points" ? look.Mark : look.Pattern == "calico" && !left ? look.Mark2 ?? look.Mark : look.Pattern == "patch" && !left ? look.Mark : look.Fur;
            Fill(c, ear, earCol);
            float s = left ? -1 : 1;
            // The inner tip rises by 8 for tufted ears to follow their higher point. Folded ears
            // leave the pink out.
            using var inner = SoftPolygon(6, new SKPoint(s * 58, -160), new SKPoint(s * 52, -194 - (look.Ears == "tufted" ? 8 : 0)), new SKPoint(s * 32, -176));
            if (look.Ears != "fold") Flat(c, inner, Palette.Pink);
            if (look.Ears == "tufted")
            {
                Line(c, s * 56, -214, s * 58, -232, Palette.Outline, 5);
                Line(c, s * 56, -214, s * 58, -232, earCol, 2.5f);
            }
        }
        using var head = HeadPath();
        Fill(c, head, look.Fur);
        // Keeps wash, markings, muzzle and shading inside the head. The clip is lifted before the
        // whiskers, which reach x = 86 while the head's half width is 76.
        c.Save();
        c.ClipPath(head, antialias: true);
        AuroraWash(c, look, head);
        PatternHead(c, look);
        // Muzzle.
        using (var muzzle = Oval(0, -106, 30, 18)) Flat(c, muzzle, Palette.WithAlpha(look.Pattern == "tuxedo" ? look.Belly : Palette.Lighten(look.Belly, 0.3f), look.Pattern == "tuxedo" ? 1f : 0.55f));
        ShadeBottom(c, head, 0.2f, 0.08f);
        c.Restore();
        Shine(c, head, 0.25f);

        // Cheeks, nose, mouth, whiskers.
        foreach (int s in new[] { -1, 1 })
        {
            using var cheek = Oval(s * 50, -106, 12, 7);
            Flat(c, cheek, Palette.WithAlpha(Palette.Rose, 0.45f));
            Line(c, s * 62, -112, s * 86, -116, Palette.WithAlpha(Palette.Outline, 0.6f), 2.5f);
            Line(c, s * 62, -104, s * 84, -100, Palette.WithAlpha(Palette.Outline, 0.6f), 2.5f);
        }
        using (var nose = SoftPolygon(3, new SKPoint(-7, -116), new SKPoint(7, -116), new SKPoint(0, -108))) Fill(c, nose, Palette.Rose, 2f, 0.1f);
        using (var mouth = new SKPath())
        {
            // Two arcs that meet at (0, -104), just under the nose tip at -108.
            mouth.MoveTo(-10, -102);
            mouth.QuadTo(-5, -96, 0, -104);
            mouth.QuadTo(5, -96, 10, -102);
            Stroke(c, mouth, Palette.Outline, 3f);
        }
        // Comes after the clip is lifted and over the pattern, so markings cannot cover it.
        ForeheadMark(c, look);
    }

    /// <summary>
    /// Needs the head clip set by DrawHead. Tuxedo has an empty case because its face colour comes
    /// from the muzzle, and a pattern without a case, such as royal, adds nothing here.
    /// </summary>
    private static void PatternHead(SKCanvas c, CatRoster.Look look)
    {
        var rng = new Random(look.Nickname.GetHashCode() & 0xFFFF);
        switch (look.Pattern)
        {
            case "stripes":
            case "tiger":
                foreach (float x in new[] { -16f, 0f, 16f })
                {
                    using var p = new SKPath();
                    // Starts just above the head's top at -190 so the clip trims the end. The
                    // lower x is 0.8 of the upper, so the outer stripes lean inwards, from 16 to
                    // 12.8.
                    p.MoveTo(x, -192);
                    p.LineTo(x * 0.8f, -168);
                    Stroke(c, p, look.Mark, look.Pattern == "tiger" ? 8 : 6);
                }
                foreach (int s in new[] { -1, 1 })
                    for (int i = 0; i < 2; i++)
                    {
                        using var p = new SKPath();
                        // Cheek stripes start at x = 80, outside the head's half width of 76, and
                        // are trimmed by the clip in the same way.
                        p.MoveTo(s * 80, -140 + i * 16);
                        p.LineTo(s * 60, -136 + i * 16);
                        Stroke(c, p, look.Mark, look.Pattern == "tiger" ? 8 : 6);
                    }
                break;
            // The centres stay between y = -182 and -151, on the forehead and above the eyes,
            // whose tops are at -146.
            case "spots": Spots(c, rng, look.Mark, -60, 60, -182, -150, 5, 4, 8); break;
            case "tuxedo": break;
            case "calico":
                using (var a = Oval(-44, -160, 34, 28)) Flat(c, a, look.Mark);
                using (var b = Oval(46, -176, 24, 18)) Flat(c, b, look.Mark2 ?? look.Mark);
                break;
            case "patch": using (var a = Oval(34, -142, 30, 26)) Flat(c, a, look.Mark); break;
            case "points":
                Glow(c, 0, -112, 56, look.Mark, 0.85f);
                break;
            case "socks": using (var a = Oval(0, -186, 22, 12)) Flat(c, a, Palette.WithAlpha(look.Mark, 0.8f)); break;
            case "hearts":
                using (var h = Heart(-50, -150, 7)) Flat(c, h, look.Mark);
                break;
            case "stars":
            case "galaxy":
            case "celestial":
                if (look.Pattern == "galaxy") Glow(c, 40, -170, 40, look.Mark2 ?? Palette.Pink, 0.5f);
                for (int i = 0; i < 4; i++)
                {
                    float x = rng.Next(-62, 62), y = rng.Next(-184, -158);
                    using var st = Star(x, y, rng.Next(4, 8), 2f, 4, -90, 1);
                    Flat(c, st, look.Pattern == "celestial" ? Palette.Gold : look.Mark);
                }
                break;
            case "flowers": Flowers(c, rng, look, -62, 62, -182, -160, 2); break;
            case "aurora":
                foreach (float x in new[] { -14f, 14f })
                {
                    using var p = new SKPath();
                    p.MoveTo(x, -190);
                    p.LineTo(x * 0.7f, -170);
                    Stroke(c, p, Palette.WithAlpha(look.Mark, 0.85f), 7);
                }
                break;
        }
    }

    /// <summary>
    /// Bling sets the steps: below 1 nothing, from 1 a forehead mark, from 2 also two small
    /// sparkles on the cheeks, from 3 a golden gem as the mark.
    /// </summary>
    private static void ForeheadMark(SKCanvas c, CatRoster.Look look)
    {
        if (look.Bling < 1) return;
        // White is used for none, spots and stripes, other patterns use their mark colour, and
        // gold replaces both from Bling 3.
        var col = look.Bling >= 3 ? Palette.Gold : look.Pattern is "none" or "spots" or "stripes" ? Palette.White : look.Mark;
        // Tested before hearts, so a hearts cat with Bling 3 wears the gem instead of the heart.
        // Royal has the gem from Bling 1, in its mark colour until 3.
        if (look.Pattern == "royal" || look.Bling >= 3)
        {
            using var gem = Gem(0, -168, 16, 18);
            Fill(c, gem, look.Bling >= 3 ? Palette.Gold : look.Mark, 3f);
            Shine(c, gem, 0.6f);
        }
        else if (look.Pattern == "hearts") { using var h = Heart(0, -170, 8); Fill(c, h, col, 2.5f); }
        else { using var st = Star(0, -168, 10, 4.5f, 5, -90, 1.5f); Fill(c, st, col, 2.5f); }
        if (look.Bling >= 2)
            foreach (int s in new[] { -1, 1 })
            {
                using var d = Star(s * 50, -118, 5, 2, 4, -90, 0.5f);
                Flat(c, d, Palette.WithAlpha(SKColors.White, 0.9f));
            }
    }

    public static void DrawEyes(SKCanvas c, CatRoster.Look look)
    {
        foreach (int s in new[] { -1, 1 })
        {
            float x = s * 30, y = EyeY;
            using var eye = Oval(x, y, 13, 16);
            using var p = new SKPaint { IsAntialias = true };
            // The eye is 32 high, so the stops put solid outline colour down to y - 8, the
            // darkened iris near y + 3 and the full eye colour at the bottom edge.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - 16), new SKPoint(x, y + 16),
                new[] { Palette.Outline, Palette.Darken(look.Eyes, 0.35f), look.Eyes }, new[] { 0.25f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            // The stroke goes first and the filled eye covers its inner half, leaving 2 of the 4
            // units as a rim.
            Stroke(c, eye, Palette.Outline, 4);
            c.DrawPath(eye, p);
            // Highlights go on after the gradient: a large one at the upper left and a small one
            // at the lower right, the same way round in both eyes.
            using var hl = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(x - 4, y - 7, 5.5f, hl);
            c.DrawCircle(x + 5, y + 6, 2.5f, hl);
            if (look.Bling >= 2)
            {
                using var sp = Star(x + 4, y - 2, 4, 1.5f, 4, -90, 0.3f);
                Flat(c, sp, SKColors.White);
            }
        }
    }

    // ------------------------------------------------------------------ helpers

    private static void AuroraWash(SKCanvas c, CatRoster.Look look, SKPath shape)
    {
        // Fills the whole bounding rectangle of the shape, so the caller must already have clipped
        // to that shape or the wash would spill past it. The colour grows from clear at the upper
        // left to 25 percent for celestial and 55 for the other two at the lower right.
        if (look.Pattern is not ("aurora" or "galaxy" or "celestial")) return;
        var b = shape.Bounds;
        var second = look.Mark2 ?? look.Mark;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            new[] { Palette.WithAlpha(second, 0f), Palette.WithAlpha(second, look.Pattern == "celestial" ? 0.25f : 0.55f) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(b, p);
    }

    /// <summary>
    /// Upper limits are exclusive, as Random.Next defines them, and a lower limit above its upper
    /// one throws. Width and height are drawn separately, so spots come out as uneven ovals, and
    /// the limits apply to centres, so edges can reach past them.
    /// </summary>
    private static void Spots(SKCanvas c, Random rng, SKColor col, int x0, int x1, int y0, int y1, int count, int rMin, int rMax)
    {
        for (int i = 0; i < count; i++)
        {
            using var s = Oval(rng.Next(x0, x1), rng.Next(y0, y1), rng.Next(rMin, rMax), rng.Next(rMin, rMax));
            Flat(c, s, col);
        }
    }

    /// <summary>
    /// Places flat flowers of radius 7 at random centres within the limits. Without a second mark
    /// colour the flower centres are yellow.
    /// </summary>
    private static void Flowers(SKCanvas c, Random rng, CatRoster.Look look, int x0, int x1, int y0, int y1, int count)
    {
        for (int i = 0; i < count; i++)
            Flower(c, rng.Next(x0, x1), rng.Next(y0, y1), 7, look.Mark, look.Mark2 ?? Palette.Yellow, 0);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal, SKColor center, float outline)
    {
        for (int k = 0; k < 5; k++)
        {
            // Petals stand 72 degrees apart, and subtracting a quarter turn points the first one
            // straight up.
            float a = k * MathF.Tau / 5 - MathF.PI / 2;
            // With r = 7 a petal has radius 5.25 at distance 7, so neighbours overlap but leave a
            // small hole in the middle, which the centre of radius 4.2, drawn last, covers.
            using var pe = Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f);
            // An outline of zero or less selects the flat fill, as used for the fur pattern.
            if (outline > 0) Fill(c, pe, petal, outline, 0.1f); else Flat(c, pe, petal);
        }
        using var ce = Circle(x, y, r * 0.6f);
        if (outline > 0) Fill(c, ce, center, outline * 0.7f, 0.1f); else Flat(c, ce, center);
    }
}
