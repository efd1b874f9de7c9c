using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The mini-games' pictures: the launcher's two game icons and its video mark, the holes of the tapping
/// game and the grassy field they sit in (also the catching cat's lawn), and the catching game's sky.</summary>
public static class MiniGameArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("minigame_icon1", Icon1());
        yield return ("minigame_icon2", Icon2());
        yield return ("minigame_ads", AdsMark());
        yield return ("minigame_hole", Hole());
        yield return ("minigame_field", Picture.Draw(160, 160, c =>
        {
            using var r = RoundRect(8, 8, 144, 144, 40);
            Fill(c, r, Palette.Hex("#A9DE8F"), 6, 0.1f);
        }, 0.5f, 0.5f, new[] { 48f, 48f, 48f, 48f }));
        yield return ("minigame_sky", Picture.Draw(160, 160, c =>
        {
            using var r = RoundRect(8, 8, 144, 144, 40);
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 152),
                new[] { Palette.Hex("#BFE6FF"), Palette.Hex("#FFF1DA") }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = sky, IsAntialias = true };
            c.DrawPath(r, paint);
            Stroke(c, r, Palette.Outline, 6);
        }, 0.5f, 0.5f, new[] { 48f, 48f, 48f, 48f }));
    }

    private static void CatHead(SKCanvas c, float cx, float cy, float r, SKColor fur)
    {
        using var earL = SoftPolygon(6, new SKPoint(cx - r * 0.95f, cy - r * 0.2f), new SKPoint(cx - r * 0.75f, cy - r * 1.15f), new SKPoint(cx - r * 0.15f, cy - r * 0.75f));
        using var earR = Mirrored(earL, cx);
        Fill(c, earL, fur, 6); Fill(c, earR, fur, 6);
        using var head = Oval(cx, cy, r, r * 0.85f); Fill(c, head, fur, 6);
        using var eyeL = Oval(cx - r * 0.38f, cy - r * 0.05f, r * 0.1f, r * 0.14f); Flat(c, eyeL, Palette.Outline);
        using var eyeR = Oval(cx + r * 0.38f, cy - r * 0.05f, r * 0.1f, r * 0.14f); Flat(c, eyeR, Palette.Outline);
        using var nose = Oval(cx, cy + r * 0.2f, r * 0.1f, r * 0.07f); Flat(c, nose, Palette.Rose);
        Shine(c, head, 0.35f);
    }

    /// <summary>A cat popping out of a hole, with a tap star.</summary>
    private static Picture Icon1() => Picture.Icon(c =>
    {
        using var mound = Oval(0, 48, 92, 34); Fill(c, mound, Palette.Green, 6);
        using var hole = Oval(0, 44, 62, 20); Flat(c, hole, Palette.Darken(Palette.Brown, 0.45f));
        CatHead(c, 0, 0, 54, Palette.Orange);
        using var star = Star(62, -56, 26, 11, 5, -90, 3); Fill(c, star, Palette.Yellow, 5);
    }, 256);

    /// <summary>A cat looking up at falling coins and a gem.</summary>
    private static Picture Icon2() => Picture.Icon(c =>
    {
        CatHead(c, 0, 40, 52, Palette.Hex("#C9CED9"));
        foreach (var (x, y) in new[] { (-62f, -64f), (58f, -40f) })
        {
            using var coin = Circle(x, y, 22); Fill(c, coin, Palette.Gold, 5);
            using var inner = Circle(x, y, 14); Stroke(c, inner, Palette.Darken(Palette.Gold, 0.2f), 3);
        }
        using var gem = Gem(0, -86, 40, 34); Fill(c, gem, Palette.Hex("#5EC8F2"), 5);
    }, 256);

    /// <summary>The video mark: a film card with a play triangle.</summary>
    private static Picture AdsMark() => Picture.Icon(c =>
    {
        using var card = RoundRect(-60, -42, 120, 84, 18); Fill(c, card, Palette.Violet, 6);
        using var play = SoftPolygon(4, new SKPoint(-16, -24), new SKPoint(-16, 24), new SKPoint(24, 0)); Flat(c, play, SKColors.White);
        Shine(c, card, 0.3f);
    }, 128);

    /// <summary>A hole in a small grassy mound, seen from the front.</summary>
    private static Picture Hole() => Picture.Icon(c =>
    {
        using var mound = Oval(0, 10, 96, 44); Fill(c, mound, Palette.Hex("#8FCB70"), 6);
        using var hole = Oval(0, 4, 70, 26); Flat(c, hole, Palette.Darken(Palette.Brown, 0.5f));
        using var rim = Oval(0, 4, 70, 26); Stroke(c, rim, Palette.Darken(Palette.Brown, 0.2f), 6);
    }, 200);
}
