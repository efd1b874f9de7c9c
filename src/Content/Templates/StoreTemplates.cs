/*
 * Builds the node trees of the store, its older single-screen form, the pack popups and the cat
 * shop. For maps a class name to a builder, Elements gives the shop's row, and Legacy is reached
 * only by a direct call. Both stores fill a scroll made by Sections, which stacks the parts handed
 * to it; GemSection and the gacha machines serve both, while Packages is the newer store's own.
 * Each builder returns its tree with an object of Ref paths counted from the popup's root, so a
 * node's name and place are part of its contract. Layout groups place the stacked sections, and
 * the other coordinates are offsets within the parent.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The store (packs, gacha machines and gem packs in one scroll, with tabs, the gem counter and the owned-pack
/// badges), the three pack popups and the cat shop with its row. They share the dialogs' look.
/// </summary>
public static class StoreTemplates
{
    /// <summary>
    /// Black with zero alpha, for pictures that must exist but not show until the popup colours
    /// them. An image in this colour can still catch touches, so each use here also sets
    /// raycastTarget to false.
    /// </summary>
    private const string NoColour = "#00000000";

    /// <summary>Where the store's scroll content sits in its template.</summary>
    public const string Content = "Panel/ScrollView/Content";

    /// <summary>
    /// The names For can build, matching its arms one for one. "PopupIAP", the root Legacy builds,
    /// is not among them, and neither is the row from Elements.
    /// </summary>
    public static readonly string[] Classes = { "PopupIAP_PRO", "PopupNoobPack", "PopupMonthPass", "PopupDouble", "PopupShop" };

    /// <summary>
    /// An exact match on the class name; null or an unlisted name throws instead of returning an
    /// empty popup. The tree is built during the call.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupIAP_PRO" => Store(),
        "PopupNoobPack" => NoobPack(),
        "PopupMonthPass" => MonthPass(),
        "PopupDouble" => Double(),
        "PopupShop" => Shop(),
        _ => throw new ArgumentException($"{className} is not a store popup", nameof(className)),
    };

    /// <summary>
    /// The repeated pieces that are not popups. This is an iterator, so nothing is built until the
    /// caller loops over it, and looping twice builds a new row each time.
    /// </summary>
    public static IEnumerable<Node> Elements()
    {
        yield return ShopElement();
    }

    /// <summary>The gem products' pictures, by slot.</summary>
    private static readonly string[] GemPictures = { "ads_gems_4", "ads_gems_5", "ads_gems_6", "ads_gems_7", "ads_gems_8", "ads_gems_8" };

    // ------------------------------------------------------------------ the store

    public static Node Store()
    {
        // The order here is the order down the scroll, and it matches the tabs from left to right:
        // packs, gacha, gems. MachinesSection is told its full path from the root because it is
        // built before it has a parent.
        var content = Sections()
            .Child(Packages())
            .Child(GachaTemplates.MachinesSection(Content + "/GachaArea"))
            .Child(GemSection());

        // Takes y from -840 to 600, stopping 10 units below the tabs. The mask clips the taller
        // content to this box, and the scroll is vertical only. Its content path must name the
        // node added as its child here, or there is nothing to move.
        var scroll = new Node("ScrollView").Layer(5).Transform(RT, Centre(0, -120, 980, 1440))
            .With(Img, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", color = "#FFF9BEFF" })
            .With("Engine.UI.RectMask2D")
            .With("Engine.UI.ScrollRect", new { content = Ref(Content), horizontal = false, vertical = true, movementType = "Elastic" })
            .Child(content);

        // Three tabs 300 wide at 320 apart, leaving gaps of 20 and spanning -470 to 470 of the
        // row's 960. FreeDot belongs to the gacha tab and starts invisible; the popup reaches it
        // as ImageFreeGachaTip.
        var tabs = new Node("JumpTags").Layer(5).Transform(RT, Centre(0, 665, 960, 110))
            .Child(Tab("TabPacks", -320, "Store_Packs", "Packs"))
            .Child(Tab("TabGacha", 0, "Store_Gacha", "Gacha")
                .Child(new Node("FreeDot").Layer(5).Transform(RT, Centre(130, 40, 50, 50)).With(Img, new { sprite = Asset("ui", "red_dot"), color = NoColour, raycastTarget = false })))
            .Child(Tab("TabGems", 320, "Store_Gems", "Gems"));

        // The strip at y 770 holds the gem counter, the owned-pack badges and the +3000 button,
        // above the tabs that end at 720. Both badges are built visible, so showing them only to
        // owners is left to the popup through GameObjectIsDouble and GameObjectIsMonthPass. The
        // time left hangs under the pass badge as its child and so disappears with it.
        var panel = Panel(1020, 1780, "Title_Store", "Store")
            .Child(new Node("Gems").Layer(5).Transform(RT, Centre(-300, 770, 300, 80)).With(Img, new { sprite = Asset("ui", "panel_dark"), type = "Sliced", raycastTarget = false })
                .Child(Icon("Icon", "icon_gem", -110, 0, 70))
                .Child(Plain("TextGem", 30, 0, 200, 70, "0", 44, White)))
            .Child(new Node("IsDouble").Layer(5).Transform(RT, Centre(110, 770, 100, 100)).With(Img, new { sprite = Asset("ui", "store_pack_double"), preserveAspect = true }))
            .Child(new Node("IsMonthPass").Layer(5).Transform(RT, Centre(240, 770, 100, 100)).With(Img, new { sprite = Asset("ui", "store_pass_owned"), preserveAspect = true })
                .Child(Plain("TextRemainTime", 0, -50, 160, 44, "", 32, White, Ink)))
            .Child(new Node("ButtonCheat").Layer(5).Transform(RT, Centre(-60, 770, 150, 80)).With(Img, new { sprite = Asset("ui", "button_grey"), type = "Sliced" })
                .Child(Plain("Text", 0, 4, 130, 60, "+3000", 36, White, GreyInk)))
            .Child(new Node("Offerwall").Layer(5).Transform(RT, Centre(0, 0, 10, 10)))
            .Child(CloseButton("ButtonX", 445, 820))
            .Child(tabs)
            .Child(scroll);

        // Several fields name the same node: the scroll view is bound three times, under the
        // different names the popup holds it by. Gems takes its length from GemPictures, the array
        // GemSection loops over, so the list and the slots stay equal in number and order.
        return Root("PopupIAP_PRO", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            PackageArea = Ref(Content + "/PackageArea"),
            GachaArea = Ref(Content + "/GachaArea"),
            ImageBack = Ref("Panel/ScrollView"),
            ScrollView = Ref("Panel/ScrollView"),
            RectTransformTitle = Ref("Panel/Header"),
            RectTransformScrollView = Ref("Panel/ScrollView"),
            RectTransformGemGroup = Ref(Content + "/GemGroup"),
            Gems = Enumerable.Range(0, GemPictures.Length).Select(i => Ref($"{Content}/GemGroup/Slots/Slot{i}")).ToArray(),
            GameObjectOfferwall = Ref("Panel/Offerwall"),
            TextGem = Ref("Panel/Gems/TextGem"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
            jumpTags = Ref("Panel/JumpTags"),
            GameObjectIsDouble = Ref("Panel/IsDouble"),
            GameObjectIsMonthPass = Ref("Panel/IsMonthPass"),
            TextRemainTime = Ref("Panel/IsMonthPass/TextRemainTime"),
            ImageFreeGachaTip = Ref("Panel/JumpTags/TabGacha/FreeDot"),
            GameObjectCheatTitle = Ref("Panel/ButtonCheat"),
        }, panel);
    }

    /// <summary>A store's scroll content: its sections stacked from the top, as tall as they are together.</summary>
    private static Node Sections() => new Node("Content").Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0.5f, 1f }, anchorMax = new[] { 0.5f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 960f, 0f }, anchoredPosition = new[] { 0f, 0f } })
            .With("Engine.UI.VerticalLayoutGroup", new
            {
                spacing = 24f, padding = new { left = 0, right = 0, top = 16, bottom = 24 }, childAlignment = "UpperCenter",
                childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
            })
            .With("Engine.UI.ContentSizeFitter", new { verticalFit = "PreferredSize" });

    /// <summary>
    /// Returns the tab so that a caller can hang more on it, as the gacha tab does with its dot.
    /// Each tab is built with the "tab_on" picture, so telling the chosen one apart is left to run
    /// time.
    /// </summary>
    private static Node Tab(string name, float x, string key, string english) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, 0, 300, 100)).With(Img, new { sprite = Asset("ui", "tab_on"), type = "Sliced" })
            .Child(Label("Text", 0, 4, 260, 70, key, english, 44, Body));

    /// <summary>The packs section: its title and the three pack buttons stacked in a one-column grid.</summary>
    private static Node Packages()
    {
        // The section's full path from the popup's root. The component sits on PackageArea, but
        // its Refs still count from the root, so moving the section means changing this too.
        const string root = Content + "/PackageArea";
        // Three cards of 260 with gaps of 20 need 820 of the grid's 840 units. The height is fixed
        // and does not grow with the cards: a fourth would need 1100, so this height and
        // PackageArea's would both have to rise. Only the starter pack asks for a time line.
        var grid = new Node("AdRoot").Layer(5).Transform(RT, Centre(0, 0, 940, 840))
            .With("Engine.UI.GridLayoutGroup", new { cellSize = new[] { 920f, 260f }, spacing = new[] { 0f, 20f }, childAlignment = "UpperCenter", constraint = "FixedColumnCount", constraintCount = 1 })
            .Child(PackButton("ButtonNoobPack", "store_pack_starter", "Title_Noob", "Starter Pack", "Pack_Starter_Info", "300 gems and one epic capsule", "$2.99", "#F9D6E5FF", time: true))
            .Child(PackButton("ButtonPass", "store_pack_vip", "Title_MonthPass", "VIP Pass", "Pack_Pass_Info", "300 gems now and 50 free gems every day for 30 days", "$4.99", "#E3D9FBFF"))
            .Child(PackButton("ButtonDouble", "store_pack_double", "Title_Double", "Double Profit", "Pack_Double_Info", "Your cats earn twice the money, for good", "$6.99", "#FFF0C2FF"));
        // The 960 height is the sum of the title's 96, the grid's 840 and 20 of padding, with 4 to
        // spare. The group places its children but leaves their sizes alone, so the numbers must
        // be kept in step by hand.
        return new Node("PackageArea").Layer(5).Transform(RT, Centre(0, 0, 960, 960))
            .With("Engine.UI.VerticalLayoutGroup", new
            {
                spacing = 0f, padding = new { left = 0, right = 0, top = 10, bottom = 10 }, childAlignment = "UpperCenter",
                childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
            })
            .With("PackageArea", new
            {
                thisRectTram = Ref(root),
                title = Ref(root + "/Title"),
                adRoot = Ref(root + "/AdRoot"),
                ButtonNoobPack = Ref(root + "/AdRoot/ButtonNoobPack"),
                ButtonDouble = Ref(root + "/AdRoot/ButtonDouble"),
                ButtonPass = Ref(root + "/AdRoot/ButtonPass"),
            })
            .Child(SectionTitle("Store_Packs", "Packs"))
            .Child(grid);
    }

    /// <summary>
    /// One card of the packs section. Title and info use the same table keys as the pack's own
    /// popup where both show them, so one translation serves both. The price is plain text because
    /// the popup writes it. The time flag adds a node only when set, so TextNoobPackTime exists on
    /// one card alone.
    /// </summary>
    private static Node PackButton(string name, string picture, string titleKey, string title, string infoKey, string info, string price, string tint, bool time = false)
    {
        // The grid places the card and sizes it to its cell, so the 920 by 260 here repeats
        // cellSize and keeps the children's offsets true. The picture fills -430 to -210 and the
        // texts begin at -190, clear of it. The tint colours the shared panel picture to tell the
        // packs apart.
        var b = new Node(name).Layer(5).Transform(RT, Centre(0, 0, 920, 260))
            .With(Img, new { sprite = Asset("ui", "panel"), type = "Sliced", color = tint })
            .Child(Icon("Picture", picture, -320, 0, 220))
            .Child(Label("TextName", 60, 70, 500, 70, titleKey, title, 50, Body, "MiddleLeft"))
            .Child(Label("TextInfo", 60, -5, 500, 80, infoKey, info, 32, "#8A7482FF", "MiddleLeft"))
            .Child(new Node("Price").Layer(5).Transform(RT, Centre(220, -80, 300, 90)).With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced", raycastTarget = false }))
            .Child(Plain("TextPrice", 220, -76, 260, 70, price, 44, White, GreenInk));
        // The price sits on a picture of a button; the whole card is the button.
        if (time) b.Child(Plain("TextNoobPackTime", -320, -105, 220, 44, "", 30, "#B0405EFF"));
        return b;
    }

    /// <summary>
    /// For a section whose layout group places its children, which is why the position is simply
    /// zero. GemSection has no such group and builds a like title pinned to its top instead.
    /// </summary>
    private static Node SectionTitle(string key, string english) => new Node("Title").Layer(5).Transform(RT, Centre(0, 0, 940, 96))
        .With(Img, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
        .Child(Label("Text", 0, 4, 700, 70, key, english, 48, White, outline: TitleInk));

    /// <summary>The gem packs: a title and six slots in two rows; each slot's holiday bonus shows in the season.</summary>
    private static Node GemSection()
    {
        // Hung from the section's top edge: a centre 540 down and a height of 840 put the slots
        // between 120 and 960 below it, under the title that ends at 108.
        var slots = new Node("Slots").Layer(5).Transform(RT, Top(0, -540, 940, 840));
        // Makes one slot for each entry of GemPictures, which is also the count both stores bind.
        // A seventh entry would start a third row at y -640, below the 840-unit area, so the
        // heights would have to grow with it.
        for (int i = 0; i < GemPictures.Length; i++)
        {
            // The remainder picks the column (-1, 0 or 1) and the whole-number division picks the
            // row. Slot 4 gives x = (1 - 1) * 310 = 0 and y = 200 - 1 * 420 = -220, the middle of
            // the second row. Dividing before multiplying matters: 1 * 420 / 3 would drop slot 1
            // by 140 units. Both gaps are 20, as slots are 290 by 400.
            float x = (i % 3 - 1) * 310, y = 200 - i / 3 * 420;
            // The slot is an empty holder with the button and the bonus tag side by side in it, so
            // the tag can be switched on without touching the button. The tag starts inactive,
            // comes after the button so as to be drawn over its corner, and takes no touches,
            // which lets a tap there reach the button.
            slots.Child(new Node($"Slot{i}").Layer(5).Transform(RT, Centre(x, y, 290, 400))
                .Child(new Node("Button").Layer(5).Transform(RT, Centre(0, 0, 290, 400)).With(Img, new { sprite = Asset("ui", "panel"), type = "Sliced" })
                    .Child(Icon("Picture", GemPictures[i], 0, 70, 200))
                    .Child(Plain("TextCount", 0, -60, 250, 60, "0", 46, Body))
                    .Child(new Node("Price").Layer(5).Transform(RT, Centre(0, -145, 250, 90)).With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced", raycastTarget = false }))
                    .Child(Plain("TextPrice", 0, -141, 230, 70, "$0.99", 42, White, GreenInk)))
                .Child(new Node("sock").Inactive().Layer(5).Transform(RT, Centre(95, 170, 130, 70)).With(Img, new { sprite = Asset("ui", "button_red"), type = "Sliced", raycastTarget = false })
                    .Child(Plain("Text", 0, 4, 120, 56, "+0", 36, White, RedInk))));
        }
        // The section's height follows the screen ratio; its title and slots hang from its top.
        return new Node("GemGroup").Layer(5).Transform(RT, Centre(0, 0, 960, 960))
            .Child(new Node("Title").Layer(5).Transform(RT, Top(0, -60, 940, 96))
                .With(Img, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child(Label("Text", 0, 4, 700, 70, "Store_Gems", "Gems", 48, White, outline: TitleInk)))
            .Child(slots);
    }

    /// <summary>The older single-screen store: the machines, the gem packs and two buy buttons in one scroll.</summary>
    public static Node Legacy()
    {
        // Same path as the class's Content, since this store nests its scroll in the same way. The
        // Refs and the gacha section are built from it, so it must follow the node names below.
        const string content = "Panel/ScrollView/Content";
        // Takes the place of the packs section with two buttons side by side, 440 wide at -240 and
        // 240, leaving 40 between them. There is no starter pack here, and the pictures and title
        // keys are those of the newer store's cards.
        var buttons = new Node("Packs").Layer(5).Transform(RT, Centre(0, 0, 960, 200))
            .Child(new Node("ButtonPass").Layer(5).Transform(RT, Centre(-240, 0, 440, 170)).With(Img, new { sprite = Asset("ui", "button_purple"), type = "Sliced" })
                .Child(Icon("Picture", "store_pack_vip", -150, 6, 120))
                .Child(Label("TextName", 50, 34, 260, 60, "Title_MonthPass", "VIP Pass", 40, White, outline: Ink))
                .Child(Plain("TextPrice", 50, -34, 260, 60, "$4.99", 40, White, Ink)))
            .Child(new Node("ButtonDouble").Layer(5).Transform(RT, Centre(240, 0, 440, 170)).With(Img, new { sprite = Asset("ui", "button_yellow"), type = "Sliced" })
                .Child(Icon("Picture", "store_pack_double", -150, 6, 120))
                .Child(Label("TextName", 50, 34, 260, 60, "Title_Double", "Double Profit", 40, White, outline: YellowInk))
                .Child(Plain("TextPrice", 50, -34, 260, 60, "$6.99", 40, White, YellowInk)));
        // With no tabs above it, this scroll reaches up to 720 where the newer store's stops at
        // 600; both end at -840. Its sections run packs, machines, gems, and the last two come
        // from the same builders as the newer store's.
        var scroll = new Node("ScrollView").Layer(5).Transform(RT, Centre(0, -60, 980, 1560))
            .With(Img, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", color = "#FFF9BEFF" })
            .With("Engine.UI.RectMask2D")
            .With("Engine.UI.ScrollRect", new { content = Ref(content), horizontal = false, vertical = true, movementType = "Elastic" })
            .Child(Sections()
                .Child(buttons)
                .Child(GachaTemplates.MachinesSection(content + "/GachaArea"))
                .Child(GemSection()));
        // Panel size, title and close button are the newer store's. The strip above the scroll
        // holds only the +100000 button, because this store has no gem counter and no badges.
        var panel = Panel(1020, 1780, "Title_Store", "Store")
            .Child(new Node("ButtonCheat").Layer(5).Transform(RT, Centre(-380, 770, 170, 80)).With(Img, new { sprite = Asset("ui", "button_grey"), type = "Sliced" })
                .Child(Plain("Text", 0, 4, 150, 60, "+100000", 32, White, GreyInk)))
            .Child(CloseButton("ButtonX", 445, 820))
            .Child(scroll);
        // Binds the buttons and their prices one by one, as there is no PackageArea component to
        // hold them. The gem paths match because GemSection names its slots the same way in either
        // store.
        return Root("PopupIAP", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GachaArea = Ref(content + "/GachaArea"),
            Gems = Enumerable.Range(0, GemPictures.Length).Select(i => Ref($"{content}/GemGroup/Slots/Slot{i}")).ToArray(),
            GameObjectButtonPass = Ref(content + "/Packs/ButtonPass"),
            TextPricePass = Ref(content + "/Packs/ButtonPass/TextPrice"),
            GameObjectButtonDouble = Ref(content + "/Packs/ButtonDouble"),
            TextPriceDouble = Ref(content + "/Packs/ButtonDouble/TextPrice"),
            GameObjectCheatTitle = Ref("Panel/ButtonCheat"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
        }, panel);
    }

    // ------------------------------------------------------------------ the pack popups

    public static Node NoobPack() => Root("PopupNoobPack", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            RectTransformButtonBuy = Ref("Panel/ButtonBuy"),
            RectTransformButtonClose = Ref("Panel/ButtonX"),
            RectTransformTextTime = Ref("Panel/Time"),
            RectTransformGemFlyStart = Ref("Panel/Picture"),
            TextTitle = Ref("Panel/Header/TextTitle"),
            TextTime = Ref("Panel/Time/TextTime"),
            TextPrice = Ref("Panel/ButtonBuy/TextPrice"),
        },
        Panel(1020, 1360, "Title_Noob", "Starter Pack")
            .Child(Glow(0, 220))
            .Child(Icon("Picture", "store_pack_starter", 0, 220, 440))
            .Child(Label("TextInfo", 0, -40, 860, 120, "Pack_Starter_Info", "300 gems and one epic capsule", 52, Body))
            .Child(new Node("Time").Layer(5).Transform(RT, Centre(0, -205, 600, 80)).With(Img, new { sprite = Asset("ui", "panel_dark"), type = "Sliced", raycastTarget = false })
                .Child(Label("TextLabel", -130, 0, 300, 60, "Pack_Time_Left", "Offer ends in", 34, White, "MiddleRight"))
                .Child(Plain("TextTime", 165, 0, 250, 64, "", 40, "#FFD75EFF", null, "MiddleLeft")))
            .Child(new Node("ButtonBuy").Layer(5).Transform(RT, Centre(0, -330, 520, 150)).With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
                .Child(Plain("TextPrice", 0, 6, 460, 110, "$2.99", 60, White, GreenInk)))
            .Child(CloseButton("ButtonX", 465, 640)));

    /// <summary>
    /// Serves both before and after buying. ButtonGet and ButtonPass have the same place and size,
    /// and ButtonPass comes later and would cover the other, so the popup has to show one at a
    /// time. SpriteContent holds the offer picture first and the owned one second, and ImageContent
    /// starts on the offer. ButtonGet is also bound as a button, which is why that component is
    /// added to it. Next is an invisible holder that keeps the label and its time together.
    /// </summary>
    public static Node MonthPass() => Root("PopupMonthPass", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectButtonGet = Ref("Panel/ButtonGet"),
            ButtonGet = Ref("Panel/ButtonGet"),
            GameObjectButtonPass = Ref("Panel/ButtonPass"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
            ImageContent = Ref("Panel/ImageContent"),
            SpriteContent = new[] { Asset("ui", "store_pass_offer"), Asset("ui", "store_pass_owned") },
            TextTitle = Ref("Panel/Header/TextTitle"),
            TextRemainTime = Ref("Panel/TextRemainTime"),
            TextNextTime = Ref("Panel/Next/TextNextTime"),
            TextPricePass = Ref("Panel/ButtonPass/TextPrice"),
        },
        Panel(1000, 1300, "Title_MonthPass", "VIP Pass")
            .Child(Glow(0, 250))
            .Child(Icon("ImageContent", "store_pass_offer", 0, 250, 420))
            .Child(Label("TextInfo", 0, -10, 860, 130, "Pack_Pass_Info", "300 gems now and 50 free gems every day for 30 days", 46, Body))
            .Child(Plain("TextRemainTime", 0, -120, 700, 64, "", 42, "#7A5CD6FF"))
            .Child(new Node("Next").Layer(5).Transform(RT, Centre(0, -200, 620, 76)).With(Img, new { color = NoColour, raycastTarget = false })
                .Child(Label("TextLabel", -140, 0, 300, 60, "Pass_Next", "Next gems in", 34, Body, "MiddleRight"))
                .Child(Plain("TextNextTime", 175, 0, 250, 64, "", 40, "#B0405EFF", null, "MiddleLeft")))
            .Child(TextButton("ButtonGet", "button_green", 0, -330, 460, 150, "Button_Get", "Get", GreenInk)
                .With(PopupTemplates.Button)
                .Child(Icon("Gem", "icon_gem", -170, 6, 70)))
            .Child(new Node("ButtonPass").Layer(5).Transform(RT, Centre(0, -330, 460, 150)).With(Img, new { sprite = Asset("ui", "button_yellow"), type = "Sliced" })
                .Child(Plain("TextPrice", 0, 6, 400, 110, "$4.99", 60, White, YellowInk)))
            .Child(CloseButton("ButtonX", 445, 600)));

    /// <summary>
    /// Speaks to a player who already has the pack: it has no price or buy button, and the info
    /// text says the profit is theirs. The only thing to press is the close button, so the only
    /// other field is the title.
    /// </summary>
    public static Node Double() => Root("PopupDouble", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
            TextTitle = Ref("Panel/Header/TextTitle"),
        },
        Panel(820, 760, "Title_Double", "Double Profit")
            .Child(Glow(0, 80))
            .Child(Icon("Picture", "store_pack_double", 0, 80, 330))
            .Child(Label("TextInfo", 0, -210, 700, 130, "Pack_Owned_Info", "Double profit is yours: every cat earns twice as much", 44, Body))
            .Child(CloseButton("ButtonX", 370, 340)));

    // ------------------------------------------------------------------ the cat shop

    /// <summary>The cat shop draws the main screen's level, money and gem bars over itself, so its panel stays
    /// short enough for its title to show below them.</summary>
    public static Node Shop()
    {
        // Two copies of the gift picture lie on the same spot: one that rocks, and a still one
        // that starts invisible, so the popup can swap them. The Idle clip goes 0, 8, 0, -8, 0
        // over one second; it begins and ends on the same value so that the loop shows no jump,
        // and its length must stay equal to the last key's time.
        var gift = new Node("ButtonGift").Layer(5).Transform(RT, Centre(0, 530, 520, 230))
            .With(Img, new { sprite = Asset("ui", "panel"), type = "Sliced", color = "#FFE6EEFF" })
            .With(PopupTemplates.Button)
            .Child(new Node("GiftAnimation").Layer(5).Transform(RT, Centre(-150, 0, 190, 190))
                .With(Img, new { sprite = Asset("ui", "shop_gift"), preserveAspect = true, raycastTarget = false })
                .With(Animator, new
                {
                    defaultState = "Idle",
                    clips = new object[]
                    {
                        new { name = "Idle", length = 1f, loop = true, tracks = new object[] { Track("", 5, (0f, 0f), (0.25f, 8f), (0.5f, 0f), (0.75f, -8f), (1f, 0f)) } },
                    },
                }))
            .Child(new Node("ImageGift").Layer(5).Transform(RT, Centre(-150, 0, 190, 190))
                .With(Img, new { sprite = Asset("ui", "shop_gift"), preserveAspect = true, color = NoColour, raycastTarget = false }))
            .Child(Plain("TextGift", 90, 4, 300, 90, "Free", 54, "#B0405EFF"));

        // The content starts empty and its height follows the rows put into it. Rows keep their
        // own size, and ShopElement's 880 fits the 900 left by 20 of padding on each side. Five
        // rows need 40 + 5 * 200 + 4 * 12 = 1088 units and fit the 1100 view; a sixth makes it
        // scroll. Anchors on both sides give the content the view's width, with its pivot at the
        // top so it grows downwards.
        var scroll = new Node("ScrollRectShop").Layer(5).Transform(RT, Centre(0, -160, 940, 1100))
            .With(Img, new { sprite = Asset("ui", "panel_inner"), type = "Sliced" })
            .With("Engine.UI.RectMask2D")
            .With("Engine.UI.ScrollRect", new { content = Ref("Panel/ScrollRectShop/Content"), horizontal = false, vertical = true, movementType = "Elastic" })
            .Child("Content", c => c.Layer(5)
                .Transform(RT, new { anchorMin = new[] { 0f, 1f }, anchorMax = new[] { 1f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
                .With("Engine.UI.VerticalLayoutGroup", new
                {
                    spacing = 12f, padding = new { left = 20, right = 20, top = 20, bottom = 20 }, childAlignment = "UpperCenter",
                    childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
                })
                .With("Engine.UI.ContentSizeFitter", new { verticalFit = "PreferredSize" }));

        // The gift button is bound twice, for its button and for its picture. The scroll reaches
        // up to y 390 and the gift's card down to 415, so they do not meet. The close button goes
        // in last, to be drawn over the rest.
        return Root("PopupShop", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            ButtonGift = Ref("Panel/ButtonGift"),
            ImageButtonGift = Ref("Panel/ButtonGift"),
            TextGift = Ref("Panel/ButtonGift/TextGift"),
            GiftAnimation = Ref("Panel/ButtonGift/GiftAnimation"),
            ImageGift = Ref("Panel/ButtonGift/ImageGift"),
            ScrollRectShop = Ref("Panel/ScrollRectShop"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
        }, Panel(1000, 1560, "Title_Shop", "Cat Shop").Child(gift).Child(scroll).Child(CloseButton("ButtonX", 445, 730)));
    }

    /// <summary>
    /// One cat: its picture, the buy button with a money and a gem price (the one not used is put away outside the
    /// button's clip), the padlock that takes the button's place on locked rows, the discount offer and badge.
    /// </summary>
    public static Node ShopElement() => new Node("ShopElement").Layer(5).Transform(RT, Centre(0, 0, 880, 200))
        .With(Img, new { sprite = Asset("ui", "panel"), type = "Sliced", raycastTarget = false })
        .With("ShopElement", new
        {
            ImageCat = Ref("ImageCat"),
            ButtonBuy = Ref("ButtonBuy"),
            ImageButtonBuy = Ref("ButtonBuy"),
            RectTransformButtonBuy = Ref("ButtonBuy"),
            RectTransformImageButtonLock = Ref("ImageLock"),
            RectTransformButtonDiscount = Ref("ButtonDiscount"),
            RectTransformMoneyCostGroup = Ref("ButtonBuy/MoneyCost"),
            TextMoneyCost = Ref("ButtonBuy/MoneyCost/TextMoneyCost"),
            RectTransformGemCostGroup = Ref("ButtonBuy/GemCost"),
            TextGemCost = Ref("ButtonBuy/GemCost/TextGemCost"),
            ImageDiscount = Ref("ButtonBuy/ImageDiscount"),
        })
        .Child(new Node("ImageCat").Layer(5).Transform(RT, Centre(-320, 10, 210, 190)).With(Img, new { preserveAspect = true, raycastTarget = false }))
        .Child(new Node("ButtonBuy").Layer(5).Transform(RT, Centre(230, 0, 360, 140))
            .With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
            .With("Button_Zelk")
            .With("Engine.UI.RectMask2D")
            .Child(CostGroup("MoneyCost", "icon_money", "TextMoneyCost", 0))
            .Child(CostGroup("GemCost", "icon_gem", "TextGemCost", 1000))
            .Child(new Node("ImageDiscount").Layer(5).Transform(RT, Centre(-130, 40, 90, 60)).With(Img, new { sprite = Asset("ui", "shop_discount"), preserveAspect = true, color = NoColour, raycastTarget = false })))
        .Child(Icon("ImageLock", "shop_lock", 10000, 0, 120))
        .Child(new Node("ButtonDiscount").Layer(5).Transform(RT, Centre(10000, 0, 210, 120)).With(Img, new { sprite = Asset("ui", "shop_discount"), preserveAspect = true })
            .Child(Plain("Text", -14, 2, 130, 70, "-20%", 42, White, RedInk)));

    /// <summary>
    /// An icon with an amount, as large as the buy button it sits in. The x decides whether it
    /// shows: at 0 it fills the button, and at 1000 it spans 820 to 1180, well outside the button's
    /// 180 half-width, where the mask cuts it off. Swapping the two x values swaps the currency.
    /// The text argument is the node's name, which ShopElement's Refs repeat, and not the words
    /// shown.
    /// </summary>
    private static Node CostGroup(string name, string icon, string text, float x) => new Node(name).Layer(5).Transform(RT, Centre(x, 0, 360, 140))
        .Child(Icon("Icon", icon, -120, 4, 70))
        .Child(Plain(text, 40, 6, 220, 90, "0", 50, White, GreenInk));

    // ------------------------------------------------------------------ parts

    private static object Top(float x, float y, float w, float h) =>
        new { anchorMin = new[] { 0.5f, 1f }, anchorMax = new[] { 0.5f, 1f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { x, y } };

    /// <summary>
    /// A square box in which the sprite keeps its proportions, so a picture that is not square
    /// leaves empty space instead of stretching. It takes no touches, so a tap passes to the button
    /// beneath. It draws from the "ui" bundle alone; pictures from elsewhere need a node of their
    /// own.
    /// </summary>
    private static Node Icon(string name, string sprite, float x, float y, float size) => new Node(name).Layer(5).Transform(RT, Centre(x, y, size, size))
        .With(Img, new { sprite = Asset("ui", sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>
    /// Rays behind a pack's picture. It must be added before the picture, as the pack popups do, or
    /// it would be drawn over it. At 620 units it shows round pictures of 330 to 440, and the alpha
    /// of 0x99 is 153 of 255, or 60 per cent.
    /// </summary>
    private static Node Glow(float x, float y) => new Node("Glow").Layer(5).Transform(RT, Centre(x, y, 620, 620))
        .With(Img, new { sprite = Asset("ui", "offerwall_rays"), color = "#FFFFFF99", raycastTarget = false });

    /// <summary>A text the popup writes itself (a price, a count, a time): no table entry.</summary>
    private static Node Plain(string name, float x, float y, float w, float h, string text, int size, string color, string? outline = null, string alignment = "MiddleCenter") =>
        DialogTemplates.Plain(name, x, y, w, h, text, size, color, alignment, outline);

    /// <summary>
    /// Turns the short (time, value) pairs into named objects for the animation clip, in the order
    /// given, without sorting or checking them. Callers must list the keys by rising time and
    /// within the clip's length.
    /// </summary>
    private static object Track(string path, int property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };
}
