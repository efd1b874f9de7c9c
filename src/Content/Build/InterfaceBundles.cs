/*
 * Fills the writers for the interface's bundles: pictures drawn in code become sprites, and
 * templates and figures become JSON assets. The methods are independent makers that ContentBuild
 * looks up by bundle id; each returns a writer that is still to be written. Some also read the
 * data tables for item ids and sprite names, and a missing table then yields no rows, so its loop
 * adds nothing or a fallback list is used. Names must be unique per asset kind within a bundle,
 * because the writer throws on a repeat.
 */
using System.Globalization;
using Content.Art;
using Content.Bundles;
using Content.Templates;
using SkiaSharp;

namespace Content.Build;

/// <summary>The interface's bundles: the UI kit and effect pictures, element templates and figures, item
/// icons, achievement, calendar, expedition and photo pictures, editor buttons, and the tutorial finger.</summary>
public static class InterfaceBundles
{
    /// <summary>The page group of what the loading screen and the main screen at rest draw: the kit, the main-screen
    /// and side-menu art, the icons, the effects and the dispenser. Every popup's art has pages of its own, so the
    /// board with its main screen keeps only these pages in memory until a popup opens.</summary>
    public const string ScreenPage = "screen";

    /// <summary>
    /// Every art set goes through the local Add, which tags its sprites with an atlas page group;
    /// the packer then keeps each group on its own pages. The groups do not separate names: two
    /// sets using the same sprite name still clash in the writer.
    /// </summary>
    public static BundleWriter Ui(ContentContext ctx)
    {
        var w = new BundleWriter("ui");
        void Add(string page, IEnumerable<(string Name, Picture Pic)> art)
        {
            // The name's prefix beats the page passed in, so a sprite starting with "menu_" lands
            // on the screen page even when its set is added under "album". The with expression
            // tags a copy of the sprite.
            foreach (var (name, pic) in art) w.AddSprite(pic.ToSprite(name) with { Page = OnScreen(name) ? ScreenPage : page });
        }
        // Drawn beside popups' art but standing on the main screen all the time: the dispenser, the side menu.
        static bool OnScreen(string name) =>
            name.StartsWith("cloner_", StringComparison.Ordinal) || name.StartsWith("menu_", StringComparison.Ordinal) || name.StartsWith("icon_share", StringComparison.Ordinal);
        Add("season", SeasonArt.ForBundle(ctx.ContentDir));
        // Rows without an ItemID come back as null and OfType drops them; without the table the
        // array is empty, not null.
        SeasonTemplates.HolidayItems = TableReader.Rows(ctx, "LimitedTimeItemTable", "ItemID").Select(r => r.Value).OfType<string>().ToArray();
        Add(ScreenPage, UiArt.All());
        Add("gift", GiftArt.All());
        Add("ads", AdsArt.All());
        Add("store", StoreArt.All());
        Add("collection", CollectionArt.All());
        Add("despatch", DespatchArt.All());
        Add("gameloop", GameLoopArt.All());
        Add("album", AlbumArt.All());
        Add(ScreenPage, new (string, Picture)[]
        {
            ("icon_money", IconArt.Coin()), ("icon_gem", IconArt.GemIcon()), ("icon_exp", IconArt.ExpStar()), ("icon_star_idle", IconArt.IdleStar()),
            ("icon_level", IconArt.LevelBadge()), ("finger", IconArt.Finger()),
        });
        // The prefix is added here, so "star" becomes the sprite "fx_star".
        Add(ScreenPage, new[] { "star", "sparkle", "smoke", "ring", "circle", "heart", "fish" }.Select(fx => ("fx_" + fx, IconArt.Fx(fx))));
        Add("gacha", GachaArt.All());
        Add(ScreenPage, MainScreenArt.All());
        Add("minigame", MiniGameArt.All());
        foreach (var popup in PopupTemplates.All()) w.AddTemplate(popup.Name, popup.ToJson());
        // Added under a fixed name, so a popup in PopupTemplates.All named PopupIAP would make
        // this line throw.
        w.AddTemplate("PopupIAP", StoreTemplates.Legacy().ToJson());
        return w;
    }

    /// <summary>
    /// Templates and figures share this bundle but are separate kinds, so a template and a figure
    /// may have the same name while two templates may not.
    /// </summary>
    public static BundleWriter Element(ContentContext _)
    {
        var w = new BundleWriter("element");
        w.AddTemplate("NinjaCatAnchor", EffectTemplates.NinjaCatAnchor().ToJson());
        w.AddTemplate("BoxClonerGroup", BoxClonerTemplates.BoxClonerGroup().ToJson());
        w.AddTemplate("CatHandMenu", GameLoopTemplates.CatHandMenu().ToJson());
        foreach (var e in CollectionTemplates.Elements()) w.AddTemplate(e.Name, e.ToJson());
        foreach (var e in AlbumTemplates.Elements()) w.AddTemplate(e.Name, e.ToJson());
        foreach (var e in EditorTemplates.Elements()) w.AddTemplate(e.Name, e.ToJson());
        foreach (var element in GachaTemplates.Elements()) w.AddTemplate(element.Name, element.ToJson());
        foreach (var element in MiniGameTemplates.Elements()) w.AddTemplate(element.Name, element.ToJson());
        w.AddTemplate("DespatchReward", DespatchTemplates.DespatchReward().ToJson());
        w.AddTemplate("ElementDespatchReward", DespatchTemplates.ElementDespatchReward().ToJson());
        foreach (var element in StoreTemplates.Elements()) w.AddTemplate(element.Name, element.ToJson());
        foreach (bool holiday in new[] { false, true }) w.AddTemplate(holiday ? "DailyHolidayElement" : "DailyElement", SeasonTemplates.Element(holiday).ToJson());
        // FingerClick is left out here because Other packs it.
        foreach (var f in FigureArt.All().Where(f => f.Name != "FingerClick")) w.AddFigure(f.Name, f.ToJson(), f.Parts);
        return w;
    }

    public static BundleWriter Other(ContentContext _)
    {
        var w = new BundleWriter("other");
        // Found by the same name that Element filters on, so a rename must be made in both places;
        // First throws when no figure has it.
        var finger = FigureArt.All().First(f => f.Name == "FingerClick");
        w.AddFigure(finger.Name, finger.ToJson(), finger.Parts);
        w.AddTemplate("CanvasMain", MainScreenTemplates.CanvasMain().ToJson());
        return w;
    }

    public static BundleWriter Despatch(ContentContext _)
    {
        var w = new BundleWriter("catdespatch_ui");
        foreach (var f in FigureArt.Despatch()) w.AddFigure(f.Name, f.ToJson(), f.Parts);
        return w;
    }

    /// <summary>
    /// Fills the bundle from the most specific pictures to the most general. The first picture
    /// added for an id wins, so the order of the steps matters: the wrapped presents must come
    /// last, or they would take ids that have a picture of their own.
    /// </summary>
    public static BundleWriter ItemSprite(ContentContext ctx)
    {
        var w = new BundleWriter("itemsprite");
        var done = new HashSet<string>();
        // The set turns a repeated id into a no-op, where AddSprite alone would throw.
        void Add(string id, Picture p) { if (done.Add(id)) w.AddSprite(p.ToSprite(id)); }
        Add("101", IconArt.GemIcon());
        foreach (var id in new[] { "Upgrade_Head", "Edit_Head", "19011", "19012", "19013" }) Add(id, IconArt.Upgrade(id));
        // These sprites come ready-made with their names, so they bypass Add but must still
        // register in the same set to keep later steps from repeating them.
        foreach (var cat in ctx.Roster.Cats)
            foreach (var s in CatPictures.ItemIcons(cat)) if (done.Add(s.Name)) w.AddSprite(s);
        // Starts at 1, leaving out entry 0 of the names. The plate number fills two digits between
        // "12" and "0": plate 1 gives 12010 and plate 12 gives 12120.
        for (int plate = 1; plate < PlateArt.Names.Length; plate++) Add($"12{plate:00}0", IconArt.PlateIcon(plate));
        // A backdrop's item shows that backdrop (the row's sprite name tells which one).
        var backdrops = TableReader.Rows(ctx, "BackGroundTable", "SpriteName").ToDictionary(r => r.Id, r => r.Value);
        // The lookup by row cannot miss, since both passes read the same table and Rows returns
        // every row, with null for an absent field.
        foreach (var (row, id) in TableReader.Rows(ctx, "BackGroundTable", "ItemID"))
            if (id is not null) Add(id, Picture.Icon(c => DrawBackgroundButton(c, backdrops[row]), 128));
        // A platform colour (item 13000 + 10 x its row among the colours, the default row first) is a plate in it.
        var pillars = TableReader.Rows(ctx, "ColorCodeTable", "HexPillar").ToDictionary(r => r.Id, r => r.Value);
        int colour = 0;
        // The counter rises on every row, even one that is skipped, so ids follow the row's
        // position in the table: the first row gets no swatch, the second gives 13010 and the
        // third 13020. A row lacking either colour leaves a gap and does not shift the ids after
        // it.
        foreach (var (key, plate) in TableReader.Rows(ctx, "ColorCodeTable", "HexPlate"))
            if (colour++ > 0 && plate is not null && pillars[key] is { } pillar)
                Add((13000 + 10 * (colour - 1)).ToString(CultureInfo.InvariantCulture), ColourSwatch(plate, pillar));
        // Any other item of the item table gets a wrapped present so no item shows an empty picture.
        foreach (var (id, _) in TableReader.Rows(ctx, "ItemTable", "Feature")) Add(id, Present(id));
        return w;
    }

    public static BundleWriter Achievement(ContentContext _)
    {
        var w = new BundleWriter("achievement");
        // Both ends are included, giving trophy_0 to trophy_5.
        for (int r = 0; r <= 5; r++) w.AddSprite(IconArt.Trophy(r).ToSprite($"trophy_{r}"));
        w.AddSprite(IconArt.GemIcon(64).ToSprite("gem_s"));
        w.AddSprite(IconArt.Coin(64).ToSprite("coin_s"));
        return w;
    }

    /// <summary>
    /// The rank becomes the number in the sprite name. Daily and QuestIcon each take a subset of
    /// this list, so a new rank reaches Daily by itself but QuestIcon only when its filter names
    /// it.
    /// </summary>
    private static readonly (int Rank, SKColor Color)[] Capsules = { (1, Palette.Blue), (2, Palette.Purple), (5, Palette.Gold), (6, Palette.Green), (7, Palette.Red) };

    public static BundleWriter Daily(ContentContext _)
    {
        var w = new BundleWriter("daily");
        foreach (var (n, col) in Capsules.Where(c => c.Rank != 1)) w.AddSprite(IconArt.Capsule(col, false).ToSprite($"gachapon_{n}"));
        w.AddSprite(IconArt.GemIcon().ToSprite("gem"));
        return w;
    }

    public static BundleWriter QuestIcon(ContentContext _)
    {
        var w = new BundleWriter("questicon");
        // Each rank gets a closed and an open picture, for example gachapon_5 and gachapon_5_open.
        foreach (var (n, col) in Capsules.Where(c => c.Rank is 1 or 2 or 5 or 7))
        {
            w.AddSprite(IconArt.Capsule(col, false).ToSprite($"gachapon_{n}"));
            w.AddSprite(IconArt.Capsule(col, true).ToSprite($"gachapon_{n}_open"));
        }
        w.AddSprite(IconArt.Coin(96).ToSprite("FX_Coin"));
        w.AddSprite(IconArt.GemIcon(96).ToSprite("FX_gem"));
        return w;
    }

    public static BundleWriter Photo(ContentContext ctx)
    {
        var w = new BundleWriter("photo");
        // Values drops empty entries and repeats, so cats sharing a photo produce one sprite and
        // no duplicate name.
        var names = TableReader.Values(ctx, "CatTable", "Photo").ToList();
        // Without usable table rows the names fall back to "1" to "6".
        if (names.Count == 0) names = Enumerable.Range(1, 6).Select(i => i.ToString()).ToList();
        // The drawing goes by position and the name by the table: if the third distinct value is
        // "7", drawing 3 is stored as UI_picture_7.
        for (int i = 0; i < names.Count; i++) w.AddSprite(IconArt.Photo(i + 1).ToSprite($"UI_picture_{names[i]}"));
        return w;
    }

    public static BundleWriter PlatformEditor(ContentContext ctx)
    {
        var w = new BundleWriter("platformeditor");
        w.AddSprite(AlbumArt.ButtonStage().ToSprite("button_stage"));
        for (int i = 1; i <= 3; i++) w.AddSprite(AlbumArt.Pattern(i).ToSprite($"patterns_{i}"));
        // The row id becomes the button's sprite name, while SpriteName only picks the backdrop
        // drawn on it. The fallback below builds the same pairs, one for each backdrop in
        // BackgroundArt.
        var buttons = TableReader.Rows(ctx, "BackGroundTable", "SpriteName").ToList();
        if (buttons.Count == 0) buttons = Enumerable.Range(1, BackgroundArt.Count).Select(i => ($"button_background_{i}", (string?)$"background_{i}")).ToList();
        foreach (var (id, sprite) in buttons) w.AddSprite(Picture.Icon(c => DrawBackgroundButton(c, sprite), 160).ToSprite(id));
        return w;
    }

    /// <summary>
    /// Draws a backdrop scaled into a rounded 120 by 180 frame centred on the origin, for both the
    /// editor's buttons and the backdrop items.
    /// </summary>
    private static void DrawBackgroundButton(SKCanvas c, string? spriteName)
    {
        int index = 0;
        // Skips the 11 characters of "background_" and turns the 1-based number into a 0-based
        // index: "background_3" gives 2. A null name or one that does not parse keeps index 0, the
        // first backdrop.
        if (spriteName is not null && spriteName.StartsWith("background_") && int.TryParse(spriteName[11..], out var n)) index = n - 1;
        var bg = BackgroundArt.Draw(index);
        using var img = SKImage.FromBitmap(bg.Bitmap);
        using var frame = Ink.RoundRect(-60, -90, 120, 180, 18);
        c.Save();
        c.ClipPath(frame, antialias: true);
        c.DrawImage(img, SKRect.Create(-60, -90, 120, 180), new SKSamplingOptions(SKCubicResampler.Mitchell));
        c.Restore();
        // Stroked after Restore, because the clip would cut off the half of the outline that lies
        // outside the frame.
        Ink.Stroke(c, frame, Palette.Outline, 8);
        bg.Bitmap.Dispose();
    }

    /// <summary>A platform colour's picture: a round plate of that colour on its pillar.</summary>
    private static Picture ColourSwatch(string plate, string pillar) => Picture.Icon(c =>
    {
        // Painted back to front: the pillar, the darkened rim, then the top shifted by 8 so that
        // the rim shows as the plate's edge.
        using var post = Ink.RoundRect(-14, -6, 28, 62, 6); Ink.Fill(c, post, Palette.Hex(pillar), 5);
        using var rim = Ink.Oval(0, 0, 58, 22); Ink.Fill(c, rim, Palette.Darken(Palette.Hex(plate), 0.12f), 6);
        using var top = Ink.Oval(0, -8, 58, 20); Ink.Fill(c, top, Palette.Hex(plate), 6); Ink.Shine(c, top, 0.5f);
        using var drop = Ink.Circle(34, -46, 12); Ink.Fill(c, drop, Palette.Hex(plate), 4);
    }, 128);

    private static Picture Present(string id)
    {
        var cols = new[] { Palette.Pink, Palette.Sky, Palette.Mint, Palette.Yellow, Palette.Purple };
        var col = cols[Math.Abs(id.GetHashCode()) % cols.Length];
        return Picture.Icon(c =>
        {
            // The ribbon is painted last to cross both parts: it runs from -50, the lid's top, to
            // 50, the box's bottom.
            using var box = Ink.RoundRect(-50, -30, 100, 80, 12); Ink.Fill(c, box, col, 6);
            using var lid = Ink.RoundRect(-58, -50, 116, 28, 10); Ink.Fill(c, lid, Palette.Lighten(col, 0.2f), 6);
            using var rib = Ink.RoundRect(-10, -50, 20, 100, 4); Ink.Fill(c, rib, Palette.Red, 4);
        }, 128);
    }
}
