/*
 * Builds the main screen's node tree as data, from the root canvas down. CanvasMain makes the
 * root, attaches the components with their references, then adds the children in order, using
 * TopBar, SpeedUp, NoobPack and Column for the larger pieces. The small helpers at the end make
 * the rects, labels, icons, clips and tracks those pieces are made of. Fields ties the game's
 * fields to nodes by path from the root, so node names here and paths there must change together.
 * Clip paths instead start at the node that carries the animator.
 */
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The main screen over the board, in reference units of the 1080 x 1920 canvas: the top bar with the level,
/// money and gem counters (each on its own nested canvas, so popups can raise it above themselves), the left
/// column with the speed-up ball, the 2X button and its countdown tag, the album, power-up, news and mini-game
/// buttons, the right column with the map, gacha, cat shop, starter pack and holiday buttons, and the holiday
/// garland. Feature buttons start hidden at their drop-in height; the game shows them as their tips are reached.
/// </summary>
public static class MainScreenTemplates
{
    /// <summary>
    /// RT and Img point at the constants of other templates and follow them when they change; the
    /// literals below are held here on their own.
    /// </summary>
    private const string RT = BoardTemplates.RectTransform;
    private const string Img = PopupTemplates.Image;
    private const string Localized = "TextLocalization";
    private const string Animator = "Engine.UI.UIAnimator";
    /// <summary>
    /// The same value as Look.Ink, and White below matches Look.White. A change to the palette
    /// there has to be made here as well for the two to stay equal.
    /// </summary>
    private const string Ink = "#4A3441FF";
    private const string White = "#FFFFFFFF";

    // The two button columns: the ball's shown x is the left column's centre.
    private const float ColumnX = 110f;
    /// <summary>
    /// Height of the columns' anchor as a share of the screen: on a canvas 1920 high, 0.68 is about
    /// 1306 units from the bottom, and a button's y counts from there. It is the default in Column,
    /// and the offer's timer uses it too.
    /// </summary>
    private const float ColumnAnchorY = 0.68f;

    /// <summary>
    /// Ref gets nothing but a path, and the components are attached before any child exists, so the
    /// paths only need to be right once the whole tree is built.
    /// </summary>
    public static Node CanvasMain()
    {
        // An empty path, as in canvasMain, means this root itself. UISystem gets the canvases of
        // the three counters, but a raycaster only for the gem group, the one counter built to
        // take taps.
        var root = new Node("CanvasMain").Layer(5)
            .Transform(RT, Stretch())
            .With("Engine.UI.Canvas", new { renderMode = "ScreenSpaceCamera", sortingLayerName = "Default", sortingOrder = 50 })
            .With("Engine.UI.CanvasScaler", new { referenceResolution = new[] { 1080f, 1920f }, matchWidthOrHeight = 0.5f })
            .With("Engine.UI.GraphicRaycaster")
            .With("CanvasMain", Fields())
            .With("UISystem", new
            {
                canvasMain = Ref(""),
                rectTransformCanvasMoneyShow = Ref("MoneyShow"),
                CanvasLevelGroup = Ref("OnTop/LevelGroup"),
                CanvasMoneyGroup = Ref("OnTop/MoneyGroup"),
                CanvasGemGroup = Ref("OnTop/GemGroup"),
                GraphicRaycasterGemGroup = Ref("OnTop/GemGroup"),
                catHandMenu = Ref("CatHandMenu"),
            });
        // An empty rect over the whole screen, with no picture of its own; UISystem holds it as
        // rectTransformCanvasMoneyShow.
        root.Child(new Node("MoneyShow").Layer(5).Transform(RT, Stretch()));
        // Spans the full width, since its anchors run from 0 to 1 and it adds no extra width. Its
        // top edge lies 178 units below the screen's top, which leaves room for the 170-unit bar.
        root.Child(new Node("HolidayDisplay").Inactive().Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0f, 1f }, anchorMax = new[] { 1f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 0f, 90f }, anchoredPosition = new[] { 0f, -178f } })
            .With(Img, new { sprite = Asset("ui", "main_garland"), raycastTarget = false }));
        // Fields and UISystem look for this child as "OnTop", the name TopBar gives it.
        root.Child(TopBar());
        root.Child(SpeedUp());
        // Without drop: false a button starts at its second height, the hidden one. That is about
        // 400 above the first: 375 - (-25.26) = 400.26 here, and 540 - 140 = 400 for the map.
        root.Child(Column("ButtonAlbum", 0, -25.26135f, 375f, "main_btn_album", "Main_Album", "Album", true));
        // Both heights are equal and drop is off, so this button already stands in its place and
        // only needs to be made active.
        root.Child(Column("ButtonState", 0, -215f, -215f, "main_btn_state", "Main_PowerUp", "Power-Ups", true, inactive: true, drop: false));
        // The outer root and the button both start inactive (Column's default), so both must be
        // switched on before the button can be seen. WhatNewGroup between them is active from the
        // start.
        root.Child(new Node("WhatNewRoot").Inactive().Layer(5).Transform(RT, Stretch())
            .Child(new Node("WhatNewGroup").Layer(5).Transform(RT, Stretch())
                .Child(Column("ButtonWhatNew", 0, -405f, -405f, "main_btn_whatnew", "Main_WhatsNew", "News", false, drop: false))));
        // The keys are absolute heights, not offsets from the button: they start and end at -612,
        // the y given to Column, so all these numbers must move together. One round goes up 14,
        // back, up 6, back, then rests from 0.52 to 1.2 seconds. "Stop" writes -612 again, so a
        // hop cut short doesn't leave the button hanging.
        root.Child(Column("ButtonMiniGame", 0, -612f, -612f, "main_btn_minigame", "Main_MiniGame", "Games", true, inactive: true, drop: false)
            .With(Animator, new
            {
                clips = new[]
                {
                    // Hops rather than pulses: a scaled label would be drawn at a new text size every frame.
                    Clip("Play", 1.2f, true, null, Track("", 1, (0, -612), (0.15f, -598), (0.3f, -612), (0.42f, -606), (0.52f, -612), (1.2f, -612))),
                    Clip("Stop", 0.1f, false, null, Track("", 1, (0, -612))),
                },
            }));
        // Hangs from 0.75 of the screen's height instead of the columns' 0.68, so its 140 can't be
        // compared directly with the y of the buttons below it.
        root.Child(Column("ButtonMap", 1, 140f, 540f, "main_btn_map", "Main_Map", "Map", true, anchorY: 0.75f));
        // Column's own dot is turned off because this one has another anchor. The anchor lies 42.5
        // below the centre of the 170-unit button, so an offset of 100 puts the dot 57.5 above it,
        // close to the usual 58. It must still be called "Dot" for the path in Fields.
        root.Child(Column("ButtonGacha", 1, 19.73865f, 420f, "main_btn_gacha", "Main_Gacha", "Gacha", false)
            .With(PopupTemplates.Button, new { transition = "SpriteSwap", spriteState = new { pressedSprite = Asset("ui", "main_btn_gacha_pressed") } })
            .Child(Dot("Dot", new[] { 0.5f, 0.25f }, 40, 100)));
        root.Child(Column("ButtonShop", 1, -185.26f, 215f, "main_btn_shop", "Main_Shop", "Shop", true));
        // Adds a group rather than a bare button, because the offer's timer has to appear and
        // vanish with it.
        root.Child(NoobPack());
        root.Child(Column("ButtonHolidayEvent", 1, -680f, -680f, "main_btn_holiday", "Main_Event", "Event", true, inactive: true, drop: false));
        // The name passed in has to stay equal to the catHandMenu path given to UISystem above.
        root.Child(GameLoopTemplates.CatHandMenu("CatHandMenu"));
        return root;
    }

    /// <summary>
    /// Values for the CanvasMain component: field name on the left, node path from the root on the
    /// right. One node may serve several fields that want different parts of it, as ButtonGacha
    /// does. A "/Dot" path is only valid for a button that was built with a dot, so passing dot:
    /// false to Column means removing its entry here.
    /// </summary>
    private static object Fields() => new
    {
        CanvasScaler_ = Ref(""),
        OnTop = Ref("OnTop"),
        TextLevel = Ref("OnTop/LevelGroup/Badge/TextLevel"),
        SliderExp = Ref("OnTop/LevelGroup/SliderExp"),
        TextMoney = Ref("OnTop/MoneyGroup/TextMoney"),
        RectTransformTextMoney = Ref("OnTop/MoneyGroup/TextMoney"),
        TextMoneyPer = Ref("OnTop/MoneyGroup/TextMoneyPer"),
        RectTransformTextMoneyPer = Ref("OnTop/MoneyGroup/TextMoneyPer"),
        TextGem = Ref("OnTop/GemGroup/TextGem"),
        RectTransformTextGem = Ref("OnTop/GemGroup/TextGem"),
        Image5XTips = Ref("OnTop/MoneyGroup/Image5XTips"),
        OpenIAP = Ref("OnTop/GemGroup/OpenIAP"),
        HairBall = Ref("SpeedUp/HairBall"),
        AnimatorBallAnimateGroup = Ref("SpeedUp/HairBall"),
        Rect2XGroup = Ref("SpeedUp/Group2X"),
        Animator2XGroup = Ref("SpeedUp/Group2X"),
        Button2X = Ref("SpeedUp/Group2X/Button2X"),
        AnimatorLaternGroup = Ref("SpeedUp/Group2X/Lantern"),
        TextSpeedUpTime = Ref("SpeedUp/Group2X/Lantern/Tag/TextSpeedUpTime"),
        RectAlbum = Ref("ButtonAlbum"),
        ImageTipsAlbum = Ref("ButtonAlbum/Dot"),
        GameObjectState = Ref("ButtonState"),
        ImageTipsPowerUp = Ref("ButtonState/Dot"),
        GameObjectWhatNew = Ref("WhatNewRoot/WhatNewGroup/ButtonWhatNew"),
        GameObjectButtonMiniGame = Ref("ButtonMiniGame"),
        AnimatorButtonMiniGame = Ref("ButtonMiniGame"),
        ImageTipsMiniGame = Ref("ButtonMiniGame/Dot"),
        RectMap = Ref("ButtonMap"),
        ImageTipsMap = Ref("ButtonMap/Dot"),
        RectGacha = Ref("ButtonGacha"),
        GameObjectButtonGacha = Ref("ButtonGacha"),
        ButtonGacha = Ref("ButtonGacha"),
        ImageTipsFreeGacha = Ref("ButtonGacha/Dot"),
        RectTransformTipsFreeGacha = Ref("ButtonGacha/Dot"),
        SpritesButtonGachaEX = new[]
        {
            Asset("ui", "main_btn_gacha_event"), Asset("ui", "main_btn_gacha_event_pressed"),
            Asset("ui", "main_btn_gacha_holiday"), Asset("ui", "main_btn_gacha_holiday_pressed"),
        },
        RectShop = Ref("ButtonShop"),
        ImageTipsNewCat = Ref("ButtonShop/Dot"),
        GameObjectNoobPackGroup = Ref("NoobPackGroup"),
        GameObjectNoobPack = Ref("NoobPackGroup/ButtonNoobPack"),
        TextNoobPackTimeNum = Ref("NoobPackGroup/Time/TextNum"),
        TextNoobPackTime = Ref("NoobPackGroup/Time/TextUnit"),
        GameObjectHolidayEvent = Ref("ButtonHolidayEvent"),
        ImageHolidayTip = Ref("ButtonHolidayEvent/Dot"),
        GameObjectHolidayDisplay = Ref("HolidayDisplay"),
    };

    /// <summary>The top bar: a centre column whose insets follow the screen ratio; the level and gem groups hang off
    /// its edges, so they keep to the screen's sides on every ratio. It waits above the screen until shown.</summary>
    private static Node TopBar()
    {
        // The pivot is the top edge, so at y = 200 a bar 170 high has its lower edge 30 units
        // above the screen. It is inactive as well, so showing it takes both activating and moving
        // it.
        var bar = new Node("OnTop").Inactive().Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0f, 1f }, anchorMax = new[] { 1f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 0f, 170f }, anchoredPosition = new[] { 0f, 200f } });

        // The group is 340 wide and centred 320 outside the bar's left edge, so it needs the bar's
        // sides drawn in to be on screen. With a bar 100 wide on a 1080 canvas it covers -540 to
        // -200 from the middle, the money group -170 to 170 and the gem group 200 to 540. The
        // slider's fillRect is a path from the screen's root, not from the slider.
        bar.Child(Group("LevelGroup", 0, -320, false)
            .Child(Pill(40, 8, 300))
            .Child(new Node("SliderExp").Layer(5).Transform(RT, Centre(55, -14, 230, 34))
                .With("Engine.UI.Slider", new { fillRect = Ref("OnTop/LevelGroup/SliderExp/Fill Area/Fill"), interactable = false, minValue = 0f, maxValue = 1f })
                .Child(new Node("Background").Layer(5).Transform(RT, Stretch()).With(Img, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false }))
                .Child(new Node("Fill Area").Layer(5).Transform(RT, Stretch())
                    .Child(new Node("Fill").Layer(5).Transform(RT, Stretch()).With(Img, new { sprite = Asset("ui", "progress_fill_gold"), type = "Sliced", raycastTarget = false }))))
            .Child(Icon("Star", "icon_exp", 55, 30, 56))
            .Child(new Node("Badge").Layer(5).Transform(RT, Centre(-110, 8, 130, 130))
                .With(Img, new { sprite = Asset("ui", "icon_level"), raycastTarget = false })
                .Child(Label("TextLevel", 0, 2, 110, 80, "1", 58, White, outline: "#2D4E7AFF"))));

        // Anchored to the bar's middle, so it stays put whatever the insets. The amount and the
        // rate are two labels, one above the other, so each shrinks to fit by itself. The 5X badge
        // waits inactive at the lower right.
        bar.Child(Group("MoneyGroup", 0.5f, 0, false)
            .Child(Pill(20, 8, 330))
            .Child(Icon("Coin", "icon_money", -125, 8, 92))
            .Child(Label("TextMoney", 30, 26, 230, 64, "0", 52, Ink))
            .Child(Label("TextMoneyPer", 30, -20, 230, 44, "1/s", 34, "#8A6B7AFF"))
            .Child(new Node("Image5XTips").Inactive().Layer(5).Transform(RT, Centre(150, -60, 96, 96))
                .With(Img, new { sprite = Asset("ui", "main_5x"), raycastTarget = false })
                .Child(Label("Text", 0, 2, 80, 60, "5X", 36, White, outline: "#7A5A1EFF"))));

        // The gem icon is the group's third child: flying gems aim at it.
        bar.Child(Group("GemGroup", 1, 320, true)
            .Child(Pill(-20, 8, 300))
            .Child(Label("TextGem", -10, 8, 170, 64, "0", 52, Ink))
            .Child(Icon("Gem", "icon_gem", -125, 8, 88))
            .Child(new Node("OpenIAP").Inactive().Layer(5).Transform(RT, Centre(110, 8, 84, 84))
                .With(Img, new { sprite = Asset("ui", "main_plus") })));
        return bar;
    }

    /// <summary>
    /// Both anchors are the same point, so the size stays 340 x 150 however wide the bar is. With
    /// overrideSorting off, the nested canvas keeps its parent's order until something switches it
    /// on. The raycaster is always attached and only its enabled flag follows taps, which is true
    /// for the gem group with its plus button.
    /// </summary>
    private static Node Group(string name, float anchorX, float x, bool taps) => new Node(name).Layer(5)
        .Transform(RT, new { anchorMin = new[] { anchorX, 0.5f }, anchorMax = new[] { anchorX, 0.5f }, sizeDelta = new[] { 340f, 150f }, anchoredPosition = new[] { x, -12f } })
        .With("Engine.UI.Canvas", new { overrideSorting = false })
        .With("Engine.UI.GraphicRaycaster", new { enabled = taps });

    /// <summary>
    /// Each group adds this first, so that its texts and icons are drawn over it. The sliced sprite
    /// lets the width differ while the ends keep their shape.
    /// </summary>
    private static Node Pill(float x, float y, float w) => new Node("Back").Layer(5).Transform(RT, Centre(x, y, w, 96))
        .With(Img, new { sprite = Asset("ui", "main_pill"), type = "Sliced", raycastTarget = false });

    /// <summary>The speed-up cluster: the yarn ball that rolls in, then the 2X button with the countdown tag that
    /// swings below it while the boost runs.</summary>
    private static Node SpeedUp()
    {
        // Covers the whole screen, so the ball and the button inside can anchor to the screen's
        // left edge.
        var cluster = new Node("SpeedUp").Layer(5).Transform(RT, Stretch());
        // At x = -300 and 130 wide, the ball ends 235 units left of the screen. The "SpeedUp" clip
        // runs from 0 to -360 twice a second, and "Idle" holds the same property at 0, which
        // clears whatever value "SpeedUp" had reached.
        cluster.Child(new Node("HairBall").Inactive().Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0f, 0.75f }, anchorMax = new[] { 0f, 0.75f }, sizeDelta = new[] { 130f, 130f }, anchoredPosition = new[] { -300f, 140f } })
            .With(Img, new { sprite = Asset("ui", "main_hairball"), raycastTarget = false })
            .With(Animator, new
            {
                clips = new[]
                {
                    Clip("SpeedUp", 0.5f, true, null, Track("", 5, (0, 0), (0.5f, -360))),
                    Clip("Idle", 1f, true, null, Track("", 5, (0, 0), (1, 0))),
                },
            }));
        // With its pivot in the middle of the top edge, the tag turns and scales about the point
        // it hangs from.
        var tag = new Node("Tag").Inactive().Layer(5).Transform(RT, new { pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 190f, 70f }, anchoredPosition = new[] { 0f, 0f } })
            .With(Img, new { sprite = Asset("ui", "main_lantern"), type = "Sliced", raycastTarget = false })
            .Child(Label("TextSpeedUpTime", 10, 0, 160, 56, "", 38, White, outline: Ink));
        // The animator sits on Lantern, which is active, because Tag starts inactive and would
        // switch off an animator of its own. Each show clip names its loop as the next one, and
        // the loops write the show's end values again so nothing jumps. The holiday show and loop
        // differ only in the tint, 0.7 instead of 1. In the hide clips property 13 stays 1 until
        // 0.24, so it drops only when property 3 has almost reached 0.
        var lantern = new Node("Lantern").Layer(5).Transform(RT, Centre(0, -98, 190, 70)).Child(tag)
            .With(Animator, new
            {
                clips = new[]
                {
                    Clip("SpeedUpShow", 0.3f, false, "SpeedUpLoop", Track("Tag", 13, (0, 1)), Track("Tag", 3, (0, 0), (0.3f, 1)), Tint("Tag", 1f)),
                    Clip("SpeedUpShow_Holiday", 0.3f, false, "SpeedUpLoop_Holiday", Track("Tag", 13, (0, 1)), Track("Tag", 3, (0, 0), (0.3f, 1)), Tint("Tag", 0.7f)),
                    Clip("SpeedUpLoop", 1.6f, true, null, Track("Tag", 13, (0, 1)), Track("Tag", 3, (0, 1)), Swing("Tag"), Tint("Tag", 1f)),
                    Clip("SpeedUpLoop_Holiday", 1.6f, true, null, Track("Tag", 13, (0, 1)), Track("Tag", 3, (0, 1)), Swing("Tag"), Tint("Tag", 0.7f)),
                    Clip("Hide", 0.25f, false, null, Track("Tag", 3, (0, 1), (0.25f, 0)), Track("Tag", 13, (0, 1), (0.24f, 1), (0.25f, 0))),
                    Clip("Hide_Holiday", 0.25f, false, null, Track("Tag", 3, (0, 1), (0.25f, 0)), Track("Tag", 13, (0, 1), (0.24f, 1), (0.25f, 0))),
                },
            });
        // Uses the same anchor and height as the ball, so the button stands where the ball comes
        // to rest. The clips move Button2X and not the group, which keeps the lantern still. Each
        // clip also holds the property the other one animates at 0, so switching between them
        // leaves no offset or tilt behind.
        cluster.Child(new Node("Group2X").Inactive().Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0f, 0.75f }, anchorMax = new[] { 0f, 0.75f }, sizeDelta = new[] { 170f, 170f }, anchoredPosition = new[] { ColumnX, 140f } })
            .With(Animator, new
            {
                clips = new[]
                {
                    Clip("Wait", 1f, true, null, Track("Button2X", 1, (0, 0), (0.5f, 14), (1, 0)), Track("Button2X", 5, (0, 0))),
                    Clip("Idle", 2f, true, null, Track("Button2X", 5, (0, 0), (0.5f, -5), (1.5f, 5), (2, 0)), Track("Button2X", 1, (0, 0))),
                },
                defaultState = "Idle",
            })
            .Child(new Node("Button2X").Layer(5).Transform(RT, Centre(0, 0, 170, 170))
                .With(Img, new { sprite = Asset("ui", "main_btn_2x") })
                .Child(Label("Text", 0, 34, 150, 70, "2X", 60, White, outline: "#7A3E12FF")))
            .Child(lantern));
        return cluster;
    }

    /// <summary>
    /// Starts and ends at -4 so the loop closes without a jump. The last key, 1.6, equals the
    /// length of both loop clips; change them together.
    /// </summary>
    private static object Swing(string path) => Track(path, 5, (0, -4), (0.8f, 4), (1.6f, -4));

    /// <summary>
    /// A single key at time 0 leaves nothing to move between, so the value stands for the whole
    /// clip.
    /// </summary>
    private static object Tint(string path, float gb) => new { path, property = 11, keys = new[] { Key(0, gb) } };

    /// <summary>
    /// Here the group is the inactive part and the button inside is active, so switching on the
    /// group shows button and timer at once.
    /// </summary>
    private static Node NoobPack()
    {
        var group = new Node("NoobPackGroup").Inactive().Layer(5).Transform(RT, Stretch());
        group.Child(Column("ButtonNoobPack", 1, -400f, -400f, "main_btn_noobpack", "Main_NoobPack", "Offer", false, inactive: false, drop: false));
        // Placed 140 below the button's centre. The button's label ends 110 below that centre and
        // this tag begins at 112, so they just clear each other; moving the button means moving
        // the tag. The number is right-aligned up to x = 6 and the unit left-aligned from x = 10,
        // so they stay side by side however many digits there are.
        group.Child(new Node("Time").Layer(5)
            .Transform(RT, new { anchorMin = new[] { 1f, ColumnAnchorY }, anchorMax = new[] { 1f, ColumnAnchorY }, sizeDelta = new[] { 150f, 56f }, anchoredPosition = new[] { -ColumnX, -540f } })
            .With(Img, new { sprite = Asset("ui", "main_lantern"), type = "Sliced", raycastTarget = false })
            .Child(Label("TextNum", -34, 0, 80, 50, "", 36, White, "MiddleRight", Ink))
            .Child(Label("TextUnit", 40, 0, 60, 50, "", 30, White, "MiddleLeft", Ink)));
        return group;
    }

    /// <summary>A round feature button of one of the two columns with its label and (if asked) its red dot.</summary>
    private static Node Column(string name, int side, float y, float hiddenY, string sprite, string key, string english, bool dot,
        bool inactive = true, bool drop = true, float anchorY = ColumnAnchorY)
    {
        // Side 0 is the left column, and any other value is the right one. The x below is mirrored
        // to match, so both columns keep 110 units from their edge to the button's centre.
        float ax = side == 0 ? 0f : 1f;
        float x = side == 0 ? ColumnX : -ColumnX;
        // Just one of the two heights is written: hiddenY when drop is true, y when it is false.
        // The label is centred 84 below the middle, across the button's lower edge at 85. Its
        // English text is set beside the LocalizationID.
        var n = new Node(name).Layer(5)
            .Transform(RT, new { anchorMin = new[] { ax, anchorY }, anchorMax = new[] { ax, anchorY }, sizeDelta = new[] { 170f, 170f }, anchoredPosition = new[] { x, drop ? hiddenY : y } })
            .With(Img, new { sprite = Asset("ui", sprite) })
            .Child(new Node("Label").Layer(5).Transform(RT, Centre(0, -84, 164, 52))
                .With(Img, new { sprite = Asset("ui", "main_label"), type = "Sliced", raycastTarget = false })
                .Child(new Node("Text").Layer(5).Transform(RT, Centre(0, 2, 150, 46))
                    .With(Localized, new
                    {
                        LocalizationID = key, font = Asset("font", PopupTemplates.Font), text = english, fontSize = 32, color = White, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 20, resizeTextMaxSize = 32, raycastTarget = false,
                    })));
        // Inactive and Child change n itself, so their results needn't be kept.
        if (inactive) n.Inactive();
        // Added after the label, at 58 right and 58 up from the centre: a 52-unit dot then reaches
        // 84, just inside the button's corner at 85.
        if (dot) n.Child(Dot("Dot", new[] { 0.5f, 0.5f }, 58, 58));
        return n;
    }

    /// <summary>
    /// The dot is active but fully transparent, so it shows only when the game gives its image a
    /// colour. It takes no taps, which leaves the button's corner usable. One anchor array serves
    /// as both minimum and maximum, which fixes the size.
    /// </summary>
    private static Node Dot(string name, float[] anchor, float x, float y) => new Node(name).Layer(5)
        .Transform(RT, new { anchorMin = anchor, anchorMax = anchor, sizeDelta = new[] { 52f, 52f }, anchoredPosition = new[] { x, y } })
        .With(Img, new { sprite = Asset("ui", "red_dot"), color = "#00000000", raycastTarget = false });

    /// <summary>
    /// The box is square, and preserveAspect fits a sprite of another shape inside it without
    /// stretching.
    /// </summary>
    private static Node Icon(string name, string sprite, float x, float y, float size) => new Node(name).Layer(5)
        .Transform(RT, Centre(x, y, size, size))
        .With(Img, new { sprite = Asset("ui", sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>
    /// Leaving out outline gives plain text. Pass it by name unless alignment is given too, since
    /// both are strings and alignment comes first.
    /// </summary>
    private static Node Label(string name, float x, float y, float w, float h, string text, int size, string color,
        string alignment = "MiddleCenter", string? outline = null)
    {
        // The size is also the largest size best fit may use. The smallest is 20, or the size
        // itself when that is less, so the minimum can't pass the maximum: 60 gives 20 to 60, and
        // 12 would give 12 to 12.
        var n = new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(PopupTemplates.Text, new
            {
                font = Asset("font", PopupTemplates.Font), text, fontSize = size, color, alignment,
                resizeTextForBestFit = true, resizeTextMinSize = Math.Min(20, size), resizeTextMaxSize = size, raycastTarget = false,
            });
        if (outline is not null) n.With(PopupTemplates.Outline, new { effectColor = outline, effectDistance = new[] { 3f, -3f } });
        return n;
    }

    /// <summary>
    /// next is the name of the clip to go on with, or null for none. It must match a clip in the
    /// same animator, as "SpeedUpLoop" does for "SpeedUpShow".
    /// </summary>
    private static object Clip(string name, float length, bool loop, string? next, params object[] tracks) => new { name, length, loop, next, tracks };

    /// <summary>
    /// Properties are numbers here, whereas GiftTemplates.Track takes names, so the two helpers
    /// can't be swapped. The keys are kept in the order given.
    /// </summary>
    private static object Track(string path, int property, params (float T, float V)[] keys) =>
        new { path, property, keys = keys.Select(k => Key(k.T, k.V)).ToArray() };

    private static object Key(float time, float value) => new { time, value };

    /// <summary>
    /// The anchors sit at the parent's corners and no size is added, so the rect is as large as its
    /// parent on every screen.
    /// </summary>
    private static object Stretch() => new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } };

    /// <summary>
    /// Both anchors are the parent's middle, so w and h are the real size, and x and y count right
    /// and up from there. The plus button at (110, 8) and 84 wide covers 68 to 152, inside the gem
    /// group's half width of 170.
    /// </summary>
    private static object Centre(float x, float y, float w, float h) =>
        new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { x, y } };
}
