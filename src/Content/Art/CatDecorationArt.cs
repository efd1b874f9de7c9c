/*
 * Paints the wearable items straight onto the canvas it is given, in coordinates where the feet
 * sit near y = 0 and negative y is up. Draw picks a painter by slot, the painter picks a case by
 * kind, and a kind without a case paints nothing. Parts are layered back to front, so the order of
 * calls inside a case decides what covers what. CatPictures calls the legend aura, cape and crown
 * directly, because they go on different sides of the cat. Nothing is kept between calls, and the
 * random details use fixed or colour-based seeds.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The items cats wear, in cat space (see <see cref="CatArt"/>): head items, neck items, back items,
/// and the legend look (aura, royal cape, crown).</summary>
public static class CatDecorationArt
{
    /// <summary>
    /// Any slot other than the three named falls through to the crown, which is how a legend
    /// decoration is handled here. Its aura and cape are not painted by this route, so a caller
    /// that wants them must ask for them separately.
    /// </summary>
    public static void Draw(SKCanvas c, CatRoster.Decoration d, CatRoster.Look look)
    {
        switch (d.Slot)
        {
            case "head": DrawHead(c, d.Kind, d.Color); break;
            case "neck": DrawNeck(c, d.Kind, d.Color); break;
            case "back": DrawBack(c, d.Kind, d.Color); break;
            default: DrawLegendCrown(c, d.Color); break;
        }
    }

    public static void DrawHead(SKCanvas c, string kind, SKColor col)
    {
        switch (kind)
        {
            case "bow": Bow(c, 44, -176, col, 1f); break;
            case "leaf":
                // The same line is stroked twice, 8 wide in outline colour and then 4 wide in the
                // darkened tint, which leaves a 2-unit rim on each side. The stem ends at (4,
                // -206), where the leaf starts.
                Line(c, 0, -186, 4, -206, Palette.Outline, 8); Line(c, 0, -186, 4, -206, Palette.Darken(col, 0.2f), 4);
                using (var l = Leaf(4, -206, 26, -25)) { Fill(c, l, col, 4); Shine(c, l); }
                break;
            case "flower": CatArt.Flower(c, 46, -178, 12, col, Palette.Yellow, 3.5f); break;
            case "beanie":
                using (var h = new SKPath())
                {
                    // A cubic with both control points at one height climbs three quarters of the
                    // way to them. This dome rises from -160 towards -230 and peaks at -212.5, so
                    // the pompom centred on -216 sits on its top. Move the pompom if the control
                    // points change.
                    h.MoveTo(-70, -160); h.CubicTo(-66, -230, 66, -230, 70, -160); h.Close();
                    Fill(c, h, col); Shine(c, h, 0.3f);
                    // Spans y from -172 to -150 and so hides the straight closing edge of the dome
                    // at -160.
                    using var band = RoundRect(-74, -172, 148, 22, 10); Fill(c, band, Palette.Lighten(col, 0.35f), 4);
                    using var pom = Circle(0, -216, 14); Fill(c, pom, Palette.Lighten(col, 0.5f), 4);
                }
                break;
            case "party":
                using (var h = SoftPolygon(4, new SKPoint(-30, -178), new SKPoint(30, -178), new SKPoint(6, -250)))
                {
                    Fill(c, h, col);
                    // The stripes run from x = -40 to 40, wider than the hat, and the clip trims
                    // them to its shape. Restore has to come before the pompom, which sticks out
                    // above the tip and would otherwise be cut off.
                    c.Save(); c.ClipPath(h, antialias: true);
                    for (int i = 0; i < 4; i++) Line(c, -40, -180 - i * 20, 40, -200 - i * 20, Palette.Yellow, 6);
                    c.Restore();
                    using var pom = Circle(6, -252, 10); Fill(c, pom, Palette.Yellow, 4);
                }
                break;
            case "glasses":
                foreach (int s in new[] { -1, 1 })
                {
                    using var g = Circle(s * 30, -130, 22);
                    // The lens is mostly transparent so that eyes painted earlier still show
                    // through it. The rim is stroked afterwards to cover the lens edge.
                    Flat(c, g, Palette.WithAlpha(Palette.Sky, 0.35f));
                    Stroke(c, g, col, 6);
                }
                Line(c, -8, -134, 8, -134, col, 5);
                break;
            case "cap":
                using (var h = new SKPath())
                {
                    h.MoveTo(-66, -170); h.CubicTo(-60, -224, 60, -224, 66, -170); h.Close();
                    Fill(c, h, col); Shine(c, h, 0.3f);
                    using var brim = Oval(40, -170, 46, 11); Fill(c, brim, Palette.Darken(col, 0.15f), 4);
                    using var btn = Circle(0, -212, 6); Fill(c, btn, Palette.White, 3);
                }
                break;
            case "headphones":
                using (var band = new SKPath())
                {
                    // Skia measures angles clockwise from the right, so 180 plus a sweep of 180
                    // passes over the top from left to right. The band ends at x = -82 and 82, y =
                    // -154, and the cups painted next cover both ends.
                    band.AddArc(new SKRect(-82, -222, 82, -86), 180, 180);
                    Stroke(c, band, Palette.Outline, 16); Stroke(c, band, col, 9);
                    foreach (int s in new[] { -1, 1 }) { using var cup = RoundRect(s * 80 - 14, -164, 28, 44, 12); Fill(c, cup, col); Shine(c, cup); }
                }
                break;
            case "witch":
                // The brim goes first so that the base of the cone overlaps it and the hat appears
                // to stand on it.
                using (var brim = Oval(0, -178, 84, 16)) Fill(c, brim, col);
                using (var h = SoftPolygon(5, new SKPoint(-44, -182), new SKPoint(44, -182), new SKPoint(26, -240), new SKPoint(-4, -280)))
                {
                    Fill(c, h, col); Shine(c, h, 0.25f);
                    using var band = RoundRect(-42, -198, 84, 14, 4); Fill(c, band, Palette.Gold, 3);
                    using var st = Star(14, -238, 9, 4, 5, -90, 1); Fill(c, st, Palette.Yellow, 2.5f);
                }
                break;
            case "star": using (var st = Star(44, -178, 18, 8, 5, -80, 2)) { Fill(c, st, col); Shine(c, st, 0.5f); } break;
            case "sunhat":
                using (var brim = Oval(0, -178, 104, 22)) { Fill(c, brim, col); }
                using (var top = new SKPath())
                {
                    top.MoveTo(-48, -184); top.CubicTo(-44, -236, 44, -236, 48, -184); top.Close();
                    Fill(c, top, col); Shine(c, top, 0.3f);
                    using var rib = RoundRect(-48, -196, 96, 12, 5); Fill(c, rib, Palette.Rose, 3);
                    CatArt.Flower(c, 38, -194, 8, Palette.White, Palette.Yellow, 2.5f);
                }
                break;
            case "earmuffs":
                using (var band = new SKPath())
                {
                    // Start plus half the sweep must equal 270, the top of the oval, to keep the
                    // band level: 190 + 80 here, and 195 + 75 for the headband.
                    band.AddArc(new SKRect(-70, -220, 70, -120), 190, 160);
                    Stroke(c, band, Palette.Outline, 12); Stroke(c, band, Palette.Lighten(col, 0.2f), 6);
                    foreach (int s in new[] { -1, 1 }) { using var m = Circle(s * 60, -176, 22); Fill(c, m, col); Shine(c, m, 0.5f); }
                }
                break;
            case "headband":
                using (var band = new SKPath())
                {
                    band.AddArc(new SKRect(-78, -214, 78, -120), 195, 150);
                    Stroke(c, band, Palette.Outline, 18); Stroke(c, band, col, 11);
                    Bow(c, 52, -186, col, 0.7f);
                }
                break;
            case "cherry":
                using (var stem = new SKPath())
                {
                    // The second MoveTo starts a new contour, so one path holds both stems. They
                    // meet at (58, -208), which is also where the leaf is attached.
                    stem.MoveTo(30, -176); stem.QuadTo(44, -206, 58, -208); stem.MoveTo(58, -176); stem.QuadTo(58, -196, 58, -208);
                    Stroke(c, stem, Palette.Outline, 7); Stroke(c, stem, Palette.Green, 3);
                    foreach (float x in new[] { 30f, 58f }) { using var ch = Circle(x, -172, 12); Fill(c, ch, col, 4); Shine(c, ch, 0.6f); }
                    using var lf = Leaf(58, -208, 16, 20); Fill(c, lf, Palette.Green, 3);
                }
                break;
            case "moon":
                // The second circle is smaller and shifted 10 right and 6 up. Subtracting it
                // leaves a crescent whose thick side faces lower left. Op returns a separate path,
                // so it has its own using beside the two circles.
                using (var m = Circle(44, -180, 20))
                using (var cut = Circle(54, -186, 17))
                using (var moon = m.Op(cut, SKPathOp.Difference))
                { Fill(c, moon, col); Shine(c, moon, 0.5f); }
                break;
            case "tiara":
                using (var t = SoftPolygon(3, new SKPoint(-40, -184), new SKPoint(-30, -206), new SKPoint(-14, -194), new SKPoint(0, -222), new SKPoint(14, -194), new SKPoint(30, -206), new SKPoint(40, -184)))
                {
                    // The metal keeps a fixed pale gold and the item colour goes to the gem alone.
                    Fill(c, t, Palette.Lighten(Palette.Gold, 0.5f), 4); Shine(c, t, 0.5f);
                    using var g = Gem(0, -200, 14, 14); Fill(c, g, col, 3); Shine(c, g, 0.7f);
                }
                break;
            case "crown": Crown(c, 0, -186, 0.8f, col, Palette.Rose); break;
            case "halo":
                using (var h = Oval(0, -226, 50, 13))
                {
                    Glow(c, 0, -226, 70, col, 0.5f);
                    // Three strokes follow one oval, 16, 9 and 3 wide, so each leaves a rim of the
                    // one below. Painted in any other order, the wide outline would bury the rest.
                    Stroke(c, h, Palette.Outline, 16); Stroke(c, h, col, 9); Stroke(c, h, Palette.WithAlpha(SKColors.White, 0.7f), 3);
                }
                break;
        }
    }

    /// <summary>Neck items hang from the chin: the figure draws them under the head, so anything higher is hidden.</summary>
    public static void DrawNeck(SKCanvas c, string kind, SKColor col)
    {
        // Each case offsets from this value, so moving the chin carries the neck items along with
        // it.
        float y = CatArt.ChinY;
        switch (kind)
        {
            case "bell":
                Collar(c, y, Palette.Red);
                using (var bell = Circle(0, y + 12, 12)) { Fill(c, bell, col, 4); Shine(c, bell, 0.6f); }
                Line(c, -6, y + 14, 6, y + 14, Palette.Outline, 3);
                break;
            case "scarf":
                Collar(c, y, col, 18);
                using (var tail = SoftPolygon(5, new SKPoint(18, y + 2), new SKPoint(42, y + 4), new SKPoint(50, y + 52), new SKPoint(28, y + 50)))
                {
                    Fill(c, tail, col);
                    Line(c, 30, y + 44, 48, y + 46, Palette.Lighten(col, 0.5f), 4);
                }
                break;
            case "bowtie":
                using (var l = SoftPolygon(4, new SKPoint(0, y + 6), new SKPoint(-28, y - 8), new SKPoint(-28, y + 22)))
                using (var r = SoftPolygon(4, new SKPoint(0, y + 6), new SKPoint(28, y - 8), new SKPoint(28, y + 22)))
                {
                    Fill(c, l, col); Fill(c, r, col);
                    using var k = Circle(0, y + 7, 8); Fill(c, k, Palette.Darken(col, 0.15f), 4);
                }
                break;
            case "bandana":
                using (var b = SoftPolygon(6, new SKPoint(-50, y - 4), new SKPoint(50, y - 4), new SKPoint(0, y + 44)))
                {
                    Fill(c, b, col);
                    c.Save(); c.ClipPath(b, antialias: true);
                    // The fixed seed puts the dots in the same places on each draw, so the sprite,
                    // icon and figure agree. Adding or reordering Next calls changes the pattern.
                    // Dots falling outside the triangle are trimmed by the clip.
                    var rng = new Random(3);
                    for (int i = 0; i < 9; i++) { using var dot = Circle(rng.Next(-40, 40), y + rng.Next(0, 36), 3.5f); Flat(c, dot, Palette.White); }
                    c.Restore();
                }
                break;
            case "necklace":
                using (var arc = new SKPath())
                {
                    arc.AddArc(new SKRect(-46, y - 30, 46, y + 24), 20, 140);
                    Stroke(c, arc, Palette.Outline, 5);
                }
                for (int i = 0; i <= 8; i++)
                {
                    // Nine beads sit 17.5 degrees apart, from 20 to 160. The centre y - 3 and
                    // radii 46 and 27 are those of the thread's rectangle, so both must change
                    // together. Bead 4 is at 90 degrees, the lowest point, at (0, y + 24).
                    float a = (20 + i * 140 / 8f) * MathF.PI / 180f;
                    using var bead = Circle(MathF.Cos(a) * 46, y - 3 + MathF.Sin(a) * 27, 6);
                    Fill(c, bead, col, 3, 0.1f); Shine(c, bead, 0.7f);
                }
                using (var pend = Heart(0, y + 30, 10)) { Fill(c, pend, Palette.Rose, 3.5f); Shine(c, pend, 0.6f); }
                break;
            case "ruff":
                for (int i = -3; i <= 3; i++)
                {
                    // Seven overlapping lobes rise towards the sides: the middle one is centred at
                    // y + 4, and the outer ones, at x = -45 and 45, at y - 2.
                    using var f = Oval(i * 15, y + 4 + MathF.Abs(i) * -2, 13, 11);
                    Fill(c, f, col, 3.5f, 0.1f);
                }
                break;
            case "medal":
                using (var rib = SoftPolygon(3, new SKPoint(-20, y - 6), new SKPoint(-6, y - 6), new SKPoint(2, y + 22), new SKPoint(-10, y + 22)))
                using (var rib2 = SoftPolygon(3, new SKPoint(20, y - 6), new SKPoint(6, y - 6), new SKPoint(-2, y + 22), new SKPoint(10, y + 22)))
                { Fill(c, rib, Palette.Blue, 3); Fill(c, rib2, Palette.Red, 3); }
                // Painted after the ribbons to cover their lower ends, which cross at y + 22.
                using (var m = Circle(0, y + 32, 15)) { Fill(c, m, Palette.Gold, 4); Shine(c, m, 0.6f); }
                using (var s = Star(0, y + 32, 8, 3.5f, 5, -90, 0.8f)) Flat(c, s, col);
                break;
        }
    }

    /// <summary>
    /// Whatever lies within the cat's outline will not be seen: the figure layers these items
    /// behind the tail and body, and the overlay sprite has the cat's shape cleared out of it. A
    /// new item therefore has to reach past the body to show.
    /// </summary>
    public static void DrawBack(SKCanvas c, string kind, SKColor col)
    {
        switch (kind)
        {
            case "balloon":
                // The string ends at (-88, -170), and the knot, painted last between y = -172 and
                // -166, hides that end.
                using (var str = new SKPath()) { str.MoveTo(-30, -10); str.CubicTo(-60, -60, -90, -120, -88, -170); Stroke(c, str, Palette.Outline, 3); }
                using (var b = Oval(-88, -206, 32, 38)) { Fill(c, b, col); Shine(c, b, 0.55f); }
                using (var k = SoftPolygon(2, new SKPoint(-94, -166), new SKPoint(-82, -166), new SKPoint(-88, -172))) Fill(c, k, col, 3);
                break;
            case "backpack":
                using (var p = RoundRect(-84, -108, 64, 76, 18)) { Fill(c, p, col); Shine(c, p); }
                using (var pocket = RoundRect(-80, -66, 36, 28, 9)) Fill(c, pocket, Palette.Lighten(col, 0.25f), 3.5f);
                break;
            case "fish":
                using (var f = Oval(-70, -58, 34, 18))
                using (var t = SoftPolygon(3, new SKPoint(-38, -58), new SKPoint(-14, -76), new SKPoint(-14, -40)))
                {
                    // The tail fin comes first so that the body covers the joint. The eye at x =
                    // -88 makes the fish face left.
                    Fill(c, t, col); Fill(c, f, col); Shine(c, f, 0.5f);
                    using var e = Circle(-88, -62, 4); Flat(c, e, Palette.Outline);
                }
                break;
            case "wings":
            case "batwings":
            case "fairy":
            case "butterfly":
                // One call for each side, with -1 for left and 1 for right.
                foreach (int s in new[] { -1, 1 }) Wing(c, kind, s, col);
                break;
            case "cape":
                using (var cape = new SKPath())
                {
                    cape.MoveTo(-40, -100); cape.CubicTo(-80, -60, -96, -20, -90, 4); cape.LineTo(90, 4); cape.CubicTo(96, -20, 80, -60, 40, -100); cape.Close();
                    Fill(c, cape, col);
                    using var lining = new SKPath();
                    lining.MoveTo(-84, 2); lining.LineTo(84, 2);
                    Stroke(c, lining, Palette.Gold, 6);
                }
                break;
        }
    }

    /// <summary>
    /// Paints one wing; s mirrors it by multiplying x offsets and, because a mirrored shape turns
    /// the other way, rotation angles too. The four kinds here are also listed in
    /// CatPictures.Figure, which flaps them, so a new wing kind has to be added there and in
    /// DrawBack as well.
    /// </summary>
    private static void Wing(SKCanvas c, string kind, int s, SKColor col)
    {
        switch (kind)
        {
            case "wings":
                for (int i = 0; i < 3; i++)
                {
                    using var f = Oval(s * (70 + i * 14), -100 + i * 18, 34 - i * 6, 16 - i * 2);
                    // The three feathers turn about a shared shoulder point at (s * 50, -90), less
                    // for each one down. On the right side the first turns -30 degrees and the
                    // last -6, while the sizes shrink from 34 by 16 to 22 by 12.
                    using var r = Rotated(f, s * (-30 + i * 12), s * 50, -90);
                    Fill(c, r, col, 4, 0.12f);
                }
                break;
            case "batwings":
                using (var w = SoftPolygon(4, new SKPoint(s * 40, -110), new SKPoint(s * 120, -150), new SKPoint(s * 118, -100), new SKPoint(s * 100, -110), new SKPoint(s * 96, -74), new SKPoint(s * 78, -86), new SKPoint(s * 50, -60)))
                    Fill(c, w, col);
                break;
            case "fairy":
                // Each oval turns about its own centre, so its position stays put and only its
                // tilt changes: the upper one tips up at the outer end and the lower one tips
                // down.
                using (var up = Oval(s * 82, -128, 44, 22))
                using (var upr = Rotated(up, s * -30, s * 82, -128))
                using (var lo = Oval(s * 74, -80, 30, 16))
                using (var lor = Rotated(lo, s * 25, s * 74, -80))
                {
                    Fill(c, upr, Palette.WithAlpha(col, 0.85f), 4, 0.3f); Shine(c, upr, 0.5f);
                    Fill(c, lor, Palette.WithAlpha(col, 0.85f), 4, 0.3f);
                }
                break;
            case "butterfly":
                using (var up = Circle(s * 86, -130, 32))
                using (var lo = Circle(s * 76, -76, 22))
                {
                    Fill(c, up, col); Fill(c, lo, col);
                    using var sp = Circle(s * 92, -134, 11); Flat(c, sp, Palette.WithAlpha(SKColors.White, 0.8f));
                    using var sp2 = Circle(s * 78, -74, 7); Flat(c, sp2, Palette.WithAlpha(SKColors.White, 0.8f));
                }
                break;
        }
    }

    // ------------------------------------------------------------------ legend look

    public static void DrawLegendAura(SKCanvas c, SKColor col)
    {
        // Glow, rays and stars share the centre (0, -110). CatPictures.Figure uses that point as
        // the anchor of the aura part, so it turns in place; change both together.
        Glow(c, 0, -110, 150, col, 0.75f);
        using var rays = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees and are 12 degrees wide, leaving gaps of 18. The first
            // covers 0 to 12 degrees and the second 30 to 42.
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 30;
            rays.MoveTo(0, -110);
            rays.LineTo(MathF.Cos(a0) * 150, -110 + MathF.Sin(a0) * 150);
            rays.LineTo(MathF.Cos(a1) * 150, -110 + MathF.Sin(a1) * 150);
            rays.Close();
        }
        using var p = new SKPaint { IsAntialias = true };
        // The gradient radius equals the ray length, so the rays fade to full transparency exactly
        // at their tips and show no hard outer edge.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, -110), 150, new[] { Palette.WithAlpha(SKColors.White, 0.7f), Palette.WithAlpha(col, 0f) }, SKShaderTileMode.Clamp);
        c.DrawPath(rays, p);
        // Seeding from the colour gives the same star sizes each time one legend colour is drawn.
        // Next excludes its upper bound, so the sizes run from 9 to 13.
        var rng = new Random(col.GetHashCode());
        for (int i = 0; i < 6; i++)
        {
            // The 0.3 radian offset, about 17 degrees, places each star in a gap between rays: the
            // first gap runs from 12 to 30 degrees, the next one used from 72 to 90.
            float a = i * MathF.Tau / 6 + 0.3f;
            using var st = Star(MathF.Cos(a) * 120, -110 + MathF.Sin(a) * 105, 9 + rng.Next(0, 5), 3.5f, 4, -90, 1);
            Fill(c, st, Palette.Lighten(col, 0.5f), 2.5f);
        }
    }

    public static void DrawLegendCape(SKCanvas c, SKColor col)
    {
        using var cape = new SKPath();
        // The hem is a curve that sags to y = 13 in the middle, halfway from its ends at 6 to its
        // control point at 20. The trim below follows it slightly higher, sagging to 11.
        cape.MoveTo(-46, -104); cape.CubicTo(-96, -60, -112, -20, -104, 6); cape.QuadTo(0, 20, 104, 6); cape.CubicTo(112, -20, 96, -60, 46, -104); cape.Close();
        Fill(c, cape, Palette.Darken(col, 0.15f));
        using var trim = new SKPath();
        trim.MoveTo(-102, 4); trim.QuadTo(0, 18, 102, 4);
        Stroke(c, trim, Palette.Outline, 14); Stroke(c, trim, Palette.Cream, 9);
        // The dots rise by 1.2 per step from the middle, from y = 10 to 5.2 at the ends, to stay
        // on the curved trim.
        for (int i = -4; i <= 4; i++) { using var d = Circle(i * 22, 10 - MathF.Abs(i) * 1.2f, 2.5f); Flat(c, d, Palette.Outline); }
        // Fur collar.
        for (int i = -3; i <= 3; i++) { using var f = Circle(i * 15, CatArt.NeckY + 4 + MathF.Abs(i) * -1.5f, 11); Fill(c, f, Palette.Cream, 3.5f, 0.08f); }
    }

    /// <summary>
    /// The legend colour tints the gem while the metal stays gold. The "crown" head item does the
    /// reverse, tinting the metal and keeping a rose gem.
    /// </summary>
    public static void DrawLegendCrown(SKCanvas c, SKColor col) => Crown(c, 0, -188, 1.05f, Palette.Gold, col);

    // ------------------------------------------------------------------ shapes

    public static void Crown(SKCanvas c, float cx, float baseY, float scale, SKColor gold, SKColor gem)
    {
        // The sizes and offsets of the shapes are multiplied by s and measured from cx and baseY,
        // the middle of the bottom edge. The pen widths passed to Fill are not scaled, so outlines
        // look heavier on a small crown.
        float s = scale;
        using var crown = SoftPolygon(3 * s,
            new SKPoint(cx - 44 * s, baseY), new SKPoint(cx - 50 * s, baseY - 44 * s), new SKPoint(cx - 24 * s, baseY - 22 * s),
            new SKPoint(cx, baseY - 56 * s), new SKPoint(cx + 24 * s, baseY - 22 * s), new SKPoint(cx + 50 * s, baseY - 44 * s), new SKPoint(cx + 44 * s, baseY));
        Fill(c, crown, gold);
        Shine(c, crown, 0.5f);
        using var band = RoundRect(cx - 46 * s, baseY - 12 * s, 92 * s, 14 * s, 5 * s);
        Fill(c, band, Palette.Darken(gold, 0.1f), 3.5f);
        foreach (float x in new[] { -50f, 0f, 50f })
        {
            // Each ball is centred 2 units, before scaling, above its point: 58 over the middle
            // point at 56 and 46 over the side points at 44.
            using var ball = Circle(cx + x * s, baseY - (x == 0 ? 58 : 46) * s, 6 * s);
            Fill(c, ball, Palette.Lighten(gold, 0.4f), 3f);
        }
        using var g = Gem(cx, baseY - 26 * s, 18 * s, 18 * s);
        Fill(c, g, gem, 3f);
        Shine(c, g, 0.7f);
    }

    /// <summary>
    /// The position is the knot, where the tips of both loops meet; the knot is painted last to
    /// cover that joint. A scale of 0.7 brings the reach of each loop from 26 down to 18.2.
    /// </summary>
    private static void Bow(SKCanvas c, float x, float y, SKColor col, float s)
    {
        using var l = SoftPolygon(5 * s, new SKPoint(x, y), new SKPoint(x - 26 * s, y - 16 * s), new SKPoint(x - 24 * s, y + 16 * s));
        using var r = SoftPolygon(5 * s, new SKPoint(x, y), new SKPoint(x + 26 * s, y - 16 * s), new SKPoint(x + 24 * s, y + 16 * s));
        Fill(c, l, col); Fill(c, r, col);
        Shine(c, l, 0.4f); Shine(c, r, 0.4f);
        using var k = Circle(x, y, 8 * s);
        Fill(c, k, Palette.Darken(col, 0.1f), 4);
    }

    /// <summary>
    /// Strokes the lower front of an oval, from 25 to 155 degrees with the lowest point at y + 12.
    /// The outline is 8 wider than the band, so 4 units show on each side whatever the width.
    /// </summary>
    private static void Collar(SKCanvas c, float y, SKColor col, float width = 12)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-48, y - 34, 48, y + 12), 25, 130);
        Stroke(c, arc, Palette.Outline, width + 8);
        Stroke(c, arc, col, width);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it. The given point is the stem end, and
    /// since y grows downwards a negative angle lifts the tip: -25 points up and right, 20 points
    /// down and right.
    /// </summary>
    private static SKPath Leaf(float x, float y, float len, float angleDeg)
    {
        var p = new SKPath();
        p.MoveTo(0, 0);
        p.QuadTo(len * 0.5f, -len * 0.45f, len, 0);
        p.QuadTo(len * 0.5f, len * 0.45f, 0, 0);
        p.Close();
        // Concat applies its second matrix first, so the leaf turns about its stem end at the
        // origin and is then moved into place. Swapped, the rotation would swing the leaf away
        // from (x, y).
        p.Transform(SKMatrix.Concat(SKMatrix.CreateTranslation(x, y), SKMatrix.CreateRotationDegrees(angleDeg)));
        return p;
    }
}
