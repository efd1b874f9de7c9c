/*
 * Builds the node trees of the four mini-game popups and of the small objects used with them.
 * PopupTemplates.Sources discovers the class by reflection through Classes and For, and
 * PopupTemplates.All then calls For with one popup name at a time; Elements is a separate way in
 * for the non-popup templates. Each screen method assembles its tree from private helpers and
 * hands the popup's component a set of Ref paths into that same tree. Those paths are plain
 * strings counted from the template's root, so a node's name and nesting must change together with
 * the paths that mention it. Nothing is cached: each call returns a new tree.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The mini-games' screens: the launcher with its two cards, the tapping game's field of sixteen holes, the
/// catching game's sky and lawn, and the result; plus their elements (a hole, a falling coin and gem, the
/// floating catch label). Sizes are in reference units of the 1080 x 1920 canvas.
/// </summary>
public static class MiniGameTemplates
{
    /// <summary>
    /// The layer number given to the nodes built here. Node.Layer sets only its own node and Child
    /// passes nothing down, so each new node, empty containers included, has to call it for itself.
    /// PopupTemplates.BackMask writes the same 5 as a literal, so changing this constant alone
    /// would put the mask and these screens on different layers.
    /// </summary>
    private const int UI = 5;

    /// <summary>
    /// Sources looks this field up by its exact name and needs it public, static and a string
    /// array. Each entry needs an arm in For, must not be listed by another source (Sources throws
    /// on that), and is built only if PopupTemplates.Classes names it too. The order here has no
    /// effect, since All follows the order of its own list.
    /// </summary>
    public static readonly string[] Classes = { "PopupMiniGameSelect", "PopupMiniGame1", "PopupMiniGame2", "PopupMiniGameFinal" };

    /// <summary>
    /// Sources finds this method by name, by its single string parameter and by its Node return
    /// type. If any of these changes, the class is skipped without a message, and All later throws
    /// that the popup has no screen. The match is exact and case-sensitive. Because the call goes
    /// through reflection, an exception thrown here reaches the caller wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupMiniGameSelect" => Select(),
        "PopupMiniGame1" => Game1(),
        "PopupMiniGame2" => Game2(),
        "PopupMiniGameFinal" => Final(),
        _ => throw new ArgumentException($"{className} is not a mini-game screen", nameof(className)),
    };

    /// <summary>The element bundle's mini-game templates.</summary>
    public static IEnumerable<Node> Elements()
    {
        // This is an iterator, so the nodes are made while the caller enumerates, and a second
        // enumeration makes new ones. For the falling things, the first argument serves both as
        // the template's name and as the "type" value of CoinController, while the second only
        // picks the sprite. That member takes its name from Falling's parameter, so renaming the
        // parameter would rename the value written. Unlike the two game screens, these templates
        // are not marked inactive.
        yield return Hole();
        yield return Falling("Coin", "icon_money");
        yield return Falling("Gem", "icon_gem");
        yield return EarnLabel();
    }

    // ------------------------------------------------------------------ launcher

    public static Node Select()
    {
        // The cards are 340 high and centred at 180 and -200, so they cover 10 to 350 and -370 to
        // -30, which leaves a gap of 40. The close button at (405, 440) sits by the top right
        // corner of the 900 x 980 panel, which is at (450, 490). Card builds its Ref paths from
        // the name passed here and assumes that the card is a direct child of "Panel".
        var panel = Panel(900, 980, "Title_MiniGame", "Mini-Games")
            .Child(Card("Card1", 0, 180, "MiniGame1", "minigame_icon1", "MiniGame1_Name", "Whack-a-Cat", "MiniGame1_Info", "Tap the cats as they pop up!"))
            .Child(Card("Card2", 0, -200, "MiniGame2", "minigame_icon2", "MiniGame2_Name", "Catch the Coins", "MiniGame2_Info", "Drag your cat to catch coins!"))
            .Child(CloseButton("ButtonX", 405, 440));
        // The anonymous object's member names are the field names of the popup component, and Ref
        // only stores a path, so the compiler checks neither. The path "Panel/ButtonX" holds
        // because the button was added straight to the panel above. The cards are not wired here:
        // each carries its own MiniGameSelectElement with its own references.
        return Root("PopupMiniGameSelect", new { RectTransformPopupGroup = Ref("Panel"), GameObjectButtonX = Ref("Panel/ButtonX") }, panel);
    }

    /// <summary>One game's card: its icon, name and one-line rule, the cool-down bar, and at the right the free
    /// label, the video mark or the time left (one at a time).</summary>
    private static Node Card(string name, float x, float y, string type, string icon, string nameKey, string nameEn, string infoKey, string infoEn)
    {
        // In-tree references start at the popup's root.
        string p = "Panel/" + name + "/";
        // Free, Ads and Time all start at x = 10000, far outside the 1080-wide canvas, rather than
        // inactive; MiniGameSelectElement gets the rect transform of each. Fill has its anchors
        // and pivot on the bar's left edge, so a change of width leaves that edge in place: 300
        // fills the bar, 150 covers its left half. Its 300 x 40 must stay equal to the bar's size.
        // The icon, bar and marks turn raycastTarget off so that they don't take a tap meant for
        // the card.
        return new Node(name).Layer(UI).Transform(RT, Centre(x, y, 800, 340))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced" })
            .With("MiniGameSelectElement", new
            {
                MiniGameType = type,
                RectTransformImageProgress = Ref(p + "Bar/Fill"),
                ImageProgress = Ref(p + "Bar/Fill"),
                ImageIcon = Ref(p + "Icon"),
                RectTransformImageAds = Ref(p + "Ads"),
                RectTransformTextTime = Ref(p + "Time"),
                TextTime = Ref(p + "Time"),
                RectTransformImageFree = Ref(p + "Free"),
            })
            .Child("Icon", i => i.Layer(UI).Transform(RT, Centre(-270, 10, 230, 230))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", icon), preserveAspect = true, raycastTarget = false }))
            .Child(Label("Name", -20, 80, 300, 80, nameKey, nameEn, 50, Ink, "MiddleLeft"))
            .Child(Label("Info", -20, 0, 300, 70, infoKey, infoEn, 32, Body, "MiddleLeft"))
            .Child(new Node("Bar").Layer(UI).Transform(RT, Centre(-20, -90, 300, 40))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
                .Child("Fill", f => f.Layer(UI).Transform(RT, new
                    {
                        anchorMin = new[] { 0f, 0.5f }, anchorMax = new[] { 0f, 0.5f }, pivot = new[] { 0f, 0.5f },
                        sizeDelta = new[] { 300f, 40f }, anchoredPosition = new[] { 0f, 0f },
                    })
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_fill"), type = "Sliced", raycastTarget = false })))
            .Child(new Node("Free").Layer(UI).Transform(RT, Centre(10000, 0, 200, 110))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_yellow"), type = "Sliced", raycastTarget = false })
                .Child(Label("Text", 0, 6, 170, 80, "MiniGame_Free", "Free!", 48, White, outline: YellowInk)))
            .Child("Ads", a => a.Layer(UI).Transform(RT, Centre(10000, 0, 150, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "minigame_ads"), preserveAspect = true, raycastTarget = false }))
            .Child(new Node("Time").Layer(UI).Transform(RT, Centre(10000, 0, 200, 80))
                .With(PopupTemplates.Text, new
                {
                    font = Asset("font", PopupTemplates.Font), text = "30:00", fontSize = 46, color = Body, alignment = "MiddleCenter", raycastTarget = false,
                }));
    }

    // ------------------------------------------------------------------ tap the cats

    public static Node Game1()
    {
        // Holes is left empty here and only prepares the grid. Four columns need 4 x 200 + 3 x 10
        // = 830 of its 840 width, and four rows need 4 x 205 + 3 x 10 = 850 of its 860 height, so
        // sixteen cells just fit. The cell size equals the size of Hole's root, so change them
        // together. The countdown is added after the field so that it is drawn over the holes. The
        // close button starts off-screen at x = 10000.
        var group = new Node("Panel").Layer(UI).Transform(RT, Centre(0, 0, 960, 1720))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
            .Child(Header(860, "MiniGame1_Name", "Whack-a-Cat"))
            .Child(Label("TextInfo", 0, 640, 800, 70, "MiniGame1_Info", "Tap the cats as they pop up!", 40, Body))
            .Child(Counters(540, "TextProfitCoin", "TextProfitGem"))
            .Child(new Node("Field").Layer(UI).Transform(RT, Centre(0, -30, 880, 900))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "minigame_field"), type = "Sliced", raycastTarget = false })
                .Child("Holes", h => h.Layer(UI).Transform(RT, Centre(0, 0, 840, 860))
                    .With("Engine.UI.GridLayoutGroup", new { cellSize = new[] { 200f, 205f }, spacing = new[] { 10f, 10f }, constraint = "FixedColumnCount", constraintCount = 4, childAlignment = "MiddleCenter" })))
            .Child(Timer(-600))
            .Child(CountDown())
            .Child(CloseButton("ButtonX", 10000, 0));
        // The root is put together by hand and marked inactive, as popup templates must be. Dim is
        // added before the panel so that it is drawn behind it. Some paths end in names set inside
        // helpers: "Timer" and "TextGameTime" come from Timer, "TextStartTime" from CountDown, and
        // the two profit names are passed to Counters. One path may serve two members, as with
        // TextStartTime, because the member's type decides whether the text or the rect transform
        // is meant. Writing the references before the children is fine, since Ref does not look
        // anything up.
        return new Node("PopupMiniGame1").Inactive().Layer(UI).Transform(RT, Stretch())
            .With("PopupMiniGame1", new
            {
                RectTransformPopupGroup = Ref("Panel"),
                RectTransformHoleGroup = Ref("Panel/Field/Holes"),
                TextStartTime = Ref("Panel/TextStartTime"),
                RectTransformTextStartTime = Ref("Panel/TextStartTime"),
                TextGameTime = Ref("Panel/Timer/TextGameTime"),
                SliderGameTime = Ref("Panel/Timer"),
                TextProfitCoin = Ref("Panel/Counters/TextProfitCoin"),
                TextProfitGem = Ref("Panel/Counters/TextProfitGem"),
                GameObjectButtonX = Ref("Panel/ButtonX"),
                RectTransformButtonX = Ref("Panel/ButtonX"),
            })
            .Child(Dim(DialogDim))
            .Child(group);
    }

    /// <summary>A hole: the mound takes the taps; the head pops up out of it from its bottom edge.</summary>
    public static Node Hole() => new Node("MiniGame1Element").Layer(UI).Transform(RT, Centre(0, 0, 200, 205))
        .With(PopupTemplates.Image, new { color = Clear })
        .With("MiniGame1Element", new { ImageCatHead = Ref("Head"), RectTransformImageCatHead = Ref("Head") })
        .Child("Mound", m => m.Layer(UI).Transform(RT, Centre(0, -55, 200, 200))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "minigame_hole"), preserveAspect = true, raycastTarget = false }))
        .Child("Head", h => h.Layer(UI).Transform(RT, new
            {
                anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, pivot = new[] { 0.5f, 0f },
                sizeDelta = new[] { 170f, 170f }, anchoredPosition = new[] { 0f, -75f },
            })
            .With(PopupTemplates.Image, new { preserveAspect = true }));

    // ------------------------------------------------------------------ catch the coins

    public static Node Game2()
    {
        // Children are drawn in the order they are added, so the sky and lawn come first and the
        // cat, timer and countdown lie over them. CatDragZone has a clear image because a drag
        // needs a graphic to hit; the sky and lawn turn raycastTarget off. The zone covers y from
        // -770 to -350 over the full 880 width, which takes in the cat's start at -680. The
        // counter names differ from the tapping game's, so the references below use TextProfit and
        // TextGem.
        var group = new Node("Panel").Layer(UI).Transform(RT, Centre(0, 0, 960, 1720))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
            .Child("Sky", s => s.Layer(UI).Transform(RT, Centre(0, -20, 880, 1500))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "minigame_sky"), type = "Sliced", raycastTarget = false }))
            .Child("Lawn", l => l.Layer(UI).Transform(RT, Centre(0, -640, 880, 220))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "minigame_field"), type = "Sliced", raycastTarget = false }))
            .Child(Header(860, "MiniGame2_Name", "Catch the Coins"))
            .Child(Label("TextInfo", 0, 640, 800, 70, "MiniGame2_Info", "Drag your cat to catch coins!", 40, Body))
            .Child(Counters(550, "TextProfit", "TextGem"))
            // Its world position gives the half-width and the top of the play area.
            .Child("WHChecker", w => w.Layer(UI).Transform(RT, Centre(340, 470, 10, 10)))
            .Child("CatDragZone", z => z.Layer(UI).Transform(RT, Centre(0, -560, 880, 420))
                .With(PopupTemplates.Image, new { color = Clear })
                .With("CatDragZoneController", new { RectTransformWHChecker = Ref("Panel/WHChecker") }))
            .Child("Cat", c => c.Layer(UI).Transform(RT, Centre(0, -680, 10, 10))
                .With("CatCreator", new { TransformCatAnimateParent = Ref("Panel/Cat") }))
            .Child(Timer(-790))
            .Child(CountDown())
            .Child(CloseButton("ButtonX", 10000, 0));
        // The root itself dims the board, so its second child can be the layer the coins and gems fall in, above the panel.
        return new Node("PopupMiniGame2").Inactive().Layer(UI).Transform(RT, Stretch())
            .With(PopupTemplates.Image, new { color = DimColor(DialogDim) })
            .With("PopupMiniGame2", new
            {
                RectTransformPopupGroup = Ref("Panel"),
                TextStartTime = Ref("Panel/TextStartTime"),
                RectTransformTextStartTime = Ref("Panel/TextStartTime"),
                TextGameTime = Ref("Panel/Timer/TextGameTime"),
                SliderGameTime = Ref("Panel/Timer"),
                TextProfit = Ref("Panel/Counters/TextProfit"),
                TextGem = Ref("Panel/Counters/TextGem"),
                GameObjectButtonX = Ref("Panel/ButtonX"),
                RectTransformButtonX = Ref("Panel/ButtonX"),
                RectTransformBack = Ref("Panel/Sky"),
                Cat = Ref("Panel/Cat"),
                CatDragZone = Ref("Panel/CatDragZone"),
                RectTransformWHChecker = Ref("Panel/WHChecker"),
            })
            .Child(group)
            .Child("Falling", f => f.Layer(UI).Transform(RT, Stretch()));
    }

    /// <summary>A falling coin or gem (tagged so the round's end can sweep them up).</summary>
    public static Node Falling(string type, string sprite) => new Node(type).Layer(UI).Tag("FallingClones")
        .Transform(RT, Centre(0, 0, 110, 110))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", sprite), preserveAspect = true, raycastTarget = false })
        .With("CoinController", new { type });

    /// <summary>The floating "+amount" of a catch: an icon and a number.</summary>
    public static Node EarnLabel() => new Node("MiniGameMoneyEarnGroup").Layer(UI).Transform(RT, Centre(0, 0, 320, 100))
        .With("MiniGameMoneyEarnGroup", new
        {
            RectTransformThis = Ref(""), ImageCoin = Ref("ImageCoin"), TextEarn = Ref("TextEarn"),
            Coin = Asset("ui", "icon_money"), Gem = Asset("ui", "icon_gem"),
        })
        .Child("ImageCoin", i => i.Layer(UI).Transform(RT, Centre(-100, 0, 80, 80))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_money"), raycastTarget = false }))
        .Child(new Node("TextEarn").Layer(UI).Transform(RT, Centre(95, 0, 220, 90))
            .With(PopupTemplates.Text, new { font = Asset("font", PopupTemplates.Font), text = "0", fontSize = 56, color = White, alignment = "MiddleLeft", raycastTarget = false })
            .With(PopupTemplates.Outline, new { effectColor = TitleInk, effectDistance = new[] { 3f, -3f } }));

    // ------------------------------------------------------------------ result

    public static Node Final()
    {
        // The two rows sit at y = 70 and -70 inside Winnings, so their paths need that extra
        // segment. Each icon is 110 wide around x = -150 and ends at -95; each amount is 300 wide
        // around 70 and starts at -80, which leaves 15 between them. The amounts read "0" until
        // they are set. ButtonYes starts off-screen at x = 10000, so the screen first appears
        // without it.
        var panel = Panel(820, 760, "MiniGame_Result", "Great Job!")
            .Child(new Node("Winnings").Layer(UI).Transform(RT, Centre(0, 80, 680, 300))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
                .Child(Icon("IconCoin", "icon_money", -150, 70, 110))
                .Child(Amount("TextProfitCoin", 70, 70))
                .Child(Icon("IconGem", "icon_gem", -150, -70, 110))
                .Child(Amount("TextProfitGem", 70, -70)))
            .Child(TextButton("ButtonYes", "button_green", 10000, 0, 380, 140, "Button_OK", "OK", GreenInk));
        // Of the two icons only the gem's is referenced, so renaming IconGem means changing this
        // path, while no path in this class names IconCoin. ButtonYes is passed twice by the same
        // path, once for a member named as a game object and once for one named as a rect
        // transform.
        return Root("PopupMiniGameFinal", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            TextProfitCoin = Ref("Panel/Winnings/TextProfitCoin"),
            TextProfitGem = Ref("Panel/Winnings/TextProfitGem"),
            RectTransformImageIconGem = Ref("Panel/Winnings/IconGem"),
            GameObjectButtonYes = Ref("Panel/ButtonYes"),
            RectTransformButtonYes = Ref("Panel/ButtonYes"),
        }, panel);
    }

    // ------------------------------------------------------------------ parts


    private static Node Header(float y, string titleKey, string titleEnglish) => new Node("Header").Layer(UI)
        .Transform(RT, Centre(0, y, 620, 150))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
        .Child(Label("TextTitle", 0, 6, 540, 110, titleKey, titleEnglish, 58, White, outline: TitleInk));

    /// <summary>The round's coin total at the left and gem total at the right.</summary>
    private static Node Counters(float y, string coinText, string gemText) => new Node("Counters").Layer(UI)
        .Transform(RT, Centre(0, y, 860, 110))
        .Child(Icon("IconCoin", "icon_money", -360, 0, 96))
        .Child(Amount(coinText, -160, 0, "MiddleLeft"))
        .Child(Icon("IconGem", "icon_gem", 130, 0, 96))
        .Child(Amount(gemText, 345, 0, "MiddleLeft"));

    /// <summary>The seconds left: a slider that runs down with the number beside it.</summary>
    private static Node Timer(float y) => new Node("Timer").Layer(UI).Transform(RT, Centre(-40, y, 700, 50))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
        .With(Slider, new { fillRect = Ref("Panel/Timer/Fill Area/Fill"), interactable = false })
        .Child("Fill Area", a => a.Layer(UI).Transform(RT, Stretch())
            .Child("Fill", f => f.Layer(UI).Transform(RT, Stretch())
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_fill_gold"), type = "Sliced", raycastTarget = false })))
        .Child(new Node("TextGameTime").Layer(UI).Transform(RT, Centre(410, 0, 120, 80))
            .With(PopupTemplates.Text, new { font = Asset("font", PopupTemplates.Font), text = "30", fontSize = 54, color = Ink, alignment = "MiddleCenter", raycastTarget = false }));

    /// <summary>The big 3-2-1 in the middle.</summary>
    private static Node CountDown() => new Node("TextStartTime").Layer(UI).Transform(RT, Centre(0, 0, 300, 300))
        .With(PopupTemplates.Text, new { font = Asset("font", PopupTemplates.Font), text = "3", fontSize = 150, color = "#000000FF", alignment = "MiddleCenter", raycastTarget = false })
        .With(PopupTemplates.Outline, new { effectColor = White, effectDistance = new[] { 3f, -3f } });

    /// <summary>
    /// The position is the icon's centre within its parent, and size is used for both width and
    /// height. With preserveAspect a sprite that is not square is fitted into that square instead
    /// of being stretched. The name is the caller's choice because it can become part of a Ref
    /// path, as IconGem does on the result screen.
    /// </summary>
    private static Node Icon(string name, string sprite, float x, float y, float size) => new Node(name).Layer(UI)
        .Transform(RT, Centre(x, y, size, size))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>
    /// The box is 300 wide and centred on x, so left-aligned digits begin at x - 150 and grow to
    /// the right. In Counters the coin amount at -160 begins at -310, just after its icon, which
    /// ends at -360 + 48 = -312. To move the number's start, shift x by the same distance. The
    /// alignment parameter also names the member written to the text component, so renaming it
    /// would change which property is set.
    /// </summary>
    private static Node Amount(string name, float x, float y, string alignment = "MiddleLeft") => new Node(name).Layer(UI)
        .Transform(RT, Centre(x, y, 300, 100))
        .With(PopupTemplates.Text, new { font = Asset("font", PopupTemplates.Font), text = "0", fontSize = 64, color = Ink, alignment, raycastTarget = false });
}
