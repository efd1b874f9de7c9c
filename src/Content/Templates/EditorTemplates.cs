/*
 * Builds the node trees of the platform editor: one screen, handed out by class name through For,
 * and five small templates that Elements yields one after another. Editor assembles a bottom panel
 * from three tabs and three lists, and each tab's component points at its own list by path. Those
 * paths start at the template's root, not at the node that carries them, so renaming a node means
 * changing every path that runs through it. The tab names come from the shared Label helper, which
 * puts them on layer 5 with raycasts off, so they never compete with the tab for a touch.
 */
using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The decoration editor's panel (it slides up from the bottom edge, over the lower board) with its three tabs
/// and their horizontal lists, and the item buttons, the holiday notice bubble and the "new" marker its pages
/// make at run time. Everything that takes touches sits on the editor layer, so it stays clickable while only
/// platforms and the editor take touches. Sizes are in reference units of the 1080 x 1920 canvas.
/// </summary>
public static class EditorTemplates
{
    /// <summary>
    /// A member of this class wins over a statically imported one of the same name, so RT and Clear
    /// mean these constants throughout the class.
    /// </summary>
    private const string RT = BoardTemplates.RectTransform;
    private const int EditorLayer = 10;
    /// <summary>
    /// White with zero alpha: an image in this colour shows nothing but still catches touches,
    /// which lets a list be dragged by the gaps between its buttons.
    /// </summary>
    private const string Clear = "#FFFFFF00";

    /// <summary>
    /// Keep this in step with the switch in For, which throws for a name it has no case for.
    /// </summary>
    public static readonly string[] Classes = { "PlatformEditor" };

    public static Node For(string className) => className switch
    {
        "PlatformEditor" => Editor(),
        _ => throw new ArgumentException($"{className} is not an editor screen", nameof(className)),
    };

    /// <summary>
    /// This is an iterator, so nothing is built until it is enumerated, and each enumeration builds
    /// new nodes.
    /// </summary>
    public static IEnumerable<Node> Elements()
    {
        // The plate button is the one with a nested "Plate" picture, which carries a smaller mask
        // of its own.
        yield return ItemButton("EditorButtonPlate", plate: true, mask: false);
        yield return ItemButton("EditorButtonColor", plate: false, mask: false);
        // The background button gets a mask over its whole 190-unit face instead, because its
        // picture sits directly on the inner button.
        yield return ItemButton("EditorButtonBG", plate: false, mask: true);
        yield return Prompt();
        yield return AnimateNew();
    }

    public static Node Editor()
    {
        // The anchor is the screen's bottom edge and the pivot the panel's top edge, so y = -200
        // puts the top 200 units below the screen. That margin also hides what sticks out above
        // the panel: the close button reaches 215 + 55 = 270 from the centre, 20 past the panel's
        // half height of 250. The three lists share one rectangle and are all built active, so the
        // choice of the visible one is left to run time.
        var panel = new Node("Panel").Layer(EditorLayer)
            .Transform(RT, new { anchorMin = new[] { 0.5f, 0f }, anchorMax = new[] { 0.5f, 0f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { 1080f, 500f }, anchoredPosition = new[] { 0f, -200f } })
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "editor_panel"), type = "Sliced" })
            .Child("BackGround", b => b.Layer(EditorLayer).Transform(RT, Centre(0, -55, 1030, 370))
                .With(PopupTemplates.Image, new { type = "Sliced", raycastTarget = false }))
            .Child(Tab("TabPlate", -330, "editor_tab_plate", "Editor_Plate", "Shapes", "PagePlate", "ListPlate"))
            .Child(Tab("TabColor", -30, "editor_tab_color", "Editor_Color", "Colours", "PagePlateColor", "ListColor"))
            .Child(Tab("TabBack", 270, "editor_tab_bg", "Editor_BackGround", "Scenery", "PageBackGround", "ListBack"))
            .Child(List("ListPlate"))
            .Child(List("ListColor"))
            .Child(List("ListBack"))
            .Child(new Node("ButtonClose").Layer(EditorLayer).Transform(RT, Centre(470, 215, 110, 110))
                .With(PopupTemplates.Image, new { sprite = Asset("ui", "button_close") }));
        // The root covers the screen but has no image, so touches beside the panel are not caught
        // here. The move-up curve climbs to 1.04 at 70% of its time and settles at 1, which gives
        // a 4% overshoot before the panel rests; its last value has to stay 1 for the move to end
        // exactly on target.
        return new Node("PlatformEditor").Inactive().Layer(EditorLayer).Transform(RT, Stretch())
            .With("PlatformEditor", new
            {
                thisRect = Ref("Panel"),
                bmark_platform = Ref("Panel/TabPlate"),
                bmark_platcolor = Ref("Panel/TabColor"),
                bmark_background = Ref("Panel/TabBack"),
                backGround = Ref("Panel/BackGround"),
                close = Ref("Panel/ButtonClose"),
                AnimationCurveMoveUp = new
                {
                    keys = new[]
                    {
                        new { time = 0f, value = 0f, inTangent = 0f, outTangent = 2.8f },
                        new { time = 0.7f, value = 1.04f, inTangent = 0f, outTangent = 0f },
                        new { time = 1f, value = 1f, inTangent = 0f, outTangent = 0f },
                    },
                },
            })
            .Child(panel);
    }

    /// <summary>A tab on the panel's top edge: its picture, its name, the dot for new items.</summary>
    private static Node Tab(string name, float x, string icon, string key, string english, string page, string list) =>
        new Node(name).Layer(EditorLayer).Transform(RT, new { anchorMin = new[] { 0.5f, 1f }, anchorMax = new[] { 0.5f, 1f }, sizeDelta = new[] { 280f, 120f }, anchoredPosition = new[] { x, -30.5f } })
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "tab_on"), type = "Sliced" })
            .With(page, new { thisRect = Ref($"Panel/{name}"), icon = Ref($"Panel/{name}/Icon"), tip = Ref($"Panel/{name}/Tip"), scrollRect = Ref($"Panel/{list}") })
            .Child("Icon", i => i.Layer(EditorLayer).Transform(RT, Centre(-80, 8, 90, 90)).With(PopupTemplates.Image, new { sprite = Asset("ui", icon), preserveAspect = true, raycastTarget = false }))
            // Dark on the light tab: white under a thick outline ran its strokes together, worst in Japanese.
            .Child(Label("Text", 40, 8, 170, 80, key, english, 40, "#6B3A4FFF"))
            .Child("Tip", t => t.Inactive().Layer(EditorLayer).Transform(RT, Centre(120, 45, 44, 44)).With(PopupTemplates.Image, new { sprite = Asset("ui", "red_dot"), raycastTarget = false }));

    /// <summary>A clipped list that scrolls sideways; the buttons line up in it.</summary>
    private static Node List(string name) => new Node(name).Layer(EditorLayer).Transform(RT, Centre(0, -55, 1010, 330))
        .With(PopupTemplates.Image, new { color = Clear })
        .With("Engine.UI.RectMask2D")
        .With("Engine.UI.ScrollRect", new { content = Ref($"Panel/{name}/Content"), horizontal = true, vertical = false, movementType = "Elastic" })
        .Child("Content", c => c.Layer(EditorLayer)
            .Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 0f, 1f }, pivot = new[] { 0f, 0.5f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
            .With("Engine.UI.HorizontalLayoutGroup", new
            {
                spacing = 18f, padding = new { left = 24, right = 24, top = 0, bottom = 0 }, childAlignment = "MiddleLeft",
                childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
            })
            .With("Engine.UI.ContentSizeFitter", new { horizontalFit = "PreferredSize" }));

    /// <summary>An item button: the inner "Button" (raised when chosen) with its picture and, when locked, the lock.</summary>
    private static Node ItemButton(string name, bool plate, bool mask)
    {
        // This image keeps its raycasts while the pictures laid over it switch theirs off, so the
        // whole inner square is the tap area and moves along when the button is raised. It has no
        // sprite yet.
        var inner = new Node("Button").Layer(EditorLayer).Transform(RT, Centre(0, 0, 190, 190))
            .With(PopupTemplates.Image, new { preserveAspect = true });
        // The mask is a child of the plate, so it follows the plate when that is moved or scaled.
        if (plate)
            inner.Child("Plate", p => p.Layer(EditorLayer).Transform(RT, Centre(0, 0, 150, 150))
                .With(PopupTemplates.Image, new { preserveAspect = true, raycastTarget = false })
                .Child("Mask", m => m.Layer(EditorLayer).Transform(RT, Centre(0, 0, 150, 150)).With(PopupTemplates.Image, new { color = "#00000066", raycastTarget = false })));
        if (mask)
            inner.Child("Mask", m => m.Layer(EditorLayer).Transform(RT, Centre(0, 0, 190, 190)).With(PopupTemplates.Image, new { color = "#00000077", raycastTarget = false }));
        // Added last to draw over the picture and any mask. It is built active whatever the flags
        // say, so a button for an unlocked item has to hide it.
        inner.Child("Lock", l => l.Layer(EditorLayer).Transform(RT, Centre(0, -20, 90, 90)).With(PopupTemplates.Image, new { sprite = Asset("ui", "editor_lock"), preserveAspect = true, raycastTarget = false }));
        // The outer node is 260 high around a 190 face, which leaves (260 - 190) / 2 = 35 units
        // above and below for the raise. The list does not control child sizes, so it spaces
        // buttons by this rectangle; keep the layout element's numbers equal to it. Five buttons
        // need 48 + 5 * 200 + 4 * 18 = 1120 units, more than the 1010 of the list, so scrolling
        // starts there.
        return new Node(name).Layer(EditorLayer).Transform(RT, Centre(0, 0, 200, 260))
            .With("Engine.UI.LayoutElement", new { preferredWidth = 200f, preferredHeight = 260f })
            .Child(inner);
    }

    /// <summary>The bubble that says where a locked holiday item comes from.</summary>
    public static Node Prompt() => new Node("Propmpt").Layer(EditorLayer).Transform(RT, Centre(0, 0, 460, 150))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "editor_bubble"), type = "Sliced", raycastTarget = false })
        .Child(AlbumTemplates.Txt("Text", 0, 12, 400, 90, 40, Body, "MiddleCenter"));

    /// <summary>The "new" tag over an item button: pops in on "Show", hides on "Wait".</summary>
    public static Node AnimateNew() => new Node("AnimateNew").Layer(EditorLayer).Transform(RT, Centre(0, 0, 96, 48))
        .With(PopupTemplates.Image, new { sprite = Asset("ui", "anim_new"), raycastTarget = false })
        .With("Engine.UI.UIAnimator", new
        {
            defaultState = "Wait",
            clips = new object[]
            {
                new { name = "Wait", length = 0.01f, loop = false, tracks = new object[] { Track("", "ScaleX", (0f, 0f)), Track("", "ScaleY", (0f, 0f)) } },
                new { name = "Show", length = 0.3f, loop = false, tracks = new object[] { Track("", "ScaleX", (0f, 0f), (0.2f, 1.2f), (0.3f, 1f)), Track("", "ScaleY", (0f, 0f), (0.2f, 1.2f), (0.3f, 1f)) } },
            },
        });

    /// <summary>
    /// Turns (time, value) pairs into the key objects of one animated property, in the order given,
    /// so callers must list them by rising time. Scaling evenly takes two tracks with the same
    /// keys, one for ScaleX and one for ScaleY.
    /// </summary>
    private static object Track(string path, string property, params (float Time, float Value)[] keys) =>
        new { path, property, keys = keys.Select(k => new { time = k.Time, value = k.Value }).ToArray() };
}
