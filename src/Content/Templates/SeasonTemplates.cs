/*
 * Builds node trees for the reward calendars, the lucky wheel and the event announcements. For
 * picks a builder by class name, and the builder lays out its children and hands over an object of
 * Ref paths that ties the popup's fields to those children. The paths start at the popup's root,
 * so renaming or re-parenting a node means changing its Ref too. The calendars' day cells come
 * from Element, which For does not reach. The two event screens share EventPanel and EventFields,
 * and the wheel shares its angles between masks, prizes and pegs. HolidayItems is the one input
 * set from outside and must be filled before XmasEvent runs.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The screens of the calendars, the lucky wheel and the event announcements, and the calendars' day cells.
/// The places the popups move their buttons to are their parents' spaces: the calendars' buttons sit in the card,
/// the wheel's spin buttons and close button in anchors of their own. Sizes are reference units of the 1080 x 1920
/// canvas.
/// </summary>
public static class SeasonTemplates
{

    /// <summary>
    /// The names For accepts, one for each arm of its switch. Add a screen to both together: a name
    /// listed here without an arm makes For throw. The day cells are left out because Element
    /// builds them.
    /// </summary>
    public static readonly string[] Classes =
    {
        "PopupDaily", "PopupDailyHoliday", "PopupDailyReward", "PopupDailyWheel", "PopupDailyWheelReward", "PopupXmasEvent", "PopupSpecialEvent",
    };

    /// <summary>The holiday items shown by the holiday announcement (the bundle maker fills it from the table).</summary>
    public static string[] HolidayItems = Array.Empty<string>();

    /// <summary>The wheel's slices' middles, clockwise from the top, in degrees, by prize index.</summary>
    private static readonly float[] SliceMiddles = { 0, 59.5f, 119.5f, 179.5f, 240f, 300.5f };

    /// <summary>
    /// The wheel's width and height, from which the other wheel measures follow: the peg circle is
    /// 333 * 860 / 720 = 397.75 units from the middle, the prizes sit at 0.3 of it (258) and the
    /// pointer just above its half (430). The pegs, the stand, the tail and the cat keep fixed
    /// sizes, so check them by eye after changing it.
    /// </summary>
    private const float WheelSize = 860;

    /// <summary>Where the pegs ride: the peg circle of the wheel picture, in the wheel's units.</summary>
    private const float PegRadius = (360 - 12 - 15) * WheelSize / 720;

    /// <summary>
    /// Matches the exact class name and builds the screen on the spot. Null or a name outside
    /// Classes falls to the last arm and throws, so a misspelt name stops the build instead of
    /// giving an empty screen.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupDaily" => Daily(),
        "PopupDailyHoliday" => DailyHoliday(),
        "PopupDailyReward" => DailyReward(),
        "PopupDailyWheel" => Wheel(),
        "PopupDailyWheelReward" => WheelReward(),
        "PopupXmasEvent" => XmasEvent(),
        "PopupSpecialEvent" => SpecialEvent(),
        _ => throw new ArgumentException($"{className} is not a calendar, wheel or event screen", nameof(className)),
    };

    // ------------------------------------------------------------------ calendars

    public static Node Daily() => DialogTemplates.Root("PopupDaily", CalendarFields(), BelowTheCounters(-40, 1, DialogTemplates.Panel(1040, 1560, "Title_Daily", "Daily Rewards")
        .Child(new Node("Group").Layer(5).Transform(RT, Centre(0, 420, 10, 10)))
        .Child(DialogTemplates.TextButton("ButtonGet", "button_green", 10000, 0, 420, 150, "Button_Get", "Get", GreenInk))
        .Child(DialogTemplates.TextButton("ButtonX", "button_blue", 10000, 0, 360, 130, "Button_Close", "Close", BlueInk))));

    /// <summary>
    /// The calendars are open with the level, money and gem counters drawn over them (their top 140 units), so a
    /// calendar's card hangs lower and, when it is taller than the rest of the screen, a little smaller, keeping its
    /// title ribbon clear of the counters. The card itself stays the popup group its scale-in plays on.
    /// </summary>
    private static Node BelowTheCounters(float y, float scale, Node panel) =>
        new Node("Card").Layer(5).Transform(RT, Centre(0, y, 10, 10)).Scale(scale).Child(panel);

    /// <summary>
    /// Hangs its panel straight under the root, without the Card that Daily puts between them, so
    /// its paths begin with "Panel" and it cannot share CalendarFields. It also binds TextDateTime,
    /// which the daily calendar has no node for. Both buttons start at x 10000, far outside the
    /// 1080-wide canvas, until the popup moves them in.
    /// </summary>
    public static Node DailyHoliday()
    {
        var fields = new
        {
            RectTransformPopupGroup = Ref("Panel"),
            RectTransformButtonGet = Ref("Panel/ButtonGet"), GameObjectButtonGet = Ref("Panel/ButtonGet"),
            RectTransformButtonX = Ref("Panel/ButtonX"), GameObjectButtonX = Ref("Panel/ButtonX"),
            Group = Ref("Panel/Group"),
            TextDateTime = Ref("Panel/TextDateTime"),
        };
        // Taller than the daily calendar (its garland and dates): its title sits lower, clear of the counters along
        // the top of the screen, which stay above popups.
        return DialogTemplates.Root("PopupDailyHoliday", fields, DialogTemplates.Panel(1040, 1700, "Title_DailyHoliday", "Holiday Rewards", headerDrop: 72)
            .Child("Garland", g => g.Layer(5).Transform(RT, Centre(0, 610, 900, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "event_banner_holiday"), preserveAspect = true, raycastTarget = false }))
            .Child(new Node("Group").Layer(5).Transform(RT, Centre(0, 250, 10, 10)))
            .Child(Plain("TextDateTime", 0, -360, 700, 80, "11/24 ~ 01/07", 52, Body))
            .Child(DialogTemplates.Label("TextPrompt", 0, -450, 800, 70, "Holiday SpecialPrompt", "Only during the holidays", 40, "#C0394BFF"))
            .Child(DialogTemplates.TextButton("ButtonGet", "button_red", 10000, 0, 420, 150, "Button_Get", "Get", RedInk))
            .Child(DialogTemplates.TextButton("ButtonX", "button_blue", 10000, 0, 360, 130, "Button_Close", "Close", BlueInk)));
    }

    /// <summary>
    /// Daily's fields. Each path passes through "Card" because BelowTheCounters wraps the panel;
    /// dropping the wrapper would break them all. A button appears twice, under a RectTransform
    /// name and a GameObject name, because the popup holds both for the same node.
    /// </summary>
    private static object CalendarFields() => new
    {
        RectTransformPopupGroup = Ref("Card/Panel"),
        RectTransformButtonGet = Ref("Card/Panel/ButtonGet"), GameObjectButtonGet = Ref("Card/Panel/ButtonGet"),
        RectTransformButtonX = Ref("Card/Panel/ButtonX"), GameObjectButtonX = Ref("Card/Panel/ButtonX"),
        Group = Ref("Card/Panel/Group"),
    };

    /// <summary>A day of the daily calendar (180 x 280) or of the holiday calendar (180 x 320).</summary>
    public static Node Element(bool holiday)
    {
        // The texts hang from the cell's edges, so they follow the height: the count sits at -h /
        // 2 + 44, which is -96 in a daily cell and -116 in a holiday one. The day's name is put 66
        // below the top edge in a holiday cell (y 94) against 40 in a daily one (y 100).
        float h = holiday ? 320 : 280;
        // Serves both as the node's name and as the component's, so it must be the exact class of
        // the cell. The two classes take the same five fields, with paths that start at the cell
        // itself and not at a popup.
        string cls = holiday ? "DailyHolidayElement" : "DailyElement";
        return new Node(cls).Layer(5).Transform(RT, Centre(0, 0, 180, h))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", holiday ? "daily_cell_holiday" : "daily_cell"), type = "Sliced", raycastTarget = false })
            .With(cls, new
            {
                TextDay = Ref("TextDay"), ImageGet = Ref("Stamp"), ImageIcon = Ref("Icon"), TextCount = Ref("TextCount"), RectTransformImageGet = Ref("Stamp"),
            })
            .Child(Plain("TextDay", 0, h / 2 - (holiday ? 66 : 40), 160, 52, "Day 1", 36, Body))
            .Child("Icon", i => i.Layer(5).Transform(RT, Centre(0, 0, 128, 128))
                .With(PopupTemplates.Image, new { sprite = Asset("daily", "gem"), preserveAspect = true, raycastTarget = false }))
            .Child(Plain("TextCount", 0, -h / 2 + 44, 160, 60, "5", 46, Body, outline: White))
            .Child("Stamp", s => s.Layer(5).Transform(RT, Centre(22, -26, 150, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "daily_stamp"), color = Clear, raycastTarget = false }));
    }

    /// <summary>
    /// Only the count, the close button and the panel are bound; the icon has no field and is built
    /// as a gem. The close button is placed at its final spot in the corner, unlike the calendars'
    /// buttons, which wait off screen.
    /// </summary>
    public static Node DailyReward() => DialogTemplates.Root("PopupDailyReward", new
        {
            RectTransformPopupGroup = Ref("Panel"), TextRewardCount = Ref("Panel/TextRewardCount"), GameObjectButtonX = Ref("Panel/ButtonX"),
        },
        DialogTemplates.Panel(720, 620, "Title_DailyReward", "Reward")
            .Child("Icon", i => i.Layer(5).Transform(RT, Centre(0, 60, 200, 200))
                .With(PopupTemplates.Image, new { sprite = Asset("daily", "gem"), preserveAspect = true, raycastTarget = false }))
            .Child(Plain("TextRewardCount", 0, -110, 400, 100, "0", 72, Body))
            .Child(DialogTemplates.CloseButton("ButtonX", 320, 270)));

    // ------------------------------------------------------------------ wheel

    public static Node Wheel()
    {
        // The part that turns. Masks, prizes and pegs are its children, so one rotation carries
        // them together, while the pointer, the tail and the cat stay outside it. Each of the
        // three kinds is numbered 0 to 5, and the fields below find the masks, the pegs and prize
        // 3 by those numbers.
        var wheel = new Node("Wheel").Layer(5).Transform(RT, Centre(0, 0, WheelSize, WheelSize))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "wheel_board"), raycastTarget = false });
        // One full-size overlay for each slice, starting in the clear colour, so the picture
        // itself must hold the slice's place on the board. The lambda captures the loop variable,
        // not its value, so this relies on Child running it at once: run after the loop, each mask
        // would ask for wheel_mask_6.
        for (int i = 0; i < 6; i++)
            wheel.Child($"Mask{i}", m => m.Layer(5).Transform(RT, Centre(0, 0, WheelSize, WheelSize))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", $"wheel_mask_{i}"), color = Clear, raycastTarget = false }));
        // Added after the masks so that the prizes are drawn over a mask when it is given a
        // colour.
        for (int i = 0; i < 6; i++) wheel.Child(SlicePrize(i));
        // The borders between the slices, in degrees clockwise from the top. Slice i lies between
        // edges[i - 1] and edges[i], and slice 0 wraps round from 338 to 22. SliceMiddles holds
        // the halfway points: (22 + 97) / 2 = 59.5 for slice 1 and (97 + 142) / 2 = 119.5 for
        // slice 2. The slices are not equal: 0, 2 and 4 span 44 to 46 degrees, the others 75.
        // Change the two arrays and the board picture together.
        float[] edges = { 22, 97, 142, 217, 263, 338 };
        for (int i = 0; i < 6; i++)
        {
            // Because the angle runs clockwise from the top, sine gives x and cosine gives y, the
            // reverse of the usual pairing. The peg at 97 degrees lands at about (395, -48), right
            // of the middle and a little below it.
            float a = edges[i] * MathF.PI / 180f;
            // Pegs take no touches: they are on the default layer, which the touch mask leaves out.
            wheel.Child(new Node($"Peg{i}").Transform(RT, Centre(PegRadius * MathF.Sin(a), PegRadius * MathF.Cos(a), 44, 44))
                .With(BoardTemplates.BoxCollider, new { size = new[] { 44f, 44f } }));
        }

        // The tail's tip touches the peg circle to the right of the pointer.
        float tipAngle = 48 * MathF.PI / 180f;
        // Measured in WheelGroup's space, not the wheel's, so the 130 is WheelHolder's height and
        // must change with it. At 48 degrees this gives about (296, 396). TouchPoint sits exactly
        // there, and the tail and the cat are placed from it, so moving the angle moves all three.
        float tipX = PegRadius * MathF.Sin(tipAngle), tipY = 130 + PegRadius * MathF.Cos(tipAngle);
        // Holds everything the popup can move as one through RectTransformWheelGroup. WheelHolder
        // fixes the place and the wheel inside it stays at (0, 0), so turning the wheel leaves its
        // centre alone. The tail's pivot is 0.03 of its height, so it turns about its base and its
        // tip swings. WheelCatTail gets the six pegs in index order, with paths that start at the
        // popup's root although the component sits on the tail.
        var group = new Node("WheelGroup").Layer(5).Transform(RT, Centre(0, 50, 1000, 1300))
            .Child("Stand", s => s.Layer(5).Transform(RT, Centre(0, -420, 430, 240))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "wheel_stand"), raycastTarget = false }))
            .Child(new Node("WheelHolder").Layer(5).Transform(RT, Centre(0, 130, 10, 10)).Child(wheel))
            .Child("Pointer", p => p.Layer(5).Transform(RT, Centre(0, 130 + WheelSize / 2 + 20, 110, 138))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "wheel_pointer"), raycastTarget = false }))
            .Child(new Node("Tail").Layer(5).Transform(RT, new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, sizeDelta = new[] { 90f, 230f }, anchoredPosition = new[] { tipX + 60, tipY - 215 }, pivot = new[] { 0.5f, 0.03f } })
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "wheel_tail"), raycastTarget = false })
                .With("WheelCatTail", new
                {
                    PopupDailyWheel = Ref(""), RectTransformCatTail = Ref("WheelGroup/Tail"), TransformTouchPoint = Ref("WheelGroup/TouchPoint"),
                    Collider2Ds = Enumerable.Range(0, 6).Select(i => Ref($"WheelGroup/WheelHolder/Wheel/Peg{i}")).ToArray(),
                }))
            .Child(new Node("TouchPoint").Layer(5).Transform(RT, Centre(tipX, tipY, 4, 4)))
            // The cat sits on the wheel's rim to the right, its tail reaching up behind it to the pegs.
            .Child("Cat", c => c.Layer(5).Transform(RT, Centre(tipX + 90, tipY - 300, 260, 260))
                .With(PopupTemplates.Image, new { sprite = Asset("catsprite", "Cat1_4"), preserveAspect = true, raycastTarget = false }));

        // Put together by hand instead of through Root and Panel, because the wheel has no card:
        // the root starts inactive and stretched, then come the dimmed back, the title, the wheel
        // and the buttons, each drawn over the ones before. The spin buttons share one anchor and
        // both wait at x 10000, so the popup can slide either into the same spot. ImageItem4
        // counts from one: it is the icon of Prize3. ImagesMask must stay in slice order.
        var root = new Node("PopupDailyWheel").Inactive().Layer(5)
            .Transform(RT, Stretch())
            .With("PopupDailyWheel", new
            {
                RectTransformButtonSpin = Ref("SpinAnchor/ButtonSpin"), GameObjectButtonSpin = Ref("SpinAnchor/ButtonSpin"),
                ButtonSpin = Ref("SpinAnchor/ButtonSpin"), TextSpin = Ref("SpinAnchor/ButtonSpin/Text"),
                RectTransformButtonSpinAgain = Ref("SpinAnchor/ButtonSpinAgain"), GameObjectButtonSpinAgain = Ref("SpinAnchor/ButtonSpinAgain"),
                ImageAds = Ref("SpinAnchor/ButtonSpinAgain/IconAds"),
                SpritesAds = new[] { Asset("ui", "icon_ads"), Asset("ui", "icon_ads_pressed") },
                RectTransformButtonX = Ref("XAnchor/ButtonX"), GameObjectButtonX = Ref("XAnchor/ButtonX"),
                RectTransformWheelGroup = Ref("WheelGroup"),
                ImageItem4 = Ref("WheelGroup/WheelHolder/Wheel/Prize3/Icon"),
                RectTransformWheel = Ref("WheelGroup/WheelHolder/Wheel"),
                ImagesMask = Enumerable.Range(0, 6).Select(i => Ref($"WheelGroup/WheelHolder/Wheel/Mask{i}")).ToArray(),
            })
            .Child(Dim(0xB3))
            .Child("Header", hd => hd.Layer(5).Transform(RT, Centre(0, 800, 640, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child(DialogTemplates.Label("TextTitle", 0, 6, 560, 110, "Title_Wheel", "Lucky Wheel", 60, White, outline: TitleInk)))
            .Child(group)
            .Child(new Node("SpinAnchor").Layer(5).Transform(RT, Centre(0, 380, 10, 10))
                .Child(new Node("ButtonSpin").Layer(5).Transform(RT, Centre(10000, 0, 460, 160))
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
                    .With(PopupTemplates.Button)
                    .Child(Plain("Text", 0, 8, 400, 110, "Spin", 60, White, outline: GreenInk)))
                .Child(new Node("ButtonSpinAgain").Layer(5).Transform(RT, Centre(10000, 0, 460, 160))
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_yellow"), type = "Sliced" })
                    .Child("IconAds", i => i.Layer(5).Transform(RT, Centre(-150, 8, 110, 110))
                        .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_ads"), preserveAspect = true, raycastTarget = false }))
                    .Child(DialogTemplates.Label("Text", 60, 8, 300, 100, "Wheel_Again", "Spin Again", 54, White, outline: YellowInk))))
            .Child(new Node("XAnchor").Layer(5).Transform(RT, Centre(-110, -60, 10, 10))
                .Child(DialogTemplates.CloseButton("ButtonX", 10000, 0)));
        return root;
    }

    /// <summary>The picture of a slice's prize, turned to face out from the middle of the slice.</summary>
    private static Node SlicePrize(int index)
    {
        // Reads the slice's middle, so an index outside 0 to 5 throws here before a prize is
        // chosen. The radius is 860 * 0.3 = 258; prize 1, at 59.5 degrees, sits at about (222,
        // 131) from the wheel's centre.
        float deg = SliceMiddles[index], a = deg * MathF.PI / 180f, r = WheelSize * 0.3f;
        // The turn is minus the angle because a positive z rotation runs anticlockwise while the
        // slices are counted clockwise. Icon and count are children of this holder, so they tilt
        // with it and stay upright as seen from the rim.
        var holder = new Node($"Prize{index}").Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, sizeDelta = new[] { 190f, 190f }, anchoredPosition = new[] { r * MathF.Sin(a), r * MathF.Cos(a) }, localEulerAngles = new[] { 0f, 0f, -deg } });
        (string bundle, string sprite, string count) = index switch
        {
            0 => ("ui", "icon_gem", "50"),
            1 => ("ui", "prize_ball", ""),
            2 => ("ui", "icon_gem", "20"),
            3 => ("catsprite", "Cat1_4", ""),
            4 => ("ui", "icon_gem", "10"),
            _ => ("ui", "prize_gift", ""),
        };
        // The cat is drawn at 220 instead of 150, and its slice is one of the wide ones. It
        // overhangs the 190-unit holder, which only sets position and tilt and clips nothing.
        holder.Child("Icon", i => i.Layer(5).Transform(RT, Centre(0, 10, index == 3 ? 220 : 150, index == 3 ? 220 : 150))
            .With(PopupTemplates.Image, new { sprite = Asset(bundle, sprite), preserveAspect = true, raycastTarget = false }));
        // Only the gem prizes carry a number; the ball, the cat and the gift have an empty count
        // and get no text node at all, so code looking for "Count" must allow for its absence.
        if (count.Length > 0) holder.Child(Plain("Count", 0, -70, 160, 64, count, 52, White, outline: Ink));
        return holder;
    }

    /// <summary>
    /// The prize's icon and count images are built without a sprite, and the count in the clear
    /// colour, so the popup has to supply the pictures. The ball, the gift and the four count
    /// pictures come as fields for that, with SpritesCount in order from prize_count_0 to
    /// prize_count_3. Icon and Count sit inside Prize, hence the longer paths.
    /// </summary>
    public static Node WheelReward() => DialogTemplates.Root("PopupDailyWheelReward", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectButtonGet = Ref("Panel/ButtonGet"),
            GameObjectButtonRewardX = Ref("Panel/ButtonX"),
            ImageRewardItemIcon = Ref("Panel/Prize/Icon"),
            SpriteRewardBall = Asset("ui", "prize_ball"),
            SpriteRewardGift = Asset("ui", "prize_gift"),
            ImageCount = Ref("Panel/Prize/Count"),
            SpritesCount = Enumerable.Range(0, 4).Select(i => Asset("ui", $"prize_count_{i}")).ToArray(),
            TextReward = Ref("Panel/TextReward"),
        },
        DialogTemplates.Panel(820, 900, "Title_WheelPrize", "You Won!")
            .Child(new Node("Prize").Layer(5).Transform(RT, Centre(0, 90, 360, 360))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "gift_burst"), raycastTarget = false })
                .Child("Icon", i => i.Layer(5).Transform(RT, Centre(0, 0, 256, 256))
                    .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }))
                .Child("Count", i => i.Layer(5).Transform(RT, Centre(120, -120, 160, 110))
                    .With(PopupTemplates.Image, new { color = Clear, raycastTarget = false })))
            .Child(Plain("TextReward", 0, -195, 700, 100, "", 60, Body))
            .Child(DialogTemplates.TextButton("ButtonGet", "button_green", 0, -330, 420, 150, "Button_Get", "Get", GreenInk))
            .Child(DialogTemplates.CloseButton("ButtonX", 370, 410)));

    // ------------------------------------------------------------------ events

    public static Node SpecialEvent() => DialogTemplates.Root("PopupSpecialEvent", EventFields(false), EventPanel("Title_SpecialEvent", "Special Event", "event_banner_special", "SpecialEvent_Info", "Special machines are in the store for a limited time!", 1000));

    /// <summary>
    /// Reads HolidayItems each time it runs, so the array must be filled first. With an empty array
    /// the screen is still built, with an Items row that has no slots.
    /// </summary>
    public static Node XmasEvent()
    {
        var items = new Node("Items").Layer(5).Transform(RT, Centre(0, -150, 900, 260));
        int n = HolidayItems.Length;
        for (int i = 0; i < n; i++)
        {
            // Centres the row whatever its length: three items stand at -120, 0 and 120, four at
            // -180, -60, 60 and 180. The 2f matters, since whole-number division would push an
            // even row half a step aside. Slots are 112 wide, so seven take 832 of the row's 900
            // units and eight would need 952.
            float x = (i - (n - 1) / 2f) * 120;
            // The picture inside the slot is named after the item and also takes its sprite by
            // that name, so an entry must match a sprite in "itemsprite" exactly. The item and its
            // "New" mark start in the clear colour, which leaves just the empty slot to be seen at
            // first.
            items.Child(new Node($"Slot{i}").Layer(5).Transform(RT, Centre(x, 0, 112, 112))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "item_slot"), raycastTarget = false })
                .Child(new Node(HolidayItems[i]).Layer(5).Transform(RT, Centre(0, 0, 96, 96))
                    .With(PopupTemplates.Image, new { sprite = Asset("itemsprite", HolidayItems[i]), color = Clear, preserveAspect = true, raycastTarget = false })
                    .Child("New", m => m.Layer(5).Transform(RT, Centre(40, 40, 48, 48))
                        .With(PopupTemplates.Image, new { sprite = Asset("ui", "mark_new"), color = Clear, raycastTarget = false }))));
        }
        // The extra 200 units of height over the special event make room for the item row at -150
        // and the store button at -320. At 1200 the buy button drops to y -470, with its top at
        // -395, just below the store button's bottom at -385.
        var panel = EventPanel("Title_Xmas", "Holiday Special", "event_banner_holiday", "Xmas_Info", "Holiday items are in the gacha for a limited time!", 1200)
            .Child(items)
            .Child(DialogTemplates.TextButton("ButtonGacha", "button_red", 0, -320, 360, 130, "Title_Store", "Store", RedInk));
        return DialogTemplates.Root("PopupXmasEvent", EventFields(true), panel);
    }

    /// <summary>
    /// The flag must match the panel it is used with. Only the holiday screen adds Items and
    /// ButtonGacha, so only its fields name them; asking for them on the special event would give
    /// paths to nodes that do not exist.
    /// </summary>
    private static object EventFields(bool holiday)
    {
        // One buy-button picture for each language, in a fixed order that the popup's array keeps.
        // The first is the picture EventPanel gives the button to begin with.
        var sprites = new[] { "en", "ja", "zh_tw", "zh_ch" }.Select(s => Asset("ui", $"event_store_{s}")).ToArray();
        if (!holiday)
            return new
            {
                RectTransformPopupGroup = Ref("Panel"), GameObjectIAPButton = Ref("Panel/ButtonIAP"), ImageIAPButton = Ref("Panel/ButtonIAP"),
                SpritesIAPButton = sprites, TextTime = Ref("Panel/TextTime"), GameObjectButtonX = Ref("Panel/ButtonX"),
            };
        return new
        {
            RectTransformPopupGroup = Ref("Panel"), GameObjectIAPButton = Ref("Panel/ButtonIAP"), ImageIAPButton = Ref("Panel/ButtonIAP"),
            SpritesIAPButton = sprites, TextTime = Ref("Panel/TextTime"), GameObjectButtonX = Ref("Panel/ButtonX"),
            GameObjectGachaButton = Ref("Panel/ButtonGacha"), RectTransformItemsParent = Ref("Panel/Items"),
        };
    }

    /// <summary>
    /// The common part of both event screens. It returns the panel so that the caller can add more
    /// children before Root wraps it. The dates are plain text for the popup to write, while the
    /// title and the info carry table keys.
    /// </summary>
    private static Node EventPanel(string titleKey, string title, string banner, string infoKey, string info, float height)
    {
        // Banner, dates and info are measured down from the top edge and the buy button up from
        // the bottom, so extra height opens a gap between them. At 1000 the banner is at 210, the
        // info at -120 and the button at -370; at 1200 they are at 310, -20 and -470.
        float top = height / 2;
        return DialogTemplates.Panel(900, height, titleKey, title)
            .Child("Banner", b => b.Layer(5).Transform(RT, Centre(0, top - 290, 800, 360))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", banner), raycastTarget = false }))
            .Child(Plain("TextTime", 0, top - 520, 700, 90, "11/24 ~ 01/07", 64, "#C0394BFF"))
            .Child(DialogTemplates.Label("TextInfo", 0, top - 620, 760, 100, infoKey, info, 42, Body))
            .Child(new Node("ButtonIAP").Layer(5).Transform(RT, Centre(0, -top + 130, 480, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "event_store_en") }))
            .Child(DialogTemplates.CloseButton("ButtonX", 410, top - 10));
    }

    // ------------------------------------------------------------------ parts

    /// <summary>A text the popup fills at run time (not a keyed one).</summary>
    private static Node Plain(string name, float x, float y, float w, float h, string text, int size, string color, string? outline = null) =>
        DialogTemplates.Plain(name, x, y, w, h, text, size, color, "MiddleCenter", outline, minSize: 22);

}
