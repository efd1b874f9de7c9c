/*
 * Builds a developer scene wholly in code. Build first fills the static faces and sprites, then
 * makes the camera and the canvas, and passes the canvas's rectangle to one section method after
 * another, each adding its widgets at fixed positions. The sections rest on shared helpers: Node
 * and Stretch create placed rectangles, and Img, Panel, Label, StretchLabel and MakeButton put
 * graphics and controls on them. Helpers and sections read the static fields directly, so none of
 * them may run before Build has set these. The slider, one radial fill and the list go to a
 * GalleryTicker on the canvas, while the buttons keep their own counts in closures.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Every interface widget on one screen, for looking at and trying with the mouse: texts in English, Traditional
/// Chinese, Simplified Chinese and Japanese with each alignment, colour tags (the countdown's invisible colon),
/// buttons with a colour block, a disabled one, a slider, filled images, a vertical list and a horizontal strip
/// clipped by their viewports, an input field, best fit and truncation, an animated badge and a nested canvas
/// sorted above a later sibling. Laid out for 720 x 1280 reference units on a camera canvas.
/// </summary>
public static class WidgetGalleryScene
{
    public const int BuildIndex = 101;
    public const string Name = "gallery";
    /// <summary>
    /// Build is handed over as a delegate and is not called here; Name and BuildIndex are
    /// constants, so this initialiser does not depend on the order of the static fields.
    /// </summary>
    public static readonly DevScene Entry = DevScene.One(Name, BuildIndex, Build);

    /// <summary>
    /// The text colour that Label and StretchLabel give to every text; a caller wanting another one
    /// sets it on the returned Text.
    /// </summary>
    private static readonly Color Ink = new(45, 35, 50);
    private static readonly Color Paper = new(255, 244, 228);
    private static readonly Color Teal = new(0x44, 0xBB, 0xD5);
    private static readonly Color Pink = new(0xE1, 0x78, 0x96);
    private static readonly Color DeepTeal = new(0x12, 0x89, 0xA3);

    /// <summary>
    /// Kept from one Build to the next, since each is created only while still null.
    /// </summary>
    private static FontAsset? _en, _tc, _sc, _jp;
    /// <summary>
    /// Assigned anew in every Build; the null! only quiets the compiler until then.
    /// </summary>
    private static Sprite _panel = null!, _button = null!, _disc = null!, _knob = null!;

    public static void Build(Scene scene)
    {
        // The Japanese face has Latin too; each Chinese text uses its own face so the characters take their local forms.
        _jp ??= GalleryArt.CjkFace(0, "GalleryJP");
        // The first argument picks the face and has to match the field: a wrong one would still
        // show text, but with another region's character forms.
        _sc ??= GalleryArt.CjkFace(2, "GallerySC");
        _tc ??= GalleryArt.CjkFace(3, "GalleryTC");
        // English shares the Japanese face, so this has to come after _jp is set; before it, _en
        // would stay null.
        _en ??= _jp;
        _panel = GalleryArt.Panel(Paper, "gallery_panel");
        // White, so that the tint passed to Img or the button's colour block decides the colour.
        // One sprite thus serves the buttons, the slider, the list items, the cards and the input
        // box.
        _button = GalleryArt.Panel(Color.White, "gallery_button");
        _disc = GalleryArt.Disc(128, "gallery_disc");
        _knob = GalleryArt.Disc(48, "gallery_knob");

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.backgroundColor = new Color(120, 170, 190);
        camGo.AddComponent<Physics2DRaycaster>();

        var canvasRt = new RectTransform();
        var canvasGo = new GameObject("Canvas", canvasRt) { layer = 5 };
        canvasGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera });
        canvasGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(720, 1280), matchWidthOrHeight = 0.5f });
        canvasGo.AddComponent<GraphicRaycaster>();
        // The ticker joins the canvas before its widgets exist. Its fields are filled further down
        // as the sections return them, so a section that is dropped or moved must still leave them
        // set by the end of Build.
        var ticker = new GalleryTicker();
        canvasGo.AddComponent(ticker);

        Label(canvasRt, "Title", new Vector2(20, 14), new Vector2(680, 50), "Widget gallery · 元件展示 · 控件展示 · ウィジェット", _jp, 28, TextAnchor.MiddleCenter);

        // All sections add children to the same canvas, and later siblings cover earlier ones, so
        // this order is also the drawing order wherever widgets overlap.
        Languages(canvasRt);
        RichTexts(canvasRt);
        Buttons(canvasRt);
        ticker.slider = SliderRow(canvasRt, out ticker.sliderValue);
        ticker.radial = Fills(canvasRt);
        ticker.list = VerticalList(canvasRt, out ticker.listValue);
        HorizontalStrip(canvasRt);
        InputAndFitting(canvasRt);
        Badges(canvasRt);
    }

    // ------------------------------------------------------------------ sections

    private static void Languages(RectTransform root)
    {
        (string text, FontAsset? font, TextAnchor align)[] samples =
        {
            ("Open the gift box to collect your reward! Every cat you merge earns more.", _en, TextAnchor.UpperLeft),
            ("打開禮物盒，領取你的獎勵！每隻合成的貓咪都會賺更多。", _tc, TextAnchor.MiddleCenter),
            ("打开礼物盒，领取你的奖励！每只合成的猫咪都会赚更多。", _sc, TextAnchor.LowerRight),
            ("ギフトボックスを開けて報酬を受け取ろう！合成した猫はもっと稼ぐ。", _jp, TextAnchor.MiddleLeft),
        };
        for (int i = 0; i < samples.Length; i++)
        {
            // Two columns and two rows: the remainder picks the column and the integer division
            // the row. For i = 3 that gives x = 20 + 350 = 370 and y = 76 + 142 = 218; panels of
            // 330 x 130 leave gaps of 20 and 12.
            var pos = new Vector2(20 + i % 2 * 350, 76 + i / 2 * 142);
            var panel = Panel(root, "Language" + i, pos, new Vector2(330, 130), _panel, Color.White);
            // Inset by 16 and 12 on each side: 330 - 32 = 298 and 130 - 24 = 106. Changing the
            // panel's size means changing these too.
            var label = Label(panel, "Text", new Vector2(16, 12), new Vector2(298, 106), samples[i].text, samples[i].font, 22, samples[i].align);
            label.lineSpacing = 1.05f;
        }
    }

    private static void RichTexts(RectTransform root)
    {
        var panel = Panel(root, "RichText", new Vector2(20, 366), new Vector2(680, 84), _panel, Color.White);
        // The colon's colour ends in alpha 00, so it is there but unseen. The next label shows the
        // same text without tags just below, at the same x, so the digits after the colon can be
        // compared for alignment.
        Label(panel, "Hidden", new Vector2(16, 8), new Vector2(320, 34), "Countdown 12<color=#ffffff00>:</color>34", _en, 24, TextAnchor.UpperLeft);
        Label(panel, "Shown", new Vector2(16, 42), new Vector2(320, 34), "Countdown 12:34", _en, 24, TextAnchor.UpperLeft);
        Label(panel, "Colours", new Vector2(330, 8), new Vector2(334, 68),
            "<color=#E17896>粉紅</color> <color=#1289A3FF>teal</color> <color=#9250CA>紫色</color>\n<color=#44BBD5>ピンク</color> and <color=#F0A020>orange</color>", _jp, 24, TextAnchor.MiddleRight);
    }

    private static void Buttons(RectTransform root)
    {
        // Shared by the three buttons of this row. The colours show as written because MakeButton
        // leaves the image itself white.
        var block = new ColorBlock
        {
            normalColor = Teal, highlightedColor = Pink, pressedColor = DeepTeal, selectedColor = Teal,
            disabledColor = new Color(160, 160, 160, 160), colorMultiplier = 1, fadeDuration = 0.1f,
        };
        var tap = MakeButton(root, "Tap", new Vector2(20, 466), new Vector2(210, 64), "Tapped 0", block);
        int taps = 0;
        // The counter is a captured local, so it lives as long as the listener and starts from 0
        // again with each Build. It is raised before it is formatted: the first click shows
        // "Tapped 1".
        tap.button.onClick.AddListener(() => tap.label.text = $"Tapped {++taps}");
        var cjk = MakeButton(root, "Cjk", new Vector2(255, 466), new Vector2(210, 64), "按我 · 押して", block);
        // MakeButton sets every caption in the English face; this one is replaced because the
        // caption is mainly Chinese.
        cjk.label.font = _tc;
        int cjkTaps = 0;
        cjk.button.onClick.AddListener(() => cjk.label.text = $"按了 {++cjkTaps} 次");
        var off = MakeButton(root, "Disabled", new Vector2(490, 466), new Vector2(210, 64), "Disabled", block);
        off.button.interactable = false;
    }

    /// <summary>
    /// Nests the parts a slider needs: the track holds a fill area and a handle area, and each of
    /// these holds the rectangle that the Slider moves with its value. The areas set the limits of
    /// that movement. The number label is returned apart, for the ticker.
    /// </summary>
    private static Slider SliderRow(RectTransform root, out Text valueLabel)
    {
        var track = Node(root, "Slider", new Vector2(40, 556), new Vector2(520, 28));
        var bg = Img(track, _button, new Color(210, 200, 190));
        bg.type = Image.Type.Sliced;
        // A larger multiplier draws the sliced corners smaller, to suit a track only 28 units
        // high. The fill is lower still, 28 - 6 - 6 = 16, and uses 3.
        bg.pixelsPerUnitMultiplier = 2;
        var fillArea = Stretch(track, "Fill Area", new Vector2(6, 6), new Vector2(-6, -6));
        var fill = Stretch(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        var fillImg = Img(fill, _button, Teal);
        fillImg.type = Image.Type.Sliced;
        fillImg.pixelsPerUnitMultiplier = 3;
        // The fill takes no pointer hits, so a press on it reaches the track behind.
        fillImg.raycastTarget = false;
        // Shortens the handle's path by 14 at each end: its centre travels 520 - 28 = 492 units
        // and the knob does not hang far over the track.
        var handleArea = Stretch(track, "Handle Area", new Vector2(14, 0), new Vector2(-14, 0));
        var handle = Stretch(handleArea, "Handle", Vector2.Zero, Vector2.Zero);
        // Must follow Stretch, which writes the offsets and with them the size. On stretched
        // anchors this adds to the parent's size: the height becomes 28 + 12 = 40, and the width
        // is 40 once the slider brings the horizontal anchors together, which makes the knob
        // round.
        handle.sizeDelta = new Vector2(40, 12);
        Img(handle, _knob, Color.White);
        // The handle's Image is looked up here, so it has to be added to the handle beforehand.
        var slider = new Slider { fillRect = fill, handleRect = handle, targetGraphic = handle.GetComponent<Image>() };
        track.gameObject.AddComponent(slider);
        // Agrees with the label's starting text "0.40" below; change both together.
        slider.value = 0.4f;
        valueLabel = Label(root, "SliderValue", new Vector2(580, 550), new Vector2(120, 40), "0.40", _en, 24, TextAnchor.MiddleLeft);
        return slider;
    }

    /// <summary>
    /// Draws one disc for each row of the table and returns the Radial360 one, which Build gives to
    /// the ticker.
    /// </summary>
    private static Image Fills(RectTransform root)
    {
        (Image.FillMethod method, int origin, float amount, string caption)[] fills =
        {
            (Image.FillMethod.Horizontal, 0, 0.6f, "60% →"),
            (Image.FillMethod.Vertical, 0, 0.35f, "35% ↑"),
            (Image.FillMethod.Radial360, 2, 0.25f, "360°"),
            (Image.FillMethod.Radial180, 0, 0.7f, "180°"),
            (Image.FillMethod.Radial90, 0, 0.5f, "90°"),
        };
        Image? radial = null;
        for (int i = 0; i < fills.Length; i++)
        {
            // Discs of 100 at a step of 136 leave gaps of 36; the fifth starts at 30 + 4 * 136 =
            // 574 and ends at 674, inside the 720 units.
            var pos = new Vector2(30 + i * 136, 604);
            var back = Node(root, "FillBack" + i, pos, new Vector2(100, 100));
            // A faint full disc behind, so that the part not filled stays visible.
            Img(back, _disc, new Color(255, 255, 255, 90)).raycastTarget = false;
            var front = Stretch(back, "Fill", Vector2.Zero, Vector2.Zero);
            var img = Img(front, _disc, i % 2 == 0 ? Pink : Teal);
            img.type = Image.Type.Filled;
            img.fillMethod = fills[i].method;
            img.fillOrigin = fills[i].origin;
            img.fillAmount = fills[i].amount;
            if (fills[i].method == Image.FillMethod.Radial360) radial = img;
            // The caption is 20 wider than the disc, so moving it 10 to the left centres it; 102
            // puts it 2 below the disc.
            Label(root, "FillCaption" + i, pos + new Vector2(-10, 102), new Vector2(120, 28), fills[i].caption, _jp, 20, TextAnchor.UpperCenter);
        }
        // Not null only because the table has a Radial360 row; without that row the ticker would
        // be given null.
        return radial!;
    }

    /// <summary>
    /// Three levels: the frame carries the ScrollRect, the viewport clips, and the content holds
    /// the items and is what moves. The scroll view is returned with its position label for the
    /// ticker.
    /// </summary>
    private static ScrollRect VerticalList(RectTransform root, out Text positionLabel)
    {
        var frame = Panel(root, "List", new Vector2(20, 752), new Vector2(330, 360), _panel, Color.White);
        var view = Stretch(frame, "Viewport", new Vector2(10, 10), new Vector2(-10, -10));
        view.gameObject.AddComponent<RectMask2D>();
        Img(view, null, new Color(255, 255, 255, 1)); // takes the pointer between items
        var content = new RectTransform();
        // The constructor ties the rectangle to its object and parent, so the object itself need
        // not be kept: it is reached again through content.gameObject.
        _ = new GameObject("Content", content, view);
        // Tied to the viewport's top edge across its full width, with the pivot at the top, so the
        // content grows downwards as its height is set and the first item stays at the top.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = new Vector2(1, 1); content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        // Height control is off, so each item keeps its own 56 units. The fitter added next turns
        // the sum into the content's height: 24 * 56 + 23 * 6 + 8 = 1490, against a viewport of
        // 340, which is what gives the list something to scroll.
        content.gameObject.AddComponent(new VerticalLayoutGroup { spacing = 6, padding = new RectOffset(4, 4, 4, 4), childControlHeight = false, childForceExpandHeight = false });
        content.gameObject.AddComponent(new ContentSizeFitter { verticalFit = ContentSizeFitter.FitMode.PreferredSize });
        string[] names = { "Item {0} · tap me", "第 {0} 項 · 點我", "第 {0} 项 · 点我", "項目 {0} · タップ" };
        // Matched with names by index, so both arrays need the same length and order of languages.
        FontAsset?[] fonts = { _en, _tc, _sc, _jp };
        var block = ColorBlock.defaultColorBlock;
        block.highlightedColor = new Color(255, 230, 200);
        block.pressedColor = new Color(240, 190, 150);
        for (int i = 0; i < 24; i++)
        {
            var item = new RectTransform();
            _ = new GameObject("Item" + i, item, content);
            item.sizeDelta = new Vector2(0, 56);
            var bg = Img(item, _button, i % 2 == 0 ? new Color(250, 236, 214) : new Color(236, 246, 250));
            bg.type = Image.Type.Sliced;
            bg.pixelsPerUnitMultiplier = 2;
            var button = new Button { colors = block };
            item.gameObject.AddComponent(button);
            // Texts and faces go round in fours while the numbers count from 1: i = 5 gives "第 6 項
            // · 點我" in the Traditional Chinese face.
            var label = StretchLabel(item, "Label", new Vector2(14, 0), new Vector2(-14, 0), string.Format(names[i % 4], i + 1), fonts[i % 4], 22, TextAnchor.MiddleLeft);
            // Declared inside the loop, so each item's listener has a count of its own. The first
            // text is kept as well, so a second tap shows "Item 1 · tap me ✓2" and does not add
            // another mark to the old one.
            int n = 0;
            string baseText = label.text;
            button.onClick.AddListener(() => label.text = $"{baseText} ✓{++n}");
        }
        var scroll = new ScrollRect { content = content, viewport = view, horizontal = false, scrollSensitivity = 40 };
        frame.gameObject.AddComponent(scroll);
        positionLabel = Label(root, "ListPosition", new Vector2(20, 1116), new Vector2(330, 30), "↕ 1.00", _jp, 20, TextAnchor.MiddleCenter);
        return scroll;
    }

    /// <summary>
    /// The vertical list turned on its side, with cards in place of buttons. Nothing is returned,
    /// as no other code here follows its position.
    /// </summary>
    private static void HorizontalStrip(RectTransform root)
    {
        var frame = Panel(root, "Strip", new Vector2(370, 752), new Vector2(330, 150), _panel, Color.White);
        var view = Stretch(frame, "Viewport", new Vector2(10, 10), new Vector2(-10, -10));
        view.gameObject.AddComponent<RectMask2D>();
        // No sprite and an alpha of 1 in 255: practically unseen, but it lets a drag begin in the
        // gaps between cards.
        Img(view, null, new Color(255, 255, 255, 1));
        var content = new RectTransform();
        _ = new GameObject("Content", content, view);
        // Tied to the left edge over the full height, with the pivot on the left, so the content
        // grows to the right. Its width comes to 10 * 110 + 9 * 10 + 8 = 1198, against a viewport
        // of 310.
        content.anchorMin = new Vector2(0, 0); content.anchorMax = new Vector2(0, 1); content.pivot = new Vector2(0, 0.5f);
        content.sizeDelta = Vector2.Zero;
        content.gameObject.AddComponent(new HorizontalLayoutGroup { spacing = 10, padding = new RectOffset(4, 4, 4, 4), childControlWidth = false, childForceExpandWidth = false });
        content.gameObject.AddComponent(new ContentSizeFitter { horizontalFit = ContentSizeFitter.FitMode.PreferredSize });
        string[] cards = { "Tabby", "三花貓", "黑猫", "シャム", "Ginger", "暹羅", "布偶猫", "ミケ", "Calico", "白貓" };
        for (int i = 0; i < cards.Length; i++)
        {
            var card = new RectTransform();
            _ = new GameObject("Card" + i, card, content);
            card.sizeDelta = new Vector2(110, 0);
            var bg = Img(card, _button, i % 2 == 0 ? Teal : Pink);
            bg.type = Image.Type.Sliced;
            // The face follows the index, not the name: cards 0, 3, 6 and 9 use _jp, 1, 4 and 7
            // use _tc, and 2, 5 and 8 use _sc.
            var label = StretchLabel(card, "Name", new Vector2(6, 0), new Vector2(-6, 0), cards[i], i % 3 == 1 ? _tc : i % 3 == 2 ? _sc : _jp, 22, TextAnchor.MiddleCenter);
            label.color = Color.White;
        }
        // Clamped stops the strip dead at its ends instead of letting it be pulled past them.
        frame.gameObject.AddComponent(new ScrollRect { content = content, viewport = view, vertical = false, movementType = ScrollRect.MovementType.Clamped, scrollSensitivity = 40 });
    }

    private static void InputAndFitting(RectTransform root)
    {
        var box = Panel(root, "Input", new Vector2(370, 918), new Vector2(330, 60), _button, Color.White);
        var text = Label(box, "Text", new Vector2(14, 8), new Vector2(302, 44), "", _jp, 24, TextAnchor.MiddleLeft);
        // Keeps what is typed on one line; wrapping would push it out of a box with room for a
        // single line.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var placeholder = Label(box, "Placeholder", new Vector2(14, 8), new Vector2(302, 44), "Name your cat · 幫貓取名", _tc, 24, TextAnchor.MiddleLeft);
        placeholder.color = new Color(150, 140, 150);
        // The text and the placeholder fill the same rectangle, and the field shows the
        // placeholder while the text is empty. Both must exist before the field is given them.
        var field = new InputField { textComponent = text, placeholder = placeholder, characterLimit = 18 };
        box.gameObject.AddComponent(field);

        var fit = Panel(root, "BestFit", new Vector2(370, 990), new Vector2(330, 64), _panel, Color.White);
        var fitText = Label(fit, "Text", new Vector2(10, 6), new Vector2(310, 52), "Best fit shrinks this long line until it all fits · 自動縮小", _tc, 40, TextAnchor.MiddleCenter);
        // The size is now sought between the two limits below, so the 40 passed to Label matters
        // only as the upper one.
        fitText.resizeTextForBestFit = true;
        fitText.resizeTextMinSize = 10;
        fitText.resizeTextMaxSize = 40;

        var cut = Panel(root, "Truncate", new Vector2(370, 1066), new Vector2(330, 56), _panel, Color.White);
        // Three lines at size 20 need about 60 units and the box has 48, so this text is sure to
        // run past its lower edge.
        Label(cut, "Text", new Vector2(10, 4), new Vector2(310, 48),
            "Truncated: lines below the box are dropped.\nThis second line still fits.\n第三行放不下，被截掉了。", _tc, 20, TextAnchor.UpperLeft);
    }

    private static void Badges(RectTransform root)
    {
        // An animated badge: "Show" pops it in, then "Wait" sways it for ever.
        var badge = Node(root, "Badge", new Vector2(380, 1150), new Vector2(90, 90));
        Img(badge, _disc, Pink);
        Label(badge, "New", new Vector2(0, 0), new Vector2(90, 90), "NEW", _en, 24, TextAnchor.MiddleCenter).color = Color.White;
        // Grows from nothing to 1.2 times its size at 0.4 s and settles at 1 when the clip ends at
        // 0.6 s. Both axes carry the same keys, so the disc stays round.
        var show = new UIAnimationClip
        {
            name = "Show", length = 0.6f, next = "Wait",
            tracks =
            {
                new UIAnimationTrack("", UIAnimationProperty.ScaleX, new UIAnimationKey(0, 0), new UIAnimationKey(0.4f, 1.2f), new UIAnimationKey(0.6f, 1)),
                new UIAnimationTrack("", UIAnimationProperty.ScaleY, new UIAnimationKey(0, 0), new UIAnimationKey(0.4f, 1.2f), new UIAnimationKey(0.6f, 1)),
            },
        };
        // The first and last keys are both -8, so the loop closes without a jump; the swing to +8
        // comes halfway, at 1 s.
        var wait = new UIAnimationClip
        {
            name = "Wait", length = 2f, loop = true,
            tracks = { new UIAnimationTrack("", UIAnimationProperty.RotationZ, new UIAnimationKey(0, -8, UIAnimationKey.Interpolation.Smooth), new UIAnimationKey(1, 8, UIAnimationKey.Interpolation.Smooth), new UIAnimationKey(2, -8)) },
        };
        // Clips are referred to by name, here and in the "next" of the first clip, so renaming one
        // means changing these strings too.
        badge.gameObject.AddComponent(new UIAnimator { clips = { show, wait }, defaultState = "Show" });

        // A nested canvas sorted above a later sibling that would otherwise cover it.
        var lifted = Panel(root, "Lifted", new Vector2(500, 1150), new Vector2(120, 90), _button, Teal);
        lifted.gameObject.AddComponent(new Canvas { overrideSorting = true, sortingLayerName = "MainUI", sortingOrder = 3 });
        // A nested canvas needs a raycaster of its own for its graphics to receive the pointer.
        lifted.gameObject.AddComponent<GraphicRaycaster>();
        Label(lifted, "Text", new Vector2(0, 0), new Vector2(120, 90), "on top\n在上面", _tc, 22, TextAnchor.MiddleCenter).color = Color.White;
        // Overlaps the lifted panel from x 580 to 620 and from y 1180 to 1240; without an overlap
        // the sorting could not be seen.
        var cover = Panel(root, "Cover", new Vector2(580, 1180), new Vector2(120, 80), _button, new Color(255, 255, 255, 200));
        Label(cover, "Text", new Vector2(0, 0), new Vector2(120, 80), "later sibling", _en, 18, TextAnchor.LowerCenter).color = Ink;

        // A half-transparent group.
        var group = Panel(root, "Group", new Vector2(20, 1150), new Vector2(330, 100), _panel, Color.White);
        // The group's alpha multiplies that of the panel and of the text in it, so neither has its
        // own colour changed.
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0.55f;
        Label(group, "Text", new Vector2(12, 8), new Vector2(306, 84), "A group at 55% alpha fades everything in it · 半透明群組", _tc, 22, TextAnchor.MiddleCenter);
    }

    // ------------------------------------------------------------------ helpers

    private static (Button button, Text label) MakeButton(RectTransform root, string name, Vector2 pos, Vector2 size, string caption, ColorBlock block)
    {
        // The image on the root takes the clicks, since the label over it is no raycast target.
        // The label is returned with the button so that callers can change the caption or its
        // face.
        var rt = Node(root, name, pos, size);
        var img = Img(rt, _button, Color.White);
        img.type = Image.Type.Sliced;
        var button = new Button { colors = block };
        rt.gameObject.AddComponent(button);
        var label = Label(rt, "Label", Vector2.Zero, size, caption, _en, 24, TextAnchor.MiddleCenter);
        label.color = Color.White;
        return (button, label);
    }

    /// <summary>A rectangle placed from its parent's top-left corner: x to the right, y downwards.</summary>
    private static RectTransform Node(Transform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt, parent) { layer = 5 };
        // Anchors and pivot all sit at the top-left corner, so the position is the distance
        // between the two corners whatever the parent's size.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = size;
        // The interface's y axis points up, hence the sign: the title's (20, 14) becomes (20,
        // -14).
        rt.anchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return rt;
    }

    /// <summary>A rectangle filling its parent less the given offsets.</summary>
    private static RectTransform Stretch(Transform parent, string name, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt, parent) { layer = 5 };
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        // Offsets are measured from the matching corners, so an inset needs a positive minimum and
        // a negative maximum: (10, 10) and (-10, -10) in a 330 x 360 frame leave 310 x 340.
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        return rt;
    }

    private static RectTransform Panel(Transform parent, string name, Vector2 topLeft, Vector2 size, Sprite sprite, Color tint)
    {
        var rt = Node(parent, name, topLeft, size);
        var img = Img(rt, sprite, tint);
        img.type = Image.Type.Sliced;
        return rt;
    }

    /// <summary>
    /// A null sprite gives a plain rectangle of the colour, as both viewports use. The image is set
    /// to receive or ignore the pointer by the caller.
    /// </summary>
    private static Image Img(Transform rt, Sprite? sprite, Color color)
    {
        var img = new Image { sprite = sprite, color = color };
        rt.gameObject.AddComponent(img);
        return img;
    }

    /// <summary>
    /// Label for a parent whose size is set by layout, such as list items and cards: the text
    /// follows that size through its offsets.
    /// </summary>
    private static Text StretchLabel(Transform parent, string name, Vector2 offsetMin, Vector2 offsetMax, string text, FontAsset? font, int fontSize, TextAnchor align)
    {
        var rt = Stretch(parent, name, offsetMin, offsetMax);
        var t = new Text { text = text, font = font, fontSize = fontSize, alignment = align, color = Ink, raycastTarget = false };
        rt.gameObject.AddComponent(t);
        return t;
    }

    private static Text Label(Transform parent, string name, Vector2 topLeft, Vector2 size, string text, FontAsset? font, int fontSize, TextAnchor align)
    {
        var rt = Node(parent, name, topLeft, size);
        // Texts ignore the pointer, so a press on a caption reaches the button or the input box
        // under it.
        var t = new Text { text = text, font = font, fontSize = fontSize, alignment = align, color = Ink, raycastTarget = false };
        rt.gameObject.AddComponent(t);
        return t;
    }
}
