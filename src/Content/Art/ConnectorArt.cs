/*
 * Draws the stair and the pillar variants as pictures around a pivot at the origin, in pixels with
 * y growing downwards. Pillar picks a variant by number and passes it to DrawPillar, which draws
 * it between a fixed top and bottom; many variants start from Post and add details over it. Later
 * shapes cover earlier ones, so the order of the calls matters. Where a detail would spill over
 * its post or ball, the canvas is clipped between Save and Restore, which must stay paired or the
 * clip would hold for what is drawn next.
 */
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>
/// Stairs and pillars between floors, drawn light so the pillar colour tints them. The pivot is 1.5 units
/// above the lower floor; a pillar reaches 4.9 units up to the floor above. The stair runs from the upper floor on
/// the left down to the lower floor on the right (the right stair); the game mirrors it for the left stair.
/// </summary>
public static class ConnectorArt
{
    /// <summary>
    /// Pixels per world unit: the pillar's top at -490 is 4.9 units above the pivot, and its bottom
    /// at 150 is 1.5 units below.
    /// </summary>
    public const float Ppu = 100f;
    private static readonly SKColor Light = new(0xF6, 0xF4, 0xF2);
    private static readonly SKColor Mid = new(0xDE, 0xDA, 0xD8);

    public static Picture Stair() => Picture.Part(c =>
    {
        // Rails from upper left to lower right, with steps.
        using var rail = new SKPath();
        rail.MoveTo(300, 140); rail.LineTo(-300, -470);
        // The wide dark stroke goes first and the narrower one covers its middle, which leaves an
        // outline of (34 - 22) / 2 = 6 pixels on each side.
        Stroke(c, rail, Palette.Outline, 34); Stroke(c, rail, Mid, 22);
        for (int i = 0; i < 8; i++)
        {
            // Half steps centre the treads along the rail and keep them off its ends: i = 0 gives
            // t = 0.0625 and a tread at about (262, 102), i = 7 gives t = 0.9375 and one at about
            // (-262, -432). The factors 600 and 610 are the rail's own width and height, so change
            // them together with the rail.
            float t = (i + 0.5f) / 8f;
            float x = 300 - 600 * t, y = 140 - 610 * t;
            using var step = RoundRect(x - 44, y - 10, 88, 26, 10);
            Fill(c, step, Light, 5);
            Shine(c, step, 0.4f);
        }
        using var top = new SKPath();
        // Drawn last, so this thinner rail passes in front of the treads.
        top.MoveTo(270, 90); top.LineTo(-320, -510);
        Stroke(c, top, Palette.Outline, 14); Stroke(c, top, Light, 6);
    }, SKPoint.Empty, 1f, 1400);

    /// <summary>Seventeen pillar looks: posts, ropes, ladders, trunks, candy and more.</summary>
    public static Picture Pillar(int n) => Picture.Part(c => DrawPillar(c, n), SKPoint.Empty, 1f, 1200);

    private static void DrawPillar(SKCanvas c, int n)
    {
        const float top = -490, bottom = 150;
        // Numbers start at 1 and wrap around: 1 gives case 0, 17 gives case 16, which is the
        // default branch, and 18 is case 0 again. Zero gives -1, since the remainder keeps its
        // sign, and so lands in the default branch too.
        switch ((n - 1) % 17)
        {
            case 0: Post(c, 30, top, bottom, 0); break;
            case 1: Post(c, 40, top, bottom, 14); break;
            case 2: // rope
                for (int i = 0; i < 16; i++) { using var k = Oval(0, top + 20 + i * 40, 20, 24); Fill(c, k, Light, 4, 0.1f); }
                break;
            case 3: // ladder
                foreach (int s in new[] { -1, 1 }) { using var r = RoundRect(s * 40 - 10, top, 20, bottom - top, 8); Fill(c, r, Light, 5); }
                for (float y = top + 40; y < bottom; y += 70) { using var rung = RoundRect(-40, y, 80, 14, 6); Fill(c, rung, Mid, 4); }
                break;
            case 4: // candy cane
                Post(c, 30, top, bottom, 0);
                // The stripes run from x = -40 to 40, wider than the post, so that their ends are
                // cut off by the clip and the red reaches both edges.
                using (var clip = RoundRect(-30, top, 60, bottom - top, 20)) { c.Save(); c.ClipPath(clip, antialias: true); for (float y = top; y < bottom; y += 60) Line(c, -40, y + 30, 40, y - 10, Palette.Red, 16); c.Restore(); }
                break;
            case 5: // tree trunk with leaves
                Post(c, 38, top, bottom, 18);
                foreach (var (x, y) in new[] { (34f, -300f), (-36f, -120f), (30f, 40f) }) { using var l = Oval(x, y, 34, 18); Fill(c, l, Palette.Green, 4); }
                break;
            case 6: // pipe with joints
                Post(c, 30, top, bottom, 0);
                for (float y = top + 60; y < bottom; y += 160) { using var j = RoundRect(-40, y, 80, 34, 10); Fill(c, j, Mid, 5); }
                break;
            case 7: // stacked balls
                // The step of 66 is a little less than the diameter of 68, so neighbouring balls
                // overlap by 2 pixels and show no gap.
                for (float y = top + 34; y < bottom; y += 66) { using var b = Circle(0, y, 34); Fill(c, b, Light, 5); Shine(c, b); }
                break;
            case 8: // twisted column
                Post(c, 34, top, bottom, 0);
                using (var clip = RoundRect(-34, top, 68, bottom - top, 24)) { c.Save(); c.ClipPath(clip, antialias: true); for (float y = top; y < bottom; y += 44) Line(c, -40, y + 24, 40, y - 24, Mid, 10); c.Restore(); }
                break;
            case 9: // scratching post with sisal wraps
                Post(c, 36, top, bottom, 0);
                // Stops 20 pixels early to keep the wraps off the rounded foot; the last one
                // starts at y = 112.
                for (float y = top + 30; y < bottom - 20; y += 26) Line(c, -34, y, 34, y + 6, Mid, 6);
                break;
            case 10: // bamboo
                Post(c, 28, top, bottom, 0);
                for (float y = top + 100; y < bottom; y += 120) Line(c, -30, y, 30, y, Palette.Outline, 6);
                break;
            case 11: // chain
                // Wide and narrow links alternate, so the chain looks as if every second link is
                // seen from the side.
                for (int i = 0; i < 12; i++) { using var l = Oval(0, top + 26 + i * 54, i % 2 == 0 ? 22 : 10, 32); Stroke(c, l, Palette.Outline, 16); Stroke(c, l, Light, 8); }
                break;
            case 12: // vine
                // Eight curves of 80 pixels climb exactly the 640 from bottom to top. The first
                // goes from (0, 150) by the control point (50, 110) to (0, 70); the next bends
                // left, and the change of side makes the wave.
                using (var v = new SKPath()) { v.MoveTo(0, bottom); for (int i = 1; i <= 8; i++) v.QuadTo(i % 2 == 0 ? -50 : 50, bottom - (i - 0.5f) * 80, 0, bottom - i * 80); Stroke(c, v, Palette.Outline, 28); Stroke(c, v, Light, 18); }
                for (int i = 0; i < 6; i++) { using var l = Oval(i % 2 == 0 ? 36 : -36, top + 50 + i * 100, 26, 14); Fill(c, l, Palette.Green, 4); }
                break;
            case 13: // column with capital
                // The shaft is 30 pixels shorter at both ends; the 40 pixel caps drawn next cover
                // its ends with an overlap of 10.
                Post(c, 30, top + 30, bottom - 30, 0);
                foreach (var y in new[] { top, bottom - 40 }) { using var cap = RoundRect(-50, y, 100, 40, 10); Fill(c, cap, Light, 5); }
                break;
            case 14: // lantern pole
                Post(c, 18, top, bottom, 0);
                // The glow's centre at -175 is the middle of the lamp, -220 + 90 / 2, so move both
                // together.
                using (var lamp = RoundRect(-36, -220, 72, 90, 24)) { Fill(c, lamp, Palette.Yellow, 5); Glow(c, 0, -175, 90, Palette.Yellow, 0.4f); }
                break;
            case 15: // stacked books
                // The remainder of y shifts the books sideways by a few pixels for an untidy pile:
                // y = -490 gives -1 and a shift of -4, y = -390 gives no shift.
                for (float y = top; y < bottom; y += 50) { using var b = RoundRect(-44 + (y % 3) * 4, y, 88, 44, 6); Fill(c, b, ((int)(y / 50) % 2 == 0) ? Light : Mid, 4); }
                break;
            default: // yarn pole with a ball of yarn
                Post(c, 26, top, bottom, 0);
                using (var y = Circle(0, -60, 50)) { Fill(c, y, Palette.Pink, 5); c.Save(); c.ClipPath(y, antialias: true); for (int i = -3; i <= 3; i++) Line(c, -60, -60 + i * 18, 60, -80 + i * 18, Palette.Rose, 4); c.Restore(); }
                break;
        }
    }

    /// <summary>
    /// Draws the rounded column that many variants share. The value of bark is how far each bark
    /// mark slopes down from left to right, and 0 leaves the marks out.
    /// </summary>
    private static void Post(SKCanvas c, float halfWidth, float top, float bottom, float bark)
    {
        using var p = RoundRect(-halfWidth, top, halfWidth * 2, bottom - top, Math.Min(halfWidth, 20));
        Fill(c, p, Light, 5);
        if (bark > 0)
        {
            c.Save(); c.ClipPath(p, antialias: true);
            for (float y = top + 30; y < bottom; y += 70) Line(c, -halfWidth * 0.5f, y, halfWidth * 0.3f, y + bark, Mid, 5);
            c.Restore();
        }
        using var shine = RoundRect(-halfWidth * 0.55f, top + 12, halfWidth * 0.35f, bottom - top - 24, halfWidth * 0.2f);
        Flat(c, shine, Palette.WithAlpha(SKColors.White, 0.6f));
    }
}
