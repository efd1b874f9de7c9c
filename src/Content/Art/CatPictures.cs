/*
 * Turns one roster cat into sprites and an animated figure by handing drawing delegates to
 * Picture. Frame gives the static sprite, the overlays and the legend body one origin and scale,
 * while Figure cuts the same drawings into bones, each anchored at the point it moves about.
 * Decorations are read by position: 0 to 2 are the worn items and 3 supplies the legend colour, so
 * a cat needs at least four. The sprite sequences are iterators and draw only as they are
 * enumerated.
 */
using Content.Bundles;
using Content.Figures;
using Engine.Animation;
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// Everything drawn for one cat: the static sprite and its three overlays and legend body (one shared frame so
/// they stack exactly), the head, the decoration item icons, and the board, screen and legend figures.
/// </summary>
public static class CatPictures
{
    /// <summary>Figure parts are drawn at this many pixels per world unit.</summary>
    public const float FigurePpu = 60f;
    /// <summary>Static sprites use a smaller frame; their pixels per unit keep them the figure's size.</summary>
    public const int StaticFrame = 256;
    /// <summary>
    /// StaticPpu carries this factor too, so it cancels out in world size: 60 cat units become 46.8
    /// pixels, or one world unit, as in the figure. At Size 1 the frame holds about 310 units above
    /// the feet and 164 to each side.
    /// </summary>
    public const float StaticScale = 0.78f;

    private static float Size(CatRoster.Cat cat) => cat.Look.Size;

    /// <summary>
    /// Scales about the origin, so the feet stay put and the cat grows upwards.
    /// </summary>
    private static Action<SKCanvas> Sized(CatRoster.Cat cat, Action<SKCanvas> draw) => c => { c.Scale(Size(cat)); draw(c); };

    private static void Plain(SKCanvas c, CatRoster.Look look)
    {
        CatArt.DrawTail(c, look);
        CatArt.DrawBody(c, look);
        CatArt.DrawHead(c, look);
        CatArt.DrawEyes(c, look);
    }

    /// <summary>
    /// Paints nothing below Bling 3. It has to run before the cat, which would otherwise be tinted
    /// by it.
    /// </summary>
    private static void Glowing(SKCanvas c, CatRoster.Cat cat)
    {
        if (cat.Look.Bling >= 3) Glow(c, 0, -110, 140, Palette.Lighten(cat.Decorations[3].Color, 0.3f), 0.45f);
    }

    /// <summary>A picture in the shared static frame: feet at the bottom centre.</summary>
    private static Picture Frame(CatRoster.Cat cat, Action<SKCanvas> draw) =>
        Picture.Draw(StaticFrame, StaticFrame, c =>
        {
            // Translating before scaling keeps the feet at (128, 242) for each cat size. The 14 is
            // repeated in the closing pivot argument, so change both together.
            c.Translate(StaticFrame / 2f, StaticFrame - 14);
            c.Scale(StaticScale * Size(cat));
            draw(c);
        }, 0.5f, 14f / StaticFrame);

    public static float StaticPpu => FigurePpu * StaticScale;

    public static IEnumerable<SpriteSource> StaticSprites(CatRoster.Cat cat)
    {
        var look = cat.Look;
        yield return Frame(cat, c => { Glowing(c, cat); Plain(c, look); }).ToSprite(cat.Asset, StaticPpu);
    }

    public static IEnumerable<SpriteSource> DecorationSprites(CatRoster.Cat cat)
    {
        var look = cat.Look;
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each drawing delegate captures its own decoration.
            var d = cat.Decorations[i];
            yield return Frame(cat, c =>
            {
                CatDecorationArt.Draw(c, d, look);
                if (d.Slot == "back")
                {
                    // Worn behind the cat but shown as an overlay: cut the cat's shape out of it.
                    using var sil = CatArt.Silhouette(look);
                    using var tail = CatArt.TailCurve(look);
                    using var erase = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                    c.DrawPath(sil, erase);
                    // A stroke is centred on its path, so twice the outline width clears one
                    // outline width outside the silhouette. Without it the item would cover the
                    // cat's outline.
                    using var outlinePad = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = DefaultOutline * 2 };
                    c.DrawPath(sil, outlinePad);
                    // The tail is a curve rather than a filled shape, so it is cleared as a thick
                    // stroke with an outline's width added on each side.
                    using var tailPad = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = (look.Tail == "fluffy" ? 30 : 20) + DefaultOutline * 2 };
                    c.DrawPath(tail, tailPad);
                }
            }).ToSprite($"{cat.Asset}_{i + 1}", StaticPpu);
        }
        // Unlike the three before it, this is a whole cat and not an overlay.
        yield return Frame(cat, c => LegendWhole(c, cat)).ToSprite($"{cat.Asset}_4", StaticPpu);
    }

    /// <summary>
    /// Aura and cape go behind the cat and the crown in front. The Bling glow is left out, as it is
    /// in the legend figure.
    /// </summary>
    private static void LegendWhole(SKCanvas c, CatRoster.Cat cat)
    {
        var legend = cat.Decorations[3].Color;
        CatDecorationArt.DrawLegendAura(c, legend);
        CatDecorationArt.DrawLegendCape(c, legend);
        Plain(c, cat.Look);
        CatDecorationArt.DrawLegendCrown(c, legend);
    }

    public static SpriteSource HeadSprite(CatRoster.Cat cat) =>
        Picture.Icon(c => { CatArt.DrawHead(c, cat.Look); CatArt.DrawEyes(c, cat.Look); }, 128, 0.04f).ToSprite(cat.Asset + "_Head");

    public static IEnumerable<SpriteSource> ItemIcons(CatRoster.Cat cat)
    {
        for (int i = 0; i < 4; i++)
        {
            var d = cat.Decorations[i];
            // The legend icon adds the aura, which Draw would not paint.
            yield return (i < 3
                ? Picture.Icon(c => CatDecorationArt.Draw(c, d, cat.Look), 128)
                : Picture.Icon(c => { CatDecorationArt.DrawLegendAura(c, d.Color); CatDecorationArt.DrawLegendCrown(c, d.Color); }, 128)).ToSprite(d.ItemId);
        }
    }

    // ------------------------------------------------------------------ figures

    /// <summary>The cat's figure: flat bones under the root so the decoration parts "i_1".."i_3" are direct children.</summary>
    public static FigureBuilder Figure(CatRoster.Cat cat, bool legend)
    {
        var look = cat.Look;
        float s = Size(cat);
        var f = new FigureBuilder(cat.Asset, FigurePpu).DefaultAnimation("Idle");
        // Cat space has y pointing down and bones have it pointing up, hence the negated heights
        // below.
        float U(float v) => v * s / FigurePpu;                    // cat space to world units
        var neck = new SKPoint(0, CatArt.NeckY);
        // The drawing is already scaled when the anchor is applied, so the anchor is scaled as
        // well. At Size 1.2, -110 becomes -132, matching U(110) = 2.2 world units.
        Picture P(Action<SKCanvas> draw, SKPoint anchor) => Picture.Part(Sized(cat, draw), new SKPoint(anchor.X * s, anchor.Y * s), 1f, 420);
        var legendCol = cat.Decorations[3].Color;
        // These are separate root bones with the same neck pivot, so they stay together only
        // because both animations give each one identical motion.
        string[] head = legend ? new[] { "head", "i_1", "legend_crown" } : new[] { "head", "i_1" };

        if (legend)
        {
            f.Bone("legend_aura", null, 0, U(110), P(c => CatDecorationArt.DrawLegendAura(c, legendCol), new SKPoint(0, -110)), -3);
            f.Bone("legend_cape", null, 0, U(-CatArt.NeckY), P(c => CatDecorationArt.DrawLegendCape(c, legendCol), neck), -2);
        }
        else if (look.Bling >= 3)
            f.Bone("glow", null, 0, U(110), P(c => Glowing(c, cat), new SKPoint(0, -110)), -3);
        f.Bone("i_3", null, 0, U(-CatArt.NeckY), P(c => CatDecorationArt.Draw(c, cat.Decorations[2], look), neck), -1);
        f.Bone("tail", null, U(CatArt.TailBase.X), U(-CatArt.TailBase.Y), P(c => CatArt.DrawTail(c, look), CatArt.TailBase), 0);
        f.Bone("body", null, 0, 0, P(c => CatArt.DrawBody(c, look), SKPoint.Empty), 1);
        f.Bone("i_2", null, 0, U(-CatArt.NeckY), P(c => CatDecorationArt.Draw(c, cat.Decorations[1], look), neck), 2);
        f.Bone("head", null, 0, U(-CatArt.NeckY), P(c => CatArt.DrawHead(c, look), neck), 3);
        // The eyes are a child of the head, so they follow it without tracks of their own and
        // their offset is measured from the neck.
        f.Bone("eyes", "head", 0, U(CatArt.NeckY - CatArt.EyeY), P(c => CatArt.DrawEyes(c, look), new SKPoint(0, CatArt.EyeY)), 4);
        f.Bone("i_1", null, 0, U(-CatArt.NeckY), P(c => CatDecorationArt.Draw(c, cat.Decorations[0], look), neck), 5);
        if (legend) f.Bone("legend_crown", null, 0, U(-CatArt.NeckY), P(c => CatDecorationArt.DrawLegendCrown(c, legendCol), neck), 6);

        // Wings pulse in width around a rest of 1; other back items bob in height around 0.
        bool flaps = cat.Decorations[2].Kind is "wings" or "batwings" or "fairy" or "butterfly";
        float bob = U(3f);
        f.Animation("Idle", 2.4f, a =>
        {
            a.Wave("body", FigureProperty.ScaleY, 0.025f, 0f, rest: 1f);
            a.Wave("body", FigureProperty.ScaleX, -0.012f, 0f, rest: 1f);
            foreach (var h in head) { a.Wave(h, FigureProperty.Y, bob, 0f); a.Wave(h, FigureProperty.Rotation, 2.5f, 0.25f); }
            a.Wave("i_2", FigureProperty.Y, bob * 0.6f, 0f);
            a.Wave("tail", FigureProperty.Rotation, 9f, 0.1f);
            a.Wave("i_3", flaps ? FigureProperty.ScaleX : FigureProperty.Y, flaps ? 0.06f : bob * 0.5f, 0f, rest: flaps ? 1f : 0f);
            // A blink of 0.16 seconds; the first and last keys match, so the loop has no jump.
            a.Track("eyes", FigureProperty.ScaleY, FigureEase.Linear, (0, 1), (1.7f, 1), (1.78f, 0.12f), (1.86f, 1), (2.4f, 1));
            // Rays are 30 degrees apart, so a 60-degree turn lands them on their starting
            // positions.
            a.Track("legend_aura", FigureProperty.Rotation, FigureEase.Linear, (0, 0), (2.4f, -60));
            a.Wave("legend_aura", FigureProperty.Alpha, 0.12f, 0f, rest: 0.88f);
            a.Wave("glow", FigureProperty.Alpha, 0.2f, 0f, rest: 0.8f);
            a.Wave("legend_cape", FigureProperty.ScaleX, 0.02f, 0.5f, rest: 1f);
        });
        f.Animation("Speedup", 0.6f, a =>
        {
            // Squash, stretch and settle. The head parts dip and rise at the same key times, and
            // the tracks end at their rest values.
            a.Track("body", FigureProperty.ScaleY, (0, 1), (0.15f, 0.93f), (0.3f, 1.05f), (0.45f, 0.98f), (0.6f, 1));
            a.Track("body", FigureProperty.ScaleX, (0, 1), (0.15f, 1.05f), (0.3f, 0.97f), (0.6f, 1));
            foreach (var h in head)
            {
                a.Track(h, FigureProperty.Y, (0, 0), (0.15f, -bob * 2), (0.3f, bob * 3), (0.6f, 0));
                a.Wave(h, FigureProperty.Rotation, 4f, 0f);
            }
            a.Track("i_2", FigureProperty.Y, (0, 0), (0.15f, -bob), (0.3f, bob * 2), (0.6f, 0));
            a.Wave("tail", FigureProperty.Rotation, 22f, 0f, cycles: 2);
            a.Wave("i_3", flaps ? FigureProperty.ScaleX : FigureProperty.Y, flaps ? 0.15f : bob, 0f, rest: flaps ? 1f : 0f, cycles: 2);
            // The same turn as in Idle in a quarter of the time.
            a.Track("legend_aura", FigureProperty.Rotation, FigureEase.Linear, (0, 0), (0.6f, -60));
            a.Wave("glow", FigureProperty.Alpha, 0.3f, 0f, rest: 0.7f, cycles: 2);
        });
        return f;
    }
}
