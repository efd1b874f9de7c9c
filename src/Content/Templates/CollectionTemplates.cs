/*
 * Builds node trees for the new-cat popup, the achievement popup and the share logo: nested nodes,
 * each with a transform, components and their field values. For picks a screen by its class name,
 * and Elements yields the row that goes into the achievement list. Ref strings hold paths from the
 * root of the screen or element, even when the component that holds them sits deeper, while
 * animation tracks start at the node carrying the Animator. Both are plain strings, so renaming or
 * moving a node means changing each path that leads through it. No tree is kept between calls.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The screens of the collection: the new-cat reveal, the achievement list with its row element, and the logo
/// laid over a shared screenshot of the main screen. Sizes are in reference units of the 1080 x 1920 canvas.
/// Figures and effects that live in a screen sit below a canvas renderer host, so they draw in the screen's order
/// (over its backdrop, under what comes after them).
/// </summary>
public static class CollectionTemplates
{

    /// <summary>
    /// These names must match the arms of the switch in For one for one: a name listed here without
    /// an arm makes For throw, and an arm without a name here is missed by code that walks this
    /// list. The achievement row is left out because it is an element, handed out by Elements, and
    /// For would reject it.
    /// </summary>
    public static readonly string[] Classes = { "PopupNewCat", "PopupAchievement", "LogoShare" };

    /// <summary>
    /// Matches the name exactly, including case, and builds a fresh tree on each call, so a caller
    /// can change one result without touching the next. Anything else, null included, falls to the
    /// last arm and throws an ArgumentException: "AchievementElement", for example, is refused
    /// although this class builds it.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupNewCat" => NewCat(),
        "PopupAchievement" => Achievement(),
        "LogoShare" => LogoShare(),
        _ => throw new ArgumentException($"{className} is not a collection screen", nameof(className)),
    };

    /// <summary>The element templates of the "element" bundle these screens make at run time.</summary>
    public static IEnumerable<Node> Elements()
    {
        // As an iterator this builds the row when the sequence is walked, not when Elements is
        // called, and walking it twice gives two separate trees. A further run-time element of
        // these screens would be yielded here too.
        yield return AchievementElement();
    }

    // ------------------------------------------------------------------ new-cat reveal

    /// <summary>
    /// Sun rays and a ribbon title behind the cat; the two old-cat pictures that split and rejoin; the new cat's
    /// figure with the smoke behind it and the stars over it; the name plate; the close ("Great!") and share
    /// buttons, the share button wearing the "+1 gem" tag; the logo seen only in a screenshot.
    /// </summary>
    public static Node NewCat()
    {
        // Sibling order is drawing order: rays and title first, then smoke, old cats, the new cat,
        // its stars, and the plate and buttons on top. The 10 x 10 anchors are mere attachment
        // points for figures and effects. The plate and both buttons start at x = 10000 on a
        // canvas 1080 wide; the plate's left edge is at 10000 - 360 = 9640, far past the screen
        // edge at 540, so they stay active but out of sight until they are moved in. The gem tag
        // is a child of the share button and travels with it.
        var group = new Node("PopupGroup").Layer(5).Transform(RT, Stretch())
            .Child("Rays", r => r.Layer(5).Transform(RT, Centre(0, 60, 1000, 1000))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "newcat_rays"), raycastTarget = false, color = Clear }))
            .Child("Header", hd => hd.Layer(5).Transform(RT, Centre(0, 640, 760, 170))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child(Label("TextTitle", 0, 8, 660, 120, "Title_NewCat", "New Cat!", 68, White, outline: TitleInk)))
            .Child("SmokeAnchor", s => s.Layer(5).Transform(RT, Centre(0, 60, 10, 10)).With(CanvasRenderers))
            .Child(OldCat("LeftOldCat"))
            .Child(OldCat("RightOldCat"))
            .Child("CatAnchor", a => a.Layer(5).Transform(RT, Centre(0, -120, 10, 10)).With(CanvasRenderers))
            .Child("StarAnchor", s => s.Layer(5).Transform(RT, Centre(0, 60, 10, 10)).With(CanvasRenderers))
            .Child("CatNameGroup", n => n.Layer(5).Transform(RT, Centre(10000, 0, 720, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel"), type = "Sliced", raycastTarget = false })
                .Child("TextName", t => t.Layer(5).Transform(RT, Centre(0, 0, 640, 110))
                    .With(PopupTemplates.Text, new
                    {
                        font = Asset("font", PopupTemplates.Font), text = "", fontSize = 80, color = Body, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 30, resizeTextMaxSize = 80, raycastTarget = false,
                    })))
            .Child(TextButton("ButtonGreat", "button_green", 10000, 0, 380, 150, "Button_Great", "Great!", GreenInk))
            .Child(TextButton("ButtonShare", "button_yellow", 10000, 0, 380, 150, "Button_Share", "Share", YellowInk)
                .Child("GemAddGroup", g => g.Layer(5).Transform(RT, Centre(0, 0, 10, 10))
                    .Child("Tag", t => t.Layer(5).Transform(RT, Centre(150, 78, 150, 72))
                        .With(PopupTemplates.Image, new { sprite = Asset("ui", "badge_gem_add"), raycastTarget = false })
                        .Child("Gem", i => i.Layer(5).Transform(RT, Centre(-34, 0, 50, 50))
                            .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_gem"), preserveAspect = true, raycastTarget = false }))
                        .Child("Text", t2 => t2.Layer(5).Transform(RT, Centre(26, 2, 70, 60))
                            .With(PopupTemplates.Text, new { font = Asset("font", PopupTemplates.Font), text = "+1", fontSize = 40, color = White, alignment = "MiddleCenter", raycastTarget = false })
                            .With(PopupTemplates.Outline, new { effectColor = "#8A2B45FF", effectDistance = new[] { 2f, -2f } })))))
            .Child("Logo", l => l.Inactive().Layer(5).Transform(RT, Centre(0, -760, 480, 315))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "loading_logo"), preserveAspect = true, raycastTarget = false }));

        // Several fields may name one node, as ImageLeftOldCat and RectTransformLeftOldCat do,
        // each for a different side of it. The dim layer is added before the group so that it lies
        // behind the group's pictures. The Animator goes on PopupGroup, which is why the clips say
        // "Rays" where a Ref would say "PopupGroup/Rays". It rests in Wait, which names no next
        // clip, so Show has to be started from outside; Show then leads on to Spin by name, and
        // those names must agree with the clips' own.
        return new Node("PopupNewCat").Inactive().Layer(5).Transform(RT, Stretch())
            .With("PopupNewCat", new
            {
                RectTransformCatAnchor = Ref("PopupGroup/CatAnchor"),
                TextName = Ref("PopupGroup/CatNameGroup/TextName"),
                ImageLeftOldCat = Ref("PopupGroup/LeftOldCat"),
                RectTransformLeftOldCat = Ref("PopupGroup/LeftOldCat"),
                ImageRightOldCat = Ref("PopupGroup/RightOldCat"),
                RectTransformRightOldCat = Ref("PopupGroup/RightOldCat"),
                RectTransformStarAnchor = Ref("PopupGroup/StarAnchor"),
                RectTransformSmokeAnchor = Ref("PopupGroup/SmokeAnchor"),
                AnimatorNewCat = Ref("PopupGroup"),
                RectTransformCatNameGroup = Ref("PopupGroup/CatNameGroup"),
                RectTransformButtonCheck = Ref("PopupGroup/ButtonGreat"),
                RectTransformButtonShare = Ref("PopupGroup/ButtonShare"),
                GameObjectButtonShare = Ref("PopupGroup/ButtonShare"),
                GameObjectButtonGreat = Ref("PopupGroup/ButtonGreat"),
                RectTransformGemAddGroup = Ref("PopupGroup/ButtonShare/GemAddGroup"),
                Logo = Ref("PopupGroup/Logo"),
                SpritesImageLogo = new[] { Asset("ui", "loading_logo"), Asset("ui", "logo_holiday") },
                FigureScale = 190f,
            })
            .Child(Dim(0xD9))
            .Child(group.With(Animator, new { defaultState = "Wait", clips = new object[] { WaitClip(), ShowClip(), SpinClip() } }));
    }

    /// <summary>
    /// Sets no sprite, because the picture depends on the cat and is reached through the popup's
    /// left and right image fields. Both copies get the same centre and size, so they cover each
    /// other exactly until they are moved apart. preserveAspect fits a picture into the 560 square
    /// without stretching it: one twice as tall as wide is drawn 280 x 560. With raycastTarget off,
    /// touches pass through.
    /// </summary>
    private static Node OldCat(string name) => new Node(name).Layer(5).Transform(RT, Centre(0, 60, 560, 560))
        .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false });

    /// <summary>Before the cat appears: no rays, the title folded away.</summary>
    private static object WaitClip() => new
    {
        name = "Wait", length = 0.01f, loop = false,
        tracks = new object[]
        {
            Track("Rays", "Alpha", (0f, 0f)),
            Track("Header", "ScaleX", (0f, 0f)),
            Track("Header", "ScaleY", (0f, 0f)),
        },
    };

    /// <summary>The rays flare up and the title pops in with a little overshoot, then the rays turn slowly.</summary>
    private static object ShowClip() => new
    {
        name = "Show", length = 0.5f, loop = false, next = "Spin",
        tracks = new object[]
        {
            Track("Rays", "Alpha", (0f, 0f), (0.3f, 1f)),
            Track("Rays", "ScaleX", (0f, 0.3f), (0.35f, 1.1f), (0.5f, 1f)),
            Track("Rays", "ScaleY", (0f, 0.3f), (0.35f, 1.1f), (0.5f, 1f)),
            Track("Header", "ScaleX", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f)),
            Track("Header", "ScaleY", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f)),
        },
    };

    /// <summary>
    /// Takes over where Show ends. The single keys hold the rays' alpha and the title's scale at 1,
    /// the values Show finishes on, so the handover has no visible step; if Show's last keys
    /// change, these must follow. The turn covers 360 degrees in 24 seconds, 15 degrees a second on
    /// average, and since -360 looks the same as 0 the loop restarts without a jump. A last key of
    /// -350 would make the rays jerk by 10 degrees each round.
    /// </summary>
    private static object SpinClip() => new
    {
        name = "Spin", length = 24f, loop = true,
        tracks = new object[]
        {
            Track("Rays", "Alpha", (0f, 1f)),
            Track("Rays", "RotationZ", (0f, 0f), (24f, -360f)),
            Track("Header", "ScaleX", (0f, 1f)),
            Track("Header", "ScaleY", (0f, 1f)),
        },
    };

    /// <summary>
    /// Turns the tuples into objects with time and value, so (0.3f, 1f) becomes { time = 0.3, value
    /// = 1 }. The anonymous object takes the member names path and property straight from the
    /// parameters, so renaming a parameter here also renames the field in the resulting data. Keys
    /// stay in the order given, with no sorting or range check: the caller lists them by rising
    /// time, within the clip's length.
    /// </summary>
    private static object Track(string path, string property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };

    // ------------------------------------------------------------------ achievements

    /// <summary>A tall card with the title ribbon, a clipped vertical list that the rows stack into, and the close button.</summary>
    public static Node Achievement()
    {
        // Content hangs from the top edge of the list with its pivot there, so it grows downwards
        // as rows are added. The layout group leaves row sizes alone, and the size fitter sets the
        // height from their sum plus spacing and padding. A row 860 wide just fills the 900 wide
        // list less 20 of padding on each side. Five rows of 240 need 5 * 240 + 4 * 14 + 40 = 1296
        // and fit in the 1380 high view; six need 1550 and scroll. The mask cuts off what sticks
        // out. Widening a row means widening the list or reducing its padding.
        var panel = Panel(980, 1560, "Title_Achievement", "Achievements")
            .Child("ScrollRectAchievement", s => s.Layer(5).Transform(RT, Centre(0, -30, 900, 1380))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced" })
                .With("Engine.UI.RectMask2D")
                .With("Engine.UI.ScrollRect", new { content = Ref("Panel/ScrollRectAchievement/Content"), horizontal = false, vertical = true, movementType = "Elastic" })
                .Child("Content", c => c.Layer(5)
                    .Transform(RT, new { anchorMin = new[] { 0f, 1f }, anchorMax = new[] { 1f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
                    .With("Engine.UI.VerticalLayoutGroup", new
                    {
                        spacing = 14f, padding = new { left = 20, right = 20, top = 20, bottom = 20 }, childAlignment = "UpperCenter",
                        childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
                    })
                    .With("Engine.UI.ContentSizeFitter", new { verticalFit = "PreferredSize" })))
            .Child(CloseButton("ButtonX", 445, 735));
        // The paths start with "Panel", so they hold as long as the Panel helper gives its node
        // that name. The list is built without rows: they are made from AchievementElement at run
        // time and belong under the scroll rect's Content node, where the layout group stacks
        // them. A row placed beside Content would neither be stacked nor scroll.
        return Root("PopupAchievement", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            ScrollRectAchievement = Ref("Panel/ScrollRectAchievement"),
            GameObjectButtonX = Ref("Panel/ButtonX"),
        }, panel);
    }

    /// <summary>
    /// One goal: the tier's trophy, its name and description, the progress bar with "now / target", and on the
    /// right the claim button with the reward under it, or the claimed stamp in the button's place.
    /// </summary>
    public static Node AchievementElement() => new Node("AchievementElement").Layer(5).Transform(RT, Centre(0, 0, 860, 240))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel"), type = "Sliced", raycastTarget = false })
        .With("AchievementElement", new
        {
            rank = Ref("Trophy"),
            title = Ref("TextTitle"),
            info = Ref("TextInfo"),
            slider = Ref("Slider"),
            nowValue = Ref("Slider/TextNow"),
            maxValue = Ref("Slider/TextMax"),
            button = Ref("ButtonGet"),
            icon = Ref("ButtonGet/Reward/Icon"),
            profit = Ref("ButtonGet/Reward/TextProfit"),
            RectTransformButtonGet = Ref("ButtonGet"),
            RectTransformImageFinish = Ref("ImageFinish"),
            textGet = Ref("ButtonGet/Text"),
            textClaimed = Ref("ImageFinish/TextClaimed"),
        })
        .Child("Trophy", t => t.Layer(5).Transform(RT, Centre(-340, 0, 150, 150))
            .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false }))
        .Child(Text("TextTitle", -50, 68, 400, 60, 44, Body, "MiddleLeft"))
        .Child(Text("TextInfo", -50, 14, 400, 50, 30, "#8A7482FF", "MiddleLeft"))
        .Child("Slider", s => s.Layer(5).Transform(RT, Centre(-50, -56, 400, 50))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_back"), type = "Sliced", raycastTarget = false })
            .With(Slider, new { fillRect = Ref("Slider/Fill Area/Fill"), interactable = false, transition = "None" })
            .Child("Fill Area", fa => fa.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { -8f, -8f }, anchoredPosition = new[] { 0f, 0f } })
                .Child("Fill", f => f.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 0f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "progress_fill_gold"), type = "Sliced", raycastTarget = false })))
            .Child(Text("TextNow", -100, 2, 180, 44, 30, White, "MiddleRight", Ink))
            .Child(Text("TextSlash", 0, 2, 30, 44, 30, White, "MiddleCenter", Ink, "/"))
            .Child(Text("TextMax", 100, 2, 180, 44, 30, White, "MiddleLeft", Ink)))
        .Child(new Node("ButtonGet").Layer(5).Transform(RT, Centre(300, 40, 220, 110))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
            .With(PopupTemplates.Button, new { transition = "ColorTint" })
            .Child(Text("Text", 0, 6, 170, 74, 54, White, "MiddleCenter", GreenInk, "Collect"))
            .Child("Reward", r => r.Layer(5).Transform(RT, Centre(0, -95, 220, 60))
                .Child("Icon", i => i.Layer(5).Transform(RT, Centre(-50, 0, 64, 64)).With(PopupTemplates.Image, new { raycastTarget = false }))
                .Child(Text("TextProfit", 52, 0, 110, 56, 38, Body, "MiddleLeft"))))
        .Child("ImageFinish", f => f.Layer(5).Transform(RT, Centre(10000, 0, 150, 150))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "ach_claimed"), preserveAspect = true, raycastTarget = false })
            .Child(Text("TextClaimed", 0, -95, 220, 50, 32, "#3F8F4AFF", "MiddleCenter", text: "Claimed")));

    // ------------------------------------------------------------------ share logo

    public static Node LogoShare() => new Node("LogoShare").Inactive().Layer(5).Transform(RT, Stretch())
        .With("LogoShare", new
        {
            ImageLogo = Ref("ImageLogo"),
            SpritesImageLogo = new[] { Asset("ui", "loading_logo"), Asset("ui", "logo_holiday") },
        })
        .Child("ImageLogo", l => l.Layer(5)
            .Transform(RT, new { anchorMin = new[] { 0.5f, 0f }, anchorMax = new[] { 0.5f, 0f }, sizeDelta = new[] { 420f, 276f }, anchoredPosition = new[] { 0f, 200f } })
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "loading_logo"), preserveAspect = true, raycastTarget = false }));

    // ------------------------------------------------------------------ parts

    private static Node Text(string name, float x, float y, float w, float h, int size, string color, string alignment, string? outline = null, string text = "") =>
        AlbumTemplates.Txt(name, x, y, w, h, size, color, alignment, outline, text);
}
