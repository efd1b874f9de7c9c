/*
 * Draws the frames, badges, slots and icons of the album and the decoration editor. All yields
 * them lazily under fixed names, building simple ones inline and repeated kinds through the
 * private helpers Slice, Ring, Icon, Badge, Frame and TabIcon. ButtonStage and Pattern are not
 * part of that list and are called directly. Badge and Frame both read their colour from
 * RankColors by rank, which is the only shared data. Pictures made with Picture.Draw measure from
 * the top left corner, while those made with Picture.Icon are laid out around zero.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Pictures of the album, the photo and decoration cards and the decoration editor.</summary>
public static class AlbumArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("album_page", Slice(200, 200, 60, c =>
        {
            using var r = RoundRect(6, 6, 188, 188, 30); Fill(c, r, Palette.Paper, 5, 0.04f);
            // Five faint ruled lines at y = 50, 78, 106, 134 and 162, kept 30 units from both
            // sides.
            for (int i = 0; i < 5; i++) Line(c, 30, 50 + i * 28, 170, 50 + i * 28, Palette.WithAlpha(Palette.Sky, 0.18f), 2);
        }));
        yield return ("album_cell", Slice(120, 120, 36, c => { using var r = RoundRect(6, 6, 108, 108, 24); Fill(c, r, Palette.Hex("#FFF1DD"), 4, 0.06f); }));
        yield return ("album_level", Picture.Draw(96, 64, c => { using var r = RoundRect(4, 4, 88, 56, 24); Fill(c, r, Palette.Rose, 4); }));
        yield return ("album_ring", Ring(Palette.Grey));
        yield return ("album_ring_deco", Ring(Palette.Gold));
        yield return ("page_dot", Picture.Draw(40, 40, c => { using var d = Circle(20, 20, 15); Flat(c, d, SKColors.White); }));
        yield return ("slot_back", Slice(120, 120, 40, c => { using var r = RoundRect(6, 6, 108, 108, 28); Fill(c, r, SKColors.White, 5, 0.12f, Palette.Outline); }));
        // Uses the same canvas, rectangle, radius and border as slot_back, so the veil covers that
        // shape exactly; change the two together.
        yield return ("slot_veil", Slice(120, 120, 40, c => { using var r = RoundRect(6, 6, 108, 108, 28); Flat(c, r, SKColors.White); }));
        yield return ("slot_new", Picture.Draw(72, 40, c => { using var r = RoundRect(2, 2, 68, 36, 18); Fill(c, r, Palette.Red, 3); }));
        // The star comes after the gold stroke so that it sits on top of the frame's upper right
        // corner.
        yield return ("slot_legend", Slice(120, 120, 40, c => { using var r = RoundRect(4, 4, 112, 112, 30); Stroke(c, r, Palette.Gold, 8); using var s = Star(100, 20, 16, 7); Fill(c, s, Palette.Yellow, 3); }));
        yield return ("photo_frame", Slice(200, 240, 60, c =>
        {
            using var r = RoundRect(6, 6, 188, 228, 20); Fill(c, r, SKColors.White, 6, 0.03f);
        }));
        yield return ("card_share", Icon(false));
        yield return ("card_share_down", Icon(true));
        yield return ("icon_edit", Picture.Icon(c =>
        {
            using var pen = Polygon(new SKPoint(-30, 40), new SKPoint(-40, 40), new SKPoint(-40, 30), new SKPoint(25, -35), new SKPoint(35, -25));
            Fill(c, pen, Palette.Yellow, 6);
        }, 96));
        // Runs over ranks 0 to 3, matching the four entries of RankColors; a further rank needs a
        // colour there first.
        for (int r = 0; r < 4; r++)
        {
            yield return ($"rank_badge_{r}", Badge(r));
            yield return ($"rank_frame_{r}", Frame(r));
        }
        yield return ("rank_glow", Picture.Draw(400, 400, c => Glow(c, 200, 200, 190, SKColors.White, 0.9f)));
        // The rectangle ends at y = 234 on a canvas 200 high, so its lower edge and lower corners
        // fall outside and the panel has no bottom border.
        yield return ("editor_panel", Slice(200, 200, 60, c => { using var r = RoundRect(4, 4, 192, 230, 44); Fill(c, r, Palette.Cream, 6, 0.05f); }));
        yield return ("editor_lock", Picture.Icon(c =>
        {
            // The shackle reaches down to y = 10 and the body starts at -14, so the body, drawn
            // second, hides the shackle's lower end.
            using var shackle = RoundRect(-28, -60, 56, 70, 28); Stroke(c, shackle, Palette.Charcoal, 14);
            using var body = RoundRect(-44, -14, 88, 70, 14); Fill(c, body, Palette.Grey, 6);
            using var hole = Circle(0, 18, 9); Flat(c, hole, Palette.Charcoal);
        }, 96));
        yield return ("editor_tab_plate", TabIcon(Palette.Wood));
        yield return ("editor_tab_color", TabIcon(Palette.Pink));
        yield return ("editor_tab_bg", TabIcon(Palette.Sky));
        yield return ("editor_bubble", Slice(160, 120, 44, c =>
        {
            using var r = RoundRect(6, 6, 148, 90, 30); Fill(c, r, SKColors.White, 5);
            // The tail has no outline and starts at y = 94, just inside the bubble's edge at 96.
            // Drawn second, it paints over the bubble's outline there and the two shapes read as
            // one.
            using var tail = Polygon(new SKPoint(70, 94), new SKPoint(90, 94), new SKPoint(80, 114)); Fill(c, tail, SKColors.White, 0);
        }));
        yield return ("anim_new", Picture.Draw(96, 48, c => { using var r = RoundRect(3, 3, 90, 42, 20); Fill(c, r, Palette.Red, 4); }));
    }

    /// <summary>The tile of an editor item button: white, so a colour button can wear its colour.</summary>
    public static Picture ButtonStage() => Picture.Draw(200, 200, c =>
    {
        // The rectangle keeps 8 units clear on each side, which leaves room for the outline of 7.
        using var r = RoundRect(8, 8, 184, 184, 40);
        Fill(c, r, SKColors.White, 7, 0.1f);
        Shine(c, r, 0.3f);
    });

    /// <summary>The editor panel's backdrop of one page: a soft card with a row of dots in the page's colour.</summary>
    public static Picture Pattern(int page)
    {
        // Pages 1 and 2 have their own colours and other values, zero included, fall through to
        // sky. Wood, pink and sky are also the colours of the plate, color and bg tabs in All, so
        // keep them in step.
        var col = page == 1 ? Palette.Wood : page == 2 ? Palette.Pink : Palette.Sky;
        return Picture.Draw(240, 160, c =>
        {
            using var r = RoundRect(4, 4, 232, 152, 36);
            Fill(c, r, Palette.Lighten(col, 0.55f), 0, 0.05f);
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 5; x++)
                {
                    // Odd rows shift by 20, half the dot spacing, for a staggered pattern: rows 0
                    // and 2 run from x = 40 to 200, row 1 from 60 to 220.
                    using var d = Circle(40 + x * 40 + (y % 2) * 20, 40 + y * 40, 6);
                    Flat(c, d, Palette.WithAlpha(col, 0.35f));
                }
        }, 0.5f, 0.5f, new[] { 70f, 70f, 70f, 70f });
    }

    /// <summary>
    /// Gives the four sides the same border. For the corners to lie wholly inside it, the border
    /// must be at least the shape's inset plus its radius; album_page has 6 + 30 = 36 against a
    /// border of 60.
    /// </summary>
    private static Picture Slice(int w, int h, float border, Action<SKCanvas> draw) => Picture.Draw(w, h, draw, 0.5f, 0.5f, new[] { border, border, border, border });

    /// <summary>
    /// Strokes one path twice: the darker stroke is 12 wide and the lighter 7, so a dark rim of 2.5
    /// units remains on both sides of the ring.
    /// </summary>
    private static Picture Ring(SKColor col) => Picture.Draw(60, 120, c =>
    {
        using var ring = RoundRect(14, 8, 32, 104, 16);
        Stroke(c, ring, Palette.Darken(col, 0.3f), 12);
        Stroke(c, ring, col, 7);
    });

    private static Picture Icon(bool pressed) => Picture.Icon(c =>
    {
        float s = pressed ? 0.9f : 1f;
        // The scale affects only what is drawn after it, so it has to come first. It shrinks
        // towards the origin, so the pressed icon stays centred.
        c.Scale(s);
        using var a = Circle(-34, 0, 16); using var b = Circle(30, -32, 16); using var d = Circle(30, 32, 16);
        // The lines end at the circles' centres and share their white, so the joints disappear
        // under the circles.
        Line(c, -34, 0, 30, -32, Palette.White, 10); Line(c, -34, 0, 30, 32, Palette.White, 10);
        Fill(c, a, Palette.White, 0); Fill(c, b, Palette.White, 0); Fill(c, d, Palette.White, 0);
    }, 96);

    /// <summary>
    /// The index is the rank, 0 to 3. Badge and Frame index it without a check, so a rank outside
    /// that range throws.
    /// </summary>
    private static readonly SKColor[] RankColors = { Palette.Grey, Palette.Hex("#0C6DDD"), Palette.Hex("#8B00FF"), Palette.Hex("#FFA014") };

    /// <summary>A pill in the rank's colour with one star per rank above the plainest.</summary>
    private static Picture Badge(int rank) => Picture.Draw(150, 80, c =>
    {
        using var r = RoundRect(4, 4, 142, 72, 32);
        Fill(c, r, RankColors[rank], 5);
        // Rank 0 still gets one star, so ranks 0 and 1 differ only in colour; ranks 2 and 3 show
        // two and three.
        int n = Math.Max(1, rank);
        for (int i = 0; i < n; i++)
        {
            // Centres the row on x = 75, the middle of the pill: two stars stand at 55 and 95,
            // three at 35, 75 and 115.
            using var star = Star(75 - (n - 1) * 20 + i * 40, 40, 19, 8);
            Fill(c, star, Palette.Yellow, 3);
        }
    });

    /// <summary>
    /// The same double stroke as in Ring: 16 under 10 leaves 3 units of outline on each side. With
    /// an inset of 10 the wide stroke ends 2 units short of the canvas edge.
    /// </summary>
    private static Picture Frame(int rank) => Picture.Draw(300, 300, c =>
    {
        using var r = RoundRect(10, 10, 280, 280, 50);
        Stroke(c, r, Palette.Outline, 16);
        Stroke(c, r, RankColors[rank], 10);
    });

    /// <summary>
    /// The leg starts at y = 16 and the plate ends at 18, so the two overlap slightly and no gap
    /// shows between them.
    /// </summary>
    private static Picture TabIcon(SKColor col) => Picture.Icon(c =>
    {
        using var plate = RoundRect(-50, -16, 100, 34, 14); Fill(c, plate, col, 6);
        using var leg = RoundRect(-10, 16, 20, 36, 6); Fill(c, leg, Palette.Darken(col, 0.2f), 5);
    }, 96);
}
