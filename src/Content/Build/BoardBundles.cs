/*
 * Builds one named BundleWriter per method and returns it filled. The methods share no state and
 * none uses its ContentContext, so they can be called in any order. Where many pictures are needed
 * they are drawn in parallel, then added to the writer one by one in a fixed order, which keeps
 * the writer on a single thread and the bundle's order the same from run to run.
 */
using Content.Art;
using Content.Bundles;
using Content.Templates;

namespace Content.Build;

/// <summary>The board's bundles: platform and connector templates, plate pieces, connectors, boxes, the cat
/// template, particle effects and backgrounds.</summary>
public static class BoardBundles
{
    public static BundleWriter Platform(ContentContext _)
    {
        var w = new BundleWriter("platform");
        w.AddTemplate("Platform", BoardTemplates.Platform().ToJson());
        w.AddTemplate("Connector", BoardTemplates.Connector().ToJson());
        return w;
    }

    public static BundleWriter Plate(ContentContext _)
    {
        var w = new BundleWriter("plate");
        // The bag keeps no order, so each sprite carries its plate and piece numbers for the sort
        // below.
        var sprites = new System.Collections.Concurrent.ConcurrentBag<(int, int, SpriteSource)>();
        Parallel.For(0, PlateArt.Names.Length, plate =>
        {
            foreach (var piece in PlateArt.Pieces)
                sprites.Add((plate, piece, PlateArt.Piece(plate, piece).ToSprite($"stage_{plate}_{piece}", PlateArt.Ppu)));
            // Plate 0 gets no highlight. The 999 sorts it after the plate's pieces and also marks
            // it for the highlight page, so no real piece may use that number.
            if (plate > 0) sprites.Add((plate, 999, PlateArt.Bright(plate).ToSprite($"bright_{plate}", PlateArt.Ppu)));
        });
        // The board draws its plates all the time, the highlights only under a dragged cat, the frames and the wrench
        // only in the decoration editor: each on pages of their own, so the board keeps only the plates in memory.
        foreach (var (_, piece, s) in sprites.OrderBy(x => x.Item1).ThenBy(x => x.Item2)) w.AddSprite(s with { Page = piece == 999 ? "highlight" : null });
        w.AddSprite(PlateArt.Frame(false).ToSprite("frame_S", PlateArt.Ppu) with { Page = "editor" });
        w.AddSprite(PlateArt.Frame(true).ToSprite("frame_L", PlateArt.Ppu) with { Page = "editor" });
        w.AddSprite(PlateArt.Wrench().ToSprite("wrench", PlateArt.Ppu) with { Page = "editor" });
        return w;
    }

    public static BundleWriter Connector(ContentContext _)
    {
        var w = new BundleWriter("connector");
        w.AddSprite(ConnectorArt.Stair().ToSprite("stair", ConnectorArt.Ppu));
        var pillars = new SpriteSource[17];
        // The upper bound is exclusive, so this draws pillars 1 to 17. Each pass writes only its
        // own slot, i - 1, which needs no lock and keeps the pillars in order.
        Parallel.For(1, 18, i => pillars[i - 1] = ConnectorArt.Pillar(i).ToSprite($"pillar_{i}", ConnectorArt.Ppu));
        foreach (var p in pillars) w.AddSprite(p);
        return w;
    }

    public static BundleWriter Box(ContentContext _)
    {
        var w = new BundleWriter("box");
        w.AddTemplate("Box", BoardTemplates.Box().ToJson());
        foreach (var (name, look) in BoxArt.Boxes)
        {
            // The figure supplies both its description and the parts it is made of, and they are
            // added together under the box's name.
            var f = BoxArt.Figure(name, look);
            w.AddFigure(name, f.ToJson(), f.Parts);
        }
        return w;
    }

    public static BundleWriter Cat(ContentContext _)
    {
        var w = new BundleWriter("cat");
        w.AddTemplate("Cat", BoardTemplates.Cat().ToJson());
        w.AddTemplate("MoneyEarnGroup", BoardTemplates.MoneyEarnGroup().ToJson());
        return w;
    }

    public static BundleWriter Particle(ContentContext _)
    {
        var w = new BundleWriter("particle");
        foreach (var p in EffectTemplates.Particles()) w.AddParticle(p.Name, p.ToJson());
        return w;
    }

    public static BundleWriter Background(ContentContext _)
    {
        var w = new BundleWriter("background");
        var pics = new SpriteSource[BackgroundArt.Count];
        // Names count from 1 while the array and Draw count from 0, so picture 0 becomes
        // background_1.
        Parallel.For(0, pics.Length, i => pics[i] = BackgroundArt.Draw(i).ToSprite($"background_{i + 1}", 100f));
        foreach (var p in pics) w.AddSprite(p);
        return w;
    }
}
