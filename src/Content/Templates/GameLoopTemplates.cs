/*
 * Builds node trees in code for five popups and the side menu, each tree pairing its nodes with a
 * component whose fields point at them by path. For picks a popup builder by class name;
 * CatHandMenu is called directly, because it needs to know where in a larger tree it will sit. A
 * builder assembles its children first and then names them again in Ref paths, so node names and
 * paths must change together. The small helpers at the end produce the repeated pieces. Nothing
 * mutable is shared between calls: each one makes new nodes.
 */
using static Content.Templates.DialogTemplates;
using Newtonsoft.Json.Linq;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The game loop's screens: the level-up card with its two rewards, the speed-up banner, the money earned while
/// away, the three power-ups' status and a power-up's card; and the side menu that slides out on the main
/// screen. Sizes are reference units of the 1080 x 1920 canvas.
/// </summary>
public static class GameLoopTemplates
{

    /// <summary>
    /// The names that For accepts, spelled exactly as in its switch. The two lists are kept in step
    /// by hand: a name added here without a matching arm there makes For throw for whoever walks
    /// this array. The side menu is absent because it has no arm in For.
    /// </summary>
    public static readonly string[] Classes = { "PopupLevelUp", "PopupSpeedUp", "PopupOffline", "PopupState", "PopupPowerUpInfo" };

    /// <summary>
    /// Matching is exact and case-sensitive, and a null or unknown name reaches the last arm and
    /// throws ArgumentException instead of returning null. A new tree is built on each call, so a
    /// caller may alter the result without affecting the next one.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupLevelUp" => LevelUp(),
        "PopupSpeedUp" => SpeedUp(),
        "PopupOffline" => Offline(),
        "PopupState" => State(),
        "PopupPowerUpInfo" => PowerUpInfo(),
        _ => throw new ArgumentException($"{className} is not a game-loop popup", nameof(className)),
    };

    /// <summary>Turning rays behind a level badge, the two rewards that pop in, and the OK button once they have.</summary>
    public static Node LevelUp()
    {
        // The badge sits above the rewards' row: at level 36 the gem reward alone stands in the middle, under it.
        var rays = new Node("Rays").Layer(5).Transform(RT, Centre(0, 315, 620, 620))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "newcat_rays"), color = "#FFE9A8C0", raycastTarget = false })
            .With(Animator, new
            {
                defaultState = "Show",
                clips = new object[]
                {
                    new
                    {
                        // The turn runs from 0 to -360 in 12 seconds, about 30 degrees a second.
                        // The last key is the same pose as the first, so the turn shows no jump
                        // when the clip loops; changing the length alters the speed, but the end
                        // value has to stay a whole turn. The other two tracks grow the rays from
                        // 0.6 to full size in the first 0.3 seconds.
                        name = "Show", length = 12f, loop = true,
                        tracks = new object[] { Track("", 5, (0f, 0f), (12f, -360f)), Track("", 2, (0f, 0.6f), (0.3f, 1f)), Track("", 3, (0f, 0.6f), (0.3f, 1f)) },
                    },
                },
            });
        // Children added later draw over earlier ones, so the rays go in before the badge that
        // shares their centre. The rewards are 330 wide at x -255 and 255, covering -420 to -90
        // and 90 to 420, which fits the 880 panel. Their top edge is at 40 + 150 = 190 and the
        // badge's bottom edge at 315 - 120 = 195, so a reward moved to the middle still clears the
        // badge by 5 units.
        var panel = Panel(880, 980, "Title_LevelUp", "Level Up!")
            .Child(rays)
            .Child(Picture("Badge", "ui", "icon_level", 0, 315, 240)
                .Child(new Node("TextLevel").Layer(5).Transform(RT, Centre(0, -6, 200, 140))
                    .With(PopupTemplates.Text, new
                    {
                        font = Asset("font", Font), text = "2", fontSize = 96, color = White, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 40, resizeTextMaxSize = 96, raycastTarget = false,
                    })
                    .With(PopupTemplates.Outline, new { effectColor = TitleInk, effectDistance = new[] { 4f, -4f } })))
            .Child(Reward("RewardPlatform", -255, "itemsprite", "12010", "LevelUp_Platform", "New platforms added!"))
            .Child(Reward("RewardGem", 255, "ui", "icon_gem", "LevelUp_Gem", "Bonus gems!"))
            .Child(TextButton("ButtonCheck", "button_green", 0, -375, 360, 150, "Button_OK", "OK", GreenInk));
        // Paths start at the popup's root, so each begins with Panel and follows the node names
        // given above. ButtonCheck is bound twice with one path, as a game object and as a rect
        // transform, so renaming it means changing both entries.
        return Root("PopupLevelUp", new
        {
            RectTransformRewardPlatform = Ref("Panel/RewardPlatform"),
            RectTransformRewardGem = Ref("Panel/RewardGem"),
            AnimatorLevelUp = Ref("Panel/Rays"),
            GameObjectButtonCheck = Ref("Panel/ButtonCheck"),
            RectTransformButtonCheck = Ref("Panel/ButtonCheck"),
            TextLevel = Ref("Panel/Badge/TextLevel"),
        }, panel);
    }

    /// <summary>A reward: its picture on a soft plate and a line under it.</summary>
    private static Node Reward(string name, float x, string bundle, string sprite, string key, string english) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, 40, 330, 300))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
            .Child(Picture("Icon", bundle, sprite, 0, 30, 180))
            .Child(Label("Text", 0, -100, 300, 80, key, english, 38, Body));

    /// <summary>A band opens across the screen, the 2X label flies through and a ball rolls along it.</summary>
    public static Node SpeedUp() => new Node("PopupSpeedUp").Inactive().Layer(5)
        .Transform(RT, Stretch())
        .With("PopupSpeedUp", new
        {
            RectTransformBack = Ref("Back"),
            RectTransform2X = Ref("Label2X"),
            TransformSpeedUpBall = Ref("Ball"),
            ArmatureComponentSpeedUpBall = Ref("Ball/Figure"),
        })
        .Child("Back", b => b.Layer(5).Transform(RT, Centre(0, -145, 1400, 360)).Scale(1f, 0f, 1f)
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "speedup_band"), type = "Sliced", raycastTarget = false })
            .Child(Label("Text", 0, -120, 900, 80, "SpeedUp_Info", "Boxes and earnings go twice as fast.", 40, White, outline: Ink)))
        .Child(new Node("Label2X").Layer(5).Transform(RT, Centre(3250, -145, 520, 260))
            .With(PopupTemplates.Text, new { font = Asset("font", Font), text = "2X", fontSize = 200, color = "#FFD75EFF", alignment = "MiddleCenter", raycastTarget = false })
            .With(PopupTemplates.Outline, new { effectColor = Ink, effectDistance = new[] { 8f, -8f } }))
        .Child("Ball", b => b.Layer(5).Transform(RT, Centre(10000, 0, 0, 0))
            .Child("Figure", f => f.Layer(5).Transform(RT, Centre(-250, -170, 0, 0)).Scale(100f, 100f, 100f)
                .With(BoardTemplates.Figure, new { asset = Asset("element", "SpeedUpBall"), sortingLayerName = "MainUI", sortingOrder = 5 })));

    /// <summary>The coin, the amount, the absence line, the store strip and the buttons.</summary>
    public static Node Offline()
    {
        // The group has no size and sits at the panel's centre, so its children keep the panel's
        // own coordinates. It exists to be moved or hidden as a unit: it is bound below as
        // RectTransformIAPGroup, and whatever happens to it carries the strip, its text and its
        // button along.
        var store = new Node("IAPGroup").Layer(5).Transform(RT, Centre(0, 0, 0, 0))
            .Child(new Node("Strip").Layer(5).Transform(RT, Centre(0, -175, 760, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
                .Child(Label("Text", -110, 0, 500, 120, "Offline_Store", "Stay away longer with power-ups!", 36, Body, "MiddleLeft"))
                .Child(TextButton("ButtonIAP", "button_pink", 245, 0, 230, 110, "Store_Gacha", "Gacha", PinkInk)));
        // Another sizeless group, bound below as RectTransformNotProfitGroup, so the doubling
        // button and the close button move together. The picture and label inside Button2X are
        // decoration. Picture switches off raycasts, so a tap on the video icon goes to the
        // button's own image. The close button at 380, 470 is 50 units in from the right and top
        // edges of the 860 x 1040 panel.
        var buttons = new Node("Buttons").Layer(5).Transform(RT, Centre(0, 0, 0, 0))
            .Child(new Node("Button2X").Layer(5).Transform(RT, Centre(0, -380, 560, 160))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
                .Child(Picture("ImageVideo", "ui", "ads_video", -185, 8, 120))
                .Child(Label("Text", 55, 6, 340, 110, "Button_Double", "Double", 54, White, outline: GreenInk)))
            .Child(CloseButton("ButtonX", 380, 470));
        var panel = Panel(860, 1040, "Title_Offline", "Welcome Back!")
            .Child(Picture("Coin", "ui", "icon_money", 0, 320, 210))
            .Child(new Node("Profit").Layer(5).Transform(RT, Centre(0, 150, 720, 150))
                .Child(new Node("TextProfit").Layer(5).Transform(RT, Centre(0, 0, 720, 150))
                    .With(PopupTemplates.Text, new
                    {
                        font = Asset("font", Font), text = "0", fontSize = 110, color = "#FFC23DFF", alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 40, resizeTextMaxSize = 110, raycastTarget = false,
                    })
                    .With(PopupTemplates.Outline, new { effectColor = TitleInk, effectDistance = new[] { 5f, -5f } })))
            .Child(new Node("TextTime").Layer(5).Transform(RT, Centre(0, 10, 760, 130))
                .With(PopupTemplates.Text, new
                {
                    font = Asset("font", Font), text = "", fontSize = 42, color = Body, alignment = "MiddleCenter",
                    resizeTextForBestFit = true, resizeTextMinSize = 24, resizeTextMaxSize = 42, raycastTarget = false,
                }))
            .Child(store)
            .Child(buttons);
        // Header/TextTitle is not added in this method; the path depends on the header that Panel
        // builds. A change to the node names there breaks this binding without any compile error,
        // since paths are plain strings.
        return Root("PopupOffline", new
        {
            GameObjectButton2X = Ref("Panel/Buttons/Button2X"),
            GameObjectButtonIAP = Ref("Panel/IAPGroup/Strip/ButtonIAP"),
            GameObjectButtonX = Ref("Panel/Buttons/ButtonX"),
            TextProfit = Ref("Panel/Profit/TextProfit"),
            RectTransformProfit = Ref("Panel/Profit"),
            RectTransformIAPGroup = Ref("Panel/IAPGroup"),
            RectTransformNotProfitGroup = Ref("Panel/Buttons"),
            TextTitle = Ref("Panel/Header/TextTitle"),
            TextTime = Ref("Panel/TextTime"),
        }, panel);
    }

    /// <summary>One row per power-up: its icon (a tap opens its card), its name, level and progress bar.</summary>
    public static Node State()
    {
        // The first value of a row becomes its node name and so part of the paths bound at the end
        // of the method; renaming one means editing four entries there. The y values step by 240
        // for rows 220 high, which leaves 20 units between them, so a fourth row would run into
        // the Gacha button unless the panel is rearranged.
        var panel = Panel(900, 1120, "Title_State", "Power-Ups");
        (string Row, string Id, string Key, string English, float Y)[] rows =
        {
            ("CloneTime", "19012", "Feature_BoxTime", "Box Speed", 300),
            ("CatLevel", "19013", "Feature_BoxLv", "Box Level", 60),
            ("MaxAway", "19011", "Feature_MaxAway", "Offline Time", -180),
        };
        // The result of Child is dropped here, which works because Child changes the panel in
        // place. The icon is written out instead of using Picture, since Picture disables raycasts
        // and this icon has to receive taps. The tag is right-aligned and ends at 250 + 45 = 295,
        // exactly where the left-aligned number starts (330 - 35), so the two read as one text.
        // Bar needs its full path from the popup's root, such as Panel/CloneTime/Slider, to point
        // the slider at its fill.
        foreach (var (row, id, key, english, y) in rows)
            panel.Child(new Node(row).Layer(5).Transform(RT, Centre(0, y, 800, 220))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
                .Child(new Node("Icon").Layer(5).Transform(RT, Centre(-300, 0, 170, 170))
                    .With(PopupTemplates.Image, new { sprite = Asset("itemsprite", id), preserveAspect = true }))
                .Child(Label("TextName", -20, 50, 360, 70, key, english, 44, Body, "MiddleLeft"))
                .Child(Plain("TextLevelTag", 250, 50, 90, 70, "Lv.", 36, Body, "MiddleRight"))
                .Child(Plain("TextLevel", 330, 50, 70, 70, "0", 48, "#F76F8EFF", "MiddleLeft"))
                .Child(Bar("Slider", $"Panel/{row}/Slider", 80, -45, 520, 56)));
        // Its top edge is at -420 + 75 = -345, and the last row ends at -180 - 110 = -290, so 55
        // units separate them. Unlike the other buttons written out by hand in these popups, this
        // one carries a Button component with a pressed sprite, because the popup binds that
        // component as well as the object.
        panel.Child(new Node("ButtonGacha").Layer(5).Transform(RT, Centre(0, -420, 340, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_pink"), type = "Sliced" })
                .With(PopupTemplates.Button, new { transition = "SpriteSwap", spriteState = new { pressedSprite = Asset("ui", "button_pink_pressed") } })
                .Child(Label("Text", 0, 6, 280, 110, "Store_Gacha", "Gacha", 54, White, outline: PinkInk)))
            .Child(CloseButton("ButtonX", 410, 520));
        // Each power-up has the same four bindings: icon, level text, slider and the count text
        // that Bar places inside the slider. The two holiday sprites are listed as normal, then
        // pressed, the same pair of states that the button itself is built with; keep that order.
        return Root("PopupState", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            ImageIconCloneTime = Ref("Panel/CloneTime/Icon"),
            TextCloneTime = Ref("Panel/CloneTime/TextLevel"),
            SliderCloneTime = Ref("Panel/CloneTime/Slider"),
            TextCloneTimeCount = Ref("Panel/CloneTime/Slider/TextCount"),
            ImageIconCatLevel = Ref("Panel/CatLevel/Icon"),
            TextCatLevel = Ref("Panel/CatLevel/TextLevel"),
            SliderCatLevel = Ref("Panel/CatLevel/Slider"),
            TextCatLevelCount = Ref("Panel/CatLevel/Slider/TextCount"),
            ImageIconMaxAway = Ref("Panel/MaxAway/Icon"),
            TextMaxAway = Ref("Panel/MaxAway/TextLevel"),
            SliderMaxAway = Ref("Panel/MaxAway/Slider"),
            TextMaxAwayCount = Ref("Panel/MaxAway/Slider/TextCount"),
            GameObjectButtonGacha = Ref("Panel/ButtonGacha"),
            ButtonGacha = Ref("Panel/ButtonGacha"),
            SpritesButtonGachaEX = new[] { Asset("ui", "button_gacha_holiday"), Asset("ui", "button_gacha_holiday_pressed") },
            GameObjectButtonX = Ref("Panel/ButtonX"),
        }, panel);
    }

    /// <summary>A power-up's card over a dark sheet: rank medal and frame, the item on its glow, level, effect line
    /// and progress, the share button; the logo shows only on the shared picture.</summary>
    public static Node PowerUpInfo()
    {
        // The order of children is the stacking order: glow, head, item, then the outline, which
        // matches the card's 640 x 760 and lies over them, with medal and texts on top. Only the
        // card's own background takes raycasts, so a touch anywhere on its body stops there and
        // does not reach the sheet behind. The bar's path starts with Card, as this popup has no
        // Panel node.
        var card = new Node("Card").Layer(5).Transform(RT, Centre(0, 0, 640, 760))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced", raycastTarget = true })
            .Child(new Node("Light").Layer(5).Transform(RT, Centre(0, 110, 420, 420))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "fx_circle"), color = "#0C6DDDFF", raycastTarget = false }))
            .Child(Picture("CatHead", "itemsprite", "Upgrade_Head", 0, 130, 300))
            .Child(Picture("ItemIcon", "itemsprite", "19011", 110, 40, 150))
            .Child(new Node("OutLine").Layer(5).Transform(RT, Centre(0, 0, 640, 760))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "powerup_outline_0"), raycastTarget = false }))
            .Child(Picture("Rank", "ui", "powerup_rank_1", 0, 345, 130))
            .Child(Plain("TextLevelTag", -40, -120, 120, 80, "Lv.", 44, Body, "MiddleRight"))
            .Child(Plain("Textlevel", 85, -120, 120, 80, "1", 64, "#F76F8EFF", "MiddleLeft"))
            .Child(new Node("TextItemTips").Layer(5).Transform(RT, Centre(0, -200, 560, 80))
                .With(PopupTemplates.Text, new
                {
                    font = Asset("font", Font), text = "", fontSize = 42, color = Body, alignment = "MiddleCenter",
                    resizeTextForBestFit = true, resizeTextMinSize = 24, resizeTextMaxSize = 42, raycastTarget = false,
                }))
            .Child(Bar("Slider", "Card/Slider", 0, -285, 480, 56));
        // The root is spelled out here because the content hangs from Card. Range(0, 4) yields
        // ranks 0 to 3 for both sprite arrays, so one index picks a matching medal and outline;
        // extend them together. The sheet is added first to stay behind everything. The share and
        // close buttons are siblings of the card, so moving or scaling the card leaves them in
        // place. ButtonShare avoids Picture because it must take taps.
        return new Node("PopupPowerUpInfo").Inactive().Layer(5)
            .Transform(RT, Stretch())
            .With("PopupPowerUpInfo", new
            {
                RectTransformPopupGroup = Ref("Card"),
                ImageRank = Ref("Card/Rank"),
                SpritesRank = Enumerable.Range(0, 4).Select(r => Asset("ui", $"powerup_rank_{r}")).ToArray(),
                ImageRankLight = Ref("Card/Light"),
                ImageRankOutLine = Ref("Card/OutLine"),
                SpritesRankOutLine = Enumerable.Range(0, 4).Select(r => Asset("ui", $"powerup_outline_{r}")).ToArray(),
                ImageItemIcon = Ref("Card/ItemIcon"),
                ImageCatHead = Ref("Card/CatHead"),
                TextItemTips = Ref("Card/TextItemTips"),
                SliderCount = Ref("Card/Slider"),
                TextCount = Ref("Card/Slider/TextCount"),
                Textlevel = Ref("Card/Textlevel"),
                GameObjectButtonShare = Ref("ButtonShare"),
                ImageIconShare = Ref("ButtonShare"),
                SpritesShare = new[] { Asset("ui", "icon_share"), Asset("ui", "icon_share_pressed") },
                GameObjectButtonX = Ref("ButtonX"),
                ImageBlock = Ref("Block"),
                ImageLogo = Ref("Logo"),
                SpritesImageLogo = new[] { Asset("ui", "loading_logo"), Asset("ui", "logo_holiday") },
            })
            .Child(Cover("Block", ShareBlock))
            .Child(new Node("Logo").Inactive().Layer(5).Transform(RT, Centre(0, 620, 620, 300))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "loading_logo"), preserveAspect = true, raycastTarget = false }))
            .Child(card)
            .Child(new Node("ButtonShare").Layer(5).Transform(RT, Centre(0, -500, 150, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_share"), preserveAspect = true }))
            .Child(CloseButton("ButtonX", 300, 360));
    }

    // ------------------------------------------------------------------ the side menu (an element of the main screen)

    /// <summary>Item order from the paw outwards: the first two show from the level-3 tip, the third from level 4,
    /// the rest from level 5, so each wider opening uncovers the next ones.</summary>
    private static readonly (string Name, string Icon, string? Dot)[] MenuItems =
    {
        ("Option", "menu_option", null), ("Share", "menu_share", null), ("Achievement", "menu_achievement", "Tip_Achievement"),
        ("DailyWheel", "menu_wheel", "Tip_DailyWheel"), ("Daily", "menu_daily", "Tip_Daily"), ("Place", "menu_place", "Tip_Place"),
        ("Offerwall", "menu_option", null),
    };

    /// <summary>
    /// The side menu: a tray hanging off the left edge whose right edge carries the paw; at x 0 only the paw shows.
    /// The tray is 795 wide (its widest opening) and the items stand from its right edge leftwards. It hangs on the
    /// main screen's left edge below the left button column.
    /// </summary>
    /// <param name="at">The menu's path from the root of the tree it is built into ("" when it is the root).</param>
    public static Node CatHandMenu(string at = "")
    {
        // Turns a path inside the menu into one from the root of the whole tree. With at
        // "Main/Menu", "Paw" becomes "Main/Menu/Paw" and "" becomes "Main/Menu", without a
        // trailing slash. With at empty, the path is returned as it is. A wrong value for at
        // breaks all the menu's bindings at once.
        JObject Path(string path) => Ref(at == "" ? path : path == "" ? at : at + "/" + path);
        // A dictionary is used instead of an anonymous object because the loop below adds fields
        // under names taken from MenuItems, and not every item has a dot.
        var fields = new Dictionary<string, object>
        {
            ["buttonPaw"] = Path("Paw"),
            ["thisRectTransform"] = Path(""),
            ["Tip_HandMenu"] = Path("Paw/Tip_HandMenu"),
        };
        // Stored hidden off the edge: the level-3 tip slides it in.
        var menu = new Node("CatHandMenu").Inactive().Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0f, 0.5f }, anchorMax = new[] { 0f, 0.5f }, pivot = new[] { 1f, 0.5f }, sizeDelta = new[] { 820f, 170f }, anchoredPosition = new[] { -200f, -560f } });
        // Added before the items so that it draws behind them. It ignores raycasts, so touches in
        // the gaps between items are not caught by the tray.
        menu.Child("Tray", t => t.Layer(5).Transform(RT, Stretch())
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "menu_back"), type = "Sliced", raycastTarget = false }));
        // The array index decides the slot, so reordering MenuItems changes which items a given
        // opening uncovers. Each name serves as node name, path segment and field key, and must
        // therefore be unique: a repeated one would silently overwrite the earlier binding.
        for (int i = 0; i < MenuItems.Length; i++)
        {
            var (name, icon, dot) = MenuItems[i];
            // Measured from the menu's right edge: Option stands at -75, Share at -205, Place
            // (index 5) at -725. Items are 118 wide in steps of 130, leaving 12 units between
            // them. Place ends at -725 - 59 = -784, which fits an opening of 795 with 11 units to
            // spare.
            float x = -75 - i * 130;
            var item = new Node(name).Layer(5)
                .Transform(RT, new { anchorMin = new[] { 1f, 0.5f }, anchorMax = new[] { 1f, 0.5f }, sizeDelta = new[] { 118f, 118f }, anchoredPosition = new[] { x, 0f } })
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel"), type = "Sliced", color = "#44BBD5FF" })
                .Child(Picture("Icon", "ui", icon, 0, 0, 92));
            // Items without a dot name get neither the child nor the field. The dot is built fully
            // transparent, so it stays unseen until its colour is changed. At offset 44 with a
            // half size of 24 it reaches 68, which is 9 units past the item's corner.
            if (dot is not null)
            {
                item.Child(Dot(dot, 44, 44));
                // The key is the dot's own name while the path goes through its item: Tip_Daily is
                // bound to Daily/Tip_Daily.
                fields[dot] = Path($"{name}/{dot}");
            }
            // The item is hidden but still built and bound, so it can be switched on through its
            // field. It is last in the array, so hiding it leaves no hole in the row.
            if (name == "Offerwall") item.Inactive();
            fields[name] = Path(name);
            menu.Child(item);
        }
        // The paw is centred 85 units beyond the menu's right edge and is 160 wide, so it covers 5
        // to 165 past that edge. The menu's pivot is that same edge: at x 0 the paw is on screen
        // with the tray outside, and at the stored -200 the paw ends at -35, fully hidden. A
        // larger paw needs a starting x further to the left.
        menu.Child(new Node("Paw").Layer(5)
            .Transform(RT, new { anchorMin = new[] { 1f, 0.5f }, anchorMax = new[] { 1f, 0.5f }, sizeDelta = new[] { 160f, 160f }, anchoredPosition = new[] { 85f, 0f } })
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "menu_paw"), preserveAspect = true })
            .Child(Dot("Tip_HandMenu", 55, 55)));
        // The component is attached last because its fields are complete only after the loop has
        // run.
        return menu.With("CatHandMenu", fields);
    }

    // ------------------------------------------------------------------ parts

    private static Node Dot(string name, float x, float y) => new Node(name).Layer(5).Transform(RT, Centre(x, y, 48, 48))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "red_dot"), color = "#00000000", raycastTarget = false });

    /// <summary>
    /// A square, purely decorative image: the sprite keeps its proportions inside size x size, and
    /// taps pass through to whatever lies behind. Build the image by hand where it has to be
    /// tappable.
    /// </summary>
    private static Node Picture(string name, string bundle, string sprite, float x, float y, float size) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, size, size))
            .With(PopupTemplates.Image, new { sprite = Asset(bundle, sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>A text the code writes (numbers and the like), not a localized one.</summary>
    private static Node Plain(string name, float x, float y, float w, float h, string text, int size, string color, string alignment) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(PopupTemplates.Text, new { font = Asset("font", Font), text, fontSize = size, color, alignment, raycastTarget = false });

    /// <summary>A progress bar with its count written over it.</summary>
    private static Node Bar(string name, string path, float x, float y, float w, float h) => new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
        .With(Slider, new { fillRect = Ref($"{path}/Fill Area/Fill"), interactable = false, transition = "None", maxValue = 1f })
        .Child("Fill Area", fa => fa.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { -8f, -8f }, anchoredPosition = new[] { 0f, 0f } })
            .Child("Fill", f => f.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 0f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_fill_gold"), type = "Sliced", raycastTarget = false })))
        .Child(Plain("TextCount", 0, 2, w - 20, h, "0/1", 34, White, "MiddleCenter")
            .With(PopupTemplates.Outline, new { effectColor = Ink, effectDistance = new[] { 3f, -3f } }));

    /// <summary>
    /// Keys are written out in the order given, without sorting, so callers list them by rising
    /// time. For example (0, 0.6), (0.3, 1) becomes two entries with time and value. The value
    /// names of the anonymous objects are part of the output, so renaming them changes the data.
    /// </summary>
    private static object Track(string path, int property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };
}
