/*
 * Draws four kinds of box and builds an animated figure from the same parts. BoxBody, BoxLid and
 * Ornament draw into one shared space with the bottom of the box at y = 0 and up negative. Whole
 * paints the three into one still picture, while Figure gives each its own bone so that the Idle
 * animation can move them apart. Bone offsets in Figure repeat the drawing coordinates divided by
 * Ppu, so a part that is moved in its drawing method has to be moved there too.
 */
using Content.Figures;
using Engine.Animation;
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The boxes the dispenser drops: cardboard (common), a jewelled chest (rare), a gift with a ribbon,
/// and the holiday box. Each is a small figure (shadow, box, lid, ornament) that wobbles in "Idle".</summary>
public static class BoxArt
{
    /// <summary>
    /// Drawing units per figure unit: the lid's pivot at y = -90 in the drawing matches its bone
    /// height of 0.9.
    /// </summary>
    public const float Ppu = 100f;

    /// <summary>
    /// Ornament is the keyword the method of that name switches on; an unknown word gets the strip
    /// of tape.
    /// </summary>
    public sealed record Look(SKColor Body, SKColor Lid, SKColor Band, string Ornament);

    public static readonly (string Name, Look Look)[] Boxes =
    {
        ("BoxCommon", new Look(Palette.Hex("#E8B07A"), Palette.Hex("#F2C48D"), Palette.Hex("#C98A55"), "tape")),
        ("BoxRare", new Look(Palette.Hex("#8A6BE0"), Palette.Hex("#A68AEA"), Palette.Gold, "gem")),
        ("BoxGift", new Look(Palette.Hex("#F76F8E"), Palette.Hex("#FF9EBB"), Palette.Yellow, "bow")),
        ("BoxXmas", new Look(Palette.Hex("#4FB477"), Palette.Hex("#7DD181"), Palette.Red, "holly")),
    };

    private static void BoxBody(SKCanvas c, Look l)
    {
        DropShadow(c, 0, 4, 70, 14);
        using var body = RoundRect(-62, -96, 124, 96, 16);
        Fill(c, body, l.Body);
        ShadeBottom(c, body, 0.3f, 0.12f);
        using var band = RoundRect(-14, -96, 28, 96, 4);
        Fill(c, band, l.Band, 3.5f, 0.1f);
        // A paw print on the front.
        using var pad = Oval(-34, -42, 11, 9); Flat(c, pad, Palette.WithAlpha(Palette.Outline, 0.25f));
        // Toes at x = -46, -34 and -22, centred above the pad at -34.
        for (int i = 0; i < 3; i++) { using var toe = Circle(-46 + i * 12, -58, 4.5f); Flat(c, toe, Palette.WithAlpha(Palette.Outline, 0.25f)); }
    }

    private static void BoxLid(SKCanvas c, Look l)
    {
        // The lid covers y from -124 to -88 and the body begins at -96, so the overlap of 8 hides
        // the body's top edge at rest.
        using var lid = RoundRect(-72, -124, 144, 36, 14);
        Fill(c, lid, l.Lid);
        Shine(c, lid, 0.5f);
        using var band = RoundRect(-15, -124, 30, 36, 4);
        Fill(c, band, l.Band, 3.5f, 0.1f);
    }

    private static void Ornament(SKCanvas c, Look l)
    {
        switch (l.Ornament)
        {
            case "gem": using (var g = Gem(0, -134, 40, 36)) { Fill(c, g, Palette.Mint, 4); Shine(c, g, 0.7f); } break;
            case "bow":
                // The sign s mirrors one loop into two that meet at (0, -128); the knot is drawn
                // afterwards to cover that meeting point.
                foreach (int s in new[] { -1, 1 }) { using var loop = SoftPolygon(8, new SKPoint(0, -128), new SKPoint(s * 44, -160), new SKPoint(s * 40, -116)); Fill(c, loop, l.Band); }
                using (var knot = Circle(0, -128, 12)) Fill(c, knot, Palette.Darken(l.Band, 0.1f), 4);
                break;
            case "holly":
                // Each leaf turns about its own centre, with the angle mirrored by s so the pair
                // stays symmetrical.
                foreach (int s in new[] { -1, 1 }) { using var leaf = Oval(s * 22, -134, 22, 10); using var r = Rotated(leaf, s * 20, s * 22, -134); Fill(c, r, Palette.Green, 4); }
                // The middle berry comes last in the list so that it lies on top of the other two,
                // and it sits 10 units higher.
                foreach (var x in new[] { -8f, 8f, 0f }) { using var b = Circle(x, x == 0 ? -142 : -132, 8); Fill(c, b, Palette.Red, 3.5f); }
                break;
            default: using (var tape = RoundRect(-20, -130, 40, 12, 4)) Flat(c, tape, Palette.WithAlpha(SKColors.White, 0.5f)); break;
        }
    }

    /// <summary>
    /// Paints in the order body, lid, ornament, the same stacking as the numbers 0, 1, 2 in Figure.
    /// </summary>
    public static Picture Whole(Look l) => Picture.Part(c => { BoxBody(c, l); BoxLid(c, l); Ornament(c, l); }, SKPoint.Empty);

    public static FigureBuilder Figure(string name, Look l)
    {
        var f = new FigureBuilder(name, Ppu).DefaultAnimation("Idle");
        // The pivot is the bottom centre, so the squash in Idle pushes the box towards the ground
        // and its base stays put.
        f.Bone("body", null, 0, 0, Picture.Part(c => BoxBody(c, l), SKPoint.Empty), 0);
        f.Bone("lid", null, 0, 0.9f, Picture.Part(c => BoxLid(c, l), new SKPoint(0, -90)), 1);
        // A child of the lid, so it follows the lid's hops and tilts. Its offset counts from the
        // lid: 0.9 + 0.34 = 1.24, matching the pivot at -124.
        f.Bone("ornament", "lid", 0, 0.34f, Picture.Part(c => Ornament(c, l), new SKPoint(0, -124)), 2);
        f.Animation("Idle", 1.6f, a =>
        {
            // At 0.2 s the body shrinks to 0.94, lowering its 96-unit top by about 6 units, and
            // the lid track drops by the same 0.06. At 0.4 s the body rises by only about 4 units
            // while the lid jumps 12. Tracks end on their starting values, so a repeat begins
            // without a jump.
            a.Track("body", FigureProperty.ScaleY, (0, 1), (0.2f, 0.94f), (0.4f, 1.04f), (0.55f, 1), (1.6f, 1));
            a.Track("body", FigureProperty.ScaleX, (0, 1), (0.2f, 1.05f), (0.4f, 0.97f), (0.55f, 1), (1.6f, 1));
            a.Track("lid", FigureProperty.Y, (0, 0), (0.2f, -0.06f), (0.4f, 0.12f), (0.55f, 0), (1.6f, 0));
            a.Track("lid", FigureProperty.Rotation, (0, 0), (0.3f, 5), (0.5f, -4), (0.7f, 0), (1.6f, 0));
            // Turns against the lid and reaches its keys slightly later, so the ornament seems to
            // lag behind.
            a.Track("ornament", FigureProperty.Rotation, (0, 0), (0.35f, -8), (0.6f, 6), (0.8f, 0), (1.6f, 0));
        });
        return f;
    }
}
