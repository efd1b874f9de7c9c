/*
 * Draws the interface pictures in code and yields them by name from an iterator, each made only
 * when the caller reaches it. Stretchable pieces go through Slice, which gives one border width to
 * all four sides, while fixed pictures call Picture.Draw directly. Button, Loading and Logo hold
 * the longer drawings. Within each picture later shapes cover earlier ones, so the order of the
 * calls is part of the design.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The interface kit: 9-slice panels, popup frames, buttons in the palette's colours (normal and
/// pressed), close button, tabs, progress bars, red dot and the loading screen.</summary>
public static class UiArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("panel", Slice(160, 160, 48, c => { using var r = RoundRect(8, 8, 144, 144, 36); Fill(c, r, Palette.Cream, 7, 0.08f); }));
        yield return ("panel_inner", Slice(120, 120, 36, c => { using var r = RoundRect(6, 6, 108, 108, 26); Fill(c, r, Palette.Hex("#F6E3C6"), 0, 0.05f); Stroke(c, r, Palette.WithAlpha(Palette.Outline, 0.25f), 3); }));
        yield return ("panel_dark", Slice(120, 120, 36, c => { using var r = RoundRect(4, 4, 112, 112, 28); Flat(c, r, Palette.WithAlpha(Palette.Outline, 0.75f)); }));
        yield return ("popup_frame", Slice(240, 240, 80, c =>
        {
            using var r = RoundRect(10, 10, 220, 220, 52);
            Fill(c, r, Palette.Paper, 8, 0.05f);
            using var inner = RoundRect(26, 26, 188, 188, 40);
            Stroke(c, inner, Palette.WithAlpha(Palette.Pink, 0.8f), 5);
        }));
        yield return ("popup_header", Slice(300, 120, 50, c =>
        {
            using var r = RoundRect(10, 14, 280, 92, 44);
            Fill(c, r, Palette.Rose, 7);
            Shine(c, r, 0.4f);
        }));
        // Palette's names become part of the picture names, so adding or renaming a colour there
        // adds or renames two pictures here.
        foreach (var (name, col) in Palette.ButtonColours)
        {
            yield return ($"button_{name}", Button(col, false));
            yield return ($"button_{name}_pressed", Button(col, true));
        }
        yield return ("button_close", Picture.Draw(112, 112, c =>
        {
            using var r = Circle(56, 54, 44); Fill(c, r, Palette.Red, 6); Shine(c, r, 0.45f);
            // The cross is drawn twice, dark at 15 and then white at 8, which leaves a dark rim of
            // 3.5 on each side.
            Line(c, 40, 38, 72, 70, Palette.Outline, 15); Line(c, 72, 38, 40, 70, Palette.Outline, 15);
            Line(c, 40, 38, 72, 70, SKColors.White, 8); Line(c, 72, 38, 40, 70, SKColors.White, 8);
        }));
        // The shape runs down to 108 on a canvas 100 high, so its bottom edge falls outside the
        // picture and the tab stays open below. The inactive tab ends at the same 108 but starts
        // 10 lower, so it looks shorter.
        yield return ("tab_on", Slice(160, 100, 40, c => { using var r = RoundRect(8, 8, 144, 100, 30); Fill(c, r, Palette.Paper, 6, 0.05f); }));
        yield return ("tab_off", Slice(160, 100, 40, c => { using var r = RoundRect(8, 18, 144, 90, 30); Fill(c, r, Palette.Hex("#E6CFAF"), 6, 0.1f); }));
        yield return ("progress_back", Slice(120, 44, 20, c => { using var r = RoundRect(4, 4, 112, 36, 18); Fill(c, r, Palette.Hex("#6B5563"), 4, 0.05f); }));
        yield return ("progress_fill", Slice(120, 44, 20, c => { using var r = RoundRect(4, 4, 112, 36, 18); Fill(c, r, Palette.Green, 0, 0.3f); Shine(c, r, 0.5f); }));
        yield return ("progress_fill_gold", Slice(120, 44, 20, c => { using var r = RoundRect(4, 4, 112, 36, 18); Fill(c, r, Palette.Gold, 0, 0.3f); Shine(c, r, 0.5f); }));
        yield return ("red_dot", Picture.Draw(48, 48, c => { using var d = Circle(24, 24, 16); Fill(c, d, Palette.Red, 4); Shine(c, d, 0.6f); }));
        yield return ("white", Picture.Draw(8, 8, c => c.Clear(SKColors.White)));
        yield return ("loading_background", Loading());
        yield return ("loading_logo", Logo());
        yield return ("loading_spinner", Picture.Draw(128, 128, c =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight dots 45 degrees apart on a circle of radius 44. Size grows from 8 to 14.3
                // and opacity from 0.3 to 0.93 around the ring, so the trail seems to move when
                // the picture is turned.
                float a = i * MathF.Tau / 8;
                using var paw = Circle(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 8 + i * 0.9f);
                Fill(c, paw, Palette.WithAlpha(Palette.Pink, 0.3f + i * 0.09f), 3);
            }
        }));
        // The band fills the full width from y 20 to 140 and leaves 20 clear above and below. Here
        // r is a paint, not a path as in the entries above.
        yield return ("speedup_band", Slice(200, 160, 60, c => { using var r = new SKPaint { Color = Palette.WithAlpha(Palette.Outline, 0.7f) }; c.DrawRect(0, 20, 200, 120, r); }));
    }

    private static Picture Slice(int w, int h, float border, Action<SKCanvas> draw) => Picture.Draw(w, h, draw, 0.5f, 0.5f, new[] { border, border, border, border });

    private static Picture Button(SKColor col, bool pressed) => Slice(160, 120, 46, c =>
    {
        // A pressed button's face moves down 8 while the base stays put. The face's lower edge
        // goes from 96 to 104 against a base ending at 112, so the visible lip halves from 16 to
        // 8.
        float dy = pressed ? 8 : 0;
        using var shadow = RoundRect(8, 18, 144, 94, 40);
        Flat(c, shadow, Palette.Darken(col, 0.35f));
        Stroke(c, shadow, Palette.Outline, 10);
        using var top = RoundRect(8, 8 + dy, 144, 88, 40);
        Fill(c, top, pressed ? Palette.Darken(col, 0.08f) : col, 5);
        if (!pressed) Shine(c, top, 0.45f);
    });

    private static Picture Loading() => Picture.Draw(1080, 1920, c =>
    {
        using (var bg = new SKPaint())
        {
            // With null for the positions the two colours are spread evenly, from the top edge to
            // the bottom.
            bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1920), new[] { Palette.Hex("#FFD6E4"), Palette.Hex("#FFF4E0") }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1080, 1920, bg);
        }
        // A fixed seed gives the same paw prints on each run, as long as x, y and s are drawn in
        // this order.
        var rng = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Next(0, 1080), y = rng.Next(0, 1920), s = rng.Next(14, 30);
            using var pad = Oval(x, y, s, s * 0.85f); Flat(c, pad, Palette.WithAlpha(SKColors.White, 0.45f));
            // Three toes sit above the pad at x minus 0.8 s, x and x plus 0.8 s. For s 20 that is
            // 16 to either side, 24 up, with radius 7.
            for (int k = 0; k < 3; k++) { using var toe = Circle(x - s * 0.8f + k * s * 0.8f, y - s * 1.2f, s * 0.35f); Flat(c, toe, Palette.WithAlpha(SKColors.White, 0.45f)); }
        }
    }, 0.5f, 0.5f);

    /// <summary>The game's logo: a cat head badge with two rounded title bars (no text, so it fits every language).</summary>
    public static Picture Logo() => Picture.Draw(640, 420, c =>
    {
        Glow(c, 320, 190, 230, Palette.Yellow, 0.5f);
        var look = new CatRoster.Look("logo", Palette.Hex("#F7BE7A"), Palette.Cream, "stripes", Palette.Hex("#E59A4F"), null, Palette.Green, "pointy", "long", 1f, 1);
        c.Save();
        // Must come before the scale, so that the head's origin lands on (320, 330). The other way
        // round the move would be scaled as well, to (400, 412.5).
        c.Translate(320, 330);
        c.Scale(1.25f);
        CatArt.DrawHead(c, look);
        CatArt.DrawEyes(c, look);
        c.Restore();
        // Uses plain canvas coordinates again, which is why Restore comes first. The single bar is
        // centred on x 320, as are its five stars at 150 to 490.
        using var bar = RoundRect(90, 330, 460, 70, 35);
        Fill(c, bar, Palette.Rose, 7);
        Shine(c, bar, 0.4f);
        for (int i = 0; i < 5; i++) { using var st = Star(150 + i * 85, 365, 18, 8, 5, -90, 2); Fill(c, st, Palette.Yellow, 3.5f); }
    });
}
