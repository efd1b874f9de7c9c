/*
 * Builds the node trees of six popups, which For picks by class name. The two plain video offers
 * go through Offer and the two short notices through Notice; both merge a popup's own fields with
 * the shared ones in Fields before handing them to Root. Upgrade and OfferwallReward put their
 * trees together themselves. The fields point at nodes by path, so a node's name and the Ref that
 * mentions it have to change together. Every call builds a new tree.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The screens of the balloon cat's video offers (five-times profit, free gems), the cat-upgrade preview, and the
/// notices (not enough gems, no room on the board, credits paid out as gems). They share the dialogs' look: a dim
/// that takes the touches, a card with a ribbon title and localized texts. The video button carries a small
/// screen badge that sinks while it is held.
/// </summary>
public static class AdsTemplates
{

    /// <summary>
    /// Holds the same names as the arms of For; a name added only here would make For throw.
    /// </summary>
    public static readonly string[] Classes =
    {
        "PopupAdsFree5X", "PopupAdsFreeGem", "PopupAdsUpgrade", "PopupNoGem", "PopupNoSpace", "PopupOfferwallReward",
    };

    public static Node For(string className) => className switch
    {
        "PopupAdsFree5X" => Free5X(),
        "PopupAdsFreeGem" => FreeGem(),
        "PopupAdsUpgrade" => Upgrade(),
        "PopupNoGem" => NoGem(),
        "PopupNoSpace" => NoSpace(),
        "PopupOfferwallReward" => OfferwallReward(),
        _ => throw new ArgumentException($"{className} is not an offer or notice popup", nameof(className)),
    };

    /// <summary>
    /// The empty object has no properties, so Fields returns just the five shared entries of Offer.
    /// </summary>
    public static Node Free5X() => Offer("PopupAdsFree5X", new { },
        "Title_Profit5X", "Profit Boost", Picture("Picture", "ads_profit5x", 0, 165, 330),
        "Ads5X_Info", "Watch a video and your cats earn five times the money for a while!");

    /// <summary>
    /// The second argument of Range is a count, not an end: Range(4, 5) yields ads_gems_4 to
    /// ads_gems_8. The picture starts on the middle one, ads_gems_6, and must keep the node name
    /// ImageRewardItemIcon because the Ref looks for it under Panel.
    /// </summary>
    public static Node FreeGem() => Offer("PopupAdsFreeGem", new
        {
            ImageRewardItemIcon = Ref("Panel/ImageRewardItemIcon"),
            SpritesGems = Enumerable.Range(4, 5).Select(n => Asset("ui", $"ads_gems_{n}")).ToArray(),
        },
        "Title_FreeGem", "Free Gems", Picture("ImageRewardItemIcon", "ads_gems_6", 0, 165, 330),
        "AdsGem_Info", "Watch a video to get these gems for free!");

    /// <summary>A video offer: its picture, a line saying what the video pays, the video button and the close button.</summary>
    private static Node Offer(string className, object fields, string titleKey, string title, Node picture, string infoKey, string info) =>
        Root(className, Fields(fields,
                ("RectTransformPopupGroup", Ref("Panel")),
                ("GameObjectButtonAds", Ref("Panel/ButtonAds")),
                ("ImageVideo", Ref("Panel/ButtonAds/ImageVideo")),
                ("SpritesVideo", new[] { Asset("ui", "ads_video"), Asset("ui", "ads_video_pressed") }),
                ("GameObjectButtonX", Ref("Panel/ButtonX"))),
            Panel(840, 920, titleKey, title)
                .Child(picture)
                .Child(Label("TextInfo", 0, -70, 720, 170, infoKey, info, 48, Body))
                .Child(VideoButton("ButtonAds", 0, -285, "Button_Watch", "Watch Ad"))
                .Child(CloseButton("ButtonX", 380, 420)));

    /// <summary>Two anchors side by side on a soft inner panel; the popup puts the cats in when it shows.</summary>
    public static Node Upgrade()
    {
        // The names Cats, AnchorOld and AnchorNew are part of the Ref paths below. The anchors are
        // left empty here, and the background has raycastTarget off because it is only decoration.
        var stage = new Node("Cats").Layer(5).Transform(RT, Centre(0, 150, 720, 400))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "panel_inner"), type = "Sliced", raycastTarget = false })
            .Child("AnchorOld", a => a.Layer(5).Transform(RT, Centre(0, 0, 320, 320)))
            .Child("AnchorNew", a => a.Layer(5).Transform(RT, Centre(0, 0, 320, 320)));
        // These fields go to Root directly, without Fields, so everything the popup is given must
        // be listed here. The button is named ButtonUpgrade, not ButtonAds as in Offer, and its
        // Ref follows that name.
        return Root("PopupAdsUpgrade", new
            {
                RectTransformPopupGroup = Ref("Panel"),
                GameObjectButtonUpgrade = Ref("Panel/ButtonUpgrade"),
                GameObjectButtonX = Ref("Panel/ButtonX"),
                RectTransformCatAnchorOld = Ref("Panel/Cats/AnchorOld"),
                RectTransformCatAnchorNew = Ref("Panel/Cats/AnchorNew"),
            },
            Panel(860, 1000, "Title_AdsUpgrade", "Upgrade Your Cat")
                .Child(stage)
                .Child(Label("TextInfo", 0, -150, 720, 140, "AdsUpgrade_Info", "Watch a video to turn this cat into the next one!", 46, Body))
                .Child(VideoButton("ButtonUpgrade", 0, -335, "Button_Upgrade", "Upgrade"))
                .Child(CloseButton("ButtonX", 390, 460)));
    }

    /// <summary>
    /// The gem sprite comes from the "daily" bundle, unlike the other pictures here, which use
    /// Picture's default "ui". Its node is also handed over as the field Gem, next to the two
    /// shared ones of Notice.
    /// </summary>
    public static Node NoGem() => Notice("PopupNoGem", new { Gem = Ref("Panel/Gem") },
        "Title_NoGem", "Not Enough Gems", Picture("Gem", "gem", 0, 65, 230, "daily"),
        "NoGem_Info", "You don't have enough gems for this pull.");

    /// <summary>
    /// Has no fields of its own, so only the panel and the close button are passed on.
    /// </summary>
    public static Node NoSpace() => Notice("PopupNoSpace", new { },
        "Title_NoSpace", "No Room", Picture("Picture", "notice_nospace", 0, 60, 340),
        "NoSpace_Info", "Merge some cats to free a platform.");

    /// <summary>A notice: a picture, one line and the close button.</summary>
    private static Node Notice(string className, object fields, string titleKey, string title, Node picture, string infoKey, string info) =>
        Root(className, Fields(fields, ("RectTransformPopupGroup", Ref("Panel")), ("GameObjectButtonX", Ref("Panel/ButtonX"))),
            Panel(800, 600, titleKey, title)
                .Child(picture)
                .Child(Label("TextInfo", 0, -150, 680, 150, infoKey, info, 48, Body))
                .Child(CloseButton("ButtonX", 360, 260)));

    /// <summary>No card and no buttons: the paid-out gems shine over turning rays, then the popup goes by itself.</summary>
    public static Node OfferwallReward()
    {
        // Track paths are relative to this node: "" is ImageBack itself, "Rays" and "Gem" are its
        // children, so renaming a child breaks its track. Idle is the default state and holds the
        // values at which the opening movement of Show settles, 1 for properties 2 and 3.
        var back = new Node("ImageBack").Layer(5).Transform(RT, Centre(0, 40, 1000, 1000))
            .With(Animator, new
            {
                defaultState = "Idle",
                clips = new object[]
                {
                    new
                    {
                        // Properties 2 and 3 share the same keys and so stay equal: from 0 they
                        // overshoot to 1.1 at 0.3 s and settle at 1 by 0.45 s. Only then does the
                        // Gem track begin, swinging between 80 and 100 and ending on 80, where it
                        // started. The last Rays and Gem keys lie at 5 s, the clip's length, so a
                        // change to one needs the other.
                        name = "Show", length = 5f, loop = false,
                        tracks = new object[]
                        {
                            Track("", 2, (0f, 0f), (0.3f, 1.1f), (0.45f, 1f)),
                            Track("", 3, (0f, 0f), (0.3f, 1.1f), (0.45f, 1f)),
                            Track("Rays", 5, (0f, 0f), (5f, -75f)),
                            Track("Gem", 1, (0.45f, 80f), (1.2f, 100f), (2f, 80f), (2.8f, 100f), (3.6f, 80f), (4.4f, 100f), (5f, 80f)),
                        },
                    },
                    new { name = "Idle", length = 1f, loop = true, tracks = new object[] { Track("", 2, (0f, 1f)), Track("", 3, (0f, 1f)), Track("Rays", 5, (0f, 0f)) } },
                },
            })
            .Child("Rays", r => r.Layer(5).Transform(RT, Centre(0, 0, 1000, 1000))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "offerwall_rays"), raycastTarget = false }))
            .Child(Picture("Gem", "icon_gem", 0, 80, 300))
            .Child(Label("TextTitle", 0, 360, 900, 130, "Title_Offerwall", "Gems Received!", 72, White, outline: TitleInk))
            .Child(new Node("TextGem").Layer(5).Transform(RT, Centre(0, -150, 700, 170))
                .With(PopupTemplates.Text, new
                {
                    font = Asset("font", PopupTemplates.Font), text = "0", fontSize = 120, color = White, alignment = "MiddleCenter",
                    resizeTextForBestFit = true, resizeTextMinSize = 40, resizeTextMaxSize = 120, raycastTarget = false,
                })
                .With(PopupTemplates.Outline, new { effectColor = BlueInk, effectDistance = new[] { 4f, -4f } }))
            .Child(Label("TextInfo", 0, -290, 860, 110, "Offerwall_Info", "Your credits were turned into gems.", 46, White, outline: TitleInk));
        // Built without Root and Panel, so the paths start at ImageBack and no button is passed to
        // the component. The dim is added before the picture so that it lies behind it.
        return new Node("PopupOfferwallReward").Inactive().Layer(5)
            .Transform(RT, Stretch())
            .With("PopupOfferwallReward", new { AnimatorImageBack = Ref("ImageBack"), TextGem = Ref("ImageBack/TextGem") })
            .Child(Dim(0xB0))
            .Child(back);
    }

    // ------------------------------------------------------------------ parts

    private static Node Picture(string name, string sprite, float x, float y, float size, string bundle = "ui") =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, size, size))
            .With(PopupTemplates.Image, new { sprite = Asset(bundle, sprite), preserveAspect = true, raycastTarget = false });

    /// <summary>A green button with the video badge on its left and its text beside it.</summary>
    private static Node VideoButton(string name, float x, float y, string key, string english) =>
        new Node(name).Layer(5).Transform(RT, Centre(x, y, 560, 160))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
            .Child(Picture("ImageVideo", "ads_video", -185, 8, 120))
            .Child(Label("Text", 55, 6, 340, 110, key, english, 54, White, outline: GreenInk));

    /// <summary>The component values a popup's screen names: its own ones and those every screen of its kind has.</summary>
    private static Dictionary<string, object> Fields(object own, params (string Name, object Value)[] shared)
    {
        // The shared entries go in first so that a popup can replace one; two shared entries of
        // the same name would make ToDictionary throw.
        var all = shared.ToDictionary(f => f.Name, f => f.Value);
        // Reads the anonymous object by reflection, so its property names become the field names
        // and renaming one changes the result. The indexer overwrites where Add would throw. NoGem
        // ends up with three entries: the two shared ones and Gem.
        foreach (var p in own.GetType().GetProperties()) all[p.Name] = p.GetValue(own)!;
        return all;
    }

    /// <summary>
    /// Keys are kept in the order given, without sorting, so they should be written in rising time.
    /// Track("Rays", 5, (0f, 0f), (5f, -75f)) gives path "Rays", property 5 and two keys: time 0
    /// with value 0, time 5 with value -75.
    /// </summary>
    private static object Track(string path, int property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };
}
