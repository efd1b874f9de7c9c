/*
 * Draws the main screen's pictures in code and yields them as name and picture pairs. All is the
 * one public entry: stretchable plates go through Picture.Draw in plain pixel coordinates with a
 * 9-slice border, while buttons and small marks go through Picture.Icon, which crops what was
 * drawn around the origin and refits it into a square. Button paints the disc and then hands the
 * canvas to an emblem method, so an emblem draws around (0, 0) without knowing its button's size
 * or state. Later shapes cover earlier ones, so the order of calls inside an emblem matters.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The main screen's pictures: the counter pills, the round feature buttons with their emblems (album,
/// gacha in its three looks, cat shop, map, power-ups, mini-games, news, holiday event, starter pack), the 2X
/// button, the rolling yarn ball, the countdown tag, the 5X badge and the holiday garland. Emblems carry no words,
/// so every language reads them; the labels under the buttons are texts.</summary>
public static class MainScreenArt
{
    /// <summary>
    /// Runs lazily: a picture is drawn when the enumerator reaches it, and enumerating again draws
    /// everything again into new bitmaps.
    /// </summary>
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        // The radius 40 is half the height 80, which makes round ends. The curve ends at x = 6 +
        // 40 = 46, the border width, so a wider pill keeps its ends; the top and bottom borders
        // leave 4 of the 96 px to stretch.
        yield return ("main_pill", Picture.Draw(200, 96, c =>
        {
            using var r = RoundRect(6, 8, 188, 80, 40);
            Fill(c, r, Palette.WithAlpha(Palette.Paper, 0.94f), 6, 0.06f);
        }, 0.5f, 0.5f, new[] { 46f, 46f, 46f, 46f }));
        // Same rule as the pill: 4 + 26 gives the border of 30, so a change of inset or radius
        // needs a new border too.
        yield return ("main_label", Picture.Draw(160, 64, c =>
        {
            using var r = RoundRect(4, 6, 152, 52, 26);
            Flat(c, r, Palette.WithAlpha(Palette.Outline, 0.72f));
        }, 0.5f, 0.5f, new[] { 30f, 30f, 30f, 30f }));
        // Icon scales the cropped disc to 96 * (1 - 2 * 0.08), about 80 px, so the numbers here
        // are proportions rather than final pixels.
        yield return ("main_plus", Picture.Icon(c =>
        {
            using var d = Circle(0, 0, 56); Fill(c, d, Palette.Green, 7); Shine(c, d, 0.5f);
            Line(c, -26, 0, 26, 0, SKColors.White, 16); Line(c, 0, -26, 0, 26, SKColors.White, 16);
        }, 96));
        // A pressed twin must get the same colour and emblem as its normal picture, or the button
        // changes its look when pushed.
        yield return ("main_btn_album", Button(Palette.Pink, DrawAlbum));
        yield return ("main_btn_album_pressed", Button(Palette.Pink, DrawAlbum, true));
        // Button takes an emblem that needs just a canvas, so the lambda binds the machine's body
        // colour and the snow flag.
        yield return ("main_btn_gacha", Button(Palette.Purple, c => DrawGacha(c, Palette.Rose, false)));
        yield return ("main_btn_gacha_pressed", Button(Palette.Purple, c => DrawGacha(c, Palette.Rose, false), true));
        yield return ("main_btn_gacha_event", Button(Palette.Gold, c => DrawGacha(c, Palette.Violet, false)));
        yield return ("main_btn_gacha_event_pressed", Button(Palette.Gold, c => DrawGacha(c, Palette.Violet, false), true));
        yield return ("main_btn_gacha_holiday", Button(Palette.Red, c => DrawGacha(c, Palette.Green, true)));
        yield return ("main_btn_gacha_holiday_pressed", Button(Palette.Red, c => DrawGacha(c, Palette.Green, true), true));
        yield return ("main_btn_shop", Button(Palette.Orange, DrawShop));
        yield return ("main_btn_map", Button(Palette.Green, DrawMap));
        yield return ("main_btn_state", Button(Palette.Blue, DrawPowerUp));
        yield return ("main_btn_minigame", Button(Palette.Yellow, DrawYarnPad));
        yield return ("main_btn_whatnew", Button(Palette.Sky, DrawNews));
        yield return ("main_btn_holiday", Button(Palette.Red, DrawTree));
        yield return ("main_btn_noobpack", Button(Palette.Rose, DrawPack));
        yield return ("main_btn_2x", Button(Palette.Orange, Draw2XBadge));
        yield return ("main_hairball", Picture.Icon(c => DrawYarn(c, 0, 0, 60, Palette.Pink), 160));
        yield return ("main_lantern", Picture.Draw(200, 80, c =>
        {
            using var r = RoundRect(6, 8, 188, 64, 32);
            Fill(c, r, Palette.Wood, 6, 0.2f);
            // The hole spans x 18 to 34, inside the 36 px border, so it stays round when the tag
            // is stretched.
            using var hole = Circle(26, 40, 8); Flat(c, hole, Palette.Darken(Palette.Wood, 0.35f));
        }, 0.5f, 0.5f, new[] { 36f, 36f, 36f, 36f }));
        yield return ("main_5x", Picture.Icon(c =>
        {
            using var s = Star(0, 0, 64, 48, 12, -90, 5); Fill(c, s, Palette.Gold, 6); Shine(c, s, 0.4f);
        }, 128));
        // The pivot (0.5, 1) is the top centre, since pivots count from the bottom-left; the
        // garland hangs down from it.
        yield return ("main_garland", Picture.Draw(1080, 90, c =>
        {
            using var wire = new SKPath();
            wire.MoveTo(0, 20);
            // Six swags of 180 px fill the 1080 px width. Each control point lies midway at y 70,
            // so the wire dips to y 45, halfway between its ends and the control point.
            for (int i = 0; i < 6; i++) wire.QuadTo(90 + i * 180, 70, 180 + i * 180, 20);
            Stroke(c, wire, Palette.Outline, 6);
            var cols = new[] { Palette.Red, Palette.Gold, Palette.Green, Palette.Sky };
            for (int i = 0; i < 18; i++)
            {
                // Follows the wire's own curve: x is linear in t within a swag, and 50 * 4 * 0.5 *
                // t * (1 - t) is the curve's drop. The last 10 hangs the bulb below it. For i = 1,
                // x = 90 and t = 0.5, so y = 20 + 25 + 10 = 55. Changing the wire means changing
                // this formula.
                float x = 30 + i * 60, t = (x % 180) / 180f, y = 20 + 50 * 4 * t * (1 - t) * 0.5f + 10;
                using var bulb = Oval(x, y + 12, 11, 15); Fill(c, bulb, cols[i % cols.Length], 4); Shine(c, bulb, 0.6f);
            }
        }, 0.5f, 1f));
    }

    /// <summary>A round button: a coloured disc with a darker rim and the emblem on it; pressed sits lower and darker.</summary>
    private static Picture Button(SKColor col, Action<SKCanvas> emblem, bool pressed = false) => Picture.Icon(c =>
    {
        // The rim stays put while the disc moves down by 6, so the visible rim below the disc
        // shrinks from 74 - 64 = 10 units to 4. Icon's origin sits at 80% of its 512 px scratch
        // canvas, leaving about 102 units below it; anything lower would be cut off.
        float dy = pressed ? 6 : 0;
        using var rim = Circle(0, 8, 66); Flat(c, rim, Palette.Darken(col, 0.35f)); Stroke(c, rim, Palette.Outline, 8);
        using var disc = Circle(0, dy, 64); Fill(c, disc, pressed ? Palette.Darken(col, 0.1f) : col, 6);
        if (!pressed) Shine(c, disc, 0.4f);
        c.Save();
        // Moving before scaling keeps the emblem's shift equal to the disc's; the other order
        // would shrink 6 to about 4.7. The scale also thins outlines and brings the album cover's
        // edge from x 50 to 39, well inside the disc.
        c.Translate(0, dy);
        c.Scale(0.78f);
        emblem(c);
        c.Restore();
    }, 176);

    private static void DrawAlbum(SKCanvas c)
    {
        using var back = RoundRect(-50, -44, 100, 88, 10); Fill(c, back, Palette.Rose, 6);
        using var page = RoundRect(-42, -38, 84, 74, 8); Fill(c, page, Palette.Paper, 4, 0.05f);
        Line(c, 0, -38, 0, 36, Palette.WithAlpha(Palette.Outline, 0.4f), 4);
        using var heart = Heart(-20, -2, 26); Fill(c, heart, Palette.Pink, 3);
        using var paw = Oval(22, 6, 9, 7); Flat(c, paw, Palette.Brown);
        // Toes at x 13, 22 and 31, centred over the pad at 22.
        for (int i = 0; i < 3; i++) { using var toe = Circle(13 + i * 9, -7, 4); Flat(c, toe, Palette.Brown); }
    }

    private static void DrawGacha(SKCanvas c, SKColor body, bool snow)
    {
        using var dome = Circle(0, -16, 40); Fill(c, dome, Palette.WithAlpha(Palette.Sky, 0.75f), 6, 0.1f);
        // Centres are (-18, -8), (0, -22) and (18, -8): i % 2 lifts the middle ball by 14.
        for (int i = 0; i < 3; i++) { using var b = Circle(-18 + i * 18, -8 - (i % 2) * 14, 11); Fill(c, b, i == 1 ? Palette.Yellow : Palette.Pink, 3); }
        // Comes after the balls so the highlight lies over them and they seem to be behind glass.
        Shine(c, dome, 0.55f);
        using var baseBox = RoundRect(-44, 12, 88, 44, 10); Fill(c, baseBox, body, 6);
        using var knob = Circle(0, 34, 10); Fill(c, knob, Palette.Paper, 4);
        if (snow) { using var cap = RoundRect(-46, -58, 92, 18, 9); Fill(c, cap, Palette.White, 4); }
    }

    private static void DrawShop(SKCanvas c)
    {
        using var house = RoundRect(-44, -10, 88, 60, 6); Fill(c, house, Palette.Paper, 6, 0.05f);
        using var door = RoundRect(-12, 14, 24, 36, 6); Fill(c, door, Palette.Brown, 4);
        // Four stripes of 26 run from x -52 to 52, overhanging the house by 8 on each side.
        for (int i = 0; i < 4; i++)
        {
            using var stripe = RoundRect(-52 + i * 26, -40, 26, 32, 8);
            Fill(c, stripe, i % 2 == 0 ? Palette.Red : Palette.White, 4);
        }
        using var earL = Polygon(new SKPoint(-34, -40), new SKPoint(-22, -62), new SKPoint(-10, -40)); Fill(c, earL, Palette.Orange, 4);
        using var earR = Polygon(new SKPoint(10, -40), new SKPoint(22, -62), new SKPoint(34, -40)); Fill(c, earR, Palette.Orange, 4);
    }

    private static void DrawMap(SKCanvas c)
    {
        using var map = Polygon(new SKPoint(-50, -36), new SKPoint(-16, -46), new SKPoint(16, -36), new SKPoint(50, -46),
            new SKPoint(50, 36), new SKPoint(16, 46), new SKPoint(-16, 36), new SKPoint(-50, 46));
        Fill(c, map, Palette.Hex("#F6E3C6"), 6, 0.08f);
        // The fold lines join the outline's inner corners at x -16 and 16, so they must move
        // together with those points.
        Line(c, -16, -46, -16, 36, Palette.WithAlpha(Palette.Outline, 0.35f), 3);
        Line(c, 16, -36, 16, 46, Palette.WithAlpha(Palette.Outline, 0.35f), 3);
        // The trail climbs from (-36, 18) to (12, -9) and stops just before the cross centred at
        // (28, -10).
        for (int i = 0; i < 4; i++) { using var dot = Circle(-36 + i * 16, 18 - i * 9, 3.5f); Flat(c, dot, Palette.Rose); }
        Line(c, 20, -18, 36, -2, Palette.Red, 7); Line(c, 36, -18, 20, -2, Palette.Red, 7);
    }

    private static void DrawPowerUp(SKCanvas c)
    {
        using var arrow = SoftPolygon(6, new SKPoint(0, -56), new SKPoint(44, -6), new SKPoint(18, -6), new SKPoint(18, 48),
            new SKPoint(-18, 48), new SKPoint(-18, -6), new SKPoint(-44, -6));
        Fill(c, arrow, Palette.Mint, 7); Shine(c, arrow, 0.5f);
    }

    /// <summary>
    /// Draws a game controller, with a white cross on the left and two round buttons on the right;
    /// there is no yarn in it.
    /// </summary>
    private static void DrawYarnPad(SKCanvas c)
    {
        using var pad = RoundRect(-54, -26, 108, 60, 30); Fill(c, pad, Palette.Navy, 6);
        Line(c, -34, 4, -14, 4, Palette.White, 8); Line(c, -24, -6, -24, 14, Palette.White, 8);
        using var a = Circle(22, -2, 7); Fill(c, a, Palette.Red, 3);
        using var b = Circle(36, 10, 7); Fill(c, b, Palette.Yellow, 3);
    }

    private static void DrawNews(SKCanvas c)
    {
        using var burst = Star(0, 0, 58, 40, 10, -90, 4); Fill(c, burst, Palette.Yellow, 6);
        using var mark = RoundRect(-8, -32, 16, 40, 8); Fill(c, mark, Palette.Rose, 4);
        using var dot = Circle(0, 24, 9); Fill(c, dot, Palette.Rose, 4);
    }

    private static void DrawTree(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Tiers widen from 30 to 58 and step down by 26 while being 38 tall, so each lower one
            // covers the bottom 12 units of the tier above.
            float w = 30 + i * 14, y = -46 + i * 26;
            using var tier = Polygon(new SKPoint(0, y - 12), new SKPoint(w, y + 26), new SKPoint(-w, y + 26));
            Fill(c, tier, Palette.Green, 5);
        }
        using var trunk = RoundRect(-9, 34, 18, 18, 3); Fill(c, trunk, Palette.Brown, 4);
        using var star = Star(0, -60, 16, 7, 5, -90, 2); Fill(c, star, Palette.Gold, 3);
    }

    private static void DrawPack(SKCanvas c)
    {
        using var box = RoundRect(-44, -14, 88, 62, 10); Fill(c, box, Palette.Gold, 6);
        using var lid = RoundRect(-52, -34, 104, 26, 8); Fill(c, lid, Palette.Lighten(Palette.Gold, 0.2f), 6);
        // Runs from the lid's top at -34 to the box's bottom at 48, so it has to follow both.
        using var rib = RoundRect(-9, -34, 18, 82, 4); Fill(c, rib, Palette.Rose, 4);
        using var gem = Gem(0, 14, 30, 26); Fill(c, gem, Palette.Hex("#5EC8F2"), 3);
    }

    /// <summary>
    /// Draws a screen with a play triangle and no digits, low in the emblem space so the disc's
    /// upper part stays clear.
    /// </summary>
    private static void Draw2XBadge(SKCanvas c)
    {
        using var screen = RoundRect(-34, 14, 68, 46, 10); Fill(c, screen, Palette.Navy, 5);
        using var play = Polygon(new SKPoint(-9, 25), new SKPoint(13, 37), new SKPoint(-9, 49)); Fill(c, play, Palette.White, 3);
    }

    private static void DrawYarn(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var ball = Circle(x, y, r); Fill(c, ball, col, 7);
        for (int i = 0; i < 4; i++)
        {
            using var arc = new SKPath();
            // Each strand starts 25 degrees further round and 8 units further right. The 8 is
            // fixed while the rest scales with r, so a very different radius changes the pattern.
            arc.AddArc(SKRect.Create(x - r * 0.9f + i * 8, y - r * 0.8f, r * 1.6f, r * 1.6f), 200 + i * 25, 120);
            Stroke(c, arc, Palette.Darken(col, 0.25f), 5);
        }
        // The loose end starts about 0.99 r from the centre, right on the ball's edge.
        Line(c, x + r * 0.7f, y + r * 0.7f, x + r * 1.15f, y + r * 0.95f, Palette.Darken(col, 0.25f), 6);
        Shine(c, ball, 0.45f);
    }
}
