/*
 * Yields name and picture pairs one at a time from an iterator, so nothing is drawn until a caller
 * enumerates All. ForBundle parses the localization table, wraps it and a small font cache in two
 * lookup functions and hands both to All, which uses them for the store buttons alone. Without the
 * lookups All yields the same names, but those buttons carry no wording. SliceEdges holds the
 * wheel together: the board, its pegs and the six highlight masks take their angles from it, so a
 * changed edge moves them in step.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// Pictures of the calendars, the lucky wheel and the event announcements: calendar cells (everyday and
/// festive), the paw seal of a day taken, the wheel with its six slices (their edges where the wheel decodes
/// them), the slices' highlights, the pointer, the cat's tail, the prize pictures and their count badges, the
/// event banners, the "new" mark and the store buttons with each language's wording.
/// </summary>
public static class SeasonArt
{
    /// <summary>The slices' edges, clockwise from the top, in degrees; slice i runs from edge i to edge i + 1.</summary>
    public static readonly float[] SliceEdges = { -22, 22, 97, 142, 217, 263, 338 };

    /// <summary>
    /// Paired with SliceEdges by index: colour i fills the slice from edge i to edge i + 1, so six
    /// colours go with seven edges.
    /// </summary>
    private static readonly SKColor[] SliceColours = { Palette.Gold, Palette.Sky, Palette.Pink, Palette.Mint, Palette.Purple, Palette.Orange };

    /// <summary>
    /// Side of the square wheel picture in pixels. The highlight masks are laid out in the same
    /// units but drawn on a fixed 360 canvas at half scale, so a new size here needs that 360 and
    /// the 0.5 scale changed with it.
    /// </summary>
    public const int WheelSize = 720;

    /// <summary>
    /// Both lookups are optional. font takes a language code and a second string, text takes a
    /// table key and a language code, and either may return null, which leaves that store button
    /// blank.
    /// </summary>
    public static IEnumerable<(string Name, Picture Picture)> All(Func<string, string, SKTypeface?>? font = null, Func<string, string, string?>? text = null)
    {
        yield return ("daily_cell", Slice(150, 190, 44, c => { using var r = RoundRect(6, 6, 138, 178, 30); Fill(c, r, Palette.Cream, 6, 0.08f); }));
        yield return ("daily_cell_holiday", Slice(150, 190, 44, c =>
        {
            using var r = RoundRect(6, 6, 138, 178, 30); Fill(c, r, Palette.Hex("#FFF1F0"), 6, 0.08f);
            using var band = RoundRect(6, 6, 138, 40, 20); Fill(c, band, Palette.Red, 0, 0.2f);
            // Five dots 26 apart, at x 22, 48, 74, 100 and 126, which keeps them inside the band
            // that runs from 6 to 144.
            for (int i = 0; i < 5; i++) { using var d = Circle(22 + i * 26, 26, 5); Flat(c, d, Palette.White); }
        }));
        yield return ("daily_stamp", Picture.Draw(200, 200, c =>
        {
            var red = Palette.WithAlpha(Palette.Red, 0.85f);
            using var ring = Circle(100, 100, 86); Stroke(c, ring, red, 10);
            using var inner = Circle(100, 100, 70); Stroke(c, inner, Palette.WithAlpha(Palette.Red, 0.6f), 4);
            Paw(c, 100, 104, 0.9f, Palette.WithAlpha(Palette.Red, 0.7f));
        }));
        yield return ("wheel_board", Picture.Draw(WheelSize, WheelSize, DrawWheel));
        for (int i = 0; i < 6; i++)
        {
            // A for loop shares one i between its passes and a lambda captures the variable, not
            // its value. The copy ties each mask to its own slice whenever the drawing runs.
            int k = i;
            yield return ($"wheel_mask_{k}", Picture.Draw(360, 360, c =>
            {
                // Lets the code below use the wheel's own 720 coordinates on a canvas half that
                // size.
                c.Scale(0.5f);
                // The radius is 326, against 318 for the slice on the board, so the highlight
                // overlaps the slice's outer edge by 8 wheel units, or 4 pixels of the mask.
                using var sector = Sector(WheelSize / 2f, WheelSize / 2f, WheelSize / 2f - 34, SliceEdges[k], SliceEdges[k + 1]);
                Flat(c, sector, Palette.WithAlpha(Palette.White, 0.6f));
                Stroke(c, sector, Palette.WithAlpha(Palette.Yellow, 0.95f), 14);
            }));
        }
        yield return ("wheel_pointer", Picture.Draw(120, 150, c =>
        {
            using var p = SoftPolygon(10, new SKPoint(12, 12), new SKPoint(108, 12), new SKPoint(60, 140));
            Fill(c, p, Palette.Red, 7); Shine(c, p, 0.5f);
            using var d = Circle(60, 46, 16); Fill(c, d, Palette.Gold, 4);
        }, 0.5f, 0.1f));
        yield return ("wheel_tail", Picture.Draw(120, 300, c =>
        {
            using var path = new SKPath();
            path.MoveTo(60, 290); path.CubicTo(10, 220, 110, 130, 50, 40);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 52, Color = Palette.Outline };
            c.DrawPath(path, paint);
            // The same curve is stroked again, narrower, over the dark one: 52 less 38 leaves a 7
            // pixel outline on each side. The paint is changed between draws, so the order of
            // these calls matters.
            paint.StrokeWidth = 38; paint.Color = Palette.Hex("#F2C48D"); c.DrawPath(path, paint);
            // Ends at (50, 40), where the tail's curve ends, so the white tip lies on the tail's
            // end and its 30 width stays within the 38 of the fur.
            using var tip = new SKPath(); tip.MoveTo(78, 90); tip.CubicTo(70, 70, 60, 50, 50, 40);
            paint.StrokeWidth = 30; paint.Color = Palette.White; c.DrawPath(tip, paint);
        }, 0.5f, 0.03f));
        yield return ("wheel_stand", Picture.Draw(360, 200, c =>
        {
            using var leg = SoftPolygon(20, new SKPoint(150, 10), new SKPoint(210, 10), new SKPoint(300, 170), new SKPoint(60, 170));
            Fill(c, leg, Palette.Wood, 7); Shine(c, leg, 0.3f);
            using var foot = RoundRect(30, 150, 300, 44, 22); Fill(c, foot, Palette.Brown, 7);
        }, 0.5f, 1f));
        // Icon drawings are centred on the origin, so coordinates run negative, unlike the Draw
        // pictures, which count from the top left corner.
        yield return ("prize_ball", Picture.Icon(c =>
        {
            using var b = Circle(0, 0, 90); Fill(c, b, Palette.Orange, 8); Shine(c, b, 0.5f);
            using var face = Circle(0, 0, 58); Fill(c, face, Palette.Paper, 6, 0.05f);
            Line(c, 0, 0, 0, -40, Palette.Outline, 10); Line(c, 0, 0, 30, 14, Palette.Outline, 10);
            using var bolt = Polygon(new SKPoint(70, -110), new SKPoint(40, -50), new SKPoint(66, -50), new SKPoint(46, 0), new SKPoint(100, -70), new SKPoint(74, -70));
            Fill(c, bolt, Palette.Yellow, 5);
        }, 256));
        yield return ("prize_gift", Picture.Icon(c =>
        {
            using var box = RoundRect(-90, -30, 180, 130, 16); Fill(c, box, Palette.Rose, 8); Shine(c, box, 0.3f);
            using var lid = RoundRect(-104, -70, 208, 50, 14); Fill(c, lid, Palette.Pink, 8);
            using var ribbon = RoundRect(-18, -70, 36, 170, 6); Fill(c, ribbon, Palette.Gold, 5);
            using var bowL = Oval(-40, -92, 40, 24); Fill(c, bowL, Palette.Gold, 6);
            using var bowR = Oval(40, -92, 40, 24); Fill(c, bowR, Palette.Gold, 6);
        }, 256));
        for (int i = 0; i < 4; i++) yield return ($"prize_count_{i}", CountBadge(i));
        yield return ("event_banner_holiday", Picture.Draw(800, 360, c =>
        {
            using var bg = RoundRect(10, 10, 780, 340, 60); Fill(c, bg, Palette.Hex("#2F7A55"), 8, 0.15f);
            // The fixed seed repeats the same snow on each run. Adding or reordering calls to Next
            // would scatter the flakes differently.
            var rng = new Random(11);
            for (int i = 0; i < 40; i++) { using var s = Circle(rng.Next(40, 760), rng.Next(30, 330), rng.Next(3, 8)); Flat(c, s, Palette.WithAlpha(Palette.White, 0.8f)); }
            Tree(c, 160, 320, 1f); Tree(c, 650, 320, 0.8f);
            using var star = Star(400, 120, 70, 30, 5, -90, 6); Fill(c, star, Palette.Gold, 7); Shine(c, star, 0.5f);
            // Bulbs hang at x 60 to 738 in steps of 113. Even ones are red at y 40, odd ones
            // yellow at y 54.
            for (int i = 0; i < 7; i++) { using var bulb = Circle(60 + i * 113, 40 + (i % 2) * 14, 14); Fill(c, bulb, i % 2 == 0 ? Palette.Red : Palette.Yellow, 4); }
        }));
        yield return ("event_banner_special", Picture.Draw(800, 360, c =>
        {
            using var bg = RoundRect(10, 10, 780, 340, 60); Fill(c, bg, Palette.Violet, 8, 0.15f);
            var rng = new Random(13);
            // x, y and r must be drawn in this order to keep the pattern the seed gives. The upper
            // bound of Next is exclusive, so r is 12 to 33.
            for (int i = 0; i < 14; i++) { float x = rng.Next(60, 740), y = rng.Next(50, 310), r = rng.Next(12, 34); using var s = Star(x, y, r, r * 0.45f, 5, -90, 2); Fill(c, s, Palette.Yellow, 4); }
            using var big = Star(400, 180, 110, 48, 5, -90, 8); Fill(c, big, Palette.Gold, 8); Shine(c, big, 0.5f);
        }));
        yield return ("item_slot", Picture.Draw(120, 120, c =>
        {
            using var r = RoundRect(6, 6, 108, 108, 26); Fill(c, r, Palette.Hex("#F6E3C6"), 5, 0.05f);
            Paw(c, 60, 62, 0.9f, Palette.WithAlpha(Palette.Brown, 0.22f));
        }));
        yield return ("mark_new", Picture.Draw(96, 96, c =>
        {
            using var burst = Star(48, 48, 44, 32, 12, -90, 1); Fill(c, burst, Palette.Red, 5); Shine(c, burst, 0.4f);
            using var dot = Circle(48, 48, 10); Flat(c, dot, Palette.White);
        }));
        // The suffix goes into the picture's name, while the upper-case code is the language
        // passed to both lookups.
        foreach (var (suffix, language) in new[] { ("en", "EN"), ("ja", "JA"), ("zh_tw", "ZH_TW"), ("zh_ch", "ZH_CH") })
            yield return ($"event_store_{suffix}", StoreButton(text?.Invoke("Store_Gacha", language) ?? "", font?.Invoke(language, "") ));
    }

    /// <summary>Every picture, the store buttons lettered from the localization table in each language's font.</summary>
    public static IEnumerable<(string Name, Picture Picture)> ForBundle(string contentDir)
    {
        // ForBundle is not an iterator itself, so a missing or malformed table fails at the call.
        // The fonts are opened later, while the result is enumerated.
        var table = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(contentDir, "tables", "LocalizationTable.json")));
        // Keyed by font name, not language, so languages that share a font load it once. A null is
        // kept too, so a font that was not found is not searched for again.
        var faces = new Dictionary<string, SKTypeface?>();
        SKTypeface? Face(string language, string _)
        {
            string name = language == "ZH_CH" ? "ZCOOLKuaiLe-Regular" : "sjis_sp_kavufont";
            if (!faces.TryGetValue(name, out var face))
            {
                // Matches the name with whatever extension the file has. No match gives a null
                // face, and StoreButton then leaves out the wording.
                var path = Directory.GetFiles(Path.Combine(contentDir, "fonts"), name + ".*").FirstOrDefault();
                faces[name] = face = path is null ? null : SKTypeface.FromFile(path);
            }
            return face;
        }
        // A missing key or language gives null, which All turns into an empty string.
        string? Text(string key, string language) => table[key]?[language]?.ToString();
        return All(Face, Text);
    }

    /// <summary>
    /// One border width serves all four sides and should be wide enough to hold the rounded corner.
    /// In daily_cell the corner starts at 6 with radius 30 and so ends at 36, inside the border of
    /// 44.
    /// </summary>
    private static Picture Slice(int w, int h, float border, Action<SKCanvas> draw) => Picture.Draw(w, h, draw, 0.5f, 0.5f, new[] { border, border, border, border });

    /// <summary>A point at a clockwise angle from the top.</summary>
    private static SKPoint At(float cx, float cy, float r, float degrees)
    {
        // The canvas's y grows downward, so the cosine is subtracted: 0 degrees gives the point
        // straight above the centre and 90 the point to its right.
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Sin(a), cy - r * MathF.Cos(a));
    }

    /// <summary>
    /// Builds a pie slice from angles in degrees clockwise from the top, and the caller disposes of
    /// the path. The arc is joined to the centre by a straight line because its last argument is
    /// false, and Close adds the other radius. Slice 0, from -22 to 22, becomes a start of -112 and
    /// a sweep of 44.
    /// </summary>
    private static SKPath Sector(float cx, float cy, float r, float from, float to)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy);
        // Skia's angles run clockwise from the right; ours clockwise from the top.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), from - 90, to - from, false);
        p.Close();
        return p;
    }

    private static void DrawWheel(SKCanvas c)
    {
        // r is 348. The slices reach 318 and the pegs sit at 333, in the middle of the ring of rim
        // left between.
        float cx = WheelSize / 2f, cy = WheelSize / 2f, r = WheelSize / 2f - 12;
        using var rim = Circle(cx, cy, r); Fill(c, rim, Palette.Rose, 8, 0.15f);
        for (int i = 0; i < 6; i++)
        {
            using var s = Sector(cx, cy, r - 30, SliceEdges[i], SliceEdges[i + 1]);
            Fill(c, s, SliceColours[i], 5, 0.12f);
        }
        for (int i = 0; i < 6; i++)
        {
            // Edges 1 to 6 give six pegs. Edge 0 is skipped because -22 and 338 degrees are the
            // same place.
            var p = At(cx, cy, r - 15, SliceEdges[i + 1]);
            using var peg = Circle(p.X, p.Y, 13); Fill(c, peg, Palette.Gold, 4); Shine(c, peg, 0.6f);
        }
        // Drawn after the slices so that it covers the point where they meet.
        using var hub = Circle(cx, cy, 54); Fill(c, hub, Palette.Paper, 7); Shine(c, hub, 0.4f);
        Paw(c, cx, cy + 4, 0.7f, Palette.Pink);
    }

    /// <summary>
    /// x and y are the reference point of the offsets, not the middle of the shape: at scale 1 the
    /// toes reach 47 above it and the pad 38 below. Callers therefore pass a y slightly below the
    /// centre they aim for.
    /// </summary>
    private static void Paw(SKCanvas c, float x, float y, float scale, SKColor colour)
    {
        using var pad = Oval(x, y + 14 * scale, 30 * scale, 24 * scale); Flat(c, pad, colour);
        foreach (var (dx, dy) in new[] { (-30f, -18f), (-11f, -34f), (11f, -34f), (30f, -18f) })
        {
            using var toe = Oval(x + dx * scale, y + dy * scale, 10 * scale, 13 * scale); Flat(c, toe, colour);
        }
    }

    /// <summary>
    /// baseY is the foot of the trunk, and the tree grows upward from it by 230 times s.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float baseY, float s)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each tier is 110 tall but starts only 55 below the last, so they overlap by half
            // while the half-width grows from 60 to 90 to 120. With baseY 320 and s 1 the tops are
            // 90, 145 and 200, and the lowest tier ends at 310.
            float top = baseY - 230 * s + i * 55 * s, half = (60 + i * 30) * s;
            using var t = SoftPolygon(10, new SKPoint(x, top), new SKPoint(x + half, top + 110 * s), new SKPoint(x - half, top + 110 * s));
            Fill(c, t, Palette.Green, 6, 0.2f);
        }
        using var trunk = RoundRect(x - 14 * s, baseY - 40 * s, 28 * s, 40 * s, 6); Fill(c, trunk, Palette.Brown, 5);
    }

    /// <summary>The prize's badge: a clock for the speed-up, then one, two or three gems for 10, 20 and 50 gems.</summary>
    private static Picture CountBadge(int i) => Picture.Draw(160, 110, c =>
    {
        using var r = RoundRect(6, 10, 148, 90, 44); Fill(c, r, i == 0 ? Palette.Orange : Palette.Blue, 6, 0.15f); Shine(c, r, 0.4f);
        if (i == 0)
        {
            using var face = Circle(80, 55, 30); Fill(c, face, Palette.Paper, 5, 0.05f);
            Line(c, 80, 55, 80, 35, Palette.Outline, 6); Line(c, 80, 55, 96, 62, Palette.Outline, 6);
            return;
        }
        // Spaces the gems evenly about x 80, the badge's middle: one gem sits at 80, two at 55 and
        // 105, three at 42.5, 80 and 117.5.
        float w = 150f / (i + 1);
        for (int k = 0; k < i; k++)
        {
            using var g = Gem(10 + w * (k + 1) - 5, 55, 40, 46); Fill(c, g, Palette.Sky, 4); Shine(c, g, 0.5f);
        }
    });

    private static Picture StoreButton(string text, SKTypeface? typeface) => Picture.Draw(480, 150, c =>
    {
        using var shadow = RoundRect(8, 22, 464, 120, 56); Flat(c, shadow, Palette.Darken(Palette.Gold, 0.35f)); Stroke(c, shadow, Palette.Outline, 10);
        using var top = RoundRect(8, 8, 464, 112, 56); Fill(c, top, Palette.Gold, 5); Shine(c, top, 0.45f);
        // The blank button is still a complete picture, so a missing translation or font does not
        // stop the sequence.
        if (text.Length == 0 || typeface is null) return;
        using var font = new SKFont(typeface, 56);
        float width = font.MeasureText(text);
        // Shrinks long wording in proportion to fit 380 pixels: text 500 wide at size 56 is set at
        // 42.56. Shorter text is not enlarged.
        if (width > 380) font.Size = 56 * 380 / width;
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Text is placed by its baseline, so it is dropped from 64, the middle of the button's
        // face, by about a third of the font size. At 56 the baseline is 84.16.
        float y = 64 + font.Size * 0.36f;
        // The outline goes first. Its stroke straddles the letter edges, and the white fill then
        // covers the inner half, leaving about 4 pixels of the 8 showing.
        c.DrawText(text, 240, y, SKTextAlign.Center, font, ink);
        c.DrawText(text, 240, y, SKTextAlign.Center, font, fill);
    });
}
