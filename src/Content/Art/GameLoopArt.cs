/*
 * Draws pictures for the game loop's screens and menu and yields them by name. All is a lazy
 * iterator: each picture is drawn when it is asked for. Larger pictures use Picture.Draw with
 * coordinates from the top left, while icons use Picture.Icon with shapes placed around (0, 0).
 * The menu's drawing methods take only a canvas and go through the Icon helper, which gives them
 * one common size. Buttons come in pairs from one method, where a pressed flag shifts the face
 * down, darkens it and drops the gloss.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Pictures of the game loop's screens: the power-up card's rank medals and frames, the share icon, the
/// holiday gacha button, the level-up rays' platform badge, and the side menu's paw and item icons.</summary>
public static class GameLoopArt
{
    /// <summary>Rank colours: common, rare, epic, legend.</summary>
    private static readonly SKColor[] RankColours = { Palette.Hex("#BFB3BA"), Palette.Hex("#3C7FE0"), Palette.Hex("#8B3BF0"), Palette.Gold };

    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        // The table's length drives both names, so a fifth colour would add a medal and a frame.
        // Its medal would hold four stars centred from -51 to 51, which no longer fit on the disc
        // of radius 60.
        for (int r = 0; r < RankColours.Length; r++)
        {
            yield return ($"powerup_rank_{r}", RankMedal(r));
            yield return ($"powerup_outline_{r}", RankFrame(RankColours[r]));
        }
        yield return ("icon_share", Share(false));
        yield return ("icon_share_pressed", Share(true));
        yield return ("button_gacha_holiday", HolidayButton(false));
        yield return ("button_gacha_holiday_pressed", HolidayButton(true));
        yield return ("menu_paw", Paw());
        // The shape starts at x 0, so its left outline falls off the canvas and that side ends
        // flush; the right outline ends at 197 of 200.
        yield return ("menu_back", Picture.Draw(200, 180, c =>
        {
            using var r = RoundRect(0, 10, 190, 160, 60); Fill(c, r, Palette.Cream, 7, 0.08f);
        }, 0.5f, 0.5f, new[] { 70f, 70f, 70f, 70f }));
        yield return ("menu_option", Icon(c => Gear(c)));
        yield return ("menu_achievement", Icon(c => Cup(c)));
        // Uses the same mark as the share button, on a round disc and with no downward shift.
        yield return ("menu_share", Icon(c => { using var b = Circle(0, 0, 58); Fill(c, b, Palette.Sky, 6); ShareMark(c, 0); }));
        yield return ("menu_wheel", Icon(c => Wheel(c)));
        yield return ("menu_daily", Icon(c => Calendar(c)));
        yield return ("menu_place", Icon(c => Brush(c)));
    }

    private static Picture Icon(Action<SKCanvas> draw) => Picture.Icon(draw, 128);

    /// <summary>A star medal; more points for a higher rank.</summary>
    private static Picture RankMedal(int rank) => Picture.Icon(c =>
    {
        using var disc = Circle(0, 0, 60); Fill(c, disc, RankColours[rank], 7); Shine(c, disc, 0.5f);
        // The number of stars is what grows with rank, not the points of a star: ranks 0 and 1
        // both get one, rank 2 gets two and rank 3 gets three. Math.Max keeps rank 0 from ending
        // up with none.
        for (int i = 0; i <= Math.Max(0, rank - 1); i++)
        {
            // Centres the row on the disc: rank 3 gives x -34, 0 and 34, rank 2 gives -17 and 17.
            // The 2f matters, as whole-number division would push the pair off centre.
            float x = (i - Math.Max(0, rank - 1) / 2f) * 34;
            using var s = Star(x, 2, 20, 9, 5, -90, 3); Fill(c, s, Palette.Paper, 4);
        }
    }, 128);

    /// <summary>The card's frame in the rank's colour, drawn at the card's size so it can take its native size.</summary>
    private static Picture RankFrame(SKColor col) => Picture.Draw(640, 760, c =>
    {
        using var outer = RoundRect(8, 8, 624, 744, 70);
        // Both strokes are centred on the same path, so the 10-wide colour over the 18-wide dark
        // line leaves 4 of dark on either side. Nothing is filled, so the card shows through the
        // middle.
        Stroke(c, outer, Palette.Outline, 18);
        Stroke(c, outer, col, 10);
        using var inner = RoundRect(34, 34, 572, 692, 54);
        Stroke(c, inner, Palette.WithAlpha(col, 0.55f), 5);
    });

    private static Picture Share(bool pressed) => Picture.Icon(c =>
    {
        // The same dy goes to the plate and to ShareMark, so the mark sinks with the button.
        float dy = pressed ? 6 : 0;
        using var b = RoundRect(-62, -58 + dy, 124, 116, 34);
        Fill(c, b, pressed ? Palette.Darken(Palette.Blue, 0.15f) : Palette.Blue, 7);
        if (!pressed) Shine(c, b, 0.4f);
        ShareMark(c, dy);
    }, 128);

    /// <summary>Three dots joined by two lines.</summary>
    private static void ShareMark(SKCanvas c, float dy)
    {
        // Lines and dots share one colour and have no outline, so they merge into a single mark;
        // an outline on the dots would cut across the lines.
        Line(c, -22, dy, 22, -24 + dy, Palette.Paper, 8);
        Line(c, -22, dy, 22, 24 + dy, Palette.Paper, 8);
        foreach (var (x, y) in new[] { (-22f, 0f), (22f, -24f), (22f, 24f) })
        {
            using var d = Circle(x, y + dy, 13); Fill(c, d, Palette.Paper, 0, 0);
        }
    }

    private static Picture HolidayButton(bool pressed) => Picture.Draw(340, 150, c =>
    {
        float dy = pressed ? 8 : 0;
        // The base does not take dy and stays put while the face moves. Released, the face ends at
        // y 124 and shows 18 of the base below it; pressed, it ends at 132 and shows 10.
        using var shadow = RoundRect(8, 22, 324, 120, 50); Flat(c, shadow, Palette.Darken(Palette.Green, 0.4f)); Stroke(c, shadow, Palette.Outline, 10);
        using var top = RoundRect(8, 8 + dy, 324, 116, 50); Fill(c, top, pressed ? Palette.Darken(Palette.Green, 0.1f) : Palette.Green, 5);
        // A red ribbon near the left end (clear of the label in the middle) and snow dots along the top.
        using var band = new SKPath(); band.AddRect(new SKRect(34, 10 + dy, 60, 122 + dy));
        c.Save();
        // The ribbon crosses the face's rounded corner. At x 34 the face's edge lies near y 14
        // while the ribbon starts at 10, so without the clip its corners would stick out.
        c.ClipPath(top, SKClipOperation.Intersect, true);
        Flat(c, band, Palette.WithAlpha(Palette.Red, 0.85f));
        c.Restore();
        // Seven dots from x 40 to 304, with odd ones 8 lower for a zigzag.
        for (int i = 0; i < 7; i++) { using var s = Circle(40 + i * 44, 26 + dy + (i % 2) * 8, 7); Flat(c, s, Palette.Paper); }
        if (!pressed) Shine(c, top, 0.35f);
    }, 0.5f, 0.5f, new[] { 56f, 56f, 56f, 56f });

    private static Picture Paw() => Picture.Icon(c =>
    {
        using var back = Circle(0, 0, 70); Fill(c, back, Palette.Pink, 7); Shine(c, back, 0.4f);
        using var pad = Oval(0, 18, 30, 24); Fill(c, pad, Palette.Paper, 4);
        foreach (var (x, y) in new[] { (-30f, -12f), (-11f, -30f), (11f, -30f), (30f, -12f) })
        {
            using var toe = Oval(x, y, 11, 13); Fill(c, toe, Palette.Paper, 4);
        }
    }, 160);

    private static void Gear(SKCanvas c)
    {
        // A star with shallow points serves as the toothed wheel: outer 62 against inner 46, with
        // the corners rounded by 6. The centre is painted over, not cut out, so it is not
        // transparent.
        using var teeth = Star(0, 0, 62, 46, 8, -90, 6); Fill(c, teeth, Palette.Grey, 6);
        using var hole = Circle(0, 0, 20); Fill(c, hole, Palette.Paper, 5);
    }

    private static void Cup(SKCanvas c)
    {
        using var cup = RoundRect(-40, -52, 80, 70, 26); Fill(c, cup, Palette.Gold, 6); Shine(c, cup, 0.5f);
        using var stem = RoundRect(-10, 14, 20, 26, 4); Fill(c, stem, Palette.Gold, 5);
        using var foot = RoundRect(-34, 36, 68, 18, 8); Fill(c, foot, Palette.Darken(Palette.Gold, 0.15f), 5);
        using var star = Star(0, -20, 18, 8, 5, -90, 2); Fill(c, star, Palette.Paper, 3);
    }

    private static void Wheel(SKCanvas c)
    {
        using var rim = Circle(0, 0, 60); Fill(c, rim, Palette.Red, 7);
        SKColor[] slices = { Palette.Yellow, Palette.Paper, Palette.Sky, Palette.Paper };
        // Eight wedges of 45 degrees take the four colours twice. Keep the count a multiple of
        // four: with nine, the last wedge and the first would both be yellow. The wedges reach 48
        // of the rim's 60, which leaves a red ring.
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * MathF.Tau / 8, a1 = (i + 1) * MathF.Tau / 8;
            using var p = Polygon(new SKPoint(0, 0), new SKPoint(MathF.Cos(a0) * 48, MathF.Sin(a0) * 48), new SKPoint(MathF.Cos(a1) * 48, MathF.Sin(a1) * 48));
            Flat(c, p, slices[i % slices.Length]);
        }
        using var hub = Circle(0, 0, 12); Fill(c, hub, Palette.Gold, 4);
    }

    private static void Calendar(SKCanvas c)
    {
        using var page = RoundRect(-52, -46, 104, 100, 18); Fill(c, page, Palette.Paper, 6);
        using var top = RoundRect(-52, -46, 104, 32, 14); Fill(c, top, Palette.Rose, 5);
        // Dots at x -28, 0 and 28 in rows at y 4 and 30. The heart is centred on the last one,
        // (28, 30), and covers it.
        for (int i = 0; i < 3; i++) for (int j = 0; j < 2; j++) { using var d = Circle(-28 + i * 28, 4 + j * 26, 7); Flat(c, d, Palette.Hex("#C9BFC4")); }
        using var heart = Heart(28, 30, 16); Fill(c, heart, Palette.Red, 3);
    }

    private static void Brush(SKCanvas c)
    {
        // Handle and tip are laid out upright and turned by the same 35 degrees about the same
        // point, so they stay in line. The turn brings the tip's end to about (-32, 46), which is
        // where the dab of paint lies.
        using var handle = Rotated(RoundRect(-10, -60, 20, 80, 8), 35, 0, 0); Fill(c, handle, Palette.Hex("#C98B55"), 5);
        using var tip = Rotated(RoundRect(-16, 14, 32, 42, 14), 35, 0, 0); Fill(c, tip, Palette.Purple, 5);
        using var dab = Oval(-30, 46, 22, 12); Fill(c, dab, Palette.Sky, 4);
    }
}
