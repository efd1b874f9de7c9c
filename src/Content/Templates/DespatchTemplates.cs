/*
 * Builds the node trees for the map, the expedition popup and the reward reveal, with the reward
 * chip and gacha ball those screens use. For picks a screen by class name; the chip and the ball
 * have methods of their own and are not reached through it. A screen method assembles its panel
 * from the private helpers at the end, then passes it to DialogTemplates.Root with the fields that
 * point into it. Those Ref paths start at the screen's root, while animation tracks start at the
 * node holding the Animator. The private Label and TextButton take precedence over the imported
 * helpers of the same name, so calls meant for the others are written with DialogTemplates in
 * front.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The expedition screens: the map with its expedition button, the expedition popup (three offer cards, the
/// cat on its stage, the time and progress of a running expedition, the reward chips and the reroll, reduce and
/// collect buttons) and the reward reveal, plus the two elements they make on demand: the reward chip and the
/// gacha ball. Sizes are reference units of the 1080 x 1920 canvas.
/// </summary>
public static class DespatchTemplates
{
    // Draws the cat figure and the bursts in the popup's own order, over its backdrop and under its buttons.

    public static readonly string[] Classes = { "PopupMap", "PopupDespatch", "PopupDespatchReward" };

    /// <summary>
    /// Accepts exactly the names in Classes, case included, so the two must be changed together.
    /// Any other name, null included, throws an ArgumentException. Each call returns a newly built
    /// tree.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupMap" => Map(),
        "PopupDespatch" => Despatch(),
        "PopupDespatchReward" => Reward(),
        _ => throw new ArgumentException($"{className} is not an expedition screen", nameof(className)),
    };

    /// <summary>
    /// Built in two steps: the card with its contents, then the root whose fields point into that
    /// card. A control added to the card is out of the popup's reach until the root gets a field
    /// with its path.
    /// </summary>
    public static Node Map()
    {
        // The expedition button comes after the map picture so that it is drawn over it. The red
        // dot is the button's child, and its position counts from the button's centre: at (180,
        // 55) on a 400 x 140 button it sits on the upper right corner, reaching 8 units past the
        // side and 13 past the top. TextTime has no key and starts empty, ready for a time set at
        // run time.
        var panel = DialogTemplates.Panel(920, 1120, "Title_Map", "Cat Map")
            .Child(Pic("Map", "despatch_map", 0, 20, 820, 760))
            .Child(DialogTemplates.TextButton("ButtonDespatch", "button_yellow", 140, -40, 400, 140, "Map_Despatch", "Expeditions", YellowInk)
                .Child(Pic("ImageTipsDespatch", "red_dot", 180, 55, 56, 56)))
            .Child(Label("TextTime", 140, -150, 400, 80, null, "", 50, Body))
            .Child(DialogTemplates.TextButton("ButtonHome", "button_green", 0, -465, 380, 140, "Button_Close", "Close", GreenInk))
            .Child(DialogTemplates.CloseButton("ButtonClose", 400, 500));
        // Panel/Header is not created in this method; that path relies on the node
        // DialogTemplates.Panel makes for the title. The dot's path runs through ButtonDespatch,
        // so moving it out of the button means changing the path as well.
        return DialogTemplates.Root("PopupMap", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            RectTransformTitle = Ref("Panel/Header"),
            ButtonDespatch = Ref("Panel/ButtonDespatch"),
            ButtonHome = Ref("Panel/ButtonHome"),
            ButtonClose = Ref("Panel/ButtonClose"),
            ImageTipsDespatch = Ref("Panel/ButtonDespatch/ImageTipsDespatch"),
            TextTime = Ref("Panel/TextTime"),
        }, panel);
    }

    /// <summary>
    /// Puts the parts for different states of an expedition into one tree, many of them in the same
    /// space. The offers fill the lower half, where the time display, the reward row and the reduce
    /// and collect buttons also lie. DespatchTime, Complete and Nothing start inactive, but Offers
    /// and both buttons start active, so the popup has to switch the parts to suit its state before
    /// it is seen.
    /// </summary>
    public static Node Despatch()
    {
        // Positions inside this group count from its centre, which is 300 below the panel's. The
        // reset time stands at the same spot as the Reroll group added below, so the two would
        // overlap if shown together; each has its own field in the popup and can be switched
        // separately.
        var offers = new Node("Offers").Layer(5).Transform(RT, Centre(0, -300, 960, 700))
            .Child(Label("TextResetTime", 0, -300, 500, 90, null, "", 50, Body));
        // Gives x = -305, 0 and 305; with cards 290 wide that leaves gaps of 15 and spans -450 to
        // 450 inside the 960 wide group. The result of Child is dropped, so the loop relies on
        // Child adding to offers itself. The last argument is the card's path from the popup root,
        // slash included, and must follow any renaming of these nodes.
        for (int i = 0; i < 3; i++) offers.Child(Card($"Card{i}", -305 + i * 305, 40, $"Panel/Offers/Card{i}/"));
        // Wrapped in a node of its own so the popup can hide the reroll button while the cards
        // stay. The text is 300 wide and centred at 40, so it runs from -110 to 190, clear of the
        // video icon, which covers -220 to -120.
        offers.Child(new Node("Reroll").Layer(5).Transform(RT, Centre(0, -300, 480, 140))
            .Child(TextButton("ButtonReset", "button_blue", 0, 0, 480, 140, "Despatch_Reroll", "New Offers", BlueInk, 300, 40)
                .Child(Pic("IconAds", "icon_ads", -170, 8, 100, 100))));

        // Two animators work here without touching each other: the stage's moves the cat, the
        // ground's moves the scenery inside its mask. The cat rests at y = -120 both in its
        // transform and in the Idle2 and Next keys, so moving it means changing them all. Loop
        // shifts the ground by up to 70 either way; its rect is 1000 wide, so 500 - 70 = 430 still
        // covers the mask's half width of 420. A wider swing than 80 would bare an edge. The cat
        // is added before the fish burst, ribbon and stamp, which draw over it.
        var stage = new Node("Stage").Layer(5).Transform(RT, Centre(0, 300, 860, 560))
            .With(Animator, new
            {
                defaultState = "Idle1",
                clips = new object[]
                {
                    Clip("Idle1", 2f, true, Track("Cat", "ScaleX", (0, 1), (1, 1.03f), (2, 1)), Track("Cat", "ScaleY", (0, 1), (1, 0.97f), (2, 1))),
                    Clip("Idle2", 1.2f, true, Track("Cat", "PositionY", (0, -120), (0.6f, -105), (1.2f, -120))),
                    Clip("Next", 0.8f, false, Track("Cat", "PositionX", (0, -260), (0.8f, 0)), Track("Cat", "PositionY", (0, -120), (0.8f, -120))),
                    Clip("Reload", 0.4f, false, Track("Cat", "ScaleX", (0, 1), (0.2f, 0.9f), (0.4f, 1))),
                },
            })
            .Child(new Node("Back").Layer(5).Transform(RT, Centre(0, 0, 860, 560))
                .With(Img, new { sprite = Asset("ui", "despatch_back"), type = "Sliced", raycastTarget = false }))
            .Child(new Node("Ground").Layer(5).Transform(RT, Centre(0, 0, 840, 540))
                .With("Engine.UI.RectMask2D")
                .With(Animator, new
                {
                    defaultState = "Idle",
                    clips = new object[]
                    {
                        Clip("Idle", 1f, true, Track("OutsideGround", "PositionX", (0, 0), (1, 0))),
                        Clip("Loop", 6f, true, Track("OutsideGround", "PositionX", (0, 70), (3, -70), (6, 70))),
                    },
                })
                .Child(Pic("OutsideGround", "despatch_ground", 0, -150, 1000, 260)))
            .Child(new Node("Cat").Layer(5).Transform(RT, Centre(0, -120, 10, 10)).With(CanvasRenderers))
            .Child(Burst("ParticleFish", "fx_fish", 0, 0, 10, 0.9f, 5f, 0.7f, White, 0.8f))
            .Child(Pic("ImageTitle", "despatch_ribbon_0", 0, 300, 560, 130)
                .Child(Label("TextTitle", 0, 8, 420, 80, "Title_Despatch", "Expeditions", 48, White, outline: TitleInk)))
            .Child(new Node("Complete").Inactive().Layer(5).Transform(RT, Centre(290, 120, 220, 220))
                .With(Img, new { sprite = Asset("ui", "despatch_stamp"), raycastTarget = false })
                .Child(Label("TextComplete", 0, -130, 300, 70, "Despatch_Complete", "Back Home!", 44, "#C8423FFF")));

        // Progress is shown through the fill amount, not by resizing: the gold image keeps its 690
        // width and is revealed horizontally, so an amount of 0.5 shows 345 units. It starts at 0,
        // an empty bar. The group is inactive until an expedition has a time to show, and the last
        // label has no key because its text is set at run time.
        var time = new Node("DespatchTime").Inactive().Layer(5).Transform(RT, Centre(0, -90, 800, 200))
            .Child(Label("TextAway", 0, 60, 600, 70, "Despatch_Away", "Exploring...", 44, Body))
            .Child(new Node("Bar").Layer(5).Transform(RT, Centre(0, -10, 700, 56))
                .With(Img, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
                .Child(new Node("Fill").Layer(5).Transform(RT, Centre(0, 0, 690, 46))
                    .With(Img, new { sprite = Asset("ui", "progress_fill_gold"), type = "Filled", fillMethod = "Horizontal", fillAmount = 0f, raycastTarget = false })))
            .Child(Label("TextDespatchTime", 0, -80, 600, 80, null, "", 54, Body));

        // Reward and Nothing share one spot, as do ButtonReduce and ButtonGet; the later one of
        // each pair draws on top, so the popup shows one at a time. The reward row keeps its
        // children's own sizes: six chips of 110 with gaps of 18 take 750 of its 860 units, while
        // a seventh brings it to 878 and spills over. The two cheat buttons start inactive and
        // have no key, so their words are the same in each language.
        var panel = new Node("Panel").Layer(5).Transform(RT, Centre(0, -20, 980, 1560))
            .With(Img, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
            .Child(stage)
            .Child(offers)
            .Child(time)
            .Child(new Node("Reward").Layer(5).Transform(RT, Centre(0, -320, 860, 130))
                .With("Engine.UI.HorizontalLayoutGroup", new { spacing = 18f, childAlignment = "MiddleCenter", childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false }))
            .Child(Label("Nothing", 0, -320, 800, 110, "Despatch_Nothing", "Rewards appear as your cat explores", 42, Body).Inactive())
            .Child(TextButton("ButtonReduce", "button_green", 0, -560, 460, 140, "Despatch_Reduce", "-4 Hours", GreenInk, 280, 40)
                .Child(Pic("IconAds", "icon_ads", -160, 8, 100, 100)))
            .Child(DialogTemplates.TextButton("ButtonGet", "button_yellow", 0, -560, 420, 140, "Button_Get", "Collect", YellowInk))
            .Child(TextButton("ButtonCheatReduce", "button_grey", -360, -700, 200, 90, null, "-4h", GreyInk).Inactive())
            .Child(TextButton("ButtonCheatReroll", "button_grey", 360, -700, 200, 90, null, "Reroll", GreyInk).Inactive())
            .Child(DialogTemplates.CloseButton("ButtonClose", 430, 720));

        // DespatchContents lists the cards from left to right, matching the names given in the
        // loop above. The four title ribbons are indexed 0 to 3 like the card backs in Card, so
        // one index can pick a matching pair. GameObjectDespatchButtons lies inside
        // GameObjectDespatch: hiding the offers hides the reroll button too, whatever its own
        // state. The two animator fields lead to Stage and Ground, whose clip names differ.
        return DialogTemplates.Root("PopupDespatch", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            GameObjectDespatch = Ref("Panel/Offers"),
            GameObjectDespatchButtons = Ref("Panel/Offers/Reroll"),
            GameObjectOutsideGround = Ref("Panel/Stage/Ground/OutsideGround"),
            ButtonReset = Ref("Panel/Offers/Reroll/ButtonReset"),
            ButtonReduce = Ref("Panel/ButtonReduce"),
            ButtonGet = Ref("Panel/ButtonGet"),
            ButtonClose = Ref("Panel/ButtonClose"),
            ButtonCheatReduce = Ref("Panel/ButtonCheatReduce"),
            ButtonCheatReroll = Ref("Panel/ButtonCheatReroll"),
            AnimatorDespatch = Ref("Panel/Stage"),
            AnimatorBackground = Ref("Panel/Stage/Ground"),
            RectTransformCatAnchor = Ref("Panel/Stage/Cat"),
            DespatchContents = new[] { Ref("Panel/Offers/Card0"), Ref("Panel/Offers/Card1"), Ref("Panel/Offers/Card2") },
            RectTransformReward = Ref("Panel/Reward"),
            ImageTitle = Ref("Panel/Stage/ImageTitle"),
            SpriteTitle = Enumerable.Range(0, 4).Select(r => Asset("ui", $"despatch_ribbon_{r}")).ToArray(),
            ImageBack = Ref("Panel/Stage/Back"),
            GameObjectDespatchTime = Ref("Panel/DespatchTime"),
            TextDespatchTime = Ref("Panel/DespatchTime/TextDespatchTime"),
            ImageDespatchProgress = Ref("Panel/DespatchTime/Bar/Fill"),
            GameObjectNothing = Ref("Panel/Nothing"),
            GameObjectComplete = Ref("Panel/Stage/Complete"),
            TextResetTime = Ref("Panel/Offers/TextResetTime"),
            ParticleFish = Ref("Panel/Stage/ParticleFish"),
        }, panel);
    }

    /// <summary>
    /// Refs are resolved from the popup's root, not from the card, so at must be the card's full
    /// path with a closing slash: for the middle card, at + "Back/TextTime" gives
    /// "Panel/Offers/Card1/Back/TextTime". Without the slash the paths of the three cards lead
    /// nowhere. SpriteBack and SpriteBackDown run in parallel, the same index giving the normal and
    /// the down picture. The grid is 250 square, so two cells of 110 with a gap of 10 fit each way,
    /// room for four rewards.
    /// </summary>
    private static Node Card(string name, float x, float y, string at) => new Node(name).Layer(5).Transform(RT, Centre(x, y, 290, 420))
        .With("DespatchContent", new
        {
            ImageBack = Ref(at + "Back"),
            SpriteBack = Enumerable.Range(0, 4).Select(r => Asset("ui", $"despatch_card_{r}")).ToArray(),
            SpriteBackDown = Enumerable.Range(0, 4).Select(r => Asset("ui", $"despatch_card_{r}_down")).ToArray(),
            TextTime = Ref(at + "Back/TextTime"),
            RectTransformReward = Ref(at + "Back/Reward"),
            ButtonStart = Ref(at + "ButtonStart"),
        })
        .Child(new Node("Back").Layer(5).Transform(RT, Centre(0, 0, 290, 420))
            .With(Img, new { sprite = Asset("ui", "despatch_card_0"), type = "Sliced" })
            .Child(Label("TextTime", 0, 130, 300, 200, null, "", 50, Body))
            .Child(new Node("Reward").Layer(5).Transform(RT, Centre(0, -20, 250, 250))
                .With("Engine.UI.GridLayoutGroup", new { cellSize = new[] { 110f, 110f }, spacing = new[] { 10f, 10f }, childAlignment = "MiddleCenter" })))
        .Child(DialogTemplates.TextButton("ButtonStart", "button_green", 0, -190, 230, 100, "Button_Start", "Start", GreenInk));

    /// <summary>
    /// Has room for both kinds of result: amounts of coins and gems above, and an empty row below
    /// that is filled with balls from ElementDespatchReward at run time.
    /// </summary>
    public static Node Reward()
    {
        // The header's tracks use an empty path because the animated node is the one holding the
        // Animator. Show is also its default state, so the title needs no separate trigger to pop
        // in. Both amounts are built at the same place and would cover each other if shown
        // together unmoved. The gacha row holds four balls of 200 with gaps of 10 in 830 of its
        // 860 units; a fifth would need 1040.
        var panel = new Node("Panel").Layer(5).Transform(RT, Centre(0, -20, 900, 1080))
            .With(Img, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
            .Child(new Node("Header").Layer(5).Transform(RT, Centre(0, 532, 640, 150))
                .With(Img, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .With(Animator, new
                {
                    defaultState = "Show",
                    clips = new object[] { Clip("Show", 0.4f, false, Track("", "ScaleX", (0, 0), (0.25f, 1.1f), (0.4f, 1)), Track("", "ScaleY", (0, 0), (0.25f, 1.1f), (0.4f, 1))) },
                })
                .Child(Label("TextTitle", 0, 6, 560, 110, "Despatch_Reward", "Expedition Rewards", 54, White, outline: TitleInk)))
            .Child(new Node("Amounts").Layer(5).Transform(RT, Centre(0, 150, 600, 400))
                .Child(Amount("TextCoin", "FX_Coin"))
                .Child(Amount("TextGem", "FX_gem")))
            .Child(new Node("Gacha").Layer(5).Transform(RT, Centre(0, -130, 860, 300))
                .With("Engine.UI.HorizontalLayoutGroup", new { spacing = 10f, childAlignment = "MiddleCenter", childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false }))
            .Child(DialogTemplates.TextButton("ButtonGet", "button_yellow", 0, -410, 420, 140, "Button_Get", "Collect", YellowInk));
        // TextCoin and TextGem lead to the labels themselves, and each label carries its icon as a
        // child, so moving or hiding the text takes the icon along.
        return DialogTemplates.Root("PopupDespatchReward", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            AnimatorTitle = Ref("Panel/Header"),
            TextCoin = Ref("Panel/Amounts/TextCoin"),
            TextGem = Ref("Panel/Amounts/TextGem"),
            RectTransformGacha = Ref("Panel/Gacha"),
            ButtonGet = Ref("Panel/ButtonGet"),
        }, panel);
    }

    /// <summary>
    /// The icon is placed from the label's centre: the label's left edge is at -190 and the icon
    /// ends at -260 + 60 = -200, which leaves 10 units between them. Left alignment keeps the
    /// number starting next to the icon however many digits it has. The sprite comes from the
    /// "questicon" group, so Pic, which reads from "ui", cannot be used.
    /// </summary>
    private static Node Amount(string name, string icon) => Label(name, 30, 0, 380, 120, null, "", 76, Body, "MiddleLeft")
        .Child(new Node("Icon").Layer(5).Transform(RT, Centre(-260, 0, 120, 120))
            .With(Img, new { sprite = Asset("questicon", icon), preserveAspect = true, raycastTarget = false }));

    /// <summary>The reward chip: a coin, a gem or a ball with its figure, and a question mark for what is still hidden.</summary>
    public static Node DespatchReward() => new Node("DespatchReward").Layer(5).Transform(RT, Centre(0, 0, 110, 110))
        .With("DespatchReward", new
        {
            ImageCoin = Ref("Coin"), TextCoin = Ref("Coin/Text"), ImageGem = Ref("Gem"), TextGem = Ref("Gem/Text"),
            ImageBall = Ref("Ball"), TextBall = Ref("Ball/Text"), GameObjectQuestionMark = Ref("Question"),
        })
        .Child(ChipIcon("Coin", Asset("questicon", "FX_Coin")))
        .Child(ChipIcon("Gem", Asset("questicon", "FX_gem")))
        .Child(ChipIcon("Ball", Asset("questicon", "gachapon_1")))
        .Child(Pic("Question", "despatch_question", 30, 30, 56, 56).Inactive());

    /// <summary>
    /// Starts inactive, and the coin, gem and ball are all placed at the same spot, so the chip
    /// shows no icon until one is switched on. The amount is a child and appears with its icon. The
    /// anonymous object takes its member name from the sprite parameter, so renaming the parameter
    /// would rename the image's field.
    /// </summary>
    private static Node ChipIcon(string name, object sprite) => new Node(name).Inactive().Layer(5).Transform(RT, Centre(0, 8, 96, 96))
        .With(Img, new { sprite, preserveAspect = true, raycastTarget = false })
        // Dark on the light card, with no outline: small digits under a thick outline run together.
        .Child(Label("Text", 0, -54, 170, 52, null, "", 40, Ink));

    /// <summary>A gacha ball of the reward reveal: it wobbles, then pops open into its item card.</summary>
    public static Node ElementDespatchReward() => new Node("ElementDespatchReward").Layer(5).Transform(RT, Centre(0, 0, 200, 280))
        .With("ElementDespatchReward", new { ImageGachaPon = Ref("Ball"), ParticleGachaSmoke = Ref("ParticleGachaSmoke"), AnimatorGacha = Ref(""), RectTransformItem = Ref("Item") })
        .With(Animator, new
        {
            defaultState = "Loop",
            clips = new object[]
            {
                Clip("Loop", 0.6f, true, Track("Ball", "RotationZ", (0, -8), (0.3f, 8), (0.6f, -8))),
                Clip("Show", 0.3f, false, Track("Ball", "RotationZ", (0, 0), (0.3f, 0)), Track("Ball", "ScaleX", (0, 1.3f), (0.3f, 1)), Track("Ball", "ScaleY", (0, 1.3f), (0.3f, 1))),
            },
        })
        .Child(new Node("Ball").Layer(5).Transform(RT, Centre(0, 0, 195, 195))
            .With(Img, new { sprite = Asset("questicon", "gachapon_1"), preserveAspect = true, raycastTarget = false }))
        .Child(Burst("ParticleGachaSmoke", "fx_smoke", 0, 0, 8, 0.6f, 1.8f, 0.7f, "#FFFFFFD0", -0.2f))
        .Child(new Node("Item").Layer(5).Transform(RT, Centre(0, 10, 200, 200)).Scale(0.5f));

    // ------------------------------------------------------------------ parts

    /// <summary>A one-shot burst that waits to be played, in units of a hundred reference pixels.</summary>
    private static Node Burst(string name, string sprite, float x, float y, int count, float lifetime, float speed, float size, string color, float gravity) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, 10, 10)).Scale(100f)
            .With(CanvasRenderers)
            .With(BoardTemplates.ParticleSystem, new
            {
                main = new
                {
                    duration = lifetime, loop = false, playOnAwake = false, maxParticles = count,
                    startLifetime = new[] { lifetime * 0.7f, lifetime }, startSpeed = new[] { speed * 0.6f, speed },
                    startSize = new[] { size * 0.8f, size }, startColor = color, gravityModifier = gravity,
                },
                emission = new { rateOverTime = 0f, bursts = new[] { new { time = 0f, count } } },
                shape = new { shapeType = "Circle", radius = 0.4f },
                colorOverLifetime = new { enabled = true, color = new[] { White, Clear } },
                sizeOverLifetime = new { enabled = true, start = 1f, end = 1.2f },
                sortingLayerName = "MainUI", sprite = Asset("ui", sprite),
            });

    /// <summary>
    /// For plain decoration from the "ui" group: it ignores touches, so a picture laid on a button
    /// does not block it. The aspect is kept, so the size is an upper limit; a square picture in
    /// the 820 x 760 map area is drawn 760 x 760. Sliced frames, which have to stretch, are
    /// therefore built with Img directly.
    /// </summary>
    private static Node Pic(string name, string sprite, float x, float y, float w, float h) => new Node(name).Layer(5)
        .Transform(RT, Centre(x, y, w, h))
        .With(Img, new { sprite = Asset("ui", sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>A button whose text sits off centre (beside a video mark) or has no key (the developer's buttons).</summary>
    private static Node TextButton(string name, string sprite, float x, float y, float w, float h, string? key, string english, string outline, float textWidth = 0, float textX = 0) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, w, h))
            .With(Img, new { sprite = Asset("ui", sprite), type = "Sliced" })
            .Child(Label("Text", textX, 6, textWidth > 0 ? textWidth : w - 60, h - 40, key, english, 54, White, outline: outline));

    /// <summary>A keyed text as every screen writes it; a text the popup fills in itself (times, amounts) has no key.</summary>
    /// <summary>A localized label, or with no key a plain text.</summary>
    private static Node Label(string name, float x, float y, float w, float h, string? key, string english, int size, string color,
        string alignment = "MiddleCenter", string? outline = null) =>
        key is not null
            ? DialogTemplates.Label(name, x, y, w, h, key, english, size, color, alignment, outline)
            : Plain(name, x, y, w, h, english, size, color, alignment, outline, minSize: 24);

    /// <summary>
    /// Passes straight on to GiftTemplates, which is not imported statically here, so that clip
    /// lists stay short. The looping clips in this class begin and end on the same value, as Idle2
    /// does with -120, because any difference would show as a jump at each repeat.
    /// </summary>
    private static object Clip(string name, float length, bool loop, params object[] tracks) => GiftTemplates.Clip(name, length, loop, tracks);

    /// <summary>
    /// The path counts from the node with the Animator, and an empty one means that node: the
    /// stage's clips say "Cat" where a Ref says "Panel/Stage/Cat". Keys are time and value pairs,
    /// written by rising time and ending no later than the clip's length.
    /// </summary>
    private static object Track(string path, string property, params (float Time, float Value)[] keys) => GiftTemplates.Track(path, property, keys);

}
