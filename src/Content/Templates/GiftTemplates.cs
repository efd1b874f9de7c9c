/*
 * Builds the gift popup as a tree of nodes with component settings. For turns a class name into a
 * call to Gift, which works from the inside out: the strip of pictures goes into the slot, the
 * slot into the panel, and the panel into DialogTemplates.Root together with the table of
 * references. Clip and Track only describe motion as keyed values for the animators on Slot and
 * Burst. Track paths start at the node that carries the animator, while Ref paths start at the
 * popup's root, so renaming a node means changing both kinds.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The gift popup: a tall card with the box's ribbon title, a slot whose reel of little prizes spins behind a
/// gold window and then gives way to the prize with a burst of rays behind it, the prize's name, the video
/// upgrade button and the close button. The positions the popup moves things to (buttons, name) are in the
/// card's space. Sizes are reference units of the 1080 x 1920 canvas.
/// </summary>
public static class GiftTemplates
{

    /// <summary>
    /// The names For accepts. A name added here needs its own arm in For, or asking for it throws.
    /// </summary>
    public static readonly string[] Classes = { "PopupGift" };

    /// <summary>The reel's pictures from top to bottom; the last two repeat the first two so the loop is seamless.</summary>
    private static readonly string[] ReelIcons = { "icon_gem", "fx_fish", "icon_exp", "fx_heart", "icon_gem", "fx_fish" };
    /// <summary>
    /// Distance between the centres of two neighbouring pictures. The pictures are 210 high, so 40
    /// units stay empty between them; the strip's travel is worked out from the same number.
    /// </summary>
    private const float ReelStep = 250f;
    /// <summary>
    /// Seconds for one pass of the reel. It is both the length of the "Slot" clip and the time of
    /// its last keys, so the clip and its tracks end together.
    /// </summary>
    private const float SpinTime = 0.36f;

    /// <summary>
    /// The match is exact and case-sensitive. Any other name, null included, falls to the last arm
    /// and throws.
    /// </summary>
    public static Node For(string className) => className switch
    {
        "PopupGift" => Gift(),
        _ => throw new ArgumentException($"{className} is not a gift screen", nameof(className)),
    };

    /// <summary>
    /// Each call builds a fresh tree. The strip and slot are made first as locals because the panel
    /// takes the finished slot as a child.
    /// </summary>
    public static Node Gift()
    {
        // Travel of one pass: 250 * (6 - 2) = 1000. The fifth picture sits at -1000, so at the end
        // of the pass it stands where the first one, the same gem, began.
        float loop = ReelStep * (ReelIcons.Length - 2);
        // The pictures are children of this one node, so the clip moves the whole reel by changing
        // a single position.
        var strip = new Node("Strip").Layer(5).Transform(RT, Centre(0, 0, 300, 300));
        for (int i = 0; i < ReelIcons.Length; i++)
        {
            // A for variable is shared by every lambda made in the loop; the copy gives each
            // lambda its own index, whenever Child runs it.
            int n = i;
            // Pictures go downwards from the centre: index 0 at 0, 1 at -250, up to 5 at -1250.
            // The strip moves up to bring them into the window.
            strip.Child($"Icon{n}", ic => ic.Layer(5).Transform(RT, Centre(0, -n * ReelStep, 210, 210))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", ReelIcons[n]), preserveAspect = true, raycastTarget = false }));
        }
        // "Slot" and "Show" write the same strip and prize properties, so either can follow the
        // other without leftovers: "Show" turns the strip off and pops the prize from 0.4 through
        // 1.15 to 1, and "Slot" turns the strip on again and puts the scale back to 1. Prize has
        // no sprite and a clear colour, so it stays unseen until the popup fills it in. Burst
        // comes before Prize to lie behind it.
        var slot = new Node("Slot").Layer(5).Transform(RT, Centre(0, 90, 620, 620))
            .With(Animator, new
            {
                defaultState = "Slot",
                clips = new object[]
                {
                    Clip("Slot", SpinTime, true,
                        Track("Reel/Window/Strip", "PositionY", (0, 0), (SpinTime, loop)),
                        Track("Reel/Window/Strip", "Active", (0, 1), (SpinTime, 1)),
                        Track("Prize", "ScaleX", (0, 1), (SpinTime, 1)),
                        Track("Prize", "ScaleY", (0, 1), (SpinTime, 1))),
                    Clip("Show", 0.3f, false,
                        Track("Reel/Window/Strip", "Active", (0, 0), (0.3f, 0)),
                        Track("Prize", "ScaleX", (0, 0.4f), (0.15f, 1.15f), (0.3f, 1)),
                        Track("Prize", "ScaleY", (0, 0.4f), (0.15f, 1.15f), (0.3f, 1))),
                },
            })
            .Child("Reel", r => r.Layer(5).Transform(RT, Centre(0, 0, 560, 560))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "gift_reel"), type = "Sliced", raycastTarget = false })
                .Child("Window", w => w.Layer(5).Transform(RT, Centre(0, 0, 430, 430)).With("Engine.UI.RectMask2D").Child(strip)))
            .Child("Burst", b => b.Layer(5).Transform(RT, Centre(0, 0, 760, 760))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "gift_burst"), raycastTarget = false })
                .With(Animator, new
                {
                    defaultState = "Hide",
                    clips = new object[]
                    {
                        Clip("Hide", 0.1f, false, Track("", "Alpha", (0, 0), (0.1f, 0))),
                        Clip("Twincle", 8f, true,
                            Track("", "Alpha", (0, 0), (0.25f, 1), (8f, 1)),
                            Track("", "RotationZ", (0, 0), (8f, -360)),
                            Track("", "ScaleX", (0, 0.9f), (2f, 1.05f), (4f, 0.9f), (6f, 1.05f), (8f, 0.9f)),
                            Track("", "ScaleY", (0, 0.9f), (2f, 1.05f), (4f, 0.9f), (6f, 1.05f), (8f, 0.9f))),
                    },
                }))
            .Child("Prize", p => p.Layer(5).Transform(RT, Centre(0, 0, 470, 470))
                .With(PopupTemplates.Image, new { color = Clear, preserveAspect = true, raycastTarget = false }));

        // Both buttons start at x = 10000, far outside the 1080-unit canvas, and stay out of sight
        // until the popup moves them. TextName starts empty in the same way.
        var panel = new Node("Panel").Layer(5).Transform(RT, Centre(0, -10, 960, 1340))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_frame"), type = "Sliced" })
            .Child("Header", hd => hd.Layer(5).Transform(RT, Centre(0, 662, 640, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "popup_header"), type = "Sliced", raycastTarget = false })
                .Child("TextTitle", t => t.Layer(5).Transform(RT, Centre(0, 6, 560, 110))
                    .With(PopupTemplates.Text, new
                    {
                        font = Asset("font", Font), text = "Gift Box", fontSize = 60, color = White, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 30, resizeTextMaxSize = 60, raycastTarget = false,
                    })
                    .With(PopupTemplates.Outline, new { effectColor = TitleInk, effectDistance = new[] { 3f, -3f } })))
            .Child(slot)
            .Child("TextName", t => t.Layer(5).Transform(RT, Centre(0, -450, 820, 110))
                .With(PopupTemplates.Text, new
                {
                    font = Asset("font", Font), text = "", fontSize = 64, color = Body, alignment = "MiddleCenter",
                    resizeTextForBestFit = true, resizeTextMinSize = 30, resizeTextMaxSize = 64, raycastTarget = false,
                }))
            .Child("ButtonAdsUpgrade", b => b.Layer(5).Transform(RT, Centre(10000, 0, 540, 150))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_green"), type = "Sliced" })
                .Child("IconAds", i => i.Layer(5).Transform(RT, Centre(-180, 8, 110, 110))
                    .With(PopupTemplates.Image, new { sprite = Asset("ui", "icon_ads"), preserveAspect = true, raycastTarget = false }))
                .Child("Text", t => t.Layer(5).Transform(RT, Centre(55, 8, 340, 100))
                    .With(Localized, new
                    {
                        LocalizationID = "Gift_Upgrade", font = Asset("font", Font), text = "Upgrade!", fontSize = 56, color = White, alignment = "MiddleCenter",
                        resizeTextForBestFit = true, resizeTextMinSize = 26, resizeTextMaxSize = 56, raycastTarget = false,
                    })
                    .With(PopupTemplates.Outline, new { effectColor = GreenInk, effectDistance = new[] { 3f, -3f } })))
            .Child("ButtonX", b => b.Layer(5).Transform(RT, Centre(10000, 0, 130, 130))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_close") }));

        // The left side names the popup's fields and the right side the nodes they get. Some nodes
        // appear twice because one field wants the game object and another its RectTransform. The
        // paths are plain strings, so the compiler won't notice a renamed node.
        return DialogTemplates.Root("PopupGift", new
        {
            RectTransformPopupGroup = Ref("Panel"),
            TextTitle = Ref("Panel/Header/TextTitle"),
            AnimatorSlot = Ref("Panel/Slot"),
            AnimatorTwincle = Ref("Panel/Slot/Burst"),
            ImageCat = Ref("Panel/Slot/Prize"),
            TextName = Ref("Panel/TextName"),
            GameObjectButtonAdsUpgrade = Ref("Panel/ButtonAdsUpgrade"),
            RectTransformButtonAdsUpgrade = Ref("Panel/ButtonAdsUpgrade"),
            ImageIconAds = Ref("Panel/ButtonAdsUpgrade/IconAds"),
            SpritesIconAds = new[] { Asset("ui", "icon_ads"), Asset("ui", "icon_ads_pressed") },
            GameObjectButtonX = Ref("Panel/ButtonX"),
            RectTransformButtonX = Ref("Panel/ButtonX"),
        }, panel);
    }

    /// <summary>
    /// The property names of this anonymous object are the data's keys, so renaming a parameter
    /// changes the output.
    /// </summary>
    internal static object Clip(string name, float length, bool loop, params object[] tracks) => new { name, length, loop, tracks };

    /// <summary>
    /// An empty path means the animator's own node, as Burst uses it. ToArray turns the pairs into
    /// finished key objects at once, in the order given, so callers list them by rising time.
    /// </summary>
    internal static object Track(string path, string property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };

}
