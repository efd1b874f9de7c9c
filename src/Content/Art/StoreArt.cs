using SkiaSharp;
using static Content.Art.Ink;

namespace Content.Art;

/// <summary>Pictures of the store and the cat shop: the three offer packs, the VIP pass card (offered and owned),
/// the shop's padlock, discount tag and gift box, and the cover that greys the gift box while it cools down.</summary>
public static class StoreArt
{
    public static IEnumerable<(string Name, Picture Picture)> All()
    {
        yield return ("store_pack_starter", Starter());
        yield return ("store_pack_double", Double());
        yield return ("store_pack_vip", Crown(owned: false));
        yield return ("store_pass_offer", Crown(owned: false));
        yield return ("store_pass_owned", Crown(owned: true));
        yield return ("shop_lock", Lock());
        yield return ("shop_discount", Tag());
        yield return ("shop_gift", GiftBox());
    }

    /// <summary>A ribboned box with a capsule peeking out and gems tumbling in front.</summary>
    public static Picture Starter() => Picture.Icon(Lifted(c =>
    {
        using var capsuleTop = Circle(20, -100, 62); Fill(c, capsuleTop, Palette.Violet, 7); Shine(c, capsuleTop, 0.4f);
        using var body = RoundRect(-120, -70, 240, 150, 26); Fill(c, body, Palette.Rose, 7);
        using var lid = RoundRect(-135, -90, 270, 60, 20); Fill(c, lid, Palette.Pink, 7);
        using var ribbon = RoundRect(-22, -90, 44, 170, 8); Fill(c, ribbon, Palette.Yellow, 5);
        foreach (var (x, y) in new[] { (-110f, 70f), (-40f, 90f), (105f, 75f) })
        {
            using var g = Gem(x, y, 80, 70); Fill(c, g, Palette.Hex("#5EC8F2"), 6);
        }
        using var sparkle = Star(125, -95, 26, 9, 4, -90, 1); Fill(c, sparkle, Palette.Yellow, 3);
    }), 256);

    /// <summary>Two stacks of coins, the second twice the first, under a double arrow.</summary>
    public static Picture Double() => Picture.Icon(Lifted(c =>
    {
        void Stack(float x, int n)
        {
            for (int i = 0; i < n; i++)
            {
                float y = 130 - i * 30;
                using var side = RoundRect(x - 62, y - 14, 124, 36, 16); Fill(c, side, Palette.Darken(Palette.Gold, 0.12f), 6);
                using var face = Oval(x, y - 14, 62, 16); Fill(c, face, Palette.Gold, 6);
            }
        }
        Stack(-80, 2);
        Stack(80, 4);
        for (int k = 0; k < 2; k++)
        {
            float dy = k * 55;
            using var arrow = SoftPolygon(6, new SKPoint(0, -170 + dy), new SKPoint(60, -110 + dy), new SKPoint(-60, -110 + dy));
            Fill(c, arrow, Palette.Green, 6);
        }
    }), 256);

    /// <summary>A golden crown on a violet ticket; owned, a green check sits on it.</summary>
    public static Picture Crown(bool owned) => Picture.Icon(Lifted(c =>
    {
        using var ticket = RoundRect(-170, -40, 340, 200, 36); Fill(c, ticket, owned ? Palette.Violet : Palette.Purple, 7);
        using var crown = SoftPolygon(8, new SKPoint(-120, 40), new SKPoint(-130, -110), new SKPoint(-60, -40), new SKPoint(0, -150),
            new SKPoint(60, -40), new SKPoint(130, -110), new SKPoint(120, 40));
        Fill(c, crown, Palette.Gold, 7); Shine(c, crown, 0.45f);
        foreach (var x in new[] { -70f, 0f, 70f }) { using var jewel = Circle(x, 5, 16); Fill(c, jewel, Palette.Rose, 4); }
        using var band = RoundRect(-125, 40, 250, 40, 14); Fill(c, band, Palette.Darken(Palette.Gold, 0.1f), 6);
        if (owned)
        {
            using var dot = Circle(120, 120, 58); Fill(c, dot, Palette.Green, 6);
            Line(c, 92, 120, 114, 142, SKColors.White, 14); Line(c, 114, 142, 150, 98, SKColors.White, 14);
        }
    }), 256);

    public static Picture Lock() => Picture.Icon(Lifted(c =>
    {
        using var shackle = RoundRect(-60, -140, 120, 160, 60); Stroke(c, shackle, Palette.Outline, 44); Stroke(c, shackle, Palette.Grey, 28);
        using var body = RoundRect(-100, -40, 200, 170, 30); Fill(c, body, Palette.Gold, 7); Shine(c, body, 0.35f);
        using var hole = Circle(0, 30, 22); Flat(c, hole, Palette.Outline);
        using var slot = RoundRect(-9, 30, 18, 55, 8); Flat(c, slot, Palette.Outline);
    }), 128);

    /// <summary>A red price tag; the discount's figure is written on it.</summary>
    public static Picture Tag() => Picture.Icon(Lifted(c =>
    {
        using var tag = SoftPolygon(10, new SKPoint(-150, -70), new SKPoint(100, -70), new SKPoint(160, 0), new SKPoint(100, 70), new SKPoint(-150, 70));
        Fill(c, tag, Palette.Red, 7);
        using var hole = Circle(110, 0, 14); Flat(c, hole, Palette.Paper);
        Shine(c, tag, 0.3f);
    }), 128);

    public static Picture GiftBox() => Picture.Icon(Lifted(c =>
    {
        DropShadow(c, 0, 150, 150, 24);
        using var body = RoundRect(-130, -30, 260, 170, 24); Fill(c, body, Palette.Rose, 7);
        using var lid = RoundRect(-145, -80, 290, 64, 20); Fill(c, lid, Palette.Pink, 7); Shine(c, lid, 0.35f);
        using var ribbon = RoundRect(-24, -80, 48, 220, 8); Fill(c, ribbon, Palette.Yellow, 5);
        using var bowL = Heart(-55, -115, 70); Fill(c, bowL, Palette.Yellow, 6);
        using var bowR = Heart(55, -115, 70); Fill(c, bowR, Palette.Yellow, 6);
    }), 256);

    /// <summary>Icons are drawn around the origin; the scratch canvas has little room below it, so lift them.</summary>
    private static Action<SKCanvas> Lifted(Action<SKCanvas> draw) => c =>
    {
        c.Save();
        c.Translate(0, -180);
        draw(c);
        c.Restore();
    };
}
