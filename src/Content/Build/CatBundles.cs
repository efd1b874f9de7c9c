/*
 * Turns the cat roster into bundle writers: one figure per cat, still sprites with heads, and
 * decoration overlays. Each method walks the roster in order, so roster order becomes manifest
 * order, and hands back a filled writer that its caller puts on disk.
 */
using Content.Art;
using Content.Bundles;

namespace Content.Build;

/// <summary>The cats' bundles: figures for the board and for screens (normal and legend), static sprites,
/// heads, decoration overlays.</summary>
public static class CatBundles
{
    public static BundleWriter Figures(ContentContext ctx, string bundle, bool legend)
    {
        var w = new BundleWriter(bundle);
        foreach (var cat in ctx.Roster.Cats)
        {
            // Normal and legend figures of a cat share one asset name, so they need separate
            // bundles; a repeated Asset within the roster would make AddFigure throw.
            var f = CatPictures.Figure(cat, legend);
            w.AddFigure(cat.Asset, f.ToJson(), f.Parts);
        }
        return w;
    }

    public static BundleWriter Sprites(ContentContext ctx)
    {
        var w = new BundleWriter("catsprite");
        foreach (var cat in ctx.Roster.Cats)
        {
            foreach (var s in CatPictures.StaticSprites(cat)) w.AddSprite(s);
            w.AddSprite(CatPictures.HeadSprite(cat));
        }
        // The balloon cat's head for the first mini-game.
        var balloon = new CatRoster.Look("balloon", Palette.Hex("#5A5468"), Palette.Cream, "tuxedo", Palette.Hex("#3E3948"), null, Palette.Green, "pointy", "long", 1f, 0);
        // Painted back to front, so the headband lies over the head.
        w.AddSprite(Picture.Icon(c => { CatArt.DrawHead(c, balloon); CatArt.DrawEyes(c, balloon); CatDecorationArt.DrawHead(c, "headband", Palette.Red); }, 128, 0.04f).ToSprite("BallonCat_Head"));
        return w;
    }

    public static BundleWriter Decorations(ContentContext ctx)
    {
        var w = new BundleWriter("catdecoration");
        foreach (var cat in ctx.Roster.Cats)
            foreach (var s in CatPictures.DecorationSprites(cat)) w.AddSprite(s);
        return w;
    }
}
