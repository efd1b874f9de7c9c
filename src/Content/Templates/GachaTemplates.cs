/*
 * Builds the node trees of the capsule machine's popups, the pieces they show, and the machines
 * section of the store. Each popup method starts from Root, adds children from back to front, and
 * finally attaches the popup's component with paths to those children, so names and paths must
 * change together. Child order matters, since later siblings draw over earlier ones and take
 * touches first. Many parts start out of sight while still active, either parked far off the
 * screen or coloured Clear, so that run-time code has to move or colour them rather than switch
 * them on.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The gacha screens: the capsule machine that drops and shakes, the capsule stage of the reveal with its card and
/// result panel, the eleven-card grid, the odds panels of the machines, and the store's gacha section (until the
/// store has its other sections, the store is that section alone). Sizes are in reference units of the 1080 x 1920
/// canvas; texts are localized, the English one is laid in for the layout.
/// </summary>
public static class GachaTemplates
{

    /// <summary>
    /// These are the names For accepts. The element templates and the store section are not among
    /// them: they come from Elements and MachinesSection.
    /// </summary>
    public static readonly string[] Classes = { "PopupGachaStart", "PopupGachaShow", "PopupGachaFinal" };

    public static Node For(string className) => className switch
    {
        "PopupGachaStart" => Start(),
        "PopupGachaShow" => Show(),
        "PopupGachaFinal" => Final(),
        _ => throw new ArgumentException($"{className} is not a gacha screen", nameof(className)),
    };

    /// <summary>The element templates: the item card, the result panel and the seven odds panels.</summary>
    public static IEnumerable<Node> Elements()
    {
        // The card and the panels below are templates of their own, so the paths in their
        // components start at their own top node, without a popup's name in front.
        yield return RewardCard();
        yield return Result();
        // The number after the two ids is only passed on to the panel's component. How many
        // capsules are drawn depends on the epic and holiday flags alone.
        yield return Odds("GachaMaskNormal", "Free_Machine", "", 3, free: true, epic: false, holiday: false);
        // Each _EX panel repeats the flags and weight count of its plain counterpart and differs
        // in its name and ids, so a change of layout flags belongs in both.
        yield return Odds("GachaMaskNormal_EX", "Free_Machine_ex", "", 3, free: true, epic: false, holiday: false);
        yield return Odds("GachaMaskRare", "Gem_Machine1", "Gem_Machine10Bonus", 4, free: false, epic: false, holiday: false);
        yield return Odds("GachaMaskRare_EX", "Gem_Machine1_ex", "Gem_Machine10Bonus_ex", 4, free: false, epic: false, holiday: false);
        // The one panel with holiday set, which changes its capsule pictures and adds a spare
        // graphic at the end of its list.
        yield return Odds("GachaMaskRare_Holiday", "Xmas_Machine1", "Xmas_Machine10Bonus", 4, free: false, epic: false, holiday: true);
        yield return Odds("GachaMaskEpic", "Legend_Machine1", "Legend_Machine10Bonus", 3, free: false, epic: true, holiday: false);
        yield return Odds("GachaMaskEpic_EX", "Legend_Machine1_ex", "Legend_Machine10Bonus_ex", 3, free: false, epic: true, holiday: false);
    }

    /// <summary>Capsule animation numbers in the order of the stage's capsule pictures.</summary>
    private static readonly int[] CapsuleNumbers = { 1, 2, 4, 5, 6 };

    // ------------------------------------------------------------------ the machine

    public static Node Start()
    {
        // This is the Root at the end of this class, not the one in DialogTemplates: it makes only
        // the inactive full-screen node and its dim. The component is attached at the end of the
        // method, once the children exist.
        var root = Root("PopupGachaStart", 0xDD);
        // Starts above the screen: its lower edge is at 2600 - 410 = 2190, while the canvas ends
        // 960 above its centre.
        root.Child(new Node("Machine").Layer(5).Transform(RT, Centre(0, 2600, 620, 820))
            .With(Img, new { sprite = Asset("ui", "gacha_machine_0"), raycastTarget = false }));
        // A zero-sized holder at the centre, so capsule positions are measured from the middle of
        // the screen. The eleven capsules wait 10000 units to the right.
        var capsules = new Node("Capsules").Layer(5).Transform(RT, Centre(0, 0, 0, 0));
        for (int i = 0; i < 11; i++)
            capsules.Child(new Node($"Capsule{i}").Layer(5).Transform(RT, Centre(10000, 0, 130, 130))
                .With(Img, new { sprite = Asset("ui", "gachapon_1"), raycastTarget = false }));
        // Comes after the machine and the capsules, so this transparent image takes the taps for
        // the whole screen.
        root.Child(capsules)
            .Child(new Node("Touch").Layer(5).Transform(RT, Stretch()).With(Img, new { color = Clear }));
        // The two capsule arrays point at the same eleven nodes in the same order, once for the
        // pictures and once for the positions, so index i means one capsule in both. The count of
        // 11 is repeated here and in the loop above; change them together, or a path will name a
        // capsule that was not built.
        return root.With("PopupGachaStart", new
        {
            ImageGachaMachine = Ref("Machine"),
            RectTransformGachaMachine = Ref("Machine"),
            SpritesGachaMachine = Enumerable.Range(0, 5).Select(i => Asset("ui", $"gacha_machine_{i}")).ToArray(),
            ImagesGacha = Enumerable.Range(0, 11).Select(i => Ref($"Capsules/Capsule{i}")).ToArray(),
            RectTransformsImageGacha = Enumerable.Range(0, 11).Select(i => Ref($"Capsules/Capsule{i}")).ToArray(),
            SpritesGahca = new[] { Asset("ui", "gachapon_1"), Asset("daily", "gachapon_2"), Asset("daily", "gachapon_5") },
            GameObjectTouch = Ref("Touch"),
        });
    }

    // ------------------------------------------------------------------ the reveal

    public static Node Show()
    {
        // A denser dim than the machine popup's: 0xEE against 0xDD.
        var root = Root("PopupGachaShow", 0xEE);
        // The order of the children sets both drawing and touch. The open capsule lies transparent
        // over the closed one. "Skip" covers "Touch" but starts with raycasts off, so taps fall
        // through to "Touch" until that is switched on. The component's paths begin with
        // "GachaElement" although it sits on that node, because they are resolved from the popup's
        // root. Both capsule arrays come from CapsuleNumbers, so index 2 gives gacha_stage_4
        // closed and open alike.
        var stage = new Node("GachaElement").Layer(5).Transform(RT, Stretch())
            .Child(new Node("Burst").Layer(5).Transform(RT, Centre(0, 50, 760, 760)).With(Img, new { sprite = Asset("ui", "gacha_burst"), color = Clear, raycastTarget = false }))
            .Child(new Node("Capsule").Layer(5).Transform(RT, Centre(0, 3000, 440, 440))
                .Child(new Node("Closed").Layer(5).Transform(RT, Centre(0, 0, 440, 440)).With(Img, new { sprite = Asset("ui", "gacha_stage_1"), raycastTarget = false }))
                .Child(new Node("Open").Layer(5).Transform(RT, Centre(0, 0, 440, 440)).With(Img, new { sprite = Asset("ui", "gacha_stage_1_open"), color = Clear, raycastTarget = false })))
            .Child(new Node("Smoke").Layer(5).Transform(RT, Centre(0, -190, 380, 190)).With(Img, new { sprite = Asset("ui", "gacha_puff"), color = Clear, raycastTarget = false }))
            .Child(new Node("CardSlot").Layer(5).Transform(RT, Centre(0, 0, 0, 0)))
            .Child(new Node("Touch").Layer(5).Transform(RT, Stretch()).With(Img, new { color = Clear }))
            .Child(new Node("Skip").Layer(5).Transform(RT, Stretch()).With(Img, new { color = Clear, raycastTarget = false }))
            // Above the tap areas, so the single item's check button takes its own tap.
            .Child(new Node("ResultSlot").Layer(5).Transform(RT, Centre(0, 0, 0, 0)))
            .Child(new Node("Hand").Layer(5).Transform(RT, Centre(10000, 0, 160, 160)).With(Img, new { sprite = Asset("ui", "finger"), preserveAspect = true, raycastTarget = false }))
            .With("GachaElement", new
            {
                PopupGachaShow = Ref(""),
                TransformGacha = Ref("GachaElement/Capsule"),
                ImageCapsule = Ref("GachaElement/Capsule/Closed"),
                ImageCapsuleOpen = Ref("GachaElement/Capsule/Open"),
                ImageGlow = Ref("GachaElement/Burst"),
                SpritesCapsule = CapsuleNumbers.Select(n => Asset("ui", $"gacha_stage_{n}")).ToArray(),
                SpritesCapsuleOpen = CapsuleNumbers.Select(n => Asset("ui", $"gacha_stage_{n}_open")).ToArray(),
                ImageTouch = Ref("GachaElement/Touch"),
                ImageSkip = Ref("GachaElement/Skip"),
                ImageDropSmoke = Ref("GachaElement/Smoke"),
                RectTransformTipsHand = Ref("GachaElement/Hand"),
                RectTransformCardSlot = Ref("GachaElement/CardSlot"),
                RectTransformResultSlot = Ref("GachaElement/ResultSlot"),
            });
        // Comes after the stage, so the button lies over the stage's full-screen tap areas. Corner
        // sets the button's transform again, but the label keeps the size worked out from the 300
        // x 130 given here, which is 240 x 90. The x of 10000 parks the button off the right side;
        // its y is 20 units above the bottom edge.
        root.Child(stage)
            .Child(Corner(TextButton("ButtonSkip", "button_yellow", 0, 0, 300, 130, "Gacha_Skip", "Skip", YellowInk), 10000, 20));
        // Links the popup to the stage's component; the stage holds a link back to the popup.
        return root.With("PopupGachaShow", new { GachaElement = Ref("GachaElement"), RectTransformButtonSkip = Ref("ButtonSkip") });
    }

    /// <summary>The item card: light, back, icon, rank frame, the owner badge, the marks and the level with its bar.</summary>
    public static Node RewardCard()
    {
        // The level number changes by rolling. "Numbers" is a clipped window 80 high, reaching 40
        // above and below its middle. The old level sits at 0 and the new one at -100, which spans
        // -140 to -60 and is therefore cut off. Moving "Roll" up by 100 brings the new level into
        // the window and pushes the old one out at the top. The bar's fill is a horizontally
        // filled image that starts at 0, so progress is shown through its fillAmount. The whole
        // group waits far off to the right.
        var level = new Node("LevelGroup").Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0.5f, 0.5f }, anchorMax = new[] { 0.5f, 0.5f }, pivot = new[] { 0f, 0.5f }, sizeDelta = new[] { 480f, 80f }, anchoredPosition = new[] { 100000f, 0f } })
            .Child(new Node("Numbers").Layer(5).Transform(RT, Left(0, 0, 130, 80)).With("Engine.UI.RectMask2D")
                .Child(new Node("Roll").Layer(5).Transform(RT, Left(0, 0, 130, 80))
                    .Child(Text("TextOldLevel", 0, 0, 130, 80, "Lv.1", 44, White, Ink, "MiddleLeft"))
                    .Child(Text("TextNewLevel", 0, -100, 130, 80, "Lv.2", 44, "#FF7900FF", Ink, "MiddleLeft"))))
            .Child(new Node("Bar").Layer(5).Transform(RT, Left(140, 0, 340, 54)).With(Img, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
                .Child(new Node("Fill").Layer(5).Transform(RT, Centre(0, 0, 326, 40)).With(Img, new { sprite = Asset("ui", "progress_fill_gold"), type = "Filled", fillMethod = "Horizontal", fillOrigin = 0, fillAmount = 0f, raycastTarget = false }))
                .Child(Text("TextCount", 0, 2, 320, 50, "0/1", 36, White, Ink)));
        // The light is larger than the card, 720 against 560, so it shows around the edges. "New"
        // and "LvUp" begin transparent, and "Icon" and "Head" have no sprite until the card is
        // filled. The frame array holds pictures 0 to 4, with the array index equal to the
        // picture's number, and the frame starts on picture 0.
        return new Node("GachaRewardElement").Layer(5).Transform(RT, Centre(0, 0, 560, 560))
            .Child(new Node("Light").Layer(5).Transform(RT, Centre(0, 0, 720, 720)).With(Img, new { sprite = Asset("ui", "gacha_light"), raycastTarget = false }))
            .Child(new Node("Back").Layer(5).Transform(RT, Centre(0, 0, 540, 540)).With(Img, new { sprite = Asset("ui", "gacha_card"), raycastTarget = false }))
            .Child(new Node("Icon").Layer(5).Transform(RT, Centre(0, 20, 360, 360)).With(Img, new { preserveAspect = true, raycastTarget = false }))
            .Child(new Node("Frame").Layer(5).Transform(RT, Centre(0, 0, 560, 560)).With(Img, new { sprite = Asset("ui", "gacha_frame_0"), raycastTarget = false }))
            .Child(new Node("Head").Layer(5).Transform(RT, Centre(-200, 200, 170, 170)).With(Img, new { preserveAspect = true, raycastTarget = false }))
            .Child(new Node("New").Layer(5).Transform(RT, Centre(170, 220, 200, 110)).With(Img, new { sprite = Asset("ui", "gacha_new"), color = Clear, raycastTarget = false }))
            .Child(new Node("LvUp").Layer(5).Transform(RT, Centre(200, 210, 130, 130)).With(Img, new { sprite = Asset("ui", "gacha_lvup"), color = Clear, raycastTarget = false }))
            .Child(level)
            .With("GachaRewardElement", new
            {
                RectTransformThis = Ref(""),
                ImageItemIcon = Ref("Icon"),
                ImageRankLight = Ref("Light"),
                ImageRankOuntLine = Ref("Frame"),
                SpritesRankOutLine = Enumerable.Range(0, 5).Select(r => Asset("ui", $"gacha_frame_{r}")).ToArray(),
                ImageCatHead = Ref("Head"),
                ImageNew = Ref("New"),
                ImageLvUp = Ref("LvUp"),
                RectTransformLevelGroup = Ref("LevelGroup"),
                SliderCount = Ref("LevelGroup/Bar/Fill"),
                TextCount = Ref("LevelGroup/Bar/TextCount"),
                RectTransformTextLevelGorup = Ref("LevelGroup/Numbers/Roll"),
                TextOldLevel = Ref("LevelGroup/Numbers/Roll/TextOldLevel"),
                TextNewLevel = Ref("LevelGroup/Numbers/Roll/TextNewLevel"),
            });
    }

    /// <summary>The result panel: rank badge, name, kind and effect, the marks' pop, and the check button.</summary>
    public static Node Result() => new Node("GachaResult").Layer(5).Transform(RT, Centre(0, 0, 0, 0))
        .Child(new Node("Smoke").Layer(5).Transform(RT, Centre(0, 80, 700, 350)).With(Img, new { sprite = Asset("ui", "gacha_puff"), color = Clear, raycastTarget = false }))
        .Child(new Node("Rank").Layer(5).Transform(RT, Centre(0, -340, 260, 110)).With(Img, new { color = Clear, raycastTarget = false }))
        .Child(new Node("New").Layer(5).Transform(RT, Centre(250, 560, 200, 110)).With(Img, new { sprite = Asset("ui", "gacha_new"), raycastTarget = false }).With(Animator))
        .Child(new Node("LvUp").Layer(5).Transform(RT, Centre(270, 560, 130, 130)).With(Img, new { sprite = Asset("ui", "gacha_lvup"), raycastTarget = false }).With(Animator))
        .Child(Text("TextItemName", 0, -440, 900, 90, "", 64, White, TitleInk))
        .Child(Text("TextItemFeature", 0, -520, 900, 60, "", 42, "#FFE7A8FF", Ink))
        .Child(Text("TextItemTips", 0, -600, 900, 70, "", 46, White, Ink))
        .Child(new Node("ButtonCheck").Layer(5).Transform(RT, Centre(10000, 0, 380, 140)).With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
            .Child(Text("Text", 0, 6, 320, 100, "OK", 54, White, GreenInk)))
        .With("GachaResult", new
        {
            TextCheck = Ref("ButtonCheck/Text"),
            ParticleGachaSmoke = Ref("Smoke"),
            AnimatorNew = Ref("New"),
            AnimatorLvUp = Ref("LvUp"),
            TextItemName = Ref("TextItemName"),
            TextItemFeature = Ref("TextItemFeature"),
            TextItemTips = Ref("TextItemTips"),
            ImageRank = Ref("Rank"),
            SpritesRank = Enumerable.Range(0, 4).Select(r => Asset("ui", $"gacha_rank_{r}")).ToArray(),
            RectTransformButtonCheck = Ref("ButtonCheck"),
        });

    // ------------------------------------------------------------------ the grid

    public static Node Final()
    {
        var root = Root("PopupGachaFinal", 0xEE);
        // The group is raised by 60, so a slot's height on the screen is its own y plus 60.
        var group = new Node("Group").Layer(5).Transform(RT, Centre(0, 60, 1080, 1500));
        // Positions are collected first, so that the nodes here and the references below are both
        // made from one list and cannot differ in number.
        var slots = new List<(float X, float Y)>();
        // Two rows of four and a centred row of three make 11 slots, numbered left to right and
        // top to bottom: slot 4 is (-390, 170) and slot 10 is (260, -130). Columns are 260 apart
        // and rows 300.
        foreach (var (y, xs) in new[] { (470f, new[] { -390f, -130f, 130f, 390f }), (170f, new[] { -390f, -130f, 130f, 390f }), (-130f, new[] { -260f, 0f, 260f }) })
            foreach (var x in xs) slots.Add((x, y));
        // The slots mark places, not sizes. A card is 560 units wide at full scale, more than
        // twice the distance between columns, so it has to be scaled down to fit here.
        for (int i = 0; i < slots.Count; i++)
            group.Child(new Node($"Slot{i}").Layer(5).Transform(RT, Centre(slots[i].X, slots[i].Y, 10, 10)));
        // "Touch" lies over the cards, so a tap on a card lands on it, while the check button
        // comes later and keeps its own taps. The button begins off the right side, like the skip
        // button of the reveal.
        root.Child(new Node("Header").Layer(5).Transform(RT, Centre(0, 760, 700, 170))
                .With(Img, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child(Label("TextTitle", 0, 8, 600, 120, "Gacha_Result", "Your Capsules", 62, White, outline: TitleInk)))
            .Child(group)
            .Child(new Node("Touch").Layer(5).Transform(RT, Stretch()).With(Img, new { color = Clear }))
            .Child(Corner(TextButton("ButtonCheck", "button_green", 0, 0, 340, 140, "Button_OK", "OK", GreenInk), 10000, 20));
        // The array is in slot order, so its index is the slot's number.
        return root.With("PopupGachaFinal", new
        {
            Group = Ref("Group"),
            elementPositions = Enumerable.Range(0, slots.Count).Select(i => Ref($"Group/Slot{i}")).ToArray(),
            RectTransformButtonCheck = Ref("ButtonCheck"),
            GameObjectTouch = Ref("Touch"),
        });
    }

    // ------------------------------------------------------------------ the odds panels

    /// <summary>
    /// A machine's odds panel over its group: dark backdrop, its tiers' capsules down the left and the odds text,
    /// which the panel works out from the machine table when it is made.
    /// </summary>
    public static Node Odds(string name, string machine, string bonus, int weights, bool free, bool epic, bool holiday)
    {
        // Epic is tested first and would win if both flags were set. Epic panels have three
        // capsules, the others four.
        var capsules = epic ? new[] { "gachapon_2", "gachapon_5", "gachapon_7" } : holiday ? new[] { "gachapon_1", "gachapon_2", "gachapon_5", "gachapon_6" } : new[] { "gachapon_1", "gachapon_2", "gachapon_5", "gachapon_7" };
        // The backdrop and everything on it start transparent, so the panel is built invisible.
        // The backdrop is handed over separately as ImageMask and is not part of the graphics
        // list.
        var node = new Node(name).Layer(5).Transform(RT, Centre(0, 0, 940, 560)).With(Img, new { sprite = Asset("ui", "panel_dark"), type = "Sliced", color = Clear });
        // Collects the graphics in a fixed order: capsules, title, odds text, then any spare. The
        // position of the title therefore depends on the capsule count: index 4 with four
        // capsules, 3 with three.
        var graphics = new List<object>();
        // Capsules go down the left edge 95 units apart, at 190, 95, 0 and -95.
        for (int i = 0; i < capsules.Length; i++)
        {
            // The first capsule's picture is in the "ui" bundle and the other ones used here are
            // in "daily", so a capsule added to the lists above must follow that split or be
            // handled here.
            string bundle = capsules[i] == "gachapon_1" ? "ui" : "daily";
            node.Child(new Node($"Capsule{i}").Layer(5).Transform(RT, Centre(-410, 190 - i * 95, 80, 80)).With(Img, new { sprite = Asset(bundle, capsules[i]), color = Clear, raycastTarget = false }));
            graphics.Add(Ref($"Capsule{i}"));
        }
        node.Child(Text("TextTitle", 40, 240, 820, 60, "Odds", 40, Clear, null, "MiddleLeft"));
        graphics.Add(Ref("TextTitle"));
        // Made directly instead of through Text, which has no line spacing and stops shrinking at
        // 24; this block may go down to 18 to fit. Its top is at -30 + 235 = 205, just under the
        // title's lower edge at 210.
        node.Child(new Node("TextOdds").Layer(5).Transform(RT, Centre(40, -30, 820, 470))
            .With("Engine.UI.Text", new
            {
                font = Asset("font", PopupTemplates.Font), text = "", fontSize = 34, color = Clear, alignment = "UpperLeft", lineSpacing = 1.1f,
                resizeTextForBestFit = true, resizeTextMinSize = 18, resizeTextMaxSize = 34, raycastTarget = false,
            }));
        // At this point a holiday panel has 4 + 2 = 6 graphics, so the loop below runs once and
        // adds "Spare6" as the seventh. The node must be added before its reference, because both
        // names are taken from the current count.
        graphics.Add(Ref("TextOdds"));
        // The holiday panel's seventh graphic gets the holiday capsule, as the panels expect.
        while (holiday && graphics.Count < 7) { node.Child(new Node($"Spare{graphics.Count}").Layer(5).Transform(RT, Centre(-410, -230, 80, 80)).With(Img, new { color = Clear, raycastTarget = false })); graphics.Add(Ref($"Spare{graphics.Count}")); }
        // The title and the odds text are also passed under their own names, so the component can
        // reach them without knowing their index.
        return node.With("GachaProbabilityUI", new
        {
            ImageMask = Ref(""),
            MaskableGraphics = graphics.ToArray(),
            IsEpic = epic,
            MachineID = machine,
            BonusID = bonus,
            Weights = weights,
            IsFree = free,
            TextOdds = Ref("TextOdds"),
            TextTitle = Ref("TextTitle"),
        });
    }

    // ------------------------------------------------------------------ the store's gacha section

    /// <summary>The store's machines section, at <paramref name="path"/> inside the store's template.</summary>
    public static Node MachinesSection(string path) => new Node("GachaArea").Layer(5).Transform(RT, Centre(0, 0, 960, 1600))
        .Child(NormalGroup(0, 530))
        .Child(GemGroup("RareGroup", 0, 0, 1, "Gacha_Gem_Title", "Gem Capsules", "ButtonRare", "Button1Gacha", "Button10Gacha", "TextGemGacha", "TextGem10Gacha", "60", "600"))
        .Child(GemGroup("RectTransformEventHoliday", 0, 0, 3, "Gacha_Holiday_Title", "Holiday Capsules", "Button", "Button1Gacha", "Button10Gacha", "TextGemGacha", "TextGem10Gacha", "60", "600", holiday: true))
        .Child(GemGroup("LegendGroup", 0, -530, 2, "Gacha_Legend_Title", "Legend Capsules", "ButtonLegen", "Button1LegendGacha", "Button10LegendGacha", "TextLegendGacha", "Text10LegendGacha", "150", "1500"))
        .Child(GemGroup("RectTransformEventSP", 0, -530, 2, "Gacha_Special_Title", "Event Capsules", "Button", "Button1Gacha", "Button10Gacha", "TextGemGacha", "TextGem10Gacha", "150", "1500", special: true))
        .With("GachaArea", new
        {
            NormalGroup = Ref(path + "/NormalGroup"),
            RareGroup = Ref(path + "/RareGroup"),
            LegendGroup = Ref(path + "/LegendGroup"),
            RectTransformEventHoliday = Ref(path + "/RectTransformEventHoliday"),
            RectTransformEventSP = Ref(path + "/RectTransformEventSP"),
        });

    /// <summary>
    /// The frame shared by all machine groups. The machine number picks the picture
    /// gacha_machine_N, and the background and picture leave touches to the buttons. A group is 500
    /// high and the store sets them 530 apart, which leaves 30 between neighbours.
    /// </summary>
    private static Node Group(string name, float x, float y, int machine, string titleKey, string titleEnglish) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, 940, 500))
            .With(Img, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
            .Child(new Node("Machine").Layer(5).Transform(RT, Centre(-300, -10, 300, 400)).With(Img, new { sprite = Asset("ui", $"gacha_machine_{machine}"), preserveAspect = true, raycastTarget = false }))
            .Child(Label("TextTitle", 130, 190, 560, 80, titleKey, titleEnglish, 50, Body));

    /// <summary>
    /// Call this last, after the group's own content. "InfoParent" then lies over the machine's
    /// buttons, and "InfoTouch" lies over that, so it stays reachable whatever is put into the
    /// parent. It changes the group it is given and returns the same node.
    /// </summary>
    private static Node Info(Node group) => group
        .Child(new Node("InfoParent").Layer(5).Transform(RT, Stretch()))
        .Child(new Node("InfoTouch").Layer(5).Transform(RT, Centre(420, 200, 80, 80)).With(Img, new { sprite = Asset("ui", "button_blue") }).With(PopupTemplates.Button)
            .Child(Text("Text", 0, 4, 60, 60, "i", 44, White, BlueInk)));

    private static Node NormalGroup(float x, float y)
    {
        // The hand overlaps both buttons, so its raycasts are off and taps pass through to them.
        // The red dot is centred near the free button's upper right corner and sticks out 8 units
        // to the side and 13 above. The free button's text has no localization key, while the
        // video button's label has one.
        var g = Group("NormalGroup", x, y, 0, "Gacha_Free_Title", "Free Capsule")
            .Child(new Node("ButtonFreeGacha").Layer(5).Transform(RT, Centre(130, 40, 420, 140)).With(Img, new { sprite = Asset("ui", "button_green"), type = "Sliced" }).With(PopupTemplates.Button)
                .Child(Text("TextFreeGacha", 0, 6, 360, 100, "Free", 52, White, GreenInk))
                .Child(new Node("ImageTip").Layer(5).Transform(RT, Centre(190, 55, 56, 56))
                    .Child(new Node("Image").Layer(5).Transform(RT, Centre(0, 0, 56, 56)).With(Img, new { sprite = Asset("ui", "red_dot"), raycastTarget = false }))))
            .Child(new Node("ButtonAdsGacha").Layer(5).Transform(RT, Centre(130, -130, 420, 140)).With(Img, new { sprite = Asset("ui", "button_blue"), type = "Sliced" }).With(PopupTemplates.Button)
                .Child(Label("Text", 0, 6, 360, 100, "Gacha_Video", "Watch & Pull", 48, White, outline: BlueInk)))
            .Child(new Node("CatHand").Layer(5).Transform(RT, Centre(330, -20, 150, 150)).With(Img, new { sprite = Asset("ui", "finger"), preserveAspect = true, raycastTarget = false }));
        return Info(g);
    }

    /// <summary>
    /// The rare and holiday groups share one position, and so do the legend and special ones. All
    /// are built active, so run-time code must leave one of each pair visible. GachaArea receives
    /// references to the groups only, so the names passed in here are what identifies the buttons
    /// and price texts inside.
    /// </summary>
    private static Node GemGroup(string name, float x, float y, int machine, string titleKey, string titleEnglish, string buttons, string one, string ten,
        string oneText, string tenText, string onePrice, string tenPrice, bool holiday = false, bool special = false)
    {
        var g = Group(name, x, y, machine, titleKey, titleEnglish);
        // The single pull is on top, pink for machine 2 and blue for the rest; the ten pull is
        // yellow throughout. The top button ends at 0 and the lower one starts at -20, which
        // leaves a gap of 20. The prices are only text for the layout.
        var row = new Node(buttons).Layer(5).Transform(RT, Centre(130, -30, 600, 300))
            .Child(PriceButton(one, oneText, 0, 70, "Gacha_Single", "Pull x1", onePrice, machine == 2 ? "button_pink" : "button_blue"))
            .Child(PriceButton(ten, tenText, 0, -90, "Gacha_Ten", "Pull 10+1", tenPrice, "button_yellow"));
        g.Child(row);
        // Child returns the node it was called on, so the timer becomes a child of the group, not
        // of the title. The holiday timer text sits inside a "Time" node.
        if (holiday)
            g.Child(TitleButtons("TitleHolidatevent", "ImageHoliday"))
             .Child(new Node("Time").Layer(5).Transform(RT, Centre(-300, -215, 300, 60)).Child(Text("TextTime", 0, 0, 300, 60, "", 36, Body, null)));
        // Here the timer text hangs directly on the group, with no node around it, so its path is
        // one step shorter than the holiday one.
        if (special)
            g.Child(TitleButtons("TitleSPevent", "ImageSP"))
             .Child(Text("TextSpecialEventTimer", -300, -215, 300, 60, "", 36, Body, null));
        return Info(g);
    }

    /// <summary>The two invisible tap areas over an event machine's title.</summary>
    private static Node TitleButtons(string name, string first) => new Node(name).Layer(5).Transform(RT, Centre(-300, 200, 300, 80))
        .Child(new Node(first).Layer(5).Transform(RT, Centre(-70, 0, 150, 70)).With(Img, new { color = Clear }).With(PopupTemplates.Button))
        .Child(new Node("ImageEvent").Layer(5).Transform(RT, Centre(70, 0, 150, 70)).With(Img, new { color = Clear }).With(PopupTemplates.Button));

    /// <summary>
    /// Only the button's own image takes touches; the label, gem and price leave theirs off, so a
    /// tap anywhere on the button counts. The label has a localization key, while the price is
    /// plain text under a name chosen by the caller. From left to right the label spans -240 to 60,
    /// the gem 80 to 140 and the price 130 to 270, within a half width of 280.
    /// </summary>
    private static Node PriceButton(string name, string priceName, float x, float y, string key, string english, string price, string sprite) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, 560, 140)).With(Img, new { sprite = Asset("ui", sprite), type = "Sliced" }).With(PopupTemplates.Button)
            .Child(Label("TextLabel", -90, 6, 300, 100, key, english, 46, White, outline: Ink))
            .Child(new Node("Gem").Layer(5).Transform(RT, Centre(110, 4, 60, 60)).With(Img, new { sprite = Asset("ui", "icon_gem"), preserveAspect = true, raycastTarget = false }))
            .Child(Text(priceName, 200, 6, 140, 90, price, 46, White, Ink));

    // ------------------------------------------------------------------ parts

    private static Node Root(string className, int dim) => new Node(className).Inactive().Layer(5)
        .Transform(RT, Stretch())
        .Child(Dim(dim));

    /// <summary>Anchors a button to the screen's lower right corner, as the reveal's buttons sit.</summary>
    private static Node Corner(Node button, float x, float y) => button.Transform(RT, new
    {
        anchorMin = new[] { 1f, 0f }, anchorMax = new[] { 1f, 0f }, pivot = new[] { 1f, 0f },
        sizeDelta = new[] { 340f, 140f }, anchoredPosition = new[] { x, y },
    });

    /// <summary>
    /// Outline comes before alignment here but after it in Plain. Both are strings, so swapping
    /// them still compiles; pass null for no outline. Text shrinks to 24 at the smallest, where
    /// Plain by itself would allow 20.
    /// </summary>
    private static Node Text(string name, float x, float y, float w, float h, string text, int size, string color, string? outline,
        string alignment = "MiddleCenter") => Plain(name, x, y, w, h, text, size, color, alignment, outline, minSize: 24);

    /// <summary>
    /// Anchors and pivot are on the left, so x is the gap between the parent's left edge and the
    /// node's own. The level bar at 140 thus begins 10 after the 130-wide number window and ends at
    /// 480, the full width of its group.
    /// </summary>
    private static object Left(float x, float y, float w, float h) =>
        new { anchorMin = new[] { 0f, 0.5f }, anchorMax = new[] { 0f, 0.5f }, pivot = new[] { 0f, 0.5f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { x, y } };
}
