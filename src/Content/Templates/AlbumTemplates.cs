/*
 * Builds plain descriptions of UI: trees of nodes, each with a layer, a rectangle and components
 * whose fields are given by name. For picks one of three popup builders by class name, while
 * Elements hands out the smaller templates. Each popup builder makes its "PopupGroup" subtree
 * first, then wraps it in an inactive root whose component points into that subtree by path. Those
 * paths are strings counted from the root of the template, so renaming or moving a node means
 * changing each Ref that passes through it. Nothing is shared between calls except constants: each
 * call builds a new tree.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The album with its two books, the cat photo card and the decoration card, and the elements the books make
/// at run time (pages, cells, page dots). Sizes are in reference units of the 1080 x 1920 canvas. The books'
/// pages turn about their left edge, where the binder rings sit.
/// </summary>
public static class AlbumTemplates
{
    /// <summary>
    /// The book area, the page template and the ring column take their size from these two numbers,
    /// so they change together. The grid inside a page does not follow them: its content box of 840
    /// x 1100 and its cells are fixed in AlbumPage and must be refitted by hand.
    /// </summary>
    internal const float PageW = 880, PageH = 1240;

    /// <summary>
    /// The names that For accepts. A new popup needs an entry here and an arm in the switch, since
    /// neither is derived from the other.
    /// </summary>
    public static readonly string[] Classes = { "PopupAlbum", "PopupShare", "PopupDecorationShare" };

    /// <summary>
    /// Matching is exact and case-sensitive. Any other name, null included, falls to the last arm
    /// and throws, so a misspelt class stops the build of the template instead of giving an empty
    /// one.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupAlbum" => Album(),
        "PopupShare" => Share(),
        "PopupDecorationShare" => DecorationShare(),
        _ => throw new ArgumentException($"{className} is not an album screen", nameof(className)),
    };

    /// <summary>
    /// The iterator is lazy: a template is built when the caller reaches it, and enumerating again
    /// builds new nodes. The page names passed here serve both as the node's name and as the
    /// component type put on it, so they can't be changed as mere labels.
    /// </summary>
    public static IEnumerable<Node> Elements()
    {
        yield return PageDot();
        yield return AlbumPage("AlbumPageElement", false);
        yield return AlbumPage("DecorationPageElement", true);
        yield return AlbumCell();
        yield return DecorationCell();
    }

    // ------------------------------------------------------------------ album

    public static Node Album()
    {
        // With PageW = 880 the column's centre is at -440 - 10 = -450, ten units outside the
        // page's left edge. Its y and height are those of the book area, so the two have to move
        // together.
        var rings = new Node("Rings").Layer(5).Transform(RT, Centre(-PageW / 2 - 10, -60, 60, PageH));
        // Six rings, 200 apart, run from y = 500 down to 500 - 5 * 200 = -500, which is symmetric
        // about the column's centre. The count and the names Ring0 to Ring5 are repeated in
        // ImagesRings below; a different number here must be matched there.
        for (int i = 0; i < 6; i++)
        {
            // A for loop has one variable that its lambdas would share. The copy gives each ring
            // its own number, so its position doesn't depend on when Child runs the lambda.
            int k = i;
            rings.Child($"Ring{k}", r => r.Layer(5).Transform(RT, Centre(0, 500 - k * 200, 60, 120))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "album_ring"), raycastTarget = false }));
        }
        // Order matters, as later siblings draw over earlier ones: panel, header, both books, then
        // the rings over the pages' edge. Both books stretch over the whole group and put their
        // page areas in the same place, so only their tabs lie apart: -390 to -70 and -50 to 270.
        // The red dot at x = 250 sits on the right end of the second tab. ButtonGacha starts at x
        // = 10000, far off the canvas, and stays out of sight until its position is set; its pivot
        // is at the bottom edge, so y places its foot.
        var group = new Node("PopupGroup").Layer(5).Transform(RT, Stretch())
            .Child("Panel", p => p.Layer(5).Transform(RT, Centre(0, 0, 1010, 1620))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" }))
            .Child("Header", hd => hd.Layer(5).Transform(RT, Centre(0, 800, 620, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child(Label("TextTitle", 0, 6, 540, 110, "Title_Album", "Cat Album", 58, White, outline: TitleInk)))
            .Child(Book("AlbumBook", "AlbumMark", "ButtonAlbumBook", -230, "Album_TabCats", "Cats"))
            .Child(Book("DecorationBook", "DecorationMark", "ButtonDecorationBook", 110, "Title_Decoration", "Outfits")
                .Child("TipsNew", t => t.Layer(5).Transform(RT, Centre(250, 705, 50, 50))
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "red_dot"), raycastTarget = false })))
            .Child(rings)
            .Child(new Node("ButtonGacha").Layer(5)
                .Transform(RT, new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, pivot = new[] { 0.5f, 0f }, sizeDelta = new[] { 280f, 130f }, anchoredPosition = new[] { 10000f, 0f } })
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_pink"), type = "Sliced" })
                .With(PopupTemplates.Button, new { transition = "SpriteSwap" })
                .Child(Label("Text", 0, 6, 220, 90, "Store_Gacha", "Gacha", 50, White, outline: PinkInk)))
            .Child(CloseButton("ButtonX", 455, 770));
        // The references leave out the root's own name and start at "PopupGroup". Several fields
        // may name one node: three of them point at ButtonGacha. albumMark and decorMark name the
        // book nodes themselves, because Book puts the mark components there and not on the inner
        // "Book" area. The dimmer is added before the group so that it lies behind it.
        return new Node("PopupAlbum").Inactive().Layer(5).Transform(RT, Stretch())
            .With("PopupAlbum", new
            {
                RectTransformPopupGroup = Ref("PopupGroup"),
                GameObjectButtonAlbumBook = Ref("PopupGroup/AlbumBook/ButtonAlbumBook"),
                GameObjectButtonDecorationBook = Ref("PopupGroup/DecorationBook/ButtonDecorationBook"),
                GameObjectButtonX = Ref("PopupGroup/ButtonX"),
                RectTransformButtonGacha = Ref("PopupGroup/ButtonGacha"),
                GameObjectButtonGacha = Ref("PopupGroup/ButtonGacha"),
                ButtonGacha = Ref("PopupGroup/ButtonGacha"),
                SpritesButtonGachaEX = new[] { Asset("ui", "button_red"), Asset("ui", "button_yellow") },
                ImageTipsNewDecoration = Ref("PopupGroup/DecorationBook/TipsNew"),
                ImagesRings = Enumerable.Range(0, 6).Select(i => Ref($"PopupGroup/Rings/Ring{i}")).ToArray(),
                SpritesRings = new[] { Asset("ui", "album_ring"), Asset("ui", "album_ring_deco") },
                albumMark = Ref("PopupGroup/AlbumBook"),
                decorMark = Ref("PopupGroup/DecorationBook"),
            })
            .Child(Dim(0xB3))
            .Child(group);
    }

    /// <summary>A book: its tab and the page area whose pages turn under a drag.</summary>
    private static Node Book(string name, string mark, string tab, float tabX, string key, string english) =>
        new Node(name).Layer(5).Transform(RT, Stretch())
            .With(mark, new { PageTurn = Ref($"PopupGroup/{name}/Book"), RectTransformBook = Ref($"PopupGroup/{name}/Book") })
            .Child(new Node(tab).Layer(5).Transform(RT, Centre(tabX, 690, 320, 110))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "tab_on"), type = "Sliced" })
                .Child(Label("Text", 0, 4, 280, 80, key, english, 46, White, outline: TitleInk)))
            .Child("Book", b => b.Layer(5).Transform(RT, Centre(0, -60, PageW, PageH))
                .With(PopupTemplates.Image, new { color = Clear })
                .With("PageTurnReuse", new { LimitTotalX = 420f, RectTransformRoot = Ref($"PopupGroup/{name}/Book"), NextPageDirect = "Left" }));

    /// <summary>A page: paper, the grid of eight cells, the dots and (decoration book) the bonus line.</summary>
    private static Node AlbumPage(string name, bool decoration)
    {
        // The two anonymous types have no common type of their own, so the cast to object is what
        // lets the conditional compile. The bonus references are given only for the decoration
        // page, the one that gets a "Bonus" node further down; both conditions must stay the same.
        var fields = decoration
            ? (object)new { RectTransformContent = Ref("Content"), MathPageDotThis = Ref("Dots"), TextBonusTips = Ref("Bonus/TextBonus"), TextBonusLabel = Ref("Bonus/TextLabel") }
            : new { RectTransformContent = Ref("Content"), MathPageDotThis = Ref("Dots") };
        // The grid just fits its 840 x 1100 box: two columns take 2 * 410 + 16 = 836, and four
        // rows take 4 * 260 + 3 * 16 = 1088. A larger cell or gap would spill over. The decoration
        // page lifts the box from y = 20 to 60, which raises the bottom of the last row from -518
        // to -478 to give room to the bonus line.
        var page = new Node(name).Layer(5).Transform(RT, Centre(0, 0, PageW, PageH))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "album_page"), type = "Sliced" })
            .With(name, fields)
            .Child("Content", c => c.Layer(5).Transform(RT, Centre(10, decoration ? 60 : 20, 840, 1100))
                .With("Engine.UI.GridLayoutGroup", new
                {
                    cellSize = new[] { 410f, 260f }, spacing = new[] { 16f, 16f }, constraint = "FixedColumnCount", constraintCount = 2,
                    childAlignment = "UpperCenter",
                }))
            .Child("Dots", d => d.Layer(5).Transform(RT, Centre(0, -585, 600, 40))
                .With("MathPageDot", new { RectTransformThis = Ref("Dots"), Spacing = new[] { 44f, 8f } }));
        // Child changes the node it is called on, so the result can be dropped here. The label is
        // right-aligned and ends at x = 80, the value is left-aligned and starts at x = 100, so
        // the two read as one line whatever their lengths. Both start without text.
        if (decoration)
            page.Child("Bonus", b => b.Layer(5).Transform(RT, Centre(0, -510, 640, 80))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
                .Child(Txt("TextLabel", -110, 0, 380, 70, 38, Body, "MiddleRight"))
                .Child(Txt("TextBonus", 200, 0, 200, 70, 46, "#E0527AFF", "MiddleLeft")));
        return page;
    }

    /// <summary>
    /// The visible dot ignores touches. The transparent 44-unit square over it takes them instead,
    /// which makes the target larger than the 30-unit picture.
    /// </summary>
    public static Node PageDot() => new Node("PageDot").Layer(5).Transform(RT, Centre(0, 0, 30, 30))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "page_dot"), raycastTarget = false })
        .Child("Tap", t => t.Layer(5).Transform(RT, Centre(0, 0, 44, 44)).With(PopupTemplates.Image, new { color = Clear }));

    /// <summary>A cat cell: backing, cat, legend picture, the three overlays (stacked by the table's order), the level badge.</summary>
    public static Node AlbumCell()
    {
        // The five pictures share one rectangle so that the overlays line up with the cat. It
        // spans x = -190 to 50, clear of the level badge, which starts at 60. They ignore touches,
        // so a press on the cat reaches the button on "Back". No sprite is set here.
        Node Pic(string name) => new Node(name).Layer(5).Transform(RT, Centre(-70, 0, 240, 240))
            .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false });
        // The size equals the cellSize of the page's grid; change both together. The button sits
        // on "Back" and not on the root, and "Back" comes first so that the pictures and the badge
        // draw over it.
        return new Node("AlbumElement").Layer(5).Transform(RT, Centre(0, 0, 410, 260))
            .With("AlbumElement", new
            {
                ImageCat = Ref("ImageCat"), ImageCat_Legend = Ref("ImageCat_Legend"),
                ImageCat_I_1 = Ref("ImageCat_I_1"), ImageCat_I_2 = Ref("ImageCat_I_2"), ImageCat_I_3 = Ref("ImageCat_I_3"),
                TextNumber = Ref("Level/TextNumber"), ButtonCat = Ref("Back"),
            })
            .Child("Back", b => b.Layer(5).Transform(RT, Stretch())
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "album_cell"), type = "Sliced" })
                .With(PopupTemplates.Button, new { transition = "ColorTint" }))
            .Child(Pic("ImageCat"))
            .Child(Pic("ImageCat_Legend"))
            .Child(Pic("ImageCat_I_1"))
            .Child(Pic("ImageCat_I_2"))
            .Child(Pic("ImageCat_I_3"))
            .Child("Level", l => l.Layer(5).Transform(RT, Centre(120, 70, 120, 80))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "album_level"), raycastTarget = false })
                .Child(Txt("TextNumber", 0, 2, 100, 64, 46, White, "MiddleCenter", "#8A2B45FF")));
    }

    /// <summary>A decoration cell: the cat on the left, its four items in a two-by-two grid on the right.</summary>
    public static Node DecorationCell()
    {
        // The root carries the backing here, and the presses belong to the slots: each SlotN is
        // both the back picture and the button, so two fields name it. The paths are written
        // before the loop below has made the slots, so its names must keep to this pattern.
        var cell = new Node("DecorationElement").Layer(5).Transform(RT, Centre(0, 0, 410, 260))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "album_cell"), type = "Sliced" })
            .With("DecorationElement", new
            {
                ImageCat = Ref("ImageCat"),
                ImageDecoration1 = Ref("Slot1/Icon"), ImageDecoration2 = Ref("Slot2/Icon"), ImageDecoration3 = Ref("Slot3/Icon"), ImageDecoration4 = Ref("Slot4/Icon"),
                ImageDecoration1Back = Ref("Slot1"), ImageDecoration2Back = Ref("Slot2"), ImageDecoration3Back = Ref("Slot3"), ImageDecoration4Back = Ref("Slot4"),
                ImageNew1 = Ref("Slot1/New"), ImageNew2 = Ref("Slot2/New"), ImageNew3 = Ref("Slot3/New"), ImageNew4 = Ref("Slot4/New"),
                GameObjectLegend = Ref("Slot4/Legend"),
                Button1 = Ref("Slot1"), Button2 = Ref("Slot2"), Button3 = Ref("Slot3"), Button4 = Ref("Slot4"),
            })
            .Child("ImageCat", c => c.Layer(5).Transform(RT, Centre(-110, 0, 180, 180))
                .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }));
        (float X, float Y)[] at = { (40, 56), (150, 56), (40, -56), (150, -56) };
        // The table runs top left, top right, bottom left, bottom right, which fixes the slot that
        // each number gets. With slots of 100 units the gaps are 10 across and 12 down.
        for (int i = 0; i < 4; i++)
        {
            // Positions count from 0 and names from 1: i = 0 takes the first position and makes
            // "Slot1".
            int k = i + 1;
            var slot = new Node($"Slot{k}").Layer(5).Transform(RT, Centre(at[i].X, at[i].Y, 100, 100))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_back"), type = "Sliced" })
                .With(PopupTemplates.Button, new { transition = "None" })
                .Child("Icon", ic => ic.Layer(5).Transform(RT, Centre(0, 0, 84, 84)).With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }));
            // Only the fourth slot has this frame, and GameObjectLegend points at it there. At 112
            // units it stands out 6 on each side of the slot. It goes in after the icon and before
            // the "New" mark, so it draws between them.
            if (k == 4) slot.Child("Legend", lg => lg.Layer(5).Transform(RT, Centre(0, 0, 112, 112))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_legend"), type = "Sliced", raycastTarget = false }));
            // The mark is present but transparent, so it shows only once its colour is changed. It
            // is added last to stay above the icon and the frame, and juts slightly over the
            // slot's top right corner.
            slot.Child("New", n => n.Layer(5).Transform(RT, Centre(30, 40, 50, 28)).With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_new"), raycastTarget = false, color = Clear }));
            cell.Child(slot);
        }
        return cell;
    }

    // ------------------------------------------------------------------ photo card

    /// <summary>A photo with the cat on its backdrop and its name under it, the four slots below, share and close.</summary>
    public static Node Share()
    {
        var slots = new Node("Slots").Layer(5).Transform(RT, Centre(0, -640, 880, 170));
        // Slot centres fall at -330, -110, 110 and 330. At 170 units wide they leave gaps of 50,
        // and the row reaches 415 to either side, within its width of 880.
        for (int i = 0; i < 4; i++)
        {
            int k = i + 1;
            var slot = new Node($"Decoration{k}Back").Layer(5).Transform(RT, Centre(-330 + i * 220, 0, 170, 170))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_back"), type = "Sliced" })
                .Child("Icon", ic => ic.Layer(5).Transform(RT, Centre(0, 0, 140, 140)).With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }));
            // Again only the fourth slot is framed, here 8 units beyond each edge. No field of
            // PopupShare points at this node; the popup is given just the four slot backs.
            if (k == 4) slot.Child("Grid", g => g.Layer(5).Transform(RT, Centre(0, 0, 186, 186))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_legend"), type = "Sliced", raycastTarget = false }));
            // A black veil at about half opacity (0x80 of 0xFF) covers the whole slot. It must be
            // the last child, or the icon and the frame would draw above it undimmed. It starts
            // visible.
            slot.Child("OnOff", v => v.Layer(5).Transform(RT, Centre(0, 0, 170, 170))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "slot_veil"), type = "Sliced", raycastTarget = false, color = "#00000080" }));
            slots.Child(slot);
        }
        // Children of ImagePhoto are placed from the photo's centre, which is itself 120 above the
        // group's. CatAnchor at -300 is thus 60 above the backdrop's lower edge (90 - 450 = -360),
        // and the name lies below that edge. The name shrinks from 64 to 28 to fit its box, and
        // with rich text off any tags in it are shown as typed. CatCute and the logo start
        // transparent.
        var group = new Node("PopupGroup").Layer(5).Transform(RT, Centre(0, 0, 1000, 1600))
            .Child("ImagePhoto", p => p.Layer(5).Transform(RT, Centre(0, 120, 900, 1160))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "photo_frame"), type = "Sliced" })
                .Child("ImagePhotoBg", bg => bg.Layer(5).Transform(RT, Centre(0, 90, 820, 900))
                    .With(PopupTemplates.Image, new { raycastTarget = false }))
                .Child("CatAnchor", a => a.Layer(5).Transform(RT, Centre(0, -300, 10, 10)).With(CanvasRenderers))
                .Child("CatCute", c => c.Layer(5).Transform(RT, Centre(0, 60, 600, 600)).With(PopupTemplates.Image, new { color = Clear }))
                .Child("TextName", t => t.Layer(5).Transform(RT, Centre(-20, -470, 660, 110))
                    .With(PopupTemplates.Text, new
                    {
                        font = Asset("font", PopupTemplates.Font), text = "", fontSize = 64, color = Body, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 28, resizeTextMaxSize = 64, raycastTarget = false, supportRichText = false,
                    })))
            .Child(slots)
            .Child(new Node("ButtonShare").Layer(5).Transform(RT, Centre(-330, 740, 140, 140))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_yellow"), type = "Sliced" })
                .Child("Icon", ic => ic.Layer(5).Transform(RT, Centre(0, 6, 90, 90)).With(PopupTemplates.Image, new { sprite = Asset("ui", "card_share"), raycastTarget = false })))
            .Child("Logo", l => l.Layer(5).Transform(RT, Centre(260, 700, 360, 236))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "loading_logo"), preserveAspect = true, raycastTarget = false, color = Clear }))
            .Child(CloseButton("ButtonX", 440, 740));
        // Paths to the photo's children pass through ImagePhoto, so taking a node out of the photo
        // changes both its path and its position. The icon and the logo each start with the first
        // sprite of their array.
        return new Node("PopupShare").Inactive().Layer(5).Transform(RT, Stretch())
            .With("PopupShare", new
            {
                RectTransformPopupGroup = Ref("PopupGroup"),
                ImagePhotoBg = Ref("PopupGroup/ImagePhoto/ImagePhotoBg"),
                RectTransformCatAnchor = Ref("PopupGroup/ImagePhoto/CatAnchor"),
                TextName = Ref("PopupGroup/ImagePhoto/TextName"),
                Decoration1Back = Ref("PopupGroup/Slots/Decoration1Back"),
                Decoration2Back = Ref("PopupGroup/Slots/Decoration2Back"),
                Decoration3Back = Ref("PopupGroup/Slots/Decoration3Back"),
                Decoration4Back = Ref("PopupGroup/Slots/Decoration4Back"),
                GameObjectButtonShare = Ref("PopupGroup/ButtonShare"),
                ImageIconShare = Ref("PopupGroup/ButtonShare/Icon"),
                SpritesIconShare = new[] { Asset("ui", "card_share"), Asset("ui", "card_share_down") },
                ImageLogo = Ref("PopupGroup/Logo"),
                SpritesImageLogo = new[] { Asset("ui", "loading_logo"), Asset("ui", "logo_holiday") },
                GameObjectButtonX = Ref("PopupGroup/ButtonX"),
                CatCute = Ref("PopupGroup/ImagePhoto/CatCute"),
                RenameIconSprite = Asset("ui", "icon_edit"),
                FigureScale = 130f,
            })
            .Child(Dim(0xD9))
            .Child(group);
    }

    // ------------------------------------------------------------------ decoration card

    public static Node DecorationShare()
    {
        // Glow, frame and item icon share the centre (0, 230) and are added from the largest to
        // the smallest, so each stays visible around the next. The fill area is inset by 5 on each
        // side through its size of -10. The fill starts with no width, both its horizontal anchors
        // being 0, and the slider widens it by moving the right anchor. The slider is not
        // interactive, so it only displays. The logo shares the share button's centre and lies
        // over it, but lets touches through.
        var group = new Node("PopupGroup").Layer(5).Transform(RT, Centre(0, 0, 860, 1240))
            .Child("Panel", p => p.Layer(5).Transform(RT, Stretch()).With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" }))
            .Child("ImageRankLight", g => g.Layer(5).Transform(RT, Centre(0, 230, 560, 560)).With(PopupTemplates.Image, new { sprite = Asset("ui", "rank_glow"), raycastTarget = false }))
            .Child("ImageRankOutLine", f => f.Layer(5).Transform(RT, Centre(0, 230, 300, 300)).With(PopupTemplates.Image, new { sprite = Asset("ui", "rank_frame_0"), raycastTarget = false }))
            .Child("ImageItemIcon", i => i.Layer(5).Transform(RT, Centre(0, 230, 250, 250)).With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }))
            .Child("ImageCatHead", h => h.Layer(5).Transform(RT, Centre(-250, 430, 150, 150)).With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }))
            .Child("ImageRank", r => r.Layer(5).Transform(RT, Centre(250, 420, 150, 80)).With(PopupTemplates.Image, new { sprite = Asset("ui", "rank_badge_1"), raycastTarget = false }))
            .Child(Txt("TextItemTips", 0, -30, 740, 90, 50, Body, "MiddleCenter"))
            .Child(Label("TextLevelLabel", -120, -150, 260, 70, "Album_Level", "Level", 42, Body, "MiddleRight"))
            .Child(Txt("Textlevel", 60, -150, 100, 80, 60, "#E0527AFF", "MiddleLeft"))
            .Child("SliderCount", s => s.Layer(5).Transform(RT, Centre(0, -270, 620, 64))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
                .With(Slider, new { fillRect = Ref("PopupGroup/SliderCount/Fill Area/Fill"), interactable = false, transition = "None" })
                .Child("Fill Area", fa => fa.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { -10f, -10f }, anchoredPosition = new[] { 0f, 0f } })
                    .Child("Fill", f => f.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 0f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
                        .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_fill_gold"), type = "Sliced", raycastTarget = false })))
                .Child(Txt("TextCount", 0, 2, 400, 56, 38, White, "MiddleCenter", Ink)))
            .Child(new Node("ButtonShare").Layer(5).Transform(RT, Centre(0, -460, 380, 140))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_yellow"), type = "Sliced" })
                .Child("Icon", ic => ic.Layer(5).Transform(RT, Centre(-120, 6, 80, 80)).With(PopupTemplates.Image, new { sprite = Asset("ui", "card_share"), raycastTarget = false }))
                .Child(Label("Text", 40, 6, 220, 90, "Button_Share", "Share", 52, White, outline: YellowInk)))
            .Child("Logo", l => l.Layer(5).Transform(RT, Centre(0, -460, 360, 236))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "loading_logo"), preserveAspect = true, raycastTarget = false }))
            .Child(CloseButton("ButtonX", 400, 590));
        // Badges and frames are arrays of four, numbered 0 to 3 in sprite-name order, so an index
        // picks the sprite with that number. "Block" hangs directly under the root, outside
        // PopupGroup, hence its short path; it is added first so that the card draws over it.
        return new Node("PopupDecorationShare").Inactive().Layer(5).Transform(RT, Stretch())
            .With("PopupDecorationShare", new
            {
                RectTransformPopupGroup = Ref("PopupGroup"),
                ImageRank = Ref("PopupGroup/ImageRank"),
                SpritesRank = Enumerable.Range(0, 4).Select(r => Asset("ui", $"rank_badge_{r}")).ToArray(),
                ImageRankLight = Ref("PopupGroup/ImageRankLight"),
                ImageRankOutLine = Ref("PopupGroup/ImageRankOutLine"),
                SpritesRankOutLine = Enumerable.Range(0, 4).Select(r => Asset("ui", $"rank_frame_{r}")).ToArray(),
                ImageItemIcon = Ref("PopupGroup/ImageItemIcon"),
                ImageCatHead = Ref("PopupGroup/ImageCatHead"),
                TextItemTips = Ref("PopupGroup/TextItemTips"),
                SliderCount = Ref("PopupGroup/SliderCount"),
                TextCount = Ref("PopupGroup/SliderCount/TextCount"),
                Textlevel = Ref("PopupGroup/Textlevel"),
                GameObjectButtonShare = Ref("PopupGroup/ButtonShare"),
                ImageIconShare = Ref("PopupGroup/ButtonShare/Icon"),
                SpritesShare = new[] { Asset("ui", "card_share"), Asset("ui", "card_share_down") },
                GameObjectButtonX = Ref("PopupGroup/ButtonX"),
                ImageBlock = Ref("Block"),
                ImageLogo = Ref("PopupGroup/Logo"),
                SpritesImageLogo = new[] { Asset("ui", "loading_logo"), Asset("ui", "logo_holiday") },
            })
            .Child(Cover("Block", ShareBlock))
            .Child(group);
    }

    /// <summary>
    /// A shorthand for Plain that moves the text to the end and makes it optional, with the outline
    /// width fixed at 2. The calls in this class leave the text empty and use it for content set
    /// later; fixed captions go through Label, which also takes a text key.
    /// </summary>
    internal static Node Txt(string name, float x, float y, float w, float h, int size, string color, string alignment, string? outline = null, string text = "") =>
        Plain(name, x, y, w, h, text, size, color, alignment, outline, outlineWidth: 2);
}
