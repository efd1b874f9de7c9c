/*
 * Builds animated figures as bones, each with a picture, a place and a layer, and then adds named
 * animations that move the bones by name. Pictures are drawn in pixels with y down, while bones
 * are placed in units with y up, so a pivot's y changes sign and is divided by the pixels per
 * unit. All and Despatch hand the figures out one by one as the caller asks for them. CatFigure is
 * the common base of the cats; the other figures make their own bones. A bone's name must match in
 * Bone and in the tracks.
 */
using Content.Figures;
using Engine.Animation;
using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>The figures that are not board cats: the box dispenser with its eye, the balloon cat, the gift
/// box, the gacha capsule, the wheel's cat, the speed-up ball, the expedition cats and the tutorial finger.</summary>
public static class FigureArt
{
    /// <summary>
    /// Scale of the figures that are not cats. The cats pass 60 instead, so the same drawing comes
    /// out larger in units.
    /// </summary>
    public const float Ppu = 100f;

    /// <summary>
    /// Fills in what these cats share: cream belly, green eyes, pointy ears, long tail, normal
    /// size, no second mark and no bling.
    /// </summary>
    private static CatRoster.Look CatLook(string name, string fur, string mark, string pattern = "stripes") =>
        new(name, Palette.Hex(fur), Palette.Cream, pattern, Palette.Hex(mark), null, Palette.Green, "pointy", "long", 1f, 0);

    public static IEnumerable<FigureBuilder> All()
    {
        yield return Dispenser("BoxCloner", Palette.Hex("#FF9EBB"), false);
        yield return Dispenser("BoxClonerXmas", Palette.Hex("#EF5B5B"), true);
        yield return DispenserEye();
        yield return Balloon("NinjaCat", Palette.Red, false);
        yield return Balloon("NinjaCatXmas", Palette.Green, true);
        yield return Gift();
        yield return GachaCapsule();
        yield return WheelCat();
        yield return Ball();
        yield return Finger();
    }

    public static IEnumerable<FigureBuilder> Despatch()
    {
        // Both arrays are read with the same index: furs[i] goes with marks[i].
        string[] furs = { "#F7BE7A", "#BFC3CF", "#5A5468" };
        string[] marks = { "#E59A4F", "#8C90A3", "#3E3948" };
        for (int i = 0; i < 3; i++)
        {
            var look = CatLook("despatch" + i, furs[i], marks[i], i == 2 ? "tuxedo" : "stripes");
            // Names count from 1, so i = 0 makes CatDespatch1_1. The lambda captures the loop
            // variable itself and not a copy, so the backpack's colour follows the value i has
            // when the drawing runs.
            var f = CatFigure($"CatDespatch1_{i + 1}", look, "idle", 60f, c => CatDecorationArt.DrawBack(c, "backpack", i == 0 ? Palette.Red : i == 1 ? Palette.Blue : Palette.Yellow));
            yield return f;
        }
    }

    /// <summary>
    /// Builds a cat from separate parts and gives it the idle animation under the name the caller
    /// chooses. The optional back and head callbacks draw in the same coordinates as the cat, so
    /// decorations fit without an offset of their own.
    /// </summary>
    private static FigureBuilder CatFigure(string name, CatRoster.Look look, string idle, float ppu, Action<SKCanvas>? back = null, Action<SKCanvas>? head = null)
    {
        float U(float v) => v / ppu;
        var neck = new SKPoint(0, CatArt.NeckY);
        var f = new FigureBuilder(name, ppu).DefaultAnimation(idle);
        // Layer -1 puts the back decoration behind the tail at 0 and the body at 1.
        if (back is not null) f.Bone("back", null, 0, U(-CatArt.NeckY), Picture.Part(back, neck, 1f, 420), -1);
        f.Bone("tail", null, U(CatArt.TailBase.X), U(-CatArt.TailBase.Y), Picture.Part(c => CatArt.DrawTail(c, look), CatArt.TailBase, 1f, 420), 0);
        f.Bone("body", null, 0, 0, Picture.Part(c => CatArt.DrawBody(c, look), SKPoint.Empty, 1f, 420), 1);
        f.Bone("head", null, 0, U(-CatArt.NeckY), Picture.Part(c => CatArt.DrawHead(c, look), neck, 1f, 420), 3);
        // The eyes hang on the head bone, so their place is relative to the neck and they follow
        // the head. If NeckY were -60 and EyeY -90, the offset would be 30 pixels up, or 0.5 units
        // at a ppu of 60.
        f.Bone("eyes", "head", 0, U(CatArt.NeckY - CatArt.EyeY), Picture.Part(c => CatArt.DrawEyes(c, look), new SKPoint(0, CatArt.EyeY), 1f, 420), 4);
        // The hat has no parent, so it does not follow the head by itself; animations must move
        // both alike.
        if (head is not null) f.Bone("hat", null, 0, U(-CatArt.NeckY), Picture.Part(head, neck, 1f, 420), 5);
        f.Animation(idle, 2f, a =>
        {
            a.Wave("body", FigureProperty.ScaleY, 0.03f, 0f, rest: 1f);
            // Head and hat get the same waves to stay together. These tracks, like the one for the
            // back, are added even when the cat has no such bone.
            foreach (var b in new[] { "head", "hat" }) { a.Wave(b, FigureProperty.Y, U(3), 0f); a.Wave(b, FigureProperty.Rotation, 3f, 0.25f); }
            a.Wave("tail", FigureProperty.Rotation, 10f, 0.1f);
            a.Wave("back", FigureProperty.Y, U(2), 0f);
            // One blink in each two seconds: the eyes squeeze to 0.12 of their height at 1.48 and
            // are open again 0.08 seconds later.
            a.Track("eyes", FigureProperty.ScaleY, FigureEase.Linear, (0, 1), (1.4f, 1), (1.48f, 0.12f), (1.56f, 1), (2f, 1));
        });
        return f;
    }

    /// <summary>
    /// Builds the box machine from four bones without parents. Their pictures share one coordinate
    /// system, so the dome's pivot at y = -200 matches its place at 2.0 units.
    /// </summary>
    private static FigureBuilder Dispenser(string name, SKColor col, bool holiday)
    {
        var f = new FigureBuilder(name, Ppu).DefaultAnimation("Click");
        f.Bone("base", null, 0, 0, Picture.Part(c =>
        {
            using var foot = RoundRect(-110, -40, 220, 40, 16); Fill(c, foot, Palette.Darken(col, 0.2f));
            using var body = RoundRect(-96, -200, 192, 170, 40); Fill(c, body, col); Shine(c, body, 0.35f);
            using var slot = RoundRect(-52, -90, 104, 44, 18); Fill(c, slot, Palette.Outline, 0);
            if (holiday) for (int i = 0; i < 5; i++) { using var b = Circle(-80 + i * 40, -196, 9); Fill(c, b, i % 2 == 0 ? Palette.Yellow : Palette.Green, 3); }
        }, SKPoint.Empty), 0);
        f.Bone("dome", null, 0, 2.0f, Picture.Part(c =>
        {
            // With y down, half a turn clockwise from 180 degrees is the upper half of the circle;
            // Close adds the flat lower edge.
            using var dome = new SKPath(); dome.AddArc(new SKRect(-90, -290, 90, -110), 180, 180); dome.Close();
            Fill(c, dome, Palette.WithAlpha(Palette.Sky, 0.85f), 6); Shine(c, dome, 0.6f);
            // The fixed seed gives the same pile of boxes on every run, and the holiday machine
            // has its own.
            var rng = new Random(holiday ? 2 : 1);
            for (int i = 0; i < 5; i++) { using var bx = RoundRect(-60 + i * 24, -150 - rng.Next(0, 50), 24, 22, 5); Fill(c, bx, i % 2 == 0 ? Palette.Hex("#E8B07A") : Palette.Purple, 3); }
        }, new SKPoint(0, -200)), 1);
        f.Bone("ears", null, 0, 2.0f, Picture.Part(c =>
        {
            foreach (int s in new[] { -1, 1 }) { using var ear = SoftPolygon(8, new SKPoint(s * 86, -250), new SKPoint(s * 74, -320), new SKPoint(s * 30, -282)); Fill(c, ear, col); }
            if (holiday) { using var hat = SoftPolygon(6, new SKPoint(-50, -282), new SKPoint(50, -282), new SKPoint(70, -350)); Fill(c, hat, Palette.Red); using var pom = Circle(70, -352, 12); Fill(c, pom, SKColors.White, 4); }
        }, new SKPoint(0, -200)), 2);
        f.Bone("lever", null, 1.0f, 1.2f, Picture.Part(c =>
        {
            Line(c, 96, -120, 140, -170, Palette.Outline, 14); Line(c, 96, -120, 140, -170, Palette.Grey, 7);
            using var knob = Circle(142, -172, 16); Fill(c, knob, Palette.Red, 5); Shine(c, knob, 0.6f);
        }, new SKPoint(96, -120)), 3);
        f.Animation("Click", 1.2f, a =>
        {
            a.Track("base", FigureProperty.ScaleY, (0, 1), (0.1f, 0.92f), (0.25f, 1.04f), (0.4f, 1), (1.2f, 1));
            // The dome does not follow the base, so its track imitates the squash. The base is 2
            // units high, so a scale of 0.92 lowers its top by 0.16, and the dome sinks by 0.14.
            // Retune dome and ears whenever the base's scale changes.
            a.Track("dome", FigureProperty.Y, (0, 0), (0.1f, -0.14f), (0.25f, 0.06f), (0.4f, 0), (1.2f, 0));
            a.Track("ears", FigureProperty.Y, (0, 0), (0.1f, -0.14f), (0.25f, 0.08f), (0.4f, 0), (1.2f, 0));
            a.Track("lever", FigureProperty.Rotation, (0, 0), (0.1f, -35), (0.3f, 0), (1.2f, 0));
        });
        f.Animation("Speedup_2", 0.5f, a =>
        {
            a.Track("base", FigureProperty.ScaleY, (0, 1), (0.12f, 0.95f), (0.25f, 1.03f), (0.5f, 1));
            a.Track("dome", FigureProperty.Y, (0, 0), (0.12f, -0.08f), (0.25f, 0.05f), (0.5f, 0));
            a.Track("ears", FigureProperty.Rotation, (0, 0), (0.12f, -4), (0.25f, 4), (0.5f, 0));
            // The lever swings twice to one side within the half second, while the other parts
            // squash once.
            a.Wave("lever", FigureProperty.Rotation, 25f, 0f, oneSided: true, cycles: 2);
        });
        return f;
    }

    /// <summary>
    /// The eyes are a figure of their own, so they can blink and react apart from the machine's
    /// animations. Both use the same drawing, which keeps the highlight on the same side in each.
    /// </summary>
    private static FigureBuilder DispenserEye()
    {
        var f = new FigureBuilder("BoxClonerEye", Ppu).DefaultAnimation("Idle");
        foreach (int s in new[] { -1, 1 })
            f.Bone(s < 0 ? "eye_l" : "eye_r", null, s * 0.42f, 1.55f, Picture.Part(c =>
            {
                using var w = Oval(0, 0, 20, 24); Fill(c, w, SKColors.White, 5, 0.05f);
                using var p = Circle(0, 4, 11); Flat(c, p, Palette.Outline);
                using var h = Circle(-4, -2, 4); Flat(c, h, SKColors.White);
            }, SKPoint.Empty), 0);
        f.Animation("Idle", 3f, a =>
        {
            // Open for 2.4 seconds, then shut and open again within 0.2. The value at 3 equals the
            // one at 0, so a repeat shows no jump.
            foreach (var e in new[] { "eye_l", "eye_r" })
                a.Track(e, FigureProperty.ScaleY, FigureEase.Linear, (0, 1), (2.4f, 1), (2.5f, 0.1f), (2.6f, 1), (3f, 1));
        });
        f.Animation("Speedup_1", 0.6f, a =>
        {
            foreach (var e in new[] { "eye_l", "eye_r" })
            {
                a.Wave(e, FigureProperty.ScaleX, 0.15f, 0f, rest: 1f);
                // Offset from the wave on the width, so that the two directions do not swell
                // together.
                a.Wave(e, FigureProperty.ScaleY, 0.15f, 0.5f, rest: 1f);
            }
        });
        return f;
    }

    private static FigureBuilder Balloon(string name, SKColor col, bool holiday)
    {
        var look = CatLook(name, "#5A5468", "#3E3948", "tuxedo");
        float ppu = 60f;
        var f = CatFigure(name, look, "Idle", ppu,
            back: c =>
            {
                using var str = new SKPath(); str.MoveTo(0, -60); str.LineTo(0, -250); Stroke(c, str, Palette.Outline, 3);
                // The middle balloon comes last and so lies in front. The x term lowers the outer
                // ones: at 50 it adds 20, giving y = -280 against -300.
                foreach (var (x, bc) in new[] { (-50f, col), (50f, Palette.Yellow), (0f, Palette.Sky) })
                {
                    using var b = Oval(x, -300 + MathF.Abs(x) * 0.4f, 44, 52); Fill(c, b, bc); Shine(c, b, 0.55f);
                }
            },
            head: holiday ? c => CatDecorationArt.DrawHead(c, "beanie", Palette.Red) : c => CatDecorationArt.DrawHead(c, "headband", Palette.Red));
        f.Animation("Speedup", 0.6f, a =>
        {
            a.Wave("back", FigureProperty.Rotation, 6f, 0f);
            a.Wave("tail", FigureProperty.Rotation, 20f, 0f, cycles: 2);
            // The hat must turn with the head here too, as it is not its child.
            foreach (var b in new[] { "head", "hat" }) a.Wave(b, FigureProperty.Rotation, 5f, 0f);
        });
        return f;
    }

    private static FigureBuilder Gift()
    {
        // Takes its look from the third entry of the box list, so reordering that list changes the
        // gift.
        var l = BoxArt.Boxes[2].Look;
        var f = BoxArt.Figure("GiftBox", l);
        return f;
    }

    /// <summary>
    /// Builds one capsule for several colours: a shared bottom, and for each number a lid and a
    /// glow stacked in the same place. The animations Idle_n and Open_n choose a colour by showing
    /// lid n and hiding the other lids.
    /// </summary>
    private static FigureBuilder GachaCapsule()
    {
        // The keys become part of the bone and animation names. There is no 3, so neither Idle_3
        // nor Open_3 exists.
        var cols = new Dictionary<int, SKColor> { [1] = Palette.Blue, [2] = Palette.Purple, [4] = Palette.Gold, [5] = Palette.Red, [6] = Palette.Green };
        var f = new FigureBuilder("GachaCapsule", Ppu).DefaultAnimation("Idle_1");
        f.Bone("bottom", null, 0, 0, Picture.Part(c => { using var b = new SKPath(); b.AddArc(new SKRect(-80, -80, 80, 80), 0, 180); b.Close(); Fill(c, b, Palette.Paper, 7); }, SKPoint.Empty), 0);
        // The lid's pivot is its left edge, (-80, 0), placed at -0.8 units to match, so it opens
        // like a hinge. The glow sits on layer -1, behind both halves.
        foreach (var (n, col) in cols)
            f.Bone($"top_{n}", null, -0.8f, 0, Picture.Part(c => { using var t = new SKPath(); t.AddArc(new SKRect(-80, -80, 80, 80), 180, 180); t.Close(); Fill(c, t, col, 7); Shine(c, t, 0.5f); }, new SKPoint(-80, 0)), 1).Bone($"glow_{n}", null, 0, 0, Picture.Part(c => { Glow(c, 0, 0, 150, Palette.Lighten(col, 0.4f), 0.9f); using var s = Star(0, 0, 60, 20, 8, -90, 4); Flat(c, s, Palette.WithAlpha(SKColors.White, 0.8f)); }, SKPoint.Empty), -1);
        foreach (var (n, _) in cols)
        {
            f.Animation($"Idle_{n}", 1.2f, a =>
            {
                // A single key with a step holds its value for the whole animation: 1 for the
                // chosen lid, 0 for the others.
                foreach (var (m, _) in cols) a.Track($"top_{m}", FigureProperty.Alpha, FigureEase.Step, (0, m == n ? 1 : 0));
                foreach (var (m, _) in cols) a.Track($"glow_{m}", FigureProperty.Alpha, FigureEase.Step, (0, 0));
                a.Track("bottom", FigureProperty.Rotation, (0, 0), (0.3f, 6), (0.6f, 0), (0.9f, -6), (1.2f, 0));
                a.Track($"top_{n}", FigureProperty.Rotation, (0, 0), (0.3f, 6), (0.6f, 0), (0.9f, -6), (1.2f, 0));
            });
            f.Animation($"Open_{n}", 1f, a =>
            {
                foreach (var (m, _) in cols) a.Track($"top_{m}", FigureProperty.Alpha, FigureEase.Step, (0, m == n ? 1 : 0));
                // Leaves out the chosen glow, which gets its own alpha track below.
                foreach (var (m, _) in cols) if (m != n) a.Track($"glow_{m}", FigureProperty.Alpha, FigureEase.Step, (0, 0));
                // The lid first dips by 10 degrees, then swings to 60 by the middle and eases on
                // to 70.
                a.Track($"top_{n}", FigureProperty.Rotation, (0, 0), (0.25f, -10), (0.5f, 60), (1f, 70));
                a.Track($"top_{n}", FigureProperty.Y, (0, 0), (0.5f, 0.3f), (1f, 0.35f));
                a.Track($"glow_{n}", FigureProperty.Alpha, (0, 0), (0.45f, 0), (0.7f, 1), (1f, 0.8f));
                // The glow starts to grow at 0.45, while its alpha is still 0, so its small first
                // size is not seen.
                a.Track($"glow_{n}", FigureProperty.ScaleX, (0.45f, 0.3f), (0.8f, 1.2f), (1f, 1f));
                a.Track($"glow_{n}", FigureProperty.ScaleY, (0.45f, 0.3f), (0.8f, 1.2f), (1f, 1f));
            });
        }
        return f;
    }

    /// <summary>
    /// Has a party hat but no back decoration, and keeps to the idle animation.
    /// </summary>
    private static FigureBuilder WheelCat() =>
        CatFigure("WheelCat", CatLook("wheel", "#FFFFFF", "#F2C48D", "patch"), "Idle", 60f, head: c => CatDecorationArt.DrawHead(c, "party", Palette.Blue));

    private static FigureBuilder Ball()
    {
        var f = new FigureBuilder("SpeedUpBall", Ppu).DefaultAnimation("roll");
        // The radius of 60 pixels equals the height of 0.6 units, so the ball rests on the ground
        // line.
        f.Bone("ball", null, 0, 0.6f, Picture.Part(c =>
        {
            using var b = Circle(0, 0, 60); Fill(c, b, Palette.Pink, 6);
            // The yarn arcs are larger than the ball, so they are clipped to it; the shine follows
            // after Restore.
            c.Save(); c.ClipPath(b, antialias: true);
            for (int i = -3; i <= 3; i++) { using var arc = new SKPath(); arc.AddArc(new SKRect(-90 + i * 14, -70, 90 + i * 14, 70), 200, 140); Stroke(c, arc, Palette.Rose, 5); }
            c.Restore();
            Shine(c, b, 0.4f);
        }, SKPoint.Empty), 0);
        f.Animation("roll", 0.8f, a =>
        {
            // One full turn at even speed ends where it began, so the roll can repeat without a
            // jump. The ball hops twice in that time.
            a.Track("ball", FigureProperty.Rotation, FigureEase.Linear, (0, 0), (0.8f, -360));
            a.Track("ball", FigureProperty.Y, (0, 0), (0.2f, 0.08f), (0.4f, 0), (0.6f, 0.08f), (0.8f, 0));
        });
        return f;
    }

    /// <summary>
    /// Builds the tutorial's pointer from a finger above a ring, with one animation for a tap and
    /// one for a drag.
    /// </summary>
    private static FigureBuilder Finger()
    {
        var f = new FigureBuilder("FingerClick", Ppu).DefaultAnimation("Click");
        f.Bone("ring", null, 0, 0, IconArt.Fx("ring"), 0);
        f.Bone("finger", null, 0, 0, IconArt.Finger(), 1);
        f.Animation("Click", 1f, a =>
        {
            // The finger comes down by 0.3 and lifts after 0.45. The ring below is timed to this:
            // it appears from 0.3 on and fades while it grows, so shift these keys together.
            a.Track("finger", FigureProperty.Y, (0, 0.4f), (0.3f, 0), (0.45f, 0), (0.8f, 0.4f), (1f, 0.4f));
            a.Track("finger", FigureProperty.ScaleX, (0.3f, 1), (0.38f, 0.92f), (0.45f, 1));
            a.Track("ring", FigureProperty.Alpha, (0, 0), (0.3f, 0), (0.35f, 1), (0.8f, 0));
            a.Track("ring", FigureProperty.ScaleX, (0.3f, 0.3f), (0.8f, 1.6f));
            a.Track("ring", FigureProperty.ScaleY, (0.3f, 0.3f), (0.8f, 1.6f));
        });
        f.Animation("Drag", 1.6f, a =>
        {
            a.Track("finger", FigureProperty.X, (0, 0), (0.3f, 0), (1.2f, 2.4f), (1.6f, 2.4f));
            // The finger presses down first, then moves up 2.4 units while the x track moves it
            // 2.4 to the right, so the drag is diagonal. The last 0.4 is the finger lifting off.
            a.Track("finger", FigureProperty.Y, (0, 0.3f), (0.25f, 0), (1.2f, 2.4f), (1.4f, 2.8f), (1.6f, 2.8f));
            // Fades in at the start and out at the end, which hides the jump back when the drag
            // repeats.
            a.Track("finger", FigureProperty.Alpha, (0, 0), (0.15f, 1), (1.3f, 1), (1.6f, 0));
            // A drag shows no tap ring, so it is held at 0 throughout.
            a.Track("ring", FigureProperty.Alpha, FigureEase.Step, (0, 0));
        });
        return f;
    }
}
